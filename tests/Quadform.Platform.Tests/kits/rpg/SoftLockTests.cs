using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg;

/// <summary>The attack's aim help: it turns to the nearest enemy ahead of the look, else to one hitting its back, else to the look.</summary>
public class SoftLockTests
{
    /// <summary>
    /// The body starts at yaw 135, which no test expects as a result, so an attack that failed to
    /// turn the hero would show.
    /// </summary>
    static (AttackTrigger attacks, Transform camera) Hero(float cameraYaw)
    {
        var hero = RpgWorld.Character("hero", "Player", Vector3.Zero, controller: false);
        var attacks = hero.sceneObject.AddComponent<AttackTrigger>();
        attacks.softLockRange = 5f;
        var camera = new SceneObject("cam").transform;
        camera.Rotation = Angles.FromEuler(-20, cameraYaw, 0);   // looking a little down, as the follow camera does
        attacks.aimCamera = camera;
        hero.transform.Rotation = Angles.FromEuler(0, 135, 0);  // walked off some other way
        return (attacks, camera);
    }

    /// <summary>
    /// Yaw 0 lies along -Z, and distances count from the origin, where Hero stands.
    /// </summary>
    static Vector3 At(float yawDegrees, float distance) =>
        Vector3.Transform(-Vector3.UnitZ, Angles.FromEuler(0, yawDegrees, 0)) * distance;

    static float FacingYaw(AttackTrigger a) => GroundMotion.YawOf(a.transform.Forward);

    [Theory]
    [InlineData(30f, 3f, 30f)]     // 30° to the side within range: turns to it
    [InlineData(-30f, 4.5f, -30f)]
    [InlineData(30f, 7f, 0f)]      // out of range: the camera's way
    [InlineData(170f, 2f, 0f)]     // behind the look: the camera's way
    public void A_punch_turns_to_the_enemy_ahead_or_else_where_the_camera_looks(float enemyYaw, float distance, float expectedYaw)
    {
        using var w = new RpgWorld(withPhysics: false);
        var (attacks, _) = Hero(0);
        RpgWorld.Character("raider", "Enemy", At(enemyYaw, distance), controller: false);
        w.Frames();
        Assert.True(attacks.NormalAttack());
        Assert.Equal(expectedYaw, FacingYaw(attacks), 1);
    }

    [Theory]
    [InlineData(1.6f, 170f)]   // at its back and swinging at it: the punch answers
    [InlineData(3.5f, 0f)]     // swung at it but out of the punch's reach: the camera's way
    public void An_enemy_hitting_its_back_is_punched_back_when_in_reach(float distance, float expectedYaw)
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        var (attacks, _) = Hero(0);
        var raider = RpgWorld.Character("raider", "Enemy", At(170, 1.6f));
        var ai = raider.sceneObject.AddComponent<MonsterAI>();
        ai.attackRange = 1.8f;
        ai.chaseSpeed = 0.01f;
        w.Frames();
        w.Until(() => ai.LastSwungAt != null, 3);
        Assert.Same(attacks.GetComponent<CharacterStatus>(), ai.LastSwungAt);
        raider.transform.Position = At(170, distance);
        Assert.True(attacks.NormalAttack());
        Assert.Equal(expectedYaw, FacingYaw(attacks), 1);
    }

    [Fact]
    public void The_nearest_of_two_wins_and_a_dead_one_is_passed_over()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (attacks, _) = Hero(90);
        // With the look at yaw 90, both enemies stand 20° off it, at 110 and 70, so distance alone
        // decides between them.
        var near = RpgWorld.Character("near", "Enemy", At(110, 2.5f), controller: false);
        RpgWorld.Character("far", "Enemy", At(70, 4f), controller: false);
        w.Frames();
        attacks.FaceTarget();
        Assert.Equal(110f, FacingYaw(attacks), 1);
        near.dead = true;
        attacks.FaceTarget();
        Assert.Equal(70f, FacingYaw(attacks), 1);
    }

    [Fact]
    public void With_no_enemy_the_punch_follows_the_camera_and_without_the_aid_nothing_turns()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (attacks, camera) = Hero(-60);
        w.Frames();
        Assert.True(attacks.NormalAttack());
        Assert.Equal(-60f, FacingYaw(attacks), 1);

        attacks.softLockRange = 0;
        camera.Rotation = Angles.FromEuler(0, 45, 0);
        w.Seconds(1);
        // The punch must be accepted here, or the unchanged yaw below would prove nothing: had it
        // turned, the hero would face 45.
        Assert.True(attacks.NormalAttack());
        Assert.Equal(-60f, FacingYaw(attacks), 1);
    }
}
