using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Walks or slides an object to a point (or to another object's position) at a steady speed in game
/// time, turning it to face where it goes. A character with a controller walks along the ground
/// and only its horizontal distance counts. A speed of 0 places it at once.
/// </summary>
public sealed class EventMoveObject : EventStep
{
    public Transform? target;
    public Vector3 destination;
    /// <summary>When set, its position is the destination (read each frame).</summary>
    public Transform? destinationObject;
    public float speed = 5f;
    public float reachDistance = 0.05f;
    public bool faceMovement = true;
    /// <summary>Degrees per second of the turn towards the movement.</summary>
    public float turnSpeed = 540f;
    /// <summary>Gives up after this many seconds of game time (a blocked path must not hang the event); 0 never.</summary>
    public float giveUpAfter = 15f;

    CharacterController? controller;
    double startedAt;

    public EventMoveObject() { }
    public EventMoveObject(Transform? target, Vector3 destination, float speed = 5f)
    {
        this.target = target; this.destination = destination; this.speed = speed;
    }

    Vector3 Goal => destinationObject != null && !destinationObject.sceneObject.IsDestroyed ? destinationObject.Position : destination;

    protected internal override bool Begin(EventSequence sequence)
    {
        if (target == null || target.sceneObject.IsDestroyed)
        {
            Log.Warn($"event on '{sequence.sceneObject.name}': no object to move");
            return true;
        }
        controller = target.sceneObject.GetComponent<CharacterController>();
        startedAt = Time.time;
        if (speed > 0) return false;
        target.Position = Goal;
        return true;
    }

    protected internal override bool Tick(EventSequence sequence)
    {
        if (target == null || target.sceneObject.IsDestroyed) return true;
        var at = target.Position;
        var to = Goal - at;
        if (controller != null) to.Y = 0;
        float distance = to.Length();
        if (distance <= reachDistance) return true;
        float dt = Time.deltaTime;
        float step = MathF.Min(distance, speed * dt);
        var move = to / distance * step;
        if (controller != null && controller.enabled) controller.Move(move + new Vector3(0, -2f * dt, 0));
        else target.Position = at + move;
        if (faceMovement) Face(to, dt);
        if (distance - step <= reachDistance && controller == null) return true;
        if (giveUpAfter > 0 && Time.time - startedAt >= giveUpAfter)
        {
            Log.Warn($"event on '{sequence.sceneObject.name}': '{target.sceneObject.name}' did not reach its goal in {giveUpAfter} s");
            return true;
        }
        return false;
    }

    void Face(Vector3 direction, float dt)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) return;
        var want = Angles.LookRotation(direction, Vector3.UnitY);
        var now = target!.Rotation;
        float angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, want)), 0f, 1f)) * 2f * Angles.Rad2Deg;
        float t = angle <= 1e-3f ? 1f : MathF.Min(1f, turnSpeed * dt / angle);
        target.Rotation = Quaternion.Slerp(now, want, t);
    }
}
