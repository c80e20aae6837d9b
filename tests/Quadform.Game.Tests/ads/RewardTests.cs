/*
 * Plays simulated rewarded videos and checks what reaches the stored score, the reward flags, the
 * toasts and the log. A test builds an AdScene, loads it, sets up the simulated service or the
 * wanted reward kind, starts a video and then advances time with Finish or Run before asserting.
 * RewardedVideo prefers the primary service and turns to the second one when the primary has no
 * video, while vexaAdManager goes to the second one directly. The reward kind and its flags are
 * static fields of RewardedVideo, so they are shared across scene loads.
 */
using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Services.Ads;
using U = Quadform.Game.Tests.Ads.AdScene.Units;

namespace Quadform.Game.Tests.Ads;

public class RewardTests
{
    [Fact]
    public void A_watched_primary_video_pays_its_own_amount_once_whatever_the_service_reports()
    {
        using var s = new AdScene().Filled().Load();
        // The service reports 7.5 coins, but the score must grow by AdScene.Reward. The reported
        // figure may appear only in the log line checked below.
        PrimaryAds.rewardAmount = 7.5;
        s.host.Settings.SetInt(FlowKeys.Score, 10);
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(10 + AdScene.Reward, s.Score);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 7.5 coins", s.host.LogLines);
        Assert.Empty(s.host.Toasts);
    }

