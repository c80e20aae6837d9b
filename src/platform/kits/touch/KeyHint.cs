using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// The key printed on an on-screen button: it names the keyboard key, or the pad button while a pad
/// is the device in use. A button with no pad button keeps its key.
/// </summary>
public sealed class KeyHint : Component
{
    public UiText? text;
    public string keyLabel = "", padLabel = "";
    /// <summary>Boxes that take the width each label wants (the cap around the text and its rim), when set.</summary>
    public RectBox? box, innerBox;
    public float keyWidth, padWidth;
    /// <summary>How much narrower <see cref="innerBox"/> is than <see cref="box"/>.</summary>
    public float innerInset;
    /// <summary>The cap's face, tinted <see cref="padColour"/> while it names a pad button (a face button's own colour), when set.</summary>
    public UiGraphic? face;
    public Color keyColour, padColour;

    bool showingPad, shown;

    /// <summary>Whether the hint names the pad button now.</summary>
    public bool ShowsPad => showingPad;

    protected internal override void OnEnabled() => Show();

    protected internal override void OnLateFrame() => Show();

    void Show()
    {
        bool pad = Pointer.PadInUse && padLabel.Length > 0;
        if (shown && pad == showingPad) return;
        shown = true;
        showingPad = pad;
        if (text != null) text.text = pad ? padLabel : keyLabel;
        if (face != null) face.color = pad ? padColour : keyColour;
        if (keyWidth > 0 && padWidth > 0)
        {
            float w = pad ? padWidth : keyWidth;
            if (box != null) box.sizeDelta = new System.Numerics.Vector2(w, box.sizeDelta.Y);
            if (innerBox != null) innerBox.sizeDelta = new System.Numerics.Vector2(w - innerInset, innerBox.sizeDelta.Y);
        }
    }

    protected internal override void AfterCopy(CopyMap map) => shown = false;
}
