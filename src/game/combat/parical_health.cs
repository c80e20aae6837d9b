using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>A character that loses 7 health to each touch of the player's strike volume, whatever its defences.</summary>
public sealed class parical_health : Component
{
    public const int StrikeDamage = 7;
    public const string HitState = "KB_Hit_m_LowLeft_Weak";

    /// <summary>True until this component has run the death.</summary>
    public bool deathCheck = true;

    protected override void OnStart() => deathCheck = true;

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.sceneObject.CompareTag(FlowKeys.StrikeVolumeTag)) return;
        var status = GetComponent<CharacterStatus>();
        if (status == null) return;
        status.health -= StrikeDamage;
        Play(AnimatorOf(sceneObject), HitState);
        if (status.health <= 0 && deathCheck)
        {
            deathCheck = false;
            status.Death();
        }
    }
}
