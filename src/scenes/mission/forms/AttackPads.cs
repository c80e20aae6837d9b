using Quadform.Platform.Input;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The keys and pad buttons of the attack and power buttons, first to last: on the pad the right face
/// button, the right trigger, the top face button (the shot, as for the lion and the car) and the left trigger.
/// </summary>
internal static class AttackPads
{
    public static readonly Key[] RobotKeys = [Key.Q, Key.E, Key.R, Key.T];
    public static readonly GamepadButton[] RobotPads = [GamepadButton.FaceRight, GamepadButton.RightTrigger, GamepadButton.FaceUp, GamepadButton.LeftTrigger];
    public static readonly string[] RobotLabels = ["B", "RT", "Y", "LT"];

    public static readonly Key[] LionKeyCodes = [Key.Q, Key.E];
    public static readonly string[] LionKeys = ["Q", "E"];
    public static readonly GamepadButton[] LionPads = [GamepadButton.FaceRight, GamepadButton.RightTrigger];
    public static readonly string[] LionLabels = ["B", "RT"];
}
