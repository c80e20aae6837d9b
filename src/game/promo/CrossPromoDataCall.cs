/*
 * Downloads the promotion feed and fetches its three picture lists strictly in turn, opening each
 * part of the display when its list is done. OnStart hands the text to Processjson, which checks
 * it, fills the first links and starts OneAfterAnother for the rest. The record and flags are
 * static and shared by the instances of this class, but separate from those of the other loaders.
 */
using System.Text.Json;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>
/// A loader of the same feed that works one list after another: list pictures (then the scrolling
/// panel), icons (then the small element), full-screen pictures. It keeps a record of its own.
/// </summary>
public sealed class CrossPromoDataCall : Component
{
    public SceneObject? CPShort, JSONHandler, CrossPromotionScroller;
    public string CurrentAppPackageName = PromoSettings.OwnPackage;
    public JsonElement? jsonvale;

    /// <summary>
    /// Fetched is set once a document is accepted; InterstitialAdsCP follows only after the last
    /// picture list, so the first can be true well before the second.
    /// </summary>
    public static bool Fetched, InterstitialAdsCP;

    public static class parseJSON
    {
        public static string? title;
        /// <summary>
        /// In the link and name lists, index k is the k-th entry of the feed without the own one:
        /// the second such game is at index 1. The lists fill in stages, so some are still empty
        /// while others are complete.
        /// </summary>
        public static List<string> icon = new(), link = new(), BackImageLink = new(), InterStitialLink = new(), GameName = new();
        public static List<Sprite> IconImages = new(), BackImages = new(), InterStitialImage = new();
    }

    /// <summary>Forgets every fetch, as at the start of the process (tools and tests).</summary>
    public static void Reset()
    {
        Fetched = InterstitialAdsCP = false;
        parseJSON.title = null;
        NewLists();
    }

    static void NewLists()
    {
        parseJSON.icon = new(); parseJSON.link = new(); parseJSON.BackImageLink = new(); parseJSON.InterStitialLink = new(); parseJSON.GameName = new();
        parseJSON.IconImages = new(); parseJSON.BackImages = new(); parseJSON.InterStitialImage = new();
    }

    protected override void OnStart()
    {
        if (Fetched)
        {
            PromoDownloads.Show(CPShort);
            PromoDownloads.Show(CrossPromotionScroller);
            PromoDownloads.EnableScrollHandler(JSONHandler);
        }
        else
        {
            StartRoutine(PromoDownloads.Document(PromoSettings.FeedAddress, text =>
            {
                // A refused feed leaves Fetched false, so the next component to start downloads
                // again.
                if (Processjson(text)) Fetched = true;
            }, () =>
            {
                PromoDownloads.Show(CPShort, false);
                PromoDownloads.Show(CrossPromotionScroller, false);
            }));
        }
        NewLists();
    }

    public bool Processjson(string jsonString)
    {
        // Every member in FeedMembers.All must be present in each other game's entry, or the whole
        // feed is refused. The own entry is left out of the games and its switches are not read.
        var doc = FeedReader.ReadForLoader(jsonString, CurrentAppPackageName, FeedMembers.All, false, "promotion feed", out jsonvale);
        if (doc == null) return false;
        parseJSON.title = doc.title;
        NewLists();
        for (int i = 0; i < doc.games.Count; i++)
        {
            parseJSON.BackImageLink.Add(doc.games[i].image);
            parseJSON.link.Add(doc.games[i].linkofgame);
        }
        // The games are passed along because the icon, full-screen and name lists are filled from
        // them only when their stage comes.
        StartRoutine(OneAfterAnother(doc.games));
        return true;
    }

    IEnumerator<Wait> OneAfterAnother(List<FeedEntry> games)
    {
        var steps = PromoDownloads.Pictures(parseJSON.BackImageLink, () => parseJSON.BackImageLink.Count, parseJSON.BackImages, PromoDownloads.CornerPivot);
        while (steps.MoveNext()) yield return steps.Current;
        PromoDownloads.Show(CrossPromotionScroller);
        PromoDownloads.EnableScrollHandler(JSONHandler);
        for (int i = 0; i < games.Count; i++) parseJSON.icon.Add(games[i].icon);

        // The count comes from the link list, which Processjson filled with one item per game, so
        // it matches the icons just added: 3 games give 3 links and 3 icons.
        steps = PromoDownloads.Pictures(parseJSON.icon, () => parseJSON.link.Count, parseJSON.IconImages, PromoDownloads.CornerPivot);
        while (steps.MoveNext()) yield return steps.Current;
        PromoDownloads.Show(CPShort);
        for (int i = 0; i < games.Count; i++)
        {
            parseJSON.InterStitialLink.Add(games[i].fullimage);
            parseJSON.GameName.Add(games[i].GameName);
        }

        steps = PromoDownloads.Pictures(parseJSON.InterStitialLink, () => parseJSON.InterStitialLink.Count, parseJSON.InterStitialImage, PromoDownloads.CornerPivot);
        while (steps.MoveNext()) yield return steps.Current;
        InterstitialAdsCP = true;
    }
}
