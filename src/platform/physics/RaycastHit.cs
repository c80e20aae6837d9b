using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>What a ray or a sweep hit first.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;

    /// <summary>Surface normal at the hit (zero when the query started inside the collider).</summary>
    public Vector3 normal;

    /// <summary>Distance travelled along the query direction.</summary>
    public float distance;

    public readonly SceneObject sceneObject => collider.sceneObject;
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
