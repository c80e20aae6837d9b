/*
 * Checks the level map: which levels are open, which one beats, what a click stores and loads, and
 * what a reset clears. Progress lives in the stored settings, so a test writes keys first, builds
 * the map, and reads the manager and its buttons as short strings with one character per level.
 * The later tests cover the neighbouring components that write the same kind of keys: completing a
 * level, opening the next one, and choosing the story section.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Menus;

public class LevelMapTests
{
    sealed class Map
    {
        public LevelManager manager = null!;
        public readonly List<SceneObject> buttons = new();
    }

    /// <summary>
    /// Builds a manager with one button per level; by default the playable limit is so high that it
    /// never restricts anything.
    /// </summary>
    static Map Build(FlowStage s, int levels, int playable = int.MaxValue)
    {
        var map = new Map();
        s.Load(_ =>
        {
            var m = new SceneObject("LevelManager").AddComponent<LevelManager>();
            m.MadIcons = new SceneObject[levels];
            m.Star1 = new SceneObject[levels];
            m.Star2 = new SceneObject[levels];
            m.Star3 = new SceneObject[levels];
            m.Blink_level = new UiMaterial("Blink", Platform.Render.Color.FromHex("#F39C12"));
            m.PlayableLevels = playable;
            for (int i = 0; i < levels; i++)
            {
                // Array index i holds level i + 1, so the first button is level 1.
                var b = new SceneObject("Level" + (i + 1));
                b.AddComponent<UiImage>();
                // The pulse starts switched off, so one found enabled later was turned on by the
                // manager.
                b.AddComponent<UiPulse>().enabled = false;
                new SceneObject("Face", b.transform);
                new SceneObject("Lock", b.transform);
                m.MadIcons[i] = b;
                m.Star1[i] = FlowStage.Hidden("Star1", b.transform);
                m.Star2[i] = FlowStage.Hidden("Star2", b.transform);
                m.Star3[i] = FlowStage.Hidden("Star3", b.transform);
                map.buttons.Add(b);
            }
            map.manager = m;
        });
        return map;
    }

    /// <summary>
    /// One character per button, "o" for open and "-" for locked; the index is shifted because the
    /// manager counts levels from 1.
    /// </summary>
    static string Open(Map map) => string.Concat(map.buttons.Select((b, i) => map.manager.IsLocked(i + 1) ? "-" : "o"));

    /// <summary>
    /// A button counts as beating only with both its pulse enabled and a material on its image, so
    /// doing half the job shows as ".".
    /// </summary>
    static string Beating(Map map) =>
        string.Concat(map.buttons.Select(b => b.GetComponent<UiPulse>()!.enabled && b.GetComponent<UiImage>()!.material != null ? "*" : "."));

    /// <summary>
    /// The level after the highest completed one opens and beats. With only 2 stored, the highest
    /// is 2, so 2 and 3 are open, 3 beats, and 1 stays locked because it has no key of its own.
    /// With all six stored there is no seventh level: the next level stays at 6 and nothing beats.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "o-----", "*.....", 1)]
    [InlineData(new[] { 1, 2, 3 }, "oooo--", "...*..", 4)]
    [InlineData(new[] { 2 }, "-oo---", "..*...", 3)] // the gap NextLevelOpen leaves: level 1 stays locked
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, "oooooo", "......", 6)]
    public void Completed_levels_open_with_the_one_after_the_highest_which_beats(int[] completed, string open, string beating, int next)
    {
        using var s = new FlowStage();
        // Written before the map is built, so the manager finds the progress in its first frame.
        foreach (var n in completed) s.Settings.SetInt(FlowKeys.Level(n), 1);
        var map = Build(s, 6);
        Assert.Equal(open, Open(map));
        Assert.Equal(beating, Beating(map));
        Assert.Equal(next, map.manager.NextLevel);
        Assert.Equal(6, map.manager.TotalNumberOfLevels);
    }

    [Fact]
    public void Levels_not_built_yet_stay_locked_whatever_is_stored_and_nothing_past_them_beats()
    {
        using var s = new FlowStage();
        // Level 5 is stored as completed but lies above the playable limit of 3. Level 4, which
        // would follow 3, is above it too, so nothing is left to beat.
        foreach (var n in new[] { 1, 2, 3, 5 }) s.Settings.SetInt(FlowKeys.Level(n), 1);
        var map = Build(s, 6, playable: 3);
        Assert.Equal("ooo---", Open(map));
        Assert.Equal("......", Beating(map));
        // Neither the level after the last playable one nor a stored one beyond the limit may
        // start, so the scene stays and no current level is written.
        map.manager.MadClick(4);
        map.manager.MadClick(5);
        s.host.StepFrames(1);
        Assert.Equal(FlowStage.Stage, s.Scene);
        Assert.False(s.Settings.HasKey(FlowKeys.CurrentLevel));
    }

    [Fact]
    public void An_open_level_stores_its_number_and_loads_the_next_scene_a_locked_one_does_nothing()
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Level(1), 1);
        var map = Build(s, 6);
        // With level 1 completed only 1 and 2 are open: 3 is locked, while 0 and 7 lie outside the
        // range 1 to 6 and must be ignored without an exception.
        map.manager.MadClick(3);
        map.manager.MadClick(0);
        map.manager.MadClick(7);
        s.host.StepFrames(1);
        Assert.Equal(FlowStage.Stage, s.Scene);
        Assert.False(s.Settings.HasKey(FlowKeys.CurrentLevel));

        map.manager.MadClick(2);
        s.host.StepFrames(1);
        Assert.Equal(2, s.Settings.GetInt(FlowKeys.CurrentLevel));
        Assert.Equal(FlowKeys.GameLoading, s.Scene);
    }

    [Fact]
    public void Stars_show_by_the_stored_rating_and_reset_keeps_them_and_the_coins()
    {
        using var s = new FlowStage();
        // Ratings outside 1 to 3 show no stars, so 7 and -1 read the same as 0 and the map gives
        // "312000".
        int[] stars = [3, 1, 2, 0, 7, -1];
        for (int i = 0; i < stars.Length; i++)
        {
            s.Settings.SetInt(FlowKeys.Stars(i + 1), stars[i]);
            s.Settings.SetInt(FlowKeys.Level(i + 1), 1);
        }
        s.Settings.SetInt(FlowKeys.Score, 450);
        var map = Build(s, 6);
        // Star1 is looked at first, then Star3 before Star2, so the highest lit star gives the
        // digit. The function captures the variable map, not the object in it, so after a later
        // assignment it reads the new map.
        string Shown() => string.Concat(map.buttons.Select(b => b.transform.Find("Star1")!.sceneObject.ActiveSelf ? (b.transform.Find("Star3")!.sceneObject.ActiveSelf ? "3" : b.transform.Find("Star2")!.sceneObject.ActiveSelf ? "2" : "1") : "0"));
        Assert.Equal("312000", Shown());
        var ads = AdRecorder.On(FlowKeys.AdsManager);

        map.manager.AskReset();
        // The builder sets no reset panel, so this holds through the null case, and asking for a
        // reset has to work without one.
        Assert.True(map.manager.ResetPanel == null || map.manager.ResetPanel.activeInHierarchy);
        map.manager.Reset();
        Assert.Equal(["ShowInterstitial"], ads.calls);
        s.host.StepFrames(1);
        Assert.Equal(FlowKeys.LevelManager, s.Scene);
        // The default of -1 tells a key that was written as 0 from one that was removed; reset has
        // to write the zeros.
        for (int i = 1; i <= 6; i++) Assert.Equal(0, s.Settings.GetInt(FlowKeys.Level(i), -1));
        Assert.Equal(3, s.Settings.GetInt(FlowKeys.Stars(1)));
        Assert.Equal(450, s.Settings.GetInt(FlowKeys.Score));

        // A fresh map shows that the cleared levels and the kept stars come from the stored
        // settings, not from the old manager.
        var again = Build(s, 6);
        Assert.Equal("o-----", Open(again));
        // Points the local function above at the new map before the stars are read again.
        map = again;
        Assert.Equal("312000", Shown());
    }

    [Fact]
    public void Back_goes_to_the_character_screen_and_escape_closes_the_reset_question_first()
    {
        using var s = new FlowStage();
        var map = Build(s, 3);
        map.manager.ResetPanel = FlowStage.Hidden("ResetPanel");
        // With the question open, the first Escape is used up by closing it; only the second one
        // leaves the map.
        map.manager.AskReset();
        s.host.TapKey(Platform.Input.Key.Escape);
        s.host.StepFrames(2);
        Assert.False(map.manager.ResetPanel.activeInHierarchy);
        Assert.Equal(FlowStage.Stage, s.Scene);
        s.host.TapKey(Platform.Input.Key.Escape);
        s.host.StepFrames(2);
        Assert.Equal(FlowKeys.ShopLoading, s.Scene);
    }

    [Fact]
    public void Completing_and_opening_the_next_level_write_the_keys_of_the_stored_level()
    {
        using var s = new FlowStage();
        s.Load(_ => new SceneObject("Button").AddComponent<LevelManagerFunctions>());
        s.Settings.SetInt(FlowKeys.CurrentLevel, 4);
        // Called without a manager in the scene, so the level number can only come from the stored
        // current level, here 4.
        LevelManager.LevelCompleted();
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.Level(4)));

        // Moves the stored level from 4 to 5 and also writes the key of level 5, so the map will
        // count 5 as open before it has been played.
        s.Get("Button").GetComponent<LevelManagerFunctions>()!.NextLevelOpen();
        s.host.StepFrames(1);
        Assert.Equal(5, s.Settings.GetInt(FlowKeys.CurrentLevel));
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.Level(5)));
        Assert.Equal(FlowKeys.LevelManager, s.Scene);
    }

    /// <summary>
    /// Null means that the key was never stored. There are two sections, so 3 is the first value
    /// past the end, while 0 and -4 lie below the start; all of these fall back to section 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void The_stored_story_picks_the_section_and_one_out_of_range_shows_the_first(int? stored, int shown)
    {
        using var s = new FlowStage();
        if (stored is { } v) s.Settings.SetInt(FlowKeys.Story, v);
        LevelDecider decider = null!;
        s.Load(_ =>
        {
            decider = new SceneObject("Decider").AddComponent<LevelDecider>();
            decider.LevelManagerSection = [FlowStage.Hidden("Section1"), FlowStage.Hidden("Section2")];
        });
        // Both sections are checked, so showing the two together fails as well.
        Assert.Equal(shown == 1, s.Shown("Section1"));
        Assert.Equal(shown == 2, s.Shown("Section2"));
        Assert.Equal(shown, decider.ShownSection);
    }

    [Fact]
    public void A_story_button_stores_its_section_and_goes_through_its_loading_screen()
    {
        using var s = new FlowStage();
        s.Load(_ => new SceneObject("Story").AddComponent<StoryModeHandler>());
        // The section is stored before the scene changes, since the map reads it from the settings
        // after the loading screen.
        s.Get("Story").GetComponent<StoryModeHandler>()!.GotoLevelManagerScene(2);
        s.host.StepFrames(1);
        Assert.Equal(2, s.Settings.GetInt(FlowKeys.Story));
        Assert.Equal(FlowKeys.StorytoLevelManagerLoading, s.Scene);
    }
}
