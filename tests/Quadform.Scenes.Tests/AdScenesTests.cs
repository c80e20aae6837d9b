using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Services.Ads;
using Quadform.Scenes.Common;
using Quadform.Scenes.Startup;

namespace Quadform.Scenes.Tests;

public sealed class AdScenesTests : SceneHostTest
{
    public AdScenesTests()
    {
        BannerAd.showBanner = true;
        RewardedVideo.Reward_Check = RewardedVideo.Normal;
        foreach (var s in new[] { PrimaryAds.settings, PlacementAds.settings })
        {
            s.fillRate = 1;
            s.videoSeconds = 2;
            s.closeDelay = 1;
        }
    }

    void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds * 60); i++)
        {
            AdServices.Settle(fastForward: true);
            host.StepFrames(1);
        }
    }

    [Fact]
    public void The_start_up_scene_starts_the_ad_service()
    {
        Assert.True(host.LoadScene(0));
        Assert.False(PrimaryAds.IsInitialized);
        Run(0.1);
        Assert.True(PrimaryAds.IsInitialized);
        Assert.NotNull(Get("StartInitilaze").GetComponent<Game.Flow.StartInitilaze>());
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
        var big = Get(FlowKeys.BigBannerAd).GetComponent<BigBannerAd>()!.bannerView!;
        Assert.Contains(big, AdScreen.Banners);
        Assert.True(host.Press("ResumeButton"));
        Run(0.1);
        Assert.True(big.IsDestroyed);
        Assert.Equal(FullScreenKind.Interstitial, AdScreen.FullScreen?.kind);
        Run(1.5); // the stand-in viewer closes it once it may
        Assert.Null(AdScreen.FullScreen);
        NoErrors();
    }

    [Fact]
    public void The_ad_bench_is_reached_from_the_start_up_scene_and_its_video_pays_coins()
    {
        Assert.True(host.LoadScene(0));
        Run(0.1);
        Assert.True(host.Press("AdsDemoButton"));
        Run(0.1);
        Assert.Equal(StartupScene.AdsDemoName, host.ActiveSceneName);
        Assert.Single(AdScreen.Banners);
        Assert.True(host.Press("RewardedButton"));
        Assert.NotNull(AdScreen.FullScreen);
        Run(3);
        Assert.Null(AdScreen.FullScreen);
        Assert.Equal(AdObjects.CoinsPerVideo, host.Settings.GetInt(FlowKeys.Score));

        Assert.True(host.Press("BigBannerButton"));
        Run(0.1);
        Assert.Equal(2, AdScreen.Banners.Count);
        Assert.True(host.Press("HideBigBannerButton"));
        Assert.Single(AdScreen.Banners);
        foreach (var name in new[] { "InterstitialButton", "RewardedInterstitialButton", "SecondServiceButton", "SecondRewardedButton", "BothButton" })
        {
            Assert.True(host.Press(name), name);
            Assert.NotNull(AdScreen.FullScreen);
            Run(10);
            Assert.Null(AdScreen.FullScreen);
        }
        Assert.True(host.Press("BackButton"));
        Run(0.1);
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);
        NoErrors();
    }
}
