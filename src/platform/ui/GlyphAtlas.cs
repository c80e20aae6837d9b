using Raylib_cs;

namespace Quadform.Platform.UI;

/// <summary>
/// Rasterised glyphs of one font face packed on shelves into a grey-and-alpha picture, uploaded to the
/// GPU (with mipmaps, so small sizes stay smooth) only when glyphs were added since the last draw.
/// </summary>
internal sealed class GlyphAtlas
{
    const int Padding = 3, Width = 1024, MaxHeight = 4096;

    byte[] pixels;
    int height = 256;
    int shelfX = Padding, shelfY = Padding, shelfHeight;
    bool dirty;
    Texture2D texture;
    bool uploaded;

    public GlyphAtlas() => pixels = NewPixels(Width, height);

    public int PixelWidth => Width;
    public int PixelHeight => height;

    static byte[] NewPixels(int w, int h)
    {
        var p = new byte[w * h * 2];
        // White everywhere, so mipmaps darken no edge; coverage goes into alpha.
        for (int i = 0; i < p.Length; i += 2) p[i] = 255;
        return p;
    }

    /// <summary>Finds room for a w × h bitmap; false when the atlas is full.</summary>
    public bool Reserve(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * Padding > Width) return false;
        if (shelfX + w + Padding > Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        while (shelfY + h + Padding > height)
        {
            if (height * 2 > MaxHeight) return false;
            Grow();
        }
        x = shelfX;
        y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    void Grow()
    {
        var bigger = NewPixels(Width, height * 2);
        Array.Copy(pixels, bigger, pixels.Length);
        pixels = bigger;
        height *= 2;
        dirty = true;
    }

    /// <summary>Rasterises the outline held by <paramref name="r"/> at (x, y).</summary>
    public void Put(GlyphRasterizer r, int x, int y)
    {
        r.Resolve(pixels.AsSpan((y * Width + x) * 2), Width * 2, 2, 1);
        dirty = true;
    }

    /// <summary>The GPU copy, brought up to date. Only called while a window is open.</summary>
    public unsafe Texture2D Texture()
    {
        if (!dirty && uploaded) return texture;
        if (uploaded) Raylib.UnloadTexture(texture);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        uploaded = true;
        dirty = false;
        return texture;
    }

    /// <summary>Frees the GPU copy (the window is closing); the pixels stay for the next window.</summary>
    public void Release()
    {
        if (uploaded) Raylib.UnloadTexture(texture);
        uploaded = false;
        dirty = true;
    }
}
