using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>A place that hurts the player by <see cref="damage"/> each time the player enters it.</summary>
public sealed class DamageAreaC : Component
{
    public int damage = 50;

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(FlowKeys.PlayerTag)) return;
        o.GetComponentInParent<CharacterStatus>()?.OnDamage(damage, 0);
    }
}
