/*
 * Each button handler plays its animation on the animator picked at start, and the shot itself
 * runs as a timed routine that gives the button back when it ends.
 */
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>A single shot from the "Shoot5" point with its button hidden until the shot is away, and a second power that only animates.</summary>
public sealed class dragon_attack : Component
{
    public SceneObject[] Robots = [];
    public Animator? Robot;
    public Animator? Robot_fireball;
    public SceneObject? Shoot;
    public SceneObject? robot_atk;
    public SceneObject? Atk_btn;
    public AudioSource? Robot_fir;
    public bool fire_b;

    protected override void OnStart()
    {
        // Replaces any animator set in scene data, so Robots must follow the order of ChosenIndex.
        Robot_fireball = AnimatorOf(Pick(Robots, ChosenIndex(world)));
        Stop(Robot_fir);
    }

    protected override void OnFrame() => FillTagged(world, ref Shoot, "Shoot5");

    public void Robot_fire()
    {
        Play(Robot_fireball, "KB_Projectile_4");
        // Hidden before the routine starts, so a second press cannot overlap the first.
        Show(Atk_btn, false);
        StartRoutine(Robo_fire());
    }

    IEnumerator<Wait> Robo_fire()
    {
        // Counted from the press, the shot leaves at 0.3 s and the button returns at 1.3 s.
        yield return Wait.Seconds(0.3);
        CopyAt(robot_atk, Shoot, 4);
        Play(Robot_fir);
        yield return Wait.Seconds(1);
        Stop(Robot_fir);
        Show(Atk_btn, true);
    }

    public void Second_Power() => Play(Robot_fireball, "KB_Projectile_Up");
}
