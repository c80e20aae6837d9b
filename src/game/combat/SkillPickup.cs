using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>
/// A pickup that casts one skill slot of the player form that touches it and then goes. A form
/// that cannot cast (no attack trigger, the skill cooling down, too little mana) leaves it lying.
/// </summary>
public abstract class SkillPickup : Component
{
    protected abstract int Slot { get; }

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(FlowKeys.PlayerTag)) return;
        var trigger = CombatSlots.TriggerOf(o);
        if (trigger != null && trigger.UseSkill(Slot)) Destroy(sceneObject);
    }
}
