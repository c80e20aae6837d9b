using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>A pit or crusher: an enemy that enters dies and counts as a kill.</summary>
public sealed class enemy_trig : Component
{
    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(FlowKeys.EnemyTag)) return;
        o.GetComponentInParent<CharacterStatus>()?.Death();
    }
}
