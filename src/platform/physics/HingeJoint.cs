using System.Numerics;
using Quadform.Platform.Core;
using SimHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Quadform.Platform.Physics;

/// <summary>
/// Lets this object's rigidbody turn about one axis through an anchor, relative to a connected body or
/// to the world. The optional motor drives it towards a target speed with a limited torque; with the
/// motor off the body turns freely and slows down under its angular drag.
/// </summary>
public sealed class HingeJoint : Component
{
    /// <summary>The other body; null connects to the world.</summary>
    public Rigidbody? connectedBody;

    /// <summary>The pivot, in this object's local space.</summary>
    public Vector3 anchor;

    /// <summary>The turning axis, in this object's local space.</summary>
    public Vector3 axis = Vector3.UnitY;

    public bool useMotor;

    /// <summary>Motor target speed in degrees per second (positive turns this body about the axis by the right-hand rule).</summary>
    public float motorTargetVelocity;

    /// <summary>The most torque the motor may apply (newton-metres).</summary>
    public float motorMaxTorque = 100f;

    public bool useLimits;
    public float minAngle = -180f, maxAngle = 180f;

    internal PhysicsWorld? physics;
    internal SimHinge? joint;
    internal PhysicsBody? jointBody, jointOther;
    internal float appliedTorque = -1, appliedTarget;
    internal int index = -1;

    /// <summary>Whether the joint currently links the bodies in the simulation.</summary>
    public bool IsConnected => joint != null;

    /// <summary>The current hinge angle in degrees, relative to the pose at connection.</summary>
    public float angle => joint != null && joint.HingeAngle.IsValid ? joint.HingeAngle.Angle.Degree : 0f;

    protected internal override void OnEnabled()
    {
        physics = PhysicsWorld.Of(world);
        physics?.Joints.Add(this);
    }

    protected internal override void OnDisabled() => physics?.Joints.Remove(this);

    protected internal override void AfterCopy(CopyMap map)
    {
        physics = null; joint = null; jointBody = jointOther = null; appliedTorque = -1; index = -1;
    }
}
