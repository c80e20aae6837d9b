/*
 * Builds the two end-of-mission canvases, which follow the same pattern. The root canvas carries a
 * sequencer component and the dimming, and a card below it holds the texts and buttons. Each
 * method creates the pieces, connects the buttons to GameHandler, switches off what is to be
 * revealed, passes those objects to the sequencer and switches the root off last. A caller opens a
 * panel by activating the returned canvas; the card stays hidden until it is switched on in its
 * own right.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Mission;

/// <summary>
/// The mission-complete and mission-failed panels. Everything their sequencers reveal starts
/// switched off; the dimming behind each card shows as soon as the panel opens.
/// </summary>
internal static class ResultPanels
{
    /// <summary>
    /// The score text is returned beside the canvas so that a caller can write the coins earned; it
    /// reads 0 until then.
    /// </summary>
    public sealed record Complete(SceneObject canvas, UiText score);

    public static Complete BuildComplete(GameHandler handler, string levelTitle, Action click)
    {
        var canvas = Canvas.Create("MC_Canvas", 20);
        var seq = canvas.AddComponent<missionComp>();
        canvas.AddComponent<missionComplete>();
        Ui.Cover("MC_Dim", canvas.transform, Palette.Dim);

        var body = Ui.Panel("MC_Panel", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(600, 470), Palette.PanelDark, 26);
        // The header is 572 wide in a 600 card, which leaves 14 on each side, the same as its
        // distance from the top.
        var header = Ui.Panel("MC_Header", body.transform, UiAnchor.Top, new Vector2(0, 14), new Vector2(572, 92), Color.FromHex("#1E7D4A"), 18);
        Ui.Text("MC_Title", header.transform, "MISSION COMPLETE", 40, UiAnchor.Top, new Vector2(0, 8), new Vector2(560, 50), bold: true);
        Ui.Text("MC_Level", header.transform, levelTitle, 22, UiAnchor.Top, new Vector2(0, 56), new Vector2(560, 28), color: Color.FromHex("#D5F5E3"));

        var stars = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star sits higher and larger, as on a podium.
            float size = i == 1 ? 120 : 96;
            // The x positions come out as -130, 0 and 130. The middle star starts 20 higher but is
            // 24 taller, so its centre lies at 182 against 190 for the outer two.
            var at = new Vector2((i - 1) * 130, i == 1 ? 122 : 142);
            Ui.Image("StarSlot" + (i + 1), body.transform, UiAnchor.Top, at, new Vector2(size, size), Palette.StarEmpty, ShapeTextures.Star());
            // The gold star has the same place and size as the empty slot made just before it, so
            // showing it covers the slot; only the gold one goes into the array.
            var star = Ui.Image("Star" + (i + 1), body.transform, UiAnchor.Top, at, new Vector2(size, size), Palette.Gold, ShapeTextures.Star());
            star.sceneObject.SetActive(false);
            stars[i] = star.sceneObject;
        }

        Ui.Text("MC_CoinsLabel", body.transform, "COINS EARNED", 20, UiAnchor.Top, new Vector2(0, 262), new Vector2(400, 28), bold: true, color: Palette.TextSoft);
        var row = RectBox.Create("MC_CoinsRow", body.transform, UiAnchor.Top, new Vector2(0, 292), new Vector2(190, 56));
        MissionHud.Coin(row.transform, UiAnchor.Left, Vector2.Zero, 44);
        // The row is 190 wide: the coin takes 44, a gap of 14 follows, and the score uses the
        // remaining 132. Left alignment keeps the first digit beside the coin whatever the length
        // of the number.
        var score = Ui.Text("CompleteScore", row.transform, "0", 40, UiAnchor.Left, new Vector2(58, 0), new Vector2(132, 56), TextAlign.MiddleLeft, true, Palette.Gold);

        var home = Ui.Button("CompleteHomeButton", body.transform, "Home", UiAnchor.BottomLeft, new Vector2(28, -28), new Vector2(150, 64), Palette.Neutral, click, 26);
        // The offset of -25 centres Replay between its unequal neighbours: Home covers 28 to 178
        // and Next 372 to 572, so Replay at 200 to 350 has 22 free on both sides.
        var again = Ui.Button("CompleteRestartButton", body.transform, "Replay", UiAnchor.Bottom, new Vector2(-25, -28), new Vector2(150, 64), Palette.Accent, click, 26);
        var next = Ui.Button("NextButton", body.transform, "Next ▶", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(200, 64), Palette.Go, click, 28);
        home.onClick.AddListener(handler.Home);
        again.onClick.AddListener(handler.Restart);
        next.onClick.AddListener(handler.Next);
        // The buttons are switched off one by one as well as through the card, because activating
        // the card alone would otherwise show them at once.
        foreach (var b in new[] { home, again, next }) b.sceneObject.SetActive(false);
        body.sceneObject.SetActive(false);

        // The sequencer gets the card, not the canvas it sits on, so it can reveal the card after
        // the canvas has opened. Stars go in from left to right.
        seq.MCCanvas = body.sceneObject;
        (seq.star1, seq.star2, seq.star3) = (stars[0], stars[1], stars[2]);
        (seq.Next, seq.Home, seq.restart) = (next.sceneObject, home.sceneObject, again.sceneObject);
        canvas.sceneObject.SetActive(false);
        return new Complete(canvas.sceneObject, score);
    }

    /// <summary>
    /// Works like BuildComplete with two buttons and no stars. It returns only the canvas, since no
    /// text here has to be filled in later.
    /// </summary>
    public static SceneObject BuildFailed(GameHandler handler, string levelTitle, Action click)
    {
        var canvas = Canvas.Create("MF_Canvas", 20);
        var seq = canvas.AddComponent<missionFail>();
        Ui.Cover("MF_Dim", canvas.transform, Palette.Dim);

        var body = Ui.Panel("MF_Panel", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(560, 380), Palette.PanelDark, 26);
        var header = Ui.Panel("MF_Header", body.transform, UiAnchor.Top, new Vector2(0, 14), new Vector2(532, 92), Color.FromHex("#922B21"), 18);
        Ui.Text("MF_Title", header.transform, "MISSION FAILED", 40, UiAnchor.Top, new Vector2(0, 8), new Vector2(520, 50), bold: true);
        Ui.Text("MF_Level", header.transform, levelTitle, 22, UiAnchor.Top, new Vector2(0, 56), new Vector2(520, 28), color: Color.FromHex("#F5B7B1"));
        Ui.Image("MF_Skull", body.transform, UiAnchor.Top, new Vector2(0, 122), new Vector2(84, 84), new Color(1, 1, 1, 0.85f), ShapeTextures.Skull());
        Ui.Text("MF_Message", body.transform, "You were knocked out. Catch your breath and try again.", 22, UiAnchor.Top, new Vector2(0, 216), new Vector2(470, 60), color: Palette.TextSoft);

        var again = Ui.Button("FailRestartButton", body.transform, "Try again", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(230, 64), Palette.Go, click, 28);
        var home = Ui.Button("FailHomeButton", body.transform, "Home", UiAnchor.BottomLeft, new Vector2(28, -28), new Vector2(180, 64), Palette.Neutral, click, 26);
        again.onClick.AddListener(handler.Restart);
        home.onClick.AddListener(handler.Home);
        again.sceneObject.SetActive(false);
        home.sceneObject.SetActive(false);
        body.sceneObject.SetActive(false);

        seq.MCFail = body.sceneObject;
        // The field names do not tell the buttons apart: btn1 is Try again and btn2 is Home.
        seq.btn1 = again.sceneObject;
        seq.btn2 = home.sceneObject;
        canvas.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }
}
