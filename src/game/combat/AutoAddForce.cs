using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Combat;

/// <summary>Pushes a body once when it starts, along a direction of the object's own frame.</summary>
public sealed class AutoAddForce : Component
{
    public float force = 3500f;
    public Rigidbody? target;
    /// <summary>Backwards in the object's own frame by default.</summary>
    public Vector3 direction = new(0, 0, 1);

    protected override void OnStart()
    {
        target ??= GetComponent<Rigidbody>();
        if (target == null || target.IsDestroyed) return;
        target.AddForce(transform.TransformDirection(direction) * force);
    }
}
