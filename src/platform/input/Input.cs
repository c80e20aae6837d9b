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
    static InputState current = new(), previous = new();
    static readonly bool[] heldNow = new bool[InputState.KeyCount], heldBefore = new bool[InputState.KeyCount];
    static readonly bool[] mouseNow = new bool[InputState.MouseButtonCount], mouseBefore = new bool[InputState.MouseButtonCount];
    static readonly VirtualControls virtuals = new();
    static float smoothH, smoothV;
    static bool pointerLocked, pointerVisible = true;
    static IInputSource? source;

    /// <summary>How fast the smoothed axes follow the raw value, in units per second.</summary>
    public const float AxisSensitivity = 6f;

    /// <summary>Called by the host at the start of each frame.</summary>
    public static void Poll(IInputSource? from, float unscaledDelta)
    {
        source = from;
        (previous, current) = (current, previous);
        Array.Clear(current.keysTapped);
        Array.Clear(current.mouseTapped);
        from?.Poll(current);
        for (int i = 0; i < InputState.KeyCount; i++)
        {
            heldBefore[i] = heldNow[i];
            heldNow[i] = current.keys[i] || current.keysTapped[i];
        }
        for (int i = 0; i < InputState.MouseButtonCount; i++)
        {
            mouseBefore[i] = mouseNow[i];
            mouseNow[i] = current.mouse[i] || current.mouseTapped[i];
        }
        virtuals.NextFrame();
        smoothH = Follow(smoothH, GetAxisRaw("Horizontal"), unscaledDelta);
        smoothV = Follow(smoothV, GetAxisRaw("Vertical"), unscaledDelta);
    }

    /// <summary>
    /// Hides this frame's keys, buttons and sticks from everything read after it (something drawn
    /// over the game, such as a full-screen ad, has the input). The pointer's position stays.
    /// </summary>
    public static void HoldOff()
    {
        Array.Clear(heldNow);
        Array.Clear(mouseNow);
        Array.Clear(current.pad);
        current.leftStick = current.rightStick = current.mouseDelta = Vector2.Zero;
        current.wheel = 0;
        smoothH = smoothV = 0;
    }

    /// <summary>Forgets every held key and virtual control (a new world starts).</summary>
    public static void Reset()
    {
        current = new InputState(); previous = new InputState();
        Array.Clear(heldNow); Array.Clear(heldBefore); Array.Clear(mouseNow); Array.Clear(mouseBefore);
        virtuals.Clear();
        smoothH = smoothV = 0;
        pointerLocked = false; pointerVisible = true;
    }

    static float Follow(float value, float target, float dt)
    {
        if (target != 0 && MathF.Sign(target) != MathF.Sign(value)) value = 0; // reversing snaps through zero
        float step = AxisSensitivity * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }

    public static bool GetKey(Key k) => heldNow[(int)k];
    public static bool GetKeyDown(Key k) => heldNow[(int)k] && !heldBefore[(int)k];
    public static bool GetKeyUp(Key k) => !heldNow[(int)k] && heldBefore[(int)k];

    /// <summary>Any key went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < InputState.KeyCount; i++) if (heldNow[i] && !heldBefore[i]) return true;
            for (int i = 0; i < InputState.MouseButtonCount; i++) if (mouseNow[i] && !mouseBefore[i]) return true;
            return false;
        }
    }

    /// <summary>The device back key: Escape on the desktop.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    public static bool GetMouseButton(int b) => b >= 0 && b < InputState.MouseButtonCount && mouseNow[b];
    public static bool GetMouseButtonDown(int b) => b >= 0 && b < InputState.MouseButtonCount && mouseNow[b] && !mouseBefore[b];
    public static bool GetMouseButtonUp(int b) => b >= 0 && b < InputState.MouseButtonCount && !mouseNow[b] && mouseBefore[b];
    public static Vector2 mousePosition => current.mousePosition;
    public static Vector2 mouseDelta => current.mouseDelta;
    public static float mouseWheel => current.wheel;

    public static bool GetGamepadButton(GamepadButton b) => current.pad[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => current.pad[(int)b] && !previous.pad[(int)b];
    public static Vector2 LeftStick => current.leftStick;
    public static Vector2 RightStick => current.rightStick;

    /// <summary>Smoothed axis in -1..1 ("Horizontal", "Vertical"; "Mouse X", "Mouse Y" are per-frame mouse motion).</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => smoothH,
        "Vertical" => smoothV,
        _ => GetAxisRaw(name),
    };

    public static float GetAxisRaw(string name)
    {
        float v;
        switch (name)
        {
            case "Horizontal":
                v = Keys(Key.D, Key.Right) - Keys(Key.A, Key.Left) + Dead(current.leftStick.X);
                break;
            case "Vertical":
                v = Keys(Key.W, Key.Up) - Keys(Key.S, Key.Down) - Dead(current.leftStick.Y); // stick up is negative
                break;
            case "Mouse X": return current.mouseDelta.X * 0.1f + Dead(current.rightStick.X) * 0.5f + virtuals.Axis(name);
            case "Mouse Y": return -current.mouseDelta.Y * 0.1f - Dead(current.rightStick.Y) * 0.5f + virtuals.Axis(name);
            default: return virtuals.Axis(name);
        }
        return Math.Clamp(v + virtuals.Axis(name), -1f, 1f);
    }

    static float Keys(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
    static float Dead(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    /// <summary>Named buttons: "Fire1" (left mouse, left Ctrl, pad left face), "Jump" (Space, pad bottom face), or on-screen buttons of any name.</summary>
    public static bool GetButton(string name) => name switch
    {
        "Fire1" => GetMouseButton(0) || GetKey(Key.LeftControl) || current.pad[(int)GamepadButton.FaceLeft] || virtuals.Held(name),
        "Jump" => GetKey(Key.Space) || current.pad[(int)GamepadButton.FaceDown] || virtuals.Held(name),
        _ => virtuals.Held(name),
    };

    public static bool GetButtonDown(string name) => name switch
    {
        "Fire1" => GetMouseButtonDown(0) || GetKeyDown(Key.LeftControl) || GetGamepadButtonDown(GamepadButton.FaceLeft) || virtuals.Down(name),
        "Jump" => GetKeyDown(Key.Space) || GetGamepadButtonDown(GamepadButton.FaceDown) || virtuals.Down(name),
        _ => virtuals.Down(name),
    };

    public static bool GetButtonUp(string name) => name switch
    {
        "Fire1" => GetMouseButtonUp(0) || GetKeyUp(Key.LeftControl) || virtuals.Up(name),
        "Jump" => GetKeyUp(Key.Space) || virtuals.Up(name),
        _ => virtuals.Up(name),
    };

    /// <summary>On-screen controls hold a named button (it reads as pressed from the next frame).</summary>
    public static void SetVirtualButton(string name, bool down) => virtuals.SetButton(name, down);

    /// <summary>On-screen controls add to a named axis until set back to 0.</summary>
    public static void SetVirtualAxis(string name, float value) => virtuals.SetAxis(name, value);

    /// <summary>Whether the pointer is locked to the window and hidden (mouse-look).</summary>
    public static bool PointerLocked
    {
        get => pointerLocked;
        set { pointerLocked = value; source?.SetPointer(pointerLocked, pointerVisible); }
    }

    public static bool PointerVisible
    {
        get => pointerVisible;
        set { pointerVisible = value; source?.SetPointer(pointerLocked, pointerVisible); }
    }
}
