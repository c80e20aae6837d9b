using System.Numerics;
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Promo;

/// <summary>
/// The promotion pieces any screen can carry: the feed loader with its scrolling panel of the other
/// games and the small element with the promotion button, the promotion button of the offline list,
/// and the house interstitial on "Interstitial". All start hidden and appear when their pictures are in.
/// </summary>
public static class PromoPanels
{
    public const string InterstitialName = "Interstitial";
    public static readonly Vector2 EntrySize = new(320, 180);

    /// <summary>
    /// The feed loader, the scrolling panel ("CrossPromotionScroller") and the small element ("CPShort")
    /// on a canvas of their own above the screen's. The panel's close button runs <paramref name="close"/>
    /// (a screen's own handler), else the loader's own <see cref="CallForData.hidePanel"/>.
    /// </summary>
    public static PromoFeedObjects Feed(Action? close = null, int sortOrder = 40)
    {
        var canvas = Canvas.Create("CrossPromotionCanvas", sortOrder).transform;
        var feed = new SceneObject("PromoFeed").AddComponent<CallForData>();
        var (shortElement, button) = ShortElement(canvas); // first, so the open panel covers it
        var (scroller, list, view) = Scroller(canvas, close ?? feed.hidePanel);
        var driver = feed.AddComponent<JsonConvert>();
        button.onClick.AddListener(driver.CrossPromotionClick);
        feed.CrossPromotionScroller = scroller;
        feed.CPShort = shortElement;
        feed.JSONHandler = list.sceneObject;
        return new PromoFeedObjects(feed, scroller, shortElement, list, view, button, driver);
    }

    static (SceneObject root, JsonScrollHandler list, UiScrollView view) Scroller(Transform canvas, Action close)
    {
        var root = Ui.Cover("CrossPromotionScroller", canvas, Palette.Dim);
        var card = Ui.Panel("CrossPromotionCard", root.transform, UiAnchor.Center, Vector2.Zero, new Vector2(1000, 420), Palette.PanelDark, 24);
        Ui.Text("CrossPromotionTitle", card.transform, "MORE GAMES", 36, UiAnchor.Top, new Vector2(0, 22), new Vector2(900, 48), bold: true);
        Ui.Text("CrossPromotionHint", card.transform, "Press a game to open its store page", 20, UiAnchor.Top, new Vector2(0, 70), new Vector2(900, 28),
            color: Palette.TextSoft);

        var viewport = Ui.Image("CrossPromotionView", card.transform, UiAnchor.Top, new Vector2(0, 108), new Vector2(940, EntrySize.Y + 32),
            new Color(1, 1, 1, 0.05f));
        var view = viewport.AddComponent<UiScrollView>();
        var content = RectBox.Create("ScrollViewContent", viewport.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(940, EntrySize.Y + 32));
        var layout = content.AddComponent<UiListLayout>();
        layout.spacing = 16;
        layout.padding = 16;
        view.content = content;

        var template = Ui.Image("PromoEntry", card.transform, UiAnchor.TopLeft, Vector2.Zero, EntrySize, Color.white, PromoPlaceholder.Texture);
        var entryButton = template.AddComponent<UiButton>();
        entryButton.highlightedColor = new Color(1.1f, 1.1f, 1.1f);
        template.sceneObject.SetActive(false);

        Ui.Button("CrossPromotionClose", card.transform, "Close", UiAnchor.Bottom, new Vector2(0, -22), new Vector2(200, 56), Palette.Neutral, close, 24);

        var handlerObject = new SceneObject("JSONHandler", root.transform);
        var list = handlerObject.AddComponent<JsonScrollHandler>();
        list.ScrollViewContent = content.sceneObject;
        list.Button_instantiate = template.sceneObject;
        list.CP_Panel = root.sceneObject;
        list.enabled = false; // its loader switches it on once the pictures are in
        root.sceneObject.SetActive(false);
        return (root.sceneObject, list, view);
    }

    /// <summary>A corner card with the promotion button (tagged "CPButton") whose picture the drivers change.</summary>
    static (SceneObject root, UiButton button) ShortElement(Transform canvas)
    {
        var card = Ui.Panel("CPShort", canvas, UiAnchor.BottomRight, new Vector2(-24, -24), new Vector2(150, 178), Palette.PanelSoft, 18);
        var button = PromoButton(card.transform, new Vector2(0, 14));
        Ui.Text("CPShortLabel", card.transform, "More games", 18, UiAnchor.Bottom, new Vector2(0, -8), new Vector2(140, 26), bold: true);
        card.sceneObject.SetActive(false);
        return (card.sceneObject, button);
    }

    static UiButton PromoButton(Transform parent, Vector2 offset)
    {
        var icon = Ui.Image("CPButton", parent, UiAnchor.Top, offset, new Vector2(120, 120), Color.white, PromoArt.MoreGames);
        icon.sceneObject.tag = JsonConvert.ButtonTag;
        icon.preserveAspect = true;
        var button = icon.AddComponent<UiButton>();
        button.highlightedColor = new Color(1.1f, 1.1f, 1.1f);
        return button;
    }

    /// <summary>A promotion button driven by the offline list (for screens without the feed's button), on a canvas of its own.</summary>
    public static JsonOffline OfflineButton(int sortOrder = 40)
    {
        var canvas = Canvas.Create("OfflinePromoCanvas", sortOrder).transform;
        var card = Ui.Panel("OfflinePromo", canvas, UiAnchor.BottomRight, new Vector2(-24, -24), new Vector2(150, 178), Palette.PanelSoft, 18);
        var button = PromoButton(card.transform, new Vector2(0, 14));
        Ui.Text("OfflinePromoLabel", card.transform, "Try these", 18, UiAnchor.Bottom, new Vector2(0, -8), new Vector2(140, 26), bold: true);
        var offline = card.AddComponent<JsonOffline>();
        button.onClick.AddListener(offline.CrossPromotionClick);
        return offline;
    }

    /// <summary>The house interstitial: a canvas of its own above the rest, named "Interstitial", with the full-screen panel hidden.</summary>
    public static Tolk_Ads HouseInterstitial(int sortOrder = 60)
    {
        var canvas = Canvas.Create(InterstitialName, sortOrder);
        var ads = canvas.AddComponent<Tolk_Ads>();
        var panel = Ui.Cover("InterstitialPanel", canvas.transform, Color.FromHex("#0B0F17"));
        var picture = Ui.Image("InterstitialPicture", panel.transform, UiAnchor.Center, Vector2.Zero, new Vector2(1280, 720), Color.white);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var band = Ui.Image("InterstitialBand", panel.transform, UiAnchor.Bottom, Vector2.Zero, new Vector2(1280, 120), new Color(0, 0, 0, 0.6f));
        var name = Ui.Text("InterstitialName", band.transform, "", 40, UiAnchor.Left, new Vector2(48, 0), new Vector2(720, 60), TextAlign.MiddleLeft, true);
        Ui.Button("InstallNowButton", band.transform, "Install now", UiAnchor.Right, new Vector2(-48, 0), new Vector2(260, 72), Palette.Go, ads.InstallNow, 30);
        var cross = Ui.Button("CrossButton", panel.transform, "×", UiAnchor.TopRight, new Vector2(-24, 24), new Vector2(64, 64), Palette.PanelDark, ads.Cross, 32);
        ads.MainImage = picture;
        ads.Name = name;
        ads.interstitialPanel = panel.sceneObject;
        ads.CrossButton = cross.sceneObject;
        cross.sceneObject.SetActive(false);
        panel.sceneObject.SetActive(false);
        return ads;
    }
}
