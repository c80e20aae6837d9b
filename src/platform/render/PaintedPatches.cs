namespace Quadform.Platform.Render;

/// <summary>
/// Texel rectangles that together hold every texel of a picture that can show when it is drawn
/// filtered, and little else: a ring's hollow middle and a disc's corners are left out. The
/// rasteriser shades and blends every pixel of a quad, clear or not, so an interface picture is
/// drawn as these patches instead of one quad over its whole box.
/// </summary>
internal static class PaintedPatches
{
    /// <summary>Below this many texels a picture is drawn in one piece: more quads would cost more than they save.</summary>
    const int SmallestSplit = 48 * 48;
    const int Bands = 12, MostRunsPerBand = 3;

    /// <summary>The patches of <paramref name="t"/>, inside its <see cref="Texture.Painted"/> bounds; empty when nothing shows.</summary>
    internal static PaintedBounds[] Of(Texture t, PaintedBounds bounds)
    {
        if (bounds.IsEmpty) return [];
        int bw = bounds.x1 - bounds.x0 + 1, bh = bounds.y1 - bounds.y0 + 1;
        // a picture living on the GPU only, or a wrapping one (filtered across its edges), stays whole
        if (t.pixels.Length == 0 || t.repeat || bw * bh < SmallestSplit) return [bounds];
        int band = Math.Max(4, (bh + Bands - 1) / Bands);
        var columns = new bool[bw];
        var runs = new List<(int x0, int x1)>(MostRunsPerBand);
        var patches = new List<PaintedBounds>();
        int openFrom = patches.Count;
        for (int y0 = bounds.y0; y0 <= bounds.y1; y0 += band)
        {
            int y1 = Math.Min(bounds.y1, y0 + band - 1);
            Columns(t, bounds, y0, y1, columns);
            Runs(columns, bounds.x0, Math.Max(4, bw / 16), runs);
            // a band painted alike to the one above it grows those patches instead of adding its own
            if (SameRuns(patches, openFrom, runs))
            {
                for (int i = openFrom; i < patches.Count; i++) patches[i] = patches[i] with { y1 = y1 };
                continue;
            }
            openFrom = patches.Count;
            foreach (var (x0, x1) in runs) patches.Add(new PaintedBounds(x0, y0, x1, y1));
        }
        return patches.ToArray();
    }

    // Which columns of the band can show: a texel with some alpha in the band or a row either side
    // (the filter reaches one texel), then one column either side of those.
    static void Columns(Texture t, PaintedBounds b, int y0, int y1, bool[] columns)
    {
        var px = t.pixels;
        int w = t.width;
        Array.Clear(columns);
        for (int y = Math.Max(0, y0 - 1); y <= Math.Min(t.height - 1, y1 + 1); y++)
        {
            int row = y * w * 4;
            for (int x = Math.Max(0, b.x0 - 1); x <= Math.Min(w - 1, b.x1 + 1); x++)
            {
                if (px[row + x * 4 + 3] == 0) continue;
                for (int c = x - 1; c <= x + 1; c++)
                    if (c >= b.x0 && c <= b.x1) columns[c - b.x0] = true;
            }
        }
    }

    // Runs of showing columns, gaps narrower than minGap bridged; more runs than a band may have become one.
    static void Runs(bool[] columns, int x0, int minGap, List<(int, int)> runs)
    {
        runs.Clear();
        int start = -1, end = -1;
        for (int i = 0; i < columns.Length; i++)
        {
            if (!columns[i]) continue;
            if (start >= 0 && i - end - 1 < minGap) { end = i; continue; }
            if (start >= 0) runs.Add((x0 + start, x0 + end));
            start = end = i;
        }
        if (start >= 0) runs.Add((x0 + start, x0 + end));
        if (runs.Count > MostRunsPerBand)
        {
            var whole = (runs[0].Item1, runs[^1].Item2);
            runs.Clear();
            runs.Add(whole);
        }
    }

    static bool SameRuns(List<PaintedBounds> patches, int from, List<(int x0, int x1)> runs)
    {
        if (patches.Count - from != runs.Count || runs.Count == 0) return false;
        for (int i = 0; i < runs.Count; i++)
            if (patches[from + i].x0 != runs[i].x0 || patches[from + i].x1 != runs[i].x1) return false;
        return true;
    }
}
