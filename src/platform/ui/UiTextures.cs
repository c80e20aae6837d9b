using Raylib_cs;
using Color = Quadform.Platform.Render.Color;
using Quadform.Platform.Render;
using Texture = Quadform.Platform.Render.Texture;

namespace Quadform.Platform.UI;

/// <summary>Gives a texture its GPU copy on first use and refreshes it after its pixels changed.</summary>
internal static class UiTextures
{
    // What this layer uploaded, so a closing window can free it; weak, so textures can still be collected.
    static readonly List<WeakReference<Texture>> uploaded = new();

    internal static Texture2D Gpu(Texture t)
    {
        bool fresh = t.gpu.Id == 0 || t.gpuGeneration != GpuContext.Generation;
        var gpu = t.GetGpu(); // render textures hand over their frame buffer
        if (fresh && t is not RenderTexture) Track(t);
        return gpu;
    }

    static void Track(Texture t)
    {
        if (uploaded.Count >= 64 && (uploaded.Count & (uploaded.Count - 1)) == 0)
            uploaded.RemoveAll(w => !w.TryGetTarget(out _));
        uploaded.Add(new WeakReference<Texture>(t));
    }

    /// <summary>Frees the GPU copies made here; they are made again if a window draws them.</summary>
    internal static void ReleaseAll()
    {
        foreach (var w in uploaded)
        {
            if (!w.TryGetTarget(out var t) || t.gpu.Id == 0) continue;
            Raylib.UnloadTexture(t.gpu);
            t.gpu = default;
            t.uploadedVersion = -1;
        }
        uploaded.Clear();
    }

    internal static Raylib_cs.Color Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
