/*
 * Plays the missions with special goals to their end, and checks every level's data row against
 * the arena and against the scene built from it. A played test looks its level up by what it
 * contains, opens it with Begin, then moves the player with Walk and clears foes with
 * KnockOutEnemies until EndsComplete or a failure. Level numbers start at 1, so a level's row is
 * Levels.All[n - 1]. Live returns active components only, so it is called again whenever something
 * may have appeared or gone.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>The missions that count more than kills, played through in the real gameplay scene.</summary>
public sealed class ObjectiveLevelTests : LevelPlayTest
{
    /// <summary>
    /// Gives the number of the first level with this stage, counted from 1: a match in row 0 is
    /// level 1. With no match it throws, so the caller fails with a clear reason.
    /// </summary>
    static int LevelStaged(StageKind stage)
    {
        for (int i = 0; i < Levels.All.Count; i++)
            if (Levels.All[i].stage == stage) return i + 1;
        throw new Xunit.Sdk.XunitException($"no level is staged by {stage}");
    }

    [Fact]
    public void The_key_hunt_needs_both_keys_the_gold_key_s_remote_and_the_raiders()
    {
        int n = LevelWith(PropKind.KeyToRemote);
        Begin(n);
        var remotes = Live<level4rem>(n);
        Assert.Empty(remotes); // hidden until the gold key is found
        foreach (var k in Live<keyy>(n)) Walk(k.sceneObject);
        KnockOutEnemies();
        // The keys and the raiders alone must not win: the gold key and its remote are still to be
        // found.
        Assert.False(GameHandler.condition_checker);
        Walk(Live<keycatch>(n).Single().sceneObject);
        // Single on a fresh Live call also proves that the gold key made the remote active.
        var remote = Live<level4rem>(n).Single();
        Assert.False(GameHandler.condition_checker);
        Walk(remote.sceneObject);
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        EndsComplete();
    }

    /// <summary>
    /// Each round eats a meal, checks the group it calls and clears the enemies before the next, so
    /// the groups are met one after another.
    /// </summary>
    [Fact]
    public void Each_meal_draws_raiders_and_the_feast_ends_complete()
    {
        int n = LevelStaged(StageKind.Meals);
        Begin(n, 1);
        Assert.False(Get(LevelObjects.GroupName(n, 1)).ActiveSelf);
        int eaten = 0;
        foreach (var meal in Live<pick_meat>(n))
        {
            Walk(meal.sceneObject, 1.7);
            Assert.True(meal.sceneObject.IsDestroyed);
            // the meal brings its own group in, at the latest
            var group = host.World.FindIncludingInactive(LevelObjects.GroupName(n, ++eaten));
            if (group != null) Assert.True(group.ActiveSelf, $"group {eaten} after meal {eaten}");
            KnockOutEnemies();
            Player.transform.Position = Levels.All[n - 1].start;
            host.Step(0.2);
        }
        EndsComplete();
    }

    [Fact]
    public void The_robot_goes_through_the_portal_and_meets_the_gang_there()
    {
        int n = LevelWith(PropKind.Portal);
        Begin(n, 2);
        // The player and the exit are looked up before the portal is entered, so the same body can
        // be checked on the far side.
        var robot = Player;
        var exit = host.World.FindWithTag(mission_portal.ArrivalTag)!;
        KnockOutEnemies();
        Assert.False(GameHandler.condition_checker);
        // The wait is kept to 0.1 s so that the portal animation is still running when its state
        // is read; the 4.4 s that follow let the passage finish.
        Walk(Live<mission_portal>(n).Single().sceneObject, 0.1);
        Assert.Equal(mission_portal.PortalState, robot.GetComponentInChildren<Platform.Anim.Animator>()!.CurrentState);
        host.Step(4.4);
        Assert.True(robot.ActiveSelf);
        Assert.True(Vector3.Distance(exit.transform.Position, robot.transform.Position) < 1.5f, $"robot at {robot.transform.Position}");
        Assert.Empty(Live<mission_portal>(n)); // the portal is gone
        Assert.NotEmpty(host.World.FindAllWithTag(FlowKeys.EnemyTag));
        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void Falling_into_the_flooded_yard_s_water_fails_the_mission()
    {
        int n = LevelWith(PropKind.Water);
        Begin(n);
        Walk(Live<inwaterdied>(n)[0].sceneObject, 0.5);
        Assert.True(GameHandler.PlayerDead);
        // The death is flagged at once, but the failed panel needs this time to come up.
        host.Step(6);
        Assert.True(Get("MF_Canvas").ActiveSelf);
    }

    /// <summary>
    /// Checks the row first, without a scene: positions, the length of the objective, and a trigger
    /// for each hidden group. Only then is the level opened to probe the ground under its start.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameTables.LevelNumbers), MemberType = typeof(GameTables))]
    public void Every_level_starts_on_its_floor_and_can_bring_in_every_group_it_hides(int n)
    {
        var l = Levels.All[n - 1];
        float inside = ArenaInside;
        Assert.True(MathF.Abs(l.start.X) < inside && MathF.Abs(l.start.Z) < inside, $"{l.title}: start {l.start} is outside the arena");
        Assert.InRange(l.start.Y, 0f, 0.2f);
        foreach (var p in l.Props)
            Assert.True(MathF.Abs(p.position.X) < inside && MathF.Abs(p.position.Z) < inside, $"{l.title}: {p.kind} at {p.position} is outside the arena");
        Assert.True(l.objective.Length <= 32, $"{l.title}: the objective line \"{l.objective}\" does not fit its pill");

        int meals = l.Props.Count(p => p.kind == PropKind.Meat);
        int firstGroup = l.enemies.Count(e => e.group == 0);
        // Props with an unlimited count are left out, as that marker is no real number to add up.
        int finds = l.Props.Where(p => p.Counts < PropSpawn.Unlimited).Sum(p => p.Counts);
        bool opener = l.Props.Any(p => p.kind is PropKind.MapBox or PropKind.Portal or PropKind.GunCrate);
        // Group 0 needs no trigger, so only higher groups are checked, each number once.
        foreach (int g in l.enemies.Select(e => e.group).Where(g => g > 0).Distinct())
        {
            // Tells whether the stage can bring the group in. With three meals, groups 1 to 3 pass
            // and 4 fails. BigEnemy needs a brute in group 0 and at least two things to count
            // there: a brute and one find pass, a lone brute does not. An opener prop brings in
            // group 1 at any stage.
            bool comes = l.stage switch
            {
                StageKind.Meals => g <= meals,
                StageKind.FirstDeath => g == 1 && firstGroup > 0,
                StageKind.MarkedEnemy => g == 1 && firstGroup > 0,
                StageKind.BigEnemy => g == 1 && l.enemies.Any(e => e.group == 0 && e.kind == EnemyKind.Brute) && firstGroup + finds >= 2,
                _ => false,
            } || (g == 1 && opener);
            Assert.True(comes, $"{l.title}: nothing brings in group {g}");
        }
        if (l.Props.Any(p => p.kind == PropKind.HiddenRemote)) Assert.Contains(l.Props, p => p.kind == PropKind.KeyToRemote);
        if (l.Props.Any(p => p.kind == PropKind.Portal)) Assert.Single(l.Props, p => p.kind == PropKind.PortalExit);

        Play(n);
        var start = Get(LevelObjects.StartName(n)).transform.Position;
        // The ray starts 1 m above the start and is 2 m long: from a start at 0.1 it covers 1.1
        // down to -0.9. The mask keeps it from hitting the player who stands there.
        Assert.True(Physics().Raycast(start + new Vector3(0, 1, 0), -Vector3.UnitY, 2f, out var hit, MissionLayers.AllButCharacters), $"{l.title}: no ground under the start");
        Assert.True(hit.point.Y > -0.1f && hit.point.Y < 0.2f, $"{l.title}: the start stands at {hit.point.Y} m");
    }

    /// <summary>
    /// Counts what the built level can score and compares it with both the target and the row, so a
    /// prop that is listed but not built, or built but not listed, shows up.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameTables.LevelNumbers), MemberType = typeof(GameTables))]
    public void Every_level_as_built_holds_what_its_target_asks_and_what_its_row_says(int n)
    {
        var l = Levels.All[n - 1];
        Play(n);
        var level = Get(LevelObjects.ObjectName(n));
        int most = 0;
        bool endless = false;
        var parts = new List<Component>();
        // Inactive parts are included, because hidden groups and remotes count once they appear.
        level.GetComponentsInChildren(parts, true);
        var crates = new List<SceneObject>();
        foreach (var c in parts)
        {
            switch (c)
            {
                // The tag condition belongs to this label alone; the finds below count wherever
                // they appear.
                case CharacterStatusC when c.sceneObject.CompareTag(FlowKeys.EnemyTag):
                case keyy or REMOTE or level4rem or FormFind or pick_meat or BallGate or CarHealth_dec:
                    most++;
                    break;
                case CrateChute chute:
                    // Chutes may share a tag, so crates are gathered in one list without repeats
                    // and added after the loop; two chutes with the same four crates add 4, not 8.
                    foreach (var p in parts)
                        if (p is Platform.Physics.Rigidbody && p.sceneObject.CompareTag(chute.countsTag) && !crates.Contains(p.sceneObject)) crates.Add(p.sceneObject);
                    break;
                case GoalTally:
                    endless = true;
                    break;
                case StrikeCounter strikes when strikes.CountsOn(n):
                    // a car that runs counts until it burns out; a car that burns at the next blow counts once
                    if (c.GetComponent<GetawayRun>() is { } run) most += run.countsToWreck;
                    else if (c.GetComponent<Fire_Reaction>() != null) most++;
                    else endless = true;
                    break;
            }
        }
        most += crates.Count;
        Assert.True(endless || most >= l.target, $"{l.title}: at most {most} can count towards a target of {l.target}");
        long row = l.enemies.Count + l.Props.Where(p => p.Counts < PropSpawn.Unlimited).Sum(p => p.Counts);
        bool rowEndless = l.Props.Any(p => p.Counts == PropSpawn.Unlimited);
        // Endlessness must agree both ways; the finite part is compared next even for an endless
        // level, so six enemies and two single finds must give 8 in both.
        Assert.Equal(rowEndless, endless);
        Assert.True(row == most, $"{l.title}: the row counts {row}, the built level {most}");
    }

    [Fact]
    public void The_armoury_s_weapons_are_picked_with_the_button_and_the_crate_arms_and_lets_the_gang_out()
    {
        int n = LevelWith(PropKind.GunCrate);
        Begin(n, 1);
        var body = Player;
        var hands = body.GetComponent<Weapon_handling>()!;
        var pick = Get("PickButton");
        Assert.False(pick.ActiveSelf);
        // The number is the prop's place among all the level's props, counted from 1 and written
        // straight after the kind: index 4 gives a name ending in "Weapon15".
        var sword = Get($"L{n}_Weapon1" + (Levels.All[n - 1].Props.ToList().FindIndex(p => p.kind == PropKind.Weapon1) + 1));
        Walk(sword);
        Assert.True(pick.ActiveSelf);
        host.Press("PickButton");
        Assert.True(hands.Weapon1!.ActiveSelf);
        Assert.False(hands.Weapon2!.ActiveSelf);
        Assert.False(sword.ActiveSelf);

        // The same search is made before and after the crate, so the brute is known to come from
        // it and not from the opening group.
        Assert.DoesNotContain(host.World.FindAllWithTag(FlowKeys.EnemyTag), e => e.name.Contains("Brute"));
        Walk(Live<gun_scripts>(n).Single().sceneObject);
        Assert.True(body.transform.FindDeep("GunL")!.sceneObject.ActiveSelf);
        Assert.True(body.transform.FindDeep("GunR")!.sceneObject.ActiveSelf);
        Assert.Contains(host.World.FindAllWithTag(FlowKeys.EnemyTag), e => e.name.Contains("Brute"));
        KnockOutEnemies();
        EndsComplete();
    }

    /// <summary>
    /// Limit in metres on X and Z, measured from the centre: a position passes strictly between -21
    /// and 21.
    /// </summary>
    const float ArenaInside = 21f;

    Platform.Physics.PhysicsWorld Physics() => host.Physics!;
}
