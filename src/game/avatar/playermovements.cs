using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Avatar;

/// <summary>Launches a body up and forward (-Z) once, when the scene starts.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class playermovements : Component
{
    public static readonly Vector3 Launch = new(0, 400, -30);

    public Rigidbody? rb;

    protected override void OnStart() => rb?.AddForce(Launch);
}
#pragma warning restore CS8981
