namespace Quadform.Platform.Services.Ads;

/// <summary>How one simulated ad service behaves; tests set these to reach every step of the ad chains.</summary>
public sealed class AdServiceSettings
{
    /// <summary>Chance (0..1) that a load finds an ad.</summary>
    public double fillRate = 1;

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double loadLatency = 1;

    /// <summary>Real seconds from something happening on screen to its event reaching the game.</summary>
    public double eventLatency = 0;

    /// <summary>The message of a load that finds no ad.</summary>
    public string failureReason = "No fill: no ad is available right now";

    /// <summary>Whether a placement that is shown fails instead of playing (the second service's "failed" result).</summary>
    public bool showFails;

    public SimulatedViewer viewer = SimulatedViewer.Player;

    /// <summary>Seconds of a video ad, before its reward is earned.</summary>
    public float videoSeconds = 15;

    /// <summary>Seconds of a video before its skip button shows.</summary>
    public float skipAfter = 5;

    /// <summary>Seconds before a still interstitial shows its close button.</summary>
    public float closeDelay = 3;

    /// <summary>Ad units or placements that never find an ad, whatever the fill rate.</summary>
    public readonly HashSet<string> unfilled = new();

    readonly Random random = new(7);

    /// <summary>Decides one load for a unit by the fill rate (the same sequence every run).</summary>
    internal bool Fills(string unit) =>
        !unfilled.Contains(unit) && (fillRate >= 1 || (fillRate > 0 && random.NextDouble() < fillRate));
}
