using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The car and lion forms of every character and the one drone they share, all switched off: the
/// form switch shows them in turn at the spot where the previous form stood.
/// </summary>
internal static class FormCharacters
{
    public const string ShotTagPrefix = "Shoot";
    public const int ClawPower = 120;
    public const float LionWalk = 3.6f, LionRun = 9.5f, LionJump = 2.2f;

    public static SceneObject[] Cars()
    {
        var list = new SceneObject[Characters.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = Car(Characters.All[i]);
        return list;
    }

    public static SceneObject[] Lions(Transform camera)
    {
        var list = new SceneObject[Characters.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = Lion(Characters.All[i], camera);
        return list;
    }

    static SceneObject Car(CharacterEntry entry)
    {
        var car = CarPrefab.Build(entry.name + "_Car", entry.colours, Vector3.Zero, Quaternion.Identity).sceneObject;
        Player(car, entry);
        Muzzle("Shoot3", car.transform, new Vector3(-0.6f, 0.55f, -2.3f));
        Muzzle("Shoot4", car.transform, new Vector3(0.6f, 0.55f, -2.3f));
        car.SetActive(false);
        return car;
    }

    static SceneObject Lion(CharacterEntry entry, Transform camera)
    {
        var lion = LionModel.Build(entry.name + "_Lion", entry.colours);
        var cc = lion.AddComponent<CharacterController>();
        cc.height = 1.8f; cc.radius = 0.6f; cc.center = new Vector3(0, 0.9f, 0);
        // Moving on the rig first, the leap on the root after it, so the leap is drawn over the movement.
        var animator = lion.transform.Find("Rig")!.sceneObject.AddComponent<Animator>();
        LionClips.AddMovementStates(animator);
        var pose = lion.AddComponent<Animator>();
        LionClips.AddLeapStates(pose);
        // A mission won as the lion ends with the lion's own victory pose.
        pose.AddState(GameHandler.VictoryState, LionClips.Victory(GameHandler.VictoryState));
        var move = lion.AddComponent<CharacterMotorInput>();
        move.animator = animator;
        move.cameraTransform = camera;
        move.moveSpeed = LionWalk;
        move.runSpeed = LionRun;
        move.jumpHeight = LionJump;
        move.turnSpeed = 540f;
        var claws = lion.AddComponent<AttackTrigger>();
        claws.animator = animator;
        claws.attackPower = ClawPower;
        claws.attackRange = 2.6f;
        claws.softLockRange = PlayerCharacters.SoftLockRange;
        claws.aimCamera = camera;
        Player(lion, entry);
        Muzzle("Shoot1", lion.transform.FindDeep("Mouth")!, Vector3.Zero);
        Muzzle("Shoot2", lion.transform.FindDeep("Chest")!, Vector3.Zero);
        lion.SetActive(false);
        return lion;
    }

    /// <summary>One drone serves every character, so it wears a paint of its own.</summary>
    public static readonly RobotColours DroneColours =
        new(Color.FromHex("#D9DEE4"), Color.FromHex("#F2994A"), Color.FromHex("#2B2F36"), Color.FromHex("#5CE1E6"));

    /// <summary>The drone every character turns its car into, with a rotor hum and a marker colour of its own.</summary>
    public static SceneObject Drone()
    {
        var drone = DroneModel.Build("Car_To_Drone", DroneColours);
        drone.tag = FlowKeys.PlayerTag;
        drone.layer = MissionLayers.Characters;
        var rb = drone.AddComponent<Rigidbody>();
        rb.mass = 1.5f;
        rb.interpolate = true; // the drone camera follows it: no judder between physics steps
        var box = drone.AddComponent<BoxCollider>();
        box.size = new Vector3(1.3f, 0.5f, 1.3f);
        box.center = new Vector3(0, -0.05f, 0);
        var flight = drone.AddComponent<DroneController>();
        flight.model = drone.transform.Find("Model");
        var hum = drone.AddComponent<AudioSource>();
        hum.clip = ClipSynth.EngineLoop();
        hum.loop = true;
        hum.volume = 0.3f;
        flight.rotorSound = hum;
        var status = drone.AddComponent<CharacterStatusC>();
        status.characterName = "Drone";
        status.health = status.maxHealth = (int)Game.Avatar.Transformation.FullHealth;
        Hurt(drone);
        drone.SetActive(false);
        return drone;
    }

    internal static void Player(SceneObject form, CharacterEntry entry)
    {
        form.tag = FlowKeys.PlayerTag;
        form.layer = MissionLayers.Characters;
        var status = form.AddComponent<CharacterStatusC>();
        var s = entry.stats;
        status.characterName = entry.name;
        status.health = status.maxHealth = s.health;
        status.atk = s.attack;
        status.def = s.defence;
        Hurt(form);
    }

    /// <summary>A hit on the player flashes it and shakes the view; its health shows on the HUD, not over its head.</summary>
    public static void Hurt(SceneObject form)
    {
        var feedback = form.AddComponent<HitFeedback>();
        feedback.showBar = false;
        feedback.popStyle = new Platform.UI.GuiStyle { color = new Color(1f, 0.35f, 0.3f, 1f), fontSize = 24f };
        feedback.shake = 0.12f;
    }

    static void Muzzle(string tag, Transform parent, Vector3 at)
    {
        var m = B.Empty(tag, parent, at);
        m.tag = tag;
    }
}
