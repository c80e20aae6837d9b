/*
 * Checks an image's fill amount, its aspect-preserving fit and the polygon used for radial fills.
 * RadialFill.Fan writes points into a caller's buffer and returns how many it used, with the
 * centre first and the outline after it. Area adds up the triangles of such a fan, so the covered
 * share can be compared with the amount asked for. None of this needs a UiWorld, because the tests
 * use bare images and plain geometry.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class UiImageTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_in_range(float set, float expected)
    {
        // NaN needs a case of its own, because every ordering comparison with it is false and a
        // plain clamp would let it through.
        var img = new UiImage { fillAmount = set };
        Assert.Equal(expected, img.fillAmount);
    }

    [Fact]
    public void Preserve_aspect_centres_the_picture()
    {
        var img = new UiImage { texture = new Texture(20, 10), preserveAspect = true };
        // The picture is twice as wide as high. In a square the width limits it, giving 100×50
        // with 25 left above and below; at 100×20 the height does, giving 40×20 with 30 at each
        // side.
        Assert.Equal(new Rect(0, 25, 100, 50), img.Fit(new Rect(0, 0, 100, 100)));
        Assert.Equal(new Rect(30, 0, 40, 20), img.Fit(new Rect(0, 0, 100, 20)));
        img.preserveAspect = false;
        Assert.Equal(new Rect(0, 0, 100, 20), img.Fit(new Rect(0, 0, 100, 20)));
    }

    /// <summary>
    /// Sums the triangles that share point 0, each half the cross product of two sides. The
    /// absolute value makes both turning directions count as positive, and fewer than three points
    /// give 0.
    /// </summary>
    static float Area(ReadOnlySpan<Vector2> fan)
    {
        float a = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var u = fan[i] - fan[0];
            var v = fan[i + 1] - fan[0];
            a += MathF.Abs(u.X * v.Y - u.Y * v.X) * 0.5f;
        }
        return a;
    }

    // Sweeps through whole quadrants cover that share of any rectangle; on a square every eighth does.
    [Theory]
    [InlineData(100f, 100f, 0.125f)]
    [InlineData(100f, 100f, 0.375f)]
    [InlineData(100f, 100f, 0.625f)]
    [InlineData(300f, 100f, 0.25f)]
    [InlineData(300f, 100f, 0.5f)]
    [InlineData(300f, 100f, 0.75f)]
    [InlineData(300f, 100f, 1f)]
    public void Radial_fill_covers_its_share(float w, float h, float amount)
    {
        var r = new Rect(10, 20, w, h);
        // One buffer serves all eight combinations, since a stackalloc inside the loops would take
        // more stack on each pass.
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        foreach (var origin in new[] { UiFillOrigin.Top, UiFillOrigin.Right, UiFillOrigin.Bottom, UiFillOrigin.Left })
            foreach (var cw in new[] { true, false })
            {
                int n = RadialFill.Fan(r, amount, origin, cw, fan);
                // Only the first n points belong to this call; the rest may be left over from an
                // earlier one. At 300×100 and 0.25 the area is one quadrant, 150 × 50 = 7500.
                Assert.Equal(amount * w * h, Area(fan[..n]), 1);
                // every point but the centre lies on the edge
                for (int i = 1; i < n; i++)
                {
                    var p = fan[i];
                    bool onEdge = MathF.Abs(p.X - r.xMin) < 1e-3f || MathF.Abs(p.X - r.xMax) < 1e-3f
                        || MathF.Abs(p.Y - r.yMin) < 1e-3f || MathF.Abs(p.Y - r.yMax) < 1e-3f;
                    Assert.True(onEdge, $"{p} not on the edge");
                }
            }
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Radial_fill_starts_at_its_origin_and_turns_the_asked_way()
    {
        var r = new Rect(0, 0, 100, 100);
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Fan(r, 0.25f, UiFillOrigin.Default, true, fan);
        Near(new Vector2(50, 0), fan[1]);            // top centre
        // The corner must be a point of its own, since a straight edge from (50, 0) to (100, 50)
        // would cut off half of the quadrant.
        Near(new Vector2(100, 0), fan[2]);           // past the top-right corner
        Near(new Vector2(100, 50), fan[n - 1]);      // to the right centre
        n = RadialFill.Fan(r, 0.25f, UiFillOrigin.Top, false, fan);
        Near(new Vector2(0, 50), fan[n - 1]);        // anticlockwise to the left
        // An empty fill writes no points at all, not even the centre.
        Assert.Equal(0, RadialFill.Fan(r, 0f, UiFillOrigin.Top, true, fan));
    }
}
