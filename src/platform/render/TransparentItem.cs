using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>One see-through renderer to draw, ordered farthest first so nearer surfaces blend over farther ones.</summary>
internal struct TransparentItem : IComparable<TransparentItem>
{
    internal float distanceSquared;
    internal SurfaceExtent extent;
    internal Mesh mesh;
    internal Material material;
    internal Matrix4x4 world;

    public readonly int CompareTo(TransparentItem other) => other.distanceSquared.CompareTo(distanceSquared);
}
