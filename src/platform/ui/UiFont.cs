using System.Text;
using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.UI;

/// <summary>
/// A TrueType font for UI text. The window library bakes only the characters asked for into its
/// atlas, so the font keeps the set every text has needed and rebuilds the atlas once when a text
/// brings a new one. Headless runs never load it and measure with approximate widths.
/// A <see cref="Shaped"/> font instead shapes its texts with HarfBuzz and draws glyphs by index from
/// atlases of its own (scripts whose letters change shape by their neighbours, such as Devanagari and
/// Thai); it measures the same headless as in a window, and lends characters it lacks from its fallback.
/// </summary>
public sealed class UiFont
{
    /// <summary>Glyphs are baked at this many pixels and scaled (with mipmaps) to the drawn size.</summary>
    public readonly int pixelSize;
    public readonly string path;
    readonly HashSet<int> codepoints = new();
    readonly Dictionary<int, float> advances = new();
    Raylib_cs.Font font;
    bool hasFont, ownsFont, dirty = true, failedOnce;
    Task<FontAtlas?>? prepared;
    float fallbackAdvance = 0.55f;
    readonly bool shaped;
    /// <summary>Where a shaped font finds the characters it has no glyph for.</summary>
    public readonly UiFont? fallback;
    ShapedFace? face;

    /// <summary>Bumped whenever the atlas was rebuilt, so laid-out texts measure again.</summary>
    public int Version { get; private set; }
    public bool IsLoaded => hasFont;
    public bool IsShaped => shaped;
    public int CodepointCount => codepoints.Count;

    static UiFont? regular, bold;
    static readonly List<UiFont> withAtlas = new();

    /// <summary>Where the game's fonts are installed beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static UiFont Regular => regular ??= new UiFont(Path.Combine(Folder, "DejaVuSans.ttf"));
    public static UiFont Bold => bold ??= new UiFont(Path.Combine(Folder, "DejaVuSans-Bold.ttf"));

