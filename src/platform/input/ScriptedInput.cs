/*
 * The setters write into a private held state and the taps into separate one-shot arrays; Poll
 * copies the first and lays the second on top. Keys, buttons, sticks and position stay until set
 * again, while taps, mouse delta and wheel are used up by a single Poll. SetPointer only records
 * the request for the caller to read back.
 */
using System.Numerics;

namespace Quadform.Platform.Input;

/// <summary>Input driven by code: the headless host and tests hold keys, tap them for one frame and set axes.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState held = new();
    readonly bool[] tapKeys = new bool[InputState.KeyCount];
    readonly bool[] tapMouse = new bool[InputState.MouseButtonCount];

    public bool PointerLocked { get; private set; }
    public bool PointerVisible { get; private set; } = true;

    public void SetKey(Key key, bool down) => held.keys[(int)key] = down;

    /// <summary>Presses and releases a key within the next frame, as a fast tap would.</summary>
    public void TapKey(Key key) => tapKeys[(int)key] = true;

    public void SetMouseButton(int button, bool down) => held.mouse[button] = down;
    public void TapMouse(int button) => tapMouse[button] = true;
    /// <summary>
    /// The delta adds up until the next Poll and must be taken before the position is overwritten:
    /// from (10, 10) to (15, 10) and then (18, 12) reports (8, 2).
    /// </summary>
    public void SetMousePosition(Vector2 p) { held.mouseDelta += p - held.mousePosition; held.mousePosition = p; }
    public void MoveMouse(Vector2 delta) { held.mouseDelta += delta; held.mousePosition += delta; }
    public void SetWheel(float w) => held.wheel = w;
    /// <summary>
    /// Even a release marks the gamepad as present, and it stays so.
    /// </summary>
    public void SetGamepadButton(GamepadButton b, bool down) { held.pad[(int)b] = down; held.hasGamepad = true; }
    public void SetLeftStick(Vector2 v) { held.leftStick = v; held.hasGamepad = true; }
    public void SetRightStick(Vector2 v) { held.rightStick = v; held.hasGamepad = true; }

    public void Poll(InputState into)
    {
        // Must come before the taps: the held state's own tap flags are never set, so this copy
        // also wipes the previous poll's taps from the target.
        held.CopyTo(into);
        for (int i = 0; i < tapKeys.Length; i++) if (tapKeys[i]) { into.keysTapped[i] = true; tapKeys[i] = false; }
        for (int i = 0; i < tapMouse.Length; i++) if (tapMouse[i]) { into.mouseTapped[i] = true; tapMouse[i] = false; }
        held.mouseDelta = Vector2.Zero;
        held.wheel = 0;
    }

    public void SetPointer(bool locked, bool visible)
    {
        PointerLocked = locked;
        PointerVisible = visible;
    }
}
