/*
 * Assembles each playable robot from its table entry: model and animator states, stats, attack,
 * movement and what happens at its death. Build keeps the table's order, so index i means the same
 * character here and in code that reads the table by index, as AttackRig does for colours. Each
 * robot gets a wreck and a death mark of its own, while the death burst and the hit spark are
 * single templates shared by all.
 */
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;

namespace Quadform.Scenes.Mission;

/// <summary>The playable characters of the gameplay scene, one per table entry, all switched off until the mission picks one.</summary>
internal static class PlayerCharacters
{
    /// <summary>
    /// The same for every character and given to AttackTrigger; the attack stat that differs
    /// between characters comes from the table and goes to status.atk.
    /// </summary>
    public const int AttackPower = 100;
    /// <summary>How far an attack looks for an enemy to turn to (the punch itself reaches about 2 m).</summary>
    public const float SoftLockRange = 5f;

    public static SceneObject[] Build(Transform camera, MissionTemplates templates)
    {
        var list = new SceneObject[Characters.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = Character(Characters.All[i], camera, templates);
        return list;
    }

    static SceneObject Character(CharacterEntry entry, Transform camera, MissionTemplates templates)
    {
        var (c, animator, status) = WalkingRobot.Build<CharacterStatusC>(entry.ObjectName, entry.colours);
        c.tag = FlowKeys.PlayerTag;
        c.layer = MissionLayers.Characters;
        animator.AddState(GameHandler.VictoryState, RobotClips.Victory());
        RobotClips.AddFormStates(animator);
        // The leap leads on to "Idle" with a 0.1 fade, so the animator does not stay in the leap's
        // last pose.
        animator.AddState(Game.World.mission_portal.PortalState, RobotClips.PortalLeap(Game.World.mission_portal.PortalState), next: "Idle", nextFade: 0.1f);

        var s = entry.stats;
        status.characterName = entry.name;
        // Current and maximum health come from the same stat, so a character starts at full
        // health.
        status.health = status.maxHealth = s.health;
        status.atk = s.attack;
        status.def = s.defence;
        status.deathBody = templates.Wreck(entry.ObjectName + "Wreck", entry.colours);
        status.Death_partical = templates.deathBurst;

        Forms.FormCharacters.Hurt(c);
        var attack = c.AddComponent<AttackTrigger>();
        attack.animator = animator;
        attack.attackPower = AttackPower;
        attack.hitEffect = templates.punchSpark;
        attack.softLockRange = SoftLockRange;
        attack.aimCamera = camera;

        var move = c.AddComponent<CharacterMotorInput>();
        move.animator = animator;
        move.cameraTransform = camera;
        move.runSpeed = s.runSpeed;
        move.jumpHeight = s.jumpHeight;

        var voice = c.AddComponent<AudioSource>();
        voice.clip = ClipSynth.Mix("power down",
            ClipSynth.Sweep(Waveform.Square, 520f, 60f, 0.9f, 0.005f, 0.5f, 0.35f),
            ClipSynth.Noise(NoiseColor.Pink, 0.6f, 0.01f, 0.5f, 0.3f, 1800f, 300f, seed: 3));
        var icon = c.AddComponent<deathicon>();
        icon.Death_icon = templates.DeathMark(entry.ObjectName + "DeathMark");
        icon.deathvoice = voice;

        c.SetActive(false);
        return c;
    }
}
