using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// An on-screen stick: a press inside its box drags the knob (a child image) up to
/// <see cref="radius"/> from the box's centre and feeds the named axes, right and up positive;
/// letting go recentres it and zeroes them. The keys and the gamepad stick keep driving the same
/// axes through the input's own mapping, and the knob shows them too while it is not dragged.
/// </summary>
public sealed class TouchJoystick : Component, IPointerHandler
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";

    /// <summary>How far the knob travels in UI units; 0 or less uses half the box's smaller side.</summary>
    public float radius;

    /// <summary>The moving part; null uses the first child with an image.</summary>
    public UiImage? knob;

    /// <summary>Whether the knob shows the keys and stick while the pointer is not on it.</summary>
    public bool knobShowsOtherInput = true;

    Vector2 value;
    bool dragging;
    string? fedH, fedV;
    Vector2 knobRest;
    UiImage? restOf;

    /// <summary>The drag, each axis -1..1 (inside the unit circle), right and up positive; zero when not dragged.</summary>
    public Vector2 Value => value;

    public bool IsDragging => dragging;

    /// <summary>Where the knob sits, as a fraction of the radius: the drag, or the keys and stick.</summary>
    public Vector2 Shown { get; private set; }

    /// <summary>The travel in UI units actually used.</summary>
    public float Radius
    {
        get
        {
            if (radius > 0 && float.IsFinite(radius)) return radius;
            var size = RectBox.Of(sceneObject).Rect.size;
            return MathF.Max(0f, MathF.Min(size.X, size.Y) * 0.5f);
        }
    }

    public void OnPointerDown(Vector2 canvasPoint)
    {
        dragging = true;
        DragTo(canvasPoint);
    }

    public void OnPointerDrag(Vector2 canvasPoint)
    {
        if (dragging) DragTo(canvasPoint);
    }

    public void OnPointerUp(Vector2 canvasPoint) => LetGo();

    void DragTo(Vector2 p)
    {
        var centre = RectBox.Of(sceneObject).Rect.center;
        float r = Radius;
        var off = p - centre;
        float len = off.Length();
        if (!(r > 0) || !float.IsFinite(len)) off = Vector2.Zero;
        else if (len > r) off *= r / len;
        value = r > 0 ? new Vector2(off.X / r, -off.Y / r) : Vector2.Zero;
        Feed();
        Show(value);
    }

    void Feed()
    {
        FeedAxis(horizontalAxis, ref fedH, value.X);
        FeedAxis(verticalAxis, ref fedV, value.Y);
    }

    static void FeedAxis(string name, ref string? fed, float v)
    {
        if (fed != null && fed != name) { Pointer.SetVirtualAxis(fed, 0f); fed = null; }
        if (string.IsNullOrEmpty(name)) return;
        Pointer.SetVirtualAxis(name, v);
        fed = v != 0f ? name : null;
    }

    void LetGo()
    {
        dragging = false;
        value = Vector2.Zero;
        // Only axes this stick set; another control may be feeding the same name.
        if (fedH != null) { Pointer.SetVirtualAxis(fedH, 0f); fedH = null; }
        if (fedV != null) { Pointer.SetVirtualAxis(fedV, 0f); fedV = null; }
        Show(Vector2.Zero);
    }

    // After the game's per-frame code, so the knob shows what was read this frame.
    protected internal override void OnLateFrame()
    {
        if (dragging) { Show(value); return; }
        var v = Vector2.Zero;
        if (knobShowsOtherInput)
        {
            v = new Vector2(Axis(horizontalAxis), Axis(verticalAxis));
            float len = v.Length();
            if (len > 1f) v /= len; // both keys of a diagonal reach the rim, not beyond
        }
        Show(v);
    }

    static float Axis(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0f;
        // Raw: the smoothed axis would still carry the last drag for a few frames after letting go.
        float a = Pointer.GetAxisRaw(name);
        return float.IsFinite(a) ? Math.Clamp(a, -1f, 1f) : 0f;
    }

    void Show(Vector2 v)
    {
        Shown = v;
        var k = Knob();
        if (k == null) return;
        k.Box.anchoredPosition = knobRest + new Vector2(v.X, -v.Y) * Radius;
    }

    UiImage? Knob()
    {
        var k = knob;
        if (k == null || k.IsDestroyed)
        {
            k = restOf != null && !restOf.IsDestroyed && restOf.transform.Parent == transform ? restOf : null;
            for (int i = 0; i < transform.ChildCount && k == null; i++) k = transform.GetChild(i).sceneObject.GetComponent<UiImage>();
        }
        // The knob's place when first seen is its rest.
        if (k != null && k != restOf) { restOf = k; knobRest = k.Box.anchoredPosition; }
        return k;
    }

    protected internal override void OnDisabled() => LetGo();
    protected internal override void OnDestroyed() => LetGo();

    protected internal override void AfterCopy(CopyMap map)
    {
        // The template's knob rest carries over (the knob reference was remapped to the copy's).
        dragging = false;
        value = Vector2.Zero;
        fedH = fedV = null;
        Shown = Vector2.Zero;
    }
}
