using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// One simulated body and the colliders whose shapes it carries. A rigidbody owns one for itself and the
/// colliders below it; a collider without a rigidbody (and a character controller) gets its own.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly RigidBody sim;
    public readonly Transform transform;
    public readonly Rigidbody? rigidbody;
    public readonly List<Collider> colliders = new(1);
    public BodyKind kind;

    /// <summary>The transform pose last taken from or written to the scene; a difference means game code moved it.</summary>
    public Vector3 seenPosition;
    public Quaternion seenRotation;

    /// <summary>The simulation pose last copied to the transform, so resting bodies are not written again.</summary>
    public JVector writtenPosition;
    public JQuaternion writtenRotation;

    public Vector3 velocityBeforeStep;

    /// <summary>The simulated pose before the latest step: where an interpolated body's blend starts.</summary>
    public Vector3 fromPosition;
    public Quaternion fromRotation = Quaternion.Identity;

    /// <summary>The blend last written to the transform (which may lag the simulated pose) and whether it is still there.</summary>
    public Vector3 shownPosition;
    public Quaternion shownRotation;
    public bool showing;

    /// <summary>Moved by MovePosition/MoveRotation since the last step: the blend glides from the old pose instead of jumping.</summary>
    public bool glide;

    /// <summary>The step in which the pose last changed (trigger pairs of unmoved bodies skip their overlap test).</summary>
    public long movedAt;
    public int index = -1, listenerIndex = -1;

    public PhysicsBody(RigidBody sim, Transform transform, Rigidbody? rigidbody, BodyKind kind)
    {
        this.sim = sim;
        this.transform = transform;
        this.rigidbody = rigidbody;
        this.kind = kind;
        sim.Tag = this;
    }

    /// <summary>A parked body taken into the simulation again starts as a new one would.</summary>
    public void Restart(BodyKind newKind)
    {
        kind = newKind;
        velocityBeforeStep = Vector3.Zero;
        showing = glide = false;
        index = listenerIndex = -1;
    }

    public bool IsDynamic => kind == BodyKind.Dynamic;

    public bool Interpolated => kind == BodyKind.Dynamic && rigidbody != null && rigidbody.interpolate;

    /// <summary>The blend starts from the simulated pose as it is now (nothing to blend across).</summary>
    public void ResetBlendStart()
    {
        fromPosition = sim.Position.ToN();
        fromRotation = sim.Orientation.ToN();
    }

    public Collider? ColliderOf(RigidBodyShape shape)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (ReferenceEquals(colliders[i].shape, shape)) return colliders[i];
        return null;
    }

    public Collider? ColliderWithShapeId(ulong shapeId)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var s = colliders[i].shape;
            if (s != null && s.ShapeId == shapeId) return colliders[i];
        }
        return null;
    }

    public void RememberTransformPose()
    {
        seenPosition = transform.Position;
        seenRotation = transform.Rotation;
    }

    public bool TransformMoved() => transform.Position != seenPosition || transform.Rotation != seenRotation;
}
