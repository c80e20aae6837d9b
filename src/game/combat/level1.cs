using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>Reveals a level's enemies, health display and power buttons 8 s after the start.</summary>
public sealed class level1 : Component
{
    public const double RevealAfter = 8;
    public SceneObject? Enemies, Health, Power1, Power2;

    protected override void OnStart() => StartRoutine(Reveal());

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(RevealAfter);
        Show(Enemies, true);
        Show(Health, true);
        Show(Power1, true);
        Show(Power2, true);
    }
}
