namespace Quadform.Platform.Services.Ads;

/// <summary>
/// A banner of the primary service: created for a unit, size and position, shown once a load finds
/// an ad, removed for good when destroyed. Views live on across scene loads until destroyed.
/// </summary>
public sealed class BannerView
{
    public readonly string adUnitId;
    public readonly AdSize size;
    public readonly AdPosition position;
    public HouseCreative? Creative { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    int loads;

    /// <summary>Raised on the main loop when a load found an ad, or did not (with the message).</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        this.adUnitId = adUnitId ?? "";
        this.size = size;
        this.position = position;
    }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        int load = ++loads;
        var settings = PrimaryAds.settings;
        bool fills = settings.Fills(adUnitId);
        string reason = settings.failureReason;
        AdDelivery.Schedule(settings.loadLatency, () =>
        {
            // A view destroyed or loaded again meanwhile ignores the old answer.
            if (IsDestroyed || load != loads) return;
            if (!fills) { OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(reason)); return; }
            IsLoaded = true;
            Creative = HouseCreative.Next();
            AdScreen.Add(this);
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsLoaded = false;
        AdScreen.Remove(this);
    }
}
