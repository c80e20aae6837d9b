/*
 * Times the panels that follow a mission and checks the button that completes a level. The panel
 * tests need no mission: they load the plain start scene, build a panel with hidden parts and
 * activate it. Reveal steps one frame at a time and notes when each part first shows, and
 * AssertTimes compares those moments with the timetable. Times are game time from activation, so
 * the pause test can stop the clock in the middle of a sequence.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Tests.Flow;

public class ResultPanelTests
{
    const double Frame = 1 / 60.0;

    /// <summary>Activates the panel, runs it for the given seconds and returns when each part first showed.</summary>
    static Dictionary<string, double> Reveal(MissionScene m, SceneObject panel, string[] parts, double seconds, Action<double>? during = null)
    {
        var shownAt = new Dictionary<string, double>();
        // Taken before activation, so the delay until the panel's first frame counts towards the
        // measured times.
        double start = Time.time;
        panel.SetActive(true);
        while (Time.time - start < seconds)
        {
            m.host.StepFrames(1);
            double t = Time.time - start;
            during?.Invoke(t);
            // Only the first showing is kept; a part that hides again later goes unnoticed.
            foreach (var p in parts)
                if (!shownAt.ContainsKey(p) && m.Shown(p)) shownAt[p] = t;
        }
        return shownAt;
    }

    static SceneObject CompletePanel()
    {
        var panel = new SceneObject("Complete panel");
        // Switched off before the component is added, so the sequence cannot begin until a test
        // activates the panel.
        panel.SetActive(false);
        var c = panel.AddComponent<missionComp>();
        // Parts are children of the panel, so Shown needs both the part and the panel to be
        // active.
        SceneObject Part(string name) { var o = new SceneObject(name, panel.transform); o.SetActive(false); return o; }
        c.MCCanvas = Part("MCCanvas");
        c.star1 = Part("star1"); c.star2 = Part("star2"); c.star3 = Part("star3");
        c.Next = Part("Next"); c.Home = Part("Home"); c.restart = Part("restart");
        return panel;
    }

    /// <summary>
    /// A null time means that the part must not have shown at all during the run.
    /// </summary>
    static void AssertTimes(Dictionary<string, double> shownAt, params (string part, double? at)[] expected)
    {
        foreach (var (part, at) in expected)
        {
            if (at == null) { Assert.False(shownAt.ContainsKey(part), $"{part} showed at {shownAt.GetValueOrDefault(part):0.000}"); continue; }
            Assert.True(shownAt.TryGetValue(part, out var t), $"{part} never showed");
            // Within two frames: the sequence starts on the panel's first frame.
            Assert.InRange(t, at.Value, at.Value + 2 * Frame + 1e-9);
        }
    }

    /// <summary>
    /// Columns are the rating, the time of each star and the time of Next. Home and restart follow
    /// Next by 1 s and 2 s, so with three stars they come at 7.7 s and 8.7 s, inside the 10 s run.
    /// </summary>
    [Theory]
    [InlineData(1, 3.7, null, null, 4.7)]
    [InlineData(2, 3.7, 5.2, null, 6.2)]
    [InlineData(3, 3.7, 4.7, 5.7, 6.7)]
    [InlineData(0, null, null, null, 4.7)] // no rating: no star, the buttons after 1 s
    public void The_complete_panel_shows_body_stars_and_buttons_on_its_timetable(int stars, double? s1, double? s2, double? s3, double next)
    {
        using var m = new MissionScene();
        m.host.LoadScene(MissionScene.StartName);
        // Set after the scene is constructed, because its constructor resets the rating to 0.
        GameHandler.starsnumber = stars;
        var shownAt = Reveal(m, CompletePanel(), ["MCCanvas", "star1", "star2", "star3", "Next", "Home", "restart"], 10);
        AssertTimes(shownAt, ("MCCanvas", 1.7), ("star1", s1), ("star2", s2), ("star3", s3),
            ("Next", next), ("Home", next + 1), ("restart", next + 2));
    }

    [Fact]
    public void The_failed_panel_shows_its_body_then_three_buttons_one_and_a_half_seconds_apart()
    {
        using var m = new MissionScene();
        m.host.LoadScene(MissionScene.StartName);
        var panel = new SceneObject("Failed panel");
        panel.SetActive(false);
        var f = panel.AddComponent<missionFail>();
        SceneObject Part(string name) { var o = new SceneObject(name, panel.transform); o.SetActive(false); return o; }
        f.MCFail = Part("MCFail");
        f.btn1 = Part("btn1"); f.btn2 = Part("btn2"); f.btn3 = Part("btn3");
        var shownAt = Reveal(m, panel, ["MCFail", "btn1", "btn2", "btn3"], 7);
        AssertTimes(shownAt, ("MCFail", 1.7), ("btn1", 3.2), ("btn2", 4.7), ("btn3", 6.2));
    }

    [Fact]
    public void A_pause_holds_the_sequence()
    {
        using var m = new MissionScene();
        m.host.LoadScene(MissionScene.StartName);
        GameHandler.starsnumber = 3;
        var panel = CompletePanel();
        panel.SetActive(true);
        m.host.Step(1);
        Time.timeScale = GameHandler.PausedTimeScale;
        m.host.Step(30);
        Assert.False(m.Shown("MCCanvas"));
        Time.timeScale = 1;
        // 1 s before the pause and 0.65 s after it make 1.65 s, just short of the body's 1.7 s;
        // 0.1 s more crosses it. The 30 paused seconds may therefore add almost no game time.
        m.host.Step(0.65);
        Assert.False(m.Shown("MCCanvas"));
        m.host.Step(0.1);
        Assert.True(m.Shown("MCCanvas"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void Level_complete_marks_the_stored_level_and_returns_to_the_first_scene(int level)
    {
        using var m = new MissionScene();
        // Starts in a scene other than the expected one, so the last check proves that a scene
        // change took place.
        m.host.LoadScene(FlowKeys.MainMenuLoading);
        m.Settings.SetInt(FlowKeys.CurrentLevel, level);
        new SceneObject("Button").AddComponent<missionComplete>().LevelComplete();
        Assert.Equal(1, m.Settings.GetInt("Level" + level));
        // Completing a level must not write the mark of the level after it.
        Assert.Equal(0, m.Settings.GetInt("Level" + (level + 1)));
        m.host.StepFrames(1);
        Assert.Equal(MissionScene.StartName, m.host.ActiveSceneName);
    }
}
