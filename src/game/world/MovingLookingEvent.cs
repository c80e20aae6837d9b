using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Game.World;

/// <summary>
/// Moves the object to a point or another object and turns it to look at something, each physics
/// step; on arrival it can stop, send a message to itself and let the event sequence that started
/// it go on (once only).
/// </summary>
public sealed class MovingLookingEvent : Component
{
    public Vector3 destinationPosition;
    public Transform? destinationObject;
    public float moveSpeed = 5f;
    public Transform? lookAtObject;
    public float lookSpeed = 5f;
    public bool onMoving, onLooking, useCharacterController, lockYAngle;
    public float reachDistance = 0.1f;
    /// <summary>Message sent to the own object on arrival, when not empty.</summary>
    public string sendMsgWhenReact = "";
    public bool stopWhenReach, stopSending;
    /// <summary>The event sequence that started this movement; told to go on when it arrives.</summary>
    public EventSequence? source;

    CharacterController? controller;

    protected override void OnFixedStep()
    {
        float dt = Time.deltaTime;
        if (onLooking) Look(dt);
        if (!onMoving) return;
        if (useCharacterController)
        {
            if (Alive(destinationObject)) destinationPosition = destinationObject!.Position;
            MoveTowardsTarget(destinationPosition);
            return;
        }
        if (Alive(destinationObject)) destinationPosition = destinationObject!.Position;
        var at = transform.Position;
        // Measured before the move: a mover standing exactly at the reach distance moves and arrives in the same step.
        float m = Vector3.Distance(at, destinationPosition);
        if (m >= reachDistance) transform.Position = MoveTowards(at, destinationPosition, moveSpeed * dt);
        if (m <= reachDistance) Arrive();
    }

    /// <summary>Walks the own character controller towards the target, or arrives when within reach.</summary>
    public void MoveTowardsTarget(Vector3 target)
    {
        var v = target - transform.Position;
        float length = v.Length();
        if (length > reachDistance)
        {
            controller ??= GetComponent<CharacterController>();
            // Without a controller there is nothing to walk; the event waits rather than jumping the object.
            if (controller != null && controller.enabled) controller.Move(v / length * moveSpeed * Time.deltaTime);
            return;
        }
        Arrive();
    }

    void Look(float dt)
    {
        if (!Alive(lookAtObject)) return;
        var d = lookAtObject!.Position - transform.Position;
        if (lockYAngle) d.Y = 0;
        if (d.LengthSquared() < 1e-12f) return;
        var want = Angles.LookRotation(d, Vector3.UnitY);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, want, Math.Clamp(dt * lookSpeed, 0f, 1f));
    }

    void Arrive()
    {
        if (stopWhenReach) onMoving = onLooking = false;
        if (!string.IsNullOrEmpty(sendMsgWhenReact)) sceneObject.SendMessage(sendMsgWhenReact);
        if (source != null && !source.IsDestroyed && !stopSending)
        {
            stopSending = true;
            source.NextEvent();
        }
    }

    static bool Alive(Transform? t) => t != null && !t.sceneObject.IsDestroyed;

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length < 1e-9f ? to : from + d / length * maxStep;
    }
}
