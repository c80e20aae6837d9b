/*
 * Finds the ground under the wheels by casting rays through the physics engine's collision tree.
 * In each fixed step CarDynamics calls Begin, then Cast once per wheel, then End. Begin stores the
 * world, car and layer mask that ColliderOf reads while a ray runs, so a Cast outside that pair
 * reports no hit.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// Casts the suspension rays. They start inside the car's own body shell, so they skip the car's own
/// colliders (and triggers, ignored pairs and masked layers) rather than hitting it at distance zero.
/// </summary>
internal sealed class WheelProbe
{
    readonly Jitter2.Collision.DynamicTree.RayCastFilterPre filter;
    PhysicsBody? skip;
    Collider? self;
    int mask = -1;
    PhysicsWorld? physics;

    /// <summary>
    /// The delegate is made once and reused, so casting does not allocate one per ray.
    /// </summary>
    public WheelProbe() => filter = Accept;

    public void Begin(PhysicsWorld world, PhysicsBody car, int layerMask)
    {
        physics = world;
        skip = car;
        // The first collider stands for the whole car in the ignored-pair test; with none, that
        // test is skipped.
        self = car.colliders.Count > 0 ? car.colliders[0] : null;
        mask = layerMask;
    }

    public void End()
    {
        physics = null;
        skip = null;
        self = null;
    }

    public bool Cast(Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.UnitY;
        if (physics == null || !(maxDistance > 0)) return false;
        bool ok = physics.sim.DynamicTree.RayCast(origin.ToJ(), unitDirection.ToJ(), maxDistance, filter, null,
            out var proxy, out var n, out float lambda);
        if (!ok || ColliderOf(proxy) == null) return false;
        // Lambda counts lengths of the direction vector, so it is a distance only because the
        // direction has length one.
        distance = lambda;
        var nn = n.ToN();
        float len = nn.Length();
        // A normal too short to normalise is replaced by one facing back along the ray.
        normal = len > 1e-6f ? nn / len : -unitDirection;
        return true;
    }

    bool Accept(IDynamicTreeProxy proxy) => ColliderOf(proxy) != null;

    Collider? ColliderOf(IDynamicTreeProxy? proxy)
    {
        if (proxy is not RigidBodyShape s || s.RigidBody?.Tag is not PhysicsBody pb || pb == skip) return null;
        var c = pb.ColliderOf(s);
        if (c == null || c.isTrigger) return null;
        if ((mask & (1 << (c.sceneObject.layer & 31))) == 0) return null;
        return self == null || physics!.Filter.Collides(self, c) ? c : null;
    }
}
