/*
 * Keeps one interstitial requested ahead: OnStart asks for the first, and a successful show asks
 * for the next. While none is loaded, a show request goes to InterstitialRewarded, which falls
 * back to vexaAdManager in turn.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Ads;

/// <summary>The primary service's interstitial on "AdsManager": the head of the full-screen chain that the screens ask for.</summary>
public sealed class InterstitialAds : Component
{
    public string AdUnitId = "";
    public InterstitialAd? interstitial;

    protected override void OnStart() => RequestInterstitial();

    public void RequestInterstitial()
    {
        interstitial = new InterstitialAd(AdUnitId);
        var request = AdRequest.Build();
        interstitial.LoadAd(request);
    }

    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            // This replaces the ad just shown, so a press before the new one has loaded goes down
            // the chain.
            RequestInterstitial();
        }
        else world.Find(FlowKeys.AdsManager)?.GetComponent<InterstitialRewarded>()?.ShowRewardedInterstitialAd();
    }
}
