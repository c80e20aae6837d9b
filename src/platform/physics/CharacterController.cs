using System.Numerics;
using Jitter2.Collision.Shapes;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along walls, walks up slopes up to
/// <see cref="slopeLimit"/> and steps up to <see cref="stepOffset"/>, stays put when idle on a slope,
/// and keeps to the ground when walking down. It is not pushed by bodies; it pushes dynamic bodies
/// it walks into and shows up to triggers and rays like any collider.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>Full height including both round ends, and radius (scaled by the object's scale when enabled).</summary>
    public float height = 2f;
    public float radius = 0.5f;

    /// <summary>The steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;

    /// <summary>The highest step climbed without jumping.</summary>
    public float stepOffset = 0.3f;

    /// <summary>The gap kept between the capsule and what it touches, so casts never start inside a surface.</summary>
    public float skinWidth = 0.02f;

    /// <summary>Loose bodies walked into are pushed along at this multiple of the character's speed.</summary>
    public float pushPower = 1.1f;

    /// <summary>Bodies heavier than this (a parked car) are not pushed.</summary>
    public float pushMaxMass = 60f;

    internal float castRadius = 0.5f, castHalf = 0.5f;
    internal Vector3 castOffset;
    static readonly CharacterMotor motor = new(); // holds no state between moves

    public bool isGrounded { get; private set; }

    /// <summary>The velocity of the last move (actual displacement over the frame's time).</summary>
    public Vector3 velocity { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The normal of the ground stood on (up when not grounded).</summary>
    public Vector3 groundNormal { get; private set; } = Vector3.UnitY;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        castRadius = Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float h = MathF.Max(MathF.Abs(height * scale.Y), 2 * castRadius);
        castHalf = (h - 2 * castRadius) * 0.5f;
        castOffset = center * scale;
        return new CapsuleShape(castRadius, 2 * castHalf);
    }

    /// <summary>Moves by <paramref name="motion"/> (world units, usually velocity·Δt) and reports what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var start = transform.Position + castOffset;
        var end = start;
        CollisionFlags flags;
        bool grounded;
        Vector3 ground;
        if (body == null) physics?.Registry.Flush();
        if (physics == null || body == null)
        {
            end += motion;
            flags = CollisionFlags.None; grounded = false; ground = Vector3.UnitY;
        }
        else
        {
            motor.Begin(this, physics.Queries, physics.Filter.LayerMaskOf(sceneObject.layer), body);
            end = motor.Move(start, motion, isGrounded, out flags, out grounded, out ground);
            motor.End();
        }
        transform.Position = end - castOffset;
        float dt = Time.deltaTime;
        velocity = dt > 0 ? (end - start) / dt : Vector3.Zero;
        isGrounded = grounded;
        groundNormal = ground;
        collisionFlags = flags;
        return flags;
    }

    /// <summary>Gives a light dynamic body in the way the character's horizontal speed, so balls and crates roll off.</summary>
    internal void Push(Collider? other, Vector3 motion)
    {
        var rb = other?.attachedRigidbody;
        float dt = Time.deltaTime;
        if (rb == null || rb.isKinematic || rb.mass > pushMaxMass || dt <= 0 || pushPower <= 0) return;
        var flat = new Vector3(motion.X, 0, motion.Z);
        float speed = flat.Length() / dt;
        if (speed < 1e-3f) return;
        var dir = flat / (speed * dt);
        float gap = speed * pushPower - Vector3.Dot(rb.velocity, dir);
        if (gap > 0) rb.AddImpulse(dir * (gap * rb.mass));
    }

    protected internal override void AfterCopy(CopyMap map)
    {
        base.AfterCopy(map);
        isGrounded = false;
        velocity = Vector3.Zero;
    }
}
