namespace Quadform.Platform.Render;

/// <summary>
/// What a draw's shader variant depends on besides its material: how near and far the surface comes
/// (its bounding spheres from the eye), how large its triangles are, and whether each has one normal.
/// </summary>
internal struct SurfaceExtent
{
    /// <summary>The greatest distance from the eye it reaches (bounding spheres' far sides).</summary>
    internal float farthest;
    /// <summary>The least distance from the eye it may come (bounding spheres' near sides).</summary>
    internal float nearest;
    /// <summary>The largest triangle reach, in world units (see <see cref="Mesh.TriangleReach"/>).</summary>
    internal float reach;
    /// <summary>Its mesh is flat-shaded (see <see cref="Mesh.FlatShaded"/>).</summary>
    internal bool flat;

    /// <summary>One mesh drawn with the given largest axis scale, its bounding sphere's centre at the given distance from the eye.</summary>
    internal static SurfaceExtent Of(Mesh mesh, float scale, float distance)
    {
        float radius = mesh.BoundsRadius * scale;
        return new SurfaceExtent { farthest = distance + radius, nearest = distance - radius, reach = mesh.TriangleReach * scale, flat = mesh.FlatShaded };
    }

    /// <summary>Both surfaces together (instances of one mesh drawn in one call).</summary>
    internal readonly SurfaceExtent With(in SurfaceExtent other) => new()
    {
        farthest = MathF.Max(farthest, other.farthest),
        nearest = MathF.Min(nearest, other.nearest),
        reach = MathF.Max(reach, other.reach),
        flat = flat && other.flat,
    };
}
