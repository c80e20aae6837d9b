using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>One see-through renderer to draw, ordered farthest first so nearer surfaces blend over farther ones.</summary>
internal struct TransparentItem : IComparable<TransparentItem>
{
    internal float distanceSquared;
    /// <summary>The far side of its bounding sphere from the eye.</summary>
    internal float farthest;
    /// <summary>Its mesh's triangle reach in world units.</summary>
    internal float reach;
    internal Mesh mesh;
    internal Material material;
    internal Matrix4x4 world;

    public readonly int CompareTo(TransparentItem other) => other.distanceSquared.CompareTo(distanceSquared);
}
