using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;

namespace Quadform.Game.Avatar;

/// <summary>
/// Rolls a ball with the movement axes: a push of <see cref="speed"/> per unit of input. Forward on
/// the keys is forward in this world (-Z), so the ball rolls away from a camera looking down the level.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class ballrotate : Component
{
    public float speed = 10f;
    public Rigidbody? rb;

    protected override void OnStart() => rb = GetComponent<Rigidbody>();

    protected override void OnFrame()
    {
        var push = new Vector3(Input.GetAxis("Horizontal"), 0, -Input.GetAxis("Vertical")) * speed;
        if (push != Vector3.Zero) rb?.AddForce(push);
    }
}
#pragma warning restore CS8981
