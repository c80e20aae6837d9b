using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// A projection whose near plane is replaced by a plane of one's own, so nothing on the wrong side
/// of it is drawn (a mirror's reflection must not show what stands behind the mirror). Depth stays
/// in -1..1; the far plane tilts to meet the new near plane, which costs a little depth precision.
/// </summary>
public static class ObliqueProjection
{
    /// <summary>
    /// <paramref name="projection"/> (row vectors, as <see cref="Camera.ProjectionMatrix"/> gives it)
    /// with its near plane moved onto <paramref name="cameraSpacePlane"/> (a, b, c, d): camera-space
    /// points with a·x + b·y + c·z + d ≥ 0 are kept. The plane must face away from the eye (d &lt; 0).
    /// </summary>
    public static Matrix4x4 Clip(Matrix4x4 projection, Vector4 cameraSpacePlane)
    {
        if (!Matrix4x4.Invert(projection, out var inverse)) return projection;
        // the corner of the view volume opposite the plane, in camera space
        var q = Vector4.Transform(new Vector4(Sign(cameraSpacePlane.X), Sign(cameraSpacePlane.Y), 1f, 1f), inverse);
        float dot = Vector4.Dot(cameraSpacePlane, q);
        if (!(MathF.Abs(dot) > 1e-12f)) return projection;
        var c = cameraSpacePlane * (2f / dot);
        // the third clip coordinate becomes the plane minus the fourth: the near plane (z + w = 0) is the plane itself
        projection.M13 = c.X - projection.M14;
        projection.M23 = c.Y - projection.M24;
        projection.M33 = c.Z - projection.M34;
        projection.M43 = c.W - projection.M44;
        return projection;
    }

    static float Sign(float v) => v > 0f ? 1f : v < 0f ? -1f : 0f;
}
