/*
 * Checks how driving input reaches the car from on-screen buttons, keys and a gamepad. Pointer
 * tests press a button through simulated mouse input and step frames before reading the shared
 * axes; the others read CarInput after one frame. Releasing or hiding a button must return its
 * axis to zero without disturbing values written by other controls.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.UI;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Car;

public class CarControlsTests
{
    static void HoldPointerOn(CarWorld w, UiButton? button)
    {
        // Aims at the centre of the button's rectangle on screen. The mouse button stays down
        // until the test releases it.
        var r = button!.sceneObject.GetComponent<RectBox>()!.ScreenRect;
        w.input.SetMousePosition(r.position + r.size * 0.5f);
        w.input.SetMouseButton(0, true);
    }

    [Theory]
    [InlineData("Throttle", "Vertical", 1f)]
    [InlineData("Brake", "Vertical", -1f)]
    [InlineData("Left", "Horizontal", -1f)]
    [InlineData("Right", "Horizontal", 1f)]
    public void Holding_a_button_feeds_its_axis_until_let_go(string buttonName, string axis, float value)
    {
        using var w = new CarWorld();
        var controls = CarControls.Create();
        w.Frames(1);
        HoldPointerOn(w, w.world.Find(buttonName)!.GetComponent<UiButton>());
        w.Frames(2);
        Assert.Equal(value, PlatformInput.GetAxisRaw(axis));
        // The pointer stays over the button, so the axis must fall to zero because of the release
        // and not because the pointer left.
        w.input.SetMouseButton(0, false);
        w.Frames(2);
        Assert.Equal(0f, PlatformInput.GetAxisRaw(axis));
        // Create returns the component that sits on the object named "drv_canvas", so game code
        // can find it by that name.
        Assert.Same(controls, w.world.Find("drv_canvas")!.GetComponent<CarControls>());
    }

    [Fact]
    public void The_buttons_drive_the_car_and_hiding_them_lets_go()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        var controls = CarControls.Create();
        w.Seconds(1);
        HoldPointerOn(w, controls.throttleButton);
        w.Seconds(2);
        Assert.True(car.speed > 25, $"at {car.speed} km/h");

        // The mouse is still down, so no release event can clear the axis; hiding the controls has
        // to do it.
        controls.sceneObject.SetActive(false); // the driving controls are hidden while the pedal is held
        w.Frames(2);
        Assert.Equal(0f, PlatformInput.GetAxisRaw("Vertical"));
        w.Seconds(0.3f);
        Assert.Equal(0f, car.throttle);

        controls.sceneObject.SetActive(true);
        // Released before a frame runs with the controls visible again, so the pedal is not held
        // anew and the handbrake gets a fresh press.
        w.input.SetMouseButton(0, false);
        w.Frames(1);
        HoldPointerOn(w, controls.handbrakeButton);
        w.Frames(3);
        Assert.True(PlatformInput.GetButton(CarInput.HandbrakeButton));
        Assert.True(car.handbrakeOn);
    }

    [Fact]
    public void Letting_go_leaves_other_writers_of_the_axes_alone()
    {
        using var w = new CarWorld();
        CarControls.Create();
        PlatformInput.SetVirtualAxis("Horizontal", 0.5f); // a joystick of another control set
        // No button is touched, so controls that wrote zero for idle buttons in these frames would
        // wipe out the 0.5.
        w.Frames(5);
        Assert.Equal(0.5f, PlatformInput.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData(Key.W, GamepadButton.Unknown, 0f, 1f, false)]
    [InlineData(Key.Up, GamepadButton.Unknown, 0f, 1f, false)]
    [InlineData(Key.S, GamepadButton.Unknown, 0f, -1f, false)]
    [InlineData(Key.Down, GamepadButton.Unknown, 0f, -1f, false)]
    [InlineData(Key.A, GamepadButton.Unknown, -1f, 0f, false)]
    [InlineData(Key.Right, GamepadButton.Unknown, 1f, 0f, false)]
    [InlineData(Key.Space, GamepadButton.Unknown, 0f, 0f, true)]
    [InlineData(Key.None, GamepadButton.RightTrigger, 0f, 1f, false)]
    [InlineData(Key.None, GamepadButton.LeftTrigger, 0f, -1f, false)]
    [InlineData(Key.None, GamepadButton.FaceRight, 0f, 0f, true)]
    public void Keys_and_the_gamepad_reach_the_driving_controls(Key key, GamepadButton pad, float steer, float drive, bool handbrake)
    {
        using var w = new CarWorld();
        // Key.None and GamepadButton.Unknown mark the device a row does not use, so each row tests
        // one input alone.
        if (key != Key.None) w.Hold(key);
        if (pad != GamepadButton.Unknown) w.input.SetGamepadButton(pad, true);
        w.Frames(1);
        Assert.Equal(steer, CarInput.Steer(CarInput.SteerAxis));
        Assert.Equal(drive, CarInput.Drive(CarInput.DriveAxis));
        Assert.Equal(handbrake, CarInput.Handbrake(CarInput.HandbrakeButton));
    }

    [Fact]
    public void The_left_stick_steers_and_drives()
    {
        using var w = new CarWorld();
        // Up on the stick is negative Y while forward drive is positive, so the sign flips: -1
        // becomes 1. The sideways 0.6 passes through unscaled.
        w.input.SetLeftStick(new Vector2(0.6f, -1f)); // pushed up and right
        w.Frames(1);
        Assert.Equal(0.6f, CarInput.Steer(CarInput.SteerAxis), 3);
        Assert.Equal(1f, CarInput.Drive(CarInput.DriveAxis), 3);
    }
}
