namespace Quadform.Platform.Services.Ads;

public enum FullScreenKind
{
    /// <summary>A still picture with a close button that shows after a delay.</summary>
    Interstitial,
    /// <summary>A video with a countdown, a progress bar and a skip button; watched to the end it earns its reward.</summary>
    Video,
}
