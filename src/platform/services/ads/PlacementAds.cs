using Quadform.Platform.Core;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// The second ad service: initialised with a game identifier, it keeps its placements loaded by
/// itself (the default full-screen placement and the rewarded one) and loads each again after it
/// was shown. The game only asks whether a placement is ready and shows it.
/// </summary>
public static class PlacementAds
{
    public const string Name = "second";

    /// <summary>The placement shown when no identifier is given: a skippable video.</summary>
    public const string DefaultPlacement = "video";

    /// <summary>The rewarded placement: a video whose result tells whether it was watched.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    public static AdServiceSettings settings = new();

    public static bool IsInitialized { get; private set; }
    public static string? GameId { get; private set; }
    public static bool TestMode { get; private set; }

    /// <summary>Real seconds before a placement that found no ad tries again.</summary>
    public const double RetrySeconds = 30;

    static readonly string[] placements = [DefaultPlacement, RewardedPlacement];
    static readonly Dictionary<string, bool> ready = new() { [DefaultPlacement] = false, [RewardedPlacement] = false };
    static readonly Dictionary<string, int> loads = new() { [DefaultPlacement] = 0, [RewardedPlacement] = 0 };

    public static void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId ?? "";
        TestMode = testMode;
        Log.Info("second ad service started");
        Load(DefaultPlacement);
        Load(RewardedPlacement);
    }

    public static bool IsReady() => IsReady(DefaultPlacement);

    /// <summary>Whether the placement has an ad ready; unknown placements never have.</summary>
    public static bool IsReady(string placementId) =>
        IsInitialized && placementId != null && ready.TryGetValue(placementId, out var r) && r;

    /// <summary>Shows the default placement; no result is reported.</summary>
    public static void Show() => Show(DefaultPlacement, null);

    /// <summary>Shows a placement; the result comes on the main loop. A placement that is not ready reports failed.</summary>
    public static void Show(string placementId, Action<ShowResult>? result)
    {
        if (!IsReady(placementId))
        {
            if (result != null) Raise(() => result(ShowResult.Failed));
            return;
        }
        ready[placementId] = false;
        if (settings.showFails)
        {
            if (result != null) Raise(() => result(ShowResult.Failed));
            Load(placementId);
            return;
        }
        var ad = new FullScreenAd(FullScreenKind.Video, Name, placementId, settings, rewarded: placementId == RewardedPlacement)
        {
            closed = watched =>
            {
                if (result != null) Raise(() => result(watched ? ShowResult.Finished : ShowResult.Skipped));
                Load(placementId);
            },
        };
        AdScreen.Show(ad);
    }

    static void Load(string placementId)
    {
        int load = ++loads[placementId];
        bool fills = settings.Fills(placementId);
        AdDelivery.Schedule(settings.loadLatency, () =>
        {
            if (load != loads[placementId] || !IsInitialized) return;
            ready[placementId] = fills;
            if (!fills) AdDelivery.Schedule(RetrySeconds, () => { if (load == loads[placementId]) Load(placementId); });
        });
    }

    static void Raise(Action action) => AdDelivery.Schedule(settings.eventLatency, action);

    internal static void Reset(AdServiceSettings fresh)
    {
        settings = fresh;
        IsInitialized = false;
        GameId = null;
        TestMode = false;
        foreach (var k in placements) { loads[k]++; ready[k] = false; }
    }
}
