/*
 * Turns the simulation's contacts into enter, stay and leave events by comparing the collider
 * pairs touching now with those of the previous evaluation. Evaluate gathers one entry per pair
 * from the listening bodies, sorts the entries into phases and swaps the buffers, so the current
 * pairs become the next baseline. Deliver sends what the last Evaluate sorted, so it must run
 * before the next one clears the phases.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Quadform.Platform.Physics;

/// <summary>
/// Enter, stay and leave of solid contacts for bodies whose objects have an <see cref="ICollisionListener"/>.
/// Only those bodies' contacts are read, so bodies without listeners cost nothing here.
/// </summary>
internal sealed class ContactTracker
{
    struct Entry : IPairEntry
    {
        public ColliderPair key;
        public readonly ColliderPair Key => key;
        public Collider a, b;
        public Vector3 point, normal; // normal points from a towards b
        public Vector3 velocityA, velocityB;
    }

    List<Entry> touching = new(128), next = new(128);
    HashSet<ColliderPair> touchingSet = new(128), nextSet = new(128);
    readonly PhasedPairs<Entry> phases = new(32, 128);
    static readonly PairSender<Entry> send = Send;

    public void Evaluate(BodyRegistry registry)
    {
        next.Clear(); nextSet.Clear();
        phases.Clear();
        var listeners = registry.listeners;
        for (int i = 0; i < listeners.Count; i++) Gather(listeners[i]);
        for (int i = 0; i < next.Count; i++)
        {
            // With pairs 1-2 and 1-3 touching before and 1-3 and 1-4 now, 1-3 stays, 1-4 enters
            // and 1-2 leaves.
            if (touchingSet.Contains(next[i].key)) phases.stayed.Add(next[i]);
            else phases.entered.Add(next[i]);
        }
        // A pair that left has no current contact, so its event carries the point, normal and
        // velocities last gathered.
        for (int i = 0; i < touching.Count; i++)
            if (!nextSet.Contains(touching[i].key)) phases.left.Add(touching[i]);
        (touching, next) = (next, touching);
        (touchingSet, nextSet) = (nextSet, touchingSet);
        next.Clear(); nextSet.Clear();
    }

    void Gather(PhysicsBody pb)
    {
        if (!pb.sim.IsValid) return;
        foreach (var arbiter in pb.sim.Contacts)
        {
            ref var cd = ref arbiter.Handle.Data;
            // Low bits: points valid now; high bits: points the solver used in this step (a fast body
            // stopped by a swept contact may have no valid point left afterwards).
            uint valid = (cd.UsageMask | cd.UsageMask >> 4) & ContactData.MaskContactAll;
            if (valid == 0) continue;
            if (arbiter.Body1.Tag is not PhysicsBody b1 || arbiter.Body2.Tag is not PhysicsBody b2) continue;
            // The key's shape order need not match the body order, so each body tries both ids.
            var c1 = b1.ColliderWithShapeId(cd.Key.Key1) ?? b1.ColliderWithShapeId(cd.Key.Key2);
            var c2 = b2.ColliderWithShapeId(cd.Key.Key2) ?? b2.ColliderWithShapeId(cd.Key.Key1);
            if (c1 == null || c2 == null || c1 == c2) continue;
            var key = new ColliderPair(c1.id, c2.id);
            // When both bodies listen, the pair turns up in each one's contacts; only the first
            // sighting is kept.
            if (!nextSet.Add(key)) continue;
            ref var contact = ref cd.Contact0;
            // One point stands for the whole pair: the lowest valid slot. Since valid is not zero,
            // the last branch can only mean slot 3.
            if ((valid & ContactData.MaskContact0) == 0)
            {
                if ((valid & ContactData.MaskContact1) != 0) contact = ref cd.Contact1;
                else if ((valid & ContactData.MaskContact2) != 0) contact = ref cd.Contact2;
                else contact = ref cd.Contact3;
            }
            next.Add(new Entry
            {
                key = key, a = c1, b = c2,
                point = ((arbiter.Body1.Position + contact.RelativePosition1 + arbiter.Body2.Position + contact.RelativePosition2) * 0.5f).ToN(),
                normal = contact.Normal.ToN(),
                velocityA = b1.velocityBeforeStep,
                velocityB = b2.velocityBeforeStep,
            });
        }
    }

    public void Deliver() => phases.Deliver(send);

    /// <summary>
    /// With the baseline emptied, pairs still touching count as entered at the next Evaluate, and
    /// vanished ones report no leave.
    /// </summary>
    public void Clear()
    {
        touching.Clear(); touchingSet.Clear();
    }

    static void Send(in Entry e, TriggerPhase phase)
    {
        // The stored normal runs from a to b, but a receiver expects it from the other collider
        // towards itself, so a's copy is negated. Velocities are other minus own: if a moves at 5
        // towards a resting b, a gets -5 and b gets +5 along that direction.
        EventDispatch.Contact(e.a, new Collision(e.b, e.a, e.point, -e.normal, e.velocityB - e.velocityA), phase);
        EventDispatch.Contact(e.b, new Collision(e.a, e.b, e.point, e.normal, e.velocityA - e.velocityB), phase);
    }
}
