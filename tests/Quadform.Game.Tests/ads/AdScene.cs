using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Services.Ads;
using Quadform.Testing;

namespace Quadform.Game.Tests.Ads;

/// <summary>
/// A scene with the ad objects on the headless host: "AdsManager", "BigBannerAd", a top banner and,
/// when asked, a stand-in for the house interstitial that counts its calls. Every frame it runs
/// first lets the services post what they hold, so each answer arrives at a known frame.
/// </summary>
public sealed class AdScene : IDisposable
{
    public const string SceneName = "Ads";
    public const int Reward = 50, SecondReward = 70;

    public readonly TestHost harness;
    public readonly HeadlessHost host;
    public bool withHouseInterstitial = true;
    public HouseProbe? house;

    public AdScene()
    {
        var scenes = new SceneList()
            .Add("Start", _ => new SceneObject("Start marker"))
            .Add(SceneName, Build);
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        ResetStatics();
    }

    public static void ResetStatics()
    {
        RewardedVideo.Reward_Check = RewardedVideo.Normal;
        RewardedVideo.double_coin = RewardedVideo.Revive = false;
        BannerAd.showBanner = true;
        BannerAd.bannerView = null;
    }

    /// <summary>Both services fill every unit and placement, except those named; ads are short.</summary>
    public AdScene Filled(params string[] except)
    {
        foreach (var s in new[] { PrimaryAds.settings, PlacementAds.settings })
        {
            s.fillRate = 1;
            s.videoSeconds = 2;
            s.skipAfter = 1;
            s.closeDelay = 1;
        }
        foreach (var unit in except)
        {
            PrimaryAds.settings.unfilled.Add(unit);
            PlacementAds.settings.unfilled.Add(unit);
        }
        return this;
    }

    void Build(Platform.Core.World world)
    {
        var ads = new SceneObject(FlowKeys.AdsManager);
        var video = ads.AddComponent<RewardedVideo>();
        video.AdUnit = Units.Video;
        video.RewardPlayerPreference = FlowKeys.Score;
        video.AmountOfReward = Reward;
        var second = ads.AddComponent<vexaAdManager>();
        second.VexaAdId = "test-game";
        second.RewardPlayerPreference = FlowKeys.Score;
        second.AmountOfReward = SecondReward;
        ads.AddComponent<InterstitialRewarded>().AdUnitID = Units.RewardedInterstitial;
        ads.AddComponent<InterstitialAds>().AdUnitId = Units.Interstitial;
        var big = new SceneObject(FlowKeys.BigBannerAd).AddComponent<BigBannerAd>();
        big.adUnitId = Units.BigBanner;
        var banner = new SceneObject("BannerAd").AddComponent<BannerAd>();
        banner.adUnitId = Units.Banner;
        new SceneObject("Demo").AddComponent<DemoScript>();
        house = withHouseInterstitial ? new SceneObject(FlowKeys.Interstitial).AddComponent<HouseProbe>() : null;
    }

    /// <summary>Loads the ad scene and lets its loads answer.</summary>
    public AdScene Load()
    {
        Assert.True(host.LoadScene(SceneName));
        Run(3);
        return this;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            AdServices.Settle(fastForward: true);
            host.StepFrames(1);
        }
    }

    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds / HeadlessHost.FrameTime));

    /// <summary>Runs until no full-screen ad is left on the screen (at most a minute) and its last events are in.</summary>
    public void Finish()
    {
        for (int i = 0; i < 3600 && AdScreen.FullScreen != null; i++) Run(1);
        Assert.Null(AdScreen.FullScreen);
        Run(3);
    }

    /// <summary>What the last request put on the screen: the unit of the full-screen ad, "house", or "nothing".</summary>
    public string Shown => AdScreen.FullScreen?.unit ?? (house?.shown > 0 ? "house" : "nothing");

    public T Get<T>() where T : class => host.Find(FlowKeys.AdsManager)!.GetComponent<T>()!;
    public BigBannerAd Big => host.Find(FlowKeys.BigBannerAd)!.GetComponent<BigBannerAd>()!;
    public DemoScript Demo => host.Find("Demo")!.GetComponent<DemoScript>()!;
    public int Score => host.Settings.GetInt(FlowKeys.Score);

    public void Dispose()
    {
        harness.Dispose();
        AdServices.ResetForHeadless();
        ResetStatics();
    }

    public static class Units
    {
        public const string Video = "test-video", RewardedInterstitial = "test-rewarded-interstitial", Interstitial = "test-interstitial";
        public const string Banner = "test-banner", BigBanner = "test-big-banner";
        public const string Default = PlacementAds.DefaultPlacement, Rewarded = PlacementAds.RewardedPlacement;
    }

    /// <summary>Stands where the house interstitial will be and counts the requests that reach it.</summary>
    public sealed class HouseProbe : Component
    {
        public int shown;
        public void ShowInterstitial() => shown++;
    }
}
