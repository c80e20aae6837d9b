using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quadform.Platform.Physics;

/// <summary>
/// Enter, stay and leave for pairs with a trigger. The filter offers candidate pairs during the step;
/// after it, offered pairs and the pairs that were inside are tested against the new poses (pairs of
/// sleeping bodies are no longer offered, so they must be tested from the previous set).
/// </summary>
internal sealed class TriggerTracker
{
    internal struct Entry : IPairEntry
    {
        public ColliderPair key;
        public readonly ColliderPair Key => key;
        public Collider a, b;
        // What the last overlap test saw; a pair whose bodies have not moved since keeps its answer.
        public RigidBodyShape? shapeA, shapeB;
        public long testedAt;
    }

    readonly List<Entry> offered = new(256);
    readonly HashSet<ColliderPair> offeredSet = new(256);
    List<Entry> inside = new(256), next = new(256);
    HashSet<ColliderPair> insideSet = new(256), nextSet = new(256);
    readonly PhasedPairs<Entry> phases = new(64, 256);
    static readonly PairSender<Entry> send = Send;

    public int InsideCount => inside.Count;

    public void Offer(Collider a, Collider b)
    {
        var key = new ColliderPair(a.id, b.id);
        if (offeredSet.Add(key)) offered.Add(new Entry { key = key, a = a, b = b });
    }

    public void Evaluate(ContactFilter filter, long step)
    {
        next.Clear(); nextSet.Clear();
        phases.Clear();
        for (int i = 0; i < inside.Count; i++)
        {
            var e = inside[i];
            if (Touching(ref e, filter, step)) { next.Add(e); nextSet.Add(e.key); phases.stayed.Add(e); }
            else phases.left.Add(e);
        }
        for (int i = 0; i < offered.Count; i++)
        {
            var e = offered[i];
            if (insideSet.Contains(e.key) || nextSet.Contains(e.key)) continue;
            if (Touching(ref e, filter, step)) { next.Add(e); nextSet.Add(e.key); phases.entered.Add(e); }
        }
        offered.Clear(); offeredSet.Clear();
        (inside, next) = (next, inside);
        (insideSet, nextSet) = (nextSet, insideSet);
        next.Clear(); nextSet.Clear();
    }

    /// <summary>Calls the components; runs after the bookkeeping so callbacks may change the scene freely.</summary>
    public void Deliver() => phases.Deliver(send);

    public void Clear()
    {
        offered.Clear(); offeredSet.Clear(); inside.Clear(); insideSet.Clear();
    }

    static void Send(in Entry e, TriggerPhase phase)
    {
        EventDispatch.Trigger(e.a, e.b, phase);
        EventDispatch.Trigger(e.b, e.a, phase);
    }

    // A removed collider's body is gone: the pair has ended, and its pose must not be read.
    static bool Touching(ref Entry e, ContactFilter filter, long step)
    {
        var ba = e.a.body; var bb = e.b.body;
        if (ba == null || bb == null || ba == bb) return false;
        if (!(e.a.isTrigger || e.b.isTrigger)) return false;
        if (ba.kind == BodyKind.Static && bb.kind == BodyKind.Static) return false;
        if (!filter.Collides(e.a, e.b)) return false;
        RigidBodyShape sa = e.a.shape!, sb = e.b.shape!;
        // Only pairs already inside get here with a test stamp: unmoved, they are still inside.
        if (e.testedAt > 0 && ReferenceEquals(sa, e.shapeA) && ReferenceEquals(sb, e.shapeB)
            && ba.movedAt < e.testedAt && bb.movedAt < e.testedAt) return true;
        e.shapeA = sa; e.shapeB = sb; e.testedAt = step;
        JQuaternion qa = ba.sim.Orientation, qb = bb.sim.Orientation;
        JVector pa = ba.sim.Position, pb = bb.sim.Position;
        return NarrowPhase.Overlap(in sa, in sb, in qa, in qb, in pa, in pb);
    }
}
