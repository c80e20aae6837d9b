using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.Story;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Scenes.Data;
using Quadform.Scenes.Data.Runs;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>
/// The end of story two (levels 36–40) played through in the real gameplay scene: each level's find
/// is taken only by the form it is meant for, the getaway cars run and burn, and the warlord comes
/// out of the story.
/// </summary>
public sealed class FinalLevelTests : LevelPlayTest
{
    const int First = 36;

    /// <summary>The level of the final run that has an extra of the kind.</summary>
    static int FinalLevelWith(PropKind kind)
    {
        for (int i = 0; i < FinalLevels.All.Count; i++)
            if (FinalLevels.All[i].Props.Any(p => p.kind == kind)) return First + i;
        throw new Xunit.Sdk.XunitException($"no final level has a {kind}");
    }

    void Walk(Vector3 to, double wait = 0.3)
    {
        Player.transform.Position = to + new Vector3(0, 0.05f, 0);
        host.Step(wait);
    }

    void Walk(Component to, double wait = 0.3) => Walk(to.sceneObject, wait);

    void EndsComplete(int level)
    {
        Assert.Equal(Levels.All[level - 1].target, GameHandler.NOK);
        EndsComplete();
    }

    void Press(string button, double wait)
    {
        Assert.True(host.Press(button), button);
        host.Step(wait);
    }

    [Fact]
    public void Only_the_drone_reaches_the_beacon_on_the_stacks()
    {
        int n = FinalLevelWith(PropKind.DroneBeacon);
        Begin(n);
        var beacon = Live<FormFind>(n).Single();
        Assert.Equal(FormFind.Form.Drone, beacon.form);
        // nothing to stand on up there but the container roof: the robot carried up takes nothing
        Walk(beacon, 0.5);
        Assert.Equal(0, GameHandler.NOK);
        Assert.False(beacon.Taken);
        Walk(FinalLevels.RampTop, 0.3); // the key on the ramp's container is the robot's
        Assert.Equal(1, GameHandler.NOK);

        Walk(Levels.All[n - 1].start, 0.2);
        Press("CAr_btn", 1.8);
        Press("CarDroneButton", 1.2);
        var drone = Player;
        Assert.NotNull(drone.GetComponent<Platform.Kits.Drone.DroneController>());
        drone.transform.Position = beacon.transform.Position + new Vector3(0, 1.2f, 0);
        host.Step(0.3);
        Assert.Equal(2, GameHandler.NOK);
        Assert.True(beacon.sceneObject.IsDestroyed);

        KnockOutEnemies(); // the first to fall brings the rest over the fence
        Assert.True(Get(LevelObjects.GroupName(n, 1)).ActiveSelf);
        KnockOutEnemies();
        EndsComplete(n);
    }

    [Fact]
    public void The_scent_marks_are_the_lion_s_alone()
    {
        int n = FinalLevelWith(PropKind.LionScent);
        Begin(n);
        var scents = Live<FormFind>(n);
        Assert.Equal(3, scents.Length);
        Assert.All(scents, s => Assert.Equal(FormFind.Form.Lion, s.form));
        Walk(scents[0], 0.3);
        Assert.Equal(0, GameHandler.NOK);

        Press("lion_btn", 1.8);
        Assert.Equal(4, Transformation.player_number);
        foreach (var s in scents) Walk(s, 0.3);
        Assert.Equal(3, GameHandler.NOK);
        Assert.All(scents, s => Assert.True(s.sceneObject.IsDestroyed));
        // going back over the spot finds nothing more
        Walk(scents[0].transform.Position, 0.3);
        Assert.Equal(3, GameHandler.NOK);

        KnockOutEnemies();
        KnockOutEnemies();
        EndsComplete(n);
    }

