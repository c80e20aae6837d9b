/*
 * Start picks the parts of the chosen robot, and each frame looks up the tagged points that shots
 * are copied at. Robot_fire and Second_Power each play an animation, lock a button and start a
 * routine that does the timed work and then unlocks it. The two routines use separate button and
 * sound fields, while Robot_shoot acts at once and shares Robot_fir with the fire attack.
 */
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>
/// A robot's fire attack (a flame copy from the "Shoot0" point), its second power (aura and strike
/// volume for two seconds) and its paired shot; each power's button stays locked until it is ready.
/// </summary>
public sealed class robo_attack : Component
{
    public SceneObject[] plane = [];
    public SceneObject? enemy_attack_fire;
    public SceneObject[] Robots = [];
    public Animator? Robot;
    public Animator? Robot_fireball;
    public SceneObject? Shoot, Shoot5, Shoot0;
    public SceneObject? robot_atk;
    public SceneObject? Shakti;
    public AudioSource? Robot_fir;
    public SceneObject? Robot_P;
    public SceneObject[] Robot_particles = [];
    public AudioSource? second_power;
    public SceneObject? power2button, buttonINt, buttonAnim, buttonINt2;
    public bool fire_b;

    protected override void OnStart()
    {
        // One index serves three arrays, so Robots, plane and Robot_particles must list the robots
        // in the same order.
        int i = ChosenIndex(world);
        Robot_fireball = AnimatorOf(Pick(Robots, i));
        enemy_attack_fire = Pick(plane, i);
        Robot_P = Pick(Robot_particles, i);
        Stop(Robot_fir);
        Show(Robot_P, false);
        Stop(second_power);
    }

    protected override void OnFrame()
    {
        var w = world;
        FillTagged(w, ref Shoot, "Shoot");
        FillTagged(w, ref Shoot5, "Shoot5");
        FillTagged(w, ref Shoot0, "Shoot0");
    }

    public void Robot_fire()
    {
        Play(Robot_fireball, "Ruvako");
        PressAnimation(buttonAnim);
        Interactable(buttonINt2, false);
        StartRoutine(Robo_fire());
    }

    IEnumerator<Wait> Robo_fire()
    {
        // Counted from the press: flame at 0.5 s, sound off at 1.5 s, button back at 10.5 s.
        yield return Wait.Seconds(0.5);
        CopyAt(Shakti, Shoot0, 4);
        Play(Robot_fir);
        yield return Wait.Seconds(1);
        Stop(Robot_fir);
        yield return Wait.Seconds(9);
        Interactable(buttonINt2, true);
    }

    public void Second_Power()
    {
        Play(Robot_fireball, "KB_Projectile_Up");
        PressAnimation(power2button);
        Interactable(buttonINt, false);
        StartRoutine(Robo_power());
    }

    IEnumerator<Wait> Robo_power()
    {
        // Counted from the press: aura, sound and strike volume on at 1 s, off at 3 s, button back
        // at 12 s.
        yield return Wait.Seconds(1);
        Show(Robot_P, true);
        Play(second_power);
        Show(enemy_attack_fire, true);
        yield return Wait.Seconds(2);
        Show(Robot_P, false);
        Stop(second_power);
        Show(enemy_attack_fire, false);
        yield return Wait.Seconds(9);
        Interactable(buttonINt, true);
    }

    public void Robot_shoot()
    {
        // The same object is copied once at each point, with no wait and no button lock.
        CopyAt(robot_atk, Shoot, Attacks.ShotLife);
        Play(Robot_fir);
        CopyAt(robot_atk, Shoot5, Attacks.ShotLife);
        Play(Robot_fir);
    }
}
