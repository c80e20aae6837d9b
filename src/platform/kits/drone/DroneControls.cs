using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// Flies a <see cref="DroneController"/> from every device at once (inputs add up, each clamped):
/// <list type="bullet">
/// <item>Keyboard: W/S forward and back, A/D sideways; Space or E climb, Left Shift or Q descend;
/// the arrow keys work like a second stick, Up/Down climb and descend, Left/Right turn.</item>
/// <item>Gamepad: left stick moves; right stick turns (x) and climbs (y); right trigger or the
/// bottom face button climbs, left trigger or the right face button descends; the bumpers turn.</item>
/// <item>On screen: the hold buttons <see cref="upButton"/>, <see cref="downButton"/>,
/// <see cref="yawLeftButton"/>, <see cref="yawRightButton"/>, and any stick or button that feeds
/// the named virtual axes and buttons below.</item>
/// </list>
/// Usually on the drone's canvas; hiding the canvas lets go of the drone.
/// </summary>
public sealed class DroneControls : Component
{
    /// <summary>The drone flown; null uses one on this object or above, else the first in the scene.</summary>
    public DroneController? drone;

    public UiButton? upButton, downButton, yawLeftButton, yawRightButton;

    /// <summary>Virtual axes (-1..1) an on-screen stick can feed. Names the input also maps to keys
    /// ("Horizontal", "Vertical") would add those keys as well, so the drone has names of its own.</summary>
    public string strafeAxis = "DroneStrafe", forwardAxis = "DroneForward", liftAxis = "DroneLift", yawAxis = "DroneYaw";
    /// <summary>Virtual buttons on-screen controls can hold.</summary>
    public string upButtonName = "DroneUp", downButtonName = "DroneDown", yawLeftButtonName = "DroneYawLeft", yawRightButtonName = "DroneYawRight";

    public bool useKeyboard = true, useGamepad = true;
    /// <summary>Whether the pad's bumpers turn the drone (a game that gives them other work turns this off).</summary>
    public bool bumpersTurn = true;

    const float DeadZone = 0.15f;
    const int RetryFrames = 30;

    DroneController? fed;
    int readFrame = -1, lookedFrame = -1000;

    public Vector2 Move { get; private set; }
    public float Lift { get; private set; }
    public float Yaw { get; private set; }

    /// <summary>The drone these controls fly now (after resolving), or null.</summary>
    public DroneController? Target => Resolve();

    protected internal override void OnFrame() => Refresh();

    /// <summary>Reads this frame's input once and hands it to the drone; the drone asks for it before each physics step, so a press acts in the frame it is seen.</summary>
    internal void Refresh()
    {
        int f = Time.frameCount;
        if (f == readFrame || !isActiveAndEnabled) return;
        readFrame = f;
        var d = Resolve();
        Read();
        if (d == null) return;
        if (d.controls != this) d.controls = this;
        d.SetInput(Move, Lift, Yaw);
    }

    void Read()
    {
        var move = new Vector2(Axis(strafeAxis), Axis(forwardAxis));
        float lift = Axis(liftAxis) + Button(upButtonName, upButton) - Button(downButtonName, downButton);
        float yaw = Axis(yawAxis) + Button(yawRightButtonName, yawRightButton) - Button(yawLeftButtonName, yawLeftButton);
        if (useKeyboard)
        {
            move += new Vector2(Keys(Key.D) - Keys(Key.A), Keys(Key.W) - Keys(Key.S));
            lift += Keys(Key.Space, Key.E, Key.Up) - Keys(Key.LeftShift, Key.Q, Key.Down);
            yaw += Keys(Key.Right) - Keys(Key.Left);
        }
        if (useGamepad)
        {
            var l = GameInput.LeftStick;
            var r = GameInput.RightStick;
            move += new Vector2(Dead(l.X), -Dead(l.Y)); // stick up reads negative
            yaw += Dead(r.X);
            if (bumpersTurn) yaw += Pad(GamepadButton.RightBumper) - Pad(GamepadButton.LeftBumper);
            lift += -Dead(r.Y) + Pad(GamepadButton.RightTrigger, GamepadButton.FaceDown) - Pad(GamepadButton.LeftTrigger, GamepadButton.FaceRight);
        }
        Move = DroneMath.ClampLength(move, 1f);
        Lift = Math.Clamp(lift, -1f, 1f);
        Yaw = Math.Clamp(yaw, -1f, 1f);
    }

    static float Button(string name, UiButton? onScreen)
    {
        bool held = (onScreen != null && onScreen.held && onScreen.IsUsable) || (!string.IsNullOrEmpty(name) && GameInput.GetButton(name));
        return held ? 1f : 0f;
    }

    static float Axis(string name) => string.IsNullOrEmpty(name) ? 0f : DroneMath.Finite(GameInput.GetAxisRaw(name));

    static float Keys(Key a) => GameInput.GetKey(a) ? 1f : 0f;
    static float Keys(Key a, Key b, Key c) => GameInput.GetKey(a) || GameInput.GetKey(b) || GameInput.GetKey(c) ? 1f : 0f;
    static float Pad(GamepadButton a) => GameInput.GetGamepadButton(a) ? 1f : 0f;
    static float Pad(GamepadButton a, GamepadButton b) => GameInput.GetGamepadButton(a) || GameInput.GetGamepadButton(b) ? 1f : 0f;
    static float Dead(float v) => MathF.Abs(v) < DeadZone ? 0f : v;

    DroneController? Resolve()
    {
        if (drone != null && !drone.IsDestroyed) return Feed(drone);
        if (fed != null && !fed.IsDestroyed) return fed;
        // Not filled in: look nearby, then in the scene, but not every frame while there is none.
        if (Time.frameCount - lookedFrame < RetryFrames) return null;
        lookedFrame = Time.frameCount;
        var found = sceneObject.GetComponentInParent<DroneController>() ?? DroneController.FindActive(world) ?? FindAny();
        return found == null ? null : Feed(found);
    }

    DroneController Feed(DroneController d)
    {
        if (fed != d) LetGo();
        fed = d;
        return d;
    }

    DroneController? FindAny()
    {
        var all = world.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            var d = all[i].GetComponent<DroneController>();
            if (d != null) return d;
        }
        return null;
    }

    void LetGo()
    {
        if (fed == null) return;
        if (fed.controls == this) { fed.controls = null; fed.ClearInput(); }
        fed = null;
    }

    protected internal override void OnDisabled()
    {
        Move = Vector2.Zero; Lift = Yaw = 0;
        readFrame = -1;
        LetGo();
    }

    protected internal override void AfterCopy(CopyMap map)
    {
        fed = null; readFrame = -1; lookedFrame = -1000;
    }
}
