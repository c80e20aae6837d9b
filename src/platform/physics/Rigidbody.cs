using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// Makes its object move under the simulation, carrying the colliders on it and below it. A kinematic
/// body follows its transform (moved by game code) and pushes dynamic bodies out of the way. Setting the
/// transform of a dynamic body, or <see cref="position"/>, teleports it. An interpolated body's transform
/// shows it between its last two simulated poses, smooth at any frame rate and one step behind.
/// </summary>
public sealed class Rigidbody : Component
{
    float massValue = 1f, dragValue, angularDragValue = 0.05f;
    bool gravityValue = true, kinematicValue, freezeValue, ccdValue, interpolateValue;
    Vector3 velocityValue, angularVelocityValue;

    internal PhysicsWorld? physics;
    internal PhysicsBody? body;
    /// <summary>The simulated body kept while switched off.</summary>
    internal PhysicsBody? parked;
    internal Vector3 pendingForce, pendingTorque;
    internal bool queued;

    /// <summary>Mass in kilograms (positive).</summary>
    public float mass
    {
        get => massValue;
        set { massValue = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f; if (body != null) physics!.Registry.ApplyMass(body); }
    }

    public bool useGravity
    {
        get => gravityValue;
        set { gravityValue = value; if (body != null) { body.sim.AffectedByGravity = value; body.sim.SetActivationState(true); } }
    }

    /// <summary>A kinematic body ignores forces and follows its transform.</summary>
    public bool isKinematic
    {
        get => kinematicValue;
        set { if (kinematicValue == value) return; kinematicValue = value; if (body != null) physics!.Registry.ApplyMotion(body); }
    }

    /// <summary>Linear drag: velocity shrinks by 1 / (1 + drag·Δt) each fixed step.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0, value); if (body != null) ApplyDamping(body.sim); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0, value); if (body != null) ApplyDamping(body.sim); }
    }

    public bool freezeRotation
    {
        get => freezeValue;
        set { freezeValue = value; if (body != null) body.sim.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All; }
    }

    /// <summary>Sweeps fast bodies so they do not pass through thin walls (costs more).</summary>
    public bool continuousDetection
    {
        get => ccdValue;
        set { ccdValue = value; if (body != null) body.sim.EnableCcd = value; }
    }

    /// <summary>
    /// Draws a dynamic body between its last two simulated poses instead of jumping from step to step
    /// (for what the camera follows). Game code reading the transform then sees the blend;
    /// <see cref="position"/> and <see cref="rotation"/> give the simulated pose.
    /// </summary>
    public bool interpolate
    {
        get => interpolateValue;
        set { if (interpolateValue == value) return; interpolateValue = value; if (!value && body != null) PoseBlender.Unblend(body); }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 velocity
    {
        get => body != null ? body.sim.Velocity.ToN() : velocityValue;
        set { velocityValue = value; if (body != null && body.kind == BodyKind.Dynamic) body.sim.Velocity = value.ToJ(); }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.sim.AngularVelocity.ToN() : angularVelocityValue;
        set { angularVelocityValue = value; if (body != null && body.kind == BodyKind.Dynamic) body.sim.AngularVelocity = value.ToJ(); }
    }

    /// <summary>The simulated position; setting it teleports the body (no pushing on the way).</summary>
    public Vector3 position
    {
        get => body is { showing: true } b && transform.Position == b.seenPosition ? b.sim.Position.ToN() : transform.Position;
        set { Unblend(); transform.Position = value; physics?.Registry.Teleport(body); }
    }

    public Quaternion rotation
    {
        // Normalized as a transform stores it, so the value is the same with interpolation on or off.
        get => body is { showing: true } b && transform.Rotation == b.seenRotation ? Quaternion.Normalize(b.sim.Orientation.ToN()) : transform.Rotation;
        set { Unblend(); transform.Rotation = value; physics?.Registry.Teleport(body); }
    }

    /// <summary>A teleport starts from the simulated pose, not from the shown blend.</summary>
    void Unblend()
    {
        if (body is { showing: true }) PoseBlender.Unblend(body);
    }

    public bool IsSleeping => body != null && !body.sim.IsActive;

    public void WakeUp() => body?.sim.SetActivationState(true);

    /// <summary>A force for the coming fixed step: velocity changes by force·Δt/mass.</summary>
    public void AddForce(Vector3 force) => pendingForce += force;

    /// <summary>A torque for the coming fixed step.</summary>
    public void AddTorque(Vector3 torque) => pendingTorque += torque;

    /// <summary>An immediate change of momentum: velocity changes by impulse/mass at once.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (body == null) { velocityValue += impulse / massValue; return; }
        if (body.kind != BodyKind.Dynamic) return;
        var j = impulse.ToJ();
        body.sim.ApplyImpulse(in j);
    }

    /// <summary>An immediate impulse at a world point, which also spins the body.</summary>
    public void AddImpulseAtPoint(Vector3 impulse, Vector3 point)
    {
        if (body == null) { AddImpulse(impulse); return; }
        if (body.kind != BodyKind.Dynamic) return;
        var j = impulse.ToJ();
        var p = point.ToJ();
        body.sim.ApplyImpulse(in j, in p);
    }

    /// <summary>
    /// Moves the body to a position over the coming fixed step; a kinematic body pushes what is in the way,
    /// an interpolated one is shown gliding there rather than jumping (call it from fixed-step code).
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        transform.Position = target;
        if (body != null) body.glide = true;
    }

    public void MoveRotation(Quaternion target)
    {
        transform.Rotation = target;
        if (body != null) body.glide = true;
    }

    protected internal override void OnEnabled()
    {
        physics = PhysicsWorld.Of(world);
        physics?.Registry.RequestRigidbody(this);
    }

    protected internal override void OnDisabled() => physics?.Registry.RemoveRigidbody(this);

    protected internal override void OnDestroyed() => physics?.Registry.Discard(this);

    /// <summary>A copy handed out again starts at rest, without the pushes of its last run.</summary>
    protected internal override void OnReused() => ResetMotion();

    protected internal override void AfterCopy(CopyMap map)
    {
        physics = null; body = null; parked = null; pendingForce = pendingTorque = Vector3.Zero; queued = false;
    }

    /// <summary>Settings kept while the body was not simulated are handed to a new simulated body.</summary>
    internal void ApplyTo(RigidBody sim)
    {
        sim.AffectedByGravity = gravityValue;
        sim.AllowedMotion = freezeValue ? MotionAxes.Linear : MotionAxes.All;
        sim.EnableCcd = ccdValue;
        ApplyDamping(sim);
        if (!kinematicValue)
        {
            sim.Velocity = velocityValue.ToJ();
            sim.AngularVelocity = angularVelocityValue.ToJ();
        }
    }

    /// <summary>A body that leaves the simulation starts at rest when it comes back.</summary>
    internal void ResetMotion()
    {
        velocityValue = angularVelocityValue = pendingForce = pendingTorque = Vector3.Zero;
    }

    void ApplyDamping(RigidBody sim)
    {
        const float dt = Time.fixedDeltaTime;
        sim.Damping = (dragValue * dt / (1 + dragValue * dt), angularDragValue * dt / (1 + angularDragValue * dt));
    }
}
