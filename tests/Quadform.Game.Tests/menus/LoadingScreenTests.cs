/*
 * Checks the timed screens between scenes, along with two small start-up components. Each helper
 * builds a screen with a bar and a percentage text; the test fills the bar by hand and steps the
 * host to just before and just after the waiting time. The screen before gameplay has two paths: a
 * tutorial window that waits for the player, and the timed wait once the tutorial has been
 * skipped. The stored tutorial key chooses between them.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Menus;

public class LoadingScreenTests
{
    /// <summary>
    /// Leaves out the first frame so that the test controls the timing from the very start. The
    /// time scale is set inside the builder because the stage's constructor has already put it back
    /// to 1.
    /// </summary>
    static void Loading(FlowStage s, bool withBanner, float timeScale = 1f)
    {
        s.Load(_ =>
        {
            if (withBanner) AdRecorder.On(FlowKeys.BigBannerAd);
            var l = new SceneObject("Loading").AddComponent<LoadingLevel>();
            l.SceneName = FlowKeys.MainMenu;
            l.LoadingImage = FlowStage.Bar("Bar").sceneObject;
            l.loadingTxt = FlowStage.Text("Percent");
            Time.timeScale = timeScale;
        }, firstFrame: false);
    }

    [Fact]
    public void A_loading_screen_follows_its_bar_asks_for_the_banner_and_moves_on_after_five_seconds()
    {
        using var s = new FlowStage();
        Loading(s, withBanner: true);
        s.host.StepFrames(1);
        var banner = s.Get("BigBannerAd").GetComponent<AdRecorder>()!;
        Assert.Equal(["RequestBigBannerAd"], banner.calls);
        // 0.456 of the bar is 45.6 percent, shown as "46"; cutting off the decimals would give
        // "45".
        s.Get("Bar").GetComponent<UiImage>()!.fillAmount = 0.456f;
        s.host.StepFrames(1);
        Assert.Equal("46", s.Get("Percent").GetComponent<UiText>()!.text);
        // Stops 0.2 seconds short of the wait, and the next step of 0.3 carries it past the end,
        // so the two checks enclose the moment of the change.
        s.host.Step(LoadingLevel.WaitSeconds - 0.2);
        Assert.Equal(FlowStage.Stage, s.Scene);
        // Still a single request after many frames: the banner is asked for once, not on each
        // update.
        Assert.Equal(["RequestBigBannerAd"], banner.calls);
        s.host.Step(0.3);
        Assert.Equal(FlowKeys.MainMenu, s.Scene);
    }

    [Fact]
    public void A_loading_screen_reached_from_a_paused_mission_runs_at_normal_speed_and_without_ad_objects()
    {
        using var s = new FlowStage();
        // Starts from the scale of a paused mission, which the screen has to set back to 1. There
        // is no banner object either, so the request must do no harm when nobody receives it.
        Loading(s, withBanner: false, timeScale: GameHandler.PausedTimeScale);
        s.host.Step(LoadingLevel.WaitSeconds + 0.1);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(FlowKeys.MainMenu, s.Scene);
    }

    static void GameLoading(FlowStage s)
    {
        s.Load(_ =>
        {
            var h = new SceneObject("Loading").AddComponent<loading_handler>();
            h.TutorialWindow = FlowStage.Hidden("Tutorial");
            h.LoadImage = FlowStage.Bar("Bar").sceneObject;
            h.loading_text = FlowStage.Text("Percent");
        });
    }

    [Fact]
    public void The_first_entry_to_gameplay_waits_at_the_tutorial_until_skip_which_is_remembered()
    {
        using var s = new FlowStage();
        GameLoading(s);
        Assert.True(s.Shown("Tutorial"));
        // Half a minute without a scene change shows that no timer runs while the tutorial waits
        // for the player.
        s.host.Step(30);
        Assert.Equal(FlowStage.Stage, s.Scene);
        s.Get("Loading").GetComponent<loading_handler>()!.SkipButton();
        s.host.StepFrames(1);
        Assert.Equal(FlowKeys.MainScene, s.Scene);
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.Tutorial));

        // The second entry finds the stored key, keeps the window hidden and takes the timed path
        // instead.
        GameLoading(s);
        Assert.False(s.Shown("Tutorial"));
        s.host.Step(loading_handler.WaitSeconds - 0.2);
        Assert.Equal(FlowStage.Stage, s.Scene);
        s.host.Step(0.3);
        Assert.Equal(FlowKeys.MainScene, s.Scene);
    }

    [Fact]
    public void Escape_on_the_tutorial_window_skips_it()
    {
        using var s = new FlowStage();
        GameLoading(s);
        s.host.TapKey(Key.Escape);
        s.host.StepFrames(2);
        Assert.Equal(FlowKeys.MainScene, s.Scene);
        Assert.Equal(1, s.Settings.GetInt(FlowKeys.Tutorial));
    }

    [Fact]
    public void The_gameplay_loading_percentage_follows_its_bar()
    {
        using var s = new FlowStage();
        // Marks the tutorial as seen, so the screen follows its bar instead of stopping at the
        // window.
        s.Settings.SetInt(FlowKeys.Tutorial, 1);
        GameLoading(s);
        s.Get("Bar").GetComponent<UiImage>()!.fillAmount = 1f;
        s.host.StepFrames(1);
        Assert.Equal("100", s.Get("Percent").GetComponent<UiText>()!.text);
    }

    [Fact]
    public void The_start_up_cue_plays_for_one_and_a_half_seconds()
    {
        using var s = new FlowStage();
        s.Load(_ =>
        {
            var o = new SceneObject("Cue");
            var src = o.AddComponent<AudioSource>();
            // The clip lasts 4 seconds, so silence after about 1.6 seconds comes from the
            // component and not from the clip running out.
            src.clip = ClipSynth.Click(seconds: 4f);
            o.AddComponent<PlaySound>().Dog_Sound = src;
        });
        var cue = s.Get("Cue").GetComponent<AudioSource>()!;
        Assert.True(cue.isPlaying);
        s.host.Step(1.4);
        Assert.True(cue.isPlaying);
        s.host.Step(0.2);
        Assert.False(cue.isPlaying);
    }

    [Fact]
    public void The_first_scene_starts_the_ad_service_without_waiting_for_it()
    {
        using var s = new FlowStage();
        s.Load(_ => new SceneObject("Services").AddComponent<StartInitilaze>());
        Assert.False(PrimaryAds.IsInitialized); // the service answers in its own time
        // Lets the pending answer arrive without a real wait; the frame after it gives the host a
        // chance to deliver it before the flag is read.
        AdServices.Settle(fastForward: true);
        s.host.StepFrames(1);
        Assert.True(PrimaryAds.IsInitialized);
    }
}
