/*
 * Assembles enemy robots from spawn entries. The constructor prepares the two wrecks that beaten
 * enemies leave behind. Build picks a set of figures by kind, creates the walking body, lets Dress
 * add horns, spikes or a radar, and fills in the combat status and map marker. There the paths
 * part: a sentry gets a patrol, the other kinds get MonsterAI, and a warlord is passed on for
 * further setup. Reinforcement goes through Build as well, to keep one spare raider.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Nav;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>The enemy robots: dark paint, red eyes, horns on the raiders and spiked shoulders on the brutes.</summary>
internal sealed class Enemies
{
    public static readonly RobotColours RaiderPaint = new(Color.FromHex("#3A3D44"), Color.FromHex("#8C2F39"), Color.FromHex("#1C1D21"), Color.FromHex("#FF3B30"));
    public static readonly RobotColours BrutePaint = new(Color.FromHex("#5B2C6F"), Color.FromHex("#A93226"), Color.FromHex("#1C1C1C"), Color.FromHex("#FF6B1A"));

    /// <summary>
    /// One row of figures per robot build, not per enemy kind: warlords share the brute row, and
    /// the remaining kinds share the raider row.
    /// </summary>
    sealed record Kind(RobotColours paint, float scale, int health, int attack, int defence, int power, float chaseSpeed, float cooldown);

    // Softer blows and slower swings than before, so a crowd no longer drains a new player in three fights.
    static readonly Kind raider = new(RaiderPaint, 1f, 90, 8, 2, 100, 3.6f, 1.7f);
    static readonly Kind brute = new(BrutePaint, 1.2f, 160, 11, 4, 100, 2.8f, 2.1f);

    public const int RaiderExp = 35, BruteExp = 60;

    readonly MissionTemplates templates;
    readonly SceneObject raiderWreck, bruteWreck;

    public Enemies(MissionTemplates templates)
    {
        this.templates = templates;
        raiderWreck = templates.Wreck("RaiderWreck", RaiderPaint);
        bruteWreck = templates.Wreck("BruteWreck", BrutePaint);
        // a beaten enemy's wreck pays the player its experience
        raiderWreck.AddComponent<GainEXPC>().expGain = RaiderExp;
        bruteWreck.AddComponent<GainEXPC>().expGain = BruteExp;
    }

    /// <summary>A raider kept as a template, brought back by a level's respawn marker.</summary>
    public SceneObject Reinforcement() =>
        reinforcement ??= Build("Raider_Reinforcement", new EnemySpawn(EnemyKind.Raider, Vector3.Zero), templates.holder.transform);

    /// <summary>
    /// Filled by the first call to Reinforcement and returned by later calls, so there is one such
    /// template per Enemies instance.
    /// </summary>
    SceneObject? reinforcement;

    public SceneObject Build(string name, EnemySpawn spawn, Transform parent, SceneObject[]? patrol = null)
    {
        // For example, a Warlord gets 160 health, attack 11 and scale 1.2 from the brute row,
        // while a Sentry gets the raider row's 90 health and attack 8.
        var k = spawn.kind is EnemyKind.Brute or EnemyKind.Warlord ? brute : raider;
        var (m, animator, status) = WalkingRobot.Build<CharacterStatusC>(name, k.paint, parent, radius: 0.5f);
        Dress(m, spawn.kind, k.paint);
        // MainScene passes this tag to HideFromMap, which keeps enemy bodies off the map, so the
        // diamond marker added below stands for the enemy there.
        m.tag = FlowKeys.EnemyTag;
        m.layer = MissionLayers.Characters;
        m.transform.LocalPosition = spawn.position;
        m.transform.LocalRotation = Angles.FromEuler(0, spawn.yaw, 0);
        m.transform.LocalScale = new Vector3(k.scale);
        status.health = status.maxHealth = k.health;
        status.atk = k.attack;
        status.def = k.defence;
        // Here only a Brute gets the brute wreck, and with it 60 experience instead of 35. A
        // Warlord takes the raider wreck at this point and has the brute wreck passed along in its
        // own setup call below.
        status.deathBody = spawn.kind == EnemyKind.Brute ? bruteWreck : raiderWreck;
        status.Death_partical = templates.deathBurst;

        // the robots' strike volumes wear them down as well
        m.AddComponent<parical_health>();
        m.AddComponent<HitFeedback>().overHead = 2.6f;
        // a red mark on the mission map while the enemy is about
        var mark = m.AddComponent<MinimapMarker>();
        mark.color = Color.FromHex("#FF3B30");
        mark.shape = MarkerShape.Diamond;
        mark.size = 11f;
        mark.clampToEdge = false;
        // Returns before MonsterAI is added, so the power, cooldown and chase speed of the row go
        // unused for a sentry. A missing patrol list becomes an empty one.
        if (spawn.kind == EnemyKind.Sentry) return Sentry(m, animator, patrol ?? []);
        var ai = m.AddComponent<MonsterAI>();
        ai.animator = animator;
        ai.attackPower = k.power;
        ai.attackCooldown = k.cooldown;
        ai.chaseSpeed = k.chaseSpeed;
        ai.hurtState = "Hurt";
        ai.hitEffect = templates.clawSpark;
        if (spawn.kind == EnemyKind.Warlord) Runs.FinalEnemies.Warlord(m, status, ai, bruteWreck);
        return m;
    }

    /// <summary>A sentry walks its patrol stops at random with a radar dish turning on its head.</summary>
    static SceneObject Sentry(SceneObject m, Animator animator, SceneObject[] stops)
    {
        var agent = m.AddComponent<NavAgent>();
        agent.speed = 2.2f;
        var patrol = m.AddComponent<Patrolligpoints>();
        patrol.waypoints = stops;
        // The agent and the patrol each carry this speed, so a change belongs in both places.
        patrol.speed = 2.2f;
        patrol.StoppingDistance = 1;
        animator.defaultState = "Walk";
        return m;
    }

    /// <summary>
    /// The names Head, ArmL and ArmR must match the robot model's parts, because the lookups assume
    /// success.
    /// </summary>
    static void Dress(SceneObject robot, EnemyKind kind, RobotColours paint)
    {
        if (kind == EnemyKind.Sentry)
        {
            var top = robot.transform.FindDeep("Head")!;
            var dish = B.Empty("Radar", top, new Vector3(0, 0.42f, 0));
            // The mast and dish hang under this empty, so both turn with it, once every two
            // seconds at 180 degrees a second.
            dish.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 180, 0);
            B.Box("Mast", dish.transform, new Vector3(0, -0.08f, 0), new Vector3(0.06f, 0.2f, 0.06f), B.Paint(paint.joints));
            B.Box("Dish", dish.transform, new Vector3(0, 0.06f, 0), new Vector3(0.5f, 0.18f, 0.06f), new Material(paint.visor) { unlit = true });
            return;
        }
        var spike = B.Paint(paint.trim);
        if (kind == EnemyKind.Raider)
        {
            var head = robot.transform.FindDeep("Head")!;
            foreach (var side in new[] { -1f, 1f })
            {
                var horn = B.Box("Horn", head, new Vector3(side * 0.14f, 0.36f, 0), new Vector3(0.06f, 0.2f, 0.06f), spike);
                horn.transform.LocalRotation = Angles.FromEuler(0, 0, -side * 25);
            }
            return;
        }
        // Reached by kinds other than Sentry and Raider, so warlords wear the spikes too.
        foreach (var arm in new[] { "ArmL", "ArmR" })
        {
            var a = robot.transform.FindDeep(arm)!;
            float side = arm == "ArmL" ? -1 : 1;
            for (int i = 0; i < 2; i++)
            {
                // Two spikes per arm, at 0.08 and 0.18 from the arm's origin, on the negative x
                // side for ArmL.
                var s = B.Box("Spike", a, new Vector3(side * (0.08f + i * 0.1f), 0.16f, 0), new Vector3(0.07f, 0.2f, 0.07f), spike);
                s.transform.LocalRotation = Angles.FromEuler(0, 0, -side * 20);
            }
        }
    }
}
