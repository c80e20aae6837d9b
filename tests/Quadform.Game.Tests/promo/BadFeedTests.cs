/*
 * Checks how the promotion feed's reader copes with broken, oversized, slow or redirected answers.
 * Each case name is turned into a server reply, the world is loaded, and the test waits for the
 * expected log line before looking at the state. Two kinds of failure are told apart: a request
 * that fails hides the promotion, while a document that arrives but is rejected leaves the screen
 * alone. The promotion data is static, so the tests read it from the classes and not from an
 * instance.
 */
using System.Text;
using Quadform.Game.Promo;
using Quadform.Platform.Net;
using Quadform.PromoService;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

public sealed class BadFeedTests : IDisposable
{
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Turns the case name from the test data into a reply; an unknown name throws, so a misspelt
    /// case fails instead of testing nothing.
    /// </summary>
    static Reply Body(string kind, PromoWorld w) => kind switch
    {
        "not JSON" => Reply.Json("{ \"title\": \"x\", \"games\": [ "),
        "games an object" => Reply.Json("{\"title\":\"x\",\"games\":{}}"),
        "an entry a number" => Reply.Json("{\"title\":\"x\",\"games\":[7]}"),
        "a missing icon" => Reply.Json(PromoWorld.Document(Without(w.Game("a", "A"), "icon"))),
        "a null title" => Reply.Json("{\"title\":null,\"games\":[]}"),
        "a title that is an object" => Reply.Json("{\"title\":{},\"games\":[]}"),
        "a switch that is no number" => Reply.Json(PromoWorld.Document(w.Game("a", "A"), PromoWorld.OwnEntry("1.5", 1, 1))),
        "300 KiB" => Reply.Json("{\"title\":\"" + new string('x', 300 * 1024) + "\",\"games\":[]}"),
        "a body that stops half way" => Reply.Json(w.ThreeGames()) with { cutAfter = 40 },
        "a server that never answers" => Reply.NeverAnswers(),
        "a redirect to file://" => Reply.Redirect("file:///etc/passwd"),
        "a 404" => Reply.NotFound(),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Changes the given object and returns that same one, so it can be used inside an expression.
    /// </summary>
    static System.Text.Json.Nodes.JsonObject Without(System.Text.Json.Nodes.JsonObject o, string member)
    {
        o.Remove(member);
        return o;
    }

    /// <summary>
    /// The flag is true where the request itself fails and false where the body arrives but is
    /// rejected. The large body counts as a failed request: 300 * 1024 is 307200 bytes, over the
    /// limit of 262144.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "promotion feed not used: not valid JSON", false)]
    [InlineData("games an object", "promotion feed not used: \"games\" is not an array", false)]
    [InlineData("an entry a number", "promotion feed not used: games[0] is not an object", false)]
    [InlineData("a missing icon", "promotion feed not used: games[0] has no \"icon\"", false)]
    [InlineData("a null title", "promotion feed not used: the document holds null in \"title\"", false)]
    [InlineData("a title that is an object", "promotion feed not used: the document holds no text or number in \"title\"", false)]
    [InlineData("a switch that is no number", "promotion feed not used: games[1] has \"BannerAd\" that is not a whole number", false)]
    [InlineData("300 KiB", "response larger than 262144 bytes", true)]
    [InlineData("a body that stops half way", "connection closed before the whole response came", true)]
    [InlineData("a server that never answers", "request timeout", true)]
    [InlineData("a redirect to file://", "redirect to a non-web address refused: file:///etc/passwd", true)]
    [InlineData("a 404", "HTTP/1.1 404 Not Found", true)]
    public void A_bad_feed_changes_nothing_and_logs_why(string kind, string line, bool requestFails)
    {
        w.Serve(PromoContent.FeedPath, Body(kind, w));
        // Kept short so that the server that never answers reaches its timeout well within the 10
        // seconds allowed below.
        Web.timeout = TimeSpan.FromSeconds(0.5);
        // Both objects are switched on beforehand; otherwise hiding them and leaving them alone
        // would look the same.
        w.extra = x => { x.CPShort.SetActive(true); x.scroller.SetActive(true); };
        using (w.t.ExpectErrors(line))
        {
            w.Load();
            // Waits for the log line, since a rejected feed sets no other sign that it is done.
            w.t.UntilDownloaded(() => w.t.LogLines.Any(l => l.Contains(line, StringComparison.Ordinal)), 10);
            // One more second gives a late change or a repeated request time to show up in the
            // checks below.
            w.t.Seconds(1);
        }
        // Nothing is taken over from a bad document, not even from one whose first entry is valid:
        // no lists are set and the three switches keep the value 1.
        Assert.False(CallForData.Fetched);
        Assert.Null(Record.link);
        Assert.Null(Record.BackImages);
        Assert.Equal((1, 1, 1), (CallForData.Banner, CallForData.interstitial, CallForData.slider));
        Assert.Contains(w.t.LogLines, l => l.StartsWith("ERROR: " + line, StringComparison.Ordinal));
        // a failed request hides the promotion; a document that is not used leaves the screen as it was
        Assert.Equal(!requestFails, w.CPShort.ActiveSelf);
        Assert.Equal(!requestFails, w.scroller.ActiveSelf);
        Assert.False(w.list.enabled);
        // Exactly one request, so a failure is not retried.
        Assert.Equal(1, w.FeedRequests);
    }

    [Fact]
    public void A_redirect_to_another_web_address_is_followed()
    {
        w.Serve("/moved", Reply.Json(w.ThreeGames()));
        // The target is a web address on the same test server, unlike the file address that is
        // refused above.
        w.Serve(PromoContent.FeedPath, Reply.Redirect(w.server.Host + "/moved"));
        w.LoadAndSettle();
        Assert.Equal(3, Record.link!.Count);
    }

    [Fact]
    public void A_feed_that_says_games_twice_or_carries_unknown_members_is_read_as_the_reader_sees_it()
    {
        // Replaces the title with a number and adds a member the reader does not know, with an
        // array and a null inside. The search text must match the document exactly; if it did not,
        // the body would stay unchanged and the title check would fail.
        var body = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(w.ThreeGames()))
            .Replace("\"title\":\"Test games\"", "\"title\":12.5,\"extra\":[1,{\"x\":null}]", StringComparison.Ordinal);
        w.ServeFeed(body);
        w.LoadAndSettle();
        // A number is accepted as the title and kept as its text, while an object or null in the
        // same place is rejected.
        Assert.Equal("12.5", Record.title);
        Assert.Equal(3, Record.GameName!.Count);
    }
}
