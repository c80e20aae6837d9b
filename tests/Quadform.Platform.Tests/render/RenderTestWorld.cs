/*
 * Adds shortcuts to a test world for placing cameras and mesh renderers, and for building one
 * camera's frame lists from the world's registry. Objects go in first, then Build refreshes the
 * registry and fills a new FrameLists from it.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

/// <summary>A fresh headless world with helpers to place cameras and renderers.</summary>
internal sealed class RenderTestWorld() : TestHost
{

    internal RenderRegistry Registry => RenderRegistry.Of(world);

    internal Camera Camera(string name, Vector3 position, Vector3 lookAt, float depth = 0, RenderTexture? target = null)
    {
        var o = new SceneObject(name);
        o.transform.Position = position;
        // The position has to be set before this, because LookAt turns the object from where it
        // stands.
        o.transform.LookAt(lookAt);
        var c = o.AddComponent<Camera>();
        c.depth = depth;
        c.targetTexture = target;
        return c;
    }

    internal MeshRenderer Renderer(string name, Vector3 position, Mesh mesh, Material material, int layer = 0, bool isStatic = false)
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.isStatic = isStatic;
        return r;
    }

    internal FrameLists Build(Camera camera)
    {
        var lists = new FrameLists();
        Registry.Refresh();
        // The aspect is fixed at 16:9, so results do not depend on a window's size.
        lists.Build(Registry, camera, 16f / 9f);
        return lists;
    }
}
