using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Scenes.Common;

/// <summary>
/// The ad objects the screens find by name: "AdsManager" with the full-screen and rewarded ads and
/// beside it "Interstitial", the house ad their chain ends at; "BigBannerAd" with the large banner,
/// and the top banner. Every reward pays coins into "Score".
/// </summary>
public static class AdObjects
{
    public const string AppId = "quadform-desktop";
    public const int CoinsPerVideo = 100;

    public static SceneObject AdsManager()
    {
        var o = new SceneObject(FlowKeys.AdsManager);
        var video = o.AddComponent<RewardedVideo>();
        video.AdUnit = "quadform-rewarded-video";
        video.RewardPlayerPreference = FlowKeys.Score;
        video.AmountOfReward = CoinsPerVideo;
        var second = o.AddComponent<vexaAdManager>();
        second.VexaAdId = AppId;
        second.RewardPlayerPreference = FlowKeys.Score;
        second.AmountOfReward = CoinsPerVideo;
        o.AddComponent<InterstitialRewarded>().AdUnitID = "quadform-rewarded-interstitial";
        o.AddComponent<InterstitialAds>().AdUnitId = "quadform-interstitial";
        Promo.PromoPanels.HouseInterstitial();
        return o;
    }

    public static BigBannerAd BigBanner()
    {
        var big = new SceneObject(FlowKeys.BigBannerAd).AddComponent<BigBannerAd>();
        big.adUnitId = "quadform-medium-rectangle";
        big.Appid = AppId;
        return big;
    }

    public static BannerAd TopBanner()
    {
        var banner = new SceneObject("BannerAd").AddComponent<BannerAd>();
        banner.adUnitId = "quadform-top-banner";
        banner.Appid = AppId;
        return banner;
    }

    /// <summary>Both ad objects and the top banner, as a screen that shows every kind of ad has them.</summary>
    public static void All()
    {
        AdsManager();
        BigBanner();
        TopBanner();
    }
}
