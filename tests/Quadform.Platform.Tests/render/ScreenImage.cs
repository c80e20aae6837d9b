using StbImageSharp;

namespace Quadform.Platform.Tests.Render;

/// <summary>A saved screenshot read back as RGB bytes, with the pixel checks the window tests need.</summary>
internal sealed class ScreenImage
{
    readonly ImageResult image;

    internal ScreenImage(string path) => image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    internal int Width => image.Width;
    internal int Height => image.Height;

    internal (int r, int g, int b) At(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    internal int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3) seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }

    /// <summary>Whether any pixel within the radius of (x, y) passes the test.</summary>
    internal bool AnyNear(float x, float y, int radius, Func<(int r, int g, int b), bool> test)
    {
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
                if (test(At((int)x + dx, (int)y + dy))) return true;
        return false;
    }
}
