/*
 * Answers ray, sweep and overlap queries by running them on the simulation's DynamicTree and
 * turning the proxies it returns into colliders and RaycastHit values. Each query stores its
 * settings in fields through Set, calls the tree, resolves the proxies with ColliderOf while those
 * settings still hold, then resets them. The cast filters and the overlap loop both decide through
 * ColliderOf, so they follow the same rules. Since the settings and the found list are shared, one
 * query must finish before another starts on the same instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using SimWorld = Jitter2.World;

namespace Quadform.Platform.Physics;

/// <summary>Rays, sweeps and overlap tests against the simulated shapes. The filters are made once and read the query settings from fields.</summary>
internal sealed class SceneQueries
{
    /// <summary>
    /// Caps ray and sphere casts, so an infinite maxDistance reaches the tree as 1e6; CapsuleCast
    /// hands its distance on unchanged.
    /// </summary>
    const float Far = 1e6f;
    readonly SimWorld sim;
    readonly ContactFilter filter;
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly DynamicTree.SweepCastFilterPre sweepFilter;
    readonly List<IDynamicTreeProxy> found = new(64);
    int mask = -1;
    bool triggers;
    PhysicsBody? skip;
    Collider? self;
    /// <summary>
    /// Borrowed from the caller for the length of one CapsuleCast; only the first passingCount
    /// entries count.
    /// </summary>
    Collider?[]? passing;
    int passingCount;

    public SceneQueries(SimWorld sim, ContactFilter filter)
    {
        this.sim = sim;
        this.filter = filter;
        rayFilter = Accept;
        sweepFilter = Accept;
    }

    /// <summary>
    /// The tree asks this before testing a proxy, so a refused one does not block the cast and
    /// things behind it can still be hit.
    /// </summary>
    bool Accept(IDynamicTreeProxy proxy) => ColliderOf(proxy) != null;

    /// <summary>
    /// Returns the collider behind a proxy, or null when the current settings rule it out. Shapes
    /// whose body carries no PhysicsBody tag are ruled out too.
    /// </summary>
    Collider? ColliderOf(IDynamicTreeProxy? proxy)
    {
        if (proxy is not RigidBodyShape s || s.RigidBody?.Tag is not PhysicsBody pb || pb == skip) return null;
        var c = pb.ColliderOf(s);
        if (c == null || (c.isTrigger && !triggers)) return null;
        // Bit n of the mask admits layer n: mask 5 (binary 101) admits layers 0 and 2, and -1
        // admits all 32.
        if ((mask & (1 << (c.sceneObject.layer & 31))) == 0) return null;
        for (int i = 0; i < passingCount; i++) if (passing![i] == c) return null;
        return self == null || filter.Collides(self, c) ? c : null;
    }

    // A moving collider (the character controller) skips its own body and the pairs it must not touch.
    void Set(int layerMask, bool hitTriggers, PhysicsBody? ignore)
    {
        mask = layerMask;
        triggers = hitTriggers;
        skip = ignore;
        // The ignored body's first collider stands for the whole body in the pair filter. With no
        // body, or one without colliders, self is null and the pair filter is not asked.
        self = ignore != null && ignore.colliders.Count > 0 ? ignore.colliders[0] : null;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers,
        PhysicsBody? ignore = null)
    {
        hit = default;
        float len = direction.Length();
        // The negated comparisons also turn away NaN, which a plain "less than or equal" test
        // would let through.
        if (!(len > 1e-12f) || !(maxDistance > 0) || !float.IsFinite(len)) return false;
        var dir = (direction / len).ToJ();
        Set(layerMask, hitTriggers, ignore);
        bool ok = sim.DynamicTree.RayCast(origin.ToJ(), dir, MathF.Min(maxDistance, Far), rayFilter, null,
            out var proxy, out var normal, out float lambda);
        // Must come before the reset below: with triggers switched off again, a trigger that was
        // hit would resolve to null and the hit would be lost.
        var c = ok ? ColliderOf(proxy) : null;
        Set(-1, false, null);
        if (c == null) return false;
        // As dir has unit length, lambda is a world distance: a direction of (0, 0, 2) and a
        // lambda of 5 put the point 5 units along Z, not 10.
        hit = new RaycastHit { collider = c, distance = lambda, normal = normal.ToN(), point = origin + dir.ToN() * lambda };
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask, bool hitTriggers, PhysicsBody? ignore = null)
    {
        hit = default;
        float len = direction.Length();
        // Unlike Raycast, a maxDistance of zero is let through to the sweep.
        if (!(len > 1e-12f) || !(radius > 0) || !(maxDistance >= 0)) return false;
        var dir = (direction / len).ToJ();
        var pos = origin.ToJ();
        Set(layerMask, hitTriggers, ignore);
        bool ok = sim.DynamicTree.SweepCastSphere(radius, in pos, in dir, MathF.Min(maxDistance, Far), sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        var c = ok ? ColliderOf(proxy) : null;
        Set(-1, false, null);
        if (c == null) return false;
        // The sweep's normal points from the moving shape into the obstacle; report the surface's.
        hit = new RaycastHit { collider = c, distance = lambda, normal = -normal.ToN(), point = pointB.ToN() };
        return true;
    }

    /// <summary>
    /// Sweeps an upright capsule (centre, radius, half the straight part) for the character controller. The first
    /// <paramref name="passCount"/> colliders of <paramref name="pass"/> are swept through (ones it is leaving).
    /// </summary>
    public bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 unitDirection, float maxDistance,
        out RaycastHit hit, int layerMask, PhysicsBody? ignore, Collider?[]? pass = null, int passCount = 0)
    {
        hit = default;
        var pos = center.ToJ();
        // Not normalised here, so the caller must pass unit length for the reported distance to be
        // in world units.
        var dir = unitDirection.ToJ();
        var q = JQuaternion.Identity;
        Set(layerMask, false, ignore);
        passing = pass;
        // Keeps the loop in ColliderOf inside the array, and at zero when there is no array.
        passingCount = pass == null ? 0 : Math.Min(passCount, pass.Length);
        bool ok = sim.DynamicTree.SweepCastCapsule(radius, halfLength, in q, in pos, in dir, maxDistance, sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        var c = ok ? ColliderOf(proxy) : null;
        // Set does not touch these two, so they are cleared here; otherwise later queries would
        // skip the same colliders.
        passing = null;
        passingCount = 0;
        Set(-1, false, null);
        if (c == null) return false;
        hit = new RaycastHit { collider = c, distance = lambda, normal = -normal.ToN(), point = pointB.ToN() };
        return true;
    }

    /// <summary>Adds every collider whose shape overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool hitTriggers)
    {
        if (!(radius > 0)) return 0;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var q = JQuaternion.Identity;
        var p = center.ToJ();
        return Overlap(ref sphere, ref q, ref p, new Vector3(radius), results, layerMask, hitTriggers, null);
    }

    /// <summary>Adds colliders overlapping an upright capsule (the controller's own body excluded).</summary>
    public int OverlapCapsule(Vector3 center, float radius, float halfLength, List<Collider> results, int layerMask, PhysicsBody? ignore)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var q = JQuaternion.Identity;
        var p = center.ToJ();
        // The box half height includes the round cap: radius 0.4 and halfLength 0.5 give 0.9.
        return Overlap(ref capsule, ref q, ref p, new Vector3(radius, radius + halfLength, radius), results, layerMask, false, ignore);
    }

    /// <summary>
    /// Works in two stages: the tree lists proxies near the bounding box, then NarrowPhase tests
    /// each accepted shape exactly at its body's current pose.
    /// </summary>
    int Overlap<T>(ref T support, ref JQuaternion orientation, ref JVector position, Vector3 halfExtent,
        List<Collider> results, int layerMask, bool hitTriggers, PhysicsBody? ignore) where T : ISupportMappable
    {
        var center = position.ToN();
        var box = new JBoundingBox((center - halfExtent).ToJ(), (center + halfExtent).ToJ());
        found.Clear();
        sim.DynamicTree.Query(found, in box);
        // The tree query above takes no filter, so the settings are only needed from here on, for
        // ColliderOf in the loop.
        Set(layerMask, hitTriggers, ignore);
        int added = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var c = ColliderOf(found[i]);
            if (c == null) continue;
            RigidBodyShape s = c.shape!;
            var body = c.body!.sim;
            JQuaternion q = body.Orientation;
            JVector p = body.Position;
            if (!NarrowPhase.Overlap(in support, in s, in orientation, in q, in position, in p)) continue;
            // Appends without clearing, so earlier entries in the caller's list stay and the
            // returned count covers this call only.
            results.Add(c);
            added++;
        }
        Set(-1, false, null);
        found.Clear();
        return added;
    }
}
