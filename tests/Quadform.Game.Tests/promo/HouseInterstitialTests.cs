/*
 * Drives the full-screen house advertisement through its public calls and watches its panel, close
 * button, link and counter. Show sends the message by object name, and Tolk_Ads then takes the
 * picture, name and link from the static record that the feed loader filled. A feed must therefore
 * be served and settled before a call can show anything. The timing test measures in game time,
 * which the time scale can slow down.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class HouseInterstitialTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read through the world at each use, since loading the scene creates new objects.
    /// </summary>
    SceneObject Panel => w.ads.interstitialPanel!;
    SceneObject Cross => w.ads.CrossButton!;

    // How the ad chain reaches it: by the object's name, at the moment of the call.
    void Show() => w.t.world.Find("Interstitial")!.SendMessage("ShowInterstitial");

    [Fact]
    public void Three_games_over_four_calls_show_games_0_1_2_0_and_install_now_opens_the_game_on_show()
    {
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Show();
            Assert.True(Panel.ActiveSelf);
            // The index wraps after the third game: calls 0, 1, 2, 3 show pictures 0, 1, 2, 0.
            Assert.Same(Record.InterStitialImage![i % 3].texture, w.adImage.texture);
            shown.Add(w.adName.text);
            Assert.Equal(PromoWorld.Link(((char)('a' + i % 3)).ToString()), w.ads.GameLink);
        }
        Assert.Equal(["Game A", "Game B", "Game C", "Game A"], shown);
        // The count is the index of the next game: four calls move it 1, 2, 0, 1.
        Assert.Equal(1, w.ads.count);

        w.ads.InstallNow();
        Assert.Equal([PromoWorld.Link("a")], w.t.host.OpenedUrls);
        Assert.False(Panel.ActiveSelf);
        Assert.False(Cross.ActiveSelf);
    }

    [Fact]
    public void The_close_button_waits_two_seconds_of_game_time_and_a_second_show_within_them_does_not_move_the_first_wait()
    {
        w.ServeFeed(w.ThreeGames());
        w.LoadAndSettle();
        Show();
        double start = Time.time;
        w.t.Seconds(1);
        Assert.False(Cross.ActiveSelf);
        Show(); // the second wait runs from here
        w.t.Until(() => Cross.ActiveSelf, 3);
        // Had the second call restarted the wait, the button would have come about one second
        // later than this range allows.
        Assert.InRange(Time.time - start, Tolk_Ads.CrossDelay, Tolk_Ads.CrossDelay + 0.05);

        w.ads.Cross();
        Assert.False(Panel.ActiveSelf);
        Assert.False(Cross.ActiveSelf);
        w.t.Seconds(1.1); // the second wait ends and shows the button again, over a closed panel
        Assert.True(Cross.ActiveSelf);

        // held time: the wait does not run out while the game is paused
        w.ads.Cross();
        Show();
        // The wait counts scaled time, so five seconds of frames add next to nothing to it.
        Time.timeScale = 1e-6f;
        w.t.Seconds(5);
        Assert.False(Cross.ActiveSelf);
    }

    [Fact]
    public void With_no_promoted_games_nothing_is_shown_and_the_count_stays()
    {
        w.ServeFeed(PromoWorld.Document(PromoWorld.OwnEntry(1, 1, 1)));
        w.LoadAndSettle();
        // The flag is true with zero games too, so it is the empty list that must stop the call.
        Assert.True(CallForData.InterstitialAdsCP);
        Show();
        Show();
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(0, w.ads.count);
        Assert.Equal("", w.ads.GameLink);
    }

    [Fact]
    public void Before_the_full_screen_pictures_are_in_a_call_changes_nothing()
    {
        w.ServeFeed(w.ThreeGames());
        w.Load();
        Show();
        // Stops as soon as one full-screen picture is in; the flag is still false then, so a
        // partly filled list must not be shown.
        w.t.UntilDownloaded(() => Record.InterStitialImage?.Count > 0, 10);
        Assert.False(CallForData.InterstitialAdsCP);
        Show();
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(0, w.ads.count);
    }
}
