/*
 * Checks the timing and targets of the robot's and the dragon's attacks against a scene built in
 * code. Build makes three planes, auras and robots, plus the named shoot points and buttons, then
 * wires both attack components to them; its argument is the chosen character's index. Each timed
 * test calls Mark just before the attack, so the seconds given to At count from that call. Times
 * are probed on both sides of the expected moment, such as 10.45 and 10.55 for a lock of 10.5
 * seconds.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

public class RobotDragonAttackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so scenes are not shared and Dispose
    /// closes the one just used.
    /// </summary>
    readonly CombatScene scene = new();
    public void Dispose() => scene.Dispose();

    robo_attack robo = null!;
    dragon_attack dragon = null!;
    SceneObject[] planes = [], auras = [], robots = [];
    SceneObject fireLock = null!, powerLock = null!, dragonButton = null!;

    void Build(int item) => scene.Load(_ =>
    {
        planes = new SceneObject[3];
        auras = new SceneObject[3];
        robots = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            planes[i] = new SceneObject("Plane" + i) { tag = "E_Plane" };
            // The planes start hidden, so one that is active later must have been switched on by
            // the attack.
            planes[i].SetActive(false);
            // The auras are left active here, so a hidden one must have been hidden by robo_attack
            // itself.
            auras[i] = new SceneObject("Aura" + i);
            robots[i] = Animated("Robot" + i, "Ruvako", "KB_Projectile_Up", "KB_Projectile_4");
        }
        Point("Shoot", new Vector3(-1, 1, 0));
        Point("Shoot5", new Vector3(1, 1, 0));
        Point("Shoot0", new Vector3(0, 1, -1));
        fireLock = Button("FireLock");
        powerLock = Button("PowerLock");
        dragonButton = Button("DragonButton");

        robo = new SceneObject("robo").AddComponent<robo_attack>();
        robo.plane = planes;
        robo.Robots = robots;
        robo.Robot_particles = auras;
        robo.Shakti = scene.Template("Flame");
        robo.robot_atk = scene.Template("RoboShot");
        robo.Robot_fir = Sound("fire");
        robo.second_power = Sound("second");
        robo.buttonINt = powerLock;
        robo.buttonINt2 = fireLock;
        robo.buttonAnim = Button("FireFace");
        robo.power2button = Button("PowerFace");

        dragon = new SceneObject("dragon").AddComponent<dragon_attack>();
        // Both attackers get the same three robots, so they also drive the same animators.
        dragon.Robots = robots;
        dragon.robot_atk = scene.Template("DragonShot");
        dragon.Atk_btn = dragonButton;
        dragon.Robot_fir = Sound("dragonfire");
    }, item);

    [Fact]
    public void Character_2_picks_the_third_entries_and_its_aura_starts_hidden()
    {
        Build(2);
        Assert.Same(planes[2], robo.enemy_attack_fire);
        Assert.Same(auras[2], robo.Robot_P);
        Assert.Same(robots[2].GetComponent<Platform.Anim.Animator>(), robo.Robot_fireball);
        Assert.False(auras[2].ActiveSelf);
        Assert.True(auras[0].ActiveSelf);
    }

    [Fact]
    public void The_fire_attack_makes_one_flame_at_shoot0_cuts_its_sound_and_locks_for_10_5_seconds()
    {
        Build(0);
        scene.Mark();
        robo.Robot_fire();
        Assert.Equal("Ruvako", robo.Robot_fireball!.CurrentState);
        Assert.False(Interactable(fireLock));
        scene.At(0.55);
        // Single fails on zero or several flames, so this line checks the count as well as the
        // place.
        Assert.Equal(new Vector3(0, 1, -1), scene.Live("Flame").Single().transform.Position);
        Assert.True(robo.Robot_fir!.isPlaying);
        scene.At(1.55);
        Assert.False(robo.Robot_fir.isPlaying);
        scene.At(4.45);
        Assert.Equal(1, scene.Count("Flame"));
        // The flame's end falls between 4.45 and 4.55, long before the button unlocks, so the two
        // waits must stay separate.
        scene.At(4.55);
        Assert.Equal(0, scene.Count("Flame"));
        scene.At(10.45);
        Assert.False(Interactable(fireLock));
        scene.At(10.55);
        Assert.True(Interactable(fireLock));
    }

    [Fact]
    public void The_second_power_shows_aura_and_strike_for_two_seconds_and_locks_for_12()
    {
        Build(1);
        scene.Mark();
        robo.Second_Power();
        Assert.False(Interactable(powerLock));
        // The plane is still hidden at 0.95 and shown at 1.05, then gone by 3.05: a one second
        // wind-up and two seconds of strike, while the lock runs on to 12.
        scene.At(0.95);
        Assert.False(planes[1].ActiveSelf);
        scene.At(1.05);
        Assert.Equal((true, true, true), (planes[1].ActiveSelf, auras[1].ActiveSelf, robo.second_power!.isPlaying));
        scene.At(2.95);
        Assert.True(planes[1].ActiveSelf);
        scene.At(3.05);
        Assert.Equal((false, false, false), (planes[1].ActiveSelf, auras[1].ActiveSelf, robo.second_power.isPlaying));
        scene.At(11.95);
        Assert.False(Interactable(powerLock));
        scene.At(12.05);
        Assert.True(Interactable(powerLock));
    }

    [Fact]
    public void The_robot_shot_pairs_its_copies_at_shoot_and_shoot5()
    {
        Build(0);
        robo.Robot_shoot();
        // Sorting the X values keeps the test free of the order in which the copies were made, and
        // comparing the whole list also proves there are just two.
        Assert.Equal(new[] { -1f, 1f }, scene.Live("RoboShot").Select(s => s.transform.Position.X).Order());
    }

    [Fact]
    public void The_dragon_shoots_from_shoot5_and_hides_its_button_for_1_3_seconds()
    {
        Build(0);
        scene.Mark();
        dragon.Robot_fire();
        Assert.Equal("KB_Projectile_4", dragon.Robot_fireball!.CurrentState);
        Assert.False(dragonButton.ActiveSelf);
        scene.At(0.25);
        // The shot appears between 0.25 and 0.35, so it trails the animation and the hiding of the
        // button, which both happen within the call.
        Assert.Equal(0, scene.Count("DragonShot"));
        scene.At(0.35);
        Assert.Equal(new Vector3(1, 1, 0), scene.Live("DragonShot").Single().transform.Position);
        scene.At(1.25);
        Assert.False(dragonButton.ActiveSelf);
        scene.At(1.35);
        Assert.True(dragonButton.ActiveSelf);
        Assert.False(dragon.Robot_fir!.isPlaying);
        dragon.Second_Power();
        Assert.Equal("KB_Projectile_Up", dragon.Robot_fireball.CurrentState);
    }
}
