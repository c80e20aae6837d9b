using System.Globalization;
using System.Text;
using HB = HarfBuzzSharp;

namespace Quadform.Platform.UI;

/// <summary>
/// A text shaped by HarfBuzz into positioned glyphs (by glyph index, so conjuncts, vowel signs and
/// stacked marks come out as the font means them) and broken into lines. Each run of characters
/// goes to the first font of the chain that has them. Shaping happens only when the text, size,
/// width or font changes; drawing the result allocates nothing.
/// </summary>
internal sealed class ShapedLines
{
    /// <summary>Size of the em against the line size, and baseline below the line's top: the same as the interface's default font.</summary>
    public const float EmPerSize = 0.859f, BaselinePerSize = 0.797f;

    // Per glyph, in layout units: the pen before it, its advance and its offsets; the text index it came from.
    ShapedFace[] face = new ShapedFace[16];
    uint[] id = new uint[16];
    float[] pen = new float[16], adv = new float[16], dx = new float[16], dy = new float[16];
    int[] cluster = new int[16];
    GlyphSlot[] slot = new GlyphSlot[16];
    int count;
    bool rasterised;

    // Per line: its glyphs and its place in the text.
    int[] lineFirst = new int[4], lineEnd = new int[4], lineFrom = new int[4], lineTo = new int[4];
    float[] lineWidth = new float[4];

    public int LineCount { get; private set; }
    public int GlyphCount => count;
    float emSize;

    static readonly HB.Buffer buffer = new();
    static long layouts;

    /// <summary>How many texts have been shaped since the program started (tests check that steady frames shape nothing).</summary>
    public static long LayoutCount => Interlocked.Read(ref layouts);
    static readonly List<ShapedFace> chain = new();

    public int LineFrom(int i) => lineFrom[i];
    public int LineTo(int i) => lineTo[i];
    public float LineWidth(int i) => lineWidth[i];

    public uint GlyphId(int i) => id[i];
    public int Cluster(int i) => cluster[i];
    public float GlyphPen(int i) => pen[i];
    public float GlyphOffsetY(int i) => dy[i];
    public float GlyphOffsetX(int i) => dx[i];
    public float GlyphAdvance(int i) => adv[i];
    internal ShapedFace GlyphFace(int i) => face[i];

    /// <summary>Shapes and breaks <paramref name="text"/>; lines wider than <paramref name="maxWidth"/> break between words, or between clusters when a word alone is too wide.</summary>
    public void Layout(string text, UiFont font, float size, float maxWidth, bool wrap)
    {
        Interlocked.Increment(ref layouts);
        count = 0;
        LineCount = 0;
        rasterised = false;
        emSize = size * EmPerSize;
        lock (buffer)
        {
            font.FaceChain(chain);
            int start = 0;
            for (int i = 0; i <= text.Length; i++)
            {
                if (i < text.Length && text[i] != '\n') continue;
                int end = i > start && text[i - 1] == '\r' ? i - 1 : i;
                int first = count;
                ShapeParagraph(text, start, end);
                Break(text, first, start, end, maxWidth, wrap);
                start = i + 1;
            }
        }
    }

