/*
 * Checks TouchJoystick: a drag on the base becomes a value within the unit circle, feeds two named
 * axes and moves the knob. Value holds what the drag gives, while Shown is what the knob displays
 * and may also come from keys or the gamepad stick. The tests read the axes through the input
 * class to see what really gets fed, and check that release or disabling zeroes it. Screen y grows
 * downward and the axis values grow upward, so signs flip between the two.
 */
using System.Numerics;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

public class TouchJoystickTests
{
    // The base spans 100..300 × 400..600: centre (200, 500), radius 100.
    static readonly Vector2 TopLeft = new(100, 400), Size = new(200, 200);

    /// <summary>
    /// Compares by distance, so one tolerance covers both components. Knob positions pass a wider
    /// one because they are in canvas units, up to 100.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float eps = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives a pointer position and the value it should produce. (160, 530) is (-40, 30)
    /// from the centre; divided by the radius 100 and with y flipped that is (-0.4, -0.3). (500,
    /// 800) is (300, 300) away and is cut back to the rim, keeping its direction.
    /// </summary>
    [Theory]
    [InlineData(250, 500, 0.5, 0)]       // right half-way
    [InlineData(200, 450, 0, 0.5)]       // up is positive
    [InlineData(160, 530, -0.4, -0.3)]
    [InlineData(500, 500, 1, 0)]         // dragged beyond the rim: held at the radius
    [InlineData(500, 800, 0.70711, -0.70711)]
    [InlineData(200, 0, 0, 1)]
    public void Dragging_feeds_the_axes_up_to_the_radius_and_letting_go_zeroes_them(float x, float y, float ex, float ey)
    {
        using var t = new TouchWorld();
        var stick = t.NewJoystick(TopLeft, Size);
        // The knob is the only child NewJoystick gives the base, so index 0 finds it.
        var knob = stick.transform.GetChild(0).sceneObject.GetComponent<RectBox>()!;
        // Starts at the centre, where a press drags but gives a zero value.
        t.Press(200, 500);
        Assert.True(stick.IsDragging);
        AssertNear(Vector2.Zero, stick.Value);

        t.MoveTo(x, y);
        t.Frame();
        var expected = new Vector2(ex, ey);
        AssertNear(expected, stick.Value);
        AssertNear(expected, new Vector2(Pointer.GetAxisRaw("Horizontal"), Pointer.GetAxisRaw("Vertical")));
        // anchoredPosition grows downward, so the vertical part is negated before scaling by the
        // radius.
        AssertNear(new Vector2(ex, -ey) * 100, knob.anchoredPosition, 1e-2f); // the knob sits under the pointer, or on the rim

        t.Release();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0f, Pointer.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, Pointer.GetAxisRaw("Vertical"));
        AssertNear(Vector2.Zero, knob.anchoredPosition);
    }

    [Fact]
    public void The_press_sets_the_value_where_it_lands_in_window_pixels_and_feeds_the_named_axes()
    {
        using var t = new TouchWorld(1920, 1080); // 1.5 pixels per unit
        var stick = t.NewJoystick(TopLeft, Size);
        stick.horizontalAxis = "Strafe";
        stick.verticalAxis = "Walk";
        // Replaces the 100 that the base size would give. The press lands 25 units above the
        // centre, so the value is 25 / 50 = 0.5.
        stick.radius = 50;
        t.Press(200 * 1.5f, 475 * 1.5f);
        AssertNear(new Vector2(0, 0.5f), stick.Value);
        Assert.Equal(0.5f, Pointer.GetAxisRaw("Walk"), 4);
        Assert.Equal(0f, Pointer.GetAxisRaw("Vertical"));
        // Renaming an axis mid-drag hands the value over to the new name.
        stick.verticalAxis = "Climb";
        t.MoveTo(200 * 1.5f, 450 * 1.5f);
        t.Frame();
        Assert.Equal(0f, Pointer.GetAxisRaw("Walk"));
        Assert.Equal(1f, Pointer.GetAxisRaw("Climb"), 4);
    }

    [Fact]
    public void A_press_that_starts_outside_does_not_drag_and_switching_off_mid_drag_lets_go()
    {
        using var t = new TouchWorld();
        var stick = t.NewJoystick(TopLeft, Size);
        // Left of the base, which starts at x = 100. Moving onto it afterwards must not begin a
        // drag.
        t.Press(50, 500);
        t.MoveTo(250, 500);
        t.Frame();
        Assert.False(stick.IsDragging);
        Assert.Equal(0f, Pointer.GetAxisRaw("Horizontal"));
        t.Release();

        t.Press(280, 500);
        // 280 is 80 units right of the centre: 80 / 100 = 0.8.
        Assert.Equal(0.8f, Pointer.GetAxisRaw("Horizontal"), 4);
        stick.enabled = false;
        // Read with no frame in between, so disabling must clear the axis itself.
        Assert.Equal(0f, Pointer.GetAxisRaw("Horizontal"));
        t.Frame(); // still held: the switched-off stick gets nothing
        stick.enabled = true;
        // The mouse is still down, and this position would read as 1 if the old drag came back.
        t.MoveTo(300, 500);
        t.Frame();
        Assert.Equal(0f, Pointer.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void The_knob_shows_keys_and_the_gamepad_stick_without_feeding_them_back()
    {
        using var t = new TouchWorld();
        var stick = t.NewJoystick(TopLeft, Size);
        var knob = stick.transform.GetChild(0).sceneObject.GetComponent<RectBox>()!;
        t.input.SetKey(Key.D, true);
        t.Frame();
        AssertNear(new Vector2(1, 0), stick.Shown);
        AssertNear(new Vector2(100, 0), knob.anchoredPosition);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(1f, Pointer.GetAxisRaw("Horizontal")); // the key alone, not twice

        t.input.SetKey(Key.W, true);
        t.Frame();
        // D and W together would give (1, 1), about 1.41 long, so the shown value is shortened to
        // length 1.
        Assert.Equal(1f, stick.Shown.Length(), 4); // a diagonal stops at the rim
        t.input.SetKey(Key.D, false);
        t.input.SetKey(Key.W, false);
        t.input.SetLeftStick(new Vector2(0, -1)); // stick pushed up
        t.Frame();
        AssertNear(new Vector2(0, 1), stick.Shown);
        AssertNear(new Vector2(0, -100), knob.anchoredPosition);

        // A drag wins over the other input while it lasts.
        t.Press(150, 500);
        // The gamepad stick is still pushed up here, yet only the drag shows.
        t.Frame();
        AssertNear(new Vector2(-0.5f, 0), stick.Shown);
        // With this off the knob returns to the centre on release, although the gamepad stick is
        // still pushed.
        stick.knobShowsOtherInput = false;
        t.Release();
        AssertNear(Vector2.Zero, knob.anchoredPosition);
    }
}
