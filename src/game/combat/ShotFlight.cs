using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Kit = Quadform.Platform.Kits.Rpg.Combat;
using PhysicsQueries = Quadform.Platform.Physics.Physics;

namespace Quadform.Game.Combat;

/// <summary>
/// What the moving shots share: the flight step along their own frame, and the end at a wall (hit
/// effect, explosion when the bomb-hit setting is on, the shot removed), which happens once however
/// many walls the shot touches in that frame. The way ahead is tested before each step, so a fast
/// shot stops at a thin wall instead of jumping over it.
/// </summary>
public abstract class ShotFlight : Component
{
    public const string WallTag = "Wall";
    /// <summary>Seconds a hit effect stays when the shot has no kit component to say.</summary>
    public const float EffectLifetime = 1.5f;

    protected ProjectileDamage? damage;
    bool ended;

    /// <summary>Whether the shot has hit a wall and is going.</summary>
    public bool HasEnded => ended;

    /// <summary>The hit effect the shot uses; taken from the kit's component when the shot starts.</summary>
    protected abstract SceneObject? HitEffect { get; set; }

    protected void TakeKitSettings()
    {
        damage = GetComponent<ProjectileDamage>();
        if (damage != null) HitEffect = damage.hitEffect;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
    }

    /// <summary>One frame of flight at the speed along the direction turned by the current rotation.</summary>
    protected void Fly(Vector3 relativeDirection, float speed)
    {
        if (ended) return;
        var step = Vector3.Transform(relativeDirection, transform.Rotation) * (speed * Time.deltaTime);
        float length = step.Length();
        if (!(length > 0)) return;
        var from = transform.Position;
        if (PhysicsQueries.Active != null
            && PhysicsQueries.Raycast(from, step / length, length, out var hit)
            && hit.collider.sceneObject.CompareTag(WallTag))
        {
            transform.Position = hit.point;
            HitWall();
            return;
        }
        transform.Position = from + step;
    }

    /// <summary>A shot fired again has hit nothing yet; its start reads the kit's settings again.</summary>
    protected override void OnReused() => ended = false;

    protected override void OnTriggerEnter(Component other)
    {
        if (other.sceneObject.CompareTag(WallTag)) HitWall();
    }

    /// <summary>Hit effect at the shot, the explosion damage when its bomb-hit setting is on, and the shot goes.</summary>
    protected void HitWall()
    {
        if (ended) return;
        ended = true;
        // the kit's effect lifetime keeps wall sparks from piling up in a long fight
        Kit.Effect(HitEffect, transform.Position, transform.Rotation, damage?.effectLifetime ?? EffectLifetime);
        if (damage != null && !damage.IsDestroyed && damage.bombHitSet is { enable: true }) damage.ExplosionDamage();
        Destroy(sceneObject);
    }
}
