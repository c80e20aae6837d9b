namespace Quadform.Platform.Render;

/// <summary>
/// Static renderers of one texture, lighting and layer, merged in world space into a few combined
/// meshes whatever material instance each has: their colours and texture placements are baked into
/// the vertices, so the batch draws with a plain white material of its own. The merge is redone only
/// when a member joins, leaves, is refreshed or its material's colour changes.
/// </summary>
internal sealed class StaticBatch
{
    /// <summary>Vertices per combined mesh, so each fits 16-bit indices.</summary>
    internal const int MaxChunkVertices = 65536;

    /// <summary>What drawing the merged meshes takes: white with the batch's texture and lighting (a see-through batch: its own material).</summary>
    internal readonly Material material;
    internal readonly int layer;
    internal readonly StaticLook key;
    internal readonly List<MeshRenderer> members = new();
    internal readonly List<Mesh> chunks = new();
    internal int index;
    bool dirty = true;

    internal StaticBatch(StaticLook key)
    {
        this.key = key;
        layer = key.layer;
        material = key.seeThrough ?? new Material(Color.white, key.texture) { unlit = key.unlit, emission = key.emission, name = key.texture != null ? "static " + key.texture.name : "static" };
    }

    internal bool IsDirty => dirty;

    internal void MarkDirty() => dirty = true;

    internal void Add(MeshRenderer r)
    {
        r.batch = this;
        RendererSlots.Add(members, r);
        dirty = true;
    }

    internal void Remove(MeshRenderer r)
    {
        RendererSlots.Remove(members, r);
        r.batch = null;
        dirty = true;
    }

    /// <summary>Merges the members again if the set changed since the last merge.</summary>
    internal void EnsureMerged()
    {
        if (!dirty) return;
        dirty = false;
        Release();
        var builder = new MeshMerger();
        for (int i = 0; i < members.Count; i++)
        {
            var r = members[i];
            var m = r.mesh;
            if (m == null || m.Validate() != null) continue;
            if (builder.VertexCount + m.VertexCount > MaxChunkVertices && builder.VertexCount > 0) chunks.Add(builder.Finish(ChunkName()));
            var look = r.filedLook;
            builder.Append(m, r.transform.LocalToWorld, look.color, look.uv);
        }
        if (builder.VertexCount > 0) chunks.Add(builder.Finish(ChunkName()));
    }

    string ChunkName() => $"{material} layer {layer} #{chunks.Count}";

    internal void Release()
    {
        for (int i = 0; i < chunks.Count; i++) chunks[i].ReleaseGpu();
        chunks.Clear();
    }
}
