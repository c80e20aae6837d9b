using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>Finds what the pointer is over: the last-drawn raycast target under it, and the control it belongs to.</summary>
internal static class UiHitTest
{
    /// <summary>The topmost graphic at a point in UI units, over canvases given in drawing order.</summary>
    internal static UiGraphic? Topmost(List<Canvas> canvases, Vector2 point)
    {
        UiGraphic? hit = null;
        for (int i = 0; i < canvases.Count; i++) Visit(canvases[i].transform, point, ref hit);
        return hit;
    }

    static void Visit(Transform t, Vector2 point, ref UiGraphic? hit)
    {
        var o = t.sceneObject;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        int n = o.ComponentCount;
        for (int i = 0; i < n; i++)
        {
            // Later components and later children draw on top, so the last hit wins.
            if (o.GetComponentAt(i) is UiGraphic g && g.enabled && !g.IsDestroyed && g.Hits(point)) hit = g;
        }
        // What a scroll view clips away cannot be pressed either.
        var clip = o.GetComponent<UiScrollView>();
        if (clip != null && clip.enabled && !clip.IsDestroyed && !RectBox.Of(o).Rect.Contains(point)) return;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), point, ref hit);
    }

    static readonly List<Canvas> reachScratch = new();

    /// <summary>Whether the pointer at the middle of the button's rectangle would reach that button.</summary>
    internal static bool ReachableAtMiddle(UiButton button)
    {
        var box = button.sceneObject.GetComponent<RectBox>();
        if (box == null) return false; // nothing to click
        var rect = box.Rect;
        CanvasRegistry.Sorted(button.world, reachScratch);
        var hit = Topmost(reachScratch, rect.center);
        reachScratch.Clear();
        ControlOf(hit, out var reached, out _);
        return reached == button;
    }

    /// <summary>The nearest button or slider on the graphic's object or above it, up to its canvas.</summary>
    internal static void ControlOf(UiGraphic? g, out UiButton? button, out UiSlider? slider)
    {
        button = null; slider = null;
        for (var t = g?.transform; t != null; t = t.Parent)
        {
            var o = t.sceneObject;
            int n = o.ComponentCount;
            for (int i = 0; i < n; i++)
            {
                var c = o.GetComponentAt(i);
                if (c.IsDestroyed || !c.enabled) continue;
                if (c is UiButton b) { button = b; return; }
                if (c is UiSlider s) { slider = s; return; }
            }
            if (o.GetComponent<Canvas>() != null) return;
        }
    }
}
