/*
 * Builds the ready-made canvas behind CarControls.Create. Build puts a CarControls component on
 * the canvas's own object and fills its five button fields, which that component polls each frame.
 * Each button is a box carrying an image and a UiButton, with a stretched child for the label, and
 * the faces share one disc texture drawn in code on first use.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Car;

/// <summary>The default look and placement of the on-screen driving buttons.</summary>
internal static class CarControlsLayout
{
    static Texture? disc;

    public static CarControls Build(string name, int sortOrder)
    {
        var canvas = Canvas.Create(name, sortOrder);
        var root = canvas.transform;
        var c = canvas.sceneObject.AddComponent<CarControls>();
        var size = new Vector2(130, 130);
        // Offsets step by a button's width plus a gap of 30: 40 + 130 + 30 = 200 here, 40 + 140 +
        // 30 = 210 for the brake. Resizing a button means moving its neighbour too.
        c.leftButton = Button("Left", root, UiAnchor.BottomLeft, new Vector2(40, -40), size, "\u25C0");
        c.rightButton = Button("Right", root, UiAnchor.BottomLeft, new Vector2(200, -40), size, "\u25B6");
        c.throttleButton = Button("Throttle", root, UiAnchor.BottomRight, new Vector2(-40, -40), new Vector2(140, 170), "GAS");
        c.brakeButton = Button("Brake", root, UiAnchor.BottomRight, new Vector2(-210, -40), size, "BRAKE");
        c.handbrakeButton = Button("Handbrake", root, UiAnchor.BottomRight, new Vector2(-125, -240), new Vector2(120, 80), "HAND");
        return c;
    }

    static UiButton Button(string name, Transform parent, UiAnchor anchor, Vector2 offset, Vector2 size, string label)
    {
        var box = RectBox.Create(name, parent, anchor, offset, size);
        var image = box.sceneObject.AddComponent<UiImage>();
        image.texture = Disc;
        // A dark face keeps the white label readable on sand and snow as well as on asphalt.
        image.color = new Color(0.08f, 0.1f, 0.14f, 0.6f);
        var button = box.sceneObject.AddComponent<UiButton>();
        button.pressedColor = new Color(2.5f, 3.4f, 4.5f, 1.3f);
        var text = RectBox.CreateStretched(name + " Label", box.transform).sceneObject.AddComponent<UiText>();
        text.text = label;
        text.font = UiFont.Bold;
        // The arrows are single characters and get the large size; words such as BRAKE need the
        // small one to fit.
        text.fontSize = label.Length > 1 ? 26 : 48;
        text.alignment = TextAlign.MiddleCenter;
        text.color = new Color(1f, 1f, 1f, 0.9f);
        return button;
    }

    /// <summary>A soft-edged white disc, tinted per button.</summary>
    static Texture Disc => disc ??= MakeDisc(96);

    static Texture MakeDisc(int n)
    {
        var px = new byte[n * n * 4];
        float r = n * 0.5f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // Alpha falls from 1 to 0 over the last pixel of the radius. With n = 96, r is 48:
                // a pixel centre 47.5 away gets 0.5, stored as 127, and from 48 outwards it is 0.
                float a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255);
            }
        return new Texture(n, n, px) { name = "car button" };
    }
}
