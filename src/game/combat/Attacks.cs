/*
 * Plays the attacks behind the on-screen buttons, using one character's animator, effect and
 * strike volume, chosen by index at start. Each press starts its animation at once and leaves the
 * delayed part to a routine, which waits for the swing before it plays the sound and places the
 * effect copy. Spawn points are looked up by tag in the frame step, so an attack uses whatever the
 * fields hold when its copy is made. Paired shots need no routine and fire within the call.
 */
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>
/// Turns presses of the attack and power buttons into the chosen character's attacks: power
/// attacks (effect copy and strike volume after the swing), the special attack, the lion attack and
/// paired shots. Several presses may run at once; nothing checks an earlier one.
/// </summary>
public sealed class Attacks : Component
{
    public const string PowerState = "Corvel_RPG_Mage_Attack06_Demo 0";
    public const string SpecialState = "RangeAttack3";
    public const string LionState = "Scale_Rotate_Translate|DogModel|Attack|Base Layer";
    /// <summary>Seconds a strike volume stays shown.</summary>
    public const double StrikeTime = 0.5;
    /// <summary>Seconds a shot copy lives at most.</summary>
    public const double ShotLife = 4;

    public SceneObject? Player;
    /// <summary>
    /// Players, Particles, E_planes and balls are read with the same index, so entry i of each must
    /// belong to the same character.
    /// </summary>
    public SceneObject[] Players = [];
    public Animator? Player_Anim;
    public SceneObject? Particle;
    public SceneObject[] Particles = [];
    public SceneObject? Particle_position;
    public SceneObject[] E_planes = [];
    public SceneObject? E_plane;
    public SceneObject? Shoot, Shoot5;
    public SceneObject? robot_atk, Ball_atk, Dino_atk;
    public SceneObject? Shakti;
    public SceneObject? Particle_position2;
    public SceneObject[] E_planes_balls = [];
    public SceneObject? E_plane_ball;
    public Animator? ball_anim;
    public SceneObject? ball;
    public SceneObject[] balls = [];
    public AudioSource? Robot_fir;
    public SceneObject? Particle_position3, Particle_position4;
    public SceneObject? firepartical, firepartical2;
    public SceneObject? bshoot1, bshoot2, Dshoot1, Dshoot2;
    public SceneObject? btn_power1, btn_power2, ball_power1, ballshootbtn, ballshootbtn2;
    public SceneObject? Button, Button2, Button3, Button4;
    public SceneObject? ballcanves;
    public AudioSource? special_attack_robot, special_attack_robot2, Dino_Power_Sound;

    protected override void OnStart()
    {
        int i = ChosenIndex(world);
        Player_Anim = AnimatorOf(Pick(Players, i));
        Particle = Pick(Particles, i);
        E_plane = Pick(E_planes, i);
        ball_anim = AnimatorOf(Pick(balls, i));
        Stop(special_attack_robot);
        Stop(special_attack_robot2);
    }

    /// <summary>
    /// Passing the fields by ref lets the lookup write them directly. bshoot1 and bshoot2 are not
    /// among them, so Ball_shoot depends on those being set elsewhere.
    /// </summary>
    protected override void OnFrame()
    {
        var w = world;
        FillTagged(w, ref Particle_position, "Power1");
        FillTagged(w, ref Particle_position2, "Power2");
        FillTagged(w, ref Particle_position3, "ball_Power");
        FillTagged(w, ref Shoot, "Shoot");
        FillTagged(w, ref Shoot5, "Shoot5");
        FillTagged(w, ref Dshoot1, "D_Shoot1");
        FillTagged(w, ref Dshoot2, "D_Shoot2");
    }

    public void Power1()
    {
        PowerPress();
        // The routine begins with a wait, so its unlock comes after the lock on the next line.
        StartRoutine(Powe1_Shuru());
        Interactable(btn_power1, false);
    }

    public void power2() { PowerPress(); StartRoutine(power2shuru()); }
    public void power3() { PowerPress(); StartRoutine(power3shuru()); }
    public void power4() { PowerPress(); StartRoutine(power4shuru()); }

    void PowerPress()
    {
        Play(Player_Anim, PowerState);
        PressAnimation(Button);
    }

    /// <summary>
    /// Passes on each wait of the strike so that the unlock can follow in the same routine: 1 + 0.5
    /// + 5 = 6.5 s after the press.
    /// </summary>
    IEnumerator<Wait> Powe1_Shuru()
    {
        foreach (var w in PowerStrike(1, 3)) yield return w;
        yield return Wait.Seconds(5);
        Interactable(btn_power1, true);
    }

    /// <summary>
    /// Nothing follows the strike in these three, so its enumerator is handed over as it is; their
    /// presses lock no button.
    /// </summary>
    IEnumerator<Wait> power2shuru() => PowerStrike(0.8, 4).GetEnumerator();
    IEnumerator<Wait> power3shuru() => PowerStrike(0.5, 4).GetEnumerator();
    IEnumerator<Wait> power4shuru() => PowerStrike(0.9, 4).GetEnumerator();

    /// <summary>
    /// With wait 0.8 and life 4, the copy and the strike volume appear at 0.8 s and the volume is
    /// hidden at 1.3 s, while the copy has its own life of 4 s.
    /// </summary>
    IEnumerable<Wait> PowerStrike(double wait, double life)
    {
        yield return Wait.Seconds(wait);
        Play(special_attack_robot2);
        CopyAt(Particle, Particle_position, life);
        Show(E_plane, true);
        yield return Wait.Seconds(StrikeTime);
        Show(E_plane, false);
    }

    public void specialattack()
    {
        Play(Player_Anim, SpecialState);
        PressAnimation(Button2);
        StartRoutine(specialatack());
        Interactable(btn_power2, false);
    }

    /// <summary>
    /// The copy is made at 0.6 s and the button unlocks at 5.6 s.
    /// </summary>
    IEnumerator<Wait> specialatack()
    {
        yield return Wait.Seconds(0.6);
        Play(special_attack_robot);
        CopyAt(Shakti, Particle_position2, 4);
        yield return Wait.Seconds(5);
        Interactable(btn_power2, true);
    }

    public void ball_attack()
    {
        Show(ballcanves, false);
        Play(ball_anim, LionState);
        PressAnimation(Button3);
        StartRoutine(ballanimationplay());
        Interactable(ball_power1, false);
        Interactable(ballshootbtn, false);
    }

    /// <summary>
    /// The effect comes at 0.8 s, the canvas and shoot button return at 1.8 s, and the attack
    /// button unlocks last, at 2.8 s.
    /// </summary>
    IEnumerator<Wait> ballanimationplay()
    {
        yield return Wait.Seconds(0.8);
        Play(Dino_Power_Sound);
        CopyAt(firepartical, Particle_position3, 1);
        yield return Wait.Seconds(1);
        Show(ballcanves, true);
        Interactable(ballshootbtn, true);
        yield return Wait.Seconds(1);
        Interactable(ball_power1, true);
    }

    public void Robot_shoot() => Pair(robot_atk, Shoot, Shoot5);
    public void Ball_shoot() => Pair(Ball_atk, bshoot1, bshoot2);
    public void Dino_shoot() => Pair(Dino_atk, Dshoot1, Dshoot2);

    /// <summary>
    /// Both shots copy one template at two points, and all three shooters share the Robot_fir
    /// sound.
    /// </summary>
    void Pair(SceneObject? template, SceneObject? first, SceneObject? second)
    {
        CopyAt(template, first, ShotLife);
        Play(Robot_fir);
        CopyAt(template, second, ShotLife);
        Play(Robot_fir);
    }
}
