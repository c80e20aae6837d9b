using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>The enabled canvases, so drawing and hit testing need not scan every object.</summary>
internal static class CanvasRegistry
{
    static readonly List<Canvas> all = new();

    internal static void Add(Canvas c)
    {
        if (!all.Contains(c)) all.Add(c);
    }

    internal static void Remove(Canvas c) => all.Remove(c);

    /// <summary>Root canvases of the world that are active, in drawing order (stable for equal sort orders).</summary>
    internal static void Sorted(World world, List<Canvas> into)
    {
        into.Clear();
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var c = all[i];
            // Canvases of a world that was replaced are never disabled; forget them here.
            if (c.IsDestroyed || c.world != World.Current) { all.RemoveAt(i); continue; }
        }
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.world != world || !c.isActiveAndEnabled || HasCanvasAbove(c)) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].sortOrder > c.sortOrder) at--;
            into.Insert(at, c);
        }
    }

    // A canvas inside another canvas is drawn as part of the outer tree.
    static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.transform.Parent; t != null; t = t.Parent)
            if (t.sceneObject.GetComponent<Canvas>() != null) return true;
        return false;
    }
}
