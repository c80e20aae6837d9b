/*
 * Plays the main scene through the host of the base class and checks start-up, fights, victory,
 * defeat, pause and buttons. A test writes its settings first, calls Play with a level number
 * counted from 1 and, where it matters, a character index counted from 0, then moves time on with
 * Step or StepFrames and looks objects up by name. Results travel through statics: once
 * GameHandler.NOK reaches level_setting.enemies_count, condition_checker turns true, and the
 * stars, the unlocked level and later the coins are stored in the settings. One test checks only
 * the level and character tables.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Flow;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

public sealed class MainSceneTests : SceneHostTest
{
    [Fact]
    public void Level_2_fought_through_with_punches_is_rated_unlocked_and_paid()
    {
        // Starting from a balance other than zero shows that the reward is added to the score and
        // does not replace it.
        host.Settings.SetInt(FlowKeys.Score, 250);
        // Level number 2 is Levels.All[1], while the second argument is already an index, so the
        // player is Characters.All[1].
        Play(2, 1);
        Assert.True(Get("InstructionPanel").ActiveSelf);
        Assert.False(Get("MobileInput").activeInHierarchy);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.1);
        Assert.False(Get("InstructionPanel").ActiveSelf);
        Assert.True(Get("MobileInput").activeInHierarchy);

        var player = host.FindWithTag(FlowKeys.PlayerTag)!;
        Assert.Equal(Characters.All[1].ObjectName, player.name);
        var status = player.GetComponent<CharacterStatusC>()!;
        status.def = 1000; // every enemy hit then removes exactly 1, so the rating does not hang on the enemies' timing

        // The held-back enemies join once the level's story has been continued.
        var enemies = new List<SceneObject>();
        host.World.FindAllWithTag(FlowKeys.EnemyTag, enemies);
        // Held-back enemies are not found by the tag search yet, so the first wave is smaller than
        // the level's full list.
        Assert.Equal(Levels.All[1].enemies.Count(e => !e.heldBack), enemies.Count);
        Assert.True(enemies.Count >= 4);
        var fought = new List<SceneObject>();
        // Each turn of this loop is one wave: strike down everyone found, continue the story, then
        // search for the newly released. It ends when the mission is decided or the search brings
        // nobody new.
        while (enemies.Count > 0)
        {
            foreach (var enemy in enemies)
            {
                if (GameHandler.condition_checker) break; // decided: the rest need not fall
                var foe = enemy.GetComponent<CharacterStatusC>()!;
                // The limit of 80 swings ends the loop if punches stop landing; the assertion
                // below then reports the health that is left.
                for (int swing = 0; !foe.dead && swing < 80; swing++)
                {
                    var at = enemy.transform.Position;
                    // The player is put back 1.3 in front of the enemy before each swing, because
                    // the enemy moves between swings and could leave the reach of the punch.
                    player.transform.Position = at + new Vector3(0, 0, 1.3f);
                    // The target takes the player's own height, so the turn is level and the robot
                    // does not tip up or down.
                    player.transform.LookAt(new Vector3(at.X, player.transform.Position.Y, at.Z));
                    host.TapKey(Key.LeftControl);
                    // Frame by frame, so the victory pose is seen in the frame the mission is decided.
                    for (int f = 0; f < 33 && !GameHandler.condition_checker; f++) host.StepFrames(1);
                    if (GameHandler.condition_checker) break;
                }
                Assert.True(foe.dead, $"{enemy.name} survived the punches with {foe.health} health");
                fought.Add(enemy);
            }
            if (GameHandler.condition_checker) break;
            host.StepFrames(2);
            // Clearing a wave opens the story panel, and its button is what releases the held-back
            // enemies.
            Assert.True(Get(StoryPanel.Name).ActiveSelf);
            Assert.True(host.Press(StoryPanel.ContinueName));
            host.StepFrames(2);
            enemies.Clear();
            host.World.FindAllWithTag(FlowKeys.EnemyTag, enemies);
            // Those already fought are dropped from the search result, so each enemy is visited
            // once at most and the outer loop can end.
            enemies.RemoveAll(fought.Contains);
            // Those the story released first: a reinforcement that comes over the wall is not needed for the count.
            enemies.Sort((a, b) => Released(b).CompareTo(Released(a)));
        }
        // every enemy of the level is down: those punched here, and any that walked into the crusher pit by itself
        int down = Levels.All[1].enemies.Count;
        // Up to two enemies may be lost to the pit without being punched. With ten in the level, 8
        // to 10 in the list would pass, while the count below must still be the full ten.
        Assert.InRange(fought.Count, down - 2, down);
        Assert.Equal(down, GameHandler.NOK);
        Assert.True(GameHandler.condition_checker);
        Assert.Equal(GameHandler.VictoryState, player.GetComponent<Animator>()!.CurrentState);
        host.Step(1); // the pose holds: the player no longer walks, idles or punches over it
        Assert.Equal(GameHandler.VictoryState, player.GetComponent<Animator>()!.CurrentState);
        Assert.True(Get("Mc_P").ActiveSelf);
        // Makes sure the fight left enough health for the top rating; falling short would
        // otherwise show up only as a puzzling star count below.
        Assert.True(status.health >= 100, $"health {status.health}");
        Assert.Equal(3, host.Settings.GetInt(FlowKeys.Stars(2)));
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Level(2)));
        Assert.Equal(250, host.Settings.GetInt(FlowKeys.Score)); // paid only after the victory pose and caption

        // Together with the second above, this passes the victory wait, after which the caption
        // gives way to the panel and the coins are paid.
        host.Step(5.1);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        Assert.False(Get("MC_Text").ActiveSelf);
        // Each counted enemy brings 100 coins, so a level with five would take the score from 250
        // to 750; the panel shows the reward alone, 500.
        Assert.Equal(250 + down * 100, host.Settings.GetInt(FlowKeys.Score));
        Assert.Equal((down * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Get("CompleteScore").GetComponent<UiText>()!.text);

        host.Step(9); // the panel's whole timetable
        foreach (var shown in new[] { "MC_Panel", "Star1", "Star2", "Star3", "NextButton", "CompleteHomeButton", "CompleteRestartButton" })
            Assert.True(Get(shown).activeInHierarchy, shown + " is not shown");
        Assert.True(host.Press("NextButton"));
        host.Step(0.1);
        Assert.Equal(FlowKeys.LevelManagerLoading, host.ActiveSceneName);
    }

    /// <summary>
    /// Tells a released enemy by its parent's name. An enemy without a parent gives null, which the
    /// comparison with true turns into false. The sort above compares b with a, so the released
    /// ones come first.
    /// </summary>
    static bool Released(SceneObject enemy) => enemy.transform.Parent?.sceneObject.name.EndsWith("NewEnemies", StringComparison.Ordinal) == true;

    [Theory]
    [MemberData(nameof(GameTables.CharacterIndices), MemberType = typeof(GameTables))]
    public void Each_stored_character_plays_its_own_robot_portrait_and_colours(int index)
    {
        Play(1, index);
        var entry = Characters.All[index];
        var player = host.FindWithTag(FlowKeys.PlayerTag)!;
        Assert.Equal(entry.ObjectName, player.name);
        // Going through the whole table proves both halves: the chosen robot and portrait are on,
        // and those of the other characters are off.
        foreach (var c in Characters.All)
        {
            Assert.Equal(c == entry, Get(c.ObjectName).ActiveSelf);
            Assert.Equal(c == entry, Get("Profile_" + c.name).ActiveSelf);
        }
        // The colour is read from the drawn chest part, so this covers the whole way from the
        // table entry to the material.
        Assert.Equal(entry.colours.body, player.transform.FindDeep("Chest")!.sceneObject.GetComponent<MeshRenderer>()!.material!.color);
        var status = player.GetComponent<CharacterStatusC>()!;
        // Health is the same for the whole table, whereas the attack comes from the entry's own
        // stats.
        Assert.Equal(120, status.health);
        Assert.Equal(entry.stats.attack, status.atk);
        var animator = player.GetComponent<Animator>()!;
        // The states are looked up by name, so a robot built without one of them is caught here
        // rather than in the middle of a fight.
        foreach (var state in new[] { "Idle", "Walk", "Run", "Jump", "Attack", "Hurt", GameHandler.VictoryState })
            Assert.True(animator.HasState(state), state);
        Assert.NotNull(player.GetComponent<CharacterMotorInput>());
        Assert.NotNull(player.GetComponent<AttackTrigger>());
        Assert.NotNull(player.GetComponent<deathicon>()?.Death_icon);

        host.Step(0.5);
        // Compared by reference after half a second of play: the camera must follow the robot that
        // was switched on, not one of the inactive ones.
        Assert.Same(player.transform, host.FindWithTag(FlowKeys.MainCameraTag)!.GetComponent<OrbitCamera>()!.target);
        NoErrors();
    }

    [Theory]
    [MemberData(nameof(GameTables.LevelNumbers), MemberType = typeof(GameTables))]
    public void Each_stored_level_switches_on_only_its_own_level_places_the_player_and_briefs(int n)
    {
        Play(n);
        var entry = Levels.All[n - 1];
        // Going through all the levels, not just the chosen one, catches a neighbour left switched
        // on.
        for (int i = 1; i <= Levels.All.Count; i++) Assert.Equal(i == n, Get(LevelObjects.ObjectName(i)).ActiveSelf);

        var player = host.FindWithTag(FlowKeys.PlayerTag)!;
        var start = Get(LevelObjects.StartName(n)).transform.Position;
        var flat = player.transform.Position - start;
        // Height is taken out because the start marker and the player's own origin need not lie at
        // the same level; only the place on the ground counts.
        flat.Y = 0;
        Assert.True(flat.Length() < 0.3f, $"player at {player.transform.Position}, start at {start}");
        // The target ends up in a static that the win check compares with GameHandler.NOK, so a
        // value left from another level would end the mission too early or too late.
        Assert.Equal(entry.target, level_setting.enemies_count);

        Assert.Equal(entry.briefing, Get("BriefingText").GetComponent<UiText>()!.text);
        // Listed texts are named by their string's index.
        Assert.Equal(entry.title, Get(Lang.ScreenTexts.IndexOf(entry.title).ToString(System.Globalization.CultureInfo.InvariantCulture)).GetComponent<UiText>()!.text);

        var enemies = new List<SceneObject>();
        host.World.FindAllWithTag(FlowKeys.EnemyTag, enemies);
        // the held-back wait for the level's story, the staged groups for their stage
        Assert.Equal(entry.enemies.Count(e => !e.heldBack && e.group == 0), enemies.Count);
        Assert.All(enemies, e =>
        {
            // Being a child of the level's object ties an enemy to it: switching that level off
            // takes its enemies along.
            Assert.Same(Get(LevelObjects.ObjectName(n)).transform, e.transform.Parent);
            // fighters guard their place; sentries walk their rounds
            Assert.True(e.GetComponent<MonsterAI>() != null || e.GetComponent<Patrolligpoints>()?.waypoints.Length > 0, $"{e.name} neither fights nor patrols");
            Assert.NotNull(e.GetComponent<CharacterStatusC>());
            Assert.NotNull(e.GetComponent<Animator>());
        });

        // Only the vehicle levels count on the counter display, from the first frame.
        bool cars = n is 3 or 15 or 38, ambulances = n is 10 or 20;
        // The display is on for these five levels alone, and the two icon checks below make sure
        // it shows the right kind of vehicle.
        Assert.Equal(cars || ambulances, Get("canvas").ActiveSelf);
        if (cars || ambulances)
        {
            Assert.Equal("0", Get("Ambulanscounter").GetComponent<UiText>()!.text);
            Assert.Equal(cars, Get("Car_Icon").ActiveSelf);
            Assert.Equal(ambulances, Get("Amb_Icon").ActiveSelf);
        }
        host.Step(2); // the briefing is read in peace: nobody is near enough to attack
        // the robot's forms are full at 120; the giant of the giant-and-tiger level at 200
        var status = host.FindWithTag(FlowKeys.PlayerTag)!.GetComponent<CharacterStatusC>()!;
        Assert.Equal(player.name.EndsWith("_Giant", StringComparison.Ordinal) ? 200 : 120, status.health);
        NoErrors();
    }

    [Fact]
    public void Level_table_is_winnable_and_every_arena_is_played()
    {
        Assert.NotEmpty(Levels.All);
        // every enemy and every counted extra (a car to blow up, a key) is needed, no more; vehicles
        // wrecked again and again make up whatever else the target asks
        foreach (var l in Levels.All)
        {
            // Adds up what can be counted only so many times. Unlimited is a marker, not an
            // amount, so such props are left out of the sum: 5 enemies and 2 props counting 1 each
            // give 7.
            long finite = l.enemies.Count + l.Props.Where(p => p.Counts < PropSpawn.Unlimited).Sum(p => p.Counts);
            // With an unlimited vehicle the rest must fall short of the target, say 7 against 10,
            // leaving 3 for the vehicle. Without one the sum must match exactly: less could not be
            // won, more would leave something unneeded.
            if (l.Props.Any(p => p.Counts == PropSpawn.Unlimited)) Assert.True(finite < l.target, $"{l.title}: its vehicle is not needed");
            else Assert.True(finite == l.target, $"{l.title}: {finite} things count towards a target of {l.target}");
        }
        Assert.Contains(Levels.All, l => l.enemies.Count >= 4);
        // As many different arenas in the table as the enum has values means that no layout goes
        // unused.
        Assert.Equal(Enum.GetValues<ArenaLayout>().Length, Levels.All.Select(l => l.arena).Distinct().Count());
        Assert.Equal(Levels.All.Count, Levels.All.Select(l => l.title).Distinct().Count());
        Assert.NotEmpty(Characters.All);
        Assert.Equal(Characters.All.Count, Characters.All.Select(c => c.showcaseName).Distinct().Count());
        Assert.Equal(0, Characters.All[0].price);
        foreach (var l in Levels.All)
            foreach (var e in l.enemies)
                Assert.True(Vector3.Distance(l.start, e.position) > 12, $"{l.title}: an enemy starts within reach of the player");
    }

    [Fact]
    public void A_knocked_out_player_fails_the_mission_and_try_again_restarts_it()
    {
        Play(1, 2);
        host.Press("ContinueButton");
        var player = host.FindWithTag(FlowKeys.PlayerTag)!;
        // Noted before the blow, since the player object is destroyed by it and its place is
        // needed for the skull check.
        var position = player.transform.Position;
        // Far more than the 120 health a robot starts with, so one hit is enough whatever its
        // defence takes off.
        player.GetComponent<CharacterStatusC>()!.OnDamage(100000, 0);
        host.Step(0.1);
        Assert.True(player.IsDestroyed);
        Assert.True(Get("MF_Text").ActiveSelf);
        // The fallen character leaves its wreck and the skull above it.
        Assert.Contains(host.World.Objects, o => o.name == Characters.All[2].ObjectName + "Wreck" && o.activeInHierarchy);
        Assert.Contains(host.World.Objects, o => o.name == Characters.All[2].ObjectName + "DeathMark" && o.activeInHierarchy
            && Vector3.Distance(o.transform.Position, position) < 0.5f);

        // Defeat runs on a timetable: the caption shows first, has given way to the canvas after
        // about two seconds, and the panel with its buttons is up six seconds later.
        host.Step(2.1);
        Assert.False(Get("MF_Text").ActiveSelf);
        Assert.True(Get("MF_Canvas").ActiveSelf);
        host.Step(6);
        Assert.True(Get("MF_Panel").ActiveSelf);
        Assert.True(Get("FailHomeButton").ActiveSelf);
        // A lost mission must not unlock anything, so the entry that a win sets to 1 still reads
        // 0.
        Assert.Equal(0, host.Settings.GetInt(FlowKeys.Level(1)));
        Assert.True(host.Press("FailRestartButton"));
        host.Step(0.1);
        Assert.Equal(MainScene.Name, host.ActiveSceneName);
        Assert.True(Get("InstructionPanel").ActiveSelf);
        // Play is not called again, so the restart itself has to bring back the character chosen
        // before.
        Assert.Equal(Characters.All[2].ObjectName, host.FindWithTag(FlowKeys.PlayerTag)!.name);
    }

    [Fact]
    public void Pause_holds_the_game_and_its_buttons_resume_or_go_home()
    {
        Play(1);
        host.Press("ContinueButton");
        Assert.True(host.Press("PauseButton"));
        Assert.True(Get("Pause_panel").ActiveSelf);
        Assert.Equal(GameHandler.PausedTimeScale, Time.timeScale);
        Assert.True(host.Press("ResumeButton"));
        Assert.False(Get("Pause_panel").ActiveSelf);
        Assert.Equal(1f, Time.timeScale);

        host.Press("PauseButton");
        Assert.True(host.Press("PauseHomeButton"));
        host.Step(0.1);
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
        // The time scale is static and outlasts the scene. If leaving did not restore it, the
        // loading screen and the menu would run at the paused rate.
        Assert.Equal(1f, Time.timeScale);
        // Half a second more than the loading screen's own wait, so the change of scene has surely
        // happened.
        host.Step(LoadingLevel.WaitSeconds + 0.5);
        Assert.Equal(FlowKeys.MainMenu, host.ActiveSceneName);
    }

    [Fact]
    public void Every_button_has_its_own_name_and_does_something()
    {
        Play(1);
        // The driving and flight pads are held, not clicked: their kits read them every frame.
        var held = new HashSet<UiButton?>();
        foreach (var o in host.World.Objects)
        {
            // A level need not contain these kits, and a kit's button may be unset, which is why
            // the set accepts null; only buttons found in the scene are looked up in it.
            if (o.GetComponent<CarControls>() is { } car)
                held.UnionWith([car.throttleButton, car.brakeButton, car.leftButton, car.rightButton, car.handbrakeButton]);
            if (o.GetComponent<DroneControls>() is { } drone)
                held.UnionWith([drone.upButton, drone.downButton, drone.yawLeftButton, drone.yawRightButton]);
        }
        var names = new List<string>();
        foreach (var o in host.World.Objects)
        {
            var b = o.GetComponent<UiButton>();
            if (b == null) continue;
            names.Add(o.name);
            Assert.True(b.onClick.ListenerCount > 0 || held.Contains(b), o.name + " does nothing");
        }
        // Press finds a button by its name, so two with the same name would leave it open which
        // one a test has pressed.
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var expected in new[] { "ContinueButton", "PauseButton", "ResumeButton", "PauseRestartButton", "PauseHomeButton",
                     "NextButton", "CompleteRestartButton", "CompleteHomeButton", "FailRestartButton", "FailHomeButton" })
            Assert.Contains(expected, names);
    }

    /// <summary>
    /// The robot starts at 120 health, which would earn three stars. Giving the changed form 10 or
    /// 75 makes the rating show whose health was read: one star for the car, two for the lion.
    /// </summary>
    [Theory]
    [InlineData("car", 10, 1)]
    [InlineData("lion", 75, 2)]
    public void A_mission_won_in_another_form_is_rated_by_that_form_and_it_celebrates(string form, int health, int stars)
    {
        Play(1, 1);
        host.Press("ContinueButton");
        host.Step(0.1);
        var entry = Characters.All[1];
        Assert.True(host.Press(form == "car" ? "CAr_btn" : "lion_btn"));
        // Leaves time for the change of form to finish; after it the player tag must belong to the
        // new form.
        host.Step(1.7);
        var active = Get(entry.name + (form == "car" ? "_Car" : "_Lion"));
        Assert.Same(active, host.FindWithTag(FlowKeys.PlayerTag));
        active.GetComponent<CharacterStatusC>()!.health = health;

        // Setting the count to the target wins the mission without a fight, and the next frame
        // decides it.
        GameHandler.NOK = level_setting.enemies_count;
        host.StepFrames(1);
        Assert.True(GameHandler.condition_checker);
        Assert.Equal(stars, GameHandler.starsnumber);
        Assert.Equal(stars, host.Settings.GetInt(FlowKeys.Stars(1)));
        // The robot is switched out while another form plays, so the victory pose must go to the
        // active form and not to it.
        Assert.NotEqual(GameHandler.VictoryState, Get(entry.ObjectName).GetComponent<Animator>()!.CurrentState);
        if (form == "lion") Assert.Equal(GameHandler.VictoryState, active.GetComponent<Animator>()!.CurrentState);
        NoErrors();
    }

    /// <summary>
    /// Coins are normally paid only when the victory wait ends, and both buttons leave the scene
    /// before that, so the payment must be made on the way out.
    /// </summary>
    [Theory]
    [InlineData("PauseHomeButton")]
    [InlineData("PauseRestartButton")]
    public void Leaving_through_the_pause_panel_during_the_victory_wait_still_pays_the_coins(string button)
    {
        host.Settings.SetInt(FlowKeys.Score, 250);
        Play(1);
        host.Press("ContinueButton");
        GameHandler.NOK = level_setting.enemies_count;
        // One second falls inside the wait of about five: the mission is decided, but the coins
        // are not due yet.
        host.Step(1);
        Assert.True(GameHandler.condition_checker);
        Assert.True(host.Press("PauseButton"));
        Assert.True(host.Press(button));
        host.Step(0.1);
        // The amount follows the level's target, not its number of enemies, since props can count
        // as well.
        int paid = 250 + Levels.All[0].target * GameHandler.CoinsPerObjective;
        Assert.Equal(paid, host.Settings.GetInt(FlowKeys.Score));
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Level(1)));
        if (button == "PauseRestartButton")
        {
            Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), Get("Score").GetComponent<UiText>()!.text);
            // Runs past the length of the earlier wait, so a payment left over from the old scene
            // and made a second time would show here.
            host.Step(8);
            Assert.Equal(paid, host.Settings.GetInt(FlowKeys.Score));
        }
    }

    [Fact]
    public void The_pause_panel_offers_rate_and_more_games()
    {
        Play(1);
        host.Press("ContinueButton");
        Assert.True(host.Press("PauseButton"));
        // Kept in a variable because the rate button leaves the scene, and the addresses are
        // compared after that.
        var handler = Get("GameHandler").GetComponent<GameHandler>()!;
        Assert.True(Get("MoreGamesButton").activeInHierarchy);
        Assert.True(host.Press("MoreGamesButton"));
        Assert.Equal([handler.developerPageUrl], host.OpenedUrls);
        // Opening the developer page keeps the player in the paused game, whereas rating opens the
        // store page and also goes back to the menu.
        Assert.True(Get("Pause_panel").ActiveSelf);
        Assert.True(host.Press("RateButton"));
        host.Step(0.1);
        // The list must hold both addresses in the order pressed, so a page opened twice would
        // fail as well.
        Assert.Equal([handler.developerPageUrl, handler.storePageUrl], host.OpenedUrls);
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
        Assert.Equal(1f, Time.timeScale);
    }
}
