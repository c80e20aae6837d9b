using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Ads;

/// <summary>The primary service's rewarded interstitial on "AdsManager", the second step of the full-screen chain; it pays nothing.</summary>
public sealed class InterstitialRewarded : Component
{
    public string AdUnitID = "";

    /// <summary>The loaded ad not yet shown, or null.</summary>
    public RewardedInterstitialAd? rewardedinterstial;

    Action<RewardedInterstitialAd?, string?>? loaded;
    Action<AdReward>? earned;

    protected override void OnStart() => RequestRewardedInterstitial();

    public void RequestRewardedInterstitial()
    {
        var request = AdRequest.Build();
        RewardedInterstitialAd.LoadAd(AdUnitID, request, loaded ??= adLoadCallback);
    }

    public void adLoadCallback(RewardedInterstitialAd? ad, string? error)
    {
        if (IsDestroyed || error != null || ad == null) return;
        rewardedinterstial = ad;
    }

    public void ShowRewardedInterstitialAd()
    {
        var ad = rewardedinterstial;
        if (ad == null)
        {
            world.Find(FlowKeys.AdsManager)?.GetComponent<vexaAdManager>()?.ShowAd();
            return;
        }
        // A shown ad is spent: the next request must go on down the chain until a new one has loaded.
        rewardedinterstial = null;
        ad.Show(earned ??= userEarnedRewardCallback);
        RequestRewardedInterstitial();
    }

    public void userEarnedRewardCallback(AdReward reward) { }
}
