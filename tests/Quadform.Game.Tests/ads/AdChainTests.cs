/*
 * Checks which ad a request ends up showing when the units before it in its chain are empty, and
 * what becomes of an ad once it is shown or fails to reload. The table test drives each entry
 * point through ever longer lists of empty units. The other tests follow single ads across
 * requests and frames, using AdScene to run the services at known frames and to read what is on
 * the screen.
 */
using Quadform.Game.Ads;
using Quadform.Platform.Services.Ads;
using U = Quadform.Game.Tests.Ads.AdScene.Units;

namespace Quadform.Game.Tests.Ads;

public class AdChainTests
{
    /// <summary>
    /// Each row holds the entry point, the units left without an ad and the expected result. Within
    /// one entry point the empty list grows by one unit per row, so each row tests one more
    /// fallback: with the interstitial and the rewarded interstitial empty, ShowInterstitial must
    /// reach U.Default.
    /// </summary>
    public static TheoryData<string, string[], string> Steps => new()
    {
        // Full-screen requests: interstitial, rewarded interstitial, the second service's default placement, the house ad.
        { "ShowInterstitial", [], U.Interstitial },
        { "ShowInterstitial", [U.Interstitial], U.RewardedInterstitial },
        { "ShowInterstitial", [U.Interstitial, U.RewardedInterstitial], U.Default },
        { "ShowInterstitial", [U.Interstitial, U.RewardedInterstitial, U.Default], "house" },
        { "ShowRewardedInterstitialAd", [], U.RewardedInterstitial },
        { "ShowRewardedInterstitialAd", [U.RewardedInterstitial], U.Default },
        { "ShowRewardedInterstitialAd", [U.RewardedInterstitial, U.Default], "house" },
        { "ShowAd", [], U.Default },
        { "ShowAd", [U.Default], "house" },
        // Rewarded requests: the primary video, then the second service's rewarded placement, then a toast.
        { "ShowRewardedVideo", [], U.Video },
        { "ShowRewardedVideo", [U.Video], U.Rewarded },
        { "ShowRewardedVideo", [U.Video, U.Rewarded], "nothing" },
        { "ShowRewardedAd", [], U.Rewarded },
        { "ShowRewardedAd", [U.Rewarded], "nothing" },
        // The rewarded placement without reward falls back to the default placement and on to the house ad.
        { "ShowRewardedAd_withoutReward", [], U.Rewarded },
        { "ShowRewardedAd_withoutReward", [U.Rewarded], U.Default },
        { "ShowRewardedAd_withoutReward", [U.Rewarded, U.Default], "house" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_request_takes_the_first_step_of_its_chain_that_has_an_ad(string entry, string[] empty, string expected)
    {
        // Filled has to come before Load, so that the requests answered during loading already
        // meet the empty units.
        using var s = new AdScene().Filled(empty).Load();
        Call(s, entry);
        // No frame runs between the call and this check, so the chain must be walked inside the
        // call itself.
        Assert.Equal(expected, s.Shown);
        // A request that has found its ad must not queue another one behind it.
        Assert.Equal(0, AdScreen.Waiting);
        bool toast = s.host.Toasts.Contains(AdTexts.NoVideo);
        // Checked both ways: the toast must appear in the "nothing" rows and must stay away in the
        // others, the house ad included.
        Assert.Equal(expected == "nothing", toast);
    }

    /// <summary>
    /// Turns the row's name into the real call. An unknown name throws, so a mistyped row fails
    /// with that name.
    /// </summary>
    static void Call(AdScene s, string entry)
    {
        switch (entry)
        {
            case "ShowInterstitial": s.Get<InterstitialAds>().ShowInterstitial(); break;
            case "ShowRewardedInterstitialAd": s.Get<InterstitialRewarded>().ShowRewardedInterstitialAd(); break;
            case "ShowAd": s.Get<vexaAdManager>().ShowAd(); break;
            case "ShowRewardedVideo": s.Get<RewardedVideo>().ShowRewardedVideo(); break;
            case "ShowRewardedAd": s.Get<vexaAdManager>().ShowRewardedAd(); break;
            case "ShowRewardedAd_withoutReward": s.Get<vexaAdManager>().ShowRewardedAd_withoutReward(); break;
            default: throw new ArgumentException(entry);
        }
    }

    [Fact]
    public void Without_a_house_interstitial_the_chain_ends_quietly()
    {
        // The flag must be set before Load, because the scene reads it while it is being built.
        using var s = new AdScene { withHouseInterstitial = false }.Load();
        s.Get<InterstitialAds>().ShowInterstitial();
        // Gives late answers two frames to arrive before the screen is found empty.
        s.Run(2);
        Assert.Null(AdScreen.FullScreen);
        Assert.Empty(s.host.Toasts);
    }

    [Fact]
    public void A_shown_interstitial_is_replaced_by_a_new_request_at_once()
    {
        using var s = new AdScene().Filled().Load();
        var ads = s.Get<InterstitialAds>();
        var first = ads.interstitial;
        ads.ShowInterstitial();
        // The new request object is there as soon as the call returns, but it counts as loaded
        // only after Finish has run frames.
        Assert.NotSame(first, ads.interstitial);
        s.Finish();
        Assert.True(ads.interstitial!.IsLoaded());
        ads.ShowInterstitial();
        Assert.Equal(U.Interstitial, s.Shown);
    }

    [Fact]
    public void A_shown_rewarded_interstitial_is_spent_and_the_next_request_goes_on_down_the_chain()
    {
        using var s = new AdScene().Filled().Load();
        var ri = s.Get<InterstitialRewarded>();
        // Added after Load, so the ad already held stays usable and only the reload comes back
        // empty.
        PrimaryAds.settings.unfilled.Add(U.RewardedInterstitial); // the reload finds nothing
        ri.ShowRewardedInterstitialAd();
        Assert.Null(ri.rewardedinterstial);
        Assert.Equal(U.RewardedInterstitial, s.Shown);
        s.Finish();
        ri.ShowRewardedInterstitialAd();
        Assert.Equal(U.Default, s.Shown);
    }

    [Fact]
    public void A_failed_load_of_the_rewarded_interstitial_keeps_the_ad_it_had()
    {
        using var s = new AdScene().Filled().Load();
        var ri = s.Get<InterstitialRewarded>();
        var held = ri.rewardedinterstial;
        Assert.NotNull(held);
        PrimaryAds.settings.unfilled.Add(U.RewardedInterstitial);
        ri.RequestRewardedInterstitial();
        s.Run(2);
        // The same object, not merely some ad: the failed answer has arrived within the two frames
        // and must not have cleared the field.
        Assert.Same(held, ri.rewardedinterstial);
    }

    [Fact]
    public void Two_full_screen_ads_asked_for_at_once_show_one_after_the_other()
    {
        using var s = new AdScene().Filled().Load();
        // This one call asks for both the interstitial and the rewarded video; the second has to
        // wait, hence one on screen and one waiting.
        s.Demo.Ads_Implementation();
        Assert.Equal(U.Interstitial, s.Shown);
        Assert.Equal(1, AdScreen.Waiting);
        // Runs until the video takes the screen, for at most 600 frames, which is ten seconds at
        // 60 frames a second.
        for (int i = 0; i < 600 && AdScreen.FullScreen?.unit != U.Video; i++) s.Run(1);
        Assert.Equal(U.Video, s.Shown);
        s.Finish();
        // Exactly one payment of 50 from the video; the interstitial before it adds nothing.
        Assert.Equal(AdScene.Reward, s.Score);
    }
}
