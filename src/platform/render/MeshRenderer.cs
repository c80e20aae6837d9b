using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>
/// Draws a mesh with a material at its object's transform while enabled and active. Static renderers
/// (scenery that never moves) are merged with others of the same texture and lighting into combined
/// meshes, their colours baked in; moving ones sharing mesh and material are drawn in one instanced call.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    /// <summary>Null draws with <see cref="Material.Default"/>.</summary>
    public Material? material;
    /// <summary>Set before the object is enabled; if a static object is moved anyway, call <see cref="RefreshStatic"/>.</summary>
    public bool isStatic;

    // Registry bookkeeping: where this renderer is filed, and under which mesh, material and layer.
    internal RenderRegistry? registry;
    internal int registryIndex = -1;
    internal DrawGroup? group;
    internal StaticBatch? batch;
    internal int slot = -1;
    internal Mesh? filedMesh;
    internal Material? filedMaterial;
    internal int filedLayer;
    internal int filedMeshVersion;
    /// <summary>Moving renderers of a stretched unit shape: the stretch applied before the transform.</summary>
    internal bool filedStretched;
    internal Vector3 filedStretch;
    /// <summary>Static renderers: the look baked into their batch's merged mesh.</summary>
    internal StaticLook filedLook;

    public Material DrawnMaterial => material ?? Material.Default;

    protected internal override void OnEnabled() => RenderRegistry.Of(world).Add(this);

    protected internal override void OnDisabled() => registry?.Remove(this);

    protected internal override void AfterCopy(CopyMap map) => ForgetFiling();

    List<IBeforeDrawn>? beforeDrawn;

    /// <summary>
    /// Runs <paramref name="hook"/> each time a camera has this renderer in view, before the camera draws
    /// anything. Only renderers that are not static are looked at this way.
    /// </summary>
    public void AddBeforeDrawn(IBeforeDrawn hook)
    {
        beforeDrawn ??= new();
        if (!beforeDrawn.Contains(hook)) beforeDrawn.Add(hook);
    }

    public void RemoveBeforeDrawn(IBeforeDrawn hook) => beforeDrawn?.Remove(hook);

    internal bool HasBeforeDrawn => beforeDrawn is { Count: > 0 };

    internal void RunBeforeDrawn(Camera camera)
    {
        var hooks = beforeDrawn!;
        for (int i = 0; i < hooks.Count; i++)
        {
            try { hooks[i].BeforeDrawn(camera, this); }
            catch (Exception e)
            {
                // one faulty hook must not stop the picture; the log has the whole story
                Log.Error($"before-drawn work of {hooks[i].GetType().Name} on '{sceneObject.name}' failed: {e}");
            }
        }
    }

    /// <summary>Rebuilds this renderer's merged static geometry (after moving a static object).</summary>
    public void RefreshStatic() => batch?.MarkDirty();

    internal void ForgetFiling()
    {
        registry = null;
        registryIndex = -1;
        group = null;
        batch = null;
        slot = -1;
        filedMesh = null;
        filedMaterial = null;
    }
}
