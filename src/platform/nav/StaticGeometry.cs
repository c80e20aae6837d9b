using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Nav;

/// <summary>
/// Questions the grid builder asks the physics layer about the level's fixed shapes only: solid colliders
/// without a rigidbody, not carried by a walking agent. Moving bodies, characters and triggers are ignored,
/// so the map does not depend on where things happen to stand when it is built.
/// </summary>
internal sealed class StaticGeometry
{
    readonly PhysicsWorld physics;
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly List<Collider> overlaps = new(16);
    int mask = -1;

    public StaticGeometry(PhysicsWorld physics)
    {
        this.physics = physics;
        rayFilter = AcceptProxy;
    }

    public void Begin(int layerMask)
    {
        mask = layerMask;
        physics.Registry.Flush();
    }

    /// <summary>Whether a collider is part of the level's fixed geometry.</summary>
    public bool IsStatic(Collider? c)
    {
        if (c == null || c.isTrigger || c.body == null || c.body.kind != BodyKind.Static || c is CharacterController) return false;
        if ((mask & (1 << (c.sceneObject.layer & 31))) == 0) return false;
        return c.sceneObject.GetComponentInParent<NavAgent>() == null;
    }

    bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && s.RigidBody?.Tag is PhysicsBody pb && IsStatic(pb.ColliderOf(s));

    /// <summary>The topmost fixed surface below a point, straight down.</summary>
    public bool CastDown(Vector3 from, float length, out float height, out Vector3 normal)
    {
        height = 0;
        normal = Vector3.UnitY;
        var down = new Jitter2.LinearMath.JVector(0, -1, 0);
        if (!physics.sim.DynamicTree.RayCast(from.ToJ(), down, length, rayFilter, null, out _, out var n, out float lambda)) return false;
        height = from.Y - lambda;
        normal = n.ToN();
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.UnitY;
        return true;
    }

    /// <summary>Whether any fixed shape overlaps an upright capsule (centre, radius, half the straight part).</summary>
    public bool Overlaps(Vector3 center, float radius, float halfLength)
    {
        overlaps.Clear();
        physics.Queries.OverlapCapsule(center, radius, halfLength, overlaps, mask, null);
        bool any = false;
        for (int i = 0; i < overlaps.Count && !any; i++) any = IsStatic(overlaps[i]);
        overlaps.Clear();
        return any;
    }

    /// <summary>The box around every fixed shape; false when there is none.</summary>
    public bool Bounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        bool any = false;
        var bodies = physics.Registry.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.kind != BodyKind.Static) continue;
            for (int k = 0; k < pb.colliders.Count; k++)
            {
                var c = pb.colliders[k];
                if (c.shape == null || !IsStatic(c)) continue;
                var box = c.shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToN());
                max = Vector3.Max(max, box.Max.ToN());
                any = true;
            }
        }
        return any;
    }

    /// <summary>How many fixed colliders there are now; a change means the level's shape changed.</summary>
    public int Count()
    {
        int n = 0;
        var bodies = physics.Registry.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.kind != BodyKind.Static) continue;
            for (int k = 0; k < pb.colliders.Count; k++)
                if (IsStatic(pb.colliders[k])) n++;
        }
        return n;
    }
}
