using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Input;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad each frame. Fast key taps (pressed and
/// released between two frames) are not lost: the window's key queue is drained into the tap flags.
/// Mouse presses also count as taps from the press edge, the tap gesture and unseen releases; a click
/// that begins and ends between two polls leaves no trace in the window library, so it cannot be seen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    static readonly int[] keyCodes = BuildKeyCodes();
    readonly bool[] wasDown = new bool[InputState.MouseButtonCount];
    bool pointerLocked, pointerApplied;

    static int[] BuildKeyCodes()
    {
        var values = Enum.GetValues<Key>();
        var list = new List<int>(values.Length);
        foreach (var k in values) if (k != Key.None && (int)k < InputState.KeyCount) list.Add((int)k);
        return list.ToArray();
    }

    public void Poll(InputState into)
    {
        for (int i = 0; i < keyCodes.Length; i++)
        {
            int k = keyCodes[i];
            into.keys[k] = Raylib.IsKeyDown((KeyboardKey)k);
        }
        // every key that went down since the last frame, even one already released
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (k > 0 && k < InputState.KeyCount) into.keysTapped[k] = true;

        for (int b = 0; b < InputState.MouseButtonCount; b++)
        {
            var button = (MouseButton)b;
            bool down = Raylib.IsMouseButtonDown(button);
            into.mouse[b] = down;
            // a release we never saw held (a poll was skipped) still counts as a click
            if (Raylib.IsMouseButtonPressed(button) || (Raylib.IsMouseButtonReleased(button) && !wasDown[b])) into.mouseTapped[b] = true;
            wasDown[b] = down;
        }
        if (Raylib.IsGestureDetected(Gesture.Tap)) into.mouseTapped[0] = true;

        into.mousePosition = Raylib.GetMousePosition();
        into.mouseDelta = Raylib.GetMouseDelta();
        into.wheel = Raylib.GetMouseWheelMove();

        into.hasGamepad = Raylib.IsGamepadAvailable(0);
        if (into.hasGamepad)
        {
            into.leftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            into.rightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            for (int b = 1; b < InputState.GamepadButtonCount; b++)
                into.pad[b] = Raylib.IsGamepadButtonDown(0, (Raylib_cs.GamepadButton)b);
        }
        else
        {
            into.leftStick = into.rightStick = Vector2.Zero;
            Array.Clear(into.pad);
        }
    }

    /// <summary>Locked: hidden and held in the window (mouse-look). Otherwise free, shown or hidden as asked.</summary>
    public void SetPointer(bool locked, bool visible)
    {
        if (!Raylib.IsWindowReady()) return;
        if (locked)
        {
            if (!pointerLocked || !pointerApplied) Raylib.DisableCursor();
        }
        else
        {
            if (pointerLocked || !pointerApplied) Raylib.EnableCursor();
            if (visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
        pointerLocked = locked;
        pointerApplied = true;
    }
}
