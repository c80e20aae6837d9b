using Raylib_cs;

namespace Quadform.Platform.UI;

/// <summary>
/// The CPU side of a font atlas: the glyphs rasterised and packed into a picture with all its mipmap
/// levels, ready to upload. Nothing here touches the graphics context, so it can be made on another
/// thread while the window opens. The levels are 2 × 2 averages, as the graphics driver makes them.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    internal const int Padding = 4; // the window library's own padding between packed glyphs

    internal readonly int[] codepoints;
    internal readonly int pixelSize;
    internal GlyphInfo* glyphs;
    internal Rectangle* recs;
    internal Image image;

    FontAtlas(int[] codepoints, int pixelSize)
    {
        this.codepoints = codepoints;
        this.pixelSize = pixelSize;
    }

    /// <summary>The atlas of the sorted codepoints, or null when the file gives no glyphs.</summary>
    internal static FontAtlas? Build(string path, int pixelSize, int[] codepoints)
    {
        var file = File.ReadAllBytes(path);
        var a = new FontAtlas(codepoints, pixelSize);
        fixed (byte* f = file)
        fixed (int* c = codepoints)
            a.glyphs = Raylib.LoadFontData(f, file.Length, pixelSize, c, codepoints.Length, FontType.Default);
        if (a.glyphs == null) return null;
        Rectangle* r = null;
        var atlas = Raylib.GenImageFontAtlas(a.glyphs, &r, codepoints.Length, pixelSize, Padding, 0);
        a.recs = r;
        if (atlas.Data == null) { a.Dispose(); return null; }
        a.image = WithMipmaps(atlas);
        return a;
    }

    /// <summary>Uploads the picture and hands the glyphs over to a window-library font (which then owns them).</summary>
    internal Raylib_cs.Font Upload()
    {
        var font = new Raylib_cs.Font
        {
            BaseSize = pixelSize, GlyphCount = codepoints.Length, GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(image), Recs = recs, Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return font;
    }

    static int Levels(int w, int h)
    {
        int n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    static Image WithMipmaps(Image atlas)
    {
        int bpp = Raylib.GetPixelDataSize(1, 1, atlas.Format);
        int levels = Levels(atlas.Width, atlas.Height);
        long total = 0;
        for (int i = 0, w = atlas.Width, h = atlas.Height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * bpp;
        var data = (byte*)Raylib.MemAlloc((uint)total);
        long level0 = (long)atlas.Width * atlas.Height * bpp;
        Buffer.MemoryCopy(atlas.Data, data, total, level0);
        Raylib.MemFree(atlas.Data);
        byte* src = data;
        for (int i = 1, w = atlas.Width, h = atlas.Height; i < levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* dst = src + (long)w * h * bpp;
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                    for (int c = 0; c < bpp; c++)
                    {
                        int sum = src[(y0 * w + x0) * bpp + c] + src[(y0 * w + x1) * bpp + c] + src[(y1 * w + x0) * bpp + c] + src[(y1 * w + x1) * bpp + c];
                        dst[(y * nw + x) * bpp + c] = (byte)((sum + 2) / 4);
                    }
                }
            src = dst;
            w = nw; h = nh;
        }
        return new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
    }

    public void Dispose()
    {
        if (glyphs != null) Raylib.UnloadFontData(glyphs, codepoints.Length);
        if (recs != null) Raylib.MemFree(recs);
        if (image.Data != null) Raylib.MemFree(image.Data);
        glyphs = null;
        recs = null;
        image.Data = null;
    }
}
