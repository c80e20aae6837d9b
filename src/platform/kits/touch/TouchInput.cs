using Quadform.Platform.Input;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// Where game code reads keys, named buttons and axes, so on-screen controls and the keyboard,
/// mouse and gamepad arrive through one place. Reads first bring the on-screen controls up to
/// this frame, so the order components run in does not matter. Named buttons held by on-screen
/// controls read as pressed from the frame after the press (a control's own down event fires on
/// the same frame).
/// </summary>
public static class TouchInput
{
    public static bool GetKey(Key k) => Valid(k) && Pointer.GetKey(k);
    public static bool GetKeyDown(Key k) => Valid(k) && Pointer.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => Valid(k) && Pointer.GetKeyUp(k);

    public static bool GetButton(string name)
    {
        TouchControls.RefreshAll();
        return Pointer.GetButton(name);
    }

    public static bool GetButtonDown(string name)
    {
        TouchControls.RefreshAll();
        return Pointer.GetButtonDown(name);
    }

    public static bool GetButtonUp(string name)
    {
        TouchControls.RefreshAll();
        return Pointer.GetButtonUp(name);
    }

    /// <summary>A named axis ("Horizontal", "Vertical" smoothed; "Mouse X", "Mouse Y" as a look pad shapes them).</summary>
    public static float GetAxis(string name)
    {
        TouchControls.RefreshAll();
        return Pointer.GetAxis(name);
    }

    public static float GetAxisRaw(string name)
    {
        TouchControls.RefreshAll();
        return Pointer.GetAxisRaw(name);
    }

    /// <summary>Locks the pointer to the window and hides it (mouse-look), or frees and shows it.</summary>
    public static void LockPointer(bool lockAndHide)
    {
        Pointer.PointerLocked = lockAndHide;
        Pointer.PointerVisible = !lockAndHide;
    }

    public static bool PointerLocked => Pointer.PointerLocked;

    // Keys from data may be out of range; they read as never pressed.
    static bool Valid(Key k) => (uint)k < InputState.KeyCount && k != Key.None;
}
