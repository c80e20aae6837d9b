using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Common;

/// <summary>Builders for the interface pieces every screen uses: texts, images, rounded panels and buttons.</summary>
public static class Ui
{
    /// <summary>A text in a box hung from a point of the parent.</summary>
    public static UiText Text(string name, Transform parent, string text, float size, UiAnchor anchor, Vector2 offset, Vector2 box,
        TextAlign align = TextAlign.MiddleCenter, bool bold = false, Color? color = null) =>
        Style(RectBox.Create(name, parent, anchor, offset, box).AddComponent<UiText>(), text, size, align, bold, color);

    /// <summary>A text filling its parent less margins (left, top, right, bottom).</summary>
    public static UiText Fill(string name, Transform parent, string text, float size, TextAlign align = TextAlign.MiddleCenter,
        bool bold = false, Color? color = null, Vector4 inset = default) =>
        Style(RectBox.CreateStretched(name, parent, inset.X, inset.Y, inset.Z, inset.W).AddComponent<UiText>(), text, size, align, bold, color);

    /// <summary>A big caption with a soft drop shadow, readable over any scene.</summary>
    public static UiText Caption(string name, Transform parent, string text, float size, UiAnchor anchor, Vector2 offset, Vector2 box, Color color,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var holder = RectBox.Create(name, parent, anchor, offset, box);
        Fill(name + "Shadow", holder.transform, text, size, align, true, new Color(0, 0, 0, 0.55f), new Vector4(4, 4, -4, -4));
        return Fill(name + "Face", holder.transform, text, size, align, true, color);
    }

    static UiText Style(UiText t, string text, float size, TextAlign align, bool bold, Color? color)
    {
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.font = bold ? UiFont.Bold : UiFont.Regular;
        t.color = color ?? Palette.Text;
        t.wrap = true;
        return t;
    }

    /// <summary>An image (a plain colour when no texture) hung from a point of the parent.</summary>
    public static UiImage Image(string name, Transform parent, UiAnchor anchor, Vector2 offset, Vector2 size, Color color, Texture? texture = null)
    {
        var img = RectBox.Create(name, parent, anchor, offset, size).AddComponent<UiImage>();
        img.color = color;
        img.texture = texture;
        return img;
    }

    /// <summary>An image filling its parent (a dimming layer, a click catcher).</summary>
    public static UiImage Cover(string name, Transform parent, Color color)
    {
        var img = RectBox.CreateStretched(name, parent).AddComponent<UiImage>();
        img.color = color;
        return img;
    }

    /// <summary>A rounded panel.</summary>
    public static UiImage Panel(string name, Transform parent, UiAnchor anchor, Vector2 offset, Vector2 size, Color color, float radius = 18) =>
        Image(name, parent, anchor, offset, size, color, ShapeTextures.RoundedRect((int)size.X, (int)size.Y, radius));

    /// <summary>A rounded button with a bold label; <paramref name="onClick"/> runs on a click.</summary>
    public static UiButton Button(string name, Transform parent, string label, UiAnchor anchor, Vector2 offset, Vector2 size, Color face,
        Action? onClick = null, float fontSize = 26, float radius = 14)
    {
        var img = Panel(name, parent, anchor, offset, size, face, radius);
        var button = img.AddComponent<UiButton>();
        button.highlightedColor = new Color(1.08f, 1.08f, 1.08f);
        button.pressedColor = new Color(0.78f, 0.78f, 0.78f);
        Fill(name + "Label", img.transform, label, fontSize, TextAlign.MiddleCenter, true);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A flat button of plain colour (the kit demo's style).</summary>
    public static UiButton FlatButton(string name, Transform parent, string label, UiAnchor anchor, Vector2 offset, Vector2 size, Color face, float fontSize = 22)
    {
        var img = Image(name, parent, anchor, offset, size, face);
        var b = img.AddComponent<UiButton>();
        Fill(name + "Label", img.transform, label, fontSize, TextAlign.MiddleCenter, true);
        return b;
    }
}
