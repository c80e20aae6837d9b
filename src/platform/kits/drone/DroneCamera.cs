using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// Chase camera for the drone: glides to a point behind and above it, swings round behind it as
/// it turns, and looks a little ahead along its flight. It starts from wherever it was put (so a
/// hand-over from another camera is smooth) and pulls in rather than pass through walls and ground.
/// Put it on the camera's object; it moves that object after the drone has moved.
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

    public bool avoidObstacles = true;
    public int obstacleMask = -1;
    public float obstacleRadius = 0.3f;

    Transform? followed;
    DroneController? drone;
    Rigidbody? body;
    float orbitHeading;
    bool placed;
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
        var (pos, look) = Goal(t);
        transform.Position = pos;
        transform.LookAt(look);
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
            placed = true;
        }
        if (!(dt > 0)) return;
        orbitHeading += Angles.DeltaAngle(orbitHeading, HeadingOf(t)) * DroneMath.Follow(swingSpeed, dt);
        orbitHeading = DroneMath.WrapDegrees(orbitHeading);
        var (goal, look) = Goal(t);
        var pos = Vector3.Lerp(transform.Position, goal, DroneMath.Follow(followSpeed, dt));
        transform.Position = pos;
        var dir = look - pos;
        if (dir.LengthSquared() < 1e-6f) return;
        var want = Angles.LookRotation(dir, Vector3.UnitY);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, want, DroneMath.Follow(turnSpeed, dt));
    }

    float HeadingOf(Transform t) => drone != null && drone.Body != null ? drone.Heading : DroneMath.HeadingOf(t.Rotation);

    (Vector3 position, Vector3 look) Goal(Transform t)
    {
        var focus = t.Position + new Vector3(0, lookHeight, 0);
        var offset = Vector3.Transform(new Vector3(0, height, distance), DroneMath.Heading(orbitHeading));
        var goal = Unblocked(focus, t.Position + offset);
        var v = body?.velocity ?? Vector3.Zero;
        return (goal, focus + v * lookAhead);
    }

    /// <summary>The wanted place, or the nearest free point on the way to it from the drone.</summary>
    Vector3 Unblocked(Vector3 from, Vector3 to)
    {
        if (!avoidObstacles) return to;
        var physics = PhysicsWorld.Of(world);
        if (physics == null) return to;
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return to;
        physics.Registry.Flush();
        if (!physics.Queries.SphereCast(from, obstacleRadius, d, len, out var hit, obstacleMask, false, body?.body)) return to;
        return from + d / len * MathF.Max(hit.distance, 0f);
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
    }
}
