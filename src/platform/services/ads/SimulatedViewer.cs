namespace Quadform.Platform.Services.Ads;

/// <summary>Who answers a full-screen ad: the player at the window, or a stand-in that tests choose.</summary>
public enum SimulatedViewer
{
    /// <summary>Nobody but the player: the ad stays until its close or skip button is clicked.</summary>
    Player,
    /// <summary>Watches every ad to its end and closes it as soon as the close button shows.</summary>
    WatchesToEnd,
    /// <summary>Skips or closes every ad as soon as a button for it shows.</summary>
    Skips,
    /// <summary>Follows the ad's call to action at once, then watches to the end.</summary>
    ClicksThrough,
}
