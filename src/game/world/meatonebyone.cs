using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>
/// Stages a meat hunt: each meal eaten brings the next group, up to four. Groups E2 to E4 are
/// hidden at the start; every group up to the count shows when a meal has just been eaten.
/// </summary>
public sealed class meatonebyone : Component
{
    /// <summary>Set when a meal counts; cleared when the groups are shown and when a mission starts.</summary>
    public static bool condition;

    public SceneObject? E1, E2, E3, E4;

    public static void Reset() => condition = false;

    protected override void OnStart()
    {
        CombatSlots.Show(E2, false);
        CombatSlots.Show(E3, false);
        CombatSlots.Show(E4, false);
    }

    protected override void OnFrame()
    {
        if (!condition) return;
        int n = GameHandler.NOK;
        if (n < 1) return;
        if (n >= 1) CombatSlots.Show(E1, true);
        if (n >= 2) CombatSlots.Show(E2, true);
        if (n >= 3) CombatSlots.Show(E3, true);
        if (n >= 4) CombatSlots.Show(E4, true);
        condition = false;
    }
}
#pragma warning restore CS8981
