/*
 * Feeds thousands of damaged variants of the server's feed straight into Processjson and checks
 * the static record after each one. Mutate parses the good text afresh, makes one to three passes
 * of edits on the JSON tree and may then cut or corrupt the text. The record carries over from
 * case to case, so a refused text is tested against whatever the last used one left there. The
 * scene has to be loaded first, since that builds the feed object being called.
 */
using System.Text.Json.Nodes;
using Quadform.Game.Promo;
using Record = Quadform.Game.Promo.CallForData.parseJSON;

namespace Quadform.Game.Tests.Promo;

/// <summary>Random damage to a good feed: the reader never throws, and the record is either the whole new feed or left as it was, every list the same length.</summary>
public sealed class FeedMutationTests : IDisposable
{
    const int Cases = 12_000;
    readonly PromoWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Factories rather than nodes, because a JsonNode can have only one parent and a shared
    /// instance would throw when put into a second tree.
    /// </summary>
    static readonly Func<JsonNode?>[] values =
    [
        () => null, () => 0, () => 1.5, () => true, () => "", () => "7", () => "x", () => new JsonObject(), () => new JsonArray(),
        () => new JsonArray(1, "a"), () => new JsonObject { ["icon"] = "x" },
    ];

    static readonly string[] members = ["packagename", "icon", "linkofgame", "image", "fullimage", "GameName", "BannerAd", "Interstitial", "Slider", "title", "games"];

    [Fact]
    public void Random_mutations_of_a_good_feed_never_throw_and_keep_every_list_the_same_length()
    {
        // The picture routines wait for the next frame, and no frame runs here, so nothing is downloaded.
        w.Load();
        var good = w.server.Feed;
        // The fixed seed repeats the same sequence of cases, so a failure can be reproduced.
        var random = new Random(20261224);
        int used = 0;
        using (w.t.ExpectErrors("promotion feed not used"))
        {
            for (int n = 0; n < Cases; n++)
            {
                string text = Mutate(good, random);
                // -1 stands for a list that does not exist yet, so a refusal before the first used
                // feed must leave it null.
                int before = Record.link?.Count ?? -1;
                bool ok = w.feed.Processjson(text);
                if (ok) used++;
                int expected = ok ? Record.link!.Count : before;
                Assert.Equal(expected, Record.link?.Count ?? -1);
                if (Record.link == null) continue;
                int count = Record.link.Count;
                foreach (var list in new[] { Record.icon!, Record.BackImageLink!, Record.InterStitialLink!, Record.GameName! })
                    Assert.Equal(count, list.Count);
            }
        }
        Assert.InRange(used, 1, Cases - 1); // both kinds of outcome were seen
    }

    static string Mutate(string good, Random r)
    {
        var root = JsonNode.Parse(good)!.AsObject();
        var games = root["games"]!.AsArray();
        int steps = 1 + r.Next(3);
        for (int s = 0; s < steps; s++)
        {
            // With an empty array the index is 0 and goes unused, because the cases that index
            // check the count first.
            int at = games.Count == 0 ? 0 : r.Next(games.Count);
            // A case whose guard fails does nothing, so a step can pass without an edit.
            switch (r.Next(8))
            {
                case 0 when games.Count > 0 && games[at] is JsonObject o:
                    o.Remove(members[r.Next(members.Length)]);
                    break;
                case 1 when games.Count > 0 && games[at] is JsonObject o:
                    o[members[r.Next(members.Length)]] = values[r.Next(values.Length)]();
                    break;
                case 2 when games.Count > 0:
                    games[at] = values[r.Next(values.Length)]();
                    break;
                case 3 when games.Count > 0 && games[at] is JsonObject o:
                    // Cloned because the entry already belongs to this array and cannot be added
                    // to it twice.
                    games.Add(o.DeepClone());
                    break;
                case 4 when games.Count > 0 && games[at] is JsonObject o:
                    o["packagename"] = PromoWorld.Own;
                    o["BannerAd"] = values[r.Next(values.Length)]();
                    break;
                case 5:
                    if (r.Next(2) == 0) root.Remove("title");
                    else root["title"] = values[r.Next(values.Length)]();
                    break;
                case 6 when r.Next(4) == 0:
                    // Returns at once: the old array is now detached from the root, and further
                    // edits to it would not reach the text.
                    root["games"] = values[r.Next(values.Length)]();
                    return root.ToJsonString();
                case 7 when games.Count > 0:
                    games.RemoveAt(at);
                    break;
            }
        }
        var text = root.ToJsonString();
        switch (r.Next(6))
        {
            // Keeps between 0 and Length - 1 characters, so at least the closing brace is lost.
            case 0: return text[..r.Next(text.Length)];
            case 1:
                int i = r.Next(text.Length);
                // Inserts one of ten characters; with i = 0 it lands before the opening brace.
                return text[..i] + "{}[],:\"\\x0"[r.Next(10)] + text[i..];
            default: return text;
        }
    }
}
