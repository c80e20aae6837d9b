using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Kits.Touch;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// Chase camera for the drone: glides to a point behind and above it, swings round behind it as
/// it turns, and looks a little ahead along its flight. The higher the drone flies over the ground,
/// the further the camera rises over it and looks down, so the ground and the targets stay in view.
/// It starts from wherever it was put (so a hand-over from another camera is smooth) and pulls in
/// rather than pass through walls and ground or stand inside a body.
/// The mouse (while the pointer is held) turns it round the drone; left alone while the drone flies, it
/// swings back behind. Put it on the camera's object; it moves that object after the drone has moved.
/// </summary>
public sealed class DroneCamera : Component
{
    /// <summary>The followed drone; null follows the first active <see cref="DroneController"/> of the scene.</summary>
    public Transform? target;

    public float distance = 6.5f;
    public float height = 2.6f;
    /// <summary>The point looked at, above the drone's origin.</summary>
    public float lookHeight = 0.5f;
    /// <summary>Seconds of the drone's velocity added to the look point ("look where it flies").</summary>
    public float lookAhead = 0.35f;
    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float followSpeed = 6f;
    /// <summary>How quickly it swings behind the drone's heading, per second.</summary>
    public float swingSpeed = 3f;
    /// <summary>How quickly the view turns toward the look point, per second.</summary>
    public float turnSpeed = 9f;

    /// <summary>
    /// Over the ground by <see cref="tiltFrom"/> metres the view starts tilting down; by <see cref="tiltFull"/>
    /// it looks down on the drone from <see cref="highElevation"/> degrees, <see cref="highRange"/> times as far back.
    /// </summary>
    public float tiltFrom = 4f, tiltFull = 40f, highElevation = 50f, highRange = 1.6f;
    /// <summary>Layers that count as the ground for the tilt.</summary>
    public int groundMask = -1;

    public bool avoidObstacles = true;
    /// <summary>Layers the view never passes through, and layers it looks past but never stands inside.</summary>
    public int obstacleMask = -1, bodyMask;
    public float obstacleRadius = 0.3f;
    /// <summary>Whether the look input turns the camera round the drone (the right stick turns the drone itself).</summary>
    public bool followLook = true;
    public readonly LookSwing look = new();

    Transform? followed;
    DroneController? drone;
    Rigidbody? body;
    float orbitHeading;
    bool placed;
    // Where the camera would be with nothing in the way; the lens is pulled in from there.
    Vector3 free;
    readonly ViewClearance clearance = new();
    int lookedFrame = -1000;

    /// <summary>The transform being followed now, or null.</summary>
    public Transform? Followed => Resolve();

    protected internal override void OnEnabled() => placed = false;

    /// <summary>Jumps to the follow pose at once (a new scene, a respawn).</summary>
    public void Snap()
    {
        var t = Resolve();
        if (t == null) return;
        orbitHeading = HeadingOf(t);
        look.Reset();
        var (pos, at) = Goal(t);
        free = pos;
        clearance.Reset();
        transform.Position = Clear(t, free, 0f);
        transform.LookAt(at);
        placed = true;
    }

