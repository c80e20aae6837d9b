using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>
/// The world's drawable things: renderers file themselves here while enabled and active (grouped by
/// mesh and material, sized shapes under their unit shape; static ones by texture, lighting and layer),
/// cameras and lights likewise, so drawing never searches the scene.
/// </summary>
internal sealed class RenderRegistry : IWorldSystem
{
    internal readonly List<MeshRenderer> renderers = new();
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    internal readonly List<DrawGroup> groups = new();
    internal readonly List<StaticBatch> batches = new();
    readonly Dictionary<(Mesh, Material), DrawGroup> groupsByKey = new();
    readonly Dictionary<StaticLook, StaticBatch> batchesByKey = new();

    internal static RenderRegistry Of(World world)
    {
        return world.GetSystem<RenderRegistry>() ?? Create(world);
    }

    static RenderRegistry Create(World world)
    {
        var r = new RenderRegistry();
        world.AddSystem(r);
        world.SceneUnloaded += r.DropEmptyGroups;
        return r;
    }

    internal static RenderRegistry? Find(World? world) => world?.GetSystem<RenderRegistry>();

    internal void Add(MeshRenderer r)
    {
        if (r.registry == this) return;
        r.ForgetFiling();
        r.registry = this;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
        File(r);
    }

    internal void Remove(MeshRenderer r)
    {
        if (r.registry != this) return;
        Unfile(r);
        int at = r.registryIndex;
        var last = renderers[^1];
        renderers[at] = last;
        last.registryIndex = at;
        renderers.RemoveAt(renderers.Count - 1);
        r.ForgetFiling();
    }

    internal void Add(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);

    /// <summary>The light of the scene: the first enabled one.</summary>
    internal Light? MainLight => lights.Count > 0 ? lights[0] : null;

    /// <summary>
    /// Re-files renderers whose mesh, material, static flag, or (static ones) layer, mesh contents or
    /// material texture or lighting changed since they were filed; a static one whose material only
    /// changed colour or texture placement has its batch merged again.
    /// </summary>
    internal void Refresh()
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool moved = r.mesh != r.filedMesh || r.DrawnMaterial != r.filedMaterial || r.isStatic != (r.batch != null);
            if (!moved && r.batch is { } b)
            {
                if (r.sceneObject.layer != r.filedLayer || r.mesh!.version != r.filedMeshVersion) moved = true;
                else
                {
                    var look = StaticLook.Of(r.filedMaterial!, r.filedLayer);
                    if (look != r.filedLook)
                    {
                        if (look.Key != b.key) moved = true;
                        else { r.filedLook = look; b.MarkDirty(); }
                    }
                }
            }
            if (!moved) continue;
            Unfile(r);
            File(r);
        }
    }

    void File(MeshRenderer r)
    {
        var mesh = r.mesh;
        var material = r.DrawnMaterial;
        r.filedMesh = mesh;
        r.filedMaterial = material;
        r.filedLayer = r.sceneObject.layer;
        if (mesh == null) return;
        r.filedMeshVersion = mesh.version;
        if (r.isStatic)
        {
            r.filedLook = StaticLook.Of(material, r.filedLayer);
            var key = r.filedLook.Key;
            if (!batchesByKey.TryGetValue(key, out var b))
            {
                b = new StaticBatch(key) { index = batches.Count };
                batchesByKey[key] = b;
                batches.Add(b);
            }
            b.Add(r);
        }
        else
        {
            // a sized shape joins the group of its unit shape, stretched when drawn
            r.filedStretched = mesh.unitShape != null;
            r.filedStretch = mesh.unitScale;
            var key = (mesh.unitShape ?? mesh, material);
            if (!groupsByKey.TryGetValue(key, out var g))
            {
                g = new DrawGroup(key.Item1, material) { index = groups.Count };
                groupsByKey[key] = g;
                groups.Add(g);
            }
            g.Add(r);
        }
    }

    void Unfile(MeshRenderer r)
    {
        // An emptied group is kept: effects come and go all through a fight, and each return would
        // otherwise make its group anew. Empty groups cost nothing to draw and go when the scene does.
        r.group?.Remove(r);
        if (r.batch is { } b)
        {
            b.Remove(r);
            if (b.members.Count == 0) DropBatch(b);
        }
    }

    /// <summary>Drops the groups nobody is in (a new scene brings its own meshes and materials).</summary>
    internal void DropEmptyGroups(string unloadedScene)
    {
        for (int i = groups.Count - 1; i >= 0; i--)
            if (groups[i].members.Count == 0) DropGroup(groups[i]);
    }

    void DropGroup(DrawGroup g)
    {
        groupsByKey.Remove((g.mesh, g.material));
        var last = groups[^1];
        groups[g.index] = last;
        last.index = g.index;
        groups.RemoveAt(groups.Count - 1);
    }

    void DropBatch(StaticBatch b)
    {
        b.Release();
        batchesByKey.Remove(b.key);
        var last = batches[^1];
        batches[b.index] = last;
        last.index = b.index;
        batches.RemoveAt(batches.Count - 1);
    }

    public void Shutdown(World world)
    {
        for (int i = 0; i < batches.Count; i++) batches[i].Release();
    }
}
