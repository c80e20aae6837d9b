/*
 * Checks TouchPad, which turns drags, mouse look and the right gamepad stick into a per-frame
 * Delta and feeds it to two named axes. Mouse motion counts 0.1 per pixel, times the sensitivity.
 * The tests cover exact drag values, smoothing that does not depend on frame rate, which inputs
 * may turn the view, and custom axis names. Delta describes a single frame, so tests that need
 * steady motion move the mouse again before each one.
 */
using System.Numerics;
using Quadform.Platform.Kits.Touch;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

public class TouchPadTests
{
    static readonly Vector2 TopLeft = new(700, 100), Size = new(400, 400);

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Dragging_gives_a_scaled_delta_that_the_named_axes_read_exactly()
    {
        using var t = new TouchWorld(1920, 1080); // 1.5 pixels per unit
        var pad = t.NewPad(TopLeft, Size);
        pad.sensitivity = 2;
        // (800, 200) in canvas units, inside the pad. The jump to that point must not count as
        // motion.
        t.Press(1200, 300);
        Assert.Equal(Vector2.Zero, pad.Delta);
        for (int i = 0; i < 3; i++)
        {
            // 10 * 0.1 * 2 = 2 across; -5 pixels is upward and gives +1.
            t.input.MoveMouse(new Vector2(10, -5)); // right and up
            t.Frame();
            // 0.1 per pixel times the sensitivity; the plain mouse motion is not added on top.
            AssertNear(new Vector2(2, 1), pad.Delta);
            Assert.Equal(2f, TouchInput.GetAxis("Mouse X"), 4);
            Assert.Equal(1f, TouchInput.GetAxisRaw("Mouse Y"), 4);
        }
        t.Release();
        t.Frame();
        Assert.Equal(Vector2.Zero, pad.Delta);
        Assert.Equal(0f, TouchInput.GetAxis("Mouse X"));
    }

    /// <summary>
    /// The share of the gap left after n frames is smoothing^(n * 60 / fps). With 0.1 at 30 fps a
    /// frame lasts two sixtieths, so 0.01 is left after one; with 0.5 at 120 fps the first frame
    /// leaves about 0.707.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 3)]
    [InlineData(0.1f, 30, 2)]
    [InlineData(0.5f, 120, 5)]
    [InlineData(0f, 60, 1)]
    [InlineData(1f, 60, 4)] // keeps everything: never moves
    public void Smoothing_keeps_its_fraction_of_the_gap_per_sixtieth_of_a_second(float smoothing, int fps, int frames)
    {
        using var t = new TouchWorld();
        t.dt = 1f / fps;
        var pad = t.NewPad(TopLeft, Size);
        pad.smoothing = smoothing;
        t.input.SetMouseButton(1, true); // right-button mouse look
        var remaining = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            t.input.MoveMouse(new Vector2(20, 0)); // a steady 2 per frame
            t.Frame();
            // The delta climbs from 0 towards 2, so this is the part of the gap still open.
            remaining.Add(1 - pad.Delta.X / 2);
        }
        for (int i = 0; i < frames; i++)
            Assert.Equal(MathF.Pow(smoothing, (i + 1) * 60f / fps), remaining[i], 3);

        // Letting go decays the same way.
        float start = pad.Delta.X;
        // No motion is sent for this frame, so the target is zero and the last delta shrinks by
        // the factor Keep returns.
        t.Frame();
        Assert.Equal(start * TouchPad.Keep(smoothing, 1f / fps), pad.Delta.X, 4);
    }

    [Theory]
    [InlineData("plain motion", 0f)]
    [InlineData("right button", 1f)]
    [InlineData("pointer locked", 1f)]
    [InlineData("pad switched off", 1f)] // the input's own mouse axis comes back
    public void Mouse_motion_turns_the_view_only_with_the_right_button_or_a_locked_pointer(string how, float expected)
    {
        using var t = new TouchWorld();
        var pad = t.NewPad(TopLeft, Size);
        // "plain motion" matches no case: the pad is on and nothing is held, so it must keep the
        // mouse axis at zero.
        switch (how)
        {
            case "right button": t.input.SetMouseButton(1, true); break;
            case "pointer locked": TouchInput.LockPointer(true); break;
            case "pad switched off": pad.enabled = false; break;
        }
        for (int i = 0; i < 3; i++)
        {
            // 10 pixels give 1 in each case that lets motion through, whether from the pad or from
            // the input's own axis.
            t.input.MoveMouse(new Vector2(10, 0));
            t.Frame();
            Assert.Equal(expected, TouchInput.GetAxis("Mouse X"), 4);
            Assert.Equal(0f, TouchInput.GetAxis("Mouse Y"), 4);
        }
    }

    [Fact]
    public void The_right_stick_turns_the_view_and_custom_axis_names_carry_the_delta()
    {
        using var t = new TouchWorld();
        var pad = t.NewPad(TopLeft, Size);
        pad.horizontalAxis = "Look X";
        pad.verticalAxis = "Look Y";
        t.input.SetRightStick(new Vector2(0.6f, -0.1f)); // the small vertical part is inside the dead zone
        t.Frame();
        AssertNear(new Vector2(0.3f, 0), pad.Delta);
        Assert.Equal(0.3f, TouchInput.GetAxis("Look X"), 4);
        Assert.Equal(0f, TouchInput.GetAxis("Look Y"));
    }
}
