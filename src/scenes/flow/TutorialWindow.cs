/*
 * Lays out a modal card that teaches the controls and hands its root back to the caller, which
 * keeps it as the loading handler's window. Build stacks everything downwards with one running y:
 * the intro, a header line, a striped line for each entry of rows, a closing note and the Skip
 * button, which runs the caller's action. Header and the row loop both draw through Cell with the
 * same x positions and widths, which is what keeps the columns aligned.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Flow;

/// <summary>The tutorial window of the first mission start: the controls on keys, mouse, pad and the on-screen buttons, and Skip.</summary>
internal static class TutorialWindow
{
    /// <summary>
    /// Adding an entry lengthens the card's content by 44. With eight entries the last row is at
    /// 150 + 8 × 44 = 502, the note below runs from 550 to 600, and the button starts near 604 on
    /// the 690-high card, so a ninth needs a taller card.
    /// </summary>
    static readonly (string action, string keys, string pad)[] rows =
    [
        ("Move", "W A S D or arrow keys", "left stick"),
        ("Look around", "mouse", "right stick"),
        ("Attack", "left mouse button or Left Ctrl", "X (left face button)"),
        ("Jump", "Space", "A (bottom face button)"),
        ("Change form", "1 robot · 2 car · 3 lion · 4 drone", "on-screen form buttons"),
        ("Shoot (lion, car)", "F", "on-screen shot button"),
        ("Car camera", "C while driving", "CAM button"),
        ("Pause / back", "Escape", "pause button, top right"),
    ];

    public static SceneObject Build(Transform canvas, Action skip)
    {
        var (root, card) = FlowUi.Modal("TutorialWindow", canvas, "HOW TO PLAY", new Vector2(980, 690));
        Ui.Text("TutorialIntro", card, "Every mission has a goal at the top of the screen. Reach it before your health runs out: the more health you keep, the more stars you earn.",
            20, UiAnchor.Top, new Vector2(0, 78), new Vector2(900, 56), color: Palette.TextSoft);
        float y = 150;
        Header(card, y, "", "KEYBOARD & MOUSE", "PAD");
        for (int i = 0; i < rows.Length; i++)
        {
            // Stepping before drawing puts the first row at 194, clear of the header at 150.
            y += 44;
            // Even rows get a faint tint and odd rows a fully transparent one; at 40 high on a
            // step of 44, a gap of 4 stays between stripes.
            var stripe = Ui.Image("TutorialRow" + i, card, UiAnchor.Top, new Vector2(0, y - 4), new Vector2(900, 40),
                i % 2 == 0 ? new Color(1, 1, 1, 0.05f) : new Color(1, 1, 1, 0f));
            stripe.raycastTarget = false;
            Cell(card, "TutorialAction" + i, rows[i].action, -300, y, 240, true, Palette.Accent);
            Cell(card, "TutorialKeys" + i, rows[i].keys, 40, y, 400, false, Palette.Text);
            Cell(card, "TutorialPad" + i, rows[i].pad, 330, y, 240, false, Palette.TextSoft);
        }
        Ui.Text("TutorialButtons", card, "On screen: the pedals and stick move you, the round buttons attack, and the form buttons on the right change form. Every button can be clicked.",
            18, UiAnchor.Top, new Vector2(0, y + 48), new Vector2(900, 50), color: Palette.TextSoft);
        FlowUi.Button("SkipButton", card, "Skip ▶", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(260, 62), Palette.Go, skip, 28);
        return root;
    }

    static void Header(Transform card, float y, string a, string b, string c)
    {
        // These x positions and widths must match the three Cell calls in the row loop.
        Cell(card, "TutorialHeadAction", a, -300, y, 240, true, Palette.TextSoft);
        Cell(card, "TutorialHeadKeys", b, 40, y, 400, true, Palette.TextSoft);
        Cell(card, "TutorialHeadPad", c, 330, y, 240, true, Palette.TextSoft);
    }

    static void Cell(Transform card, string name, string text, float x, float y, float width, bool bold, Platform.Render.Color color) =>
        Ui.Text(name, card, text, 20, UiAnchor.Top, new Vector2(x, y), new Vector2(width, 34), TextAlign.MiddleLeft, bold, color);
}
