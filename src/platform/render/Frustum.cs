using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>The six planes of a camera's view volume, for skipping what lies outside it.</summary>
internal struct Frustum
{
    Plane left, right, bottom, top, near, far;

    internal static Frustum From(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // row-vector convention: clip = v · M, so each clip coordinate is a column of M
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(cw + cx), right = Make(cw - cx),
            bottom = Make(cw + cy), top = Make(cw - cy),
            near = Make(cw + cz), far = Make(cw - cz),
        };
    }

    /// <summary>
    /// Multiplied after a view-projection, narrows its view to the part (min x, min y, max x, max y, in
    /// −1..1) of the picture: that part then spans the whole clip range.
    /// </summary>
    internal static Matrix4x4 Narrowed(Vector4 area)
    {
        float hx = MathF.Max((area.Z - area.X) * 0.5f, 1e-6f), hy = MathF.Max((area.W - area.Y) * 0.5f, 1e-6f);
        float cx = (area.X + area.Z) * 0.5f, cy = (area.Y + area.W) * 0.5f;
        return new Matrix4x4(
            1 / hx, 0, 0, 0,
            0, 1 / hy, 0, 0,
            0, 0, 1, 0,
            -cx / hx, -cy / hy, 0, 1);
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    internal readonly bool Touches(Vector3 center, float radius) =>
        !(Outside(left, center, radius) || Outside(right, center, radius) || Outside(bottom, center, radius)
          || Outside(top, center, radius) || Outside(near, center, radius) || Outside(far, center, radius));

    static bool Outside(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D < -r;
}
