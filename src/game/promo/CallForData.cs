using System.Text.Json;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>
/// Downloads the promotion feed once per process, keeps the other games in index-aligned lists and
/// downloads their pictures: list pictures for the scrolling panel, icons for the small element and
/// the promotion button, full-screen pictures for the house interstitial.
/// </summary>
public sealed class CallForData : Component
{
    public SceneObject? CPShort, CrossPromotionScroller, JSONHandler;
    public string CurrentAppPackageName = PromoSettings.OwnPackage;

    /// <summary>The document of the last fetch that was used.</summary>
    public JsonElement? jsonvale;

    public bool IconImagesDone, BackImagesDone, InterstitialImagesDone;

    public static bool Fetched;
    public static bool InterstitialAdsCP;
    public static int Banner = 1, interstitial = 1, slider = 1;

    /// <summary>The promoted games; index k names the same game in every list.</summary>
    public static class parseJSON
    {
        public static string? title;
        public static List<string>? icon, link, BackImageLink, InterStitialLink, GameName;
        public static List<Sprite>? IconImages, BackImages, InterStitialImage;
    }

    /// <summary>Forgets every fetch, as at the start of the process (tools and tests).</summary>
    public static void Reset()
    {
        Fetched = InterstitialAdsCP = false;
        Banner = interstitial = slider = 1;
        parseJSON.title = null;
        parseJSON.icon = parseJSON.link = parseJSON.BackImageLink = parseJSON.InterStitialLink = parseJSON.GameName = null;
        parseJSON.IconImages = parseJSON.BackImages = parseJSON.InterStitialImage = null;
    }

    protected override void OnStart()
    {
        if (Fetched)
        {
            ShowAll();
            return;
        }
        StartRoutine(FetchData());
    }

    void ShowAll()
    {
        PromoDownloads.Show(CPShort);
        PromoDownloads.Show(CrossPromotionScroller);
        PromoDownloads.EnableScrollHandler(JSONHandler);
    }

    public IEnumerator<Wait> FetchData() => PromoDownloads.Document(PromoSettings.FeedAddress, text =>
    {
        if (Processjson(text)) Fetched = true;
    }, () =>
    {
        PromoDownloads.Show(CPShort, false);
        PromoDownloads.Show(CrossPromotionScroller, false);
    });

    /// <summary>Fills the record from a feed and starts the picture downloads; false (and nothing changed) for a feed that cannot be used.</summary>
    public bool Processjson(string jsonString)
    {
        var doc = FeedReader.ReadForLoader(jsonString, CurrentAppPackageName, FeedMembers.All, true, "promotion feed", out jsonvale);
        if (doc == null) return false;
        parseJSON.title = doc.title;
        var icon = parseJSON.icon = new List<string>();
        var link = parseJSON.link = new List<string>();
        var back = parseJSON.BackImageLink = new List<string>();
        var full = parseJSON.InterStitialLink = new List<string>();
        var names = parseJSON.GameName = new List<string>();
        parseJSON.IconImages = new List<Sprite>();
        parseJSON.BackImages = new List<Sprite>();
        parseJSON.InterStitialImage = new List<Sprite>();
        if (doc.hasOwnEntry)
        {
            Banner = doc.BannerAd;
            interstitial = doc.Interstitial;
            slider = doc.Slider;
        }
        var games = doc.games;
        for (int i = 0; i < games.Count; i++) { icon.Add(games[i].icon); link.Add(games[i].linkofgame); }
        BackImagesDone = true;
        StartRoutine(CallConvertToSprite());
        for (int i = 0; i < games.Count; i++) back.Add(games[i].image);
        IconImagesDone = true;
        StartRoutine(CallIconConvertToSprite());
        for (int i = 0; i < games.Count; i++) { full.Add(games[i].fullimage); names.Add(games[i].GameName); }
        InterstitialImagesDone = true;
        StartRoutine(CallFullScreenConvertToSprite());
        return true;
    }

    /// <summary>The list pictures; then the scrolling panel opens.</summary>
    IEnumerator<Wait> CallConvertToSprite()
    {
        yield return Wait.Until(() => BackImagesDone);
        var links = parseJSON.BackImageLink!;
        var into = parseJSON.BackImages!;
        var pictures = PromoDownloads.Pictures(links, () => links.Count, into, PromoDownloads.CentrePivot);
        while (pictures.MoveNext()) yield return pictures.Current;
        PromoDownloads.Show(CrossPromotionScroller);
        PromoDownloads.EnableScrollHandler(JSONHandler);
    }

    /// <summary>The icons; then the small promotion element appears.</summary>
    IEnumerator<Wait> CallIconConvertToSprite()
    {
        yield return Wait.Until(() => IconImagesDone);
        var links = parseJSON.icon!;
        var count = parseJSON.link!;
        var pictures = PromoDownloads.Pictures(links, () => count.Count, parseJSON.IconImages!, PromoDownloads.CentrePivot);
        while (pictures.MoveNext()) yield return pictures.Current;
        PromoDownloads.Show(CPShort);
    }

    /// <summary>The full-screen pictures; then the house interstitial may show them.</summary>
    IEnumerator<Wait> CallFullScreenConvertToSprite()
    {
        yield return Wait.Until(() => InterstitialImagesDone);
        var links = parseJSON.InterStitialLink!;
        var pictures = PromoDownloads.Pictures(links, () => links.Count, parseJSON.InterStitialImage!, PromoDownloads.CentrePivot);
        while (pictures.MoveNext()) yield return pictures.Current;
        InterstitialAdsCP = true;
    }

    public void hidePanel() => PromoDownloads.Show(CrossPromotionScroller, false);
}
