using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// Queries and settings of the running world's physics (<see cref="World.Current"/>). Without a physics
/// system the queries find nothing.
/// </summary>
public static class Physics
{
    static World? cachedWorld;
    static PhysicsWorld? cachedSystem;

    /// <summary>The current world's physics system, or null.</summary>
    public static PhysicsWorld? Active
    {
        get
        {
            var w = World.Current;
            if (!ReferenceEquals(w, cachedWorld) || cachedSystem == null)
            {
                cachedWorld = w;
                cachedSystem = PhysicsWorld.Of(w);
            }
            return cachedSystem;
        }
    }

    public static Vector3 gravity
    {
        get => Active?.gravity ?? new Vector3(0, -9.81f, 0);
        set { if (Active is { } p) p.gravity = value; }
    }

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>; triggers only when asked.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false)
    {
        var p = Active;
        if (p == null) { hit = default; return false; }
        return p.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        Raycast(origin, direction, maxDistance, out _, layerMask);

    /// <summary>Sweeps a sphere along the direction and reports the first collider it would touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false)
    {
        var p = Active;
        if (p == null) { hit = default; return false; }
        return p.SphereCast(origin, radius, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    /// <summary>Adds the colliders overlapping the sphere to <paramref name="results"/> (not cleared first); returns how many were added.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = -1, bool hitTriggers = false) =>
        Active?.OverlapSphere(center, radius, results, layerMask, hitTriggers) ?? 0;

    /// <summary>The pair neither collides nor reports triggers while ignored.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Active?.IgnoreCollision(a, b, ignore);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Active?.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => Active?.GetIgnoreLayerCollision(layerA, layerB) ?? false;
}
