using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// A picture a <see cref="Camera"/> draws into (minimaps, screens in the world). It is a
/// <see cref="Texture"/>, so a material or the canvas can show it like any other: the image is stored
/// top row first, as uploaded pictures are, so no flipping is needed when drawing it. Its pixels live
/// on the GPU only (<see cref="Texture.pixels"/> is empty); the GPU targets are made the first time it
/// is drawn into or drawn.
/// <para>
/// Cameras draw into a frame buffer; what is shown is a plain texture holding the picture finished on
/// an earlier frame, copied over at the start of the next frame, when nothing is being drawn. Sampling
/// a frame buffer's own texture makes the software rasteriser flush and wait for the frame drawn so
/// far; this way a picture is a frame old and nothing waits.
/// </para>
/// </summary>
public sealed unsafe class RenderTexture : Texture
{
    static readonly List<RenderTexture> unshown = new();

    RenderTexture2D target;
    Texture2D shown;
    /// <summary>The frame whose drawing <see cref="target"/> holds and that is not shown yet; -1 when none.</summary>
    int unshownFrame = -1;

    public RenderTexture(int width, int height) : base(width, height, gpuOnly: true) { }

    /// <summary>
    /// Shows what was drawn at once, in the same frame, instead of a frame later: for a picture drawn
    /// just before the surface showing it (a mirror's), where a frame's lag would show as a wobble.
    /// Whoever samples it makes the rasteriser finish the picture first.
    /// </summary>
    public bool sampledWhileDrawn;

    void Ensure()
    {
        if (gpuGeneration == GpuContext.Generation && target.Id != 0) return;
        // The canvas may have made a plain texture for this picture before any camera drew into it.
        if (gpuGeneration == GpuContext.Generation && gpu.Id != 0 && gpu.Id != shown.Id) Raylib.UnloadTexture(gpu);
        target = Raylib.LoadRenderTexture(width, height);
        Filter(target.Texture);
        // a picture shown before any camera finished one is blank, not whatever the memory held
        var blank = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        blank.Data = Raylib.MemAlloc((uint)(width * height * 4));
        shown = Raylib.LoadTextureFromImage(blank);
        Raylib.MemFree(blank.Data);
        Filter(shown);
        unshownFrame = -1;
        gpuGeneration = GpuContext.Generation;
        gpu = shown;
        uploadedVersion = version; // nothing to upload: cameras fill it
    }

    void Filter(Texture2D t)
    {
        Raylib.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    /// <summary>The frame buffer a camera draws into during <paramref name="frame"/>; made on first use in the current window.</summary>
    internal RenderTexture2D DrawTarget(int frame)
    {
        Ensure();
        if (sampledWhileDrawn) return target;
        if (unshownFrame < 0) unshown.Add(this);
        unshownFrame = frame;
        return target;
    }

    /// <summary>
    /// Called at the start of a frame, before anything is drawn: pictures finished on earlier frames
    /// become the shown ones. All drawing of those frames is complete by then, so the copy waits for nothing.
    /// </summary>
    internal static void ShowFinished(int frame)
    {
        for (int i = unshown.Count - 1; i >= 0; i--)
        {
            var t = unshown[i];
            if (t.unshownFrame == frame) continue;
            t.CopyToShown();
            unshown[i] = unshown[^1];
            unshown.RemoveAt(unshown.Count - 1);
        }
    }

    void CopyToShown()
    {
        unshownFrame = -1;
        if (gpuGeneration != GpuContext.Generation || target.Id == 0 || !GpuContext.IsOpen) return;
        void* data = Rlgl.ReadTexturePixels(target.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (data == null) return;
        Rlgl.UpdateTexture(shown.Id, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, data);
        Raylib.MemFree(data);
    }

    /// <summary>The picture that is shown: never the one being drawn this frame.</summary>
    internal override Texture2D GetGpu()
    {
        Ensure();
        return sampledWhileDrawn ? target.Texture : shown;
    }

    /// <summary>The GPU id of the frame buffer's texture that cameras draw into (tests tell it from the shown one).</summary>
    internal uint DrawingId => target.Texture.Id;

    /// <summary>Frees the GPU targets (they are made again when next used).</summary>
    public void Release()
    {
        if (target.Id != 0 && gpuGeneration == GpuContext.Generation && GpuContext.IsOpen)
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadTexture(shown);
        }
        target = default;
        shown = default;
        gpu = default;
        if (unshownFrame >= 0) unshown.Remove(this);
        unshownFrame = -1;
    }
}
