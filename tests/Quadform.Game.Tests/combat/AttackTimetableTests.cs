/*
 * Checks the timetable of each attack: when the effect copy appears, when the strike object shows
 * and hides, and when locked buttons come back. Build makes one scene with everything the Attacks
 * component points at, and the tests call its attack methods directly, as a button press would.
 * Mark sets time 0 beside the first press, and At steps frames up to a given second, so the times
 * in a test must rise. Most steps are checked 0.05 s before and after they are due, which leaves
 * room for whole frames.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

public class AttackTimetableTests : IDisposable
{
    readonly CombatScene scene = new();
    Attacks attacks = null!;
    SceneObject[] characters = [], effects = [], planes = [], lions = [];
    SceneObject btnPower1 = null!, btnPower2 = null!, lionAttackBtn = null!, lionShotBtn = null!, canvas = null!;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The stored item picks one entry from each array of three, so the names end in the index to
    /// tell them apart. The fields are filled after AddComponent, so the component must make its
    /// choice once the builder is done, in the first frame that Load runs.
    /// </summary>
    void Build(int item = 0) => scene.Load(_ =>
    {
        characters = new SceneObject[3];
        effects = new SceneObject[3];
        planes = new SceneObject[3];
        lions = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            characters[i] = Animated("Robot" + i, Attacks.PowerState, Attacks.SpecialState);
            effects[i] = scene.Template("PowerEffect" + i);
            planes[i] = new SceneObject("Strike" + i) { tag = "E_Plane" };
            planes[i].SetActive(false);
            lions[i] = Animated("Lion" + i, Attacks.LionState);
        }
        // These points are not assigned to any field; the component has to find them by tag. Each
        // has its own position, so a test can tell from where a copy appears which point was used.
        Point("Power1", new Vector3(1, 2, 3));
        Point("Power2", new Vector3(4, 0, 0));
        Point("ball_Power", new Vector3(0, 1, -2));
        Point("Shoot", new Vector3(-1, 1, 0));
        Point("Shoot5", new Vector3(1, 1, 0));
        btnPower1 = Button("btn_power1");
        btnPower2 = Button("btn_power2");
        lionAttackBtn = Button("ball_power1");
        lionShotBtn = Button("ballshootbtn");
        canvas = new SceneObject("ballcanves");
        var shot = scene.Template("RobotShot");
        // The turn is there to be ignored: a copy that took over the template's rotation would
        // fail the shot test.
        shot.transform.Rotation = Angles.FromEuler(0, 45, 0);

        attacks = new SceneObject("Attacks").AddComponent<Attacks>();
        attacks.Players = characters;
        attacks.Particles = effects;
        attacks.E_planes = planes;
        attacks.balls = lions;
        attacks.Shakti = scene.Template("Shakti");
        attacks.firepartical = scene.Template("LionFire");
        attacks.robot_atk = shot;
        attacks.btn_power1 = btnPower1;
        attacks.btn_power2 = btnPower2;
        attacks.ball_power1 = lionAttackBtn;
        attacks.ballshootbtn = lionShotBtn;
        attacks.ballcanves = canvas;
        attacks.Button = Button("PowerFace");
        attacks.Button2 = Button("SpecialFace");
        attacks.Button3 = Button("LionFace");
        attacks.special_attack_robot = Sound("special");
        attacks.special_attack_robot2 = Sound("power");
        attacks.Robot_fir = Sound("shot");
    }, item);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_chosen_character_picks_its_own_entries(int item)
    {
        Build(item);
        Assert.Same(characters[item].GetComponent<Platform.Anim.Animator>(), attacks.Player_Anim);
        Assert.Same(effects[item], attacks.Particle);
        Assert.Same(planes[item], attacks.E_plane);
        Assert.Same(lions[item].GetComponent<Platform.Anim.Animator>(), attacks.ball_anim);
        Assert.Equal(new Vector3(1, 2, 3), attacks.Particle_position!.transform.Position);
    }

    /// <summary>
    /// Counted from the press: effect, strike and sound at 1.0 s, strike hidden at 1.5 s, effect
    /// gone at 4.0 s, button free at 6.5 s. Item 1 is used so that a component falling back on the
    /// first entry would fail.
    /// </summary>
    [Fact]
    public void Power1_locks_its_button_shows_the_strike_and_leaves_an_effect_on_its_timetable()
    {
        Build(1);
        scene.Mark();
        attacks.Power1();
        Assert.Equal(Attacks.PowerState, attacks.Player_Anim!.CurrentState);
        Assert.Equal("button", attacks.Button!.GetComponent<Platform.Anim.Animator>()!.CurrentState);
        Assert.False(Interactable(btnPower1));

        scene.At(0.95);
        Assert.Equal((0, false, false), (scene.Count("PowerEffect1"), planes[1].ActiveSelf, attacks.special_attack_robot2!.isPlaying));
        scene.At(1.05);
        Assert.Equal((1, true, true), (scene.Count("PowerEffect1"), planes[1].ActiveSelf, attacks.special_attack_robot2.isPlaying));
        Assert.Equal(new Vector3(1, 2, 3), scene.Live("PowerEffect1").Single().transform.Position);
        scene.At(1.45);
        Assert.True(planes[1].ActiveSelf);
        scene.At(1.55);
        Assert.False(planes[1].ActiveSelf);
        scene.At(3.95);
        Assert.Equal(1, scene.Count("PowerEffect1"));
        scene.At(4.05);
        Assert.Equal(0, scene.Count("PowerEffect1"));
        scene.At(6.45);
        Assert.False(Interactable(btnPower1));
        scene.At(6.55);
        Assert.True(Interactable(btnPower1));
    }

    /// <summary>
    /// Windup is the wait before the strike and life is how long the effect lasts after it. For
    /// power2 the strike shows at 0.8 s and hides 0.5 s later, at 1.3 s, and the effect goes at 0.8
    /// + 4.0 = 4.8 s.
    /// </summary>
    [Theory]
    [InlineData("power2", 0.8, 4.0)]
    [InlineData("power3", 0.5, 4.0)]
    [InlineData("power4", 0.9, 4.0)]
    public void Powers_without_cool_down_strike_after_their_windup_and_lock_nothing(string power, double windup, double life)
    {
        Build();
        scene.Mark();
        // The method is found by its name as a string, so renaming it in Attacks still compiles
        // and fails here at run time.
        typeof(Attacks).GetMethod(power)!.Invoke(attacks, null);
        Assert.True(Interactable(btnPower1));
        scene.At(windup - 0.05);
        Assert.False(planes[0].ActiveSelf);
        scene.At(windup + 0.05);
        Assert.True(planes[0].ActiveSelf);
        Assert.Equal(1, scene.Count("PowerEffect0"));
        scene.At(windup + 0.55);
        Assert.False(planes[0].ActiveSelf);
        scene.At(windup + life - 0.05);
        Assert.Equal(1, scene.Count("PowerEffect0"));
        scene.At(windup + life + 0.05);
        Assert.Equal(0, scene.Count("PowerEffect0"));
    }

    /// <summary>
    /// Each press makes its own effect copy, but both share one strike object. The presses at 0 and
    /// 0.3 s strike at 0.5 and 0.8 s; the first one's hide at 1.0 s also ends the second strike,
    /// which alone would have lasted until 1.3 s. The check at 1.35 s shows that the second hide
    /// brings nothing back.
    /// </summary>
    [Fact]
    public void Overlapping_presses_end_the_later_strike_at_the_first_ones_hide()
    {
        Build();
        scene.Mark();
        attacks.power3();
        scene.At(0.3);
        attacks.power3();
        scene.At(0.55);
        Assert.Equal((1, true), (scene.Count("PowerEffect0"), planes[0].ActiveSelf));
        scene.At(0.85);
        Assert.Equal((2, true), (scene.Count("PowerEffect0"), planes[0].ActiveSelf));
        scene.At(1.05);
        Assert.False(planes[0].ActiveSelf);
        scene.At(1.35);
        Assert.False(planes[0].ActiveSelf);
    }

    /// <summary>
    /// The effect appears 0.6 s after the press and lasts four seconds, to 4.6 s; the button
    /// follows one second later.
    /// </summary>
    [Fact]
    public void The_special_attack_leaves_its_effect_at_the_power2_point_and_locks_for_5_6_seconds()
    {
        Build();
        scene.Mark();
        attacks.specialattack();
        Assert.Equal(Attacks.SpecialState, attacks.Player_Anim!.CurrentState);
        Assert.False(Interactable(btnPower2));
        scene.At(0.55);
        Assert.Equal(0, scene.Count("Shakti"));
        scene.At(0.65);
        Assert.Equal(new Vector3(4, 0, 0), scene.Live("Shakti").Single().transform.Position);
        Assert.True(attacks.special_attack_robot!.isPlaying);
        scene.At(4.55);
        Assert.Equal(1, scene.Count("Shakti"));
        scene.At(4.65);
        Assert.Equal(0, scene.Count("Shakti"));
        scene.At(5.55);
        Assert.False(Interactable(btnPower2));
        scene.At(5.65);
        Assert.True(Interactable(btnPower2));
    }

    /// <summary>
    /// The canvas and the shot button return at 1.8 s, one second before the attack button at 2.8
    /// s. The effect shows from 0.8 s and has gone by the time the canvas is back.
    /// </summary>
    [Fact]
    public void The_lion_attack_hides_the_lion_controls_and_gives_its_buttons_back_in_turn()
    {
        Build();
        scene.Mark();
        attacks.ball_attack();
        Assert.False(canvas.ActiveSelf);
        Assert.Equal(Attacks.LionState, attacks.ball_anim!.CurrentState);
        Assert.Equal((false, false), (Interactable(lionAttackBtn), Interactable(lionShotBtn)));
        scene.At(0.85);
        Assert.Equal(new Vector3(0, 1, -2), scene.Live("LionFire").Single().transform.Position);
        scene.At(1.75);
        Assert.Equal((false, false), (canvas.ActiveSelf, Interactable(lionShotBtn)));
        scene.At(1.85);
        Assert.Equal((true, true, false), (canvas.ActiveSelf, Interactable(lionShotBtn), Interactable(lionAttackBtn)));
        Assert.Equal(0, scene.Count("LionFire"));
        scene.At(2.85);
        Assert.True(Interactable(lionAttackBtn));
    }

    [Fact]
    public void A_robot_shot_makes_two_unturned_copies_at_the_muzzles_that_last_four_seconds()
    {
        Build();
        scene.Mark();
        attacks.Robot_shoot();
        var shots = scene.Live("RobotShot").ToList();
        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.Equal(Quaternion.Identity, s.transform.Rotation));
        // The x values are sorted because the order in which the two copies are made is not part
        // of the rule.
        Assert.Equal(new[] { -1f, 1f }, shots.Select(s => s.transform.Position.X).Order());
        scene.At(3.95);
        Assert.Equal(2, scene.Count("RobotShot"));
        scene.At(4.05);
        Assert.Equal(0, scene.Count("RobotShot"));
    }

    /// <summary>
    /// Shooting before the muzzle exists must not throw. The point is then picked up by the frames
    /// that run, without a second shot.
    /// </summary>
    [Fact]
    public void Muzzle_points_are_found_once_they_appear()
    {
        Build();
        attacks.Dino_shoot();
        Assert.Null(attacks.Dshoot1);
        Point("D_Shoot1", new Vector3(0, 0, 5));
        scene.Step(0.05);
        Assert.Equal(new Vector3(0, 0, 5), attacks.Dshoot1!.transform.Position);
    }
}
