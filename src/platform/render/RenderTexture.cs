using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// A picture a <see cref="Camera"/> draws into (minimaps, screens in the world). It is a
/// <see cref="Texture"/>, so a material or the canvas can show it like any other: the image is stored
/// top row first, as uploaded pictures are, so no flipping is needed when drawing it. Its pixels live
/// on the GPU only (<see cref="Texture.pixels"/> is empty); the GPU targets are made the first time it
/// is drawn into or drawn.
/// <para>
/// Cameras draw into one of two frame buffers in turn; what is shown is the other one, holding the
/// picture finished on an earlier frame, so a picture is a frame old and sampling it never makes the
/// software rasteriser wait for the picture being drawn.
/// </para>
/// </summary>
public sealed unsafe class RenderTexture : Texture
{
    static readonly List<RenderTexture> unshown = new();

    RenderTexture2D first, second;
    /// <summary>Whether <see cref="second"/> holds the shown picture (else <see cref="first"/>).</summary>
    bool showingSecond;
    /// <summary>The frame whose drawing the back buffer holds and that is not shown yet; -1 when none.</summary>
    int unshownFrame = -1;

    public RenderTexture(int width, int height) : base(width, height, gpuOnly: true) { }

    /// <summary>
    /// Shows what was drawn at once, in the same frame, instead of a frame later: for a picture drawn
    /// just before the surface showing it (a mirror's), where a frame's lag would show as a wobble.
    /// Whoever samples it makes the rasteriser finish the picture first. Such a picture has one buffer.
    /// </summary>
    public bool sampledWhileDrawn;

    RenderTexture2D Shown => showingSecond ? second : first;
    RenderTexture2D Back => showingSecond ? first : second;

    void Ensure()
    {
        if (gpuGeneration == GpuContext.Generation && first.Id != 0) return;
        // The canvas may have made a plain texture for this picture before any camera drew into it.
        if (gpuGeneration == GpuContext.Generation && gpu.Id != 0) Raylib.UnloadTexture(gpu);
        first = Made();
        second = sampledWhileDrawn ? first : Made();
        showingSecond = false;
        unshownFrame = -1;
        gpuGeneration = GpuContext.Generation;
        gpu = first.Texture;
        uploadedVersion = version; // nothing to upload: cameras fill it
    }

    RenderTexture2D Made()
    {
        var t = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(t.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // a picture shown before any camera finished one is blank, not whatever the memory held
        // (uploaded rather than cleared: this may run while another picture is being drawn)
        void* zeros = Raylib.MemAlloc((uint)(width * height * 4));
        Rlgl.UpdateTexture(t.Texture.Id, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, zeros);
        Raylib.MemFree(zeros);
        return t;
    }

    /// <summary>The frame buffer a camera draws into during <paramref name="frame"/>; made on first use in the current window.</summary>
    internal RenderTexture2D DrawTarget(int frame)
    {
        Ensure();
        if (sampledWhileDrawn) return first;
        if (unshownFrame < 0) unshown.Add(this);
        unshownFrame = frame;
        return Back;
    }

    /// <summary>
    /// Called at the start of a frame, before anything is drawn: pictures finished on earlier frames
    /// become the shown ones, and the buffer they replace is the next one drawn into.
    /// </summary>
    internal static void ShowFinished(int frame)
    {
        for (int i = unshown.Count - 1; i >= 0; i--)
        {
            var t = unshown[i];
            if (t.unshownFrame == frame) continue;
            t.unshownFrame = -1;
            t.showingSecond = !t.showingSecond;
            t.gpu = t.Shown.Texture;
            unshown[i] = unshown[^1];
            unshown.RemoveAt(unshown.Count - 1);
        }
    }

    /// <summary>The picture that is shown: never the one being drawn this frame.</summary>
    internal override Texture2D GetGpu()
    {
        Ensure();
        return Shown.Texture;
    }

    /// <summary>The GPU id of the frame buffer's texture that cameras draw into next (tests tell it from the shown one).</summary>
    internal uint DrawingId => sampledWhileDrawn ? first.Texture.Id : Back.Texture.Id;

    /// <summary>Frees the GPU targets (they are made again when next used).</summary>
    public void Release()
    {
        if (first.Id != 0 && gpuGeneration == GpuContext.Generation && GpuContext.IsOpen)
        {
            Raylib.UnloadRenderTexture(first);
            if (second.Id != first.Id) Raylib.UnloadRenderTexture(second);
        }
        first = second = default;
        gpu = default;
        if (unshownFrame >= 0) unshown.Remove(this);
        unshownFrame = -1;
    }
}
