/*
 * Holds one poll's levels, tap flags and pointer values, with fixed arrays indexed by key, mouse
 * button or pad button number. A source fills an instance in Poll, and CopyTo duplicates it into
 * another instance that keeps its own arrays, so later writes to one do not show in the other.
 */
using System.Numerics;

namespace Quadform.Platform.Input;

/// <summary>One frame's raw input as a device source reports it.</summary>
public sealed class InputState
{
    public const int KeyCount = 512;
    public const int MouseButtonCount = 3;
    public const int GamepadButtonCount = 18;

    public readonly bool[] keys = new bool[KeyCount];
    /// <summary>Keys that went down since the last poll even if already released again (fast taps).</summary>
    public readonly bool[] keysTapped = new bool[KeyCount];
    public readonly bool[] mouse = new bool[MouseButtonCount];
    public readonly bool[] mouseTapped = new bool[MouseButtonCount];
    public readonly bool[] pad = new bool[GamepadButtonCount];
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public float wheel;
    public Vector2 leftStick, rightStick;
    public bool hasGamepad;

    /// <summary>
    /// Overwrites everything in the other state, tap flags included, and merges nothing. A field
    /// added to this class must be copied here too, or the copy keeps its old value.
    /// </summary>
    public void CopyTo(InputState other)
    {
        Array.Copy(keys, other.keys, KeyCount);
        Array.Copy(keysTapped, other.keysTapped, KeyCount);
        Array.Copy(mouse, other.mouse, MouseButtonCount);
        Array.Copy(mouseTapped, other.mouseTapped, MouseButtonCount);
        Array.Copy(pad, other.pad, GamepadButtonCount);
        other.mousePosition = mousePosition; other.mouseDelta = mouseDelta; other.wheel = wheel;
        other.leftStick = leftStick; other.rightStick = rightStick; other.hasGamepad = hasGamepad;
    }
}
