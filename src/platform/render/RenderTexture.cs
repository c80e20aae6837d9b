using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// A picture a <see cref="Camera"/> draws into (minimaps, screens in the world). It is a
/// <see cref="Texture"/>, so a material or the canvas can show it like any other: the image is stored
/// top row first, as uploaded pictures are, so no flipping is needed when drawing it. Its pixels live
/// on the GPU only (<see cref="Texture.pixels"/> is empty); the GPU target is made the first time it is
/// drawn into or drawn.
/// </summary>
public sealed class RenderTexture : Texture
{
    RenderTexture2D target;

    public RenderTexture(int width, int height) : base(width, height, gpuOnly: true) { }

    /// <summary>The frame buffer to draw into; created on first use in the current window.</summary>
    internal RenderTexture2D Target
    {
        get
        {
            if (gpuGeneration != GpuContext.Generation || target.Id == 0)
            {
                // The canvas may have made a plain texture for this picture before any camera drew into it.
                if (gpuGeneration == GpuContext.Generation && gpu.Id != 0 && gpu.Id != target.Texture.Id) Raylib.UnloadTexture(gpu);
                target = Raylib.LoadRenderTexture(width, height);
                Raylib.SetTextureFilter(target.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(target.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                gpuGeneration = GpuContext.Generation;
            }
            gpu = target.Texture;
            uploadedVersion = version; // nothing to upload: cameras fill it
            return target;
        }
    }

    internal override Texture2D GetGpu() => Target.Texture;

    /// <summary>Frees the GPU target (it is made again when next used).</summary>
    public void Release()
    {
        if (target.Id != 0 && gpuGeneration == GpuContext.Generation && GpuContext.IsOpen) Raylib.UnloadRenderTexture(target);
        target = default;
        gpu = default;
    }
}
