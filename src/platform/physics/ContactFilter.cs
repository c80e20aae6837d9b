using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SimWorld = Jitter2.World;

namespace Quadform.Platform.Physics;

/// <summary>
/// The world's one pair filter: drops pairs on layers that do not collide and pairs told to ignore each
/// other, and hands every pair with a trigger to the trigger tracker instead of letting it collide.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    readonly SimWorld sim;
    readonly TriggerTracker triggers;
    readonly Dictionary<ColliderPair, (Collider a, Collider b)> ignored = new(64);
    readonly List<ColliderPair> scratch = new(16);
    readonly uint[] layerMasks = new uint[32];

    public ContactFilter(SimWorld sim, TriggerTracker triggers)
    {
        this.sim = sim;
        this.triggers = triggers;
        Array.Fill(layerMasks, uint.MaxValue);
    }

    /// <summary>When set, the filter's own allocations are counted so they are not blamed on the library that calls it.</summary>
    public bool measure;
    public long allocatedBytes;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!measure) return Decide(proxyA, proxyB);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool keep = Decide(proxyA, proxyB);
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return keep;
    }

    bool Decide(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        if (sa.RigidBody?.Tag is not PhysicsBody pa || sb.RigidBody?.Tag is not PhysicsBody pb) return true;
        var ca = pa.ColliderOf(sa);
        var cb = pb.ColliderOf(sb);
        if (ca == null || cb == null) return true;
        if (!Collides(ca, cb)) return false;
        if (ca.isTrigger || cb.isTrigger)
        {
            if (pa.kind != BodyKind.Static || pb.kind != BodyKind.Static) triggers.Offer(ca, cb);
            return false;
        }
        // Bodies that only move by code never push each other; skip the work.
        return pa.IsDynamic || pb.IsDynamic;
    }

    public bool Collides(Collider a, Collider b)
    {
        if ((layerMasks[a.sceneObject.layer & 31] & (1u << (b.sceneObject.layer & 31))) == 0) return false;
        return a.ignoreCount == 0 || b.ignoreCount == 0 || !ignored.ContainsKey(new ColliderPair(a.id, b.id));
    }

    public bool LayersCollide(int a, int b) => (layerMasks[a & 31] & (1u << (b & 31))) != 0;

    public int LayerMaskOf(int layer) => (int)layerMasks[layer & 31];

    public void SetLayerCollision(int a, int b, bool collide)
    {
        a &= 31; b &= 31;
        if (collide) { layerMasks[a] |= 1u << b; layerMasks[b] |= 1u << a; }
        else { layerMasks[a] &= ~(1u << b); layerMasks[b] &= ~(1u << a); }
    }

    public void Ignore(Collider a, Collider b, bool ignore)
    {
        if (ReferenceEquals(a, b)) return;
        var key = new ColliderPair(a.id, b.id);
        if (ignore)
        {
            if (!ignored.TryAdd(key, (a, b))) return;
            a.ignoreCount++;
            b.ignoreCount++;
            ClearContact(a, b);
        }
        else if (ignored.Remove(key))
        {
            a.ignoreCount--;
            b.ignoreCount--;
            Wake(a); Wake(b);
        }
    }

    public bool IsIgnored(Collider a, Collider b) => ignored.ContainsKey(new ColliderPair(a.id, b.id));

    /// <summary>A destroyed collider takes its ignore entries with it.</summary>
    public void Forget(Collider c)
    {
        if (c.ignoreCount == 0) return;
        scratch.Clear();
        foreach (var pair in ignored) if (pair.Key.Involves(c.id)) scratch.Add(pair.Key);
        for (int i = 0; i < scratch.Count; i++)
        {
            if (!ignored.Remove(scratch[i], out var both)) continue;
            both.a.ignoreCount--;
            both.b.ignoreCount--;
        }
        scratch.Clear();
    }

    // A pair already touching keeps its contact until it is removed; the filter alone would leave it in place.
    void ClearContact(Collider a, Collider b)
    {
        if (a.shape == null || b.shape == null) return;
        if (sim.GetArbiter(a.shape.ShapeId, b.shape.ShapeId, out var arbiter)) sim.Remove(arbiter);
        if (sim.GetArbiter(b.shape.ShapeId, a.shape.ShapeId, out arbiter)) sim.Remove(arbiter);
        Wake(a); Wake(b);
    }

    static void Wake(Collider c)
    {
        if (c.body != null && c.body.kind != BodyKind.Static) c.body.sim.SetActivationState(true);
    }
}
