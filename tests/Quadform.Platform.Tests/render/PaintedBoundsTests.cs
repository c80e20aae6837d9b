using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Render;

public class PaintedBoundsTests
{
    // An 8×6 picture with one painted block; the bounds reach one texel past it for the filter.
    [Theory]
    [InlineData(false, 3, 2, 4, 3, 2, 1, 5, 4)]
    [InlineData(false, 0, 0, 0, 0, 0, 0, 1, 1)]
    [InlineData(false, 7, 5, 7, 5, 6, 4, 7, 5)]
    // a wrapping picture painted at its left edge filters it with the right one: that axis stays whole
    [InlineData(true, 0, 2, 1, 3, 0, 1, 7, 4)]
    [InlineData(true, 3, 2, 4, 3, 2, 1, 5, 4)]
    public void Bounds_hold_every_painted_texel_and_the_filters_reach(bool repeat, int px0, int py0, int px1, int py1, int x0, int y0, int x1, int y1)
    {
        var t = new Texture(8, 6) { repeat = repeat };
        for (int y = py0; y <= py1; y++)
            for (int x = px0; x <= px1; x++) t.SetPixel(x, y, new Color(1, 0, 0, 0.01f));
        Assert.Equal(new PaintedBounds(x0, y0, x1, y1), t.Painted);
    }

    [Fact]
    public void A_clear_picture_paints_nothing_and_new_pixels_are_seen_after_apply()
    {
        var t = new Texture(4, 4);
        Assert.True(t.Painted.IsEmpty);
        t.SetPixel(2, 1, Color.white);
        t.Apply();
        Assert.Equal(new PaintedBounds(1, 0, 3, 2), t.Painted);
    }

    [Fact]
    public void A_picture_without_pixels_here_counts_as_painted_all_over()
    {
        var r = new RenderTexture(16, 8);
        Assert.Equal(new PaintedBounds(0, 0, 15, 7), r.Painted);
    }
}
