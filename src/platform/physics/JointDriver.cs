using Jitter2.Dynamics.Constraints;
using Quadform.Platform.Core;
using SimHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using SimWorld = Jitter2.World;

namespace Quadform.Platform.Physics;

/// <summary>
/// Connects hinge components once both bodies are simulated, rebuilds them when a body was replaced
/// (removing a body removes its constraints), and hands motor settings to the simulation.
/// </summary>
internal sealed class JointDriver
{
    readonly SimWorld sim;
    readonly PhysicsWorld physics;
    readonly List<HingeJoint> hinges = new(16);

    public JointDriver(PhysicsWorld physics, SimWorld sim)
    {
        this.physics = physics;
        this.sim = sim;
    }

    public void Add(HingeJoint h)
    {
        if (physics.IsShutDown) return;
        if (h.index >= 0) return;
        h.index = hinges.Count;
        hinges.Add(h); // connected at the next step, once its fields are set and its bodies exist
    }

    public void Remove(HingeJoint h)
    {
        if (physics.IsShutDown) return;
        Disconnect(h);
        if (h.index < 0) return;
        var last = hinges[^1];
        hinges[h.index] = last;
        last.index = h.index;
        hinges.RemoveAt(hinges.Count - 1);
        h.index = -1;
    }

    public void Update()
    {
        for (int i = 0; i < hinges.Count; i++) Update(hinges[i]);
    }

    void Update(HingeJoint h)
    {
        var own = h.sceneObject.GetComponent<Rigidbody>()?.body;
        var other = h.connectedBody?.body;
        bool ready = own != null && (h.connectedBody == null || other != null) && own != other;
        if (h.joint != null && (!ready || own != h.jointBody || other != h.jointOther || !h.joint.HingeAngle.IsValid))
            Disconnect(h);
        if (h.joint == null && ready) Connect(h, own!, other);
        if (h.joint != null) ApplyMotor(h);
    }

    void Connect(HingeJoint h, PhysicsBody own, PhysicsBody? other)
    {
        var t = h.transform;
        var pivot = t.TransformPoint(h.anchor);
        var axis = t.TransformDirection(h.axis);
        if (axis.LengthSquared() < 1e-12f) { Log.Warn($"hinge on '{h.sceneObject.name}' has no axis"); return; }
        axis = System.Numerics.Vector3.Normalize(axis);
        var limit = h.useLimits ? AngularLimit.FromDegree(h.minAngle, h.maxAngle) : AngularLimit.Full;
        // The connected body (or the world) comes first, so a positive motor speed turns this body forwards.
        h.joint = new SimHinge(sim, other?.sim ?? sim.NullBody, own.sim, pivot.ToJ(), axis.ToJ(), limit, JointDrive.Motor);
        h.jointBody = own;
        h.jointOther = other;
        h.appliedTorque = -1;
    }

    static void Disconnect(HingeJoint h)
    {
        if (h.joint != null && h.joint.HingeAngle.IsValid) h.joint.Remove();
        h.joint = null;
        h.jointBody = h.jointOther = null;
    }

    static void ApplyMotor(HingeJoint h)
    {
        float torque = h.useMotor ? MathF.Max(0, h.motorMaxTorque) : 0f;
        float target = h.motorTargetVelocity * (MathF.PI / 180f);
        if (torque == h.appliedTorque && target == h.appliedTarget) return;
        var motor = h.joint!.Motor!;
        motor.MaximumTorque = torque;
        motor.TargetVelocity = target;
        h.appliedTorque = torque;
        h.appliedTarget = target;
        // A sleeping body would not notice the change.
        h.jointBody!.sim.SetActivationState(true);
        if (h.jointOther != null && h.jointOther.kind != BodyKind.Static) h.jointOther.sim.SetActivationState(true);
    }
}
