using Quadform.Platform.Input;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// The driver's controls from every source at once: the named axes (WASD, arrows, left stick and
/// the on-screen buttons), the gamepad triggers for throttle and brake, and Space or a pad button
/// for the handbrake. Raw values; the controller smooths them itself.
/// </summary>
public static class CarInput
{
    public const string SteerAxis = "Horizontal";
    public const string DriveAxis = "Vertical";
    public const string HandbrakeButton = "Handbrake";

    /// <summary>-1 full left .. 1 full right.</summary>
    public static float Steer(string axis) => Math.Clamp(GameInput.GetAxisRaw(axis), -1f, 1f);

    /// <summary>1 full throttle .. -1 full brake or reverse.</summary>
    public static float Drive(string axis)
    {
        float v = GameInput.GetAxisRaw(axis);
        if (GameInput.GetGamepadButton(GamepadButton.RightTrigger)) v += 1f;
        if (GameInput.GetGamepadButton(GamepadButton.LeftTrigger)) v -= 1f;
        return Math.Clamp(v, -1f, 1f);
    }

    public static bool Handbrake(string button) =>
        GameInput.GetButton(button)
        || GameInput.GetKey(Key.Space)
        || GameInput.GetGamepadButton(GamepadButton.FaceRight)
        || GameInput.GetGamepadButton(GamepadButton.RightBumper);
}
