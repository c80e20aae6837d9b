/*
 * Drives a MonsterAI through its states against a real ground and a character tagged Player. Most
 * tests place the monster at a chosen distance, wait with Until for a state to be reached, and
 * then check position, health or the animation playing. The distances are picked against the
 * ranges set in Monster: detection at 10 and attack at 1.8.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class MonsterAITests
{
    /// <summary>
    /// Fixes every number the tests calculate with, so they do not depend on the component's
    /// defaults. The animator's states carry no clip; the names alone are enough to compare
    /// CurrentState.
    /// </summary>
    static MonsterAI Monster(Vector3 at, out CharacterStatus status, out Animator animator)
    {
        status = RpgWorld.Character("orc", "Enemy", at);
        status.atk = 15;
        var ai = status.sceneObject.AddComponent<MonsterAI>();
        ai.detectRange = 10;
        ai.attackRange = 1.8f;
        ai.chaseSpeed = 4;
        ai.attackCooldown = 1;
        ai.attackDelay = 0.3f;
        animator = status.sceneObject.AddComponent<Animator>();
        foreach (var s in new[] { "Idle", "Walk", "Run", "Attack", "Hurt" }) animator.AddState(s, null);
        return ai;
    }

    [Fact]
    public void A_monster_within_range_reaches_the_player_and_hits_through_its_status_at_its_cool_down()
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        // 200 health outlasts the four hits of 15 expected below.
        var player = RpgWorld.Character("hero", "Player", Vector3.Zero, health: 200);
        var ai = Monster(new Vector3(0, 0, -8), out _, out var animator);
        w.Frames();

        w.Until(() => ai.state == MonsterState.Chase, 0.1);
        Assert.Equal("Run", animator.CurrentState);
        double reached = w.Until(() => ai.state == MonsterState.Attack, 3);
        Assert.InRange(reached, 1.2, 2.2);                          // about 6.5 units at 4 per second
        Assert.InRange(GroundMotion.FlatDistance(ai.transform.Position, player.transform.Position), 1.2f, 1.8f);
        // The monster comes from -Z, so looking at the player means a forward of +Z.
        Assert.Equal(1f, ai.transform.Forward.Z, 2);                // facing the player

        var hits = new List<(double time, int health)>();
        int last = player.health;
        // Watches health frame by frame and notes the time of each change. With a delay of 0.3 and
        // a cool-down of 1, hits fall near 0.3, 1.3, 2.3 and 3.3 seconds, so 3.5 seconds hold four
        // and not a fifth.
        for (double t = 0; t < 3.5; t += RpgWorld.Dt)
        {
            w.Frames();
            if (player.health != last) { hits.Add((Time.time, player.health)); last = player.health; }
        }
        Assert.Equal([185, 170, 155, 140], hits.Select(h => h.health));
        for (int i = 1; i < hits.Count; i++) Assert.Equal(1.0, hits[i].time - hits[i - 1].time, 1);
        Assert.Equal("Attack", animator.CurrentState);
    }

    [Fact]
    public void A_monster_does_not_move_while_the_player_is_out_of_range()
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        var player = RpgWorld.Character("hero", "Player", Vector3.Zero);
        // 12 units away against a detectRange of 10.
        var ai = Monster(new Vector3(0, 0, -12), out _, out var animator);
        // A few frames let the body settle on the ground before its resting place is recorded;
        // otherwise that settling could count as movement.
        w.Frames(5);
        var start = ai.transform.Position;
        w.Seconds(3);
        Assert.Equal(MonsterState.Idle, ai.state);
        Assert.True(Vector3.Distance(start, ai.transform.Position) < 0.01f);
        Assert.Equal(100, player.health);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_walks_home_when_the_player_gets_away_or_dies(bool dies)
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        var player = RpgWorld.Character("hero", "Player", Vector3.Zero, health: 1000);
        var ai = Monster(new Vector3(0, 0, -6), out _, out _);
        w.Until(() => ai.state == MonsterState.Attack, 3);

        // The two ways of losing the player differ for the AI: a death also removes the player's
        // object at the end of the frame, while a player put 40 units away still exists but is out
        // of reach.
        if (dies) { player.OnDamage(5000, 0); }
        else player.transform.Position = new Vector3(0, 0, 40);
        w.Frames(2);
        Assert.Equal(MonsterState.Return, ai.state);
        w.Until(() => ai.state == MonsterState.Idle, 5);
        // Home is where the monster was placed, and arriving within homeReach of it is enough.
        Assert.True(GroundMotion.FlatDistance(ai.transform.Position, new Vector3(0, 0, -6)) <= ai.homeReach);
    }

    [Fact]
    public void A_hurt_monster_staggers_and_then_goes_for_the_player_beyond_its_detect_range()
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        RpgWorld.Character("hero", "Player", Vector3.Zero);
        // 14 units is beyond detectRange, so the idle check shows that only the hit can set it
        // off.
        var ai = Monster(new Vector3(0, 0, -14), out var status, out var animator);
        w.Seconds(0.5);
        Assert.Equal(MonsterState.Idle, ai.state);

        // OnDamage is not told who struck, so the monster has to find the player by itself.
        status.OnDamage(20, 0);
        w.Frames();
        Assert.Equal((MonsterState.Hurt, "Hurt"), (ai.state, animator.CurrentState));
        w.Seconds(ai.hurtTime + 0.05);
        Assert.Equal(MonsterState.Chase, ai.state);
        // About 12 units at 4 per second take some 3 seconds, within the 4 allowed.
        w.Until(() => ai.state == MonsterState.Attack, 4);
    }

    [Fact]
    public void A_dead_monster_stands_still()
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        var player = RpgWorld.Character("hero", "Player", Vector3.Zero);
        // 1.5 units is inside attackRange, so a living monster would strike at once.
        var ai = Monster(new Vector3(0, 0, -1.5f), out var status, out _);
        // The flag is set directly instead of through a killing hit, which would remove the object
        // and leave nothing to watch.
        status.dead = true;
        w.Seconds(2);
        Assert.Equal(100, player.health);
        Assert.Equal(-1.5f, ai.transform.Position.Z, 2);
    }
}
