/*
 * Checks that Texture.Patches splits a picture into rectangles that hold all its paint, with the
 * one-texel border the filter reads, and never overlap. Shape paints a square texture from a test
 * on centred coordinates, and AssertCoversOnce compares its patches with the alpha bytes texel by
 * texel. The tests use a ring, a disc and seeded random blobs, then the pictures that must stay in
 * one piece.
 */
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Render;

public class PaintedPatchesTests
{
    /// <summary>
    /// The test gets the texel's centre measured from the middle of the picture, so at size 150
    /// texel 0 is at -74.5. Repeat is off because a wrapping picture is kept whole.
    /// </summary>
    static Texture Shape(int size, Func<float, float, bool> painted)
    {
        var t = new Texture(size, size) { repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (painted(x + 0.5f - size / 2f, y + 0.5f - size / 2f)) t.SetPixel(x, y, new Color(1, 1, 1, 0.5f));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Both ends of a patch are inclusive, hence &lt;= here and the + 1 in Area.
    /// </summary>
    static int Covering(PaintedBounds[] patches, int x, int y)
    {
        int n = 0;
        foreach (var p in patches)
            if (x >= p.x0 && x <= p.x1 && y >= p.y0 && y <= p.y1) n++;
        return n;
    }

    // every texel the filter can read something painted from lies in exactly one patch: none is lost, none blended twice
    static void AssertCoversOnce(Texture t)
    {
        var patches = t.Patches;
        var b = t.Painted;
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                bool near = false;
                // The loops stop at the first painted neighbour. Without the !near conditions a
                // later clear neighbour would overwrite the result.
                for (int dy = -1; dy <= 1 && !near; dy++)
                    for (int dx = -1; dx <= 1 && !near; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // Pixels are stored row by row, four values to a texel with alpha last.
                        // Neighbours past the edge are ignored, as these pictures do not wrap.
                        near = nx >= 0 && ny >= 0 && nx < t.width && ny < t.height && t.pixels[(ny * t.width + nx) * 4 + 3] > 0;
                    }
                int n = Covering(patches, x, y);
                // A texel away from paint may fall in a patch or in none, but two patches over it
                // would still be an overlap.
                if (near) Assert.True(n == 1, $"texel ({x}, {y}) next to paint lies in {n} patches");
                else Assert.True(n <= 1, $"texel ({x}, {y}) lies in {n} patches");
            }
        foreach (var p in patches) Assert.True(p.x0 >= b.x0 && p.x1 <= b.x1 && p.y0 >= b.y0 && p.y1 <= b.y1, $"{p} reaches outside {b}");
    }

    static long Area(PaintedBounds[] patches)
    {
        long a = 0;
        foreach (var p in patches) a += (long)(p.x1 - p.x0 + 1) * (p.y1 - p.y0 + 1);
        return a;
    }

    [Fact]
    public void A_ring_leaves_out_its_middle_and_a_disc_its_corners()
    {
        var ring = Shape(150, (x, y) => x * x + y * y is > 66 * 66 and < 74 * 74);
        AssertCoversOnce(ring);
        Assert.Equal(0, Covering(ring.Patches, 75, 75));
        // The ring itself has about π(74² - 66²) ≈ 3,500 texels, and the limit is 10,125, which
        // leaves room for rectangles that follow a curve loosely.
        Assert.True(Area(ring.Patches) < 0.45 * 150 * 150, $"the ring's patches cover {Area(ring.Patches)} texels");

        var disc = Shape(150, (x, y) => x * x + y * y < 74 * 74);
        AssertCoversOnce(disc);
        // Texel (2, 2) lies about 102 from the middle, far outside the radius of 74.
        Assert.Equal(0, Covering(disc.Patches, 2, 2));
        Assert.True(Area(disc.Patches) < 0.9 * 150 * 150, $"the disc's patches cover {Area(disc.Patches)} texels");
    }

    [Fact]
    public void Any_picture_is_covered_once_and_small_wrapping_or_gpu_pictures_stay_whole()
    {
        // The fixed seed gives the same pictures on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int round = 0; round < 40; round++)
        {
            int size = random.Next(40, 160);
            // a few random blobs and bars, some clipped at the edges
            var blobs = new (float x, float y, float r)[random.Next(1, 6)];
            // Centres may lie up to 5 texels outside the picture, so a small blob can leave
            // nothing painted. The cover check must hold for that too.
            for (int i = 0; i < blobs.Length; i++) blobs[i] = (random.Next(-size / 2 - 5, size / 2 + 5), random.Next(-size / 2 - 5, size / 2 + 5), random.Next(1, size / 3));
            var t = Shape(size, (x, y) =>
            {
                foreach (var (bx, by, r) in blobs)
                    if ((x - bx) * (x - bx) + (y - by) * (y - by) < r * r) return true;
                return false;
            });
            AssertCoversOnce(t);
        }
        var small = Shape(40, (x, y) => x * x + y * y is > 15 * 15 and < 19 * 19);
        Assert.Equal([small.Painted], small.Patches);
        var wrapping = Shape(150, (x, y) => x * x + y * y is > 66 * 66 and < 74 * 74);
        // Patches depend on the wrap setting, so Apply follows the change before they are read.
        wrapping.repeat = true;
        wrapping.Apply();
        Assert.Equal([wrapping.Painted], wrapping.Patches);
        var picture = new RenderTexture(128, 128);
        Assert.Equal([picture.Painted], picture.Patches);
    }
}
