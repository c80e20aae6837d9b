/*
 * Collects one glyph at a time as signed changes in coverage, which Resolve sums into bytes. Begin
 * sets the size and mapping and clears the cells, the path calls then add edges through Line, and
 * Resolve comes last. Each contour starts with MoveTo, which closes the one before it. Resolve
 * closes the last, leaving the pen on its start, so the next glyph's first MoveTo adds no stray
 * edge. The buffer is reused between glyphs, so an instance serves one outline at a time.
 */
using System.Numerics;

namespace Quadform.Platform.UI;

/// <summary>
/// Turns a glyph outline into an anti-aliased coverage bitmap: every edge adds its signed area to the
/// cells it crosses, and a running sum along each row gives how much of each pixel lies inside
/// (non-zero fill). Curves are flattened into short lines first.
/// </summary>
internal sealed class GlyphRasterizer
{
    float[] acc = new float[64];
    int width, height, stride;
    Vector2 start, pen;
    // Outline units to bitmap pixels: x' = x * scale + dx, y' = dy - y * scale (y grows downwards).
    float scale, dx, dy;

    public int Width => width;
    public int Height => height;

    public void Begin(int w, int h, float unitsToPixels, float offsetX, float offsetY)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        // Two spare cells per row: an edge clamped to x = width writes to cells width and width +
        // 1, which must not spill into the next row.
        stride = width + 2;
        int need = stride * height;
        if (acc.Length < need) acc = new float[Math.Max(need, acc.Length * 2)];
        Array.Clear(acc, 0, need);
        scale = unitsToPixels; dx = offsetX; dy = offsetY;
    }

    Vector2 Map(float x, float y) => new(x * scale + dx, dy - y * scale);

    public void MoveTo(float x, float y)
    {
        ClosePath();
        start = pen = Map(x, y);
    }

    public void LineTo(float x, float y)
    {
        var to = Map(x, y);
        Line(pen, to);
        pen = to;
    }

    public void QuadraticTo(float cx, float cy, float x, float y)
    {
        var c = Map(cx, cy);
        var to = Map(x, y);
        int n = Segments((pen - c).Length() + (c - to).Length());
        var from = pen;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            var p = u * u * from + 2 * u * t * c + t * t * to;
            Line(pen, p);
            pen = p;
        }
    }

    public void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var c1 = Map(c1x, c1y);
        var c2 = Map(c2x, c2y);
        var to = Map(x, y);
        int n = Segments((pen - c1).Length() + (c1 - c2).Length() + (c2 - to).Length());
        var from = pen;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            var p = u * u * u * from + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * to;
            Line(pen, p);
            pen = p;
        }
    }

    public void ClosePath()
    {
        if (pen != start) Line(pen, start);
        pen = start;
    }

    /// <summary>
    /// Grows with the square root of the length in pixels: 50 pixels give 10 lines, and the cap of
    /// 48 is reached just above 1104.
    /// </summary>
    static int Segments(float length) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(length * 2f)), 1, 48);

    void Line(Vector2 p0, Vector2 p1)
    {
        // A horizontal edge encloses no area along a row and would divide by zero below.
        if (p0.Y == p1.Y || !float.IsFinite(p0.X + p0.Y + p1.X + p1.Y)) return;
        float dir = 1f;
        // Edges are walked downwards; dir keeps the original direction, so opposite contours
        // cancel and cut holes.
        if (p0.Y > p1.Y) { (p0, p1) = (p1, p0); dir = -1f; }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        float x = p0.X;
        float y0 = p0.Y;
        // Skips the part above the bitmap, moving x to where the edge crosses y = 0: from y0 = -2
        // with dxdy 0.5, x grows by 1.
        if (y0 < 0) { x -= y0 * dxdy; y0 = 0; }
        float yEnd = MathF.Min(p1.Y, height);
        for (int y = (int)y0; y < yEnd; y++)
        {
            int row = y * stride;
            float dy = MathF.Min(y + 1, yEnd) - MathF.Max(y, y0);
            float xNext = x + dxdy * dy;
            float d = dy * dir;
            // Parts left of the bitmap count at column 0, as they still cover the pixels to their
            // right; parts beyond the right edge land in cells Resolve does not read.
            float xa = Math.Clamp(MathF.Min(x, xNext), 0, width), xb = Math.Clamp(MathF.Max(x, xNext), 0, width);
            float xaFloor = MathF.Floor(xa);
            int xai = (int)xaFloor;
            int xbi = (int)MathF.Ceiling(xb);
            if (xbi <= xai + 1)
            {
                // Within one column, the mean x splits d: from 2 to 2.5 with d = 1, cell 2 gets
                // 0.75 and cell 3 gets 0.25, so the running sum reads 0.75, then 1.
                float xmf = 0.5f * (xa + xb) - xaFloor;
                acc[row + xai] += d - d * xmf;
                acc[row + xai + 1] += d * xmf;
            }
            else
            {
                // Across several columns, each cell gets the rise in coverage over its left
                // neighbour, and the shares add up to d. From 0.5 to 2.5 with d = 1 they are
                // 0.0625, 0.4375, 0.4375 and 0.0625.
                float s = 1f / (xb - xa);
                float xaf = xa - xaFloor;
                float a0 = 0.5f * s * (1 - xaf) * (1 - xaf);
                float xbf = xb - xbi + 1;
                float am = 0.5f * s * xbf * xbf;
                acc[row + xai] += d * a0;
                if (xbi == xai + 2) acc[row + xai + 1] += d * (1 - a0 - am);
                else
                {
                    float a1 = s * (1.5f - xaf);
                    acc[row + xai + 1] += d * (a1 - a0);
                    for (int xi = xai + 2; xi < xbi - 1; xi++) acc[row + xi] += d * s;
                    float a2 = a1 + (xbi - xai - 3) * s;
                    acc[row + xbi - 1] += d * (1 - a2 - am);
                }
                acc[row + xbi] += d * am;
            }
            // Carries on from the unclamped x, so an edge that leaves the bitmap sideways
            // re-enters at the right place.
            x = xNext;
        }
    }

    /// <summary>Writes the coverage (0..255) of each pixel into <paramref name="into"/>, row by row at its stride.</summary>
    public void Resolve(Span<byte> into, int intoStride, int bytesPerPixel, int channel)
    {
        // An open contour would leave the sum non-zero and smear coverage to the end of the row.
        ClosePath();
        for (int y = 0; y < height; y++)
        {
            float sum = 0;
            int row = y * stride;
            int o = y * intoStride + channel;
            for (int x = 0; x < width; x++)
            {
                sum += acc[row + x];
                // The absolute value makes either winding fill, and the cap holds overlapping
                // contours, which can sum to 2, at full coverage.
                float a = MathF.Min(1f, MathF.Abs(sum));
                into[o + x * bytesPerPixel] = (byte)(a * 255f + 0.5f);
            }
        }
    }
}
