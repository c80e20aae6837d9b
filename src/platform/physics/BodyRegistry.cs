/*
 * Ties colliders and rigidbodies to bodies in the Jitter simulation. Enabling a component only
 * queues it; Flush later builds the queue, rigidbodies first, while removal takes effect at once.
 * Attach and Detach keep a collider's body and shape in step with the body's collider list. A body
 * without a rigidbody belongs to a single collider and is destroyed with it, whereas a rigidbody's
 * body is parked for reuse until Discard. Each tracked body stores its own positions in the bodies
 * and listeners lists, so it can be removed without a search.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quadform.Platform.Core;
using SimWorld = Jitter2.World;

namespace Quadform.Platform.Physics;

/// <summary>
/// Creates and removes simulated bodies as colliders and rigidbodies come and go, and keeps each
/// collider on the right body (its nearest enabled rigidbody, else a static body of its own).
/// </summary>
internal sealed class BodyRegistry
{
    readonly SimWorld sim;
    readonly PhysicsWorld physics;
    /// <summary>
    /// The order changes on removal; PhysicsBody.index must always match the slot here.
    /// </summary>
    internal readonly List<PhysicsBody> bodies = new(256);
    internal readonly List<PhysicsBody> listeners = new(32);
    /// <summary>
    /// May hold null entries, left by Unqueue, until Flush clears it.
    /// </summary>
    readonly List<Collider> queued = new(64);
    readonly List<Rigidbody> queuedBodies = new(16);
    /// <summary>
    /// Reused by AddRigidbody to avoid a new list per call, and emptied afterwards so it keeps no
    /// collider alive.
    /// </summary>
    readonly List<Collider> scratch = new(16);
    /// <summary>
    /// Starts at 1 because an id of 0 means none has been given.
    /// </summary>
    int nextId = 1;

    public BodyRegistry(PhysicsWorld physics, SimWorld sim)
    {
        this.physics = physics;
        this.sim = sim;
    }

    public int IdOf(Collider c)
    {
        if (c.id == 0) c.id = nextId++;
        return c.id;
    }

    // ---- waiting for the next step or query ----

    // Bodies and shapes are built at the next step or query, not when the component is enabled, so the
    // fields set right after AddComponent (size, radius, mass...) are already in place.
    public void RequestCollider(Collider c)
    {
        if (physics.IsShutDown) return;
        IdOf(c);
        c.physics = physics;
        // The queued flag keeps a collider from entering the list twice; one that already has a
        // body needs no building.
        if (c.body != null || c.queued) return;
        c.queued = true;
        queued.Add(c);
    }

    public void RequestRigidbody(Rigidbody rb)
    {
        if (physics.IsShutDown) return;
        if (rb.body != null || rb.queued) return;
        rb.queued = true;
        queuedBodies.Add(rb);
    }

    /// <summary>
    /// Entries blanked by Unqueue still count, so this can be true with nothing left to build.
    /// </summary>
    public bool HasQueued => queued.Count > 0 || queuedBodies.Count > 0;

    /// <summary>Builds what was enabled since the last step; rigidbodies first so their colliders join them.</summary>
    public void Flush()
    {
        if (physics.IsShutDown) return;
        if (!HasQueued) return;
        for (int i = 0; i < queuedBodies.Count; i++)
        {
            var rb = queuedBodies[i];
            if (rb == null) continue;
            rb.queued = false;
            // The component may have been switched off since it was queued, so its state is
            // checked again.
            if (rb.body == null && rb.isActiveAndEnabled) AddRigidbody(rb);
        }
        queuedBodies.Clear();
        for (int i = 0; i < queued.Count; i++)
        {
            var c = queued[i];
            if (c == null) continue;
            c.queued = false;
            // A collider that a rigidbody above has just picked up already has a body and is
            // skipped.
            if (c.body == null && c.isActiveAndEnabled) AddCollider(c);
        }
        queued.Clear();
    }

    /// <summary>
    /// Blanks the slot instead of removing it, so the other entries need not shift; Flush skips
    /// nulls.
    /// </summary>
    static void Unqueue<T>(List<T> list, T item) where T : class
    {
        int at = list.IndexOf(item);
        if (at >= 0) list[at] = null!;
    }

    // ---- colliders ----

    void AddCollider(Collider c)
    {
        if (c.body != null) return;
        IdOf(c);
        c.physics = physics;
        // A character controller gets a kinematic body of its own, even beneath a rigidbody.
        if (c is CharacterController) { CreateOwnBody(c, BodyKind.Kinematic); return; }
        var rb = OwnerOf(c);
        if (rb?.body != null)
        {
            Attach(c, rb.body);
            ApplyMass(rb.body);
            RefreshListeners(rb.body);
        }
        else CreateOwnBody(c, BodyKind.Static);
    }

    public void RemoveCollider(Collider c)
    {
        if (physics.IsShutDown) return;
        if (c.queued) { Unqueue(queued, c); c.queued = false; }
        var pb = c.body;
        if (pb == null) return;
        // A rigidbody's body outlives the loss of a collider but needs its mass data recomputed; a
        // collider's own body has no other use and goes.
        if (pb.rigidbody != null)
        {
            Detach(c, pb);
            ApplyMass(pb);
            RefreshListeners(pb);
        }
        else DestroyBody(pb);
    }

    /// <summary>
    /// Searches from the collider's own object upwards. A rigidbody still waiting for its body is
    /// passed over; AddRigidbody takes the collider over when that one is built.
    /// </summary>
    static Rigidbody? OwnerOf(Collider c)
    {
        for (var t = c.transform; t != null; t = t.Parent)
        {
            var rb = t.sceneObject.GetComponent<Rigidbody>();
            if (rb != null && rb.isActiveAndEnabled && rb.body != null) return rb;
        }
        return null;
    }

    void CreateOwnBody(Collider c, BodyKind kind)
    {
        var t = c.transform;
        var s = sim.CreateRigidBody();
        s.Position = t.Position.ToJ();
        // The controller's body is left unturned, because its capsule must stay upright.
        if (kind == BodyKind.Static) s.Orientation = t.Rotation.ToJ();
        s.MotionType = kind == BodyKind.Static ? MotionType.Static : MotionType.Kinematic;
        var pb = new PhysicsBody(s, t, null, kind);
        Attach(c, pb);
        Track(pb);
        RefreshListeners(pb);
    }

    /// <summary>
    /// Expresses the collider's pose relative to the body and adds the shape there. Scale is built
    /// into the shape, and callers must refresh mass and listeners afterwards.
    /// </summary>
    void Attach(Collider c, PhysicsBody pb)
    {
        var ct = c.transform;
        // CreateShape on a controller also sets the cast sizes that its moves use.
        var raw = c is CharacterController ? c.CreateShape(ct.LossyScale) : c.ShapeFor(ct.LossyScale);
        RigidBodyShape shape;
        if (c is CharacterController)
        {
            // The controller's capsule stays upright whatever the object's turn.
            var offset = c.center * ct.LossyScale;
            shape = offset == Vector3.Zero ? raw : new TransformedShape(raw, offset.ToJ());
        }
        else
        {
            var inv = Quaternion.Inverse(pb.transform.Rotation);
            // The world offset is turned back into the body's frame. With the body turned 90°
            // about Y, a centre lying (0, 0, -2) from it in the world becomes (2, 0, 0) locally.
            var relPos = Vector3.Transform(ct.TransformPoint(c.center) - pb.transform.Position, inv);
            var relRot = Quaternion.Normalize(inv * ct.Rotation);
            // W is taken without its sign because q and -q are the same rotation. Turns below
            // roughly 0.16° count as none, which avoids a needless wrapper shape.
            bool turned = MathF.Abs(relRot.W) < 0.999999f;
            if (!turned && relPos.LengthSquared() < 1e-12f) shape = raw;
            else if (!turned) shape = new TransformedShape(raw, relPos.ToJ());
            else shape = new TransformedShape(raw, relPos.ToJ(), PhysicsMath.ToJMatrix(relRot));
        }
        // Preserve leaves the mass alone, so several shapes can be added before one ApplyMass
        // call.
        pb.sim.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.shape = shape;
        c.body = pb;
        c.physics = physics;
        c.eventOwner = pb.rigidbody?.sceneObject;
        pb.colliders.Add(c);
        ApplyMaterial(pb);
    }

    /// <summary>
    /// Only unlinks; the caller decides what happens to the collider and to the body's mass and
    /// listeners.
    /// </summary>
    void Detach(Collider c, PhysicsBody pb)
    {
        if (c.shape != null && pb.sim.IsValid) pb.sim.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
        pb.colliders.Remove(c);
        c.body = null;
        c.shape = null;
    }

    /// <summary>
    /// Friction and bounciness belong to the whole body, so the first collider that is not a
    /// trigger decides them. With triggers only, the values stay as they are.
    /// </summary>
    static void ApplyMaterial(PhysicsBody pb)
    {
        for (int i = 0; i < pb.colliders.Count; i++)
        {
            var c = pb.colliders[i];
            if (c.isTrigger) continue;
            pb.sim.Friction = MathF.Max(0, c.friction);
            pb.sim.Restitution = Math.Clamp(c.bounciness, 0, 1);
            return;
        }
    }

    // ---- rigidbodies ----

    void AddRigidbody(Rigidbody rb)
    {
        if (rb.body != null) return;
        var t = rb.transform;
        var pb = rb.parked;
        rb.parked = null;
        // A parked body is reused only if it is still valid and lives in this same world;
        // otherwise a new one is made.
        if (pb != null && pb.sim.IsValid && pb.sim.World == sim) pb.Restart(rb.isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic);
        else pb = new PhysicsBody(sim.CreateRigidBody(), t, rb, rb.isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic);
        var s = pb.sim;
        s.Position = t.Position.ToJ();
        s.Orientation = t.Rotation.ToJ();
        s.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Must be set before the loop below, since OwnerOf ignores rigidbodies without a body and
        // no collider would match.
        rb.body = pb;
        scratch.Clear();
        rb.sceneObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            // OwnerOf leaves out colliders that have a nearer rigidbody with a body of its own.
            if (c is CharacterController || !c.isActiveAndEnabled || OwnerOf(c) != rb) continue;
            var old = c.body;
            if (old != null)
            {
                // Another rigidbody's body carries on with one shape fewer, while a static body
                // made for this collider alone is removed.
                if (old.rigidbody != null) { Detach(c, old); ApplyMass(old); RefreshListeners(old); }
                else DestroyBody(old);
            }
            IdOf(c);
            Attach(c, pb);
        }
        scratch.Clear();
        rb.ApplyTo(s);
        // Comes after all shapes are attached, because inertia depends on them.
        ApplyMass(pb);
        Track(pb);
        RefreshListeners(pb);
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        if (physics.IsShutDown) return;
        if (rb.queued) { Unqueue(queuedBodies, rb); rb.queued = false; }
        var pb = rb.body;
        if (pb == null) return;
        PoseBlender.Unblend(pb);
        rb.body = null;
        rb.ResetMotion();
        // Unlinks by hand rather than through Detach, which would shrink the list being walked.
        // Each body field is cleared before RequestCollider, which ignores colliders that still
        // have one.
        for (int i = 0; i < pb.colliders.Count; i++)
        {
            var c = pb.colliders[i];
            if (c.shape != null && pb.sim.IsValid) pb.sim.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            c.body = null;
            c.shape = null;
            // Still enabled (its rigidbody alone went away): it becomes static, or joins a rigidbody above.
            if (c.isActiveAndEnabled) RequestCollider(c);
        }
        pb.colliders.Clear();
        Park(rb, pb);
    }

    // A switched-off rigidbody keeps its simulated body, shapeless and still, so switching it on again
    // (a pooled shot fired again) builds nothing; destroying the component removes it.
    void Park(Rigidbody rb, PhysicsBody pb)
    {
        // An invalid body cannot be reused, so it is dropped instead of parked.
        if (!pb.sim.IsValid) { DestroyBody(pb); return; }
        pb.sim.Velocity = default;
        pb.sim.AngularVelocity = default;
        pb.sim.MotionType = MotionType.Static;
        // Leaves the tracked lists but not the simulation.
        Untrack(pb);
        rb.parked = pb;
    }

    /// <summary>The rigidbody is destroyed: its parked body leaves the simulation.</summary>
    public void Discard(Rigidbody rb)
    {
        // Handles only a parked body, so RemoveRigidbody has to run first for one in use.
        var pb = rb.parked;
        rb.parked = null;
        if (pb == null || physics.IsShutDown) return;
        if (pb.sim.IsValid) sim.Remove(pb.sim);
    }

    public void ApplyMass(PhysicsBody pb)
    {
        if (physics.IsShutDown) return;
        if (pb.rigidbody == null || !pb.sim.IsValid) return;
        // Spreads the given total mass over the current shapes, so it must run again whenever the
        // shapes change.
        pb.sim.SetMassInertia(pb.rigidbody.mass);
    }

    /// <summary>
    /// Carries a changed isKinematic or motion setting over to an existing body.
    /// </summary>
    public void ApplyMotion(PhysicsBody pb)
    {
        if (physics.IsShutDown) return;
        var rb = pb.rigidbody;
        if (rb == null) return;
        PoseBlender.Unblend(pb);
        pb.kind = rb.isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic;
        pb.sim.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!rb.isKinematic) rb.ApplyTo(pb.sim);
        pb.RememberTransformPose();
        // Wakes the body, as a sleeping one would not respond to the new settings.
        pb.sim.SetActivationState(true);
    }

    /// <summary>
    /// Puts the body where its transform is now, without sweeping or pushing. A transform showing an
    /// interpolated blend hands over only what game code changed since; the rest stays simulated.
    /// </summary>
    public void Teleport(PhysicsBody? pb)
    {
        if (physics.IsShutDown) return;
        if (pb == null) return;
        var t = pb.transform;
        // Exact equality means game code has not touched the value since it was last shown.
        // Position and rotation are judged separately: if only the position was set, the rotation
        // returns to the simulated one.
        bool keepPosition = pb.showing && t.Position == pb.seenPosition;
        bool keepRotation = pb.showing && t.Rotation == pb.seenRotation;
        if (keepPosition) t.Position = pb.sim.Position.ToN();
        else pb.sim.Position = t.Position.ToJ();
        if (keepRotation) t.Rotation = pb.sim.Orientation.ToN();
        else if (pb.colliders.Count == 0 || pb.colliders[0] is not CharacterController) pb.sim.Orientation = t.Rotation.ToJ();
        // Stops a kinematic body from carrying on with its earlier velocity; a dynamic body keeps
        // its own.
        if (pb.kind == BodyKind.Kinematic) { pb.sim.Velocity = default; pb.sim.AngularVelocity = default; }
        pb.movedAt = physics.StepCount + 1;
        // The poses are recorded only after transform and body agree, so the jump is not later
        // taken for a fresh change by game code.
        pb.RememberTransformPose();
        pb.writtenPosition = pb.sim.Position;
        pb.writtenRotation = pb.sim.Orientation;
        pb.showing = pb.glide = false;
        pb.ResetBlendStart();
    }

    // ---- the body list ----

    void Track(PhysicsBody pb)
    {
        pb.ResetBlendStart();
        pb.movedAt = physics.StepCount + 1;
        pb.RememberTransformPose();
        pb.writtenPosition = pb.sim.Position;
        pb.writtenRotation = pb.sim.Orientation;
        // Read before Add, so it is the slot the body is about to fill.
        pb.index = bodies.Count;
        bodies.Add(pb);
    }

    /// <summary>
    /// Leaves its colliders without a body and does not queue them again; the caller must attach
    /// them elsewhere if they stay in use.
    /// </summary>
    void DestroyBody(PhysicsBody pb)
    {
        for (int i = 0; i < pb.colliders.Count; i++) { pb.colliders[i].body = null; pb.colliders[i].shape = null; }
        pb.colliders.Clear();
        if (pb.sim.IsValid) sim.Remove(pb.sim);
        Untrack(pb);
    }

    void Untrack(PhysicsBody pb)
    {
        // Moves the last body into the gap: removing B from A, B, C, D gives A, D, C with D.index
        // 1. The index becomes -1 last, which also covers pb being the last entry and makes a
        // second call harmless.
        if (pb.index >= 0)
        {
            var last = bodies[^1];
            bodies[pb.index] = last;
            last.index = pb.index;
            bodies.RemoveAt(bodies.Count - 1);
            pb.index = -1;
        }
        SetListener(pb, false);
    }

    // ---- contact listeners ----

    public void RefreshListeners(PhysicsBody? pb)
    {
        if (physics.IsShutDown) return;
        if (pb == null) return;
        // A body listens if its rigidbody's object or any collider's object has a listener, so
        // this must run again when either set changes.
        bool has = pb.rigidbody != null && HasListener(pb.rigidbody.sceneObject);
        for (int i = 0; i < pb.colliders.Count && !has; i++) has = HasListener(pb.colliders[i].sceneObject);
        SetListener(pb, has);
    }

    void SetListener(PhysicsBody pb, bool on)
    {
        // Reads as on == (listenerIndex >= 0): nothing to do when the body is already in the
        // wanted state. This also guards the removal below against an index of -1.
        if (on == pb.listenerIndex >= 0) return;
        if (on) { pb.listenerIndex = listeners.Count; listeners.Add(pb); return; }
        var last = listeners[^1];
        listeners[pb.listenerIndex] = last;
        last.listenerIndex = pb.listenerIndex;
        listeners.RemoveAt(listeners.Count - 1);
        pb.listenerIndex = -1;
    }

    /// <summary>
    /// Looks at this object only, not its children, and passes over destroyed components.
    /// </summary>
    static bool HasListener(SceneObject o)
    {
        for (int i = 0; i < o.ComponentCount; i++)
            if (o.GetComponentAt(i) is ICollisionListener && !o.GetComponentAt(i).IsDestroyed) return true;
        return false;
    }
}
