/*
 * Plays simulated ads in a headless host with the interface on, and drives them with scripted
 * mouse and keys. Ads are loaded, shown and then stepped frame by frame, while the tests watch
 * AdScreen.FullScreen, the ad events and what input still reaches the game. Timings are short and
 * counted at 60 frames a second, so 70 frames pass a one-second delay. Screen positions assume
 * 1280 by 720 with y growing downwards.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Tests.UI;
using Quadform.Platform.UI;
using Quadform.Testing;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Services;

public sealed class AdScreenTests : IDisposable
{
    readonly TestHost t = new(new TestOptions { ui = true });
    ScriptedInput input => t.input;

    public AdScreenTests()
    {
        foreach (var s in new[] { PrimaryAds.settings, PlacementAds.settings })
        {
            s.fillRate = 1;
            // With this viewer the ad waits for the test's own clicks and keys; the other viewers
            // used below skip or watch to the end by themselves.
            s.viewer = SimulatedViewer.Player;
            s.closeDelay = 1;
            s.videoSeconds = 3;
            s.skipAfter = 1;
        }
    }

    public void Dispose()
    {
        t.Dispose();
        AdServices.ResetForHeadless();
    }

    void Frame(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            // Settling before every frame lets a load asked for beforehand be answered within that
            // frame, without waiting out its latency.
            AdServices.Settle(fastForward: true);
            t.Frames(1);
        }
    }

    /// <summary>
    /// Press and release fall in separate frames so that both are seen as changes. A click
    /// therefore costs two frames, which counts towards the delays.
    /// </summary>
    void Click(Vector2 at)
    {
        input.SetMousePosition(at);
        input.SetMouseButton(0, true);
        Frame();
        input.SetMouseButton(0, false);
        Frame();
    }

    InterstitialAd LoadedInterstitial()
    {
        var ad = new InterstitialAd("unit");
        ad.LoadAd(AdRequest.Build());
        Assert.False(ad.IsLoaded()); // the answer comes from the service's thread, later
        Frame();
        Assert.True(ad.IsLoaded());
        return ad;
    }

    // A loaded rewarded video put on the screen; the list records its reward and close events.
    List<string> ShowVideo(out RewardedVideoAd video)
    {
        video = RewardedVideoAd.Instance;
        var events = new List<string>();
        video.OnAdRewarded += (_, r) => events.Add("rewarded " + r.Amount);
        video.OnAdClosed += (_, _) => events.Add("closed");
        // The handlers are attached before loading and showing, so no event can be missed.
        video.LoadAd(AdRequest.Build(), "unit");
        Frame();
        Assert.True(video.Show());
        return events;
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_its_delay_and_a_click_on_it_closes()
    {
        var ad = LoadedInterstitial();
        int opened = 0, closed = 0;
        ad.OnAdOpening += (_, _) => opened++;
        ad.OnAdClosed += (_, _) => closed++;
        Assert.True(ad.Show());
        Assert.False(ad.Show()); // an ad shows once
        // The middle of the close button, which sits in the top right corner, set in by the edge
        // margin.
        var close = new Vector2(1280 - AdLayout.Edge - AdLayout.ButtonSize / 2, AdLayout.Edge + AdLayout.ButtonSize / 2);
        // Only a few frames have passed of the one-second delay, so this click on the button's
        // place must do nothing.
        Click(close);
        Assert.NotNull(AdScreen.FullScreen);
        Assert.Equal(1, opened);
        input.TapKey(Key.Escape); // the back key waits for the close button too
        Frame(2);
        Assert.NotNull(AdScreen.FullScreen);
        Frame(60);
        Assert.True(AdScreen.FullScreen!.CanClose);
        Click(close);
        Frame(2);
        Assert.Null(AdScreen.FullScreen);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_back_key_closes_an_interstitial_once_its_close_button_shows_and_goes_no_further()
    {
        LoadedInterstitial().Show();
        Frame(70);
        input.TapKey(Key.Escape);
        Frame(1);
        Assert.False(PlatformInput.BackPressed); // the game behind the ad does not see it
        Frame(2);
        Assert.Null(AdScreen.FullScreen);
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_game_and_the_interface_get_no_input()
    {
        var canvas = UiWorld.NewCanvas();
        // The button covers x 540 to 740 and y 300 to 420, so the clicks at (640, 360) hit its
        // middle.
        var button = UiWorld.NewButton(canvas.transform, new Vector2(540, 300), new Vector2(200, 120));
        int presses = 0;
        button.onClick.AddListener(() => presses++);
        LoadedInterstitial().Show();
        // The key goes down while the ad is up and is held until after it closes. The game must
        // see it only then, without a new press.
        input.SetKey(Key.W, true);
        Frame();
        Assert.False(PlatformInput.GetKey(Key.W));
        Assert.Equal(0f, PlatformInput.GetAxisRaw("Vertical"));
        Click(new Vector2(640, 360));
        Assert.Equal(0, presses);
        AdScreen.FullScreen!.Close();
        Frame(70);
        // The first call comes before the close delay is over and this one after it. The null
        // check covers an ad that has already gone.
        AdScreen.FullScreen?.Close();
        Frame(2);
        Assert.Null(AdScreen.FullScreen);
        Assert.True(PlatformInput.GetKey(Key.W));
        input.SetKey(Key.W, false);
        Click(new Vector2(640, 360));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_full_screen_ad_holds_game_time_and_then_gives_back_the_scale_the_game_last_set()
    {
        Time.timeScale = 1f;
        LoadedInterstitial().Show();
        // Two frames let the ad take hold of the clock before the time is noted.
        Frame(2);
        double held = Time.time;
        Frame(30);
        Assert.Equal(held, Time.time);
        Time.timeScale = 1e-6f; // the game pauses while the ad is up
        Frame(40);
        // The scale reads 0 while the ad holds it, although the game has just set another value;
        // that value is kept for later.
        Assert.Equal(0f, Time.timeScale);
        AdScreen.FullScreen!.Close();
        Frame(2);
        Assert.Null(AdScreen.FullScreen);
        // The scale that comes back is the 1e-6 set during the ad, not the 1 that was in force
        // when it opened.
        Assert.Equal(1e-6f, Time.timeScale);
        // The scale is static, so it is put back for the tests that follow.
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_video_counts_down_offers_skip_then_close_and_a_skip_earns_nothing()
    {
        var events = ShowVideo(out var video);
        Frame();
        var ad = AdScreen.FullScreen!;
        // One frame in, slightly less than 3 s remain, and the countdown still shows 3: it rounds
        // up.
        Assert.Equal(3, ad.SecondsLeft);
        Assert.False(ad.CanSkip);
        Frame(60);
        Assert.True(ad.CanSkip);
        Assert.False(ad.CanClose);
        // About 61 of 180 frames have played, which is 0.34.
        Assert.InRange(ad.Progress, 0.3f, 0.4f);
        var skip = new Vector2(1280 - AdLayout.Edge - 110, 720 - 64 - 44 + 32);
        Click(skip);
        Frame(2);
        Assert.Null(AdScreen.FullScreen);
        Assert.Equal(["closed"], events);
        // Showing uses the video up, even when it is skipped; another needs a new load.
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void A_video_watched_to_its_end_earns_then_waits_for_the_close_button()
    {
        var events = ShowVideo(out _);
        // Five frames more than the 3 s video.
        Frame(60 * 3 + 5);
        var ad = AdScreen.FullScreen!;
        Assert.True(ad.IsFinished);
        Assert.False(ad.CanSkip);
        // The reward comes at the end of the video, before the ad is closed, and closing must not
        // give it again.
        Assert.Equal(["rewarded 10"], events);
        Click(new Vector2(1280 - AdLayout.Edge - AdLayout.ButtonSize / 2, AdLayout.Edge + AdLayout.ButtonSize / 2));
        Frame(2);
        Assert.Equal(["rewarded 10", "closed"], events);
    }

    [Fact]
    public void A_click_on_a_banner_does_not_reach_the_button_under_it()
    {
        var canvas = UiWorld.NewCanvas();
        // The button reaches from x 500 to 780 and y 0 to 60, so the banner at the top covers part
        // of it but not all.
        var button = UiWorld.NewButton(canvas.transform, new Vector2(500, 0), new Vector2(280, 60));
        int presses = 0;
        button.onClick.AddListener(() => presses++);
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Build());
        Frame();
        Click(new Vector2(640, 25));
        Assert.Equal(0, presses);
        Click(new Vector2(520, 55)); // below the banner, still on the button
        Assert.Equal(1, presses);
        banner.Destroy();
        // The same point that the banner blocked reaches the button once the banner is destroyed.
        Click(new Vector2(640, 25));
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_second_service_is_ready_only_once_started_and_reports_each_result()
    {
        Assert.False(PlacementAds.IsReady());
        PlacementAds.Initialize("game", testMode: false);
        Frame();
        Assert.True(PlacementAds.IsReady() && PlacementAds.IsReady(PlacementAds.RewardedPlacement));
        Assert.False(PlacementAds.IsReady("elsewhere"));
        var results = new List<ShowResult>();
        PlacementAds.settings.viewer = SimulatedViewer.Skips;
        PlacementAds.Show(PlacementAds.RewardedPlacement, results.Add);
        // The placement is not ready while its ad is being shown. The 70 frames that follow cover
        // the skip, allowed after 1 s, and have it ready for the second show.
        Assert.False(PlacementAds.IsReady(PlacementAds.RewardedPlacement));
        Frame(70);
        PlacementAds.settings.viewer = SimulatedViewer.WatchesToEnd;
        PlacementAds.Show(PlacementAds.RewardedPlacement, results.Add);
        Frame(60 * 3 + 10);
        // An unknown placement does not throw; it reports Failed through the callback.
        PlacementAds.Show("elsewhere", results.Add);
        Frame(2);
        Assert.Equal([ShowResult.Skipped, ShowResult.Finished, ShowResult.Failed], results);
    }

    [Fact]
    public void Idle_frames_with_banners_and_a_video_playing_allocate_nothing()
    {
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Build());
        var video = RewardedVideoAd.Instance;
        // Long enough that the video cannot end during the measured frames. It is set before the
        // load.
        PrimaryAds.settings.videoSeconds = 60;
        video.LoadAd(AdRequest.Build(), "unit");
        Frame();
        video.Show();
        Frame(30);
        // Runs the host's frames directly and not through Frame, so that settling the services is
        // left out of the measurement.
        Assert.Equal(0, Allocations.OfFrames(() => t.Frames(1), 10, 120));
        // Shows that the video was still up, so the frames measured were the intended ones.
        Assert.NotNull(AdScreen.FullScreen);
    }
}
