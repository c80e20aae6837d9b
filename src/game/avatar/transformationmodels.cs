using Quadform.Game.Combat;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>
/// Swaps a figure model and a car model with a burst: the one being left shows first, then the other
/// appears in the burst, then both go. The waits are the scene's.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class transformationmodels : Component
#pragma warning restore CS8981
{
    /// <summary>The figure model.</summary>
    public SceneObject? Player;
    /// <summary>The car model.</summary>
    public SceneObject? Car;
    /// <summary>The burst the swap goes off in.</summary>
    public SceneObject? Partical;
    /// <summary>Seconds of the forward swap: the figure alone, then the car in the burst.</summary>
    public float i, j;
    /// <summary>Seconds of the reverse swap: the car alone, then the figure in the burst.</summary>
    public float x, y;

    /// <summary>Figure to car.</summary>
    public void Robottransformation()
    {
        CombatSlots.Show(Player, true);
        StartRoutine(Delattime());
    }

    public IEnumerator<Wait> Delattime()
    {
        yield return Wait.Seconds(i);
        CombatSlots.Show(Player, false);
        CombatSlots.Show(Car, true);
        CombatSlots.Show(Partical, true);
        yield return Wait.Seconds(j);
        CombatSlots.Show(Car, false);
        CombatSlots.Show(Partical, false);
    }

    /// <summary>Car to figure.</summary>
    public void Robottransformationrevers()
    {
        CombatSlots.Show(Car, true);
        StartRoutine(delaytime());
    }

    public IEnumerator<Wait> delaytime()
    {
        yield return Wait.Seconds(x);
        CombatSlots.Show(Car, false);
        CombatSlots.Show(Player, true);
        CombatSlots.Show(Partical, true);
        yield return Wait.Seconds(y);
        CombatSlots.Show(Player, false);
        CombatSlots.Show(Partical, false);
    }
}
