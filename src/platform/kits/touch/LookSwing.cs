using Quadform.Platform.Core;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// A follow camera's turn away from behind its target, worked by the look input: the mouse while the
/// pointer is held (or the right button is down), the touch pad, and the right stick where the target
/// does not fly with it. Left alone for a moment while the target moves, it swings back behind.
/// </summary>
public sealed class LookSwing
{
    /// <summary>"Mouse X" carries mouse motion at this many axis units per pixel, the right stick at this many per unit.</summary>
    const float MouseAxisScale = 0.1f, StickAxisScale = 0.5f;

    /// <summary>Degrees of turn per axis unit.</summary>
    public float degreesPerUnit = 3f;
    /// <summary>Seconds without look input before the swing back starts, and how fast it goes (per second).</summary>
    public float returnDelay = 1.2f, returnRate = 2.5f;

    float idle;

    /// <summary>Degrees the view is turned from behind the target; positive turns it to the left.</summary>
    public float Yaw { get; private set; }

    public void Reset()
    {
        Yaw = 0;
        idle = 0;
    }

    /// <summary>Reads this frame's look input; <paramref name="stick"/> lets the right stick turn the view too, <paramref name="moving"/> lets it swing back.</summary>
    public void Update(float dt, bool stick, bool moving)
    {
        float mx = Pointer.GetAxisRaw("Mouse X");
        if (!Pointer.PointerLocked && !Pointer.GetMouseButton(1) && !TouchControls.PadFeeds("Mouse X"))
            mx -= Pointer.mouseDelta.X * MouseAxisScale; // a free pointer is for clicking the interface
        if (!stick) mx -= Dead(Pointer.RightStick.X) * StickAxisScale;
        if (MathF.Abs(mx) > 1e-4f)
        {
            Yaw = Angles.DeltaAngle(0f, Yaw - mx * degreesPerUnit);
            idle = 0;
            return;
        }
        idle += dt;
        if (moving && idle > returnDelay) Yaw -= Yaw * (1f - MathF.Exp(-returnRate * dt));
    }

    static float Dead(float v) => MathF.Abs(v) < 0.15f ? 0f : v;
}
