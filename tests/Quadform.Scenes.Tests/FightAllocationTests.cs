using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public sealed class FightAllocationTests : SceneHostTest
{
    /// <summary>
    /// The player punches one enemy after another and they strike back; health is topped up each frame
    /// so the fight goes on. Once every effect copy has been handed out once, the fight's frames allocate nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameTables.LevelNumbers), MemberType = typeof(GameTables))]
    public void A_fight_with_hits_landing_allocates_nothing_per_frame_after_warm_up(int level)
    {
        // a level without enemies (a match, a flight) has no fight; its own tests measure its frames
        if (Data.Levels.All[level - 1].enemies.Count == 0) return;
        Play(level);
        Assert.True(host.Press("ContinueButton"));
        var player = host.FindWithTag(FlowKeys.PlayerTag)!;
        var playerStatus = player.GetComponent<CharacterStatusC>()!;
        var enemies = new List<SceneObject>();
        host.World.FindAllWithTag(FlowKeys.EnemyTag, enemies);
        var foes = enemies.ConvertAll(e => e.GetComponent<CharacterStatusC>()!);
        Assert.NotEmpty(foes);
        // sentries plan patrol rounds of random lengths, a matter of their own: they hold their post and fight;
        // guards and dodges draw from a seeded generator, so each run fights the same fight
        foreach (var e in enemies)
            if (e.GetComponent<Patrolligpoints>() is { } patrol) patrol.Stop = true;
        playerStatus.random = new Random(11);
        for (int i = 0; i < foes.Count; i++) foes[i].random = new Random(12 + i);
        // a monster brought back by a respawn marker lands at a random spot: the same spot every run
        int seed = 40;
        foreach (var o in host.World.Objects)
            if (o.GetComponent<RespawnMonsterC>() is { } respawn) respawn.random = new Random(seed++);

        // a body without fists (the flying car) fights with its guns, from a little way off and at its hover height
        bool guns = player.GetComponent<Platform.Kits.Rpg.AttackTrigger>() == null;
        var body = player.GetComponent<Platform.Physics.Rigidbody>();
        int frame = 0;
        var everyEnemy = new List<SceneObject>();
        void Fight()
        {
            playerStatus.health = playerStatus.totalMaxHealth;
            for (int f = 0; f < foes.Count; f++) foes[f].health = foes[f].totalMaxHealth;
            // enemies that joined later (brought back, released by the story) are kept standing too
            host.World.FindAllWithTag(FlowKeys.EnemyTag, everyEnemy);
            for (int f = 0; f < everyEnemy.Count; f++)
                if (everyEnemy[f].GetComponent<CharacterStatusC>() is { } status) status.health = status.totalMaxHealth;
            if (frame % 150 == 0)
            {
                var at = enemies[frame / 150 % enemies.Count].transform.Position;
                player.transform.Position = at + (guns ? new Vector3(0, 1.3f, 7f) : new Vector3(0, 0, 1.3f));
                player.transform.LookAt(new Vector3(at.X, player.transform.Position.Y, at.Z));
                if (body != null) (body.position, body.rotation) = (player.transform.Position, player.transform.Rotation);
            }
            if (frame % 36 == 0) host.TapKey(guns ? Key.F : Key.LeftControl);
            host.StepFrames(1);
            frame++;
        }

        // warm up for a minute of fighting: every enemy met, every effect copy handed out once
        for (int i = 0; i < 3600; i++) Fight();
        int enemyHits = Hits(foes);
        // the least of three stretches: a crowd bigger than any before grows a list once, a real per-hit cost shows in each
        void Stretch() { for (int i = 0; i < 600; i++) Fight(); }
        long allocated = Math.Min(Allocations.During(Stretch), Allocations.LeastOfTwo(Stretch));
        Assert.True(Hits(foes) - enemyHits >= 5, "the player landed too few punches to tell");
        Assert.True(playerStatus.hitCount > 0, "no enemy struck the player in the whole fight");
        Assert.True(allocated == 0, $"level {level}: {allocated} bytes allocated in 600 frames of fighting");
        NoErrors();
    }

    static int Hits(List<CharacterStatusC> foes)
    {
        int n = 0;
        foreach (var f in foes) n += f.hitCount;
        return n;
    }
}