    public UiFont(string path, int pixelSize = 48)
    {
        this.path = path;
        this.pixelSize = Math.Clamp(pixelSize, 8, 256);
        // Printable ASCII and Latin-1 cover most texts; others are added as texts need them.
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var c in "–—‘’“”…•€←↑→↓×÷✓") codepoints.Add(c);
    }

    /// <summary>A font drawn through shaping; characters it lacks come from <paramref name="fallback"/> and its own fallbacks.</summary>
    public static UiFont Shaped(string path, UiFont? fallback = null) => new(path, fallback);

    UiFont(string path, UiFont? fallback) : this(path)
    {
        shaped = true;
        this.fallback = fallback;
    }

    /// <summary>The file opened for shaping (also for plain fonts, whose glyph coverage it tells).</summary>
    internal ShapedFace Face => face ??= ShapedFace.Open(path);

    /// <summary>The faces a shaped text looks in, this font's first.</summary>
    internal void FaceChain(List<ShapedFace> into)
    {
        into.Clear();
        for (var f = this; f != null && into.Count < 8; f = f.fallback) into.Add(f.Face);
    }

    /// <summary>
    /// How many glyphs of a text come out as the font's missing-glyph box after shaping, looking in the
    /// fallbacks too (line breaks aside). Zero means the text draws whole in this font.
    /// </summary>
    public int MissingGlyphs(string text)
    {
        var lines = new ShapedLines();
        lines.Layout(text, this, 24, float.MaxValue, false);
        int missing = 0;
        for (int i = 0; i < lines.GlyphCount; i++)
        {
            char c = text[lines.Cluster(i)];
            if (lines.GlyphId(i) == 0 && c != '\n' && c != '\r') missing++;
        }
        return missing;
    }

    /// <summary>How many texts have been shaped so far; an unchanged text is shaped once, not every frame.</summary>
    public static long ShapedLayouts => ShapedLines.LayoutCount;

    /// <summary>The glyphs a text shapes to in this font and its fallbacks, in order (one line, for tests and tools).</summary>
    public ShapedGlyph[] Glyphs(string text, float size)
    {
        var lines = new ShapedLines();
        lines.Layout(text, this, size, float.MaxValue, false);
        var glyphs = new ShapedGlyph[lines.GlyphCount];
        for (int i = 0; i < glyphs.Length; i++)
            glyphs[i] = new ShapedGlyph(lines.GlyphId(i), lines.Cluster(i), lines.GlyphPen(i) + lines.GlyphOffsetX(i), lines.GlyphOffsetY(i),
                lines.GlyphAdvance(i), lines.GlyphFace(i).path);
        return glyphs;
    }

    /// <summary>Adds the characters of a text to the set; the atlas is rebuilt before the next draw if any was new.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (shaped) return;
        for (int i = 0; i < text.Length;)
        {
            System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += Math.Max(1, used);
            int cp = rune.Value;
            if (cp >= 32 && codepoints.Add(cp)) dirty = true;
        }
    }

    /// <summary>Advance of a character per unit of font size.</summary>
    internal float Advance(int cp)
    {
        if (!hasFont) return Approximate(cp);
        return advances.TryGetValue(cp, out var a) ? a : fallbackAdvance;
    }

    internal ref Raylib_cs.Font Native => ref font;

    /// <summary>Width and height of a text at a size, without wrapping.</summary>
    public System.Numerics.Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (shaped)
        {
            var shapedLines = new ShapedLines();
            shapedLines.Layout(text.ToString(), this, size, float.MaxValue, false);
            float widestLine = 0;
            for (int i = 0; i < shapedLines.LineCount; i++) widestLine = MathF.Max(widestLine, shapedLines.LineWidth(i));
            return new(widestLine, size + (shapedLines.LineCount - 1) * size * TextLayout.DefaultLineSpacing);
        }
        float w = 0, widest = 0;
        int lines = 1;
        for (int i = 0; i < text.Length;)
        {
            System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += Math.Max(1, used);
            if (rune.Value == '\n') { widest = MathF.Max(widest, w); w = 0; lines++; continue; }
            w += Advance(rune.Value) * size;
        }
        return new(MathF.Max(widest, w), size + (lines - 1) * size * TextLayout.DefaultLineSpacing);
    }

    static float Approximate(int cp)
    {
        if (cp == ' ') return 0.32f;
        if (cp >= 0x1100 && IsWide(cp)) return 1f;
        if (cp is 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';') return 0.3f;
        if (cp is 'm' or 'w' or 'M' or 'W') return 0.85f;
        return cp >= 'A' && cp <= 'Z' ? 0.68f : 0.58f;
    }

    static bool IsWide(int cp) =>
        (cp >= 0x1100 && cp <= 0x115F) || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3)
        || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0x20000 && cp <= 0x3FFFD);

    int[] SortedCodepoints()
    {
        var cps = new int[codepoints.Count];
        codepoints.CopyTo(cps);
        Array.Sort(cps);
        return cps;
    }

    /// <summary>
    /// Starts rasterising the atlas of the characters known so far on another thread (call while the
    /// window opens); the first draw then only uploads it, unless texts have brought new characters.
    /// </summary>
    public void PrepareInBackground()
    {
        if (shaped || hasFont || prepared != null || !IsReadable(quiet: true)) return;
        var cps = SortedCodepoints();
        prepared = Task.Run(() => FontAtlas.Build(path, pixelSize, cps));
    }

    bool IsReadable(bool quiet)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext != ".ttf" && ext != ".otf") { if (!quiet) Fail($"font '{path}' is not a .ttf or .otf file; the window library cannot read it"); return false; }
        if (!File.Exists(path)) { if (!quiet) Fail($"font '{path}' was not found"); return false; }
        return true;
    }

    /// <summary>The atlas made ahead if it holds exactly these characters, else one made now.</summary>
    FontAtlas? AtlasOf(int[] cps)
    {
        var ahead = prepared;
        prepared = null;
        if (ahead != null)
        {
            FontAtlas? a = null;
            try { a = ahead.Result; }
            catch (AggregateException) { } // made again below, and reported there if it fails again
            if (a != null && a.codepoints.AsSpan().SequenceEqual(cps)) return a;
            a?.Dispose();
        }
        try { return FontAtlas.Build(path, pixelSize, cps); }
        catch (IOException) { return null; }
    }

    /// <summary>Loads or rebuilds the atlas when needed. Only called while a window is open.</summary>
    internal unsafe void EnsureLoaded()
    {
        if (!dirty) return;
        dirty = false;
        if (shaped)
        {
            // Shaped glyphs come from atlases of their own, filled as texts are drawn.
            hasFont = true;
            if (!withAtlas.Contains(this)) withAtlas.Add(this);
            return;
        }
        var cps = SortedCodepoints();
        Raylib_cs.Font loaded = default;
        if (IsReadable(quiet: false))
        {
            using var atlas = AtlasOf(cps);
            if (atlas != null) loaded = atlas.Upload();
            if (loaded.Texture.Id == 0)
            {
                Fail($"font '{path}' could not be loaded; using the built-in font");
                if (loaded.Glyphs != null) Raylib.UnloadFont(loaded);
                loaded = default;
            }
        }
        if (hasFont && ownsFont) Raylib.UnloadFont(font);
        if (loaded.Texture.Id != 0)
        {
            font = loaded;
            ownsFont = true;
            // the atlas comes with its mipmap levels: text is mostly drawn smaller than it is baked
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            font = Raylib.GetFontDefault();
            ownsFont = false;
        }
        hasFont = true;
        if (!withAtlas.Contains(this)) withAtlas.Add(this);
        ReadAdvances();
        Version++;
    }

    /// <summary>Frees every font atlas (before the window closes); they are rebuilt if a window draws again.</summary>
    internal static void ReleaseAll()
    {
        for (int i = 0; i < withAtlas.Count; i++) withAtlas[i].Release();
        withAtlas.Clear();
        ShapedFace.ReleaseAll();
    }

    void Release()
    {
        if (!hasFont) return;
        if (shaped)
        {
            hasFont = false;
            dirty = true;
            return;
        }
        if (ownsFont) Raylib.UnloadFont(font);
        font = default;
        hasFont = ownsFont = false;
        dirty = true;
        Version++;
    }

    void Fail(string message)
    {
        // Once is enough: a rebuild for new characters would only repeat it.
        if (failedOnce) return;
        failedOnce = true;
        Log.Error(message);
    }

    unsafe void ReadAdvances()
    {
        advances.Clear();
        float inv = 1f / Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
            advances[g.Value] = adv * inv;
        }
        // Characters missing from the atlas are drawn as '?'.
        fallbackAdvance = advances.TryGetValue('?', out var q) ? q : 0.55f;
    }
}
