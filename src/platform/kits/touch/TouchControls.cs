using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// The enabled controls that update once per frame, so a read through <see cref="TouchInput"/>
/// sees this frame's state whatever order the components run in.
/// </summary>
internal static class TouchControls
{
    static readonly List<ITouchControl> all = new();
    static bool refreshing;

    internal static void Add(ITouchControl c)
    {
        if (!all.Contains(c)) all.Add(c);
    }

    internal static void Remove(ITouchControl c) => all.Remove(c);

    /// <summary>Whether an enabled look pad writes this axis (it then already decides what mouse motion counts).</summary>
    internal static bool PadFeeds(string axis)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] is TouchPad p && p.isActiveAndEnabled && p.world == World.Current && (p.horizontalAxis == axis || p.verticalAxis == axis)) return true;
        return false;
    }

    internal static void RefreshAll()
    {
        // A handler run by a refresh may read input again; the controls it reaches are already fresh.
        if (refreshing) return;
        refreshing = true;
        try
        {
            for (int i = all.Count - 1; i >= 0; i--)
            {
                if (i >= all.Count) continue; // a handler removed controls
                var c = all[i];
                // Controls of a replaced world are never disabled; forget them here.
                if (c is Component comp && (comp.IsDestroyed || comp.world != World.Current)) { all.RemoveAt(i); continue; }
                c.Refresh();
            }
        }
        finally { refreshing = false; }
    }
}
