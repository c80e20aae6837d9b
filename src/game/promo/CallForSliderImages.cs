/*
 * Loads the feed's list pictures into a static record and opens the slider panel once they have
 * been worked through. OnStart downloads the document through PromoDownloads, Processjson checks
 * it and fills the links, and SliderPictures then fetches the pictures. The static Fetched flag
 * lets a component that starts later skip the download and open its panel at once.
 */
using System.Text.Json;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>A loader of the feed's list pictures alone, for a slider panel; it keeps a record of its own.</summary>
public sealed class CallForSliderImages : Component
{
    public SceneObject? CrossPromotionSlider, JsonHandlerScript;
    public string CurrentAppPackageName = PromoSettings.OwnPackage;
    public JsonElement? jsonvale;
    public bool DataDone;

    /// <summary>
    /// Set when a document has been accepted, which does not wait for its pictures.
    /// </summary>
    public static bool Fetched;

    public static class parseJSON
    {
        public static string? title;
        public static List<Sprite> BackImages = new();
        public static List<string> BackImageLink = new();
    }

    /// <summary>Forgets every fetch, as at the start of the process (tools and tests).</summary>
    public static void Reset()
    {
        Fetched = false;
        parseJSON.title = null;
        parseJSON.BackImages = new();
        parseJSON.BackImageLink = new();
    }

    protected override void OnStart()
    {
        if (Fetched)
        {
            PromoDownloads.Show(CrossPromotionSlider);
            PromoDownloads.EnableScrollHandler(JsonHandlerScript);
            return;
        }
        StartRoutine(PromoDownloads.Document(PromoSettings.FeedAddress, text =>
        {
            if (Processjson(text)) Fetched = true;
        }, () => PromoDownloads.Show(CrossPromotionSlider, false)));
    }

    public bool Processjson(string jsonString)
    {
        // Of the other games' picture and text members only image is asked for, so the rest of
        // each entry stays empty. A refused feed leaves the static record as it was, but jsonvale
        // becomes null.
        var doc = FeedReader.ReadForLoader(jsonString, CurrentAppPackageName, FeedMembers.image, false, "promotion feed", out jsonvale);
        if (doc == null) return false;
        parseJSON.title = doc.title;
        parseJSON.BackImageLink = new();
        parseJSON.BackImages = new();
        for (int i = 0; i < doc.games.Count; i++) parseJSON.BackImageLink.Add(doc.games[i].image);
        DataDone = true;
        StartRoutine(SliderPictures());
        return true;
    }

    IEnumerator<Wait> SliderPictures()
    {
        yield return Wait.Until(() => DataDone);
        // Held in a local, so a Reset or another Processjson, which assign new lists, does not
        // change the links of this run.
        var links = parseJSON.BackImageLink;
        var steps = PromoDownloads.Pictures(links, () => links.Count, parseJSON.BackImages, PromoDownloads.CornerPivot);
        while (steps.MoveNext()) yield return steps.Current;
        PromoDownloads.Show(CrossPromotionSlider);
        PromoDownloads.EnableScrollHandler(JsonHandlerScript);
    }
}
