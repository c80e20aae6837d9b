using System.Text;
using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.UI;

/// <summary>
/// A TrueType font for UI text. The window library bakes only the characters asked for into its
/// atlas, so the font keeps the set every text has needed and rebuilds the atlas once when a text
/// brings a new one. Headless runs never load it and measure with approximate widths.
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

    /// <summary>Bumped whenever the atlas was rebuilt, so laid-out texts measure again.</summary>
    public int Version { get; private set; }
    public bool IsLoaded => hasFont;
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

    /// <summary>Adds the characters of a text to the set; the atlas is rebuilt before the next draw if any was new.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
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
        if (hasFont || prepared != null || !IsReadable(quiet: true)) return;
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
    }

    void Release()
    {
        if (!hasFont) return;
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
