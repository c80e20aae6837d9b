/*
 * Passes each press on through null-conditional steps, so a scene that lacks the object or the
 * component ignores it. What happens when an ad is not ready is decided in the called components,
 * not here.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Ads;

/// <summary>Buttons that try each ad: every one finds its target by name at the moment it is pressed.</summary>
public sealed class DemoScript : Component
{
    SceneObject? AdsManager => world.Find(FlowKeys.AdsManager);

    public void CallInterstitialAd()
    {
        AdsManager?.GetComponent<InterstitialAds>()?.ShowInterstitial();
        // The banner is requested and destroyed within one press, which tries both calls and
        // leaves bannerView null.
        var big = world.Find(FlowKeys.BigBannerAd)?.GetComponent<BigBannerAd>();
        big?.RequestBigBannerAd();
        big?.HideBigBanner();
    }

    public void CallRewardedAd() => AdsManager?.GetComponent<RewardedVideo>()?.ShowRewardedVideo();

    public void CallRewardedInterstitialAd() => AdsManager?.GetComponent<InterstitialRewarded>()?.ShowRewardedInterstitialAd();

    public void CallVexaAd() => AdsManager?.GetComponent<vexaAdManager>()?.ShowAd();

    public void CallVexaRewardedAd() => AdsManager?.GetComponent<vexaAdManager>()?.ShowRewardedAd();

    public void Ads_Implementation()
    {
        AdsManager?.GetComponent<InterstitialAds>()?.ShowInterstitial();
        AdsManager?.GetComponent<RewardedVideo>()?.ShowRewardedVideo();
    }
}
