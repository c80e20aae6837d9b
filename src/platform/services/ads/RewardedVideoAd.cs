namespace Quadform.Platform.Services.Ads;

/// <summary>
/// The primary service's rewarded video: one object for the whole process. It loads one ad at a
/// time for a unit and raises its seven events on the main loop, in the order a viewing goes:
/// loaded (or failed to load), opening, started, rewarded (only when watched to the end), closed,
/// and leaving the application when the viewer follows the ad.
/// </summary>
public sealed class RewardedVideoAd
{
    public static RewardedVideoAd Instance { get; private set; } = new();

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening, OnAdStarted, OnAdClosed, OnAdLeavingApplication;
    public event EventHandler<AdReward>? OnAdRewarded;

    bool loaded;
    int loads;
    string unit = "";

    RewardedVideoAd() { }

    /// <summary>How many handlers are attached to the rewarded event (each pays once per video).</summary>
    public int RewardedHandlerCount => OnAdRewarded?.GetInvocationList().Length ?? 0;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        int load = ++loads;
        var settings = PrimaryAds.settings;
        bool fills = settings.Fills(adUnitId ?? "");
        string reason = settings.failureReason;
        AdDelivery.Schedule(settings.loadLatency, () =>
        {
            if (load != loads) return;
            if (!fills) { OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(reason)); return; }
            loaded = true;
            unit = adUnitId ?? "";
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded() => loaded;

    /// <summary>Shows the loaded video (it is used up); without one nothing happens.</summary>
    public bool Show()
    {
        if (!loaded) return false;
        loaded = false;
        string type = PrimaryAds.rewardType;
        double amount = PrimaryAds.rewardAmount;
        var ad = new FullScreenAd(FullScreenKind.Video, PrimaryAds.Name, unit, PrimaryAds.settings, rewarded: true)
        {
            opened = () => PrimaryAds.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty)),
            started = () => PrimaryAds.Raise(() => OnAdStarted?.Invoke(this, EventArgs.Empty)),
            completed = () => PrimaryAds.Raise(() => OnAdRewarded?.Invoke(this, new AdReward(type, amount))),
            closed = _ => PrimaryAds.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)),
            clickedThrough = () => PrimaryAds.Raise(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty)),
        };
        AdScreen.Show(ad);
        return true;
    }

    internal static void Reset() => Instance = new RewardedVideoAd();
}
