using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Drone;

/// <summary>Small helpers shared by the drone's flight, look and camera.</summary>
internal static class DroneMath
{
    /// <summary>The fraction of the way to go this frame for an exponential follow at <paramref name="rate"/> per second (frame-rate independent).</summary>
    public static float Follow(float rate, float dt) => rate <= 0 ? 1f : 1f - MathF.Exp(-rate * dt);

    /// <summary>The heading in degrees about +Y of a rotation: the turn of its forward projected on the ground.</summary>
    public static float HeadingOf(Quaternion q)
    {
        var f = Vector3.Transform(-Vector3.UnitZ, q);
        if (f.X * f.X + f.Z * f.Z < 1e-8f)
        {
            // Looking straight up or down: the up vector still tells the heading.
            var u = Vector3.Transform(Vector3.UnitY, q);
            f = f.Y > 0 ? u : -u;
        }
        return MathF.Atan2(-f.X, -f.Z) * Angles.Rad2Deg;
    }

    public static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Angles.Deg2Rad);

    /// <summary>Keeps an angle in -180..180 so it never loses precision over a long flight.</summary>
    public static float WrapDegrees(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    public static Vector3 ClampLength(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max && sq > 0 ? v * (max / MathF.Sqrt(sq)) : v;
    }

    public static Vector2 ClampLength(Vector2 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max && sq > 0 ? v * (max / MathF.Sqrt(sq)) : v;
    }

    public static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
