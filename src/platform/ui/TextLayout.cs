using System.Numerics;
using System.Text;
using Raylib_cs;
using Color = Quadform.Platform.Render.Color;

namespace Quadform.Platform.UI;

/// <summary>
/// A text broken into lines and kept as UTF-8, each line ending in a zero byte, ready for the
/// window library. It is measured again only when the text, size, width or font atlas changed,
/// so drawing the same text every frame allocates nothing.
/// </summary>
[Quadform.Platform.Core.CopiedPerInstance]
internal sealed class TextLayout
{
    internal const float DefaultLineSpacing = 1.2f;

    string? text;
    UiFont? font;
    float size, maxWidth, lineSpacing;
    bool wrap;
    int fontVersion = -1;

    byte[] utf8 = new byte[64];
    int used;
    int[] lineStart = new int[4];
    float[] lineWidth = new float[4];
    // Where each line sits in the source text (UTF-16 indices), so a typed prefix can be drawn.
    int[] lineFrom = new int[4], lineTo = new int[4];
    // Glyphs of a shaped font's text; null for fonts the window library draws by character.
    ShapedLines? shaped;

    public int LineCount { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineHeight => size * lineSpacing;

    /// <summary>Lays the text out in the caller's units; with <paramref name="load"/> the font atlas is brought up to date first.</summary>
    public void Update(string? newText, UiFont f, float newSize, float newMaxWidth, bool newWrap, float newLineSpacing, bool load)
    {
        newText ??= "";
        bool same = font == f && size == newSize && wrap == newWrap && lineSpacing == newLineSpacing
            && (!newWrap || maxWidth == newMaxWidth) && (ReferenceEquals(text, newText) || string.Equals(text, newText, StringComparison.Ordinal));
        if (same && !load && fontVersion == f.Version) return;
        if (same && load)
        {
            f.EnsureLoaded();
            if (fontVersion == f.Version) return;
        }
        if (!same) f.Require(newText);
        if (load) f.EnsureLoaded();
        text = newText; font = f; size = newSize; maxWidth = newMaxWidth; wrap = newWrap; lineSpacing = newLineSpacing;
        fontVersion = f.Version;
        Break();
    }

    void Break()
    {
        used = 0;
        LineCount = 0;
        Width = 0;
        if (font!.IsShaped)
        {
            BreakShaped();
            return;
        }
        var s = text.AsSpan();
        int begin = 0, lastSpace = -1;
        float w = 0, widthBeforeSpace = 0, widthAfterSpace = 0;
        for (int i = 0; i < s.Length;)
        {
            Rune.DecodeFromUtf16(s[i..], out var rune, out int len);
            len = Math.Max(1, len);
            int cp = rune.Value;
            if (cp == '\n' || cp == '\r')
            {
                Emit(begin, i, w);
                i += len;
                if (cp == '\r' && i < s.Length && s[i] == '\n') i++;
                begin = i; w = 0; lastSpace = -1;
                continue;
            }
            float adv = font!.Advance(cp) * size;
            if (wrap && w + adv > maxWidth && i > begin)
            {
                if (cp == ' ')
                {
                    // Break at this space and drop it.
                    Emit(begin, i, w);
                    i += len; begin = i; w = 0; lastSpace = -1;
                    continue;
                }
                if (lastSpace >= 0)
                {
                    Emit(begin, lastSpace, widthBeforeSpace);
                    begin = lastSpace + 1;
                    w -= widthAfterSpace;
                    if (w + adv > maxWidth && i > begin) { Emit(begin, i, w); begin = i; w = 0; }
                }
                else
                {
                    // One long word (or a script without spaces): break between characters.
                    Emit(begin, i, w);
                    begin = i; w = 0;
                }
                lastSpace = -1;
            }
            if (cp == ' ') { lastSpace = i; widthBeforeSpace = w; widthAfterSpace = w + adv; }
            w += adv;
            i += len;
        }
        Emit(begin, s.Length, w);
        Height = LineCount == 0 ? 0 : size + (LineCount - 1) * LineHeight;
    }

    void BreakShaped()
    {
        shaped ??= new ShapedLines();
        shaped.Layout(text!, font!, size, maxWidth, wrap);
        for (int i = 0; i < shaped.LineCount; i++) Emit(shaped.LineFrom(i), shaped.LineTo(i), shaped.LineWidth(i));
        Height = LineCount == 0 ? 0 : size + (LineCount - 1) * LineHeight;
    }

    void Emit(int from, int to, float width)
    {
        var part = text.AsSpan(from, to - from);
        int bytes = Encoding.UTF8.GetByteCount(part);
        if (used + bytes + 1 > utf8.Length) Array.Resize(ref utf8, Math.Max(utf8.Length * 2, used + bytes + 1));
        if (LineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, LineCount * 2);
            Array.Resize(ref lineWidth, LineCount * 2);
            Array.Resize(ref lineFrom, LineCount * 2);
            Array.Resize(ref lineTo, LineCount * 2);
        }
        lineStart[LineCount] = used;
        lineWidth[LineCount] = width;
        lineFrom[LineCount] = from;
        lineTo[LineCount] = to;
        LineCount++;
        used += Encoding.UTF8.GetBytes(part, utf8.AsSpan(used));
        utf8[used++] = 0;
        if (width > Width) Width = width;
    }

