namespace Quadform.Platform.Services.Ads;

/// <summary>
/// A rewarded interstitial of the primary service: loaded through a completion that receives the
/// ad or an error text, shown once with a callback for the earned reward.
/// </summary>
public sealed class RewardedInterstitialAd
{
    public readonly string adUnitId;

    /// <summary>Whether this ad has been shown; a shown ad cannot be shown again.</summary>
    public bool IsSpent { get; private set; }

    RewardedInterstitialAd(string adUnitId) => this.adUnitId = adUnitId;

    /// <summary>Loads an ad; the completion runs on the main loop with the ad and no error, or no ad and the error.</summary>
    public static void LoadAd(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, string?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        var settings = PrimaryAds.settings;
        bool fills = settings.Fills(adUnitId ?? "");
        string reason = settings.failureReason;
        var ad = new RewardedInterstitialAd(adUnitId ?? "");
        AdDelivery.Schedule(settings.loadLatency, () =>
        {
            if (fills) completion(ad, null);
            else completion(null, reason);
        });
    }

    /// <summary>Shows the ad; the callback runs on the main loop when the video was watched to its end. False for a spent ad.</summary>
    public bool Show(Action<AdReward>? userEarnedReward)
    {
        if (IsSpent) return false;
        IsSpent = true;
        string type = PrimaryAds.rewardType;
        double amount = PrimaryAds.rewardAmount;
        var ad = new FullScreenAd(FullScreenKind.Video, PrimaryAds.Name, adUnitId, PrimaryAds.settings, rewarded: true)
        {
            completed = () => PrimaryAds.Raise(() => userEarnedReward?.Invoke(new AdReward(type, amount))),
        };
        AdScreen.Show(ad);
        return true;
    }
}
