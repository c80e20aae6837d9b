/*
 * Tests JsonOffline, which fetches its own list and icons and puts them on the promotion button
 * without the feed loader. The constructor registers a hook that runs at each scene load, disables
 * the two other components and adds the offline one. Each test sets the simulated network state
 * before loading, because the component looks at it when it starts. The server's record of
 * requested paths then shows what was fetched and in which order.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.PromoService;

namespace Quadform.Game.Tests.Promo;

public sealed class OfflineListTests : IDisposable
{
    readonly PromoWorld w = new();
    /// <summary>
    /// Assigned while the scene is built, so it is null before the first load and refers to a new
    /// component after each further one.
    /// </summary>
    JsonOffline offline = null!;

    public OfflineListTests()
    {
        // the offline list drives the button alone here
        w.extra = x =>
        {
            // Switched off so that neither the feed's requests nor the button's own cycle can
            // disturb the paths and pictures checked here.
            x.feed.enabled = false;
            x.button.enabled = false;
            offline = new SceneObject("Offline").AddComponent<JsonOffline>();
        };
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void Four_games_are_fetched_one_at_a_time_then_the_first_icon_shows_and_a_press_opens_its_link()
    {
        Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
        w.Load();
        var before = w.buttonImage.texture;
        int most = 0;
        w.t.UntilDownloaded(() =>
        {
            // Sampled inside the wait condition, because the number of running downloads can only
            // be seen while they run.
            most = Math.Max(most, Web.InFlight);
            return offline.parsejson?.sprite.Count == 4;
        }, 20);
        Assert.Same(before, w.buttonImage.texture); // shown 3 s after the last download
        w.t.Seconds(3.1);
        Assert.Same(offline.parsejson!.sprite[0].texture, w.buttonImage.texture);
        // The counter already points past the icon on show, while a press must still open the link
        // of the first game.
        Assert.Equal(1, offline.countlocal);
        Assert.Equal(PromoDownloads.CornerPivot, offline.parsejson.sprite[0].pivot);
        Assert.Equal([PromoContent.OfflinePath, "/pictures/tintide_icon.png", "/pictures/cometkitchen_icon.png", "/pictures/lanternbay_icon.png",
            "/pictures/orchardgolem_icon.png"], w.server.Paths);
        Assert.True(most <= 1, "icons are fetched one at a time");
        offline.CrossPromotionClick();
        Assert.Equal(["https://store.quadform.example/games/tintide"], w.t.host.OpenedUrls);
    }

    [Fact]
    public void An_empty_list_downloads_and_shows_nothing_and_a_press_opens_nothing()
    {
        Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
        w.Serve(PromoContent.OfflinePath, Reply.Json("{\"title\":\"none\",\"games\":[]}"));
        w.Load();
        w.t.UntilDownloaded(() => offline.parsejson != null, 5);
        // Longer than the 3 s after which a first icon would appear.
        w.t.Seconds(5);
        Assert.Equal([PromoContent.OfflinePath], w.server.Paths);
        offline.CrossPromotionClick();
        Assert.Empty(w.t.host.OpenedUrls);
    }

    [Fact]
    public void Without_a_network_at_the_start_or_two_seconds_later_nothing_is_fetched_but_a_network_by_then_fetches_once()
    {
        Network.simulated = Reachability.NotReachable;
        w.Load();
        // Runs past both checks, the one at the start and the one two seconds later.
        w.t.Seconds(6);
        Assert.Empty(w.server.Paths);
        Assert.False(offline.DataLoaded);

        w.Load();
        w.t.Seconds(1);
        // The check at the start has failed by now, so it is the one at two seconds that finds the
        // network.
        Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
        w.t.UntilDownloaded(() => offline.parsejson != null, 5);
        Assert.True(offline.DataLoaded);
        // The server's count covers both loads; the first contributed nothing.
        Assert.Equal(1, w.server.CountOf(PromoContent.OfflinePath));
    }

    /// <summary>
    /// The rows cover a failed request, a list of the wrong shape and an entry that lacks a
    /// required member; the last one takes the default arm of the switch below.
    /// </summary>
    [Theory]
    [InlineData("404", "ERROR: HTTP/1.1 404 Not Found")]
    [InlineData("games not a list", "ERROR: promotion list not used: \"games\" is not an array")]
    [InlineData("a game without a link", "ERROR: promotion list not used: games[0] has no \"linkofgame\"")]
    public void A_list_that_cannot_be_had_is_logged_and_the_button_keeps_its_picture(string kind, string line)
    {
        Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
        w.Serve(PromoContent.OfflinePath, kind switch
        {
            "404" => Reply.NotFound(),
            "games not a list" => Reply.Json("{\"title\":\"x\",\"games\":\"none\"}"),
            _ => Reply.Json("{\"title\":\"x\",\"games\":[{\"icon\":\"http://127.0.0.1/x.png\"}]}"),
        });
        w.Load();
        var before = w.buttonImage.texture;
        // Drops the seven characters of "ERROR: ", leaving for example "HTTP/1.1 404 Not Found".
        using (w.t.ExpectErrors(line["ERROR: ".Length..]))
            w.t.UntilDownloaded(() => w.t.LogLines.Any(l => l.StartsWith(line, StringComparison.Ordinal)), 5);
        w.t.Seconds(5);
        Assert.Same(before, w.buttonImage.texture);
        // A single request shows that a failed list is not asked for again.
        Assert.Equal(1, w.server.RequestCount);
    }
}
