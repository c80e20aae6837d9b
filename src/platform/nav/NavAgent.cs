using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Nav;

/// <summary>
/// Walks its object over the ground to <see cref="destination"/> along a path around the level's fixed
/// colliders (see <see cref="NavGrid"/>), turning to face where it goes. It moves with the object's
/// <see cref="CharacterController"/> when there is one (falling under gravity), else by its transform,
/// keeping its height above the ground. Paths are planned again when the destination moves more than
/// <see cref="repathDistance"/>, every <see cref="repathInterval"/> seconds while walking, and when the
/// grid is rebuilt. Distances are measured across the ground (height ignored).
/// </summary>
public sealed class NavAgent : Component
{
    public float speed = 3.5f;
    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float angularSpeed = 540f;
    /// <summary>Metres per second gained or lost per second.</summary>
    public float acceleration = 12f;
    /// <summary>The agent stops this far from the destination.</summary>
    public float stoppingDistance;
    /// <summary>Slows down before the end of the path instead of stopping dead.</summary>
    public bool autoBraking = true;
    /// <summary>Turns the object to face its motion.</summary>
    public bool updateRotation = true;
    /// <summary>Seconds between fresh plans while walking (0: only when the destination moves).</summary>
    public float repathInterval = 1f;
    /// <summary>How far the destination may move before the path is planned again.</summary>
    public float repathDistance = 0.5f;

    static int instances;
    readonly NavPath path = new();
    NavGrid? grid;
    CharacterController? controller;
    Vector3 dest, plannedDest;
    bool hasDestination, pending, stopped;
    int corner, plannedVersion = -1, id;
    double nextRepath;
    float speedNow, fallSpeed, groundOffset = float.NaN;

