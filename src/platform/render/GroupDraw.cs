namespace Quadform.Platform.Render;

/// <summary>A run of visible instances of one group: matrices [start, start + count) of the frame's list.</summary>
internal struct GroupDraw
{
    internal DrawGroup group;
    internal int start, count;
    /// <summary>The greatest distance from the eye any of them reaches (their bounding spheres' far sides).</summary>
    internal float farthest;
    /// <summary>The largest triangle reach among them, in world units (see <see cref="Mesh.TriangleReach"/>).</summary>
    internal float reach;
    /// <summary>The least distance from the eye any of them may come (their bounding spheres' near sides).</summary>
    internal float nearest;
}
