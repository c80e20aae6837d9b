using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Common;

/// <summary>
/// The controls of a mission as one card: the goal in a line, each action with its keys and its pad
/// button, and what the on-screen buttons do. The first mission's tutorial and the pause panel's
/// help show the same card.
/// </summary>
public static class ControlsCard
{
    public static readonly (string action, string keys, string pad)[] Rows =
    [
        ("Move", "W A S D or arrow keys", "left stick"),
        ("Look around", "mouse", "right stick"),
        ("Attack", "left mouse button or Left Ctrl", "X (left face button)"),
        ("Jump", "Space", "A (bottom face button)"),
        ("Change form", "1 robot · 2 car · 3 lion · 4 drone", "LB / RB (shoulder buttons)"),
        ("Powers", "Q  E  R  T", "B  ·  RT  ·  Y  ·  LT"),
        ("Shoot (lion, car)", "F", "Y (top face button)"),
        ("Car camera", "C while driving", "Select button"),
        ("Pause / back", "Escape", "Start button"),
    ];

    public const float Width = 980, Height = 644;
    const float RowStep = 36;
    /// <summary>The card sits this far below the middle, so its title clears the banner strip along the top.</summary>
    public const float Lowered = 18;

    /// <summary>A modal card named <paramref name="name"/> with the controls and one button at the bottom.</summary>
    public static (SceneObject root, Transform card) Build(string name, Transform parent, string buttonName, string buttonLabel, Action press)
    {
        var (root, card) = FlowUi.Modal(name, parent, "HOW TO PLAY", new Vector2(Width, Height));
        RectBox.Of(card.sceneObject).anchoredPosition = new Vector2(0, Lowered);
        Ui.Text(name + "Intro", card, "Every mission has a goal at the top of the screen. Reach it before your health runs out: the more health you keep, the more stars you earn.",
            20, UiAnchor.Top, new Vector2(0, 76), new Vector2(900, 56), color: Palette.TextSoft);
        float y = 144;
        Cell(card, name + "HeadAction", "", -300, y, 240, true, Palette.TextSoft);
        Cell(card, name + "HeadKeys", "KEYBOARD & MOUSE", 40, y, 400, true, Palette.TextSoft);
        Cell(card, name + "HeadPad", "PAD", 330, y, 240, true, Palette.TextSoft);
        for (int i = 0; i < Rows.Length; i++)
        {
            y += RowStep;
            var stripe = Ui.Image(name + "Row" + i, card, UiAnchor.Top, new Vector2(0, y - 2), new Vector2(900, 34),
                i % 2 == 0 ? new Color(1, 1, 1, 0.05f) : new Color(1, 1, 1, 0f));
            stripe.raycastTarget = false;
            Cell(card, name + "Action" + i, Rows[i].action, -300, y, 240, true, Palette.Accent);
            Cell(card, name + "Keys" + i, Rows[i].keys, 40, y, 400, false, Palette.Text);
            Cell(card, name + "Pad" + i, Rows[i].pad, 330, y, 240, false, Palette.TextSoft);
        }
        Ui.Text(name + "Buttons", card, "On screen: the pedals and stick move you, the round buttons attack, and the form buttons on the right change form. Every button can be clicked.",
            18, UiAnchor.Top, new Vector2(0, y + 40), new Vector2(900, 50), color: Palette.TextSoft);
        FlowUi.Button(buttonName, card, buttonLabel, UiAnchor.Bottom, new Vector2(0, -22), new Vector2(260, 60), Palette.Go, press, 28);
        return (root, card);
    }

    static void Cell(Transform card, string name, string text, float x, float y, float width, bool bold, Color color) =>
        Ui.Text(name, card, text, 20, UiAnchor.Top, new Vector2(x, y), new Vector2(width, 30), TextAlign.MiddleLeft, bold, color);
}
