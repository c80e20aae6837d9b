using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>On a player form: touching a power item (tag "Power") casts skill slot 4 and takes the item.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class powersss : Component
{
    public const int Slot = 4;

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag("Power")) return;
        CombatSlots.TriggerOf(sceneObject)?.UseSkill(Slot);
        Destroy(o);
    }
}