    /// <summary>Four strike contacts on a vehicle, as a robot's punches make them.</summary>
    void Strike(Vector3 at, int contacts = StrikeCounter.ContactsBeforeCount + 1)
    {
        var strike = new SceneObject("TestStrike") { tag = FlowKeys.StrikeVolumeTag };
        strike.transform.Position = at + new Vector3(0, 1, 0);
        var box = strike.AddComponent<BoxCollider>();
        box.size = Vector3.One;
        box.isTrigger = true;
        strike.AddComponent<Rigidbody>().isKinematic = true;
        for (int i = 0; i < contacts; i++)
        {
            strike.SetActive(true);
            host.StepFrames(3);
            strike.SetActive(false);
            host.StepFrames(3);
        }
        Component.Destroy(strike);
        host.StepFrames(1);
    }

    /// <summary>Strikes one contact at a time until the count moves; returns how many it took.</summary>
    int StrikeUntilCounted(Vector3 at)
    {
        int before = GameHandler.NOK;
        for (int i = 1; i <= StrikeCounter.ContactsBeforeCount + 1; i++)
        {
            Strike(at, 1);
            if (GameHandler.NOK != before) return i;
        }
        throw new Xunit.Sdk.XunitException($"four strikes at {at} did not count");
    }

    [Fact]
    public void The_getaway_cars_count_run_across_the_hall_count_again_and_burn()
    {
        int n = FinalLevelWith(PropKind.FleeingCar);
        Assert.Equal(38, n); // a level the car counter counts on
        Begin(n);
        Assert.True(Get("Car_Icon").ActiveSelf);
        var runs = Live<GetawayRun>(n);
        Assert.Equal(2, runs.Length);
        foreach (var run in runs)
        {
            int before = GameHandler.NOK;
            var parked = run.transform.Position;
            // every collider that brushes the car adds a contact (a raider walking by too): the strike
            // that comes after more than three counts
            int contacts = StrikeUntilCounted(parked);
            Assert.InRange(contacts, 1, StrikeCounter.ContactsBeforeCount + 1);
            Assert.Equal(before + 1, GameHandler.NOK);
            Assert.True(run.Running);
            host.Step(4);
            // it ran to the mirrored spot across the hall
            var now = run.transform.Position;
            Assert.False(run.Running);
            Assert.True(Vector3.Distance(now, new Vector3(-parked.X, parked.Y, parked.Z)) < 0.1f, $"the car stopped at {now}");
            // striking where it was does nothing now
            Strike(parked);
            Assert.Equal(before + 1, GameHandler.NOK);
            StrikeUntilCounted(now);
            Assert.Equal(before + 2, GameHandler.NOK);
            Assert.True(run.Wrecked);
            Assert.False(run.intact!.ActiveSelf);
            Assert.True(run.burnt!.ActiveSelf);
            Assert.Null(run.sceneObject.GetComponent<car_destroy_mission>());
            Strike(now);
            Assert.Equal(before + 2, GameHandler.NOK); // a wreck counts no more
        }
        Assert.Equal(4, GameHandler.NOK);
        Assert.Equal(4, int.Parse(Get("Ambulanscounter").GetComponent<Platform.UI.UiText>()!.text, System.Globalization.CultureInfo.InvariantCulture));

        // the flares close the road only under the car's wheels
        var flares = Live<FormFind>(n);
        Assert.All(flares, f => Assert.Equal(FormFind.Form.Car, f.form));
        Walk(flares[0], 0.3);
        Assert.Equal(4, GameHandler.NOK);
        Press("lion_btn", 1.8);
        Walk(flares[0], 0.3);
        Assert.Equal(4, GameHandler.NOK);
        Press("balltorobotbtn", 1.8);
        Press("CAr_btn", 1.8);
        foreach (var f in flares) Walk(f, 0.3);
        Assert.Equal(6, GameHandler.NOK);

        KnockOutEnemies();
        KnockOutEnemies();
        EndsComplete(n);
    }

