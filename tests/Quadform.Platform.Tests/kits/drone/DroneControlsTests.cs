/*
 * Checks how keys, gamepad, virtual axes and buttons, and on-screen buttons become the drone's
 * move, lift and yaw inputs. A test sets raw input, steps frames so that the controls read it and
 * pass it on, then looks at the values held by the controls or by the drone. Further tests cover
 * the timing of a press, what happens when the controls are hidden, and controls with no drone
 * assigned.
 */
using System.Numerics;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.UI;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Drone;

public class DroneControlsTests
{
    /// <summary>
    /// Each row presses one key alone and expects a full 1 or -1 on one channel and 0 on the
    /// others. Positive means right for x, forward for y, up for lift and right for yaw.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0, 1, 0, 0)]
    [InlineData(Key.S, 0, -1, 0, 0)]
    [InlineData(Key.A, -1, 0, 0, 0)]
    [InlineData(Key.D, 1, 0, 0, 0)]
    [InlineData(Key.Space, 0, 0, 1, 0)]
    [InlineData(Key.E, 0, 0, 1, 0)]
    [InlineData(Key.Up, 0, 0, 1, 0)]
    [InlineData(Key.LeftShift, 0, 0, -1, 0)]
    [InlineData(Key.Q, 0, 0, -1, 0)]
    [InlineData(Key.Down, 0, 0, -1, 0)]
    [InlineData(Key.Left, 0, 0, 0, -1)]
    [InlineData(Key.Right, 0, 0, 0, 1)]
    public void Keys_fly_the_drone(Key key, float x, float y, float lift, float yaw)
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        w.input.SetKey(key, true);
        w.Frames(2);
        Assert.Equal(new Vector2(x, y), w.drone.MoveInput);
        Assert.Equal(lift, w.drone.LiftInput);
        Assert.Equal(yaw, w.drone.YawInput);
        w.input.SetKey(key, false);
        w.Frames(1);
        // One frame after the release the controls must be back at zero, with nothing left over
        // from the key.
        Assert.Equal((Vector2.Zero, 0f, 0f), (c.Move, c.Lift, c.Yaw));
    }

    [Fact]
    public void The_gamepad_moves_turns_and_climbs_and_diagonals_are_not_faster()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        // The stick's Y grows downwards while Move.Y grows forwards, so the sign is flipped. The
        // stick's length of 1.41 has to be cut to 1, giving about (0.71, 0.71).
        w.input.SetLeftStick(new Vector2(1, -1));  // up and right
        w.input.SetRightStick(new Vector2(-0.5f, 0.1f)); // y inside the dead zone
        w.input.SetGamepadButton(GamepadButton.RightTrigger, true);
        w.Frames(1);
        Assert.Equal(1f, c.Move.Length(), 1e-4f);
        Assert.True(c.Move.X > 0 && c.Move.Y > 0);
        Assert.Equal(-0.5f, c.Yaw);
        Assert.Equal(1f, c.Lift);
        w.input.SetGamepadButton(GamepadButton.RightTrigger, false);
        w.input.SetGamepadButton(GamepadButton.FaceRight, true);
        w.input.SetGamepadButton(GamepadButton.RightBumper, true);
        w.Frames(1);
        Assert.Equal(-1f, c.Lift);
        // The sources add up: the bumper gives 1 and the stick, still held at -0.5, takes half of
        // it away.
        Assert.Equal(0.5f, c.Yaw);
    }

    [Fact]
    public void Named_virtual_axes_and_buttons_fly_it_like_an_on_screen_stick()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        // These are set on the static input class under the names the controls carry, not through
        // the scripted devices. Axis values arrive unscaled, while a button counts as a full 1.
        GameInput.SetVirtualAxis(c.forwardAxis, 0.5f);
        GameInput.SetVirtualAxis(c.strafeAxis, -0.25f);
        GameInput.SetVirtualButton(c.yawLeftButtonName, true);
        GameInput.SetVirtualButton(c.upButtonName, true);
        w.Frames(2);
        Assert.Equal(new Vector2(-0.25f, 0.5f), w.drone.MoveInput);
        Assert.Equal(-1f, w.drone.YawInput);
        Assert.Equal(1f, w.drone.LiftInput);
        // A key and the same on-screen button together are still full input, not double.
        w.input.SetKey(Key.Space, true);
        w.Frames(1);
        Assert.Equal(1f, w.drone.LiftInput);
    }

    [Fact]
    public void On_screen_buttons_act_while_the_pointer_holds_them()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        var up = c.upButton!.GetComponent<RectBox>()!.Rect;
        // The middle of the button's rectangle, so the test does not depend on where the layout
        // puts it.
        w.input.SetMousePosition(up.position + up.size * 0.5f);
        w.input.SetMouseButton(0, true);
        w.Seconds(1);
        Assert.Equal(1f, w.drone.LiftInput);
        // Shows that the press really flies the drone and does not only set the input value.
        Assert.True(w.Position.Y > 14, $"only climbed to {w.Position.Y}");
        w.input.SetMouseButton(0, false);
        w.Frames(1);
        Assert.Equal(0f, w.drone.LiftInput);

        var right = c.yawRightButton!.GetComponent<RectBox>()!.Rect;
        w.input.SetMousePosition(right.position + right.size * 0.5f);
        w.input.SetMouseButton(0, true);
        w.Frames(2);
        Assert.Equal(1f, w.drone.YawInput);
    }

    [Fact]
    public void A_press_acts_in_the_frame_it_is_read()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        w.AddControls();
        w.Frames(3);
        w.input.SetKey(Key.W, true);
        // A single frame has to be enough, so the controls must read the key and hand it over
        // before the drone flies in that frame.
        w.Frames(1);
        Assert.True(Vector3.Dot(w.drone.Velocity, w.drone.transform.Forward) > 0.1f, $"velocity {w.drone.Velocity}");
    }

    [Fact]
    public void Hiding_the_controls_lets_go_of_the_drone()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        w.input.SetKey(Key.W, true);
        w.input.SetKey(Key.Space, true);
        w.Seconds(1);
        // Both keys stay down here, so the zeros below can only come from the controls letting go
        // when they are hidden.
        c.sceneObject.SetActive(false);
        w.Frames(1);
        Assert.Equal((Vector2.Zero, 0f, 0f), (w.drone.MoveInput, w.drone.LiftInput, w.drone.YawInput));
        w.Seconds(1.5);
        Assert.True(w.drone.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Unwired_controls_find_the_drone_in_the_scene()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var c = w.AddControls();
        // Clears the reference so that the controls have to look for a drone themselves; Target is
        // the one they use.
        c.drone = null;
        w.input.SetKey(Key.D, true);
        w.Frames(2);
        Assert.Same(w.drone, c.Target);
        Assert.Equal(new Vector2(1, 0), w.drone.MoveInput);
    }
}
