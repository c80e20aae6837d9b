/*
 * Runs two promo loaders against a served feed and checks that each fills a static record of its
 * own. Each test gives w.extra a callback that switches off the feed and the button and adds the
 * loader, then serves the document, loads the scene and steps until the download shows. Results
 * are read from static lists, so the PromoWorld made for each test is disposed after it.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Ours = Quadform.Game.Promo.CallForData.parseJSON;
using Sequential = Quadform.Game.Promo.CrossPromoDataCall.parseJSON;
using Slider = Quadform.Game.Promo.CallForSliderImages.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class VariantLoaderTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_sequential_loader_fills_a_record_of_its_own_list_after_list_with_corner_pivots()
    {
        CrossPromoDataCall loader = null!;
        SceneObject shortElement = null!, panel = null!;
        w.extra = x =>
        {
            x.feed.enabled = false;
            x.button.enabled = false;
            shortElement = new SceneObject("VariantShort");
            panel = new SceneObject("VariantPanel");
            // Both objects start hidden, so the ActiveSelf check after the download passes only if
            // something has shown them.
            shortElement.SetActive(false);
            panel.SetActive(false);
            loader = new SceneObject("Variant").AddComponent<CrossPromoDataCall>();
            loader.CPShort = shortElement;
            loader.CrossPromotionScroller = panel;
        };
        // The own entry sits between the two games and must be left out: the lists below hold only
        // a and b, which puts game b at index 1, not 2.
        w.ServeFeed(PromoWorld.Document(w.Game("a", "A"), PromoWorld.OwnEntry("x", "y", "z"), w.Game("b", "B")));
        w.Load();
        w.t.UntilDownloaded(() => CrossPromoDataCall.InterstitialAdsCP, 20);

        Assert.True(CrossPromoDataCall.Fetched);
        Assert.True(shortElement.ActiveSelf && panel.ActiveSelf);
        Assert.Equal([PromoWorld.Link("a"), PromoWorld.Link("b")], Sequential.link);
        Assert.Equal(["A", "B"], Sequential.GameName);
        foreach (var pictures in new[] { Sequential.BackImages, Sequential.IconImages, Sequential.InterStitialImage })
        {
            Assert.Equal(2, pictures.Count);
            Assert.Equal(PromoDownloads.CornerPivot, pictures[1].pivot);
        }
        // its own switches are not read, so non-numbers there do no harm; the feed's own record is untouched
        Assert.Equal(1, CallForData.Banner);
        Assert.Null(Ours.link);
        Assert.False(CallForData.Fetched);
    }

    [Fact]
    public void The_slider_loader_shows_its_panel_and_the_list_it_enables_without_a_feed_builds_nothing()
    {
        CallForSliderImages loader = null!;
        SceneObject slider = null!;
        w.extra = x =>
        {
            x.feed.enabled = false;
            x.button.enabled = false;
            slider = new SceneObject("Slider");
            slider.SetActive(false);
            loader = new SceneObject("SliderLoader").AddComponent<CallForSliderImages>();
            loader.CrossPromotionSlider = slider;
            loader.JsonHandlerScript = x.list.sceneObject;
            // With the scroller already shown, the zero entry count at the end cannot be put down
            // to a hidden scroller.
            x.scroller.SetActive(true);
        };
        w.ServeFeed(w.ThreeGames());
        w.Load();
        w.t.UntilDownloaded(() => slider.ActiveSelf, 20);
        Assert.True(CallForSliderImages.Fetched);
        Assert.Equal(3, Slider.BackImages.Count);
        Assert.Equal(PromoDownloads.CornerPivot, Slider.BackImages[0].pivot);
        Assert.True(w.list.enabled);
        // Gives the enabled list frames in which to build, so the zero is not just a list that has
        // yet to run.
        w.t.Frames(20);
        Assert.Equal(0, w.list.EntryCount); // the list reads the feed's own record, which was never fetched
    }
}