    /// <summary>Where the agent is going; setting it plans a path at the agent's next frame. A stopped agent stays stopped.</summary>
    public Vector3 destination
    {
        get => hasDestination ? dest : transform.Position;
        set => SetDestination(value);
    }

    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        dest = target;
        hasDestination = true;
        if (!HasPath || Flat(target - plannedDest).Length() > repathDistance || path.status != NavPathStatus.Complete) pending = true;
        else path.corners[path.count - 1] = new Vector3(target.X, path.Last.Y, target.Z); // a small move: just shift the end
        return true;
    }

    /// <summary>True while the agent holds back (after <see cref="Stop"/>); setting a destination does not resume it.</summary>
    public bool isStopped
    {
        get => stopped;
        set { stopped = value; if (value) Halt(); }
    }

    public void Stop() => isStopped = true;
    public void Resume() => isStopped = false;

    /// <summary>Forgets the destination and the path.</summary>
    public void ResetPath()
    {
        path.Clear();
        hasDestination = pending = false;
        Halt();
    }

    /// <summary>Puts the agent somewhere else at once; its path is planned again from there.</summary>
    public void Warp(Vector3 position)
    {
        transform.Position = position;
        fallSpeed = 0;
        groundOffset = float.NaN;
        if (hasDestination) pending = true;
    }

    bool HasPath => path.count > 0 && path.status != NavPathStatus.Invalid;

    /// <summary>Whether the agent holds a path (it keeps it after arriving).</summary>
    public bool hasPath => HasPath && !pending;

    /// <summary>A destination was set and its path is planned at the agent's next frame.</summary>
    public bool pathPending => pending;

    public NavPathStatus pathStatus => path.status;

    /// <summary>Ground distance left along the path; the straight distance while a plan is pending; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (pending) return Flat(dest - transform.Position).Length();
            return HasPath ? Remaining(transform.Position) : 0f;
        }
    }

    /// <summary>The agent's motion over the last frame.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>The corner the agent is walking to now.</summary>
    public Vector3 steeringTarget => HasPath ? path.corners[Math.Min(corner, path.count - 1)] : transform.Position;

    /// <summary>Number of corners of the current path (the last being its end); for tools and tests.</summary>
    public int CornerCount => path.count;

    public Vector3 GetCorner(int index) => path.corners[index];

    protected internal override void OnCreate()
    {
        id = instances++;
        controller = GetComponent<CharacterController>();
    }

    protected internal override void OnDisabled() => Halt();

    protected internal override void OnFrame()
    {
        grid ??= NavGrid.Of(world);
        if (controller == null || controller.IsDestroyed) controller = GetComponent<CharacterController>();
        if (hasDestination && NeedsPlan()) Plan();
        float dt = Time.deltaTime;
        if (stopped || !HasPath || !(dt > 0)) { Move(Vector3.Zero, dt); return; }
        Steer(dt);
    }

    bool NeedsPlan()
    {
        if (pending || plannedVersion != grid!.Version) return true;
        bool walking = !stopped && speedNow > 0;
        return walking && repathInterval > 0 && Time.time >= nextRepath;
    }

    void Plan()
    {
        var g = grid!;
        g.EnsureBuilt();
        plannedVersion = g.Version;
        var from = transform.Position;
        if (!g.HasCells)
        {
            path.Clear();
            path.Add(dest);
            path.status = NavPathStatus.Complete;
        }
        else g.FindPath(from, dest, path);
        corner = 0;
        plannedDest = dest;
        pending = false;
        // spread the agents' fresh plans over the interval so they do not all search in one frame
        float jitter = (id * 0.618034f) % 1f;
        nextRepath = Time.time + MathF.Max(0.05f, repathInterval) * (0.75f + 0.5f * jitter);
        if (float.IsNaN(groundOffset) && controller == null && g.TryGetHeight(from, out float h)) groundOffset = from.Y - h;
    }

    void Steer(float dt)
    {
        var pos = transform.Position;
        float reach = MathF.Max(0.1f, speedNow * dt * 1.5f);
        while (corner < path.count - 1 && Flat(path.corners[corner] - pos).Length() <= reach) corner++;
        float toGo = Remaining(pos) - MathF.Max(0, stoppingDistance);
        if (toGo <= 0.01f) { Halt(); Move(Vector3.Zero, dt); return; }

        float wanted = MathF.Max(0, speed);
        if (autoBraking) wanted = MathF.Min(wanted, MathF.Sqrt(2f * MathF.Max(0.1f, acceleration) * toGo));
        speedNow = wanted < speedNow ? wanted : MathF.Min(wanted, speedNow + MathF.Max(0.1f, acceleration) * dt);
        var offset = Flat(path.corners[corner] - pos);
        float distance = offset.Length();
        if (distance < 1e-5f) { Move(Vector3.Zero, dt); return; }
        var dir = offset / distance;
        float stepLength = MathF.Min(speedNow * dt, MathF.Min(distance, toGo));
        Move(dir * stepLength, dt);
        if (updateRotation && stepLength > 1e-5f) Face(dir, dt);
    }

    float Remaining(Vector3 pos)
    {
        int last = path.count - 1;
        int i = Math.Min(corner, last);
        float total = Flat(path.corners[i] - pos).Length();
        for (; i < last; i++) total += Flat(path.corners[i + 1] - path.corners[i]).Length();
        return total;
    }

    void Move(Vector3 across, float dt)
    {
        if (controller != null && controller.isActiveAndEnabled)
        {
            fallSpeed = controller.isGrounded ? -1f : fallSpeed + Physics.Physics.gravity.Y * dt;
            var before = transform.Position;
            controller.Move(across + new Vector3(0, fallSpeed * dt, 0));
            velocity = dt > 0 ? Flat(transform.Position - before) / dt : Vector3.Zero;
            return;
        }
        velocity = dt > 0 ? across / dt : Vector3.Zero;
        if (across == Vector3.Zero) return;
        var p = transform.Position + across;
        if (!float.IsNaN(groundOffset) && grid != null && grid.TryGetHeight(p, out float h))
            p.Y += (h + groundOffset - p.Y) * MathF.Min(1f, dt * 12f); // ease over cell steps
        transform.Position = p;
    }

    void Face(Vector3 dir, float dt)
    {
        float target = MathF.Atan2(-dir.X, -dir.Z) * Angles.Rad2Deg;
        float current = transform.EulerAngles.Y;
        float turn = Angles.DeltaAngle(current, target);
        float limit = MathF.Max(0, angularSpeed) * dt;
        transform.Rotation = Angles.FromEuler(0, current + Math.Clamp(turn, -limit, limit), 0);
    }

    void Halt()
    {
        speedNow = 0;
        velocity = Vector3.Zero;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
