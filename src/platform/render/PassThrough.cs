using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// The spare picture a camera with <see cref="Camera.copyThrough"/> draws into, and the plain copy of
/// frame buffers that hands it on to the camera's output unchanged.
/// </summary>
internal static class PassThrough
{
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColourBuffer = 0x4000;

    static RenderTexture? spare;

    // the binding's own declaration of this call takes no arguments; the library's takes the two rectangles' corners and the buffers
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>A w × h picture to draw into, made again when the size changes.</summary>
    internal static RenderTexture Spare(int w, int h)
    {
        if (spare == null || spare.width != w || spare.height != h)
        {
            spare?.Release();
            spare = new RenderTexture(w, h) { name = "pass-through", sampledWhileDrawn = true, smooth = false };
        }
        return spare;
    }

    /// <summary>
    /// Copies the colours of frame buffer <paramref name="from"/> into <paramref name="to"/> (0 is the
    /// screen) pixel for pixel; <paramref name="upsideDown"/> when one of them stores its top row first
    /// and the other its bottom row first.
    /// </summary>
    internal static void Copy(uint from, uint to, int w, int h, bool upsideDown)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // a destination from row h down to row 0 turns the rows over
        if (upsideDown) Blit(0, 0, w, h, 0, h, w, 0, ColourBuffer);
        else Blit(0, 0, w, h, 0, 0, w, h, ColourBuffer);
        Rlgl.DisableFramebuffer();
    }

    internal static void Unload()
    {
        spare?.Release();
        spare = null;
    }
}
