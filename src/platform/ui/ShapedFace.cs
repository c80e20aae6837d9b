using Quadform.Platform.Core;
using HB = HarfBuzzSharp;

namespace Quadform.Platform.UI;

/// <summary>
/// One font file opened for shaping: HarfBuzz's face and font, and an atlas of the glyphs drawn so far,
/// keyed by glyph index. Each file is opened once and shared by every font that uses it.
/// </summary>
internal sealed class ShapedFace
{
    /// <summary>Glyphs are rasterised with an em of this many pixels and scaled (with mipmaps) to the drawn size.</summary>
    public const float BakeEm = 64f;

    public readonly string path;
    readonly HB.Blob? blob;
    readonly HB.Face? face;
    readonly HB.Font? font;
    readonly Dictionary<uint, GlyphSlot> slots = new();
    readonly GlyphAtlas atlas = new();
    bool atlasFull;

    public int UnitsPerEm { get; }
    public bool IsLoaded => font != null;

    static readonly Dictionary<string, ShapedFace> open = new();
    static readonly GlyphRasterizer raster = new();

    ShapedFace(string path)
    {
        this.path = path;
        UnitsPerEm = 1000;
        if (!File.Exists(path))
        {
            Log.Error($"font '{path}' was not found");
            return;
        }
        blob = HB.Blob.FromFile(path);
        if (blob.FaceCount < 1)
        {
            Log.Error($"font '{path}' holds no font face");
            return;
        }
        face = new HB.Face(blob, 0);
        UnitsPerEm = Math.Max(16, face.UnitsPerEm);
        font = new HB.Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public static ShapedFace Open(string path)
    {
        lock (open)
        {
            if (!open.TryGetValue(path, out var f)) open[path] = f = new ShapedFace(path);
            return f;
        }
    }

    internal HB.Font? Font => font;

    /// <summary>Whether the font has a glyph of its own for a code point.</summary>
    public bool HasGlyph(int codepoint) => font != null && font.TryGetNominalGlyph((uint)codepoint, out var g) && g != 0;

    /// <summary>The atlas place of a glyph, rasterising it on first use.</summary>
    public GlyphSlot Slot(uint glyph)
    {
        if (slots.TryGetValue(glyph, out var slot)) return slot;
        slot = Rasterise(glyph);
        slots[glyph] = slot;
        return slot;
    }

    GlyphSlot Rasterise(uint glyph)
    {
        if (font == null || !font.TryGetGlyphExtents(glyph, out var e) || e.Width == 0 || e.Height == 0) return default;
        float s = BakeEm / UnitsPerEm;
        // Extents: bearing to the left edge and the top, width rightwards, height downwards (negative).
        int left = (int)MathF.Floor(e.XBearing * s) - 1;
        int top = (int)MathF.Ceiling(e.YBearing * s) + 1;
        int right = (int)MathF.Ceiling((e.XBearing + e.Width) * s) + 1;
        int bottom = (int)MathF.Floor((e.YBearing + e.Height) * s) - 1;
        int w = right - left, h = top - bottom;
        if (w <= 0 || h <= 0 || w > 512 || h > 512) return default;
        if (atlasFull || !atlas.Reserve(w, h, out int x, out int y))
        {
            if (!atlasFull) Log.Warn($"the glyph atlas of '{Path.GetFileName(path)}' is full; further glyphs are left out");
            atlasFull = true;
            return default;
        }
        raster.Begin(w, h, s, -left, top);
        HarfBuzzDraw.Outline(font, glyph, raster);
        atlas.Put(raster, x, y);
        return new GlyphSlot((short)x, (short)y, (short)w, (short)h, left, top);
    }

    public Raylib_cs.Texture2D Texture() => atlas.Texture();

    /// <summary>Frees the atlases' GPU copies before the window closes.</summary>
    public static void ReleaseAll()
    {
        lock (open)
            foreach (var f in open.Values) f.atlas.Release();
    }
}
