using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Forms;
using Quadform.Scenes.Models;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The other bodies of the variant levels, one per character, all switched off and standing on the
/// level's start: the giant and the tiger, the dinosaur and the flying car. Each is a player form
/// (tagged "Player", with its own status) as the car and the lion are.
/// </summary>
internal static class VariantBodies
{
    /// <summary>The giant and the tiger are tougher than the robot: their bar is full at 200. The dinosaur and the flying car show on the robot's bar, full at 120.</summary>
    public const int GiantHealth = 200, GiantPower = 150, TigerPower = 120, DinoHealth = 120, DinoPower = 140, CarHealth = 120;

    public static SceneObject[] Giants(Transform level, Vector3 at, Transform camera) =>
        Each(entry => Walker(GiantModel.Build(entry.name + "_Giant", entry.colours, level), VariantClips.AddGiantStates, entry, camera,
            GiantHealth, GiantPower, 3.2f, 6.5f, 1.2f, 3.3f, 0.75f, 3f, at));

    public static SceneObject[] Tigers(Transform level, Vector3 at, Transform camera) =>
        Each(entry => Walker(TigerModel.Build(entry.name + "_Tiger", entry.colours, level), VariantClips.AddTigerStates, entry, camera,
            GiantHealth, TigerPower, FormCharacters.LionWalk, FormCharacters.LionRun + 1f, FormCharacters.LionJump, 1.8f, 0.6f, 2.6f, at));

    public static SceneObject[] Dinos(Transform level, Vector3 at, Transform camera) =>
        Each(entry => Walker(DinoModel.Build(entry.name + "_Dino", entry.colours, level), VariantClips.AddDinoStates, entry, camera,
            DinoHealth, DinoPower, 3.4f, 8f, 1f, 2.8f, 0.8f, 3.2f, at));

    /// <summary>The flying cars hover a little over the start; they fly as the drone does.</summary>
    public static SceneObject[] FlyingCars(Transform level, Vector3 at) => Each(entry =>
    {
        var car = FlyingCarModel.Build(entry.name + "_FlyingCar", entry.colours, level);
        car.transform.LocalPosition = at + new Vector3(0, FlightHeight, 0);
        var rb = car.AddComponent<Rigidbody>();
        rb.mass = 2f;
        rb.interpolate = true;
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 0.9f, 4.4f);
        var flight = car.AddComponent<DroneController>();
        flight.model = car.transform.Find("Model");
        flight.maxSpeed = 16f;
        flight.maxTilt = 12f;
        FormCharacters.Player(car, entry);
        var status = car.GetComponent<CharacterStatusC>()!;
        status.health = status.maxHealth = CarHealth;
        car.SetActive(false);
        return car;
    });

    /// <summary>The height the flying car hovers at when it comes out: low enough that its guns meet a raider.</summary>
    public const float FlightHeight = 1.3f;

    static SceneObject[] Each(Func<CharacterEntry, SceneObject> build)
    {
        var list = new SceneObject[Characters.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = build(Characters.All[i]);
        return list;
    }

    static SceneObject Walker(SceneObject body, Action<Animator> states, CharacterEntry entry, Transform camera, int health, int power,
        float walk, float run, float jump, float height, float radius, float reach, Vector3 at)
    {
        body.transform.LocalPosition = at;
        var cc = body.AddComponent<CharacterController>();
        cc.height = height; cc.radius = radius; cc.center = new Vector3(0, height / 2, 0);
        var animator = body.transform.Find("Rig")!.sceneObject.AddComponent<Animator>();
        states(animator);
        var move = body.AddComponent<CharacterMotorInput>();
        move.animator = animator;
        move.cameraTransform = camera;
        move.moveSpeed = walk;
        move.runSpeed = run;
        move.jumpHeight = jump;
        var hit = body.AddComponent<AttackTrigger>();
        hit.animator = animator;
        hit.attackPower = power;
        hit.attackRange = reach;
        hit.softLockRange = PlayerCharacters.SoftLockRange;
        hit.aimCamera = camera;
        FormCharacters.Player(body, entry);
        var status = body.GetComponent<CharacterStatusC>()!;
        status.health = status.maxHealth = health;
        body.SetActive(false);
        return body;
    }
}
