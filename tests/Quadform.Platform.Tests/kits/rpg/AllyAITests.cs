/*
 * Checks how a pet keeps to its master and picks its fights. Each test creates an RpgWorld, then
 * calls Party for the ground, the master and the pet, and steps time while it moves characters or
 * marks a target. The tests pin down the order of choice: the enemy in the master's lastTarget
 * comes first if it is within the leash, otherwise the nearest enemy in range.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class AllyAITests
{
    static (CharacterStatus master, AttackTrigger attacks, AllyAI ally, CharacterStatus allyStatus) Party(Vector3 allyAt)
    {
        RpgWorld.Ground();
        var master = RpgWorld.Character("hero", "Player", Vector3.Zero);
        var attacks = master.sceneObject.AddComponent<AttackTrigger>();
        // With input off no click makes the master strike, so lastTarget holds what the test puts
        // there.
        attacks.useInput = false;
        var pet = RpgWorld.Character("wolf", "Ally", allyAt);
        // A hit takes 12 off a health of 100, hence the 88 and 76 checked below.
        pet.atk = 12;
        var ally = pet.sceneObject.AddComponent<AllyAI>();
        ally.master = master.sceneObject;
        ally.attackCooldown = 1;
        ally.attackDelay = 0.2f;
        return (master, attacks, ally, pet);
    }

    static float Gap(Component a, Component b) => GroundMotion.FlatDistance(a.transform.Position, b.transform.Position);

    [Fact]
    public void It_follows_its_master_and_stops_near_it()
    {
        using var w = new RpgWorld();
        var (master, _, ally, _) = Party(new Vector3(0, 0, 10));
        w.Until(() => Gap(ally, master) <= ally.stopDistance, 4);
        var rest = ally.transform.Position;
        w.Seconds(1);
        Assert.True(Vector3.Distance(rest, ally.transform.Position) < 0.05f);   // stands while close
        Assert.True(Gap(ally, master) > 0.9f);                                 // beside, not inside

        // A gap of 8 is walked, so the pet is only on its way after 0.3 s. The jump to 80 further
        // down has to be closed within two frames, which walking could not do.
        master.transform.Position = new Vector3(8, 0, 0);
        w.Seconds(0.3);
        Assert.True(Vector3.Distance(rest, ally.transform.Position) > 0.3f);
        w.Until(() => Gap(ally, master) <= ally.stopDistance, 4);

        master.transform.Position = new Vector3(80, 0, 0);                    // left far behind: it catches up at once
        w.Frames(2);
        Assert.True(Gap(ally, master) < 3);
    }

    [Fact]
    public void It_attacks_the_last_enemy_its_master_hit_before_a_nearer_one()
    {
        using var w = new RpgWorld();
        var (_, attacks, ally, _) = Party(new Vector3(2, 0, 0));
        var near = RpgWorld.Character("near", "Enemy", new Vector3(4, 0, 0));
        var marked = RpgWorld.Character("marked", "Enemy", new Vector3(-6, 0, -3));
        // The marked enemy is about 8.5 from the pet and the near one 2, so a choice by distance
        // would pick the wrong one.
        attacks.lastTarget = marked;
        w.Frames();
        Assert.Same(marked, ally.target);

        w.Until(() => marked.health < 100, 5);
        Assert.Equal(88, marked.health);
        Assert.Equal(100, near.health);
        // Just over the cool-down of 1 s: time for a second hit but not for a third.
        w.Seconds(1.05);
        Assert.Equal(76, marked.health);                                       // again at its cool-down
    }

    [Fact]
    public void Without_a_mark_it_takes_the_nearest_enemy_in_range_and_keeps_to_its_master()
    {
        using var w = new RpgWorld();
        var (master, attacks, ally, _) = Party(new Vector3(1, 0, 0));
        // Stands 20 from the master and 19 from the pet, too far to be found by the search or,
        // later, to count as a mark.
        var outOfLeash = RpgWorld.Character("stray", "Enemy", new Vector3(20, 0, 0));
        w.Seconds(1);
        Assert.Null(ally.target);                                              // nothing within range

        var close = RpgWorld.Character("close", "Enemy", new Vector3(5, 0, 0));
        // From the master this one is 3 away and the other 5; from the pet's starting place both
        // are 4 away.
        var closer = RpgWorld.Character("closer", "Enemy", new Vector3(-3, 0, 0));
        w.Frames();
        Assert.Same(closer, ally.target);
        w.Until(() => closer.health < 100, 4);

        attacks.lastTarget = outOfLeash;                                       // beyond the leash: ignored
        w.Frames();
        Assert.Same(closer, ally.target);
        // Far more than its health, so the pet must choose again while the mark beyond the leash
        // is still set.
        closer.OnDamage(1000, 0);
        w.Frames(2);
        Assert.Same(close, ally.target);
        Assert.Equal(100, outOfLeash.health);
        Assert.True(Gap(ally, master) < ally.leashRange);
    }

    [Fact]
    public void With_its_master_gone_it_follows_the_player()
    {
        using var w = new RpgWorld();
        var (master, _, ally, _) = Party(new Vector3(0, 0, 2));
        // Shares the master's tag, which makes it the one to follow once the master is inactive;
        // ally.master itself is not changed.
        var lion = RpgWorld.Character("lion", "Player", new Vector3(10, 0, 0));
        master.sceneObject.SetActive(false);                                   // a form change hides the master
        w.Until(() => Gap(ally, lion) <= ally.stopDistance, 5);
    }
}
