namespace Quadform.Platform.Services.Ads;

/// <summary>Both simulated ad services at once: starting them afresh, and letting tests wait for their answers.</summary>
public static class AdServices
{
    /// <summary>Forgets every ad, view, answer and event and gives both services these settings (defaults: the window's).</summary>
    public static void Reset(AdServiceSettings? primary = null, AdServiceSettings? second = null)
    {
        AdDelivery.Clear();
        AdEventQueue.Clear();
        AdScreen.Clear();
        HouseCreative.Reset();
        RewardedVideoAd.Reset();
        PrimaryAds.Reset(primary ?? new AdServiceSettings());
        PlacementAds.Reset(second ?? new AdServiceSettings());
    }

    /// <summary>Headless runs: no ad fills, answers come at once and a stand-in viewer watches every ad to its end.</summary>
    public static void ResetForHeadless() => Reset(Headless(), Headless());

    public static AdServiceSettings Headless() => new()
    {
        fillRate = 0,
        loadLatency = 0,
        viewer = SimulatedViewer.WatchesToEnd,
    };

    /// <summary>
    /// Waits until the services have posted every answer that is due (with <paramref name="fastForward"/>,
    /// every answer they hold); the next frame then delivers them. Tests call it so frames see answers in a fixed order.
    /// </summary>
    public static void Settle(bool fastForward = false) => AdDelivery.Settle(fastForward);

    /// <summary>Answers the services still hold back.</summary>
    public static int Scheduled => AdDelivery.Scheduled;
}
