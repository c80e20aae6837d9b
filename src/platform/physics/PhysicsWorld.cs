using System.Numerics;
using Jitter2;
using Quadform.Platform.Core;
using SimWorld = Jitter2.World;
using World = Quadform.Platform.Core.World;

namespace Quadform.Platform.Physics;

/// <summary>
/// Rigid-body simulation of the world's colliders, stepped once per fixed step, single-threaded and in a
/// repeatable order. Each step: game-moved poses go in, the simulation steps, simulated poses come out,
/// then trigger and contact callbacks run on the main thread.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    internal readonly SimWorld sim;
    internal readonly BodyRegistry Registry;
    internal readonly ContactFilter Filter;
    internal readonly TriggerTracker Triggers = new();
    internal readonly ContactTracker Contacts = new();
    internal readonly SceneQueries Queries;
    internal readonly JointDriver Joints;
    internal readonly PoseBlender Blender = new();
    bool shutDown, adopted;

    /// <summary>After shutdown the system ignores everything (components may still be torn down later).</summary>
    internal bool IsShutDown => shutDown;

    long stepBytes, stepTicks;

    /// <summary>Seconds spent inside the simulation library's steps so far (our filter included).</summary>
    public double SimulationSeconds => stepTicks / (double)System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// Managed bytes allocated inside the simulation library's steps, without our pair filter's share
    /// when <see cref="MeasureFilterAllocations"/> is on (for tests and benchmarks).
    /// </summary>
    public long SimulationAllocatedBytes => stepBytes - Filter.allocatedBytes;

    /// <summary>Managed bytes our pair filter allocated while the library called it (counted only when measuring).</summary>
    public long FilterAllocatedBytes => Filter.allocatedBytes;

    /// <summary>Counts the pair filter's allocations separately; costs a little per pair, so off by default.</summary>
    public bool MeasureFilterAllocations
    {
        get => Filter.measure;
        set => Filter.measure = value;
    }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    public PhysicsWorld()
    {
        sim = new SimWorld
        {
            SubstepCount = 2,
            SolveMode = SolveMode.Deterministic,
        };
        Filter = new ContactFilter(sim, Triggers);
        sim.BroadPhaseFilter = Filter;
        Registry = new BodyRegistry(this, sim);
        Queries = new SceneQueries(sim, Filter);
        Joints = new JointDriver(this, sim);
    }

    /// <summary>The physics system of a world, or null when it has none.</summary>
    public static PhysicsWorld? Of(World? world) => world?.GetSystem<PhysicsWorld>();

    public Vector3 gravity
    {
        get => sim.Gravity.ToN();
        set => sim.Gravity = value.ToJ();
    }

    /// <summary>Number of simulated bodies (static ones included).</summary>
    public int BodyCount => Registry.bodies.Count;

    /// <summary>Trigger pairs currently overlapping.</summary>
    public int TriggerPairCount => Triggers.InsideCount;

    void IWorldSystem.AfterInput(World world)
    {
        if (!adopted) Adopt(world);
        if (shutDown) return;
        // A frame without a step still moves interpolated bodies on, before any game code of the frame runs.
        if (Blender.Predict(world) == 0) PoseBlender.ShowAll(Registry.bodies, Blender.fraction);
    }

    void IWorldSystem.EndOfFrame(World world)
    {
        if (!shutDown) PoseBlender.ShowAll(Registry.bodies, Time.fixedStepFraction);
    }

    void IWorldSystem.FixedStep(World world, float dt)
    {
        if (!adopted) Adopt(world);
        Step(dt);
    }

    /// <summary>Components enabled before this system was added to the world never asked for a body; they get one now.</summary>
    void Adopt(World world)
    {
        adopted = true;
        var rigidbodies = new List<Rigidbody>();
        var colliders = new List<Collider>();
        var hinges = new List<HingeJoint>();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.activeInHierarchy) continue;
            o.GetComponents(rigidbodies);
            o.GetComponents(colliders);
            o.GetComponents(hinges);
        }
        foreach (var rb in rigidbodies) if (rb.physics == null && rb.isActiveAndEnabled) { rb.physics = this; Registry.RequestRigidbody(rb); }
        foreach (var c in colliders) if (c.physics == null && c.isActiveAndEnabled) Registry.RequestCollider(c);
        foreach (var h in hinges) if (h.physics == null && h.isActiveAndEnabled) { h.physics = this; Joints.Add(h); }
    }

    void IWorldSystem.Shutdown(World world)
    {
        if (shutDown) return;
        shutDown = true;
        Triggers.Clear();
        Contacts.Clear();
        sim.Dispose();
    }

    internal void Step(float dt)
    {
        if (shutDown || !(dt > 0)) return;
        Registry.Flush();
        Joints.Update();
        PushPoses(dt, StepCount + 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        sim.Step(dt, false);
        stepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        StepCount++;
        PullPoses(StepCount);
        Triggers.Evaluate(Filter, StepCount);
        Contacts.Evaluate(Registry);
        Triggers.Deliver();
        Contacts.Deliver();
    }

    /// <summary>Game-moved transforms teleport dynamic and static bodies; kinematic bodies get the velocity that takes them there.</summary>
    void PushPoses(float dt, long step)
    {
        var bodies = Registry.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            var s = pb.sim;
            switch (pb.kind)
            {
                case BodyKind.Static:
                    if (pb.TransformMoved()) Registry.Teleport(pb);
                    pb.velocityBeforeStep = default;
                    break;
                case BodyKind.Kinematic:
                    if (DriveKinematic(pb, dt)) pb.movedAt = step;
                    if (pb.rigidbody != null) pb.rigidbody.pendingForce = pb.rigidbody.pendingTorque = Vector3.Zero;
                    pb.velocityBeforeStep = s.Velocity.ToN();
                    break;
                default:
                    StartBlend(pb);
                    ApplyForces(pb, dt);
                    pb.velocityBeforeStep = s.Velocity.ToN();
                    break;
            }
        }
    }

    /// <summary>
    /// Teleports a dynamic body that game code moved and notes the pose this step starts from. A shown
    /// blend is not a move; a move by MovePosition/MoveRotation glides from the old pose, a teleport does not.
    /// </summary>
    void StartBlend(PhysicsBody pb)
    {
        bool glide = pb.glide;
        var p = pb.sim.Position.ToN();
        var q = pb.sim.Orientation.ToN();
        if (pb.TransformMoved()) Registry.Teleport(pb);
        if (glide) { pb.fromPosition = p; pb.fromRotation = q; }
        else pb.ResetBlendStart();
        pb.glide = false;
    }

    /// <summary>Returns whether the body moves in this step.</summary>
    static bool DriveKinematic(PhysicsBody pb, float dt)
    {
        var s = pb.sim;
        if (!pb.TransformMoved())
        {
            if (s.Velocity != default) s.Velocity = default;
            if (s.AngularVelocity != default) s.AngularVelocity = default;
            return false;
        }
        var t = pb.transform;
        var target = t.Position;
        s.Velocity = ((target - s.Position.ToN()) / dt).ToJ();
        bool upright = pb.colliders.Count > 0 && pb.colliders[0] is CharacterController;
        if (!upright) s.AngularVelocity = PhysicsMath.AngularVelocity(s.Orientation.ToN(), t.Rotation, dt).ToJ();
        pb.seenPosition = target;
        pb.seenRotation = t.Rotation;
        return true;
    }

    static void ApplyForces(PhysicsBody pb, float dt)
    {
        var rb = pb.rigidbody;
        if (rb == null) return;
        if (rb.pendingForce != Vector3.Zero)
        {
            // Applied as this step's impulse so the velocity change (F·Δt/m) shows in this very step.
            var j = (rb.pendingForce * dt).ToJ();
            pb.sim.ApplyImpulse(in j);
            rb.pendingForce = Vector3.Zero;
        }
        if (rb.pendingTorque != Vector3.Zero)
        {
            var dw = Jitter2.LinearMath.JVector.Transform(rb.pendingTorque.ToJ() * dt, pb.sim.Data.InverseInertiaWorld);
            pb.sim.AngularVelocity += dw;
            pb.sim.SetActivationState(true);
            rb.pendingTorque = Vector3.Zero;
        }
    }

    /// <summary>Simulated bodies that moved write their pose to their transforms; interpolated ones their blend.</summary>
    void PullPoses(long step)
    {
        var bodies = Registry.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.kind != BodyKind.Dynamic) continue;
            var s = pb.sim;
            var p = s.Position;
            var q = s.Orientation;
            bool still = p.Equals(pb.writtenPosition) && q.Equals(pb.writtenRotation);
            if (!still)
            {
                pb.writtenPosition = p;
                pb.writtenRotation = q;
                pb.movedAt = step;
            }
            if (pb.rigidbody is { interpolate: true }) { PoseBlender.Show(pb, Blender.fraction); continue; }
            if (still) continue;
            pb.showing = false;
            var t = pb.transform;
            t.Position = p.ToN();
            t.Rotation = q.ToN();
            pb.RememberTransformPose();
        }
    }

    // ---- queries and pair settings ----

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false)
    {
        hit = default;
        if (shutDown) return false;
        Registry.Flush();
        return Queries.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false)
    {
        hit = default;
        if (shutDown) return false;
        Registry.Flush();
        return Queries.SphereCast(origin, radius, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = -1, bool hitTriggers = false)
    {
        if (shutDown) return 0;
        Registry.Flush();
        return Queries.OverlapSphere(center, radius, results, layerMask, hitTriggers);
    }

    /// <summary>The two colliders neither touch nor trigger each other (until told otherwise).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (shutDown) return;
        Registry.Flush();
        Registry.IdOf(a);
        Registry.IdOf(b);
        Filter.Ignore(a, b, ignore);
    }

    public bool IsIgnoringCollision(Collider a, Collider b) => a.id != 0 && b.id != 0 && Filter.IsIgnored(a, b);

    /// <summary>Objects on the two layers neither touch nor trigger each other.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Filter.SetLayerCollision(layerA, layerB, !ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !Filter.LayersCollide(layerA, layerB);
}
