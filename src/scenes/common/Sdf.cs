using System.Numerics;

namespace Quadform.Scenes.Common;

/// <summary>Signed distances to simple 2D shapes (negative inside), for drawing pictures.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A five-pointed star of outer radius <paramref name="r"/> around the origin, point up (y down); <paramref name="inner"/> is the inner radius as a fraction.</summary>
    public static float Star5(Vector2 p, float r, float inner)
    {
        // Fold the plane into one of the ten half-points and measure to its edge.
        float angle = MathF.Atan2(p.X, -p.Y);
        const float sector = MathF.PI / 5f;
        float a = MathF.Abs(((angle % (2 * sector)) + 2 * sector) % (2 * sector) - sector);
        float len = p.Length();
        var q = new Vector2(MathF.Sin(a), MathF.Cos(a)) * len;
        var tip = new Vector2(0, r);
        var valley = new Vector2(MathF.Sin(sector), MathF.Cos(sector)) * (r * inner);
        var edge = valley - tip;
        float t = Math.Clamp(Vector2.Dot(q - tip, edge) / edge.LengthSquared(), 0f, 1f);
        float dist = Vector2.Distance(q, tip + edge * t);
        // Inside when on the centre's side of the edge.
        float side = (q.X - tip.X) * edge.Y - (q.Y - tip.Y) * edge.X;
        return side > 0 ? -dist : dist;
    }
}
