using System.Numerics;

namespace Quadform.Platform.UI;

/// <summary>
/// The outline of a clock-sweep fill of a rectangle: the centre, then points on the edge in sweep
/// order (the corners passed included), so a fan of triangles covers exactly the filled part.
/// </summary>
internal static class RadialFill
{
    internal const int MaxPoints = 7; // centre, start, four corners, end

    /// <summary>Writes the fan into <paramref name="into"/> (at least <see cref="MaxPoints"/> long) and returns how many points; 0 when nothing shows.</summary>
    internal static int Fan(Rect r, float amount, UiFillOrigin origin, bool clockwise, Span<Vector2> into)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.width <= 0 || r.height <= 0) return 0;
        var c = r.center;
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        float start = origin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Bottom => MathF.PI * 0.5f,
            UiFillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f, // top
        };
        float dir = clockwise ? 1f : -1f; // y is down, so growing angles turn clockwise on screen
        float sweep = amount * MathF.Tau;

        Span<float> rel = stackalloc float[4];
        Span<Vector2> corner = stackalloc Vector2[4];
        float t1 = MathF.Atan2(hh, hw);
        ReadOnlySpan<float> cornerAngle = [t1, MathF.PI - t1, MathF.PI + t1, -t1];
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            float a = Wrap(dir * (cornerAngle[i] - start));
            if (a <= 0f || a >= sweep) continue;
            // insertion by angle from the start
            int at = n++;
            while (at > 0 && rel[at - 1] > a) { rel[at] = rel[at - 1]; corner[at] = corner[at - 1]; at--; }
            rel[at] = a;
            corner[at] = Pick(i, hw, hh);
        }

        int count = 0;
        into[count++] = c;
        into[count++] = c + Edge(start, hw, hh);
        for (int i = 0; i < n; i++) into[count++] = c + corner[i];
        into[count++] = c + Edge(start + dir * sweep, hw, hh);
        return count;
    }

    static Vector2 Pick(int i, float hw, float hh) => i switch
    {
        0 => new(hw, hh),
        1 => new(-hw, hh),
        2 => new(-hw, -hh),
        _ => new(hw, -hh),
    };

    static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    // Where a ray from the centre at this angle leaves the rectangle.
    static Vector2 Edge(float angle, float hw, float hh)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }
}
