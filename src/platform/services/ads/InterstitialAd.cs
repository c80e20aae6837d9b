namespace Quadform.Platform.Services.Ads;

/// <summary>A full-screen still ad of the primary service: load, ask whether it loaded, show once.</summary>
public sealed class InterstitialAd
{
    public readonly string adUnitId;
    bool loaded, shown;
    int loads;

    public event EventHandler<EventArgs>? OnAdLoaded, OnAdOpening, OnAdClosed;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public InterstitialAd(string adUnitId) => this.adUnitId = adUnitId ?? "";

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int load = ++loads;
        var settings = PrimaryAds.settings;
        bool fills = settings.Fills(adUnitId);
        string reason = settings.failureReason;
        AdDelivery.Schedule(settings.loadLatency, () =>
        {
            if (load != loads || shown) return;
            if (!fills) { OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(reason)); return; }
            loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>Whether an ad has loaded and has not been shown yet.</summary>
    public bool IsLoaded() => loaded && !shown;

    /// <summary>Shows the loaded ad; an ad is shown once, and without one nothing happens.</summary>
    public bool Show()
    {
        if (!IsLoaded()) return false;
        shown = true;
        var ad = new FullScreenAd(FullScreenKind.Interstitial, PrimaryAds.Name, adUnitId, PrimaryAds.settings)
        {
            opened = () => PrimaryAds.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty)),
            closed = _ => PrimaryAds.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)),
        };
        AdScreen.Show(ad);
        return true;
    }
}
