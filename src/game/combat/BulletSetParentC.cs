/*
 * Ties a shot effect to the shooter held by the ProjectileDamage on the same object. OnStart also
 * stores the hit effect and sets the removal timer. A wall contact before that time spawns the
 * stored effect and removes the object early.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Kit = Quadform.Platform.Kits.Rpg.Combat;

namespace Quadform.Game.Combat;

/// <summary>An effect that sticks to its shooter for <see cref="duration"/> seconds; a wall ends it unless it penetrates.</summary>
public sealed class BulletSetParentC : Component
{
    public float duration = 1f;
    public bool penetrate;
    SceneObject? hitEffect;
    public bool setRotation;
    public Vector3 rotationSetTo;
    bool ended;

    protected override void OnStart()
    {
        var kit = GetComponent<ProjectileDamage>();
        hitEffect = kit?.hitEffect;
        if (setRotation) transform.EulerAngles = rotationSetTo;
        var shooter = kit?.shooter;
        if (shooter != null && !shooter.IsDestroyed)
        {
            transform.SetParent(shooter.transform, true);
            var p = transform.Position;
            // Only Z is taken from the shooter, so the effect keeps its own X and Y.
            transform.Position = new Vector3(p.X, p.Y, shooter.transform.Position.Z);
        }
        Destroy(sceneObject, duration);
    }

    /// <summary>
    /// Without this reset, a copy that once hit a wall would ignore walls when used again.
    /// </summary>
    protected override void OnReused() => ended = false;

    protected override void OnTriggerEnter(Component other)
    {
        if (ended || penetrate || !other.sceneObject.CompareTag(ShotFlight.WallTag)) return;
        ended = true;
        Kit.Effect(hitEffect, transform.Position, transform.Rotation, GetComponent<ProjectileDamage>()?.effectLifetime ?? ShotFlight.EffectLifetime);
        Destroy(sceneObject);
    }
}
