/*
 * Guards the rule that a running fight allocates no managed memory per frame. One scene holds a
 * hero, a pet, four monsters and a slow projectile, and Phases plays a chase and then a standing
 * fight in it. The phases run twice unmeasured so that one-off allocations are over, then a third
 * time under Allocations.During. Health and ranges are set so large that nobody dies or gives up
 * on the way.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class RpgAllocationTests
{
    /// <summary>
    /// Only Attack has a real clip: it plays once for 0.4 seconds and goes on to Idle, so clip
    /// playback and the change of state are part of the measurement.
    /// </summary>
    static Animator Animated(SceneObject o)
    {
        var a = o.AddComponent<Animator>();
        var swing = new AnimClip("swing", 0.4f, WrapMode.Once).Rotate("", (0, Vector3.Zero), (0.4f, new Vector3(0, 30, 0)));
        foreach (var s in new[] { "Idle", "Walk", "Run", "Jump", "Hurt" }) a.AddState(s, null);
        a.AddState("Attack", swing, next: "Idle");
        return a;
    }

    /// <summary>Run ahead of the pack, turning, so the chase goes on; then stand and trade blows.</summary>
    static (bool chased, bool fought) Phases(RpgWorld w, AttackTrigger attacks, List<MonsterAI> monsters)
    {
        // Two movement keys held together for three seconds keep the hero running while the pack
        // follows.
        w.input.SetKey(Key.W, true);
        w.input.SetKey(Key.D, true);
        w.Seconds(3);
        bool chased = Any(monsters, MonsterState.Chase);
        w.input.SetKey(Key.W, false);
        w.input.SetKey(Key.D, false);
        // 300 frames are about five seconds. The skill is used three times, 100 frames apart, well
        // beyond its cool-down of 0.5 seconds.
        for (int i = 0; i < 300; i++)
        {
            if (i % 100 == 0) attacks.UseSkill(0);
            w.Frames();
        }
        return (chased, Any(monsters, MonsterState.Attack));
    }

    /// <summary>
    /// A plain loop, because it runs inside the measured phases: a lambda capturing state would
    /// itself allocate.
    /// </summary>
    static bool Any(List<MonsterAI> monsters, MonsterState state)
    {
        for (int i = 0; i < monsters.Count; i++) if (monsters[i].state == state) return true;
        return false;
    }

    [Fact]
    public void Steady_frames_of_monsters_chasing_and_striking_allocate_nothing()
    {
        using var w = new RpgWorld();
        RpgWorld.Ground(400);
        var hero = RpgWorld.Character("hero", "Player", Vector3.Zero, health: 1_000_000);
        hero.sceneObject.AddComponent<CharacterMotorInput>();
        var attacks = hero.sceneObject.AddComponent<AttackTrigger>();
        // No mana cost, so the skill cannot run dry over the three passes.
        attacks.skills.Add(new Skill { manaCost = 0, cooldown = 0.5f, strikeRange = 3, castDelay = 0.1f });
        Animated(hero.sceneObject);
        var camera = new SceneObject("camera") { tag = "MainCamera" };
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.target = hero.transform;

        var pet = RpgWorld.Character("pet", "Ally", new Vector3(2, 0, 2), health: 1_000_000);
        pet.sceneObject.AddComponent<AllyAI>().master = hero.sceneObject;
        Animated(pet.sceneObject);

        var monsters = new List<MonsterAI>();
        for (int i = 0; i < 4; i++)
        {
            // Spread along x at -6, -2, 2 and 6, all within the detectRange of 30.
            var m = RpgWorld.Character("orc" + i, "Enemy", new Vector3(-6 + 4 * i, 0, -8), health: 1_000_000);
            var ai = m.sceneObject.AddComponent<MonsterAI>();
            ai.chaseSpeed = 5;
            ai.detectRange = 30;
            ai.loseRange = 60;
            ai.chaseLimit = 200;
            Animated(m.sceneObject);
            monsters.Add(ai);
        }
        // A slow, penetrating shot that does not end at its first strike, so projectile code runs
        // during the frames as well.
        var bolt = new SceneObject("bolt");
        bolt.transform.Position = new Vector3(0, 1, 5);
        var shot = bolt.AddComponent<ProjectileDamage>();
        shot.speed = 0.5f;
        shot.penetrate = true;

        // Warm up through both phases twice (first hits, and the physics queries' one-off growth as the
        // crowd forms and breaks up), then measure them again.
        Phases(w, attacks, monsters);
        Phases(w, attacks, monsters);
        var physics = w.physics!;
        (bool chased, bool fought) = (false, false);
        // The second callback supplies the bytes allocated by the physics simulation, so they can
        // be kept apart from those of the kit's own code.
        long ours = Allocations.During(() => (chased, fought) = Phases(w, attacks, monsters), () => physics.SimulationAllocatedBytes);

        // A scene in which nothing happened would also allocate nothing. These checks make the
        // zero count by showing that the monsters chased and attacked and that both sides lost
        // health.
        Assert.True(chased && fought);
        Assert.True(hero.health < 1_000_000);
        Assert.Contains(monsters, m => m.sceneObject.GetComponent<CharacterStatus>()!.health < 1_000_000);
        Assert.Equal(0, ours);
    }
}
