/*
 * Duplicates a live object tree in two phases. CloneTree first builds every object and component
 * depth-first, recording each template-to-copy pair in a shared map. CopyCore then runs the remap
 * over all clones, calls their AfterCopy, and places the root. The whole job sits inside a world
 * deferral, so activation waits until the copy is complete.
 */
using System.Numerics;

namespace Quadform.Platform.Core;

/// <summary>Copies of template objects: the whole tree with its components and field values.</summary>
public static class Templates
{
    /// <summary>A copy at the template's own place.</summary>
    public static SceneObject Copy(SceneObject template) => CopyCore(template, null, null, null);

    /// <summary>A copy at a world position with a world rotation, optionally under a parent.</summary>
    public static SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        CopyCore(template, position, rotation, parent);

    static SceneObject CopyCore(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"template '{template.name}' is destroyed");
        var world = template.world;
        var map = new CopyMap();
        var clones = new List<Component>();
        // Held back so OnCreate doesn't run on clones before their fields are remapped and the
        // root is placed.
        world.BeginDefer();
        try
        {
            var root = CloneTree(template, parent, map, clones);
            // Needs the finished map, since a component may refer to an object cloned after it.
            foreach (var c in clones) FieldRemapper.Remap(c, typeof(Component), map);
            foreach (var c in clones) c.AfterCopy(map);
            if (position.HasValue) root.transform.Position = position.Value;
            else if (parent == null) root.transform.Position = template.transform.Position;
            if (rotation.HasValue) root.transform.Rotation = rotation.Value;
            else if (parent == null) root.transform.Rotation = template.transform.Rotation;
            return root;
        }
        finally { world.EndDefer(); }
    }

    static SceneObject CloneTree(SceneObject src, Transform? parent, CopyMap map, List<Component> clones)
    {
        var copy = new SceneObject(src.world, src.name, parent) { tag = src.tag, layer = src.layer };
        copy.transform.CopyLocalFrom(src.transform);
        if (!src.ActiveSelf) copy.SetActive(false);
        map.Add(src, copy);
        for (int i = 0; i < src.components.Count; i++)
        {
            var c = src.components[i];
            // Skipped components get no map entry.
            if (c.IsDestroyed) continue;
            var clone = c.CloneShallow();
            map.Add(c, clone);
            clones.Add(clone);
            copy.AttachComponent(clone);
        }
        var t = src.transform;
        for (int i = 0; i < t.ChildCount; i++) CloneTree(t.GetChild(i).sceneObject, copy.transform, map, clones);
        return copy;
    }
}
