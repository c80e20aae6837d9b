using System.Numerics;
using Quadform.Platform.Render;

namespace Quadform.Scenes.Common;

/// <summary>
/// White pictures drawn from distance functions at build time (tint them with the image colour):
/// discs, rounded panels, stars and the game's small icons. Each is made once per size and shared.
/// </summary>
public static class ShapeTextures
{
    /// <summary>Signed distance in pixels from a point (pixel coordinates, y down) to the shape's edge; negative inside.</summary>
    public delegate float Distance(Vector2 p);

    static readonly Dictionary<string, Texture> cache = new();

    /// <summary>A soft white disc.</summary>
    public static Texture Disc(int size = 128) =>
        Get("disc" + size, size, size, p => Sdf.Circle(p, new Vector2(size * 0.5f), size * 0.5f - 1));

    /// <summary>A ring: a disc with its middle cut out, <paramref name="thickness"/> as a fraction of the radius.</summary>
    public static Texture Ring(int size, float thickness) =>
        Get($"ring{size}/{thickness}", size, size, p =>
        {
            float r = size * 0.5f - 1, d = Sdf.Circle(p, new Vector2(size * 0.5f), r);
            return MathF.Max(d, -(d + r * thickness));
        });

    /// <summary>A rounded rectangle exactly the size it is shown at, so the corners keep their shape.</summary>
    public static Texture RoundedRect(int width, int height, float radius) =>
        Get($"rrect{width}x{height}/{radius}", width, height, p =>
            Sdf.RoundedBox(p, new Vector2(width, height) * 0.5f, new Vector2(width, height) * 0.5f - Vector2.One, radius));

    /// <summary>A five-pointed star, point up.</summary>
    public static Texture Star(int size = 128) =>
        Get("star" + size, size, size, p => Sdf.Star5(p - new Vector2(size * 0.5f, size * 0.53f), size * 0.48f, 0.45f));

    /// <summary>A skull seen from the front: cranium and jaw with the eyes, nose and teeth cut out.</summary>
    public static Texture Skull(int size = 128) =>
        Get("skull" + size, size, size, p =>
        {
            float s = size / 128f;
            var q = p / s;
            float head = Sdf.Circle(q, new Vector2(64, 54), 42);
            float jaw = Sdf.RoundedBox(q, new Vector2(64, 96), new Vector2(26, 18), 8);
            float d = MathF.Min(head, jaw);
            d = MathF.Max(d, -Sdf.Circle(q, new Vector2(47, 58), 12));
            d = MathF.Max(d, -Sdf.Circle(q, new Vector2(81, 58), 12));
            d = MathF.Max(d, -Sdf.RoundedBox(q, new Vector2(64, 79), new Vector2(4.5f, 7), 3));
            for (int i = -1; i <= 1; i++)
                d = MathF.Max(d, -Sdf.RoundedBox(q, new Vector2(64 + i * 12, 106), new Vector2(2, 9), 1));
            return d * s;
        });

    /// <summary>A car from the side, facing right.</summary>
    public static Texture Car(int width = 160, int height = 96) =>
        Get($"car{width}x{height}", width, height, p =>
        {
            var q = p * (160f / width);
            float body = Sdf.RoundedBox(q, new Vector2(80, 58), new Vector2(72, 16), 10);
            float cabin = Sdf.RoundedBox(q, new Vector2(72, 36), new Vector2(38, 16), 12);
            float d = MathF.Min(body, cabin);
            d = MathF.Max(d, -Sdf.RoundedBox(q, new Vector2(56, 34), new Vector2(14, 9), 4));
            d = MathF.Max(d, -Sdf.RoundedBox(q, new Vector2(90, 34), new Vector2(14, 9), 4));
            d = Wheels(q, d, 40, 124, 76, 13);
            return d * (width / 160f);
        });

    /// <summary>An ambulance from the side: a tall van with a cross on its box, facing right.</summary>
    public static Texture Ambulance(int width = 160, int height = 96) =>
        Get($"ambulance{width}x{height}", width, height, p =>
        {
            var q = p * (160f / width);
            float box = Sdf.RoundedBox(q, new Vector2(64, 46), new Vector2(52, 28), 6);
            float cab = Sdf.RoundedBox(q, new Vector2(130, 56), new Vector2(20, 18), 8);
            float d = MathF.Min(box, cab);
            d = MathF.Max(d, -Sdf.RoundedBox(q, new Vector2(136, 48), new Vector2(9, 8), 3));
            float cross = MathF.Min(Sdf.RoundedBox(q, new Vector2(62, 44), new Vector2(16, 5), 1), Sdf.RoundedBox(q, new Vector2(62, 44), new Vector2(5, 16), 1));
            d = MathF.Max(d, -cross);
            d = Wheels(q, d, 38, 124, 76, 13);
            return d * (width / 160f);
        });

    /// <summary>Two upright bars.</summary>
    public static Texture PauseGlyph(int size = 64) =>
        Get("pause" + size, size, size, p =>
        {
            float s = size / 64f;
            var q = p / s;
            float a = Sdf.RoundedBox(q, new Vector2(23, 32), new Vector2(6, 18), 3);
            float b = Sdf.RoundedBox(q, new Vector2(41, 32), new Vector2(6, 18), 3);
            return MathF.Min(a, b) * s;
        });

    /// <summary>A square tile with a thin darker seam round its edge, for tiled floors (grey: tint it).</summary>
    public static Texture Tile(int size, float seam, float shade)
    {
        string key = $"tile{size}/{seam}/{shade}";
        if (cache.TryGetValue(key, out var t)) return t;
        t = new Texture(size, size) { name = key };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float edge = MathF.Min(MathF.Min(x + 0.5f, size - x - 0.5f), MathF.Min(y + 0.5f, size - y - 0.5f));
                float k = edge < seam ? shade : 1f;
                // A faint speckle keeps large floors from looking flat.
                float n = Hash(x, y) * 0.06f - 0.03f;
                t.SetPixel(x, y, new Color(k + n, k + n, k + n));
            }
        t.Apply();
        return cache[key] = t;
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    // Wheels cut a gap into the body and sit in it.
    static float Wheels(Vector2 q, float d, float x1, float x2, float y, float r)
    {
        foreach (var x in new[] { x1, x2 })
        {
            d = MathF.Max(d, -Sdf.Circle(q, new Vector2(x, y), r + 4));
            d = MathF.Min(d, Sdf.Circle(q, new Vector2(x, y), r));
        }
        return d;
    }

    static Texture Get(string key, int width, int height, Distance shape)
    {
        if (cache.TryGetValue(key, out var t)) return t;
        t = new Texture(Math.Max(1, width), Math.Max(1, height)) { name = key, repeat = false };
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                float d = shape(new Vector2(x + 0.5f, y + 0.5f));
                float a = Math.Clamp(0.5f - d, 0f, 1f); // about one pixel of soft edge
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
        return cache[key] = t;
    }
}
