using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// A picture held as RGBA8 pixels (row 0 at the top). The GPU copy is made the first time a window
/// draws it, so textures can be created and inspected in headless runs.
/// </summary>
public class Texture
{
    public readonly int width, height;
    /// <summary>width × height × 4 bytes, RGBA, rows top to bottom (empty for a <see cref="RenderTexture"/>, whose pixels live on the GPU only).</summary>
    public readonly byte[] pixels;
    public string name = "";
    /// <summary>Bumped when pixels change so the GPU copy is refreshed.</summary>
    public int version;
    /// <summary>Bilinear filtering when true, nearest pixel when false (pixel art).</summary>
    public bool smooth = true;
    /// <summary>Whether texture coordinates outside 0..1 wrap around (tiled ground) or clamp to the edge.</summary>
    public bool repeat = true;
    internal Texture2D gpu;
    internal int uploadedVersion = -1;
    internal int gpuGeneration;
    // The drawn part (see PaintedBounds), worked out again only after the pixels changed.
    internal PaintedBounds painted;
    internal int paintedVersion = -1;

    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        pixels = rgba ?? new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    /// <summary>For pictures that may exist on the GPU only.</summary>
    private protected Texture(int width, int height, bool gpuOnly)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        pixels = gpuOnly ? [] : new byte[width * height * 4];
    }

    public static Texture Solid(Color c, int size = 4)
    {
        var t = new Texture(size, size);
        for (int i = 0; i < t.pixels.Length; i += 4)
        {
            t.pixels[i] = c.R8; t.pixels[i + 1] = c.G8; t.pixels[i + 2] = c.B8; t.pixels[i + 3] = c.A8;
        }
        return t;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = c.R8; pixels[i + 1] = c.G8; pixels[i + 2] = c.B8; pixels[i + 3] = c.A8;
    }

    /// <summary>
    /// The texels that can show anything when the picture is drawn filtered: those with some alpha,
    /// grown by one texel for the filter's reach. Everything outside samples only clear texels.
    /// </summary>
    internal PaintedBounds Painted
    {
        get
        {
            if (paintedVersion != version) { painted = PaintedBounds.Of(this); paintedVersion = version; }
            return painted;
        }
    }

    /// <summary>Call after changing pixels.</summary>
    public void Apply() => version++;

    /// <summary>
    /// The GPU texture to draw with, uploaded or refreshed as needed. Only call while a window is open,
    /// on its thread. Every drawing layer (meshes, the canvas) should go through this.
    /// </summary>
    internal virtual unsafe Texture2D GetGpu()
    {
        if (gpuGeneration != GpuContext.Generation) { gpu = default; uploadedVersion = -1; gpuGeneration = GpuContext.Generation; }
        if (uploadedVersion == version && gpu.Id != 0) return gpu;
        fixed (byte* p = pixels)
        {
            if (gpu.Id == 0)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            }
            else Raylib.UpdateTexture(gpu, p);
        }
        uploadedVersion = version;
        return gpu;
    }
}
