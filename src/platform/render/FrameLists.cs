/*
 * Build walks the registry twice over: first the groups of moving renderers, then the batches of
 * static ones. Both walks filter by the camera's layer mask and test bounding spheres against one
 * frustum. Opaque movers become runs in one shared matrix array, static chunks go out as whole
 * meshes, and see-through surfaces from both walks meet in one array that is sorted last. The
 * results describe a single camera and hold only until the next Build, which overwrites them.
 */
using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// What one camera draws this frame, worked out on the CPU: visible opaque instances grouped by mesh
/// and material, visible merged static meshes, and see-through renderers sorted back to front.
/// Every buffer is kept between frames, so building allocates nothing once it has grown.
/// </summary>
internal sealed class FrameLists
{
    internal readonly List<GroupDraw> opaque = new();
    internal Matrix4x4[] matrices = new Matrix4x4[256];
    /// <summary>
    /// Only the first matrixCount entries belong to this build; later ones are left over from
    /// earlier, larger builds.
    /// </summary>
    internal int matrixCount;
    internal readonly List<(Mesh mesh, Material material, SurfaceExtent extent)> staticMeshes = new();
    internal TransparentItem[] transparent = new TransparentItem[64];
    internal int transparentCount;
    /// <summary>Visible renderers with before-drawn work, and visible surfaces of a shader of their own (mirrors).</summary>
    internal readonly List<MeshRenderer> hooked = new();
    internal readonly List<TransparentItem> mirrors = new();
    /// <summary>Renderers skipped because they were outside the view.</summary>
    internal int culled;
    /// <summary>Static renderers merged into the visible static meshes' batches.</summary>
    internal int staticObjects;

    internal void Build(RenderRegistry registry, Camera camera, float aspect)
    {
        opaque.Clear();
        staticMeshes.Clear();
        matrixCount = 0;
        transparentCount = 0;
        hooked.Clear();
        mirrors.Clear();
        culled = 0;
        staticObjects = 0;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        // The narrowing goes on the right because points are row vectors: it acts on clip
        // coordinates, after view and projection.
        var frustum = Frustum.From(camera.cullArea is { } area ? viewProjection * Frustum.Narrowed(area) : viewProjection);
        var eye = camera.transform.Position;
        int mask = camera.cullingMask;

        var groups = registry.groups;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var material = group.material;
            bool seeThrough = material.IsTransparent;
            // A group's matrices lie side by side from here on, so a start and a count are enough
            // to describe its draw.
            int start = matrixCount;
            SurfaceExtent extent = default;
            var members = group.members;
            for (int i = 0; i < members.Count; i++)
            {
                var r = members[i];
                if ((mask & (1 << r.sceneObject.layer)) == 0) continue;
                var world = r.transform.LocalToWorld;
                // Stretching has to come before the visibility test, which reads the bounding
                // sphere's scale from this matrix.
                if (r.filedStretched) Stretch(ref world, r.filedStretch);
                if (!Visible(frustum, group.mesh, world, eye, out var one)) { culled++; continue; }
                if (r.HasBeforeDrawn) hooked.Add(r);
                // These items carry no extent or distance and stay out of the sorted array. A
                // renderer can be in both this list and hooked.
                if (material.shader != SurfaceShader.Standard) mirrors.Add(new TransparentItem { mesh = group.mesh, material = material, world = world });
                else if (seeThrough) AddTransparent(group.mesh, material, world, eye, one);
                else
                {
                    // Must run before AddMatrix: with start = 10, the first visible instance finds
                    // matrixCount at 10 and sets the extent, and the next finds 11 and widens it.
                    extent = matrixCount > start ? extent.With(one) : one;
                    AddMatrix(world);
                }
            }
            if (matrixCount > start) opaque.Add(new GroupDraw { group = group, start = start, count = matrixCount - start, extent = extent });
        }

        var batches = registry.batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if ((mask & (1 << batch.layer)) == 0) continue;
            var material = batch.material;
            if (material.IsTransparent)
            {
                // see-through scenery is sorted with everything else instead of merged
                var members = batch.members;
                for (int i = 0; i < members.Count; i++)
                {
                    var r = members[i];
                    var world = r.transform.LocalToWorld;
                    if (r.mesh == null || !Visible(frustum, r.mesh, world, eye, out var one)) continue;
                    AddTransparent(r.mesh, material, world, eye, one);
                }
                continue;
            }
            batch.EnsureMerged();
            // Counts the whole batch before its chunks are tested, so members of culled chunks are
            // included.
            staticObjects += batch.members.Count;
            var chunks = batch.chunks;
            for (int i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                // Chunk bounds are used without a transform, and a chunk counts as one in culled
                // however many renderers it holds.
                if (!frustum.Touches(chunk.BoundsCenter, chunk.BoundsRadius)) { culled++; continue; }
                staticMeshes.Add((chunk, material, SurfaceExtent.Of(chunk, 1f, Vector3.Distance(eye, chunk.BoundsCenter))));
            }
        }

        // Sorts just the filled part, since stale items beyond the count would otherwise mix in.
        // Span sorting is not stable, so items that compare equal may change order.
        if (transparentCount > 1) transparent.AsSpan(0, transparentCount).Sort();
    }

    /// <summary>world = scale(s) × world: the unit shape is stretched in its own axes before the transform.</summary>
    static void Stretch(ref Matrix4x4 world, Vector3 s)
    {
        // Each of the first three rows is where one local axis lands, so scaling a row stretches
        // along that axis; the translation in row four stays put.
        world.M11 *= s.X; world.M12 *= s.X; world.M13 *= s.X;
        world.M21 *= s.Y; world.M22 *= s.Y; world.M23 *= s.Y;
        world.M31 *= s.Z; world.M32 *= s.Z; world.M33 *= s.Z;
    }

    static bool Visible(in Frustum frustum, Mesh mesh, in Matrix4x4 world, Vector3 eye, out SurfaceExtent extent)
    {
        var center = Vector3.Transform(mesh.BoundsCenter, world);
        // the largest axis scale bounds how far the sphere can stretch
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        // Axis scales of 1, 2 and 3 give squares 1, 4 and 9, hence a scale of 3, and a radius of
        // 0.5 is tested as 1.5.
        float scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        extent = SurfaceExtent.Of(mesh, scale, Vector3.Distance(eye, center));
        return frustum.Touches(center, mesh.BoundsRadius * scale);
    }

    void AddMatrix(in Matrix4x4 m)
    {
        // Growing swaps in a new array, so a reference to matrices taken before Build may point at
        // the old one.
        if (matrixCount == matrices.Length) Array.Resize(ref matrices, matrices.Length * 2);
        matrices[matrixCount++] = m;
    }

    void AddTransparent(Mesh mesh, Material material, in Matrix4x4 world, Vector3 eye, in SurfaceExtent extent)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem
        {
            mesh = mesh,
            material = material,
            world = world,
            extent = extent,
            distanceSquared = Vector3.DistanceSquared(eye, Vector3.Transform(mesh.BoundsCenter, world)),
        };
    }
}
