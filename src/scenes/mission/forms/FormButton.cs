using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>The round on-screen buttons of the forms: a tinted disc with a rim, a label and its key cap (the pad button while a pad is in use).</summary>
internal static class FormButton
{
    /// <summary>A button that runs <paramref name="onClick"/> when tapped.</summary>
    public static UiButton Tap(string name, Transform parent, string label, string key, UiAnchor anchor, Vector2 offset, float size, Color colour, Action onClick, string pad = "")
    {
        var face = Face(name, parent, label, key, pad, anchor, offset, size, colour);
        var button = face.AddComponent<UiButton>();
        button.highlightedColor = new Color(1.1f, 1.1f, 1.1f);
        button.pressedColor = new Color(0.7f, 0.7f, 0.7f);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button held down as the named input button (attacks, jumps).</summary>
    public static TouchButton Hold(string name, Transform parent, string label, string key, UiAnchor anchor, Vector2 offset, float size, Color colour, string buttonName, string pad = "")
    {
        var face = Face(name, parent, label, key, pad, anchor, offset, size, colour);
        var hold = face.AddComponent<TouchButton>();
        hold.buttonName = buttonName;
        hold.targetImage = face;
        return hold;
    }

    public static UiImage Face(string name, Transform parent, string label, string key, string pad, UiAnchor anchor, Vector2 offset, float size, Color colour)
    {
        var face = Ui.Image(name, parent, anchor, offset, new Vector2(size, size), colour.WithAlpha(0.82f), ShapeTextures.Disc());
        Ui.Image(name + "Rim", face.transform, UiAnchor.Center, Vector2.Zero, new Vector2(size, size), new Color(1, 1, 1, 0.5f), ShapeTextures.Ring((int)size, 0.06f)).raycastTarget = false;
        Ui.Fill(name + "Label", face.transform, label, size * 0.2f, TextAlign.MiddleCenter, true, LabelInk(colour), new Vector4(0, 0, 0, size * 0.08f));
        if (key.Length > 0 || pad.Length > 0) KeyCap.Add(face.transform, name, key, pad);
        return face;
    }

    /// <summary>White reads poorly on a light face (yellow, orange): those take dark letters.</summary>
    internal static Color? LabelInk(Color face) => Luminance(face) > LightFace ? Palette.Ink : null;

    const float LightFace = 0.4f;

    static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
