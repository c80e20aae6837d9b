using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>A solid contact as seen from one of the two colliders.</summary>
public readonly struct Collision
{
    /// <summary>The other object's collider.</summary>
    public readonly Collider collider;

    /// <summary>This object's collider that was touched.</summary>
    public readonly Collider thisCollider;

    /// <summary>A world point of the contact.</summary>
    public readonly Vector3 point;

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public readonly Vector3 normal;

    /// <summary>The other body's velocity minus this body's, taken before the step that made the contact.</summary>
    public readonly Vector3 relativeVelocity;

    public Collision(Collider collider, Collider thisCollider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.thisCollider = thisCollider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    public SceneObject sceneObject => collider.sceneObject;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public float relativeSpeed => relativeVelocity.Length();
}
