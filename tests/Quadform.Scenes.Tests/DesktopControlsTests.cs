/*
 * Plays scenes through scripted pad, key and button input and checks what a player would see: the
 * form on show, panels, key caps, the banner and the HUD's layout. The tests share the base
 * class's host and look objects up by name in the scene that is loaded. Pad and key input is
 * followed by simulated time before anything is checked. Fight starts a level and gets past its
 * briefing, while the settings tests store a value first and then reach the menu through
 * OpenSettings.
 */
using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Tests;

/// <summary>A pad in the mission, the controls card of the pause panel, the key caps and the on-screen controls setting.</summary>
public sealed class DesktopControlsTests : SceneHostTest
{
    /// <summary>
    /// Steps once with the button down and once after letting go, so that press and release fall in
    /// different frames. Two calls in a row therefore count as two presses.
    /// </summary>
    void Pad(GamepadButton b)
    {
        host.Input.SetGamepadButton(b, true);
        host.Step(0.05);
        host.Input.SetGamepadButton(b, false);
        host.Step(0.05);
    }

    /// <summary>
    /// Play leaves the briefing up, so its continue button is pressed before the fight can be
    /// tested. A test about the briefing itself calls Play directly.
    /// </summary>
    void Fight(int level = 1)
    {
        Play(level);
        host.Press("ContinueButton");
        host.Step(0.1);
    }

    /// <summary>The form on show: robot, lion, car or drone.</summary>
    string Form()
    {
        // The drone and the car are told by their canvases and have to be ruled out first, because
        // the last line separates only the lion from everything else and would call them a robot.
        if (Get("Drone_canvas").activeInHierarchy) return "drone";
        if (Get("drv_canvas").activeInHierarchy) return "car";
        return Transformation.player_number == 4 ? "lion" : "robot";
    }

    [Fact]
    public void The_shoulder_buttons_step_along_lion_robot_car_and_drone_as_far_as_the_buttons_go()
    {
        Fight();
        var seen = new List<string> { Form() };
        // Eight presses give nine entries with the starting form: two to the left reach the lion
        // and stay there, four to the right pass robot and car to the drone and stay, two to the
        // left come back to the robot.
        foreach (var b in new[] { GamepadButton.LeftBumper, GamepadButton.LeftBumper, GamepadButton.RightBumper, GamepadButton.RightBumper,
                     GamepadButton.RightBumper, GamepadButton.RightBumper, GamepadButton.LeftBumper, GamepadButton.LeftBumper })
        {
            Pad(b);
            host.Step(3);
            seen.Add(Form());
        }
        // the lion has no way further left, the drone none further right
        Assert.Equal(["robot", "lion", "lion", "robot", "car", "drone", "drone", "car", "robot"], seen);
    }

