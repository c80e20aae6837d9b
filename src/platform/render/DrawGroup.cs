namespace Quadform.Platform.Render;

/// <summary>Moving renderers that share a mesh and a material, drawn together (instanced when there are several).</summary>
internal sealed class DrawGroup
{
    internal readonly Mesh mesh;
    internal readonly Material material;
    internal readonly List<MeshRenderer> members = new();
    internal int index; // place in the registry's group list

    internal DrawGroup(Mesh mesh, Material material)
    {
        this.mesh = mesh;
        this.material = material;
    }

    internal void Add(MeshRenderer r)
    {
        r.group = this;
        RendererSlots.Add(members, r);
    }

    internal void Remove(MeshRenderer r)
    {
        RendererSlots.Remove(members, r);
        r.group = null;
    }
}