    [Fact]
    public void The_seven_events_of_a_watched_video_come_in_order_and_a_close_asks_for_the_next_video()
    {
        using var s = new AdScene().Filled().Load();
        PrimaryAds.settings.viewer = SimulatedViewer.ClicksThrough;
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        // Keeps just the first word of each matching line, so amounts and messages after the event
        // name do not affect the comparison of the order.
        var events = s.host.LogLines.Where(l => l.StartsWith("HandleRewardBasedVideo", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[0]).ToArray();
        // The second Loaded, after Closed, shows that closing the video asked for another one.
        Assert.Equal(
        [
            "HandleRewardBasedVideoLoaded", "HandleRewardBasedVideoOpened", "HandleRewardBasedVideoStarted",
            "HandleRewardBasedVideoLeftApplication", "HandleRewardBasedVideoRewarded", "HandleRewardBasedVideoClosed",
            "HandleRewardBasedVideoLoaded",
        ], events);
        Assert.True(RewardedVideoAd.Instance.IsLoaded());
    }

    [Fact]
    public void A_failed_video_load_is_logged_with_the_service_message()
    {
        using var s = new AdScene().Filled(U.Video).Load();
        // Set before the explicit request so that this request fails with the text, which the
        // handler must then copy into the log.
        PrimaryAds.settings.failureReason = "Network error";
        s.Get<RewardedVideo>().RequestRewardBasedVideo();
        s.Run(2);
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: Network error", s.host.LogLines);
    }

    [Theory]
    [InlineData(RewardedVideo.Double_The_Coins, true, false)]
    [InlineData(RewardedVideo.Revive_Player, false, true)]
    public void A_special_reward_raises_only_its_flag_and_returns_to_normal(string kind, bool doubled, bool revived)
    {
        using var s = new AdScene().Filled().Load();
        RewardedVideo.Reward_Check = kind;
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(0, s.Score);
        // A score of 0 alone would also fit a stored zero. The missing key proves that nothing was
        // written.
        Assert.False(s.host.Settings.HasKey(FlowKeys.Score));
        Assert.Equal((doubled, revived), (RewardedVideo.double_coin, RewardedVideo.Revive));
        // The kind is used up by one reward, so a later video would pay coins again unless a
        // special kind is chosen anew.
        Assert.Equal(RewardedVideo.Normal, RewardedVideo.Reward_Check);
    }

    [Fact]
    public void An_unknown_reward_kind_pays_nothing_and_stays()
    {
        using var s = new AdScene().Filled().Load();
        // Matches none of the known kinds, so neither coins nor a flag result. Unlike a special
        // kind, it is not put back to Normal.
        RewardedVideo.Reward_Check = "Triple";
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(0, s.Score);
        Assert.False(RewardedVideo.double_coin || RewardedVideo.Revive);
        Assert.Equal("Triple", RewardedVideo.Reward_Check);
    }

    [Fact]
    public void A_skipped_primary_video_pays_nothing_and_loads_the_next()
    {
        using var s = new AdScene().Filled().Load();
        PrimaryAds.settings.viewer = SimulatedViewer.Skips;
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(0, s.Score);
        Assert.DoesNotContain(s.host.LogLines, l => l.StartsWith("HandleRewardBasedVideoRewarded", StringComparison.Ordinal));
        Assert.True(RewardedVideoAd.Instance.IsLoaded());
    }

    [Theory]
    [InlineData(RewardedVideo.Normal, AdScene.SecondReward, false)]
    [InlineData(RewardedVideo.Revive_Player, 0, true)]
    public void A_finished_second_service_video_always_doubles_and_pays_its_kind(string kind, int paid, bool revived)
    {
        // Leaving U.Video without a fill makes ShowRewardedVideo fall through to the second
        // service, as the U.Rewarded check confirms.
        using var s = new AdScene().Filled(U.Video).Load();
        RewardedVideo.Reward_Check = kind;
        s.Get<RewardedVideo>().ShowRewardedVideo();
        Assert.Equal(U.Rewarded, s.Shown);
        s.Finish();
        Assert.Equal(paid, s.Score);
        // Holds for both rows, even for Normal. On the primary service, by contrast, double_coin
        // is raised only by its own kind.
        Assert.True(RewardedVideo.double_coin);
        Assert.Equal(revived, RewardedVideo.Revive);
        Assert.Equal([AdTexts.RewardAdded], s.host.Toasts);
        Assert.Contains(AdTexts.Shown, s.host.LogLines);
    }

    [Fact]
    public void A_skipped_second_service_video_pays_nothing_and_says_why()
    {
        using var s = new AdScene().Filled().Load();
        PlacementAds.settings.viewer = SimulatedViewer.Skips;
        // Started through the manager because the primary video is filled here and RewardedVideo
        // would choose that one.
        s.Get<vexaAdManager>().ShowRewardedAd();
        s.Finish();
        Assert.Equal(0, s.Score);
        Assert.False(RewardedVideo.double_coin);
        Assert.Equal([AdTexts.RewardGone], s.host.Toasts);
        Assert.Contains(AdTexts.Skipped, s.host.LogLines);
    }

    [Fact]
    public void A_second_service_video_that_fails_to_show_pays_nothing_and_logs_an_error()
    {
        using var s = new AdScene().Filled().Load();
        PlacementAds.settings.showFails = true;
        // The error is logged while the show is attempted or soon after, so both the call and the
        // run must lie inside this scope.
        using (s.harness.ExpectErrors(AdTexts.ShowFailed))
        {
            s.Get<vexaAdManager>().ShowRewardedAd();
            s.Run(3);
        }
        Assert.Equal(0, s.Score);
        Assert.Empty(s.host.Toasts);
        Assert.Contains("ERROR: " + AdTexts.ShowFailed, s.host.LogLines);
    }

    [Fact]
    public void No_video_anywhere_shows_its_toast_and_changes_nothing_stored()
    {
        // Without Filled neither service has a video to offer, which leads to the NoVideo toast.
        using var s = new AdScene().Load();
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Run(3);
        Assert.Equal([AdTexts.NoVideo], s.host.Toasts);
        Assert.False(s.host.Settings.HasKey(FlowKeys.Score));
        Assert.False(RewardedVideo.double_coin);
    }

    [Fact]
    public void A_watched_rewarded_interstitial_changes_nothing_stored()
    {
        using var s = new AdScene().Filled().Load();
        s.Demo.CallRewardedInterstitialAd();
        Assert.Equal(U.RewardedInterstitial, s.Shown);
        s.Finish();
        Assert.False(s.host.Settings.HasKey(FlowKeys.Score));
        Assert.False(RewardedVideo.double_coin);
    }

    [Fact]
    public void A_video_watched_across_five_loads_of_the_scene_pays_once()
    {
        using var s = new AdScene().Filled().Load();
        // Four more loads make five in total. If each load added its own handler, one video would
        // pay five times Reward, so the handler count must stay at 1.
        for (int i = 0; i < 4; i++) s.Load();
        Assert.Equal(1, RewardedVideoAd.Instance.RewardedHandlerCount);
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(AdScene.Reward, s.Score);
    }

    [Fact]
    public void A_video_still_playing_when_the_scene_changes_pays_into_the_next_scene_once()
    {
        using var s = new AdScene().Filled().Load();
        s.Get<RewardedVideo>().ShowRewardedVideo();
        // The video is still playing when the scene is replaced, so its reward has to be paid by
        // the newly loaded scene.
        s.Run(10);
        s.Load();
        s.Finish();
        Assert.Equal(AdScene.Reward, s.Score);

        s.Get<vexaAdManager>().ShowRewardedAd();
        s.Run(10);
        s.Load();
        s.Finish();
        // The sum covers both halves of the test: a double or lost payment by either service would
        // change it.
        Assert.Equal(AdScene.Reward + AdScene.SecondReward, s.Score);
    }

    [Fact]
    public void A_huge_reward_stops_at_the_largest_balance()
    {
        using var s = new AdScene().Filled().Load();
        // Only 10 below the largest int, so plain addition of a larger reward would wrap round to
        // a negative balance. The payment has to stop at int.MaxValue instead.
        s.host.Settings.SetInt(FlowKeys.Score, int.MaxValue - 10);
        s.Get<RewardedVideo>().ShowRewardedVideo();
        s.Finish();
        Assert.Equal(int.MaxValue, s.Score);
    }
}
