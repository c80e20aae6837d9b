/*
 * Walks the screens around a mission as a player would, from start-up through menu, shop, level
 * map and loading screens, and checks where each button or timed wait leads. Most tests load a
 * scene, act through Press and follow the scene changes with WaitFor, then read the outcome from
 * the screen or from the saved settings. Progress, coins and choices live in the settings under
 * FlowKeys, while the intro bar flag and the audio state are static and outlive a test. FreshRun
 * therefore resets those statics before each test.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Flow;
using Quadform.Scenes.LevelMap;
using Quadform.Scenes.Menu;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Shop;
using Quadform.Scenes.Startup;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public sealed class FlowScenesTests : SceneHostTest
{
    public FlowScenesTests() => FreshRun();

    /// <summary>
    /// Puts the static state back to what a newly started game has. The settings test calls it a
    /// second time to imitate a restart inside one process.
    /// </summary>
    static void FreshRun()
    {
        Handling.NeedBar = true;
        Handling.vloume = true;
        AudioSettings.muted = false;
        AudioSettings.volume = 1f;
    }

    /// <summary>
    /// Fails at once, naming the scene, if the button is missing or refuses. The two frames after
    /// it let a scene change take effect, so the next line may already look at the new scene.
    /// </summary>
    void Press(string button)
    {
        Assert.True(host.Press(button), $"{button} could not be pressed in {host.ActiveSceneName}");
        host.StepFrames(2);
    }

    /// <summary>
    /// Steps a frame at a time until the scene is active, and fails once the limit in game seconds
    /// is passed. If the scene is already there it only runs the two closing frames, in which the
    /// new scene's objects start up. A limit of 0.1 thus means the change should have happened
    /// already.
    /// </summary>
    void WaitFor(string scene, double limit)
    {
        double start = Time.time;
        while (host.ActiveSceneName != scene)
        {
            Assert.True(Time.time - start < limit, $"still in {host.ActiveSceneName} after {limit} s, waiting for {scene}");
            host.StepFrames(1);
        }
        host.StepFrames(2);
    }

    string Text(string name) => Get(name).GetComponent<UiText>()!.text;

    [Fact]
    public void A_new_player_goes_from_the_start_up_screen_to_the_mission_and_back_by_buttons()
    {
        host.LoadScene(0);
        host.Step(0.5);
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);
        Press("StartButton");
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
        host.Step(2.5);
        Assert.InRange(int.Parse(Text("LoadingPercent"), System.Globalization.CultureInfo.InvariantCulture), 30, 80);
        WaitFor(MainMenuScene.Name, LoadingLevel.WaitSeconds + 0.2);

        // Calls the host directly, because here the press is expected to be refused and Press
        // would fail the test.
        Assert.False(host.Press("PlayButton")); // the intro bar runs first on the first visit
        host.Step(3);
        Assert.Equal("0", Text("CoinTotal"));
        Press("PlayButton");
        WaitFor(FlowKeys.ShopLoading, 0.1);
        WaitFor(CharacterShopScene.Name, LoadingLevel.WaitSeconds + 0.2);
        // The first character is owned without buying: merely opening the shop has marked it so.
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Item(Characters.All[0].showcaseName)));
        Assert.Equal(charactershop.Equipped, Text("CharacterPrice"));

        Press("ShopPlayButton");
        // The default of -1 tells a stored index 0 from a key that was never written.
        Assert.Equal(0, host.Settings.GetInt(FlowKeys.CurrentItemInPlay, -1));
        WaitFor(LevelMapScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Assert.True(Get(LevelMapScene.SectionName(1)).activeInHierarchy);
        // The locked button does accept the press, so Press passes; it is the unchanged scene and
        // not a refusal that shows the lock.
        Press(LevelMapScene.ButtonName(2)); // locked: nothing happens
        Assert.Equal(LevelMapScene.Name, host.ActiveSceneName);
        Press(LevelMapScene.ButtonName(1));
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.CurrentLevel));
        Assert.Equal(FlowKeys.GameLoading, host.ActiveSceneName);

        Assert.True(Get("TutorialWindow").activeInHierarchy);
        DesktopControlsTests.ClearsTheBanner(Get("TutorialWindowCard"));
        host.Step(15);
        Assert.Equal(FlowKeys.GameLoading, host.ActiveSceneName); // the window waits for the player
        Press("SkipButton");
        // Skipping stores this flag, and it is the reason the tutorial window stays away on the
        // second visit further down.
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Tutorial));
        Assert.Equal(MainScene.Name, host.ActiveSceneName);
        Assert.True(Get(LevelObjects.ObjectName(1)).activeInHierarchy);

        Press("ContinueButton");
        Press("PauseButton");
        Press("PauseHomeButton");
        WaitFor(MainMenuScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Assert.True(Get("MainButtons").activeInHierarchy); // a later visit: no bar
        Assert.False(Get("IntroBackground").activeInHierarchy);

        // The second time the mission starts after the timed wait.
        Press("PlayButton");
        WaitFor(CharacterShopScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Press("ShopPlayButton");
        WaitFor(LevelMapScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Press(LevelMapScene.ButtonName(1));
        Assert.False(Get("TutorialWindow").activeInHierarchy);
        // Brackets the timed wait: the loading screen must still be up 0.3 s before it ends, and
        // the mission must be there within 0.5 s after that check.
        host.Step(loading_handler.WaitSeconds - 0.3);
        Assert.Equal(FlowKeys.GameLoading, host.ActiveSceneName);
        WaitFor(MainScene.Name, 0.5);
        NoErrors();
    }

    [Fact]
    public void The_menu_tune_plays_on_as_one_object_through_the_menus_and_stops_where_the_mission_loads()
    {
        host.LoadScene(0);
        host.StepFrames(2);
        var tune = host.FindWithTag(MenuMusic.Tag)!;
        Assert.True(tune.GetComponent<AudioSource>()!.isPlaying);
        foreach (var scene in new[] { FlowKeys.MainMenuLoading, MainMenuScene.Name, CharacterShopScene.Name, LevelMapScene.Name })
        {
            host.LoadScene(scene);
            host.StepFrames(2);
            // The same object must survive each scene change, and the count of one shows that no
            // loaded scene adds a second tune over it.
            Assert.Same(tune, host.FindWithTag(MenuMusic.Tag));
            Assert.Single(host.World.FindAllWithTag(MenuMusic.Tag));
        }
        host.LoadScene(FlowKeys.GameLoading);
        host.StepFrames(2);
        // The old reference is checked as well as the tag, so a tune that had merely lost its tag
        // would not pass.
        Assert.True(tune.IsDestroyed);
        Assert.Null(host.FindWithTag(MenuMusic.Tag));
    }

    [Fact]
    public void From_a_mission_next_leads_to_the_level_map_and_back_leads_through_the_shop()
    {
        Play(1);
        // Called straight on the component, which leads on to the map without having to win the
        // level first.
        Get("GameHandler").GetComponent<GameHandler>()!.Next();
        host.StepFrames(1);
        WaitFor(LevelMapScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Press("LevelMapBackButton");
        WaitFor(CharacterShopScene.Name, LoadingLevel.WaitSeconds + 0.5);
        Press("ShopBackButton");
        WaitFor(MainMenuScene.Name, LoadingLevel.WaitSeconds + 0.5);
    }

    /// <summary>
    /// Checks the scene list first, then loads every timed loading screen and lets it run out.
    /// </summary>
    [Fact]
    public void Every_scene_of_the_flow_exists_and_each_loading_screen_leads_where_its_name_says()
    {
        var scenes = GameScenes.All;
        Assert.Equal(StartupScene.Name, scenes[0].name);
        foreach (var name in new[] { FlowKeys.MainMenuLoading, FlowKeys.ShopLoading, FlowKeys.LevelManagerLoading, FlowKeys.StorytoLevelManagerLoading,
                     FlowKeys.LevelManager, FlowKeys.GameLoading, FlowKeys.MainScene, FlowKeys.MainMenu, FlowKeys.CharacterShop, FlowKeys.KitDemo })
            Assert.True(scenes.IndexOf(name) > 0, name);
        foreach (var screen in LoadingScenes.Timed)
        {
            // Set again for each screen, which must reach its target within the usual wait even
            // when it is entered from a paused mission.
            Time.timeScale = GameHandler.PausedTimeScale; // as a paused mission leaves it
            host.LoadScene(screen.scene);
            host.Step(LoadingLevel.WaitSeconds + 0.1);
            Assert.Equal(screen.target, host.ActiveSceneName);
        }
    }

    [Fact]
    public void The_map_holds_forty_levels_in_two_stories_and_levels_not_built_yet_stay_locked_as_coming_soon()
    {
        // A stored 1 marks a level as done and so opens the next. With all of them marked, the
        // only locks left are those of levels that are not built.
        for (int n = 1; n <= LevelMapScene.TotalLevels; n++) host.Settings.SetInt(FlowKeys.Level(n), 1);
        // The stored story decides which section the map opens with, so the second one shows here.
        host.Settings.SetInt(FlowKeys.Story, 2);
        host.LoadScene(LevelMapScene.Name);
        host.StepFrames(2);
        var map = Get("LevelManager").GetComponent<LevelManager>()!;
        Assert.Equal(LevelMapScene.TotalLevels, map.TotalNumberOfLevels);
        Assert.True(Get(LevelMapScene.SectionName(2)).activeInHierarchy);
        Assert.False(Get(LevelMapScene.SectionName(1)).activeInHierarchy);
        for (int n = 1; n <= LevelMapScene.TotalLevels; n++)
        {
            bool built = n <= Levels.All.Count;
            Assert.Equal(!built, map.IsLocked(n));
            string lockText = built ? "LOCKED" : "COMING SOON";
            // The lock's words are a translated text, named by its string's index.
            string name = Lang.ScreenTexts.IndexOf(lockText).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(lockText, Get(LevelMapScene.ButtonName(n)).transform.FindDeep(name)!.sceneObject.GetComponent<UiText>()!.text);
        }
        Press(LevelMapScene.ButtonName(LevelMapScene.TotalLevels));
        // The last button acts in one of two ways, depending on how many levels exist; both
        // branches end by pressing the first story's tab, so the checks after them hold for
        // either.
        if (Levels.All.Count < LevelMapScene.TotalLevels)
        {
            Assert.Equal(LevelMapScene.Name, host.ActiveSceneName);
            Assert.False(host.Settings.HasKey(FlowKeys.CurrentLevel));
            Press(LevelMapScene.TabName(1));
        }
        else
        {
            // every level is built: the last one, opened by the one before, starts like any other
            Assert.Equal(LevelMapScene.TotalLevels, host.Settings.GetInt(FlowKeys.CurrentLevel));
            host.LoadScene(LevelMapScene.Name);
            host.StepFrames(2);
            Press(LevelMapScene.TabName(1));
        }
        // Changing story stores the choice and reloads the map through its own loading screen,
        // instead of swapping sections in place.
        WaitFor(FlowKeys.StorytoLevelManagerLoading, 0.1);
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Story));
        WaitFor(LevelMapScene.Name, LoadingLevel.WaitSeconds + 0.2);
        Assert.True(Get(LevelMapScene.SectionName(1)).activeInHierarchy);
    }

    [Fact]
    public void Reset_on_the_map_asks_first_and_keeps_the_stars()
    {
        host.Settings.SetInt(FlowKeys.Level(1), 1);
        host.Settings.SetInt(FlowKeys.Stars(1), 3);
        host.LoadScene(LevelMapScene.Name);
        host.StepFrames(2);
        Press("ResetButton");
        Press("ResetNoButton");
        // Answering no must leave the progress as it was; only the second round, answered yes,
        // clears it.
        Assert.Equal(1, host.Settings.GetInt(FlowKeys.Level(1)));
        Press("ResetButton");
        Press("ResetYesButton");
        // Reset writes a 0 and does not delete the key, or the default of -1 would come back.
        Assert.Equal(0, host.Settings.GetInt(FlowKeys.Level(1), -1));
        Assert.True(Get(LevelMapScene.ButtonName(1)).transform.FindDeep("Star3")!.sceneObject.activeInHierarchy);
        // Level 2 is locked again because level 1 no longer counts as done, although the stars of
        // level 1 are still shown.
        Assert.True(Get(LevelMapScene.ButtonName(2)).transform.FindDeep("Lock")!.sceneObject.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(GameTables.CharacterIndices), MemberType = typeof(GameTables))]
    public void The_shop_shows_every_character_with_all_four_forms_and_its_price(int index)
    {
        // Enough coins for whichever character is tested, so that the purchase goes through and
        // the remainder can be checked.
        host.Settings.SetInt(FlowKeys.Score, 100_000);
        host.LoadScene(CharacterShopScene.Name);
        host.StepFrames(2);
        // The shop opens on the first character, so index presses of Next reach the one under
        // test.
        for (int i = 0; i < index; i++) Press("NextButton");
        var c = Characters.All[index];
        foreach (var name in new[] { c.showcaseName, ShowcaseModels.LionName(c), ShowcaseModels.CarName(c), ShowcaseModels.DroneName(c) })
            Assert.True(Get(name).activeInHierarchy, name);
        Assert.Equal(c.name, Text("CharacterName"));
        // The first character is owned from the start and has no purchase to test.
        if (index == 0) return;
        Assert.Equal(c.price.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("CharacterPrice"));
        Press("BuyButton");
        Assert.Equal(100_000 - c.price, host.Settings.GetInt(FlowKeys.Score));
        Press("ShopPlayButton");
        // Play stores the character on show, the one just bought, as the one to enter the mission
        // with.
        Assert.Equal(index, host.Settings.GetInt(FlowKeys.CurrentItemInPlay));
    }

    [Fact]
    public void Get_coins_without_the_ad_service_says_no_video_is_available()
    {
        host.LoadScene(CharacterShopScene.Name);
        host.StepFrames(2);
        Press("NextButton");
        // The settings are new and hold no coins, so the purchase fails and the offer of coins
        // opens instead.
        Press("BuyButton");
        Assert.True(Get("Buy_canvas").activeInHierarchy);
        Press("WatchVideoButton");
        Assert.False(Get("Buy_canvas").activeInHierarchy);
        Assert.Contains(charactershop.NoVideoMessage, host.Toasts);
    }

    [Fact]
    public void Settings_chosen_in_the_menu_survive_a_restart()
    {
        // Without the intro bar the menu's buttons answer straight away.
        Handling.NeedBar = false;
        host.LoadScene(MainMenuScene.Name);
        host.StepFrames(2);
        Press("SettingsButton");
        Get("VolumeSlider").GetComponent<UiSlider>()!.value = 0.25f;
        Press("WindowSizePrevButton");
        Press("SettingsLanguageButton");
        Press("LanguageButton3");
        Press("SettingsCloseButton");
        // The button is named for the state it shows, sound on; pressing it mutes.
        Press("VolumeOnButton");
        Assert.True(AudioSettings.muted);
        Assert.Equal((1024, 576), (Screen.width, Screen.height));

        // A new run on the same settings file.
        using var next = new TestHost(TestOptions.Game with { settings = false, settingsPath = host.SettingsPath }, GameScenes.All);
        // Clears the audio values left in memory, so the volume and mute checked below can only
        // have come from the file.
        FreshRun();
        next.host.LoadScene(0);
        next.Frames(2);
        Assert.Equal(0.25f, AudioSettings.volume, 3);
        Assert.True(AudioSettings.muted);
        Assert.Equal(3, next.Settings.GetInt(FlowKeys.LocalValue));
        Assert.Equal((1024, 576), (Screen.width, Screen.height));
        next.host.LoadScene(MainMenuScene.Name);
        next.Frames(2);
        // The menu has to show the restored state too: the sound-off button and 25 % for a volume
        // of 0.25.
        Assert.True(next.world.FindIncludingInactive("VolumeOffButton")!.activeInHierarchy);
        Assert.Equal("25 %", next.world.FindIncludingInactive("VolumeValue")!.GetComponent<UiText>()!.text);
    }

    [Fact]
    public void Escape_in_the_menu_opens_the_rate_or_exit_panel_and_its_buttons_come_after_five_seconds()
    {
        Handling.NeedBar = false;
        host.LoadScene(MainMenuScene.Name);
        host.StepFrames(2);
        host.TapKey(Key.Escape);
        host.StepFrames(2);
        Assert.True(Get("RateExitPanel").activeInHierarchy);
        Assert.False(Get("RateExitNoButton").activeInHierarchy);
        // Together with the two frames before it, this just passes the five seconds for which the
        // panel holds its buttons back.
        host.Step(5.1);
        Press("RateExitNoButton");
        Assert.True(Get("ExitPanel").activeInHierarchy);
        Press("ExitYesButton");
        // Quitting is only recorded as a request on the world, so the test can read it and run on.
        Assert.True(host.World.QuitRequested);
    }

    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(CharacterShopScene.Name)]
    [InlineData(LevelMapScene.Name)]
    [InlineData(FlowKeys.MainMenuLoading)]
    [InlineData(FlowKeys.GameLoading)]
    public void Steady_frames_of_the_flow_screens_allocate_nothing(string scene)
    {
        host.Settings.SetInt(FlowKeys.Level(1), 1);
        host.LoadScene(scene);
        host.Step(3.2); // past the intro bar and the opening cue
        // Half a second more lets the screen settle before allocations are counted. The game's
        // loading screen stays put meanwhile, because with no tutorial flag stored its window
        // waits for the player.
        host.StepFrames(30);
        // two stretches: a one-time lazy set-up elsewhere in the process lands in one, a real per-frame cost in both
        Assert.Equal(0, Allocations.LeastOfTwo(() => host.StepFrames(60)));
    }
}
