using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;

namespace Quadform.Game.World;

/// <summary>Turns a hinge's motor on and off from a key or a button, and says which it is on a label.</summary>
public sealed class MotorSwitch : Component
{
    public HingeJoint? hinge;
    public Key key = Key.F;
    public UiText? label;
    public string onText = "Fan: on (F)";
    public string offText = "Fan: off (F)";

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(key)) Toggle();
    }

    public void Toggle()
    {
        if (hinge == null) return;
        hinge.useMotor = !hinge.useMotor;
        Show();
    }

    void Show()
    {
        if (label != null && hinge != null) label.text = hinge.useMotor ? onText : offText;
    }
}