    /// <summary>The text of a line as laid out (for tests and tools).</summary>
    public string Line(int i) => Encoding.UTF8.GetString(utf8, lineStart[i], LineEnd(i) - lineStart[i]);

    public float LineWidthOf(int i) => lineWidth[i];

    /// <summary>
    /// UTF-8 bytes of line <paramref name="i"/> that fall within the first <paramref name="maxChars"/>
    /// characters (UTF-16 units) of the source text; a negative limit shows everything. A cut never
    /// splits a surrogate pair.
    /// </summary>
    public int VisibleBytes(int i, int maxChars)
    {
        int full = LineEnd(i) - lineStart[i];
        if (maxChars < 0 || maxChars >= lineTo[i]) return full;
        int chars = maxChars - lineFrom[i];
        if (chars <= 0) return 0;
        var part = text.AsSpan(lineFrom[i], chars);
        if (char.IsHighSurrogate(part[^1])) part = part[..^1];
        return Encoding.UTF8.GetByteCount(part);
    }

    /// <summary>The shown part of a line under a character limit (for tests and tools).</summary>
    public string VisibleLine(int i, int maxChars) => Encoding.UTF8.GetString(utf8, lineStart[i], VisibleBytes(i, maxChars));

    int LineEnd(int i) => i + 1 < LineCount ? lineStart[i + 1] - 1 : used - 1;

    /// <summary>Top-left of a line inside a rectangle of the layout's units.</summary>
    public Vector2 LinePosition(int i, Rect r, TextAlign align)
    {
        int col = (int)align % 3, row = (int)align / 3;
        float x = r.x + (r.width - lineWidth[i]) * col * 0.5f;
        float y = r.y + (r.height - Height) * row * 0.5f + i * LineHeight;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Draws into a rectangle of layout units, times <paramref name="scale"/> pixels per unit. Only the
    /// first <paramref name="maxChars"/> characters show when it is not negative; lines keep the
    /// places of the whole text, so typed words do not jump between lines.
    /// </summary>
    public unsafe void Draw(Rect r, TextAlign align, Color color, float scale, int maxChars = -1)
    {
        if (LineCount == 0 || color.a <= 0f || font == null || !font.IsLoaded) return;
        var c = UiTextures.Rl(color);
        if (font.IsShaped && shaped != null)
        {
            for (int i = 0; i < LineCount; i++)
                if (VisibleBytes(i, maxChars) > 0) shaped.DrawLine(i, LinePosition(i, r, align), scale, c, maxChars);
            return;
        }
        float px = size * scale;
        ref var native = ref font.Native;
        fixed (byte* p = utf8)
        {
            for (int i = 0; i < LineCount; i++)
            {
                int end = LineEnd(i);
                int shown = VisibleBytes(i, maxChars);
                if (shown == 0) continue;
                var at = LinePosition(i, r, align) * scale;
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                // A shortened line ends early for the library's call only; the byte comes back at once.
                int cut = lineStart[i] + shown;
                byte kept = p[cut];
                if (cut < end) p[cut] = 0;
                Raylib.DrawTextEx(native, (sbyte*)(p + lineStart[i]), at, px, 0f, c);
                p[cut] = kept;
            }
        }
    }
}
