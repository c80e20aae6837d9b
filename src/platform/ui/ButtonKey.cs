using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Platform.UI;

/// <summary>
/// A desktop key for an on-screen button: the key clicks the button whenever a click on it could
/// (shown, usable and not covered by a panel), and does nothing otherwise.
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key;
    /// <summary>A pad button that clicks it too (none by default).</summary>
    public GamepadButton padButton = GamepadButton.Unknown;
    /// <summary>The button the key clicks; the one on this object when left empty.</summary>
    public UiButton? button;

    protected internal override void OnStart() => button ??= GetComponent<UiButton>();

    protected internal override void OnFrame()
    {
        bool pad = padButton != GamepadButton.Unknown && Input.Input.GetGamepadButtonDown(padButton);
        if (!Input.Input.GetKeyDown(key) && !pad) return;
        var b = button;
        if (b != null && b.IsReachable) b.Press();
    }
}
