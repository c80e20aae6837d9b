namespace Quadform.Game.Ads;

/// <summary>The short messages the ads show the player, as the game writes them.</summary>
public static class AdTexts
{
    public const string NoVideo = "No Video is Availble";
    public const string RewardAdded = "Reward is Added";
    public const string RewardGone = "Reward is Gone Because You Skip the Video";

    public const string ShowFailed = "The ad failed to be shown.";
    public const string Skipped = "The ad was skipped before reaching the end.";
    public const string Shown = "The ad was successfully shown.";
}
