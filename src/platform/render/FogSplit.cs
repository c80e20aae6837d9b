using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// Where a pass splits long surfaces at the fog's start. Fog depends on the distance from the eye, which
/// is largest towards the picture's corners, so the split is a plane square to the view at the depth
/// where even the corners are still nearer than the start: everything in front of it needs no fog.
/// </summary>
internal static class FogSplit
{
    /// <summary>How far the far part reaches back over the split, as a share of its depth.</summary>
    const float Overlap = 0.02f;

    internal static void Set(ref FrameUniforms frame, in Matrix4x4 view, float verticalFov, float aspect)
    {
        frame.splitDepth = 0f;
        if (!frame.fog || frame.fogStart <= 0f) return;
        float tanHalf = MathF.Tan(Math.Clamp(verticalFov, 1f, 179f) * MathF.PI / 360f);
        // the corner ray's angle from the view axis: cos = 1 / sqrt(1 + tan² (1 + aspect²))
        float cosCorner = 1f / MathF.Sqrt(1f + tanHalf * tanHalf * (1f + aspect * aspect));
        float split = frame.fogStart * cosCorner;
        frame.splitDepth = split;
        // view depth is -z of the view-space point: depth = -(x M13 + y M23 + z M33 + M43)
        var axis = new Vector3(view.M13, view.M23, view.M33);
        // near part: split - depth >= 0; far part: depth - (split - overlap) >= 0
        frame.nearSide = new Vector4(axis, view.M43 + split);
        frame.farSide = new Vector4(-axis, -view.M43 - split * (1f - Overlap));
    }
}
