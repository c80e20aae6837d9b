using System.Numerics;
using Jitter2.Collision.Shapes;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// A collision shape on a scene object. It moves with the nearest enabled rigidbody on its object or
/// above it; without one it is static. Its shape (with the object's scale) is built at the first fixed
/// step or query after it is enabled, so fields set right after AddComponent count; later size changes
/// take effect the next time it is enabled. Triggers report overlaps and do not collide.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 center;

    public float friction = 0.5f;
    public float bounciness;

    internal PhysicsWorld? physics;
    internal PhysicsBody? body;
    internal RigidBodyShape? shape;
    internal int id;
    internal int ignoreCount;
    internal bool queued;

    /// <summary>The object whose components also hear this collider's trigger and contact events (its rigidbody's).</summary>
    internal SceneObject? eventOwner;

    /// <summary>Whether the collider currently takes part in the simulation.</summary>
    public bool InSimulation => body != null;

    /// <summary>The rigidbody that carries this collider, or null for a static one.</summary>
    public Rigidbody? attachedRigidbody => body?.rigidbody;

    /// <summary>The shape in the collider's own frame (centred on its origin), scaled by the object's scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The size fields the shape is made from; NaN where a shape is never kept for reuse.</summary>
    internal virtual Vector4 Dimensions => new(float.NaN);

    // The shape made last, kept while the collider is off so switching it on again makes none (pooled shots).
    RigidBodyShape? keptShape;
    Vector3 keptScale;
    Vector4 keptDimensions;

    /// <summary>The collider's shape at this scale: the one made last when nothing it depends on changed.</summary>
    internal RigidBodyShape ShapeFor(Vector3 scale)
    {
        var d = Dimensions;
        if (keptShape != null && keptShape.RigidBody == null && keptScale == scale && keptDimensions == d) return keptShape;
        keptShape = CreateShape(scale);
        keptScale = scale;
        keptDimensions = d;
        return keptShape;
    }

    protected internal sealed override void OnEnabled()
    {
        physics = PhysicsWorld.Of(world);
        physics?.Registry.RequestCollider(this);
    }

    // Components added after the collider in the same frame are started with it; look for contact listeners again.
    protected internal sealed override void OnStart()
    {
        physics?.Registry.Flush();
        physics?.Registry.RefreshListeners(body);
    }

    protected internal sealed override void OnDisabled() => physics?.Registry.RemoveCollider(this);

    protected internal sealed override void OnDestroyed() => physics?.Filter.Forget(this);

    protected internal override void AfterCopy(CopyMap map)
    {
        physics = null; body = null; shape = null; id = 0; ignoreCount = 0; eventOwner = null; queued = false; keptShape = null;
    }

    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}
