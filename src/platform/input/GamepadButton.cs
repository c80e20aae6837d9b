namespace Quadform.Platform.Input;

/// <summary>Gamepad buttons in the window library's order (face buttons named by position).</summary>
public enum GamepadButton
{
    Unknown = 0,
    DpadUp, DpadRight, DpadDown, DpadLeft,
    FaceUp, FaceRight, FaceDown, FaceLeft,
    LeftBumper, LeftTrigger, RightBumper, RightTrigger,
    Select, Guide, Start, LeftStick, RightStick,
}
