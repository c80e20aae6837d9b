using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>The shared steps of the keep-across-loads components; an object's tag is its identity.</summary>
public static class Persistence
{
    static readonly List<SceneObject> same = new();

    /// <summary>Destroys the component's object when another active object carries its tag: the one kept from an earlier scene wins.</summary>
    public static bool DuplicateCheck(Component c)
    {
        var o = c.sceneObject;
        same.Clear();
        o.world.FindAllWithTag(o.tag, same);
        int count = same.Count;
        if (!same.Contains(o) && o.activeInHierarchy) count++;
        same.Clear();
        if (count < 2) return false;
        Component.Destroy(o);
        return true;
    }

    public static void Keep(Component c)
    {
        if (!c.sceneObject.IsDestroyed) c.sceneObject.KeepAcrossLoads();
    }
}
