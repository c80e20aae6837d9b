/*
 * Builds three dialogs of the main menu and returns the root object of each, which the caller
 * keeps in order to show or hide it. RateUs and Exit fill a ready-made modal card, while
 * RateOrExit puts its own card together so that its parts can appear in turn. The buttons call
 * methods of the Handling component; nothing is decided here.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Menu;

/// <summary>The main menu's small panels: rate us, the rate-or-exit panel Escape opens and the exit confirmation.</summary>
internal static class MenuPanels
{
    public static SceneObject RateUs(Transform top, Handling menu)
    {
        var (root, card) = FlowUi.Modal("RateUsPanel", top, "ENJOYING QUADFORM?", new Vector2(560, 300));
        Ui.Text("RateUsText", card, "A rating on the store helps a lot. It only takes a moment.", 22, UiAnchor.Top, new Vector2(0, 92), new Vector2(480, 70),
            color: Palette.TextSoft);
        // The same handler serves the "Rate now" button in RateOrExit, so a change to rate_yes
        // affects both dialogs.
        FlowUi.Button("RateYesButton", card, "Rate now", UiAnchor.Bottom, new Vector2(-130, -30), new Vector2(220, 62), Palette.Go, menu.rate_yes, 26);
        FlowUi.Button("RateNoButton", card, "Later", UiAnchor.Bottom, new Vector2(130, -30), new Vector2(220, 62), Palette.Neutral, menu.rate_no, 26);
        return root;
    }

    /// <summary>Its parts come one after another, as <see cref="exit_setting"/> reveals them.</summary>
    public static SceneObject RateOrExit(Transform top, Handling menu)
    {
        // Made from a bare cover and a card instead of FlowUi.Modal, which gives separate card and
        // title objects for the reveal to hold.
        var root = Ui.Cover("RateExitPanel", top, Palette.Dim).sceneObject;
        var bg = Ui.Panel("RateExitCard", root.transform, UiAnchor.Center, Vector2.Zero, new Vector2(600, 340), Palette.PanelDark, 24);
        var title = Ui.Text("RateExitTitle", bg.transform, "BEFORE YOU GO", 36, UiAnchor.Top, new Vector2(0, 26), new Vector2(540, 48), bold: true);
        var text = Ui.Text("RateExitText", bg.transform, "Would you rate Quadform on the store? Or leave for now?", 22, UiAnchor.Top, new Vector2(0, 96), new Vector2(520, 70),
            color: Palette.TextSoft);
        var yes = FlowUi.Button("RateExitYesButton", bg.transform, "Rate now", UiAnchor.Bottom, new Vector2(-140, -30), new Vector2(240, 62), Palette.Go, menu.rate_yes, 26);
        var no = FlowUi.Button("RateExitNoButton", bg.transform, "Quit game", UiAnchor.Bottom, new Vector2(140, -30), new Vector2(240, 62), Palette.Danger, menu.rate_no_exit, 26);
        // Not handed to the reveal: as a child of the card it appears as soon as the card does.
        FlowUi.Button("RateExitCloseButton", bg.transform, "Back", UiAnchor.TopRight, new Vector2(-16, 16), new Vector2(90, 40), Palette.Neutral, menu.rate_exit_close, 18);
        var reveal = root.AddComponent<exit_setting>();
        reveal.BG = bg.sceneObject;
        reveal.rate_us = title.sceneObject;
        reveal.rate_us_text = text.sceneObject;
        reveal.btn_yes = yes.sceneObject;
        reveal.btn_no = no.sceneObject;
        // The parts are hidden one by one as well as the root. Otherwise activating the root would
        // show the complete card at once instead of letting the reveal bring it in. A new part
        // that should appear in turn must be added here too.
        foreach (var part in new[] { bg.sceneObject, title.sceneObject, text.sceneObject, yes.sceneObject, no.sceneObject }) part.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Here the safe choice, "Stay", is green and on the right, with the red "Quit" on the left.
    /// </summary>
    public static SceneObject Exit(Transform top, Handling menu)
    {
        var (root, card) = FlowUi.Modal("ExitPanel", top, "QUIT QUADFORM?", new Vector2(520, 280));
        Ui.Text("ExitText", card, "Your progress is saved.", 22, UiAnchor.Top, new Vector2(0, 92), new Vector2(440, 40), color: Palette.TextSoft);
        FlowUi.Button("ExitYesButton", card, "Quit", UiAnchor.Bottom, new Vector2(-120, -30), new Vector2(200, 62), Palette.Danger, menu.exit_yes, 26);
        FlowUi.Button("ExitNoButton", card, "Stay", UiAnchor.Bottom, new Vector2(120, -30), new Vector2(200, 62), Palette.Go, menu.exit_no, 26);
        return root;
    }
}
