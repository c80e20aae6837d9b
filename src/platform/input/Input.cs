using System.Numerics;

namespace Quadform.Platform.Input;

/// <summary>
/// The game's view of the keyboard, mouse and gamepad, read once at the start of each frame.
/// Named axes "Horizontal" and "Vertical" take WASD, the arrow keys and the left stick; named
/// buttons "Fire1" and "Jump" take the mouse, keys and pad. On-screen controls feed virtual
/// buttons and axes that add to the same names.
/// </summary>
public static class Input
{
    static InputFrame F => Quadform.Platform.Core.Ambient.state.input;

    /// <summary>How fast the smoothed axes follow the raw value, in units per second.</summary>
    public const float AxisSensitivity = 6f;

    /// <summary>Called by the host at the start of each frame.</summary>
    public static void Poll(IInputSource? from, float unscaledDelta)
    {
        F.source = from;
        (F.previous, F.current) = (F.current, F.previous);
        Array.Clear(F.current.keysTapped);
        Array.Clear(F.current.mouseTapped);
        from?.Poll(F.current);
        for (int i = 0; i < InputState.KeyCount; i++)
        {
            F.heldBefore[i] = F.heldNow[i];
            F.heldNow[i] = F.current.keys[i] || F.current.keysTapped[i];
        }
        for (int i = 0; i < InputState.MouseButtonCount; i++)
        {
            F.mouseBefore[i] = F.mouseNow[i];
            F.mouseNow[i] = F.current.mouse[i] || F.current.mouseTapped[i];
        }
        F.virtuals.NextFrame();
        WatchDevices(F);
        F.smoothH = Follow(F.smoothH, GetAxisRaw("Horizontal"), unscaledDelta);
        F.smoothV = Follow(F.smoothV, GetAxisRaw("Vertical"), unscaledDelta);
    }

    /// <summary>Whether the pad was the device used last (a pad button or a stick, rather than a key, a click or the mouse).</summary>
    public static bool PadInUse => F.padInUse;

    static void WatchDevices(InputFrame f)
    {
        var now = f.current;
        if (now.leftStick.LengthSquared() > 0.09f || now.rightStick.LengthSquared() > 0.09f) { f.padInUse = true; return; }
        if (AnyPadButtonDown) { f.padInUse = true; return; }
        if (!f.padInUse) return;
        if (now.mouseDelta.LengthSquared() > 4f) { f.padInUse = false; return; }
        for (int i = 0; i < InputState.MouseButtonCount; i++)
            if (f.mouseNow[i]) { f.padInUse = false; return; }
        for (int i = 0; i < InputState.KeyCount; i++)
            if (f.heldNow[i] && !f.heldBefore[i]) { f.padInUse = false; return; }
    }

    /// <summary>
    /// Hides this frame's keys, buttons and sticks from everything read after it (something drawn
    /// over the game, such as a full-screen ad, has the input). The pointer's position stays.
    /// </summary>
    public static void HoldOff()
    {
        var f = F;
        Array.Clear(f.heldNow);
        Array.Clear(f.mouseNow);
        Array.Clear(f.current.pad);
        f.current.leftStick = f.current.rightStick = f.current.mouseDelta = Vector2.Zero;
        f.current.wheel = 0;
        f.smoothH = f.smoothV = 0;
    }

    /// <summary>Forgets every held key and virtual control (a new world starts).</summary>
    public static void Reset()
    {
        F.current = new InputState(); F.previous = new InputState();
        Array.Clear(F.heldNow); Array.Clear(F.heldBefore); Array.Clear(F.mouseNow); Array.Clear(F.mouseBefore);
        F.virtuals.Clear();
        F.smoothH = F.smoothV = 0;
        F.pointerLocked = false; F.pointerVisible = true; F.padInUse = false;
    }

    static float Follow(float value, float target, float dt)
    {
        if (target != 0 && MathF.Sign(target) != MathF.Sign(value)) value = 0; // reversing snaps through zero
        float step = AxisSensitivity * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }

    public static bool GetKey(Key k) => F.heldNow[(int)k];
    public static bool GetKeyDown(Key k) => F.heldNow[(int)k] && !F.heldBefore[(int)k];
    public static bool GetKeyUp(Key k) => !F.heldNow[(int)k] && F.heldBefore[(int)k];

