/*
 * Presses the mission's buttons by calling GameHandler's methods directly, then checks panels,
 * time scale, active scene, opened pages and ad calls. Each test starts a mission with Play and
 * steps frames where an effect needs time to show, such as a scene change. Objects the handler
 * looks up by name or tag are added after the mission has started, so the lookup must happen at
 * the time of the press.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;

namespace Quadform.Game.Tests.Flow;

public class MissionButtonTests
{
    [Theory]
    [InlineData("Home", FlowKeys.MainMenuLoading, 1f)]
    [InlineData("Restart", FlowKeys.MainScene, 1f)]
    [InlineData("Next", FlowKeys.LevelManagerLoading, GameHandler.PausedTimeScale)]
    [InlineData("Rate", FlowKeys.MainMenuLoading, 1f)] // the pause panel offers it too
    public void Leaving_a_paused_mission_resets_the_time_scale_except_through_next(string button, string scene, float scale)
    {
        using var m = new MissionScene();
        m.Play(level: 1);
        m.handler.Pause();
        Assert.True(m.Shown("Pause_panel"));
        Assert.Equal(GameHandler.PausedTimeScale, Time.timeScale);
        // The method is found by its name at run time, so renaming a button method in GameHandler
        // breaks this test without a compile error.
        typeof(GameHandler).GetMethod(button)!.Invoke(m.handler, null);
        m.host.StepFrames(2);
        Assert.Equal(scene, m.host.ActiveSceneName);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void Resume_closes_the_pause_panel_at_full_speed_and_pausing_holds_the_decision_sequences()
    {
        // A target of zero is met at once, so the victory sequence is already waiting when the
        // pause begins.
        using var m = new MissionScene { target = 0 };
        m.Play(level: 1);
        m.handler.Pause();
        m.host.Step(10);
        Assert.True(m.Shown("Mc_P")); // 3 s of the victory pose have not passed in game time
        m.handler.Resume();
        Assert.False(m.Shown("Pause_panel"));
        Assert.Equal(1f, Time.timeScale);
        // The canvas is due five seconds after the decision, so 5.1 seconds at full speed are
        // enough even if the pause added nothing.
        m.host.Step(5.1);
        Assert.True(m.Shown("MC_Canvas"));
    }

    [Fact]
    public void Rate_and_more_games_open_the_store_pages_and_rate_goes_to_the_menu()
    {
        using var m = new MissionScene();
        m.Play(level: 1);
        m.handler.More_Games();
        m.handler.Rate();
        m.host.StepFrames(1);
        // The list is compared in order: the developer page from More_Games, then the store page
        // from Rate.
        Assert.Equal([m.handler.developerPageUrl, m.handler.storePageUrl], m.host.OpenedUrls);
        Assert.All(m.host.OpenedUrls, u => Assert.StartsWith("https://", u));
        Assert.Equal(FlowKeys.MainMenuLoading, m.host.ActiveSceneName);
    }

    [Fact]
    public void Ad_calls_reach_the_ad_objects_by_name_and_do_nothing_without_them()
    {
        using var m = new MissionScene();
        m.Play(level: 1);
        m.handler.Pause(); // no ad objects: nothing happens, nothing is logged
        m.handler.Resume();
        Assert.DoesNotContain(m.host.LogLines, l => l.Contains("ERROR"));

        var banner = new SceneObject(FlowKeys.BigBannerAd).AddComponent<AdProbe>();
        var ads = new SceneObject(FlowKeys.AdsManager).AddComponent<AdProbe>();
        m.handler.Pause();
        m.handler.Resume();
        m.handler.Next();
        // Only the pause, resume and next made after the probes existed are recorded, in call
        // order. The earlier pause and resume leave no trace.
        Assert.Equal(["RequestBigBannerAd", "HideBigBanner", "HideBigBanner"], banner.calls);
        Assert.Equal(["ShowInterstitial", "ShowInterstitial"], ads.calls);
    }

    [Fact]
    public void Camera_change_steps_the_car_camera_found_by_tag()
    {
        using var m = new MissionScene();
        m.Play(level: 1);
        m.handler.Camera_Change(); // no car camera: nothing to do
        var cam = new SceneObject("Car camera") { tag = FlowKeys.DrvCameraTag }.AddComponent<CarCamera>();
        var before = cam.mode;
        m.handler.Camera_Change();
        Assert.NotEqual(before, cam.mode);
    }

    /// <summary>
    /// Stands in the scene under an ad object's name and records what it is told. The handler
    /// reaches these methods by name, so their spelling is part of the contract.
    /// </summary>
    public sealed class AdProbe : Component
    {
        public readonly List<string> calls = new();
        public void RequestBigBannerAd() => calls.Add("RequestBigBannerAd");
        public void HideBigBanner() => calls.Add("HideBigBanner");
        public void ShowInterstitial() => calls.Add("ShowInterstitial");
    }
}
