/*
 * Checks where the top and the large banner appear, how long they stay and what hiding them does.
 * The top banner's view and its show flag are static, so they outlast a scene change and have to
 * be put back after a test; AdScene does that when created and disposed. The large banner's view
 * is held by its component, and hiding acts on the view held at that moment. Frames are run after
 * each request so that the service can answer.
 */
using Quadform.Game.Ads;
using Quadform.Game.Tests.Flow;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Ads;

public class BannerTests
{
    [Fact]
    public void The_top_banner_shows_at_the_top_in_the_standard_size_and_outlives_its_scene()
    {
        using var s = new AdScene().Filled().Load();
        var view = Assert.Single(AdScreen.Banners);
        Assert.Same(BannerAd.bannerView, view);
        Assert.Equal((AdPosition.Top, AdSize.Banner), (view.position, view.size));
        // Centred across the top: (1280 - 320) / 2 = 480.
        Assert.Equal(new Rect(480, 0, 320, 50), AdScreen.BoxOf(view, new Rect(0, 0, 1280, 720)));
        s.host.LoadScene("Start");
        s.Run(2);
        Assert.Same(view, Assert.Single(AdScreen.Banners));
    }

    [Fact]
    public void With_the_show_flag_down_a_starting_banner_asks_for_nothing_and_the_earlier_one_stays()
    {
        using var s = new AdScene().Filled().Load();
        var earlier = BannerAd.bannerView;
        BannerAd.showBanner = false;
        // Builds the scene again with a new BannerAd. Load leaves the static flag alone, so that
        // banner starts with it down.
        s.Load();
        Assert.Same(earlier, BannerAd.bannerView);
        Assert.Same(earlier, Assert.Single(AdScreen.Banners));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Rate")]
    public void Going_home_or_rating_lowers_the_banner_flag_for_good(string button)
    {
        using var m = new MissionScene();
        // Raised first, so that finding it down later proves the button lowered it.
        BannerAd.showBanner = true;
        m.Play(level: 1);
        typeof(Quadform.Game.Flow.GameHandler).GetMethod(button)!.Invoke(m.handler, null);
        Assert.False(BannerAd.showBanner);
        // The flag is static and no AdScene is here to reset it, so it is raised again for later
        // tests.
        BannerAd.showBanner = true;
    }

    [Fact]
    public void The_large_banner_shows_bottom_left_and_a_second_hide_does_nothing()
    {
        using var s = new AdScene().Filled().Load();
        var big = s.Big;
        big.HideBigBanner(); // before any request
        big.RequestBigBannerAd();
        s.Run(2);
        var view = big.bannerView!;
        Assert.Contains(view, AdScreen.Banners);
        Assert.Equal((AdPosition.BottomLeft, AdSize.MediumRectangle), (view.position, view.size));
        // Flush with the bottom left corner: 720 - 250 = 470.
        Assert.Equal(new Rect(0, 470, 300, 250), AdScreen.BoxOf(view, new Rect(0, 0, 1280, 720)));
        big.HideBigBanner();
        Assert.True(view.IsDestroyed);
        Assert.Null(big.bannerView);
        // The view is already destroyed and the field null, so this call must pass without effect.
        big.HideBigBanner();
        Assert.DoesNotContain(view, AdScreen.Banners);
        Assert.Single(AdScreen.Banners); // the top banner
    }

    [Fact]
    public void Two_large_banner_requests_then_a_hide_leave_the_first_on_screen()
    {
        using var s = new AdScene().Filled().Load();
        var big = s.Big;
        big.RequestBigBannerAd();
        s.Run(2);
        var first = big.bannerView!;
        // The field now holds the second view and no longer the first, so the hide below reaches
        // only the second.
        big.RequestBigBannerAd();
        s.Run(2);
        var second = big.bannerView!;
        big.HideBigBanner();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Contains(first, AdScreen.Banners);
        Assert.DoesNotContain(second, AdScreen.Banners);
    }

    [Fact]
    public void A_large_banner_hidden_before_its_ad_arrives_never_shows()
    {
        using var s = new AdScene().Filled().Load();
        s.Demo.CallInterstitialAd(); // an interstitial, then the large banner asked for and hidden at once
        s.Run(3);
        // The one banner left is the top one; the three frames gave a late answer for the large
        // banner time to arrive.
        Assert.Single(AdScreen.Banners);
        Assert.Equal(AdScene.Units.Interstitial, s.Shown);
    }

    [Fact]
    public void A_banner_that_finds_no_ad_shows_nothing()
    {
        // The top banner's unit is empty as well, so the list must be empty and not hold one view
        // as in the other tests.
        using var s = new AdScene().Filled(AdScene.Units.Banner, AdScene.Units.BigBanner).Load();
        s.Big.RequestBigBannerAd();
        s.Run(2);
        Assert.Empty(AdScreen.Banners);
    }

    [Fact]
    public void Reload_goes_back_to_the_start_up_scene()
    {
        using var s = new AdScene().Load();
        s.Big.reloadScene();
        s.Run(1);
        Assert.Equal("Start", s.host.ActiveSceneName);
    }
}
