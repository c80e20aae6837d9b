/*
 * Checks the feed loader from the request to the static record and the panels. Each test prepares
 * the server or the settings, then loads the scene, because loading is what starts the loader.
 * Results are read from the static members of CallForData and its record, which outlive a scene,
 * and from the active flags of the panels that PromoWorld builds. The failing and switched-off
 * cases start with visible panels, so that hiding them can be observed.
 */
using Quadform.Game.Promo;
using Quadform.PromoService;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class FeedTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_own_entry_is_set_apart_its_switches_read_and_every_list_keeps_the_other_games_in_feed_order()
    {
        // The own entry stands second in this feed, yet index 1 of each list must be game B: the
        // entry leaves no gap behind.
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();

        Assert.True(CallForData.Fetched);
        Assert.Equal("Test games", Record.title);
        Assert.Equal([PromoWorld.Link("a"), PromoWorld.Link("b"), PromoWorld.Link("c")], Record.link);
        Assert.Equal(["Game A", "Game B", "Game C"], Record.GameName);
        foreach (var l in new[] { Record.icon!, Record.BackImageLink!, Record.InterStitialLink! }) Assert.Equal(3, l.Count);
        foreach (var l in new[] { Record.IconImages!, Record.BackImages!, Record.InterStitialImage! }) Assert.Equal(3, l.Count);
        // The feed carries these as "0", 2 and "3", so both text and numbers must be read as
        // integers.
        Assert.Equal((0, 2, 3), (CallForData.Banner, CallForData.interstitial, CallForData.slider));
        Assert.NotNull(w.feed.jsonvale);
        // decoded from the service's files, centred
        Assert.Equal((192, 192), (Record.IconImages![1].texture.width, Record.IconImages[1].texture.height));
        Assert.Equal((1280, 720), (Record.InterStitialImage![2].texture.width, Record.InterStitialImage[2].texture.height));
        Assert.Equal(PromoDownloads.CentrePivot, Record.BackImages![0].pivot);
        Assert.True(w.CPShort.ActiveSelf && w.scroller.ActiveSelf && w.list.enabled);
    }

    [Fact]
    public void A_feed_with_only_the_own_entry_gives_empty_lists_shows_the_panels_at_once_and_reads_the_switches()
    {
        w.ServeFeed(PromoWorld.Document(PromoWorld.OwnEntry(0, "0", 7)));
        // Settling waits for InterstitialAdsCP, so that flag has to turn true even though there is
        // no picture to download.
        w.LoadAndSettle();

        Assert.Equal((0, 0, 7), (CallForData.Banner, CallForData.interstitial, CallForData.slider));
        Assert.Empty(Record.link!);
        Assert.Empty(Record.InterStitialImage!);
        Assert.True(CallForData.InterstitialAdsCP);
        Assert.Equal(0, w.list.EntryCount);
    }

    [Fact]
    public void The_feed_is_downloaded_once_per_process_and_a_later_start_shows_the_panels_at_once()
    {
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();
        Assert.True(w.t.LoadScene(PromoWorld.OtherScene));
        // This load builds new objects with both panels hidden and the list disabled, so what is
        // visible one frame later can only come from the statics kept from the first start.
        w.Load();
        w.t.Frames(1);
        Assert.True(w.CPShort.ActiveSelf && w.scroller.ActiveSelf && w.list.enabled, "the second start shows what the first fetched");
        // Leaves time for a second request to show up in the count.
        w.t.Seconds(3);
        Assert.Equal(1, w.FeedRequests);
    }

    [Fact]
    public void With_nothing_listening_the_request_fails_with_its_error_line_the_panels_are_hidden_and_the_next_start_tries_again()
    {
        w.server.Dispose(); // the port is free again: nothing answers there
        // Build leaves both panels hidden, so they are switched on here; otherwise the wait below
        // would be over at once.
        w.extra = x => { x.CPShort.SetActive(true); x.scroller.SetActive(true); };
        using (w.t.ExpectErrors("cannot connect to destination host"))
        {
            w.Load();
            w.t.UntilDownloaded(() => !w.CPShort.ActiveSelf, 5);
        }
        Assert.False(CallForData.Fetched);
        Assert.False(w.scroller.ActiveSelf);
        Assert.Null(Record.link);
        Assert.Contains(w.t.LogLines, l => l.StartsWith("ERROR: cannot connect to destination host", StringComparison.Ordinal));
        using (w.t.ExpectErrors("cannot connect"))
        {
            w.Load();
            w.t.UntilDownloaded(() => !w.CPShort.ActiveSelf, 5);
        }
        // The log runs on over both loads, so two lines mean one failed request for each start.
        Assert.Equal(2, w.t.LogLines.Count(l => l.StartsWith("ERROR: cannot connect", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_empty_address_switches_the_promotion_off_without_a_request_or_a_log_line()
    {
        // Must come after the world is constructed, because its constructor sets the feed host,
        // and before the scene is loaded.
        PromoSettings.Off();
        w.extra = x => { x.CPShort.SetActive(true); x.scroller.SetActive(true); };
        w.Load();
        w.t.Seconds(3);
        Assert.False(w.CPShort.ActiveSelf);
        Assert.False(w.scroller.ActiveSelf);
        Assert.False(CallForData.Fetched);
        Assert.Equal(0, w.server.RequestCount);
        Assert.Empty(w.t.LogLines);
    }
}
