using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The key of an on-screen button as a small dark cap with a light rim over the button's lower edge:
/// white on near-black reads on any ground and any button colour. It names the pad button instead
/// while a pad is in use, a face button on a cap of that button's colour.
/// </summary>
internal static class KeyCap
{
    public const float Height = 24, FontSize = 16;
    static readonly Color Face = new(0.04f, 0.05f, 0.08f, 0.9f), Rim = new(1f, 1f, 1f, 0.8f);

    /// <summary>The pad's face buttons wear their usual colours, dark enough for the white letter; the rest stay near-black.</summary>
    static Color PadFace(string pad) => pad switch
    {
        "A" => new Color(0.1f, 0.5f, 0.22f, 0.95f),
        "B" => new Color(0.66f, 0.14f, 0.12f, 0.95f),
        "X" => new Color(0.1f, 0.3f, 0.7f, 0.95f),
        "Y" => new Color(0.62f, 0.45f, 0.02f, 0.95f),
        _ => Face,
    };

    /// <summary>The cap's width for a label: round for one letter, longer for words.</summary>
    static float Width(string label) => MathF.Max(Height + 6, 14 + label.Length * 9.5f);

    public static KeyHint Add(Transform button, string name, string key, string pad)
    {
        var size = new Vector2(Width(key.Length > 0 ? key : pad), Height);
        var rim = Ui.Panel(name + "Key", button, UiAnchor.Bottom, new Vector2(0, 8), size + new Vector2(4, 4), Rim, (size.Y + 4) * 0.5f);
        rim.raycastTarget = false;
        var cap = Ui.Panel(name + "KeyCap", rim.transform, UiAnchor.Center, Vector2.Zero, size, Face, size.Y * 0.5f);
        cap.raycastTarget = false;
        var text = Ui.Fill(name + "KeyText", cap.transform, key, FontSize, TextAlign.MiddleCenter, true);
        var hint = rim.AddComponent<KeyHint>();
        hint.text = text;
        hint.keyLabel = key;
        hint.padLabel = pad;
        hint.box = rim.Box;
        hint.innerBox = cap.Box;
        hint.keyWidth = Width(key) + 4;
        hint.padWidth = Width(pad) + 4;
        hint.innerInset = 4;
        hint.face = cap;
        hint.keyColour = Face;
        hint.padColour = PadFace(pad);
        return hint;
    }
}
