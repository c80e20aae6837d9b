using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// Keeps an object that draws over every panel (the HUD's health bars) out of the way while the
/// panel carrying this is up. Several panels may cover it at once: it comes back when the last one
/// goes, and only if it was showing when the first one came.
/// </summary>
public sealed class HideWhileShown : Component
{
    public SceneObject? target;
    bool covering;

    protected override void OnEnabled()
    {
        if (target == null || target.IsDestroyed || covering) return;
        covering = true;
        var cover = target.GetComponent<Covers>() ?? target.AddComponent<Covers>();
        if (cover.count++ == 0)
        {
            cover.wasShowing = target.ActiveSelf;
            if (cover.wasShowing) target.SetActive(false);
        }
    }

    protected override void OnDisabled()
    {
        if (!covering) return;
        covering = false;
        if (target == null || target.IsDestroyed) return;
        var cover = target.GetComponent<Covers>();
        if (cover == null || --cover.count > 0) return;
        if (cover.wasShowing) target.SetActive(true);
    }

    /// <summary>How many panels cover the object now, and whether it showed before them.</summary>
    public sealed class Covers : Component
    {
        public int count;
        public bool wasShowing;
    }
}
