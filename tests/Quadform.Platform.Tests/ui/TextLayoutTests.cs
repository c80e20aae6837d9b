/*
 * Checks how text is split into lines, measured, aligned and cached, without loading a font file.
 * Lay runs one layout at size 20 with a line factor of 1.2, and Lines reads the result back as
 * strings. Widths are taken from the same font's Measure and not written as numbers, so the
 * expected breaks do not depend on particular glyph sizes. The last test goes through a text
 * component, where the box supplies the width.
 */
using System.Numerics;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.UI;

public class TextLayoutTests
{
    static UiFont NewFont() => new("/nowhere/never-loaded.ttf");

    /// <summary>
    /// Lines are 20 × 1.2 = 24 units apart. Pass the font used for measuring when the width is
    /// derived from it; otherwise a new one is made.
    /// </summary>
    static TextLayout Lay(string text, float width, bool wrap = true, UiFont? font = null)
    {
        var l = new TextLayout();
        l.Update(text, font ?? NewFont(), 20f, width, wrap, 1.2f, load: false);
        return l;
    }

    static string[] Lines(TextLayout l)
    {
        var lines = new string[l.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = l.Line(i);
        return lines;
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_within_the_width()
    {
        var font = NewFont();
        float word = font.Measure("aaaa", 20).X;
        // A width of 2.2 words holds two words and the space between them but not three. The space
        // at the break belongs to neither line.
        var l = Lay("aaaa aaaa aaaa\naaaa", word * 2.2f, font: font);
        Assert.Equal(["aaaa aaaa", "aaaa", "aaaa"], Lines(l));
        for (int i = 0; i < l.LineCount; i++) Assert.True(l.LineWidthOf(i) <= word * 2.2f);
        // The first line counts with its font size and each further one adds 24, so three lines
        // are 68 high.
        Assert.Equal(20f + 2 * 24f, l.Height, 3);
        Assert.Equal(["aaaa aaaa aaaa", "aaaa"], Lines(Lay("aaaa aaaa aaaa\naaaa", word * 2.2f, wrap: false, font: font)));
    }

    [Fact]
    public void Words_longer_than_the_line_and_scripts_without_spaces_break_between_characters()
    {
        var font = NewFont();
        float a = font.Measure("a", 20).X;
        Assert.Equal(["aaa", "aaa", "a"], Lines(Lay("aaaaaaa", a * 3.5f, font: font)));
        // A long word starts on a new line even though part of it would fit after the "b", and
        // only then is it cut.
        Assert.Equal(["b", "aaa", "aaa"], Lines(Lay("b aaaaaa", a * 3.5f, font: font)));
        float wide = font.Measure("漢", 20).X;
        // Eight characters at three to a line give 3, 3 and 2.
        Assert.Equal(["日本語", "のテキ", "スト"], Lines(Lay("日本語のテキスト", wide * 3.2f, font: font)));
    }

    [Fact]
    public void Any_script_round_trips_through_the_encoded_lines()
    {
        // A CR LF pair ends one line, not two, and a lone CR ends one as well. The emoji is a
        // surrogate pair in the string and must not be split. The width is large enough to rule
        // out wrapping.
        var l = Lay("Größe ñ\r\nΚαλημέρα 😀\rпривет", 10000f);
        Assert.Equal(["Größe ñ", "Καλημέρα 😀", "привет"], Lines(l));
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        var l = Lay("ab\nabcd", 1000f);
        var r = new Rect(10, 10, 200, 100);
        Assert.Equal(new Vector2(10, 10), l.LinePosition(0, r, TextAlign.UpperLeft));
        // Lines are aligned by their own width, not by that of the widest line.
        Assert.Equal(210 - l.LineWidthOf(1), l.LinePosition(1, r, TextAlign.LowerRight).X, 3);
        // The block is 44 high and starts at 110 - 44 = 66, so the second line is at 66 + 24 = 90
        // and ends on the bottom edge.
        Assert.Equal(110 - 20f, l.LinePosition(1, r, TextAlign.LowerRight).Y, 3);
        Assert.Equal(10 + (200 - l.LineWidthOf(0)) / 2, l.LinePosition(0, r, TextAlign.MiddleCenter).X, 3);
        Assert.Equal(10 + (100 - l.Height) / 2, l.LinePosition(0, r, TextAlign.MiddleCenter).Y, 3);
    }

    [Fact]
    public void New_characters_are_added_to_the_font_once_and_the_same_text_is_not_laid_out_again()
    {
        var font = NewFont();
        int before = font.CodepointCount;
        var l = new TextLayout();
        l.Update("Hello Ωμέγα", font, 20, 500, true, 1.2f, false);
        int after = font.CodepointCount;
        // The Latin letters and the space were already in the font, so they add nothing to the
        // count.
        Assert.Equal(before + 5, after); // Ω μ έ γ α
        // Per-frame text is often rebuilt into an equal string: no new layout, no allocation.
        var sameText = new string("Hello Ωμέγα".AsSpan());
        // Alternating two equal but separate strings makes each call differ by reference from the
        // one before, so the text has to be recognised by its contents.
        Assert.Equal(0, Allocations.During(() => { for (int i = 0; i < 100; i++) l.Update(i % 2 == 0 ? sameText : "Hello Ωμέγα", font, 20, 500, true, 1.2f, false); }));
        Assert.Equal(after, font.CodepointCount);
    }

    [Fact]
    public void A_text_component_reports_its_size_at_the_box_width()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var text = RectBox.Create("t", canvas.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(60, 100)).sceneObject.AddComponent<UiText>();
        text.font = NewFont();
        text.text = "one two three";
        text.fontSize = 20;
        Assert.True(text.LineCount > 1);
        Assert.True(text.PreferredSize.X <= 60);
        text.wrap = false;
        // The count is read straight after the change, so switching wrapping off must lead to a
        // new layout without a frame.
        Assert.Equal(1, text.LineCount);
        Assert.False(text.raycastTarget);
    }
}
