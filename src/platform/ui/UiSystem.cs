using System.Numerics;
using Quadform.Platform.Core;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.UI;

/// <summary>
/// Delivers the pointer to the canvases right after input is read: hover, press and release on
/// buttons (a click needs press and release over the same button; a tap within one frame counts)
/// and dragging sliders; whole presses to <see cref="IPointerHandler"/> controls. Game code asks
/// <see cref="PointerOverUi"/> to ignore clicks on the UI.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    readonly List<Canvas> canvases = new();
    UiButton? hovered, pressed;
    UiSlider? dragging;
    readonly PointerCapture capture = new();

    /// <summary>Whether the pointer is over a raycast target of a canvas this frame.</summary>
    public static bool PointerOverUi { get => Ambient.state.pointerOverUi; private set => Ambient.state.pointerOverUi = value; }

    /// <summary>The pointer in UI units of the canvas.</summary>
    public static Vector2 PointerPosition { get => Ambient.state.pointerPosition; private set => Ambient.state.pointerPosition = value; }

    /// <summary>The control pressed last (a click, or a press from code); null once the pointer goes down on nothing.</summary>
    public static SceneObject? selectedObject
    {
        get
        {
            var o = Ambient.state.uiSelected;
            return o == null || o.IsDestroyed ? null : o;
        }
        internal set => Ambient.state.uiSelected = value;
    }

    /// <summary>The topmost raycast target under the pointer, if any.</summary>
    public UiGraphic? Hovered { get; private set; }

    public UiSystem() => PointerOverUi = false;

    public void AfterInput(World world)
    {
        CanvasRegistry.Sorted(world, canvases);
        var point = Canvas.ScreenToCanvas(Pointer.mousePosition);
        PointerPosition = point;
        // A locked pointer steers the camera; it is not over anything.
        var hit = Pointer.PointerLocked ? null : UiHitTest.Topmost(canvases, point);
        Hovered = hit;
        PointerOverUi = hit != null;
        UiHitTest.ControlOf(hit, out var button, out var slider);
        SetHovered(button);

        if (Pointer.GetMouseButtonDown(0))
        {
            Release();
            if (button == null) selectedObject = null;
            if (button != null && button.IsUsable) { pressed = button; button.held = true; }
            else if (slider != null && slider.IsUsable) { dragging = slider; slider.DragTo(point.X); }
        }
        else if (Pointer.GetMouseButtonUp(0))
        {
            // The release must land on the button that was pressed; a tap presses and releases on the same spot.
            var clicked = pressed != null && pressed == button ? pressed : null;
            Release();
            clicked?.Press();
        }
        else if (dragging != null && Pointer.GetMouseButton(0))
        {
            var d = dragging;
            if (d.IsUsable && !d.IsDestroyed) d.DragTo(point.X);
            else dragging = null;
        }
        capture.Deliver(hit, point);
    }

    void SetHovered(UiButton? b)
    {
        if (hovered == b) return;
        if (hovered != null) hovered.hovered = false;
        hovered = b;
        if (b != null) b.hovered = true;
    }

    void Release()
    {
        if (pressed != null) pressed.held = false;
        pressed = null;
        dragging = null;
    }

    public void Shutdown(World world)
    {
        SetHovered(null);
        Release();
        capture.Clear();
        PointerOverUi = false;
        canvases.Clear();
    }
}
