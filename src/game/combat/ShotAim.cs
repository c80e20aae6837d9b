using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>
/// Turns a freshly fired shot (a new copy or one handed out again) to the way the active player form faces (shots are copied with no
/// rotation), so it flies where the lion or the car is pointing.
/// </summary>
public sealed class ShotAim : Component
{
    protected override void OnCreate() => Aim();

    // a shot fired again is aimed anew, the way the player faces now
    protected override void OnReused() => Aim();

    void Aim()
    {
        var shooter = world.FindWithTag(FlowKeys.PlayerTag);
        if (shooter == null) return;
        var f = shooter.transform.Forward;
        f.Y = 0;
        if (f.LengthSquared() < 1e-6f) return;
        transform.Rotation = Angles.LookRotation(Vector3.Normalize(f), Vector3.UnitY);
    }
}
