using Quadform.Platform.UI;
using Quadform.Scenes.Lang;
using HB = HarfBuzzSharp;

namespace Quadform.Scenes.Tests;

public class ShapingTests
{
    static HB.Buffer Reference(string path, string text, out HB.Font font)
    {
        var blob = HB.Blob.FromFile(path);
        var face = new HB.Face(blob, 0);
        font = new HB.Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        var buffer = new HB.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(Script.Devanagari, "प्रशिक्षण")] // pra and ksha are conjuncts
    [InlineData(Script.Thai, "ที่ได้รับ")]        // a tone mark stacked over a vowel sign
    [InlineData(Script.Japanese, "ミッション完了")]
    public void Words_shape_to_the_glyphs_harfbuzz_gives_for_the_font(Script script, string word)
    {
        var font = TextFonts.Regular(script);
        var ours = font.Glyphs(word, 48);
        Assert.All(ours, g => Assert.Equal(font.path, g.fontPath));
        var buffer = Reference(font.path, word, out _);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        Assert.Equal(infos.Select(i => i.Codepoint), ours.Select(g => g.glyph));
        Assert.Equal(infos.Select(i => (int)i.Cluster), ours.Select(g => g.cluster));
        Assert.DoesNotContain(ours, g => g.glyph == 0);
        // Positions agree once scaled to the layout's em.
        float k = 48 * 0.859f / Face(font.path).UnitsPerEm;
        float pen = 0;
        for (int i = 0; i < ours.Length; i++)
        {
            Assert.Equal(pen + positions[i].XOffset * k, ours[i].x, 2);
            Assert.Equal(positions[i].YOffset * k, ours[i].y, 2);
            pen += positions[i].XAdvance * k;
        }
    }

    static HB.Face Face(string path) => new(HB.Blob.FromFile(path), 0);

    [Fact]
    public void A_hindi_conjunct_is_fewer_glyphs_than_code_points()
    {
        var glyphs = TextFonts.Regular(Script.Devanagari).Glyphs("क्ष", 48); // ka, virama, ssa
        Assert.Single(glyphs);
        Assert.NotEqual(0u, glyphs[0].glyph);
    }

    [Fact]
    public void A_thai_tone_mark_sits_over_its_base_above_the_vowel_sign()
    {
        // tho thahan, sara ii (above), mai ek (tone): both marks take no room of their own.
        var g = TextFonts.Regular(Script.Thai).Glyphs("ที่", 48);
        Assert.Equal(3, g.Length);
        Assert.Equal(0f, g[1].advance, 2);
        Assert.Equal(0f, g[2].advance, 2);
        Assert.InRange(g[2].x, g[0].x - g[0].advance, g[0].x + g[0].advance);
        var font = TextFonts.Regular(Script.Thai);
        var plain = font.Glyphs("ท่", 48); // the same tone mark with no vowel under it
        // Over a vowel the mark goes higher: raised by its position or swapped for its high form.
        Assert.True(g[2].y > plain[1].y || g[2].glyph != plain[1].glyph);
    }

    [Fact]
    public void Letters_a_face_lacks_come_from_the_interface_font()
    {
        var thai = TextFonts.Regular(Script.Thai);
        var g = thai.Glyphs("ด่าน 3 ▶", 48);
        Assert.DoesNotContain(g, x => x.glyph == 0);
        Assert.Equal(UiFont.Regular.path, g[^1].fontPath); // ▶
        Assert.Equal(thai.path, g[0].fontPath);
        Assert.Equal(0, thai.MissingGlyphs("ด่าน 3 ▶"));
        Assert.True(UiFont.Regular.MissingGlyphs("ด่าน") > 0); // the interface font alone would draw boxes
    }
}
