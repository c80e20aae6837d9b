/*
 * Drives the game's scenes with both ad services set to fill each request, and checks which
 * banners and full-screen ads appear, where the player ends up and what is paid. The constructor
 * resets the static ad state before each test. A test then loads a scene, presses buttons by name
 * and calls Run, which settles pending ad requests and steps the game frame by frame. Results are
 * read from AdScreen, the stored settings and the toasts. Most checks need a Run after the load or
 * press, because an ad request only takes effect once it has been settled.
 */
using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Services.Ads;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Tests;

public sealed class AdScenesTests : SceneHostTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so these statics are set again each time. They
    /// outlive a test: leaving the shop turns showBanner off, and without the reset a later test
    /// would find no top banner.
    /// </summary>
    public AdScenesTests()
    {
        BannerAd.showBanner = true;
        RewardedVideo.Reward_Check = RewardedVideo.Normal;
        foreach (var s in new[] { PrimaryAds.settings, PlacementAds.settings })
        {
            s.fillRate = 1;
            // A two-second video and a one-second close delay fit inside the Run calls that follow
            // an ad, such as Run(3) after a rewarded video.
            s.videoSeconds = 2;
            s.closeDelay = 1;
        }
    }

    /// <summary>
    /// Steps whole frames at 60 to the second, rounding up, so Run(0.1) is 6 frames and Run(1.5) is
    /// 90.
    /// </summary>
    void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds * 60); i++)
        {
            // Settling comes before each frame, so an ad that arrives is seen by the game in that
            // same frame.
            AdServices.Settle(fastForward: true);
            host.StepFrames(1);
        }
    }

    [Fact]
    public void The_start_up_scene_starts_the_ad_service()
    {
        Assert.True(host.LoadScene(0));
        // Loading alone must not start the service; it comes up in the frames that follow.
        Assert.False(PrimaryAds.IsInitialized);
        Run(0.1);
        Assert.True(PrimaryAds.IsInitialized);
        Assert.NotNull(Get("Services").GetComponent<Game.Flow.StartInitilaze>());
    }

    [Fact]
    public void The_gameplay_scene_carries_the_ad_objects_shows_the_top_banner_and_pause_shows_the_large_one()
    {
        Play(1);
        Run(0.1);
        var ads = Get(FlowKeys.AdsManager);
        Assert.NotNull(ads.GetComponent<InterstitialAds>());
        Assert.NotNull(ads.GetComponent<InterstitialRewarded>());
        Assert.NotNull(ads.GetComponent<vexaAdManager>());
        Assert.Equal(FlowKeys.Score, ads.GetComponent<RewardedVideo>()!.RewardPlayerPreference);
        var top = Assert.Single(AdScreen.Banners);
        Assert.Equal(AdPosition.Top, top.position);

        host.Press("ContinueButton");
        Assert.True(host.Press("PauseButton"));
        Run(0.1);
        // The view is kept before resuming, so that its destruction can be checked afterwards.
        var big = Get(FlowKeys.BigBannerAd).GetComponent<BigBannerAd>()!.bannerView!;
        Assert.Contains(big, AdScreen.Banners);
        Assert.True(host.Press("ResumeButton"));
        Run(0.1);
        Assert.True(big.IsDestroyed);
        // Resuming also brings up an interstitial. Its close delay is 1 second, so the 90 frames
        // below are enough for it to go.
        Assert.Equal(FullScreenKind.Interstitial, AdScreen.FullScreen?.kind);
        Run(1.5); // the stand-in viewer closes it once it may
        Assert.Null(AdScreen.FullScreen);
        NoErrors();
    }

    [Fact]
    public void The_ad_bench_is_reached_from_the_main_menu_and_its_video_pays_coins()
    {
        Game.Flow.Handling.NeedBar = false; // a later visit of the menu: its buttons are there at once
        Assert.True(host.LoadScene(FlowKeys.MainMenu));
        Run(0.1);
        Assert.True(host.Press("AdsButton"));
        Run(0.1);
        Assert.Equal(FlowKeys.AdsDemo, host.ActiveSceneName);
        // The menu's top banner and the bench's share the top of the screen; each request adds a view.
        int banners = AdScreen.Banners.Count;
        Assert.Equal(2, banners);
        Assert.All(AdScreen.Banners, b => Assert.Equal(AdPosition.Top, b.position));
        Assert.True(host.Press("RewardedButton"));
        Assert.NotNull(AdScreen.FullScreen);
        Run(3);
        Assert.Null(AdScreen.FullScreen);
        // Compares the whole balance with one payment, which holds because the run starts without
        // coins.
        Assert.Equal(AdObjects.CoinsPerVideo, host.Settings.GetInt(FlowKeys.Score));

        Assert.True(host.Press("BigBannerButton"));
        Run(0.1);
        Assert.Equal(banners + 1, AdScreen.Banners.Count);
        Assert.True(host.Press("HideBigBannerButton"));
        // Hiding works at once, with no Run in between, while showing the banner had to be settled
        // first.
        Assert.Equal(banners, AdScreen.Banners.Count);
        foreach (var name in new[] { "InterstitialButton", "RewardedInterstitialButton", "SecondServiceButton", "SecondRewardedButton", "BothButton" })
        {
            Assert.True(host.Press(name), name);
            Assert.NotNull(AdScreen.FullScreen);
            // Each ad must be gone before the next press, or the NotNull check above would pass on
            // the one left over.
            Run(10);
            Assert.Null(AdScreen.FullScreen);
        }
        Assert.True(host.Press("BackButton"));
        Run(0.1);
        Assert.Equal(FlowKeys.MainMenu, host.ActiveSceneName);
        NoErrors();
    }

    [Fact]
    public void Every_timed_loading_screen_shows_the_large_banner_while_it_waits_and_hides_it_as_it_leaves()
    {
        foreach (var screen in Flow.LoadingScenes.Timed)
        {
            Assert.True(host.LoadScene(screen.scene));
            Run(0.2);
            var big = Get(FlowKeys.BigBannerAd).GetComponent<BigBannerAd>()!;
            // Held from here because the scene changes during the wait, and the old view must
            // still be at hand to show it was destroyed.
            var view = big.bannerView!;
            Assert.Contains(view, AdScreen.Banners);
            Assert.Equal(AdPosition.BottomLeft, view.position);
            Run(Game.Flow.LoadingLevel.WaitSeconds);
            Assert.Equal(screen.target, host.ActiveSceneName);
            Assert.True(view.IsDestroyed, screen.scene);
        }
        NoErrors();
    }

    [Theory]
    [InlineData(FlowKeys.MainMenu)]
    [InlineData(FlowKeys.CharacterShop)]
    [InlineData(FlowKeys.LevelManager)]
    [InlineData(FlowKeys.MainScene)]
    public void The_screens_that_ask_for_ads_carry_the_ad_manager(string scene)
    {
        Assert.True(host.LoadScene(scene));
        Run(0.1);
        var ads = Get(FlowKeys.AdsManager);
        Assert.NotNull(ads.GetComponent<RewardedVideo>());
        Assert.NotNull(ads.GetComponent<vexaAdManager>());
        Assert.NotNull(ads.GetComponent<InterstitialRewarded>());
        Assert.NotNull(ads.GetComponent<InterstitialAds>());
    }

    [Fact]
    public void The_shop_s_get_coins_button_plays_the_second_service_s_video_and_pays_for_it()
    {
        // Listed before the scene loads, so that the first request for this placement already goes
        // unfilled despite the fill rate of 1.
        PlacementAds.settings.unfilled.Add(PlacementAds.RewardedPlacement);
        Assert.True(host.LoadScene(FlowKeys.CharacterShop));
        Run(0.1);
        Assert.True(host.Press("GetCoinsButton"));
        Assert.Null(AdScreen.FullScreen);
        Assert.Equal([AdTexts.NoVideo], host.Toasts);

        PlacementAds.settings.unfilled.Clear();
        Run(0.1); // the service tries again and finds a video
        // The payment is measured as a difference from here.
        int before = host.Settings.GetInt(FlowKeys.Score);
        Assert.True(host.Press("GetCoinsButton"));
        // The unit on screen tells which service supplied the video.
        Assert.Equal(PlacementAds.RewardedPlacement, AdScreen.FullScreen?.unit);
        Run(3);
        Assert.Null(AdScreen.FullScreen);
        Assert.Equal(before + AdObjects.CoinsPerVideo, host.Settings.GetInt(FlowKeys.Score));
        Assert.Equal([AdTexts.NoVideo, AdTexts.RewardAdded], host.Toasts);
        NoErrors();
    }

    [Fact]
    public void Leaving_the_shop_for_the_menu_stops_later_scenes_asking_for_the_top_banner()
    {
        Assert.True(host.LoadScene(FlowKeys.MainMenu));
        Run(0.1);
        var first = Assert.Single(TopBanners());
        Assert.True(host.LoadScene(FlowKeys.CharacterShop));
        Run(0.1);
        Assert.True(host.Press("ShopBackButton"));
        Run(0.1);
        Assert.False(BannerAd.showBanner);
        Assert.True(host.LoadScene(FlowKeys.MainMenu));
        Run(0.1);
        // The same view as at the start: banners outlive scene loads, and with showBanner off the
        // second visit to the menu adds none.
        Assert.Same(first, Assert.Single(TopBanners()));
    }

    /// <summary>
    /// Leaves out the large banner, which the timed loading screens put at the bottom left.
    /// </summary>
    static IEnumerable<BannerView> TopBanners() => AdScreen.Banners.Where(b => b.position == AdPosition.Top);
}
