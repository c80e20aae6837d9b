/*
 * Passes each button's own counter by reference to one shared Press, which either plays the sound
 * or hides the button.
 */
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>Counts the presses of three power buttons; each button goes once its allowance is used up.</summary>
public sealed class PowersController : Component
{
    public SceneObject? FireButton, FireBallButton, MegicSpellButton;
    public AudioSource? Sound_Fire, Sound_FireBall, Sound_Spell;
    int fireBall, fire, spell;

    public void FireBall_Power() => Press(ref fireBall, FireBallButton, Sound_FireBall, 1);
    public void Fire_Power() => Press(ref fire, FireButton, Sound_Fire, 1);
    public void MegicSpell_Power() => Press(ref spell, MegicSpellButton, Sound_Spell, 6);

    static void Press(ref int count, SceneObject? button, AudioSource? sound, int limit)
    {
        // The count is compared before it is raised, so limit 1 lets counts 0 and 1 play and the
        // third press hides the button; limit 6 gives seven plays.
        if (count > limit) Show(button, false);
        else
        {
            Show(button, true);
            Play(sound);
        }
        count++;
    }
}
