/*
 * Sets up the shared environment of the promotion tests and takes it down again. The constructor
 * resets the statics, points the settings at the local server and registers Build as a scene; each
 * Load then runs Build, which creates fresh objects and fills the public fields. Tests therefore
 * set their routes and the extra hook after construction but before Load. Helper methods compose
 * feed documents whose links and pictures match what the tests expect. Because the loader's state
 * is static, two worlds alive at the same time would disturb each other.
 */
using System.Text.Json.Nodes;
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.Platform.UI;
using Quadform.PromoService;
using Quadform.Testing;

namespace Quadform.Game.Tests.Promo;

/// <summary>
/// The promotion service on a free loopback port and a small screen with every promotion object as
/// plain objects: the feed loader with its panel, small element and list builder, the promotion
/// button, the house interstitial. The promotion statics start as at process start.
/// </summary>
public sealed class PromoWorld : IDisposable
{
    public const string SceneName = "Promo", OtherScene = "Other";
    public const string Own = PromoSettings.OwnPackage;

    /// <summary>
    /// Created by a field initializer, so its address is known when the constructor body fills in
    /// the settings.
    /// </summary>
    public readonly PromoServer server = new();
    public readonly TestHost t;

    /// <summary>
    /// Null until the scene is loaded, and replaced by new objects at each further load.
    /// </summary>
    public CallForData feed = null!;
    public SceneObject CPShort = null!, scroller = null!, content = null!;
    public JsonScrollHandler list = null!;
    public JsonConvert button = null!;
    public UiImage buttonImage = null!;
    public Tolk_Ads ads = null!;
    public UiImage adImage = null!;
    public UiText adName = null!;

    /// <summary>Extra pieces a test wants in the screen.</summary>
    public Action<PromoWorld>? extra;

    public PromoWorld()
    {
        // Comes before the two addresses, because the reset covers PromoSettings as well.
        ResetStatics();
        PromoSettings.feedHost = server.Host;
        PromoSettings.offlineListAddress = server.Host + PromoContent.OfflinePath;
        // Build is passed as a delegate and runs at load time, which is why a hook set after
        // construction still takes effect.
        var scenes = new SceneList().Add(SceneName, _ => Build()).Add(OtherScene, _ => new SceneObject("Nothing"));
        t = new TestHost(new TestOptions { ui = true }, scenes);
    }

    public static void ResetStatics()
    {
        CallForData.Reset();
        CrossPromoDataCall.Reset();
        CallForSliderImages.Reset();
        PromoSettings.Reset();
    }

    void Build()
    {
        var canvas = Canvas.Create("Canvas").transform;
        CPShort = new SceneObject("CPShort", canvas);
        // Starts hidden, so a test that finds it active knows the loader switched it on.
        CPShort.SetActive(false);
        scroller = new SceneObject("CrossPromotionScroller", canvas);
        content = RectBox.Create("Content", scroller.transform, UiAnchor.TopLeft, default, new(600, 200)).sceneObject;
        // A child of the scroller and not of the content, so it does not count among the entries
        // there.
        var template = RectBox.Create("Entry", scroller.transform, UiAnchor.TopLeft, default, new(160, 90)).sceneObject;
        template.AddComponent<UiImage>();
        template.AddComponent<UiButton>();
        template.SetActive(false);
        var handler = new SceneObject("JSONHandler", scroller.transform);
        list = handler.AddComponent<JsonScrollHandler>();
        list.ScrollViewContent = content;
        list.Button_instantiate = template;
        list.CP_Panel = scroller;
        // Left disabled so that building entries waits until the loader, or a test, enables the
        // list.
        list.enabled = false;
        scroller.SetActive(false);

        feed = new SceneObject("PromoFeed").AddComponent<CallForData>();
        feed.CPShort = CPShort;
        feed.CrossPromotionScroller = scroller;
        feed.JSONHandler = handler;

        var b = RectBox.Create("CPButton", canvas, UiAnchor.Center, default, new(100, 100)).sceneObject;
        b.tag = JsonConvert.ButtonTag;
        buttonImage = b.AddComponent<UiImage>();
        button = b.AddComponent<JsonConvert>();
        // A simulated press reaches CrossPromotionClick through this listener, as a click would.
        b.AddComponent<UiButton>().onClick.AddListener(button.CrossPromotionClick);

        // The name matters: HouseInterstitialTests finds the object by it before sending its
        // message.
        var interstitial = new SceneObject("Interstitial", canvas);
        ads = interstitial.AddComponent<Tolk_Ads>();
        var panel = RectBox.CreateStretched("InterstitialPanel", interstitial.transform).sceneObject;
        adImage = RectBox.CreateStretched("Picture", panel.transform).AddComponent<UiImage>();
        adName = RectBox.CreateStretched("Name", panel.transform).AddComponent<UiText>();
        // A child of the panel with an active flag of its own, so tests check the two flags
        // separately.
        var cross = RectBox.CreateStretched("CrossButton", panel.transform).sceneObject;
        ads.MainImage = adImage;
        ads.Name = adName;
        ads.interstitialPanel = panel;
        ads.CrossButton = cross;
        cross.SetActive(false);
        panel.SetActive(false);
        // Runs last, when all the fields are filled, so a hook can change any object here, for
        // example disable the feed loader before the first frame.
        extra?.Invoke(this);
    }

