using System.Numerics;
using Quadform.Platform.Core;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.UI;

/// <summary>The pointer handler a press landed on, which keeps the pointer until it is released.</summary>
internal sealed class PointerCapture
{
    enum Phase { Down, Drag, Up }

    IPointerHandler? holder;

    internal void Deliver(UiGraphic? hit, Vector2 point)
    {
        if (holder is Component c && (c.IsDestroyed || !c.isActiveAndEnabled)) holder = null;
        if (Pointer.GetMouseButtonDown(0))
        {
            End(point);
            var h = HandlerOf(hit);
            if (h != null && Call(h, Phase.Down, point)) holder = h;
        }
        else if (holder == null) return;
        else if (!Pointer.GetMouseButton(0) || Pointer.PointerLocked) End(point);
        else if (!Call(holder, Phase.Drag, point)) holder = null;
    }

    internal void Clear() => holder = null;

    void End(Vector2 point)
    {
        var h = holder;
        holder = null;
        if (h != null) Call(h, Phase.Up, point);
    }

    // A failing control must not stop the frame; it loses the pointer instead.
    static bool Call(IPointerHandler h, Phase phase, Vector2 point)
    {
        try
        {
            if (phase == Phase.Down) h.OnPointerDown(point);
            else if (phase == Phase.Drag) h.OnPointerDrag(point);
            else h.OnPointerUp(point);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"pointer handler {h.GetType().Name} failed: {e}");
            return false;
        }
    }

    /// <summary>The nearest enabled handler on the graphic's object or above it, stopping at a button, slider or canvas.</summary>
    static IPointerHandler? HandlerOf(UiGraphic? g)
    {
        for (var t = g?.transform; t != null; t = t.Parent)
        {
            var o = t.sceneObject;
            bool ownedByControl = false;
            int n = o.ComponentCount;
            for (int i = 0; i < n; i++)
            {
                var comp = o.GetComponentAt(i);
                if (comp.IsDestroyed || !comp.enabled) continue;
                if (comp is IPointerHandler h) return h;
                if (comp is UiButton || comp is UiSlider) ownedByControl = true;
            }
            if (ownedByControl || o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }
}
