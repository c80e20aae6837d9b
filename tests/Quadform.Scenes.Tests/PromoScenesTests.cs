/*
 * Runs the promotion panel, its button, the house interstitial and the offline list against a
 * PromoServer made for each test. Addresses and fetched games live in static members of
 * PromoSettings and CallForData, so the constructor sets them before any scene loads and Dispose
 * puts them back for the other tests. A test loads a scene, waits with UntilDownloaded until the
 * data it needs is in, then presses objects by name and reads the opened links from the host. Two
 * tests close the server first, to see the screens carry on without it.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.Platform.UI;
using Quadform.PromoService;
using Quadform.Scenes.Promo;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>The promotion screens of the game's scene list against the promotion service on a free loopback port.</summary>
public sealed class PromoScenesTests : IDisposable
{
    readonly PromoServer server = new();
    readonly TestHost t;

    public PromoScenesTests()
    {
        // Clears games left by an earlier test; otherwise a screen could show them and the waits
        // would end before anything was fetched.
        CallForData.Reset();
        PromoSettings.feedHost = server.Host;
        PromoSettings.offlineListAddress = server.Host + PromoContent.OfflinePath;
        t = new TestHost(TestOptions.Game, GameScenes.All);
    }

    static void Reset()
    {
        CallForData.Reset();
        PromoSettings.Off(); // as the other tests of this assembly expect
    }

    public void Dispose()
    {
        // The host goes first, while its server still answers. The finally block matters when that
        // throws: without it the static settings would keep pointing later tests at a closed
        // server.
        try { t.Dispose(); }
        finally
        {
            server.Dispose();
            Reset();
        }
    }

    /// <summary>
    /// Finds switched-off objects too, so a panel can be fetched in order to assert that it is
    /// hidden.
    /// </summary>
    SceneObject Get(string name) => t.world.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    [Fact]
    public void The_panel_fills_with_the_six_sample_games_and_each_piece_does_its_job()
    {
        Assert.True(t.LoadScene(PromoDemoScene.Name));
        var scroller = Get("CrossPromotionScroller");
        var list = Get("JSONHandler").GetComponent<JsonScrollHandler>()!;
        Assert.False(scroller.ActiveSelf);
        Assert.False(Get("CPShort").ActiveSelf);
        // Entries, interstitial data and button become ready separately, so all three are awaited;
        // 30 is the limit, not a fixed delay.
        t.UntilDownloaded(() => list.EntryCount == 6 && CallForData.InterstitialAdsCP && Get("CPShort").ActiveSelf, 30);

        Assert.True(scroller.ActiveSelf);
        Assert.Equal(["Copperwing Couriers", "Lantern Bay Drift", "Orchard Golem", "Tin Tide Tanks", "Marble Moss Run", "Comet Kitchen"],
            CallForData.parseJSON.GameName);
        Assert.All(CallForData.parseJSON.link!, l => Assert.StartsWith(PromoContent.DefaultStore + "/games/", l));
        // Compares by reference: a picture that failed to arrive would still be the shared
        // placeholder.
        Assert.All(CallForData.parseJSON.BackImages!, s => Assert.NotSame(PromoPlaceholder.Texture, s.texture));

        // six entries do not fit the panel: it scrolls
        t.Frames(1);
        var view = Get("CrossPromotionView").GetComponent<UiScrollView>()!;
        Assert.True(view.Range > 0);
        // Entries are named by their index from 0, so "4" is the fifth game, Marble Moss Run, and
        // its link must be the only one opened.
        Assert.True(t.host.Press("4"));
        Assert.Equal([PromoContent.DefaultStore + "/games/marblemoss"], t.host.OpenedUrls);

        Assert.True(t.host.Press("CrossPromotionClose"));
        Assert.False(scroller.ActiveSelf);

        // the promotion button takes the first icon at its first step
        t.Seconds(2.1);
        Assert.Same(CallForData.parseJSON.IconImages![0].texture, Get("CPButton").GetComponent<UiImage>()!.texture);
        Assert.Equal("CPButton", Get("CPButton").tag);

        // the house interstitial, as the ad chain calls it
        Assert.True(t.host.Press("ShowHouseAdButton"));
        Assert.True(Get("InterstitialPanel").ActiveSelf);
        Assert.Equal("Copperwing Couriers", Get("InterstitialName").GetComponent<UiText>()!.text);
        // The cross is held back when the ad opens; the test of the ad chain finds it usable after
        // 2.1 s.
        Assert.Null(t.host.Find("CrossButton"));
        t.Seconds(2.1);
        Assert.True(t.host.Press("InstallNowButton"));
        // The list still holds the link opened from the panel, so only the last one is compared.
        Assert.Equal(PromoContent.DefaultStore + "/games/copperwing", t.host.OpenedUrls[^1]);
        Assert.False(Get("InterstitialPanel").ActiveSelf);
    }

    [Fact]
    public void The_main_menu_opens_its_promotion_panel_once_the_pictures_are_in_and_closes_it_with_its_own_handler()
    {
        Assert.True(t.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu));
        var menu = Get("Menu").GetComponent<Quadform.Game.Flow.Handling>()!;
        var scroller = Get("CrossPromotionScroller");
        // The menu closes whatever its CPPanel field refers to, so it has to be this scene's
        // scroller for the back key to work.
        Assert.Same(scroller, menu.CPPanel);
        var list = Get("JSONHandler").GetComponent<JsonScrollHandler>()!;
        t.UntilDownloaded(() => list.EntryCount == 6 && CallForData.InterstitialAdsCP, 30);
        Assert.True(scroller.ActiveSelf);
        Assert.True(Get("CPShort").ActiveSelf);
        Assert.NotNull(t.host.Find(PromoPanels.InterstitialName)?.GetComponent<Tolk_Ads>());

        t.Tap(Quadform.Platform.Input.Key.Escape); // the menu's back key closes the open panel first
        Assert.False(scroller.ActiveSelf);
        Assert.True(Get("MainButtons").ActiveSelf);

        // a later visit shows what was fetched without asking again
        Assert.True(t.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu));
        t.Frames(2);
        Assert.True(Get("CrossPromotionScroller").ActiveSelf);
        // One request after two visits shows that the second menu used data kept outside the
        // scene.
        Assert.Equal(1, server.CountOf(PromoContent.FeedPath));
        Assert.True(t.host.Press("CrossPromotionClose"));
        Assert.False(Get("CrossPromotionScroller").ActiveSelf);
    }

    /// <summary>
    /// The menu is loaded first in both cases, since the feed is fetched there; the scene under
    /// test then has to manage with what is already in.
    /// </summary>
    [Theory]
    [InlineData(Quadform.Game.Flow.Keys.FlowKeys.MainMenu)]
    [InlineData(Quadform.Game.Flow.Keys.FlowKeys.LevelManager)]
    public void When_no_ad_service_fills_the_full_screen_chain_ends_at_the_house_ad_of_a_promoted_game(string scene)
    {
        // the feed is fetched in the main menu; other screens show what it brought
        Assert.True(t.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu));
        t.UntilDownloaded(() => CallForData.InterstitialAdsCP, 30);
        Assert.True(t.LoadScene(scene));
        t.Frames(2);
        var ads = t.host.Find(Quadform.Game.Flow.Keys.FlowKeys.AdsManager)!.GetComponent<Quadform.Game.Ads.InterstitialAds>()!;
        ads.ShowInterstitial(); // the head of the chain; headless, neither ad service has an ad
        t.Frames(2);
        Assert.True(Get("InterstitialPanel").ActiveSelf);
        Assert.Equal("Copperwing Couriers", Get("InterstitialName").GetComponent<UiText>()!.text);
        // Get is needed here because the cross exists but is off; it can be pressed only after the
        // wait below.
        Assert.False(Get("CrossButton").ActiveSelf);
        t.Seconds(2.1);
        Assert.True(t.host.Press("CrossButton"));
        Assert.False(Get("InterstitialPanel").ActiveSelf);
    }

    [Fact]
    public void With_nothing_listening_the_main_menu_plays_on_with_the_promotion_hidden()
    {
        // Dispose closes the server again at the end of the test, so PromoServer has to accept
        // being disposed twice.
        server.Dispose();
        using (t.ExpectErrors("cannot connect to destination host"))
        {
            Assert.True(t.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu));
            // Waits inside the using block, so that the error is logged while it is still
            // expected; an error outside it would fail the test.
            t.UntilDownloaded(() => t.LogLines.Any(l => l.StartsWith("ERROR: cannot connect", StringComparison.Ordinal)), 5);
        }
        // Gives anything that runs on a timer the chance to open the panel wrongly before it is
        // checked.
        t.Seconds(4);
        Assert.False(Get("CrossPromotionScroller").ActiveSelf);
        Assert.False(Get("CPShort").ActiveSelf);
        Assert.True(t.host.Press("PlayButton"));
    }

    [Fact]
    public void With_nothing_listening_the_screen_plays_on_with_the_promotion_hidden()
    {
        server.Dispose();
        using (t.ExpectErrors("cannot connect to destination host"))
        {
            Assert.True(t.LoadScene(PromoDemoScene.Name));
            t.UntilDownloaded(() => t.LogLines.Any(l => l.StartsWith("ERROR: cannot connect", StringComparison.Ordinal)), 5);
        }
        t.Seconds(3);
        Assert.False(Get("CrossPromotionScroller").ActiveSelf);
        Assert.False(Get("CPShort").ActiveSelf);
        // The buttons still answer, but with no games fetched neither may open an empty panel.
        Assert.True(t.host.Press("ShowHouseAdButton"));
        Assert.False(Get("InterstitialPanel").ActiveSelf);
        Assert.True(t.host.Press("ShowListButton"));
        Assert.False(Get("CrossPromotionScroller").ActiveSelf);
    }

    [Fact]
    public void The_offline_list_screen_puts_the_first_game_of_its_list_on_the_button()
    {
        // Set before the scene loads, so the screen sees a local network whatever the test machine
        // is connected to.
        Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
        Assert.True(t.LoadScene(PromoDemoScene.OfflineName));
        var offline = Get("OfflinePromo").GetComponent<JsonOffline>()!;
        t.UntilDownloaded(() => offline.countlocal == 1, 30);
        Assert.Same(offline.parsejson!.sprite[0].texture, Get("CPButton").GetComponent<UiImage>()!.texture);
        Assert.True(t.host.Press("CPButton"));
        Assert.Equal([PromoContent.DefaultStore + "/games/tintide"], t.host.OpenedUrls);
        Assert.True(t.host.Press("BackButton"));
        // The scene change asked for by the button is carried out in the next frame.
        t.Frames(1);
        Assert.Equal(PromoDemoScene.Name, t.world.ActiveSceneName);
    }

    [Fact]
    public void Once_everything_is_in_the_screens_frames_allocate_nothing()
    {
        Assert.True(t.LoadScene(PromoDemoScene.Name));
        var list = Get("JSONHandler").GetComponent<JsonScrollHandler>()!;
        // Downloading and building the entries allocate, so measuring starts only once they are
        // done.
        t.UntilDownloaded(() => list.EntryCount == 6 && CallForData.InterstitialAdsCP, 30);
        // the button's step every 2 s, the scroll view and the list layout all run in these frames
        Assert.Equal(0, Allocations.LeastOfTwo(() => t.Frames(300)));
    }

    [Fact]
    public void The_default_addresses_are_the_service_on_this_machine()
    {
        // The constructor has pointed the settings at the test's own server; this brings back the
        // defaults. No scene is loaded, so nothing is requested from them.
        PromoSettings.Reset();
        Assert.Equal("http://127.0.0.1:47615/games/getjson", PromoSettings.FeedAddress);
        Assert.Equal("http://127.0.0.1:47615/games/offline", PromoSettings.offlineListAddress);
    }
}
