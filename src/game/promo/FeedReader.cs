using System.Globalization;
using System.Text.Json;

namespace Quadform.Game.Promo;

/// <summary>
/// Reads a promotion document. It comes from the network, so every member is checked before any
/// of it is used: the document is taken whole or not at all, and the lists filled from it always
/// stay the same length.
/// </summary>
public static class FeedReader
{
    /// <summary>
    /// The document, or null with the reason in <paramref name="fault"/>. With an own package name,
    /// entries carrying it are set apart (and their switches read when asked); without one every entry is listed.
    /// </summary>
    public static FeedDocument? Read(string json, string? ownPackage, FeedMembers members, bool readSwitches, out string fault)
    {
        fault = "";
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 32 });
            var result = new FeedDocument();
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FeedFault("the document is not a JSON object");
            result.title = Text(root, "title", "the document");
            if (!root.TryGetProperty("games", out var games)) throw new FeedFault("the document has no \"games\"");
            if (games.ValueKind != JsonValueKind.Array) throw new FeedFault("\"games\" is not an array");
            int i = 0;
            foreach (var g in games.EnumerateArray())
            {
                string where = $"games[{i++}]";
                if (g.ValueKind != JsonValueKind.Object) throw new FeedFault(where + " is not an object");
                if (ownPackage != null && Text(g, "packagename", where) == ownPackage)
                {
                    result.hasOwnEntry = true; // a later own entry overrides an earlier one
                    if (!readSwitches) continue;
                    result.BannerAd = Switch(g, "BannerAd", where);
                    result.Interstitial = Switch(g, "Interstitial", where);
                    result.Slider = Switch(g, "Slider", where);
                    continue;
                }
                var e = new FeedEntry();
                if ((members & FeedMembers.icon) != 0) e.icon = Text(g, "icon", where);
                if ((members & FeedMembers.linkofgame) != 0) e.linkofgame = Text(g, "linkofgame", where);
                if ((members & FeedMembers.image) != 0) e.image = Text(g, "image", where);
                if ((members & FeedMembers.fullimage) != 0) e.fullimage = Text(g, "fullimage", where);
                if ((members & FeedMembers.GameName) != 0) e.GameName = Text(g, "GameName", where);
                result.games.Add(e);
            }
            return result;
        }
        catch (JsonException e)
        {
            fault = "not valid JSON: " + e.Message;
        }
        catch (FeedFault e)
        {
            fault = e.Message;
        }
        return null;
    }

    /// <summary>
    /// <see cref="Read"/> for a loader: a document that cannot be used is logged as an error naming
    /// <paramref name="what"/>; a usable one also comes back as a parsed tree.
    /// </summary>
    public static FeedDocument? ReadForLoader(string json, string? ownPackage, FeedMembers members, bool readSwitches, string what, out JsonElement? tree)
    {
        tree = null;
        var doc = Read(json, ownPackage, members, readSwitches, out var fault);
        if (doc == null)
        {
            Quadform.Platform.Core.Log.Error($"{what} not used: {fault}");
            return null;
        }
        using (var parsed = JsonDocument.Parse(json)) tree = parsed.RootElement.Clone();
        return doc;
    }

    /// <summary>A scalar member as text: a string as itself, a number or a truth value as written.</summary>
    static string Text(JsonElement o, string name, string where)
    {
        if (!o.TryGetProperty(name, out var v)) throw new FeedFault($"{where} has no \"{name}\"");
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            JsonValueKind.Null => throw new FeedFault($"{where} holds null in \"{name}\""),
            _ => throw new FeedFault($"{where} holds no text or number in \"{name}\""),
        };
    }

    static int Switch(JsonElement o, string name, string where)
    {
        var text = Text(o, name, where);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out int n))
            throw new FeedFault($"{where} has \"{name}\" that is not a whole number");
        return n;
    }

    sealed class FeedFault(string message) : Exception(message);
}
