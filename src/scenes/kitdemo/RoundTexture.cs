/*
 * Draws a white disc pixel by pixel on the first call to Get, then hands that same shared texture
 * to later callers.
 */
using Quadform.Platform.Render;

namespace Quadform.Scenes.KitDemo;

/// <summary>A soft white disc for round on-screen controls.</summary>
internal static class RoundTexture
{
    static Texture? disc;

    public static Texture Get()
    {
        if (disc != null) return disc;
        const int n = 128;
        var t = new Texture(n, n) { name = "disc" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha is 0 from d = 1 outwards, corners included, and reaches 1 at d = 1 -
                // 3/128, which is 1.5 pixels further in.
                float a = Math.Clamp((1f - d) * n / 3f, 0f, 1f); // a two-pixel soft rim
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
        return disc = t;
    }
}