    [Fact]
    public void The_flood_gate_s_portal_lets_the_robot_behind_the_pools_and_the_water_stays_deadly()
    {
        int n = FinalLevelWith(PropKind.Portal);
        Begin(n, 2);
        foreach (var k in Live<keyy>(n)) Walk(k);
        Assert.Equal(2, GameHandler.NOK);
        KnockOutEnemies();
        Assert.False(Get(LevelObjects.GroupName(n, 1)).ActiveSelf); // they wait for the portal
        Walk(Live<mission_portal>(n).Single(), 4.5);
        var exit = host.World.FindWithTag(mission_portal.ArrivalTag)!;
        Assert.True(Vector3.Distance(exit.transform.Position, Player.transform.Position) < 1.5f);
        Assert.True(Get(LevelObjects.GroupName(n, 1)).ActiveSelf);
        KnockOutEnemies();
        EndsComplete(n);
    }

    [Fact]
    public void Falling_into_the_flood_gate_s_pools_fails_the_mission()
    {
        int n = FinalLevelWith(PropKind.Portal);
        Begin(n);
        Walk(Live<inwaterdied>(n)[0], 0.5);
        Assert.True(GameHandler.PlayerDead);
        host.Step(6);
        Assert.True(Get("MF_Canvas").ActiveSelf);
    }

    [Fact]
    public void The_warlord_opens_with_words_steps_out_of_the_story_and_falls_last()
    {
        const int n = First + 4;
        var entry = Levels.All[n - 1];
        Assert.Contains(entry.dialogue!, l => l.speaker == "Warlord");
        Play(n);
        Assert.True(host.Press("ContinueButton"));
        host.StepFrames(3);
        var dialogue = Get(StoryDialogue.SpeakerName).GetComponent<Platform.Kits.Rpg.DialogueEvent>()!;
        Assert.True(dialogue.isShowing);
        for (int page = 0; page < entry.dialogue!.Count * 2 && dialogue.isShowing; page++)
        {
            host.TapKey(Platform.Input.Key.Enter);
            host.StepFrames(2);
        }
        Assert.False(dialogue.isShowing);

        Assert.DoesNotContain(host.World.FindAllWithTag(FlowKeys.EnemyTag), e => e.name.Contains("Warlord"));
        KnockOutEnemies(); // the guard; the first to fall calls two more
        Assert.False(Get(StoryPanel.Name).ActiveSelf);
        KnockOutEnemies();
        Assert.Equal(entry.story!.startsAt, GameHandler.NOK);
        host.StepFrames(2);
        Assert.True(Get(StoryPanel.Name).ActiveSelf);
        host.Step(3);
        Assert.True(host.Press(StoryPanel.ContinueName));
        host.StepFrames(2);
        Assert.False(Get(StoryPanel.Name).ActiveSelf);

        var warlord = host.World.FindAllWithTag(FlowKeys.EnemyTag).Single(e => e.name.Contains("Warlord"));
        var status = warlord.GetComponent<CharacterStatusC>()!;
        Assert.Equal(Mission.Runs.FinalEnemies.WarlordHealth, status.maxHealth);
        Assert.True(warlord.transform.LocalScale.X > 1.5f);
        Assert.NotNull(warlord.transform.FindDeep("CrownBand"));
        // an ordinary blow barely dents him: the fight lasts
        status.OnDamage(120, 0);
        Assert.False(status.dead);
        Assert.True(status.health > Mission.Runs.FinalEnemies.WarlordHealth * 0.8f);

        KnockOutEnemies();
        EndsComplete(n);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_final_level_needs_what_its_goal_says_and_keeps_health_in_reach(int i)
    {
        var l = FinalLevels.All[i];
        Assert.Same(l, Levels.All[First + i - 1]);
        // the hardest missions of the game: more to do than any earlier level asks, and packs to get through it
        Assert.True(l.target >= 9, $"{l.title}: a target of {l.target}");
        Assert.True(l.Props.Count(p => p.kind == PropKind.HealthPack) >= 2, $"{l.title}: too few health packs");
        Assert.Contains(l.enemies, e => e.kind is EnemyKind.Brute or EnemyKind.Warlord);
        Assert.Contains(l.enemies, e => e.group > 0);
    }
}