    [Fact]
    public void Start_pauses_and_resumes_and_continues_from_the_briefing()
    {
        Play(1);
        Assert.True(Get("InstructionPanel").ActiveSelf);
        // The same button has three effects by what is up: it closes the briefing, then opens the
        // pause panel, then closes that and restores the time scale to 1.
        Pad(GamepadButton.Start);
        Assert.False(Get("InstructionPanel").ActiveSelf);
        Pad(GamepadButton.Start);
        Assert.True(Get("Pause_panel").ActiveSelf);
        Assert.Equal(GameHandler.PausedTimeScale, Time.timeScale);
        Pad(GamepadButton.Start);
        Assert.False(Get("Pause_panel").ActiveSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_pads_face_buttons_and_triggers_press_the_attack_buttons_on_show()
    {
        Fight();
        var pressed = new List<string>();
        // The listeners only record the name, so the list holds the clicks in order. Comparing it
        // whole also catches a button clicked twice by one press.
        foreach (var name in new[] { "btn_power1", "btn_power2", "RobotShotButton" })
            Get(name).GetComponent<UiButton>()!.onClick.AddListener(() => pressed.Add(name));
        Pad(GamepadButton.FaceRight);
        host.Step(8); // past the first power's lock
        Pad(GamepadButton.RightTrigger);
        Pad(GamepadButton.FaceUp);
        Assert.Equal(["btn_power1", "btn_power2", "RobotShotButton"], pressed);
    }

    [Fact]
    public void The_key_caps_name_the_pad_buttons_while_the_pad_is_in_use_and_the_keys_again_after_a_key()
    {
        Fight();
        // Looks the text up anew on each call, and Select runs it only when the comparison reads
        // it, so each assertion sees the caps as they are at that moment.
        string Cap(string button) => Get(button + "KeyText").GetComponent<UiText>()!.text;
        var caps = new[] { "PunchButton", "JumpButton", "lion_btn", "CAr_btn", "btn_power1", "btn_power2", "RobotShotButton" };
        Assert.Equal(["Ctrl", "Space", "3", "2", "Q", "E", "R"], caps.Select(Cap));
        // A push of the stick is enough to switch the caps, with no button pressed. The stick is
        // centred again before the check, so the pad has to stay in use after its input has ended.
        host.Input.SetLeftStick(new System.Numerics.Vector2(0.8f, 0));
        host.Step(0.05);
        host.Input.SetLeftStick(System.Numerics.Vector2.Zero);
        host.Step(0.05);
        Assert.True(Input.PadInUse);
        Assert.Equal(["X", "A", "LB", "RB", "B", "RT", "Y"], caps.Select(Cap));
        host.Input.TapKey(Key.W);
        host.Step(0.05);
        Assert.Equal(["Ctrl", "Space", "3", "2", "Q", "E", "R"], caps.Select(Cap));
    }

    [Fact]
    public void The_pause_panel_opens_the_controls_card_and_escape_closes_it_before_the_panel()
    {
        Fight();
        host.Press("PauseButton");
        var banner = Get(FlowKeys.BigBannerAd).GetComponent<Quadform.Game.Ads.BigBannerAd>()!;
        // The banner is there with the pause panel, which gives meaning to the checks below that
        // it goes while the card is open and returns when the card closes.
        Assert.NotNull(banner.bannerView);
        Assert.True(host.Press("ControlsButton"));
        Assert.True(Get("ControlsHelp").activeInHierarchy);
        Assert.False(Get("PauseCard").activeInHierarchy);
        ClearsTheBanner(Get("ControlsHelpCard"));
        Assert.Null(banner.bannerView);                 // the large banner in the corner would cover the card
        var texts = new List<UiText>();
        Get("ControlsHelp").GetComponentsInChildren(texts, true);
        Assert.Contains(texts, t => t.text == "LB / RB (shoulder buttons)");

        // One Escape closes only the card: the pause card is back and the time scale is still the
        // paused one.
        host.Input.TapKey(Key.Escape);
        host.Step(0.05);
        Assert.False(Get("ControlsHelp").activeInHierarchy);
        Assert.True(Get("PauseCard").activeInHierarchy);
        Assert.NotNull(banner.bannerView);
        Assert.Equal(GameHandler.PausedTimeScale, Time.timeScale);

        // closed with the panel, it does not come back with it
        Assert.True(host.Press("ControlsButton"));
        Assert.True(host.Press("ControlsHelpClose"));
        Assert.True(Get("PauseCard").activeInHierarchy);
        Assert.True(host.Press("ControlsButton"));
        // The step between the two Escapes makes them separate presses: the first closes the card,
        // the second the panel.
        host.Input.TapKey(Key.Escape);
        host.Step(0.05);
        host.Input.TapKey(Key.Escape);
        host.Step(0.05);
        Assert.False(Get("Pause_panel").ActiveSelf);
        Assert.Null(banner.bannerView);                 // gone with the panel, not brought back by the card
        host.Press("PauseButton");
        Assert.True(Get("PauseCard").activeInHierarchy);
        Assert.False(Get("ControlsHelp").activeInHierarchy);
    }

    /// <summary>The card lies below the banner strip along the top of the screen (drawn over everything) and within the screen.</summary>
    internal static void ClearsTheBanner(SceneObject card)
    {
        // The rectangle is in screen pixels with y growing downwards, while the limits are in
        // canvas units, hence the scale: at 1.5 the card's bottom edge may reach 720 * 1.5 = 1080.
        var r = RectBox.Of(card).ScreenRect;
        float k = Quadform.Platform.UI.Canvas.Scale;
        Assert.True(r.y >= Quadform.Platform.Services.Ads.AdSize.Banner.height * k, $"the card {r} reaches under the banner");
        Assert.True(r.y + r.height <= 720 * k, $"the card {r} runs off the screen");
    }

    [Fact]
    public void The_killing_blows_number_rises_after_its_enemy_has_gone()
    {
        Fight();
        var enemy = host.FindWithTag(FlowKeys.EnemyTag)!;
        // The damage is meant to kill in one blow. The number is counted once the enemy is gone,
        // so it must not depend on the enemy's object staying active, and it has to end by itself
        // within the two seconds that follow.
        enemy.GetComponent<CharacterStatus>()!.OnDamage(100000, 0);
        host.Step(0.1);
        Assert.True(enemy.IsDestroyed || !enemy.activeInHierarchy);
        var pops = Get("HitPopups").GetComponent<HitPopups>()!;
        Assert.Equal(1, pops.Rising);
        host.Step(2);
        Assert.Equal(0, pops.Rising);
    }

    /// <summary>
    /// Callers store their settings before this, so the menu is loaded with them already in place.
    /// </summary>
    void OpenSettings()
    {
        Handling.NeedBar = false; // no intro bar
        Assert.True(host.LoadScene(FlowKeys.MainMenu));
        host.StepFrames(2);
        Assert.True(host.Press("SettingsButton"));
    }

    /// <summary>
    /// The button steps 0, 1, 2 and back to 0. The row with 7 expects 1, as from 0; merely adding
    /// one and wrapping at three would give 8 % 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Always", 1)]
    [InlineData(1, "Never", 2)]
    [InlineData(2, "Auto", 0)]
    [InlineData(7, "Always", 1)] // a stored value out of range reads as auto
    public void The_settings_step_the_on_screen_controls_through_auto_always_and_never(int stored, string shown, int storedAfter)
    {
        host.Settings.SetInt(FlowKeys.OnScreenControls, stored);
        OpenSettings();
        Assert.True(host.Press("OnScreenButton"));
        Assert.Equal(storedAfter, host.Settings.GetInt(FlowKeys.OnScreenControls));
        Assert.Equal(shown, Get("OnScreenButton").GetComponentInChildren<UiText>(true)!.text);

        // the mission follows the setting
        Play(1);
        // The stored number is cast straight to the mode, so the enum's values have to keep
        // matching the numbers in the settings.
        Assert.Equal((OnScreenControlsMode)storedAfter, TouchControlsVisibility.mode);
    }

    [Fact]
    public void The_on_screen_controls_setting_reads_in_the_chosen_language()
    {
        // Only the language is stored here, so the single press starts from the default mode and
        // must land on the Spanish word for always.
        host.Settings.SetInt(FlowKeys.LocalValue, 2); // Spanish
        OpenSettings();
        Assert.True(host.Press("OnScreenButton"));
        Assert.Equal("Siempre", Get("OnScreenButton").GetComponentInChildren<UiText>(true)!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_health_bar_the_goal_line_and_the_map_keep_apart_and_off_the_middle(int level)
    {
        Fight(level);
        var bar = RectBox.Of(Get("HealthBar")).ScreenRect;
        var goal = RectBox.Of(Get($"Level{level}Objective")).ScreenRect;
        var map = Get("MiniMap").GetComponent<Quadform.Platform.Kits.Minimap.Minimap>()!.view!.Box.ScreenRect;
        var stick = RectBox.Of(Get("Stick")).ScreenRect;
        // Two rectangles are apart as soon as one axis separates them, and touching edges count as
        // apart: one ending at x = 100 is clear of one starting at 100.
        static bool Apart(Platform.UI.Rect a, Platform.UI.Rect b) =>
            a.x + a.width <= b.x || b.x + b.width <= a.x || a.y + a.height <= b.y || b.y + b.height <= a.y;
        Assert.True(Apart(bar, goal), $"health bar {bar} over the goal line {goal}");
        Assert.True(Apart(goal, map), $"goal line {goal} over the map {map}");
        Assert.True(Apart(map, stick), $"map {map} over the stick {stick}");
        // The map's right edge has to stay left of 1280 / 4 = 320 pixels, the first quarter of the
        // window's width.
        Assert.True(map.x + map.width < 1280 / 4f, $"the map {map} reaches into the fight in the middle");
    }

    [Fact]
    public void The_huds_bars_step_aside_while_a_panel_is_up()
    {
        // level 1: the briefing, then the opening dialogue along the bottom of the screen
        Play(1);
        var bars = Get("HealthBarC");
        Assert.False(bars.activeInHierarchy);
        host.Press("ContinueButton");
        host.Step(0.1);
        Assert.True(Get(Mission.StoryDialogue.WindowName).ActiveSelf);
        Assert.False(bars.activeInHierarchy);

        // level 2 has no dialogue: the bars come back with the fight and step aside for the pause panel
        Fight(2);
        // Looked up again because level 2 has been started since, and the earlier reference came
        // from level 1's run.
        bars = Get("HealthBarC");
        Assert.True(bars.activeInHierarchy);
        host.Press("PauseButton");
        Assert.False(bars.activeInHierarchy);
        host.Press("ResumeButton");
        Assert.True(bars.activeInHierarchy);
    }
}
