/*
 * Checks that desktop settings are stored, shown and applied, and that losing the window's focus
 * pauses a mission. Build makes a settings screen whose applyAtStart flag decides whether saved
 * values take effect when the scene starts; tests of that path write the settings first. The focus
 * tests use a bare GameHandler with a FocusPause instead. Volume, mute, screen size and focus are
 * static platform state shared between tests, so the tests put back some of what they change.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Menus;

public class DesktopSettingsTests
{
    /// <summary>
    /// No frame is run here; a test that relies on the start-up work must step the host itself.
    /// </summary>
    static DesktopSettings Build(FlowStage s, bool apply = false)
    {
        DesktopSettings d = null!;
        s.Load(_ =>
        {
            d = new SceneObject("Settings").AddComponent<DesktopSettings>();
            d.applyAtStart = apply;
            var track = new SceneObject("Slider");
            track.AddComponent<UiImage>();
            d.volumeSlider = track.AddComponent<UiSlider>();
            d.volumeText = FlowStage.Text("Volume");
            d.fullScreenText = FlowStage.Text("Mode");
            d.windowSizeText = FlowStage.Text("Size");
            d.languageText = FlowStage.Text("Language");
            d.languages = ["English", "Français", "Español"];
            d.languagePanel = new SceneObject("LanguagePanel");
            // One button per language in the same order, so a button's position is the number that
            // ChooseLanguage takes and stores.
            d.languageButtons = [.. d.languages.Select(n => new SceneObject(n).AddComponent<UiImage>())];
            d.chosenLook = new UiMaterial("Chosen", Platform.Render.Color.white);
        });
        return d;
    }

    [Fact]
    public void Volume_screen_mode_window_size_and_language_are_stored_and_shown()
    {
        using var s = new FlowStage();
        var d = Build(s);
        Assert.Equal("100 %", d.volumeText!.text);
        // Moving the slider is the only action: the sound level, the stored value and the caption
        // must all follow from it.
        d.volumeSlider!.value = 0.4f;
        Assert.Equal(0.4f, AudioSettings.volume, 3);
        // The default of -1 lies outside the slider's result, so a missing key could not pass.
        Assert.Equal(0.4f, s.Settings.GetFloat(FlowKeys.MasterVolume, -1), 3);
        Assert.Equal("40 %", d.volumeText.text);

        d.ToggleFullScreen();
        Assert.True(Screen.fullScreen);
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.FullScreen));
        Assert.Equal("Full screen", d.fullScreenText!.text);

        d.NextWindowSize(); // a size is a window's: full screen ends
        Assert.False(Screen.fullScreen);
        Assert.Equal((1600, 900), (s.Settings.GetInt(FlowKeys.WindowWidth), s.Settings.GetInt(FlowKeys.WindowHeight)));
        Assert.Equal("1600 × 900", d.windowSizeText!.text);
        // The stored size and the caption are checked at once, but the window's own size only
        // after a frame.
        s.host.StepFrames(1);
        Assert.Equal((1600, 900), (Screen.width, Screen.height));
        // Two steps back from 1600 reach 1024, the smallest width; a third wraps round to 1920.
        d.PreviousWindowSize();
        d.PreviousWindowSize();
        Assert.Equal(1024, s.Settings.GetInt(FlowKeys.WindowWidth));
        d.PreviousWindowSize(); // round to the largest
        Assert.Equal(1920, s.Settings.GetInt(FlowKeys.WindowWidth));

        d.ChooseLanguage(2);
        Assert.Equal(2, s.Settings.GetInt(FlowKeys.LocalValue));
        Assert.Equal("Español", d.languageText!.text);
        // Only the chosen button carries the special look; the other two have no material.
        Assert.Equal([null, null, d.chosenLook], d.languageButtons.Select(b => b.material));
        Assert.False(s.Shown("LanguagePanel"));
        // There are three languages, so 17 is out of range and must leave the stored 2 alone.
        d.ChooseLanguage(17);
        Assert.Equal(2, s.Settings.GetInt(FlowKeys.LocalValue));
        // The screen state outlives this stage, and another test here expects to find 1280 by 720.
        Screen.fullScreen = false;
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void The_first_scene_puts_the_saved_settings_into_effect()
    {
        using var s = new FlowStage();
        s.Settings.SetFloat(FlowKeys.MasterVolume, 0.3f);
        // A stored 1 means the sound is off, which the mute check below confirms. Volume is kept
        // apart from it, so both apply together.
        s.Settings.SetInt(FlowKeys.SoundVal, 1);
        s.Settings.SetInt(FlowKeys.WindowWidth, 1024);
        s.Settings.SetInt(FlowKeys.WindowHeight, 576);
        Build(s, apply: true);
        s.host.StepFrames(1);
        Assert.Equal(0.3f, AudioSettings.volume, 3);
        Assert.True(AudioSettings.muted);
        Assert.Equal((1024, 576), (Screen.width, Screen.height));
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void A_saved_size_that_is_not_offered_is_ignored()
    {
        using var s = new FlowStage();
        // Neither number belongs to an offered size. The pair must be ignored as a whole, leaving
        // the window at 1280 by 720.
        s.Settings.SetInt(FlowKeys.WindowWidth, 5);
        s.Settings.SetInt(FlowKeys.WindowHeight, 99999);
        Build(s, apply: true);
        s.host.StepFrames(1);
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
    }

    [Fact]
    public void Losing_the_focus_in_a_mission_pauses_and_mutes_and_the_sound_comes_back_with_it()
    {
        using var s = new FlowStage();
        level_setting.enemies_count = int.MaxValue; // a mission still running
        s.Load(_ =>
        {
            var h = new SceneObject("GameHandler").AddComponent<GameHandler>();
            h.Pause_panel = FlowStage.Hidden("Pause");
            new SceneObject("Focus").AddComponent<FocusPause>().handler = h;
        });
        try
        {
            // One frame with the focus comes first: FocusPause reacts to losing the focus, so it
            // must have seen it once.
            s.host.StepFrames(1);
            Application.isFocused = false;
            s.host.StepFrames(2);
            Assert.True(s.Shown("Pause"));
            Assert.Equal(GameHandler.PausedTimeScale, Time.timeScale);
            Assert.True(AudioSettings.muted);
            Application.isFocused = true;
            s.host.StepFrames(2);
            Assert.False(AudioSettings.muted);
            Assert.True(s.Shown("Pause")); // the player resumes when ready
        }
        finally
        {
            // Runs even when a check fails; otherwise later tests would start without the focus
            // and with an endless enemy count.
            Application.isFocused = true;
            Flow.MissionScene.ResetStatics();
        }
    }

    [Fact]
    public void A_window_that_never_had_the_focus_does_not_pause_the_mission()
    {
        using var s = new FlowStage();
        level_setting.enemies_count = int.MaxValue;
        // Cleared before the scene loads, so FocusPause never sees a focused frame. This is the
        // one difference from the test above that must prevent the pause.
        Application.isFocused = false;
        try
        {
            s.Load(_ =>
            {
                var h = new SceneObject("GameHandler").AddComponent<GameHandler>();
                h.Pause_panel = FlowStage.Hidden("Pause");
                new SceneObject("Focus").AddComponent<FocusPause>().handler = h;
            });
            // Several frames, so that a pause arriving a frame late would still be caught.
            s.host.StepFrames(3);
            Assert.False(s.Shown("Pause"));
            Assert.False(AudioSettings.muted);
        }
        finally
        {
            Application.isFocused = true;
            Flow.MissionScene.ResetStatics();
        }
    }
}