    /// <summary>Any key went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < InputState.KeyCount; i++) if (F.heldNow[i] && !F.heldBefore[i]) return true;
            for (int i = 0; i < InputState.MouseButtonCount; i++) if (F.mouseNow[i] && !F.mouseBefore[i]) return true;
            return false;
        }
    }

    /// <summary>Any pad button went down this frame.</summary>
    public static bool AnyPadButtonDown
    {
        get
        {
            for (int i = 1; i < InputState.GamepadButtonCount; i++) if (F.current.pad[i] && !F.previous.pad[i]) return true;
            return false;
        }
    }

    /// <summary>The device back key: Escape on the desktop.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    public static bool GetMouseButton(int b) => b >= 0 && b < InputState.MouseButtonCount && F.mouseNow[b];
    public static bool GetMouseButtonDown(int b) => b >= 0 && b < InputState.MouseButtonCount && F.mouseNow[b] && !F.mouseBefore[b];
    public static bool GetMouseButtonUp(int b) => b >= 0 && b < InputState.MouseButtonCount && !F.mouseNow[b] && F.mouseBefore[b];
    public static Vector2 mousePosition => F.current.mousePosition;
    public static Vector2 mouseDelta => F.current.mouseDelta;
    public static float mouseWheel => F.current.wheel;

    public static bool GetGamepadButton(GamepadButton b) => F.current.pad[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => F.current.pad[(int)b] && !F.previous.pad[(int)b];
    public static Vector2 LeftStick => F.current.leftStick;
    public static Vector2 RightStick => F.current.rightStick;

    /// <summary>Smoothed axis in -1..1 ("Horizontal", "Vertical"; "Mouse X", "Mouse Y" are per-frame mouse motion).</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => F.smoothH,
        "Vertical" => F.smoothV,
        _ => GetAxisRaw(name),
    };

    public static float GetAxisRaw(string name)
    {
        float v;
        switch (name)
        {
            case "Horizontal":
                v = Keys(Key.D, Key.Right) - Keys(Key.A, Key.Left) + Dead(F.current.leftStick.X);
                break;
            case "Vertical":
                v = Keys(Key.W, Key.Up) - Keys(Key.S, Key.Down) - Dead(F.current.leftStick.Y); // stick up is negative
                break;
            case "Mouse X": return F.current.mouseDelta.X * 0.1f + Dead(F.current.rightStick.X) * 0.5f + F.virtuals.Axis(name);
            case "Mouse Y": return -F.current.mouseDelta.Y * 0.1f - Dead(F.current.rightStick.Y) * 0.5f + F.virtuals.Axis(name);
            default: return F.virtuals.Axis(name);
        }
        return Math.Clamp(v + F.virtuals.Axis(name), -1f, 1f);
    }

    static float Keys(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
    static float Dead(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    /// <summary>Named buttons: "Fire1" (left mouse, left Ctrl, pad left face), "Jump" (Space, pad bottom face), or on-screen buttons of any name.</summary>
    public static bool GetButton(string name) => name switch
    {
        "Fire1" => GetMouseButton(0) || GetKey(Key.LeftControl) || F.current.pad[(int)GamepadButton.FaceLeft] || F.virtuals.Held(name),
        "Jump" => GetKey(Key.Space) || F.current.pad[(int)GamepadButton.FaceDown] || F.virtuals.Held(name),
        _ => F.virtuals.Held(name),
    };

    public static bool GetButtonDown(string name) => name switch
    {
        "Fire1" => GetMouseButtonDown(0) || GetKeyDown(Key.LeftControl) || GetGamepadButtonDown(GamepadButton.FaceLeft) || F.virtuals.Down(name),
        "Jump" => GetKeyDown(Key.Space) || GetGamepadButtonDown(GamepadButton.FaceDown) || F.virtuals.Down(name),
        _ => F.virtuals.Down(name),
    };

    public static bool GetButtonUp(string name) => name switch
    {
        "Fire1" => GetMouseButtonUp(0) || GetKeyUp(Key.LeftControl) || F.virtuals.Up(name),
        "Jump" => GetKeyUp(Key.Space) || F.virtuals.Up(name),
        _ => F.virtuals.Up(name),
    };

    /// <summary>On-screen controls hold a named button (it reads as pressed from the next frame).</summary>
    public static void SetVirtualButton(string name, bool down) => F.virtuals.SetButton(name, down);

    /// <summary>On-screen controls add to a named axis until set back to 0.</summary>
    public static void SetVirtualAxis(string name, float value) => F.virtuals.SetAxis(name, value);

    /// <summary>Whether the pointer is locked to the window and hidden (mouse-look).</summary>
    public static bool PointerLocked
    {
        get => F.pointerLocked;
        set { F.pointerLocked = value; F.source?.SetPointer(F.pointerLocked, F.pointerVisible); }
    }

    public static bool PointerVisible
    {
        get => F.pointerVisible;
        set { F.pointerVisible = value; F.source?.SetPointer(F.pointerLocked, F.pointerVisible); }
    }
}
