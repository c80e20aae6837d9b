using Quadform.Platform.Core;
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
    }

    protected internal override void AfterCopy(CopyMap map) => shown = false;
}
