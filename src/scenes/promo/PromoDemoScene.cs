/*
 * Builds two small screens that switch to each other by name through NAVIG: one with the feed
 * panel and the interstitial, the other with only the offline button. Each starts with Backdrop,
 * which sets up light, camera, canvas and headings and returns the canvas transform that the
 * screen's own buttons hang from. The promotion pieces come from PromoPanels on separate canvases
 * and are built before the buttons that call into them.
 */
using System.Numerics;
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Promo;

/// <summary>
/// A screen to try the promotion pieces on: the feed's panel and corner button, the house interstitial
/// behind a button, and a button to open the offline list's screen.
/// </summary>
public static class PromoDemoScene
{
    public const string Name = "PromoDemo";
    public const string OfflineName = "PromoOfflineDemo";

    public static void Build(World world)
    {
        var top = Backdrop("PROMOTION", "The other games come from the promotion service (see the README).");
        var promo = PromoPanels.Feed();
        var ads = PromoPanels.HouseInterstitial();
        Ui.Button("ShowHouseAdButton", top, "House ad", UiAnchor.TopLeft, new Vector2(48, 150), new Vector2(260, 60), Palette.Calm, ads.ShowInterstitial, 24);
        // The panel opens only once CallForData.Fetched is true; until then a press does nothing,
        // so an unfilled list is not shown.
        Ui.Button("ShowListButton", top, "More games", UiAnchor.TopLeft, new Vector2(48, 226), new Vector2(260, 60), Palette.Neutral,
            () => { if (CallForData.Fetched) promo.scroller.SetActive(true); }, 24);
        Ui.Button("OfflineListButton", top, "Offline list", UiAnchor.TopLeft, new Vector2(48, 302), new Vector2(260, 60), Palette.Neutral,
            () => promo.buttonDriver.NAVIG(OfflineName), 24);
    }

    /// <summary>The offline list's promotion button on a screen of its own.</summary>
    public static void BuildOffline(World world)
    {
        var top = Backdrop("PROMOTION · OFFLINE LIST", "The button shows the first game of the second promotion list.");
        PromoPanels.OfflineButton();
        // This screen has no feed and so no buttonDriver to borrow, so it makes a JsonConvert of
        // its own just to give the Back button a NAVIG to call.
        var back = new SceneObject("PromoBack").AddComponent<JsonConvert>();
        Ui.Button("BackButton", top, "Back", UiAnchor.TopLeft, new Vector2(48, 150), new Vector2(260, 60), Palette.Neutral, () => back.NAVIG(Name), 24);
    }

    static Transform Backdrop(string title, string line)
    {
        Lighting.Apply(Sky.Day);
        var cam = Common.Build.Empty("Main Camera");
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var top = Canvas.Create("PromoCanvas").transform;
        // The backdrop fills the canvas, so it is taken out of pointer hits and cannot catch
        // presses meant for something else.
        Ui.Cover("PromoBackground", top, Color.FromHex("#142033")).raycastTarget = false;
        Ui.Caption("PromoTitle", top, title, 52, UiAnchor.TopLeft, new Vector2(48, 30), new Vector2(1000, 70), Color.white, TextAlign.MiddleLeft);
        Ui.Text("PromoLine", top, line, 22, UiAnchor.TopLeft, new Vector2(48, 96), new Vector2(1000, 34), TextAlign.MiddleLeft, color: Palette.TextSoft);
        return top;
    }
}
