using System.Globalization;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Storage;

namespace Quadform.Game.Ads;

/// <summary>
/// The primary service's rewarded video on "AdsManager": keeps one video loaded, shows it or hands
/// over to the second service, and pays the reward its kind names when a video was watched.
/// </summary>
public sealed class RewardedVideo : Component
{
    public const string Normal = "Normal", Double_The_Coins = "Double_The_Coins", Revive_Player = "Revive_Player";

    public string AdUnit = "";
    public RewardedVideoAd? rewardBasedVideo;
    public string RewardPlayerPreference = FlowKeys.Score;
    public int AmountOfReward;

    /// <summary>The kind the next watched video pays; a caller sets it just before asking for a video.</summary>
    public static string Reward_Check = Normal;
    public static bool double_coin;
    public static bool Revive;

    // The video object is one per process; a component leaves it when it goes, so a video pays once and never a gone component.
    RewardedVideoAd? attached;

    protected override void OnStart()
    {
        rewardBasedVideo = RewardedVideoAd.Instance;
        Attach(rewardBasedVideo);
        RequestRewardBasedVideo();
    }

    protected override void OnDestroyed() => Detach();

    // A copy starts on its own; it must not take the original's place on the video object.
    protected override void AfterCopy(CopyMap map) => attached = null;

    void Attach(RewardedVideoAd video)
    {
        Detach();
        attached = video;
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
    }

    void Detach()
    {
        var video = attached;
        if (video == null) return;
        attached = null;
        video.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening -= HandleRewardBasedVideoOpened;
        video.OnAdStarted -= HandleRewardBasedVideoStarted;
        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdClosed -= HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    public void RequestRewardBasedVideo()
    {
        var request = AdRequest.Build();
        (rewardBasedVideo ?? RewardedVideoAd.Instance).LoadAd(request, AdUnit);
    }

    public void ShowRewardedVideo()
    {
        var video = rewardBasedVideo ?? RewardedVideoAd.Instance;
        if (video.IsLoaded()) video.Show();
        else world.Find(FlowKeys.AdsManager)?.GetComponent<vexaAdManager>()?.ShowRewardedAd();
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, AdReward args)
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString("R", CultureInfo.InvariantCulture) + " " + args.Type);
        Pay(world.Settings, RewardPlayerPreference, AmountOfReward);
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>Pays the reward <see cref="Reward_Check"/> names: coins into the key, or a flag for the caller that asked.</summary>
    internal static void Pay(StoredSettings settings, string key, int amount)
    {
        switch (Reward_Check)
        {
            case Normal:
                long sum = (long)settings.GetInt(key) + amount;
                settings.SetInt(key, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
                break;
            case Double_The_Coins:
                double_coin = true;
                Reward_Check = Normal;
                break;
            case Revive_Player:
                Revive = true;
                Reward_Check = Normal;
                break;
        }
    }
}
