namespace Quadform.Platform.Render;

/// <summary>
/// A texel rectangle of a picture (x0..x1, y0..y1 inclusive) outside which drawing it changes no
/// pixel: interface pictures are mostly discs and badges on clear ground, and the rasteriser blends
/// every pixel of a quad whether it is clear or not.
/// </summary>
internal readonly record struct PaintedBounds(int x0, int y0, int x1, int y1)
{
    public bool IsEmpty => x1 < x0 || y1 < y0;

    internal static PaintedBounds Of(Texture t)
    {
        int w = t.width, h = t.height;
        var full = new PaintedBounds(0, 0, w - 1, h - 1);
        var px = t.pixels;
        if (px.Length == 0) return full; // a picture that lives on the GPU only
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (px[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        if (maxX < 0) return new PaintedBounds(0, 0, -1, -1);
        // A wrapping picture filters its edge with the opposite one: an axis painted to its edge keeps its whole span.
        if (t.repeat && (minX == 0 || maxX == w - 1)) { minX = 1; maxX = w - 2; }
        if (t.repeat && (minY == 0 || maxY == h - 1)) { minY = 1; maxY = h - 2; }
        return new PaintedBounds(Math.Max(0, minX - 1), Math.Max(0, minY - 1), Math.Min(w - 1, maxX + 1), Math.Min(h - 1, maxY + 1));
    }
}
