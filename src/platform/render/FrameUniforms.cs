using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>What every surface one camera draws shares: the light, ambient, the eye and the fog.</summary>
internal struct FrameUniforms
{
    internal Vector3 lightDir, lightColor, ambient, eye, fogColor;
    /// <summary>Fog end and 1 / (end − start).</summary>
    internal Vector2 fogParams;
    /// <summary>Distance from the eye where fog begins; nearer surfaces draw without it.</summary>
    internal float fogStart;
    /// <summary>Whether this camera draws fog at all.</summary>
    internal bool fog;
    /// <summary>
    /// View depth within which every point is nearer than the fog's start (0: this pass does not split):
    /// a long surface reaching past the start draws in two parts, the near one without fog. The planes keep
    /// the near part (depth up to the split) and the far part (from a little before it), in world space.
    /// </summary>
    internal float splitDepth;
    internal Vector4 nearSide, farSide;
}