    /// <summary>Serves this body as the feed.</summary>
    public void ServeFeed(string body) => server.Routes[PromoContent.FeedPath] = Reply.Json(body);

    /// <summary>
    /// Replaces a reply already set for the path, including one the server brings along.
    /// </summary>
    public void Serve(string path, Reply reply) => server.Routes[path] = reply;

    public void Load() => Assert.True(t.LoadScene(SceneName));

    /// <summary>Loads the screen and runs until every picture of the feed is in.</summary>
    public void LoadAndSettle()
    {
        Load();
        // All three conditions are needed, so this suits only feeds the loader accepts; tests of
        // failures call Load and wait for their own sign.
        t.UntilDownloaded(() => CallForData.InterstitialAdsCP && CPShort.activeInHierarchy && scroller.activeInHierarchy);
    }

    /// <summary>
    /// Counts from the creation of the server, across all loads.
    /// </summary>
    public int FeedRequests => server.CountOf(PromoContent.FeedPath);

    /// <summary>A promoted game's entry whose pictures are the service's own.</summary>
    public JsonObject Game(string slug, string name) => new()
    {
        ["packagename"] = "com.example." + slug,
        ["GameName"] = name,
        ["linkofgame"] = "https://store.quadform.example/games/" + slug,
        ["icon"] = server.Host + "/pictures/tintide_icon.png",
        ["image"] = server.Host + "/pictures/marblemoss_list.png",
        ["fullimage"] = server.Host + "/pictures/cometkitchen_full.jpg",
    };

    /// <summary>
    /// Typed as JsonNode so that a switch can be given as a number or as text, as in OwnEntry(0,
    /// "0", 7).
    /// </summary>
    public static JsonObject OwnEntry(JsonNode banner, JsonNode interstitial, JsonNode slider) => new()
    {
        ["packagename"] = Own,
        ["BannerAd"] = banner,
        ["Interstitial"] = interstitial,
        ["Slider"] = slider,
    };

    public static string Document(params JsonNode[] games)
    {
        var arr = new JsonArray();
        // Adding gives the node a parent, so the same entry object cannot be passed twice or used
        // in a second document.
        foreach (var g in games) arr.Add(g);
        return new JsonObject { ["title"] = "Test games", ["games"] = arr }.ToJsonString();
    }

    /// <summary>Three promoted games A, B, C with the own entry between A and B.</summary>
    public string ThreeGames() => Document(Game("a", "Game A"), OwnEntry("0", 2, "3"), Game("b", "Game B"), Game("c", "Game C"));

    /// <summary>
    /// Must build the same address as the linkofgame member in Game, since tests compare opened
    /// links with it.
    /// </summary>
    public static string Link(string slug) => "https://store.quadform.example/games/" + slug;

    public void Dispose()
    {
        // The host goes first, while the server still exists; the finally block clears the shared
        // state even if that throws, so the next test starts clean. A test may have disposed the
        // server already, so this can be its second call.
        try { t.Dispose(); }
        finally
        {
            server.Dispose();
            ResetStatics();
            Network.simulated = null;
        }
    }
}
