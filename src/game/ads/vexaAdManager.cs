/*
 * Takes over when the primary service has nothing loaded: InterstitialRewarded falls back to
 * ShowAd and RewardedVideo to ShowRewardedAd. A rewarded show hands PlacementAds a callback, which
 * picks its receiver only when the result arrives; that component's handler then reports the
 * outcome and, on the paying path, pays. Payment runs through RewardedVideo.Pay and its static
 * Reward_Check, so both services follow one reward kind.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.UI;

namespace Quadform.Game.Ads;

/// <summary>
/// The second ad service on "AdsManager": its default full-screen placement (which falls back to the
/// house interstitial) and the rewarded placement "rewardedVideo" with its results.
/// </summary>
public sealed class vexaAdManager : Component
{
    public const string RewardedPlacement = PlacementAds.RewardedPlacement;

    public string VexaAdId = "";
    public string RewardPlayerPreference = FlowKeys.Score;
    public int AmountOfReward;

    /// <summary>
    /// Each callback is built at its first show and reused for later ones.
    /// </summary>
    Action<ShowResult>? withReward, withoutReward;

    protected override void OnStart() => PlacementAds.Initialize(VexaAdId, false);

    public void ShowAd()
    {
        // The fallback is called by method name, so renaming ShowInterstitial on the receiving
        // side breaks it without a compile error.
        if (PlacementAds.IsReady()) PlacementAds.Show();
        else world.Find(FlowKeys.Interstitial)?.SendMessage("ShowInterstitial");
    }

    public void ShowRewardedAd()
    {
        if (!PlacementAds.IsReady(RewardedPlacement))
        {
            Toast.Show(AdTexts.NoVideo);
            return;
        }
        PlacementAds.Show(RewardedPlacement, withReward ??= r => Receiver()?.HandleShowResult(r));
    }

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error(AdTexts.ShowFailed);
                break;
            case ShowResult.Skipped:
                Toast.Show(AdTexts.RewardGone);
                Log.Info(AdTexts.Skipped);
                break;
            case ShowResult.Finished:
                Toast.Show(AdTexts.RewardAdded);
                RewardedVideo.double_coin = true;
                // The key and amount are this component's own and count only for the Normal kind:
                // a stored 50 with an amount of 100 becomes 150.
                RewardedVideo.Pay(world.Settings, RewardPlayerPreference, AmountOfReward);
                Log.Info(AdTexts.Shown);
                break;
        }
    }

    /// <summary>
    /// An unready placement shows no toast here; the request moves on to ShowAd instead.
    /// </summary>
    public void ShowRewardedAd_withoutReward()
    {
        if (PlacementAds.IsReady(RewardedPlacement))
            PlacementAds.Show(RewardedPlacement, withoutReward ??= r => Receiver()?.HandleShowResult_withoutReward(r));
        else world.Find(FlowKeys.AdsManager)?.GetComponent<vexaAdManager>()?.ShowAd();
    }

    /// <summary>
    /// Pay is not called on this path, so Reward_Check stays as it was.
    /// </summary>
    public void HandleShowResult_withoutReward(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Error(AdTexts.ShowFailed); break;
            case ShowResult.Skipped: Log.Info(AdTexts.Skipped); break;
            case ShowResult.Finished: Log.Info(AdTexts.Shown); break;
        }
    }

    public bool CheckVexaVideo() => PlacementAds.IsReady();

    public bool CheckVexaRewardedVideo() => PlacementAds.IsReady(RewardedPlacement);

    // A result that arrives after a scene change goes to the "AdsManager" of the scene now loaded, never to a gone component.
    vexaAdManager? Receiver() =>
        !IsDestroyed ? this : Platform.Core.World.Current?.Find(FlowKeys.AdsManager)?.GetComponent<vexaAdManager>();
}
