using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;

namespace Quadform.Scenes.Common;

/// <summary>Small helpers every scene builder uses to place primitives.</summary>
public static class Build
{
    public static SceneObject Empty(string name, Transform? parent = null, Vector3 localPosition = default)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>A box of the given size at a local position, drawn with the material.</summary>
    public static MeshRenderer Box(string name, Transform? parent, Vector3 localPosition, Vector3 size, Material material, bool isStatic = false) =>
        Shape(name, parent, localPosition, Mesh.Box(size), material, isStatic);

    public static MeshRenderer Shape(string name, Transform? parent, Vector3 localPosition, Mesh mesh, Material material, bool isStatic = false)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = localPosition;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.isStatic = isStatic;
        return r;
    }

    /// <summary>A box that is seen and felt: a static renderer with a collider of the same size.</summary>
    public static MeshRenderer Solid(string name, Transform? parent, Vector3 localPosition, Vector3 size, Material material)
    {
        var r = Box(name, parent, localPosition, size, material, isStatic: true);
        r.AddComponent<BoxCollider>().size = size;
        return r;
    }

    public static Material Paint(Color c) => new(c);

    public static Material Paint(string hex) => new(Color.FromHex(hex));
}
