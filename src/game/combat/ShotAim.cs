using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>
/// Turns a freshly fired shot to the way the active player form faces (shots are copied with no
/// rotation), so it flies where the lion or the car is pointing.
/// </summary>
public sealed class ShotAim : Component
{
    protected override void OnCreate()
    {
        var shooter = world.FindWithTag(FlowKeys.PlayerTag);
        if (shooter == null) return;
        var f = shooter.transform.Forward;
        f.Y = 0;
        if (f.LengthSquared() < 1e-6f) return;
        transform.Rotation = Angles.LookRotation(Vector3.Normalize(f), Vector3.UnitY);
    }
}
