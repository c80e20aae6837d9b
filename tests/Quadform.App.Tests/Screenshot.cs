using StbImageSharp;

namespace Quadform.App.Tests;

/// <summary>A picture of the whole virtual display, taken from outside the game.</summary>
public sealed class Screenshot
{
    public readonly int width, height;
    readonly byte[] rgba;

    Screenshot(ImageResult img)
    {
        width = img.Width; height = img.Height; rgba = img.Data;
    }

    public static Screenshot Take(string display, string savePath)
    {
        Tools.Run(display, "import", "-window", "root", savePath);
        using var f = File.OpenRead(savePath);
        return new Screenshot(ImageResult.FromStream(f, ColorComponents.RedGreenBlueAlpha));
    }

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>How many distinct colours a coarse grid over the picture sees.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < height; y += 8)
            for (int x = 0; x < width; x += 8)
            {
                var (r, g, b) = Pixel(x, y);
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }

    /// <summary>Mean colour of a square patch.</summary>
    public (double r, double g, double b) Mean(int cx, int cy, int half)
    {
        double r = 0, g = 0, b = 0; int n = 0;
        for (int y = cy - half; y <= cy + half; y++)
            for (int x = cx - half; x <= cx + half; x++)
            {
                var p = Pixel(x, y); r += p.r; g += p.g; b += p.b; n++;
            }
        return (r / n, g / n, b / n);
    }

    /// <summary>Whether a rectangle differs clearly from the same rectangle of another picture.</summary>
    public bool Differs(Screenshot other, int x0, int y0, int w, int h)
    {
        long diff = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var a = Pixel(x, y);
                var b = other.Pixel(x, y);
                diff += Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);
            }
        return diff / (double)(w * h) > 4;
    }

    /// <summary>How many pixels of a rectangle are far brighter or more coloured than its median: the drawn strokes of a text.</summary>
    public int InkIn(int x0, int y0, int w, int h)
    {
        var lum = new List<int>(w * h);
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) { var p = Pixel(x, y); lum.Add(p.r + p.g + p.b); }
        var sorted = lum.OrderBy(v => v).ToList();
        int median = sorted[sorted.Count / 2];
        return lum.Count(v => Math.Abs(v - median) > 120);
    }
}
