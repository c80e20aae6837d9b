/*
 * Plays whole missions and checks how they are decided, rated, stored and paid. Values set on
 * MissionScene, such as target and playerHealth, shape the mission that Play or a restart builds
 * next. Kills raise the static count GameHandler.NOK, and the following frame compares it with the
 * level's target. A win stores the level and stars at once, shows the victory pose for three
 * seconds and pays the coins with the canvas at five. Static values outlive a mission, so several
 * tests play twice to show that they are reset.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;

namespace Quadform.Game.Tests.Flow;

public class MissionDecisionTests
{
    /// <summary>
    /// When both happen before the same frame, the win is judged first. When the player's death
    /// gets a frame of its own, the loss is settled and the later kill cannot overturn it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaching_the_target_in_the_frame_the_player_dies_completes_but_an_earlier_death_fails(bool sameFrame)
    {
        using var m = new MissionScene();
        m.Play(level: 2);
        var enemy = m.EnemiesOfLevel(2).Single();
        MissionScene.Kill(m.PlayerStatus);
        if (!sameFrame) m.host.StepFrames(1);
        MissionScene.Kill(enemy);
        m.host.StepFrames(1);

        // This flag is true after a loss as well as a win: it says that the mission is decided,
        // not how.
        Assert.True(GameHandler.condition_checker);
        Assert.Equal(sameFrame, m.Shown("Mc_P"));
        Assert.Equal(!sameFrame, m.Shown("MF_Text"));
        // The player has just died, so a win here earns the lowest rating of one star.
        Assert.Equal(sameFrame ? 1 : 0, m.Settings.GetInt("Stars2"));
        m.host.Step(7);
        Assert.Equal(sameFrame, m.Shown("MC_Canvas"));
        Assert.Equal(!sameFrame, m.Shown("MF_Canvas"));
        Assert.Equal(sameFrame ? 1 : 0, m.Settings.GetInt("Level2"));
    }

    [Fact]
    public void A_level_with_target_zero_completes_on_the_first_late_frame_and_a_stale_target_is_never_compared()
    {
        using var m = new MissionScene { target = 0 };
        // A kill count of zero already meets a target of zero, so the decision falls within Play.
        m.Play(level: 1);
        Assert.True(GameHandler.condition_checker);
        Assert.Equal(1, m.Settings.GetInt("Level1"));

        // A target of 0 left by the mission above must not complete a level whose target is 1.
        m.target = 1;
        Assert.Equal(0, level_setting.enemies_count);
        m.Play(level: 1);
        Assert.False(GameHandler.condition_checker);
        Assert.Equal(1, level_setting.enemies_count);
    }

    /// <summary>
    /// The tested edges put 0 to 69 at one star, 70 to 99 at two and 100 upwards at three. Health
    /// of 150 still gives three, as the value is not taken as a share of a maximum.
    /// </summary>
    [Theory]
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    [InlineData(0, 1)]
    [InlineData(150, 3)]
    [InlineData(-5, 0)] // below zero rates nothing
    public void Stars_come_from_absolute_health(int health, int stars)
    {
        // The zero target completes the mission at the start, so the health is rated just as it
        // was set.
        using var m = new MissionScene { target = 0, playerHealth = health };
        m.Play(level: 3);
        Assert.Equal(stars, GameHandler.starsnumber);
        Assert.Equal(stars, m.Settings.GetInt("Stars3"));
    }

    [Fact]
    public void A_replayed_level_takes_the_later_lower_rating_and_the_restart_resets_the_counters()
    {
        using var m = new MissionScene { target = 0 };
        m.Play(level: 1);
        Assert.Equal(3, m.Settings.GetInt("Stars1"));

        // These values take effect when the restart rebuilds the mission. Health of 50 earns one
        // star, which must replace the stored three: the last result counts, not the best.
        m.playerHealth = 50;
        m.target = 1;
        m.handler.Restart();
        m.host.StepFrames(2);
        Assert.Equal(FlowKeys.MainScene, m.host.ActiveSceneName);
        Assert.False(GameHandler.condition_checker);
        MissionScene.Kill(m.EnemiesOfLevel(1).Single());
        m.host.StepFrames(1);
        Assert.Equal(1, m.Settings.GetInt("Stars1"));
    }

    /// <summary>
    /// Each kill pays 100 coins, and the count is read at payment time. An eighth kill during the
    /// wait therefore raises the pay from 700 to 800, although seven had already won the mission.
    /// </summary>
    [Theory]
    [InlineData(false, 700)]
    [InlineData(true, 800)]
    public void The_level_is_stored_at_the_decision_and_the_coins_five_seconds_later(bool killDuringVictory, int coins)
    {
        using var m = new MissionScene { target = 7, enemiesPerLevel = 8 };
        m.Settings.SetInt(FlowKeys.Score, 40);
        m.Play(level: 2);
        var enemies = m.EnemiesOfLevel(2).ToList();
        for (int i = 0; i < 7; i++) MissionScene.Kill(enemies[i]);
        m.host.StepFrames(1);
        Assert.Equal(1, m.Settings.GetInt("Level2"));
        Assert.True(m.Shown("Mc_P"));
        Assert.Equal("Robot0", m.handler.Player!.name);
        Assert.Equal(GameHandler.VictoryState, m.handler.Player.GetComponent<Platform.Anim.Animator>()!.CurrentState);

        m.host.Step(2);
        if (killDuringVictory) MissionScene.Kill(enemies[7]);
        // This makes 3.1 seconds since the decision, so the pose has given way to the text. The
        // next steps reach 4.9, still unpaid, and then 5.1, when the coins and canvas arrive.
        m.host.Step(1.1);
        Assert.False(m.Shown("Mc_P"));
        Assert.True(m.Shown("MC_Text"));
        m.host.Step(1.8);
        Assert.Equal(40, m.Settings.GetInt(FlowKeys.Score));
        Assert.False(m.Shown("MC_Canvas"));
        m.host.Step(0.2);
        Assert.False(m.Shown("MC_Text"));
        Assert.True(m.Shown("MC_Canvas"));
        Assert.Equal(40 + coins, m.Settings.GetInt(FlowKeys.Score));
        Assert.Equal(coins.ToString(), m.handler.CompleteScore!.text);
        Assert.Equal((40 + coins).ToString(), m.handler.Score!.text); // the on-screen total takes the pay at once
    }

    [Fact]
    public void An_enemy_killed_twice_in_one_frame_counts_once()
    {
        using var m = new MissionScene { target = 2, enemiesPerLevel = 2 };
        m.Play(level: 1);
        var enemy = m.EnemiesOfLevel(1).First();
        MissionScene.Kill(enemy);
        // Further deaths of the same enemy must not count. If they did, the count would reach the
        // target of 2 and complete the mission.
        enemy.Death();
        enemy.Death();
        m.host.StepFrames(1);
        Assert.Equal(1, GameHandler.NOK);
        Assert.False(GameHandler.condition_checker);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(15, true, false)]
    [InlineData(38, true, false)]
    [InlineData(10, false, true)]
    [InlineData(20, false, true)]
    [InlineData(2, false, false)]
    public void The_counter_display_shows_the_count_from_the_first_frame_on_its_levels(int level, bool car, bool ambulance)
    {
        // Level 38 is the highest case, so that many levels are built. The target of 5 keeps the
        // single kill below from ending the mission.
        using var m = new MissionScene { levels = 38, target = 5, enemiesPerLevel = 1 };
        m.Play(level);
        Assert.Equal(car || ambulance, m.Shown("Counter"));
        Assert.Equal(car, m.Shown("Car_Icon"));
        Assert.Equal(ambulance, m.Shown("Amb_Icon"));
        // The counter must read 0 before any kill, while on levels without a counter the text
        // stays empty.
        string shown = car || ambulance ? "0" : "";
        Assert.Equal(shown, m.handler.Ambulanscounter!.text);
        MissionScene.Kill(m.EnemiesOfLevel(level).Single());
        m.host.StepFrames(1);
        Assert.Equal(car || ambulance ? "1" : "", m.handler.Ambulanscounter.text);
    }

    /// <summary>
    /// The stored level counts from 1 and the item from 0, so 2 and 1 give Level2 and Robot1. A bad
    /// level and a bad item each fall back to their own first entry and leave a line in the log.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Level2", "Robot1", false)]
    [InlineData(0, 0, "Level1", "Robot0", true)]   // a fresh save has no level stored
    [InlineData(99, 0, "Level1", "Robot0", true)]
    [InlineData(-4, 0, "Level1", "Robot0", true)]
    [InlineData(1, 7, "Level1", "Robot0", true)]
    [InlineData(1, -1, "Level1", "Robot0", true)]
    public void Stored_values_outside_the_lists_fall_back_to_the_first_level_and_character(int stored, int item, string level, string character, bool logged)
    {
        // With a target of zero the mission completes at once, so the stored level number can be
        // checked without a kill.
        using var m = new MissionScene { target = 0 };
        m.Play(stored, item);
        Assert.Equal(level, m.levelObjects.Single(l => l.activeInHierarchy).name);
        Assert.Equal(character, m.handler.Player!.name);
        Assert.True(m.Shown(character));
        Assert.Equal(logged, m.host.LogLines.Any(l => l.Contains("falls back") || l.Contains("playing")));
        // The completion is written for the level that was actually played.
        Assert.Equal(1, m.Settings.GetInt("Level" + m.handler.CurrentLevelNumber));
        Assert.Equal(level, "Level" + m.handler.CurrentLevelNumber);
    }

    [Fact]
    public void Scene_start_sets_up_the_briefing_and_continue_hands_over_the_controls()
    {
        using var m = new MissionScene();
        // The score is stored before Play, because the handler must show it from the start of the
        // scene.
        m.Settings.SetInt(FlowKeys.Score, 1234);
        m.Play(level: 1, item: 1);
        Assert.Equal("1234", m.handler.Score!.text);
        Assert.True(m.Shown("InstructionPanel"));
        Assert.False(m.Shown("MobileInput"));
        Assert.False(m.Shown("After_mc"));
        Assert.False(m.Shown("Mc_P"));
        Assert.True(m.Shown("Portrait1"));
        Assert.False(m.Shown("Portrait0"));
        Assert.Equal(new System.Numerics.Vector3(10, 0, -1), m.handler.Player!.transform.Position);
        m.handler.Continue();
        Assert.False(m.Shown("InstructionPanel"));
        Assert.True(m.Shown("MobileInput"));
    }

    /// <summary>
    /// The target of 2 is never matched exactly at a frame, since the count is 1 and then 3. The
    /// check must therefore accept any count at or above the target, and must come before the check
    /// for the player's death.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_count_that_steps_past_the_target_in_one_frame_completes_once_and_before_the_loss(bool playerDiesToo)
    {
        using var m = new MissionScene { target = 2, enemiesPerLevel = 4 };
        m.Play(level: 1);
        var enemies = m.EnemiesOfLevel(1).ToList();
        MissionScene.Kill(enemies[0]);
        m.host.StepFrames(1);
        Assert.False(GameHandler.condition_checker);

        // One blast takes two more: the count goes from 1 to 3 within the frame.
        MissionScene.Kill(enemies[1]);
        MissionScene.Kill(enemies[2]);
        if (playerDiesToo) MissionScene.Kill(m.PlayerStatus);
        m.host.StepFrames(1);
        Assert.Equal(3, GameHandler.NOK);
        Assert.True(GameHandler.condition_checker);
        Assert.True(m.Shown("Mc_P"));
        Assert.False(m.Shown("MF_Text"));
        Assert.Equal(1, m.Settings.GetInt("Level1"));

        // A kill after the decision must not decide the mission again, but it still pays: four
        // kills make 400 coins.
        MissionScene.Kill(enemies[3]);
        m.host.Step(7);
        Assert.True(m.Shown("MC_Canvas"));
        Assert.False(m.Shown("MF_Canvas"));
        Assert.Equal(400, m.Settings.GetInt(FlowKeys.Score));
    }

    [Fact]
    public void Each_mission_starts_with_no_stars_so_an_unrated_completion_shows_none_of_the_last_ones()
    {
        using var m = new MissionScene { target = 0 };
        m.Play(level: 1);
        Assert.Equal(3, GameHandler.starsnumber);

        // The target stays at zero, so the restarted mission completes too. Negative health sets
        // no rating, and without a reset the three stars of the first mission would still be
        // there.
        m.playerHealth = -5; // cannot be rated
        m.handler.Restart();
        m.host.StepFrames(2);
        Assert.True(GameHandler.condition_checker);
        Assert.Equal(0, GameHandler.starsnumber);
    }

    /// <summary>
    /// Leaving during the wait must pay the coins right then, and leaving after the panel must not
    /// pay them again. All three cases end at 340, from the 40 stored and three kills at 100 each.
    /// </summary>
    [Theory]
    [InlineData("Home")]
    [InlineData("Restart")]
    [InlineData("HomeAfterThePanel")]
    public void The_coins_of_a_won_mission_are_paid_once_even_when_it_is_left_during_the_victory_wait(string leave)
    {
        using var m = new MissionScene { target = 3, enemiesPerLevel = 3 };
        m.Settings.SetInt(FlowKeys.Score, 40);
        m.Play(level: 2);
        foreach (var e in m.EnemiesOfLevel(2)) MissionScene.Kill(e);
        m.host.StepFrames(1);
        Assert.True(GameHandler.condition_checker);
        m.host.Step(leave == "HomeAfterThePanel" ? 5.2 : 1);
        m.handler.Pause();
        if (leave == "Restart") m.handler.Restart();
        else m.handler.Home();
        m.host.StepFrames(2);
        Assert.Equal(340, m.Settings.GetInt(FlowKeys.Score));
        Assert.Equal(3, m.Settings.GetInt("Stars2"));
        Assert.Equal(1, m.Settings.GetInt("Level2"));
        // The new mission already shows 340, so the payment has to be stored before the restarted
        // scene reads the score.
        if (leave == "Restart") Assert.Equal("340", m.handler.Score!.text);
        // Six more seconds outlast the five second wait, so a payment still pending from the old
        // mission would show up here.
        m.host.Step(6);
        Assert.Equal(340, m.Settings.GetInt(FlowKeys.Score));
    }
}
