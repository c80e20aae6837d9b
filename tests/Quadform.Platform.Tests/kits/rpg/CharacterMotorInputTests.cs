/*
 * Checks how keys become movement, turning, jumps and animation states. Rig builds the ground, a
 * camera with a chosen yaw and a hero with a motor; a test presses keys, steps time and reads the
 * hero's position, facing and current state. Tests that start on the ground let a few frames pass
 * first, so that the hero has settled before a key goes down. A key set with SetKey stays down
 * until it is set to false, which several tests use to carry one movement across steps.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class CharacterMotorInputTests
{
    sealed class Rig
    {
        public readonly CharacterMotorInput motor;
        public readonly Animator animator;
        public readonly SceneObject camera;
        /// <summary>
        /// The character's root, which the motor moves and turns, and not the model below it.
        /// </summary>
        public Transform body => motor.transform;

        public Rig(float cameraYaw)
        {
            RpgWorld.Ground();
            // Nothing hands the camera to the motor, so the tag is what marks it as the one to
            // steer by.
            camera = new SceneObject("cam") { tag = "MainCamera" };
            // The camera is tilted by 20 degrees, so the motor has to leave the tilt out to move
            // level along the ground.
            camera.transform.Rotation = Angles.FromEuler(-20, cameraYaw, 0);
            var player = RpgWorld.Character("hero", "Player", Vector3.Zero);
            motor = player.sceneObject.AddComponent<CharacterMotorInput>();
            // The animator sits on a child and is added after the motor, so the motor has to find
            // it below its own object.
            var model = new SceneObject("model", player.transform);
            animator = model.AddComponent<Animator>();
            foreach (var s in new[] { "Idle", "Walk", "Run", "Jump", "Attack" }) animator.AddState(s, null);
        }
    }

    [Theory]
    [InlineData(0f, Key.W, 0f, -1f)]   // camera looks along -Z: forward is -Z
    [InlineData(90f, Key.W, -1f, 0f)]  // camera turned left: forward is -X
    [InlineData(90f, Key.D, 0f, -1f)]  // and its right is -Z
    [InlineData(0f, Key.S, 0f, 1f)]
    [InlineData(180f, Key.A, 1f, 0f)]
    public void Axes_move_the_character_relative_to_the_camera_and_it_turns_that_way(float cameraYaw, Key key, float x, float z)
    {
        using var w = new RpgWorld();
        var rig = new Rig(cameraYaw);
        w.Frames(10);
        w.input.SetKey(key, true);
        w.Seconds(1);

        Assert.True(true);
        var moved = rig.body.Position;
        // Only the direction counts here, not the speed. A character that never moved would give
        // NaN, which fails the checks.
        var way = Vector3.Normalize(new Vector3(moved.X, 0, moved.Z));
        Assert.Equal(x, way.X, 2);
        Assert.Equal(z, way.Z, 2);
        Assert.InRange(moved.Y, -0.05f, 0.05f);       // kept on the ground
        var facing = rig.body.Forward;
        Assert.Equal(x, facing.X, 2);
        Assert.Equal(z, facing.Z, 2);
        Assert.True(rig.motor.isRunning);
        Assert.Equal("Run", rig.animator.CurrentState);
    }

    [Fact]
    public void It_runs_by_default_walks_with_the_walk_key_and_stands_when_let_go()
    {
        using var w = new RpgWorld();
        var rig = new Rig(0);
        w.Frames(10);
        w.input.SetKey(Key.W, true);
        // Time to reach full speed, so the next second can be measured as distance equal to speed.
        w.Seconds(0.5);
        float z0 = rig.body.Position.Z;
        w.Seconds(1);
        // Forward is -Z, so Z falls and the start minus the end is positive.
        Assert.Equal(rig.motor.runSpeed, z0 - rig.body.Position.Z, 1);

        w.input.SetKey(Key.LeftShift, true);
        // Lets the slower speed take hold before the measured second begins.
        w.Frames(2);
        z0 = rig.body.Position.Z;
        w.Seconds(1);
        Assert.Equal(rig.motor.moveSpeed, z0 - rig.body.Position.Z, 1);
        Assert.Equal("Walk", rig.animator.CurrentState);

        w.input.SetKey(Key.W, false);
        // Time to come to rest; the second wait then has to leave Z unchanged.
        w.Seconds(0.5);
        z0 = rig.body.Position.Z;
        w.Seconds(0.5);
        Assert.Equal(z0, rig.body.Position.Z, 3);
        Assert.Equal("Idle", rig.animator.CurrentState);
    }

    [Fact]
    public void Turning_is_smooth_not_a_snap()
    {
        using var w = new RpgWorld();
        var rig = new Rig(0);
        rig.motor.turnSpeed = 360;
        w.Frames(5);
        w.input.SetKey(Key.S, true);       // straight behind: a half turn
        w.Frames(10);                      // 1/6 s: at most 60 degrees
        float yaw = rig.body.EulerAngles.Y;
        // A half turn may go either way, so the yaw may have grown from 0 to 60 or dropped from
        // 360 to 300; one degree is spare.
        Assert.True(yaw is > 0 and <= 61 or >= 299 and < 360, $"yaw {yaw}");
        // Ample for the 120 degrees still to go, which take a third of a second at 360 degrees a
        // second.
        w.Seconds(1);
        Assert.Equal(1f, rig.body.Forward.Z, 2);
    }

    [Fact]
    public void Jump_rises_to_about_the_jump_height_and_lands()
    {
        using var w = new RpgWorld();
        var rig = new Rig(0);
        w.Frames(10);
        Assert.True(rig.motor.isGrounded);
        w.input.TapKey(Key.Space);
        float peak = 0;
        bool sawJump = false;
        // Looks at each of the 90 frames (1.5 s), because the peak and the Jump state are over by
        // the time the hero has landed.
        for (int i = 0; i < 90; i++)
        {
            w.Frames();
            peak = MathF.Max(peak, rig.body.Position.Y);
            sawJump |= rig.animator.CurrentState == "Jump";
        }
        Assert.InRange(peak, rig.motor.jumpHeight * 0.85f, rig.motor.jumpHeight * 1.1f);
        Assert.True(sawJump);
        Assert.True(rig.motor.isGrounded);
        Assert.InRange(rig.body.Position.Y, -0.05f, 0.05f);
        Assert.Equal("Idle", rig.animator.CurrentState);
    }

    [Fact]
    public void A_locked_or_frozen_character_ignores_input_but_still_falls()
    {
        using var w = new RpgWorld();
        var rig = new Rig(0);
        rig.body.Position = new Vector3(0, 3, 0);
        rig.motor.freeze = true;
        w.input.SetKey(Key.W, true);
        // Jump is held as well, to show that freezing blocks it along with walking.
        w.input.SetKey(Key.Space, true);
        w.Seconds(1.5);
        // Y is left out because the fall from 3 to the ground is wanted; sideways there must be no
        // drift at all.
        Assert.Equal(Vector3.Zero, rig.body.Position with { Y = 0 });
        Assert.InRange(rig.body.Position.Y, -0.05f, 0.05f);

        rig.motor.freeze = false;
        // W is still down, so the character sets off by itself once the lock of 0.5 s runs out.
        w.input.SetKey(Key.Space, false);
        rig.motor.LockMovement(0.5f);
        rig.animator.Play("Attack");
        w.Seconds(0.4);
        Assert.Equal(0, rig.body.Position.Z, 3);
        Assert.Equal("Attack", rig.animator.CurrentState); // the lock leaves the animator to game code
        // Ends 0.9 s after the lock began, so about 0.4 s of running are behind it.
        w.Seconds(0.5);
        Assert.True(rig.body.Position.Z < -0.5f);
        Assert.Equal("Run", rig.animator.CurrentState);
    }

    [Fact]
    public void Without_a_camera_forward_is_minus_z_and_without_a_controller_it_walks_flat()
    {
        // With no controller, ground or camera, the motor has to move the transform itself along
        // the world axes, so D leads towards +X and the height stays exactly 0.
        using var w = new RpgWorld(withPhysics: false);
        var o = new SceneObject("hero") { tag = "Player" };
        var motor = o.AddComponent<CharacterMotorInput>();
        w.input.SetKey(Key.D, true);
        w.Seconds(1);
        Assert.True(o.transform.Position.X > 3);
        Assert.Equal(0, o.transform.Position.Y);
        Assert.Null(o.GetComponent<CharacterController>());
        Assert.True(motor.isMoving);
    }
}
