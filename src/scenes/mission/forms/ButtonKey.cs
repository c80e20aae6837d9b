using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// Presses the button it sits on when its key goes down. It lives on the button, so the key only
/// works while the button is on screen: the keys offer exactly the changes the shown buttons do.
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key = Key.None;
    public UiButton? button;

    protected override void OnFrame()
    {
        if (key == Key.None || button == null || button.IsDestroyed || !button.interactable) return;
        if (Input.GetKeyDown(key)) button.Press();
    }
}
