using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>Turns the object to fixed angles when it starts.</summary>
public sealed class AutoSetRotation : Component
{
    public Vector3 rotationSet;

    protected override void OnStart() => transform.EulerAngles = rotationSet;
}