    protected internal override void OnLateFrame()
    {
        var t = Resolve();
        if (t == null) return;
        float dt = Time.deltaTime;
        if (!placed)
        {
            // Begin the swing from the direction the camera already looks at the drone from.
            var r = transform.Position - t.Position;
            orbitHeading = r.X * r.X + r.Z * r.Z > 1e-6f ? MathF.Atan2(r.X, r.Z) * Angles.Rad2Deg : HeadingOf(t);
            free = transform.Position;
            clearance.Reset();
            placed = true;
        }
        if (!(dt > 0)) return;
        orbitHeading += Angles.DeltaAngle(orbitHeading, HeadingOf(t)) * DroneMath.Follow(swingSpeed, dt);
        orbitHeading = DroneMath.WrapDegrees(orbitHeading);
        if (followLook) look.Update(dt, stick: false, moving: body != null && body.velocity.LengthSquared() > 2.25f);
        var (goal, lookAt) = Goal(t);
        free = Vector3.Lerp(free, goal, DroneMath.Follow(followSpeed, dt));
        var pos = Clear(t, free, dt);
        transform.Position = pos;
        var dir = lookAt - pos;
        if (dir.LengthSquared() < 1e-6f) return;
        var want = Angles.LookRotation(dir, Vector3.UnitY);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, want, DroneMath.Follow(turnSpeed, dt));
    }

    float HeadingOf(Transform t) => drone != null && drone.Body != null ? drone.Heading : DroneMath.HeadingOf(t.Rotation);

    (Vector3 position, Vector3 look) Goal(Transform t)
    {
        var focus = t.Position + new Vector3(0, lookHeight, 0);
        var offset = OffsetAt(HeightOverGround(t.Position), orbitHeading + look.Yaw);
        var v = body?.velocity ?? Vector3.Zero;
        return (t.Position + offset, focus + v * lookAhead);
    }

    /// <summary>Where the camera wants to be from the drone when it flies this high over the ground, facing that heading.</summary>
    public Vector3 OffsetAt(float heightOverGround, float headingDegrees)
    {
        float high = Math.Clamp((heightOverGround - tiltFrom) / MathF.Max(tiltFull - tiltFrom, 1e-3f), 0f, 1f);
        float low = MathF.Atan2(height, distance);
        float elevation = low + (highElevation * Angles.Deg2Rad - low) * high;
        float range = MathF.Sqrt(height * height + distance * distance) * (1f + (highRange - 1f) * high);
        var local = new Vector3(0, MathF.Sin(elevation) * range, MathF.Cos(elevation) * range);
        return Vector3.Transform(local, DroneMath.Heading(headingDegrees));
    }

    /// <summary>Metres from the drone down to the ground below it (its height when there is none).</summary>
    float HeightOverGround(Vector3 at)
    {
        var physics = PhysicsWorld.Of(world);
        if (physics == null) return at.Y;
        physics.Registry.Flush();
        if (physics.Queries.Raycast(at, -Vector3.UnitY, 500f, out var hit, groundMask, false, body?.body)) return hit.distance;
        return MathF.Max(at.Y, 0f);
    }

    /// <summary>The wanted place, or the nearest point on the way to it from the drone clear of walls and bodies.</summary>
    Vector3 Clear(Transform t, Vector3 wanted, float dt)
    {
        if (!avoidObstacles) return wanted;
        clearance.radius = obstacleRadius;
        clearance.wallLayers = obstacleMask;
        clearance.bodyLayers = bodyMask;
        return clearance.Place(world, t.Position + new Vector3(0, lookHeight, 0), wanted, body, dt);
    }

    Transform? Resolve()
    {
        if (target != null)
        {
            if (target != followed) Follow(target);
            return target.sceneObject.IsDestroyed ? null : target;
        }
        if (drone != null && !drone.IsDestroyed && drone.isActiveAndEnabled) return followed;
        // Nothing set: find the flying drone, but not every frame while there is none.
        if (Time.frameCount - lookedFrame < 30) return drone != null && !drone.IsDestroyed ? followed : null;
        lookedFrame = Time.frameCount;
        var d = DroneController.FindActive(world);
        if (d == null) return drone != null && !drone.IsDestroyed ? followed : null;
        Follow(d.transform);
        return followed;
    }

    void Follow(Transform t)
    {
        followed = t;
        drone = t.sceneObject.GetComponent<DroneController>();
        body = t.sceneObject.GetComponent<Rigidbody>();
    }

    protected internal override void AfterCopy(CopyMap map)
    {
        followed = null; drone = null; body = null; placed = false; lookedFrame = -1000;
        clearance.Reset();
    }
}
