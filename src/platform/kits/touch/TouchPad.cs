using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// A look pad. Dragging inside its box, and on the desktop moving the mouse with the right button
/// held or the pointer locked, or the gamepad's right stick, give a per-frame look amount on the
/// scale of the input's mouse axes (0.1 per window pixel; right and up positive), times
/// <see cref="sensitivity"/>, smoothed by <see cref="smoothing"/>. That amount is <see cref="Delta"/>
/// and it is what the named axes read while the pad is enabled: the pad sets their virtual part so
/// the input's total comes out as <see cref="Delta"/>, which also keeps plain mouse motion from
/// turning the view. One pad per pair of axis names.
/// </summary>
public sealed class TouchPad : Component, IPointerHandler, ITouchControl
{
    public const float AxisPerPixel = 0.1f;
    public const float StickScale = 0.5f;
    const float StickDeadZone = 0.15f;

    public string horizontalAxis = "Mouse X";
    public string verticalAxis = "Mouse Y";
    public float sensitivity = 1f;

    /// <summary>
    /// The fraction of the remaining difference between <see cref="Delta"/> and the new input that
    /// is kept after one frame at 60 frames per second, 0..1 (0 follows at once; 0.1 closes 90% per
    /// frame). Other frame rates keep smoothing^(seconds × 60), so the feel does not change with them.
    /// </summary>
    public float smoothing;

    /// <summary>Mouse motion turns the view while the right button is held or the pointer is locked.</summary>
    public bool mouseLook = true;
    public bool stickLook = true;

    Vector2 delta, pendingPixels, lastPoint;
    bool dragging;
    int frame = -1;
    string? fedH, fedV;
    float fedHValue, fedVValue;

    /// <summary>This frame's look amount, right and up positive.</summary>
    public Vector2 Delta { get { Refresh(); return delta; } }

    public bool IsDragging => dragging;

    public void OnPointerDown(Vector2 canvasPoint)
    {
        dragging = true;
        lastPoint = canvasPoint;
    }

    public void OnPointerDrag(Vector2 canvasPoint) => Track(canvasPoint);

    public void OnPointerUp(Vector2 canvasPoint)
    {
        Track(canvasPoint);
        dragging = false;
    }

    void Track(Vector2 p)
    {
        if (!dragging || !float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
        // In pixels, so a drag on the pad turns as far as the same mouse motion with the right button held.
        pendingPixels += (p - lastPoint) * Canvas.Scale;
        lastPoint = p;
    }

    void ITouchControl.Refresh() => Refresh();

    void Refresh()
    {
        int f = Time.frameCount;
        if (f == frame) return;
        frame = f;
        var target = new Vector2(pendingPixels.X, -pendingPixels.Y) * AxisPerPixel;
        pendingPixels = Vector2.Zero;
        // While the pad is dragged the mouse motion is the drag itself.
        if (!dragging && mouseLook && (Pointer.GetMouseButton(1) || Pointer.PointerLocked))
        {
            var m = Pointer.mouseDelta;
            target += new Vector2(m.X, -m.Y) * AxisPerPixel;
        }
        if (stickLook)
        {
            var s = Pointer.RightStick;
            target += new Vector2(Dead(s.X), -Dead(s.Y)) * StickScale; // stick up is negative
        }
        target *= float.IsFinite(sensitivity) ? sensitivity : 1f;
        float keep = Keep(smoothing, Time.unscaledDeltaTime);
        delta = target + (delta - target) * keep;
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y)) delta = Vector2.Zero;
        FeedAxis(horizontalAxis, ref fedH, ref fedHValue, delta.X);
        FeedAxis(verticalAxis, ref fedV, ref fedVValue, delta.Y);
    }

    /// <summary>The part of the old value kept over a frame of this length.</summary>
    public static float Keep(float smoothing, float seconds)
    {
        if (!(smoothing > 0f)) return 0f;
        if (smoothing >= 1f) return 1f;
        return MathF.Pow(smoothing, MathF.Max(0f, seconds) * 60f);
    }

    static float Dead(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    // Sets the virtual part so the input's whole axis reads the wanted value (the input adds its
    // own mouse and stick motion to the same names).
    static void FeedAxis(string name, ref string? fed, ref float fedValue, float want)
    {
        if (fed != null && fed != name) { Pointer.SetVirtualAxis(fed, 0f); fed = null; fedValue = 0f; }
        if (string.IsNullOrEmpty(name)) return;
        float own = Pointer.GetAxisRaw(name) - fedValue;
        fedValue = want - own;
        Pointer.SetVirtualAxis(name, fedValue);
        fed = name;
    }

    protected internal override void OnEnabled() => TouchControls.Add(this);

    protected internal override void OnFrame() => Refresh();

    void LetGo()
    {
        dragging = false;
        delta = pendingPixels = Vector2.Zero;
        if (fedH != null) Pointer.SetVirtualAxis(fedH, 0f);
        if (fedV != null) Pointer.SetVirtualAxis(fedV, 0f);
        fedH = fedV = null;
        fedHValue = fedVValue = 0f;
        frame = -1;
        TouchControls.Remove(this);
    }

    protected internal override void OnDisabled() => LetGo();
    protected internal override void OnDestroyed() => LetGo();

    protected internal override void AfterCopy(CopyMap map)
    {
        dragging = false;
        delta = pendingPixels = Vector2.Zero;
        fedH = fedV = null;
        fedHValue = fedVValue = 0f;
        frame = -1;
    }
}
