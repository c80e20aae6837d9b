/*
 * Checks the main menu from its intro bar to its exit question. A helper builds the menu with its
 * panels hidden, and the tests press its buttons by calling its methods, send Escape through the
 * host, and look at which objects are shown. Whether the intro runs is held in a static flag that
 * survives scene loads, while the sound choice goes through the stored settings. The last two
 * tests cover the timed reveal of the rate-or-exit panel on its own.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// The panels and main buttons start hidden, so a test that finds one shown knows that the menu
    /// opened it. The returned menu belongs to the scene just loaded; after another build, use the
    /// new one.
    /// </summary>
    static Handling Build(FlowStage s)
    {
        Handling menu = null!;
        s.Load(_ =>
        {
            menu = new SceneObject("Menu").AddComponent<Handling>();
            menu.Score = FlowStage.Text("Score");
            menu.RateUsPanel = FlowStage.Hidden("RateUsPanel");
            menu.RateExitPanel = FlowStage.Hidden("RateExitPanel");
            menu.ExitPanel = FlowStage.Hidden("ExitPanel");
            menu.VolumeOn = new SceneObject("VolumeOn");
            menu.VolumeOff = new SceneObject("VolumeOff");
            menu.BackgroundImage = new SceneObject("Background");
            menu.LoadingImage = FlowStage.Bar("Bar").sceneObject;
            menu.LoadImage_OFF = new SceneObject("BarOff");
            menu.loading_value = FlowStage.Text("Percent");
            menu.MainButtons = FlowStage.Hidden("MainButtons");
            menu.CPPanel = FlowStage.Hidden("CPPanel");
            menu.langbtn = FlowStage.Hidden("LanguagePanel");
            menu.SettingsPanel = FlowStage.Hidden("SettingsPanel");
        });
        return menu;
    }

    static void SetBar(FlowStage s, float fill) => s.Get("Bar").GetComponent<UiImage>()!.fillAmount = fill;

    [Fact]
    public void The_intro_bar_shows_on_the_first_visit_of_a_run_only_and_the_buttons_come_either_way()
    {
        using var s = new FlowStage();
        s.Settings.SetInt(FlowKeys.Score, 1234);
        var menu = Build(s);
        Assert.Equal("1234", menu.Score!.text);
        Assert.False(Screen.sleepAllowed);
        // 45.6 percent is rounded to "46", and the intro is still running at this point.
        SetBar(s, 0.456f);
        s.host.StepFrames(1);
        Assert.Equal("46", menu.loading_value!.text);
        Assert.True(s.Shown("Background"));
        Assert.False(s.Shown("MainButtons"));
        // 99.9 percent would round to 100 in the text, so the end of the intro has to depend on
        // the fill itself and not on the shown number.
        SetBar(s, 0.999f);
        s.host.StepFrames(1);
        Assert.False(s.Shown("MainButtons")); // only a full bar ends the intro
        SetBar(s, 1f);
        s.host.StepFrames(1);
        Assert.False(Handling.NeedBar);
        Assert.True(s.Shown("MainButtons"));
        Assert.False(s.Shown("Background") || s.Shown("Bar") || s.Shown("BarOff"));

        // The static flag is still false after the load, so the menu goes straight to its buttons
        // although this new bar is empty.
        Build(s); // a later visit of the same run
        Assert.False(s.Shown("Background") || s.Shown("Bar") || s.Shown("BarOff"));
        Assert.True(s.Shown("MainButtons"));
    }

    [Fact]
    public void The_sound_toggle_shows_what_is_heard_mutes_and_unmutes_and_is_remembered()
    {
        using var s = new FlowStage();
        Build(s);
        Assert.True(Handling.vloume);
        Assert.True(s.Shown("VolumeOn") && !s.Shown("VolumeOff"));
        var menu = s.Get("Menu").GetComponent<Handling>()!;
        menu.VolumeHandler();
        s.host.StepFrames(1);
        Assert.False(Handling.vloume);
        Assert.True(AudioSettings.muted);
        Assert.Equal(0f, AudioSettings.EffectiveVolume);
        Assert.True(s.Shown("VolumeOff") && !s.Shown("VolumeOn"));
        // The stored choice is 1 for muted and 2 for heard, as the check after the second press
        // shows; neither is 0, so a choice differs from a key that was never written.
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.SoundVal));

        // The flag now contradicts the stored choice; the rebuilt menu has to correct it, or the
        // wrong icon would show and the next press would go the wrong way.
        Handling.vloume = true; // a stale face from an earlier scene
        Build(s);
        Assert.False(Handling.vloume);
        Assert.True(s.Shown("VolumeOff"));

        s.Get("Menu").GetComponent<Handling>()!.VolumeHandler();
        Assert.False(AudioSettings.muted);
        Assert.Equal(1f, AudioSettings.EffectiveVolume);
        Assert.Equal(2, s.Settings.GetInt(FlowKeys.SoundVal));
    }

    [Fact]
    public void Sound_on_after_the_slider_was_pulled_to_nothing_is_heard_again()
    {
        using var s = new FlowStage();
        // The volume is 0 but nothing is muted. The menu still has to show sound as off, because
        // it goes by what can be heard.
        AudioSettings.volume = 0f;
        var menu = Build(s);
        Assert.False(Handling.vloume);
        // Unmuting alone would leave a volume of 0, so the toggle also raises the volume to 1 and
        // stores it; the default of -1 in the last check proves that the key was written.
        menu.VolumeHandler();
        Assert.Equal(1f, AudioSettings.EffectiveVolume);
        Assert.Equal(1f, s.Settings.GetFloat(FlowKeys.MasterVolume, -1));
    }

    [Fact]
    public void Escape_closes_the_open_panel_else_opens_the_rate_or_exit_panel_which_leads_to_the_exit_question()
    {
        using var s = new FlowStage();
        // Skips the intro, during which Escape opens nothing.
        Handling.NeedBar = false;
        var menu = Build(s);
        var banner = AdRecorder.On(FlowKeys.BigBannerAd);
        // The tap is followed by two frames, so the key has been handled before the next check.
        void Escape() { s.host.TapKey(Key.Escape); s.host.StepFrames(2); }

        menu.settings();
        // An open panel takes the key for itself: it closes, and the rate-or-exit panel does not
        // open in the same press.
        Escape();
        Assert.False(s.Shown("SettingsPanel"));
        Assert.False(s.Shown("RateExitPanel"));
        menu.languagebutton();
        Escape();
        Assert.False(s.Shown("LanguagePanel"));

        Escape();
        Assert.True(s.Shown("RateExitPanel"));
        // One request only, so the two presses that closed other panels did not touch the banner.
        Assert.Equal(["RequestBigBannerAd"], banner.calls);
        Escape(); // closed without a choice: the banner goes too
        Assert.False(s.Shown("RateExitPanel"));
        Assert.Equal(["RequestBigBannerAd", "HideBigBanner"], banner.calls);
        // Emptied so that the second round can be compared on its own.
        banner.calls.Clear();
        Escape();
        // Declining the rating closes this panel, hides the banner and moves on to the exit
        // question.
        menu.rate_no_exit();
        Assert.False(s.Shown("RateExitPanel"));
        Assert.True(s.Shown("ExitPanel"));
        Escape(); // the exit question's "no"
        Assert.False(s.Shown("ExitPanel"));
        // The last Escape sent no further ad message: the banner had already been hidden on the
        // way to the exit question.
        Assert.Equal(["RequestBigBannerAd", "HideBigBanner"], banner.calls);

        menu.quit();
        Assert.True(s.Shown("ExitPanel"));
        // Only sets the host's quit request, which the test can read.
        menu.exit_yes();
        Assert.True(s.World.QuitRequested);
    }

    [Fact]
    public void Escape_during_the_intro_opens_nothing()
    {
        using var s = new FlowStage();
        // The stage's reset has set the intro flag, and the bar is empty, so the intro is still
        // running when the key arrives.
        Build(s);
        s.host.TapKey(Key.Escape);
        s.host.StepFrames(2);
        Assert.False(s.Shown("RateExitPanel"));
    }

    [Fact]
    public void Menu_buttons_open_their_panels_pages_and_scenes()
    {
        using var s = new FlowStage();
        var menu = Build(s);
        var ads = AdRecorder.On(FlowKeys.AdsManager);
        menu.rate();
        Assert.True(s.Shown("RateUsPanel"));
        menu.rate_no();
        menu.exit();
        Assert.True(s.Shown("RateUsPanel"));
        menu.rate_yes();
        menu.moreapps();
        // The order matters: agreeing to rate opens the store page first, then the button for more
        // apps opens the developer page.
        Assert.Equal([menu.storePageUrl, menu.developerPageUrl], s.host.OpenedUrls);

        // Both are switched on by hand, so the check does not depend on the intro having finished.
        s.Get("CPPanel").SetActive(true);
        s.Get("MainButtons").SetActive(true);
        menu.CP_Pannel_Hide();
        Assert.False(s.Shown("CPPanel"));
        Assert.True(s.Shown("MainButtons"));
        Assert.Equal(["ShowInterstitial"], ads.calls);

        menu.play();
        s.host.StepFrames(1);
        Assert.Equal(FlowKeys.ShopLoading, s.Scene);
    }

    [Fact]
    public void The_kit_yard_is_reached_from_the_menu()
    {
        using var s = new FlowStage();
        // Leads directly to its scene, whereas the play button goes through a loading scene.
        Build(s).kits();
        s.host.StepFrames(1);
        Assert.Equal(FlowKeys.KitDemo, s.Scene);
    }

    [Fact]
    public void The_rate_or_exit_panel_shows_its_parts_one_after_another_and_its_buttons_after_five_seconds()
    {
        using var s = new FlowStage();
        exit_setting reveal = null!;
        s.Load(_ =>
        {
            // The panel starts hidden because the reveal is timed from the moment it is shown.
            var panel = FlowStage.Hidden("Panel");
            reveal = panel.AddComponent<exit_setting>();
            reveal.BG = FlowStage.Hidden("BG", panel.transform);
            reveal.rate_us = FlowStage.Hidden("Title", panel.transform);
            reveal.rate_us_text = FlowStage.Hidden("Text", panel.transform);
            reveal.btn_yes = FlowStage.Hidden("Yes", panel.transform);
            reveal.btn_no = FlowStage.Hidden("No", panel.transform);
        });
        // One digit per part in the order of appearance, "1" for shown.
        string Parts() => string.Concat(new[] { "BG", "Title", "Text", "Yes", "No" }.Select(n => s.Shown(n) ? "1" : "0"));
        s.Get("Panel").SetActive(true);
        Assert.Equal("10000", Parts());
        // The steps add up to 2.05, 4.05, 4.95 and 5.15 seconds. The title comes at about 2, the
        // text at about 4 and both buttons at about 5, so the last two checks lie on either side
        // of the buttons' moment.
        s.host.Step(2.05);
        Assert.Equal("11000", Parts());
        s.host.Step(2);
        Assert.Equal("11100", Parts());
        s.host.Step(0.9);
        Assert.Equal("11100", Parts());
        s.host.Step(0.2);
        Assert.Equal("11111", Parts());
    }

    [Fact]
    public void A_reveal_cut_short_by_closing_the_panel_runs_again_when_it_is_shown_again()
    {
        using var s = new FlowStage();
        exit_setting reveal = null!;
        s.Load(_ =>
        {
            var panel = FlowStage.Hidden("Panel");
            reveal = panel.AddComponent<exit_setting>();
            // Only one button is assigned, so the reveal also has to run with its other parts left
            // null.
            reveal.btn_yes = FlowStage.Hidden("Yes", panel.transform);
        });
        var panel = s.Get("Panel");
        panel.SetActive(true);
        s.host.Step(3);
        // Closed at 3 seconds, before the buttons are due. The 5.2 seconds after the second
        // opening are enough for a full run from the start.
        panel.SetActive(false);
        s.host.Step(5);
        panel.SetActive(true);
        s.host.Step(5.2);
        Assert.True(s.Shown("Yes"));
        Assert.True(reveal.Revealed);
    }
}
