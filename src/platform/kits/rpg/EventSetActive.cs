/*
 * Does its work inside Begin, so the sequence runs on in the same frame unless waitForNext holds
 * it.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Shows or hides an object (and everything under it).</summary>
public sealed class EventSetActive : EventStep
{
    public SceneObject? target;
    public bool active = true;

    public EventSetActive() { }
    public EventSetActive(SceneObject? target, bool active) { this.target = target; this.active = active; }

    protected internal override bool Begin(EventSequence sequence)
    {
        // A missing or destroyed target only logs a warning; the step still counts as done.
        if (target == null || target.IsDestroyed) Log.Warn($"event on '{sequence.sceneObject.name}': no object to {(active ? "show" : "hide")}");
        else target.SetActive(active);
        return true;
    }
}
