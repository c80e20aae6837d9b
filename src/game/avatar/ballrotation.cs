/*
 * Gives a ball one fixed push per press, then leaves a routine to unlock the button and later hide
 * the effect.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Avatar;

/// <summary>The ball's boost button: a hard push forward (-Z), the button locked for 4 s, its effect shown for 6 s.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class ballrotation : Component
{
    public static readonly Vector3 Boost = new(0, 0, -900);
    /// <summary>
    /// The second wait starts when the first ends, so the effect goes 4 + 2 = 6 s after the press.
    /// </summary>
    public const double LockSeconds = 4, EffectAfterSeconds = 2;

    public Rigidbody? rb1;
    public SceneObject? fast_button;
    public SceneObject? eplane;

    public void fastmovefuncation()
    {
        CombatSlots.Show(eplane, true);
        // With no body set the push is skipped, yet the lock and effect still run.
        rb1?.AddForce(Boost);
        CombatSlots.Interactable(fast_button, false);
        StartRoutine(DubaraO());
    }

    IEnumerator<Wait> DubaraO()
    {
        yield return Wait.Seconds(LockSeconds);
        CombatSlots.Interactable(fast_button, true);
        yield return Wait.Seconds(EffectAfterSeconds);
        CombatSlots.Show(eplane, false);
    }
}
#pragma warning restore CS8981
