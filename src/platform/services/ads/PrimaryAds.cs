using Quadform.Platform.Core;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// The primary ad service (banners, interstitials, rewarded video, rewarded interstitials): its
/// initialisation and its settings. Loads work before initialisation has finished, as the real
/// kind queues them.
/// </summary>
public static class PrimaryAds
{
    public const string Name = "primary";

    public static AdServiceSettings settings = new();

    /// <summary>The reward type and amount the service reports for a watched rewarded ad.</summary>
    public static string rewardType = "coins";
    public static double rewardAmount = 10;

    public static bool IsInitialized { get; private set; }

    /// <summary>The application identifier of the first initialisation, if any.</summary>
    public static string? ApplicationId { get; private set; }

    /// <summary>Initialises the service; the completion comes on the main loop once the service has answered.</summary>
    public static void Initialize(Action? done = null) => Initialize(null, done);

    public static void Initialize(string? applicationId, Action? done = null)
    {
        if (applicationId != null && ApplicationId == null) ApplicationId = applicationId;
        AdDelivery.Schedule(settings.eventLatency, () =>
        {
            if (!IsInitialized) Log.Info("ad service ready");
            IsInitialized = true;
            done?.Invoke();
        });
    }

    /// <summary>Posts an ad's event after the service's event latency.</summary>
    internal static void Raise(Action action) => AdDelivery.Schedule(settings.eventLatency, action);

    internal static void Reset(AdServiceSettings fresh)
    {
        settings = fresh;
        rewardType = "coins";
        rewardAmount = 10;
        IsInitialized = false;
        ApplicationId = null;
    }
}
