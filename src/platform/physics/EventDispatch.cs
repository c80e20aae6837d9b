/*
 * Fans one trigger or contact event out to the components of the collider's own object first, then
 * to those of its event owner. Trigger and Contact handle one side of a pair per call, so the
 * caller makes a second call with the roles swapped to inform the other side. Trigger callbacks go
 * to each live component, contact callbacks only to those implementing ICollisionListener.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// Tells every component of a collider's object (and of its rigidbody's object) about a trigger or a
/// contact. Destroyed components and inactive objects are skipped; a failing callback is logged.
/// </summary>
internal static class EventDispatch
{
    public static void Trigger(Collider self, Collider other, TriggerPhase phase)
    {
        TriggerTo(self.sceneObject, other, phase);
        var owner = self.eventOwner;
        // A collider on the same object as its rigidbody has itself as owner; without this
        // comparison its components would hear the event twice.
        if (owner != null && owner != self.sceneObject) TriggerTo(owner, other, phase);
    }

    static void TriggerTo(SceneObject o, Collider other, TriggerPhase phase)
    {
        if (!o.activeInHierarchy) return;
        // The count is read again on each pass because a callback may add or remove components.
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsDestroyed) continue;
            // The try sits inside the loop, so an exception costs only that component its callback
            // and the rest still hear the event.
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerLeave(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"trigger {phase} of {c.GetType().Name} on '{o.name}' failed: {ex}");
            }
        }
    }

    public static void Contact(Collider self, in Collision collision, TriggerPhase phase)
    {
        ContactTo(self.sceneObject, collision, phase);
        var owner = self.eventOwner;
        if (owner != null && owner != self.sceneObject) ContactTo(owner, collision, phase);
    }

    static void ContactTo(SceneObject o, in Collision collision, TriggerPhase phase)
    {
        if (!o.activeInHierarchy) return;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            // Checked just before each call, so a component destroyed by an earlier callback in
            // this loop is passed over.
            if (c.IsDestroyed || c is not ICollisionListener l) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: l.OnCollisionEnter(collision); break;
                    case TriggerPhase.Stay: l.OnCollisionStay(collision); break;
                    // Leave is the default branch, so any phase other than Enter and Stay ends up
                    // here.
                    default: l.OnCollisionLeave(collision); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"collision {phase} of {c.GetType().Name} on '{o.name}' failed: {ex}");
            }
        }
    }
}
