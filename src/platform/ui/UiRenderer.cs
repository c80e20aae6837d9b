using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// Draws the UI for the window host, in screen space after the 3D view: the canvases, then the
/// immediate GUI pass, then toasts. Call between the library's begin and end of drawing, outside
/// any 3D camera mode.
/// </summary>
public static class UiRenderer
{
    static readonly List<Canvas> canvases = new();

    /// <summary>Every active canvas of the world by sort order, each tree in child order (later on top).</summary>
    public static void DrawCanvases(World world)
    {
        CanvasRegistry.Sorted(world, canvases);
        float scale = Canvas.Scale;
        for (int i = 0; i < canvases.Count; i++) DrawTree(canvases[i].transform, scale);
    }

    static void DrawTree(Transform t, float scale)
    {
        var o = t.sceneObject;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        int n = o.ComponentCount;
        // Controls first, so their images show this frame's state.
        for (int i = 0; i < n; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsDestroyed || !c.enabled) continue;
            if (c is UiButton b) b.ApplyState();
            else if (c is UiSlider s) s.SyncVisuals();
        }
        for (int i = 0; i < n; i++)
        {
            if (o.GetComponentAt(i) is UiGraphic g && g.enabled && !g.IsDestroyed) Draw(g, scale);
        }
        // A scroll view shows its children only inside its own box.
        var clip = o.GetComponent<UiScrollView>();
        bool clipping = clip != null && clip.enabled && !clip.IsDestroyed;
        if (clipping)
        {
            var r = RectBox.Of(o).Rect.Scaled(scale);
            Raylib_cs.Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
        }
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), scale);
        if (clipping) Raylib_cs.Raylib.EndScissorMode();
    }

    static void Draw(UiGraphic g, float scale)
    {
        try { g.Draw(scale); }
        catch (Exception e)
        {
            // A broken widget must not take the rest of the screen with it.
            g.enabled = false;
            Log.Error($"drawing {g.GetType().Name} on '{g.sceneObject.name}' failed and it was switched off: {e}");
        }
    }

    /// <summary>Runs every component's GUI callback with <see cref="Gui"/> drawing.</summary>
    public static void DrawGuiPass(World world)
    {
        Gui.BeginPass();
        try { world.RunGuiPass(); }
        finally { Gui.EndPass(); }
    }

    public static void DrawToasts() => Toast.Draw();

    /// <summary>Frees the font atlases and the textures the UI uploaded; call before closing the window (a new window loads them again).</summary>
    public static void ReleaseGpu()
    {
        UiFont.ReleaseAll();
        UiTextures.ReleaseAll();
    }
}