    void ShapeParagraph(string text, int from, int to)
    {
        float x = 0;
        int runStart = from;
        ShapedFace? runFace = null;
        for (int i = from; i < to;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, to - i), out var rune, out int len);
            len = Math.Max(1, len);
            // Spaces, marks and joiners stay with the run they are in, so a cluster is never split between fonts.
            bool joins = runFace != null && (rune.Value == ' ' || IsMark(rune));
            var f = joins ? runFace! : Pick(rune.Value);
            if (runFace != null && f != runFace)
            {
                x = ShapeRun(text, runStart, i - runStart, runFace, x);
                runStart = i;
            }
            runFace = f;
            i += len;
        }
        if (runFace != null && to > runStart) ShapeRun(text, runStart, to - runStart, runFace, x);
    }

    static bool IsMark(Rune r)
    {
        var c = Rune.GetUnicodeCategory(r);
        return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }

    static ShapedFace Pick(int cp)
    {
        for (int i = 0; i < chain.Count; i++)
            if (chain[i].HasGlyph(cp)) return chain[i];
        return chain[0];
    }

    float ShapeRun(string text, int start, int length, ShapedFace f, float x)
    {
        var hb = f.Font;
        if (hb == null)
        {
            // The font could not be opened: keep the text's room with plain advances and draw nothing.
            for (int i = start; i < start + length; i++) x = Add(f, 0, i, x, emSize * 0.55f, 0, 0);
            return x;
        }
        buffer.ClearContents();
        buffer.AddUtf16(text.AsSpan(), start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = HB.Direction.LeftToRight;
        hb.Shape(buffer, []);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float k = emSize / f.UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
            x = Add(f, infos[i].Codepoint, (int)infos[i].Cluster, x, positions[i].XAdvance * k, positions[i].XOffset * k, positions[i].YOffset * k);
        return x;
    }

    float Add(ShapedFace f, uint glyph, int textIndex, float x, float advance, float offsetX, float offsetY)
    {
        if (count == id.Length)
        {
            int n = count * 2;
            Array.Resize(ref face, n); Array.Resize(ref id, n); Array.Resize(ref pen, n); Array.Resize(ref adv, n);
            Array.Resize(ref dx, n); Array.Resize(ref dy, n); Array.Resize(ref cluster, n); Array.Resize(ref slot, n);
        }
        face[count] = f; id[count] = glyph; pen[count] = x; adv[count] = advance;
        dx[count] = offsetX; dy[count] = offsetY; cluster[count] = textIndex; slot[count] = default;
        count++;
        return x + advance;
    }

    void Break(string text, int first, int from, int to, float maxWidth, bool wrap)
    {
        int end = count;
        int ls = first, wordStart = -1;
        for (int i = first; i < end; i++)
        {
            int c = cluster[i];
            bool space = text[c] == ' ';
            bool boundary = i > ls && cluster[i] != cluster[i - 1];
            if (boundary && !space && c > 0 && text[c - 1] == ' ') wordStart = i;
            if (!wrap || space || !boundary || pen[i] + adv[i] - pen[ls] <= maxWidth) continue;
            int brk = wordStart > ls ? wordStart : i;
            Emit(text, ls, brk, from, end);
            ls = brk;
            wordStart = -1;
            i = brk - 1; // look again from the new line's start
        }
        Emit(text, ls, end, from, end, to);
    }

    void Emit(string text, int firstGlyph, int endGlyph, int paragraphFrom, int paragraphEnd, int paragraphTo = -1)
    {
        int last = endGlyph;
        while (last > firstGlyph && text[cluster[last - 1]] == ' ') last--;
        if (LineCount == lineFirst.Length)
        {
            int n = LineCount * 2;
            Array.Resize(ref lineFirst, n); Array.Resize(ref lineEnd, n); Array.Resize(ref lineFrom, n);
            Array.Resize(ref lineTo, n); Array.Resize(ref lineWidth, n);
        }
        lineFirst[LineCount] = firstGlyph;
        lineEnd[LineCount] = last;
        lineFrom[LineCount] = firstGlyph < paragraphEnd ? cluster[firstGlyph] : paragraphFrom;
        lineTo[LineCount] = last < paragraphEnd && last < endGlyph ? cluster[last]
            : endGlyph < paragraphEnd ? cluster[endGlyph] : paragraphTo >= 0 ? paragraphTo : lineFrom[LineCount];
        lineWidth[LineCount] = last > firstGlyph ? pen[last - 1] + adv[last - 1] - pen[firstGlyph] : 0;
        LineCount++;
    }

    /// <summary>Rasterises every glyph into its font's atlas (on first draw only).</summary>
    void Rasterise()
    {
        for (int i = 0; i < count; i++) slot[i] = face[i].IsLoaded ? face[i].Slot(id[i]) : default;
        rasterised = true;
    }

    /// <summary>
    /// Draws line <paramref name="line"/> with its top-left at <paramref name="at"/> (layout units), times
    /// <paramref name="scale"/> pixels per unit; glyphs from text index <paramref name="maxChars"/> on are left out when it is not negative.
    /// </summary>
    public void DrawLine(int line, System.Numerics.Vector2 at, float scale, Raylib_cs.Color color, int maxChars)
    {
        if (!rasterised) Rasterise();
        float bakeToLayout = emSize / ShapedFace.BakeEm;
        float baseline = at.Y + emSize / EmPerSize * BaselinePerSize;
        float origin = pen[lineFirst[line]];
        for (int i = lineFirst[line]; i < lineEnd[line]; i++)
        {
            if (maxChars >= 0 && cluster[i] >= maxChars) break;
            var s = slot[i];
            if (s.IsEmpty) continue;
            float x = at.X + pen[i] - origin + dx[i] + s.left * bakeToLayout;
            float y = baseline - dy[i] - s.top * bakeToLayout;
            var dst = new Raylib_cs.Rectangle(x * scale, y * scale, s.width * bakeToLayout * scale, s.height * bakeToLayout * scale);
            var src = new Raylib_cs.Rectangle(s.x, s.y, s.width, s.height);
            Raylib_cs.Raylib.DrawTexturePro(face[i].Texture(), src, dst, System.Numerics.Vector2.Zero, 0f, color);
        }
    }
}
