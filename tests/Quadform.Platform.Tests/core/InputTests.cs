/*
 * Drives the input layer from two sources, simulated keys through t.input and on-screen controls
 * through the SetVirtual calls, and reads the result through the static Input class. The tests set
 * a state, run a frame and only then read, because down and up are edges tied to single frames.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Platform.Tests.Core;

public class InputTests
{
    [Fact]
    public void A_tap_reads_as_down_for_one_frame_and_up_the_next()
    {
        var t = new TestWorld();
        t.input.TapKey(Key.Space);
        t.Frames(1);
        Assert.True(Input.Input.GetKeyDown(Key.Space));
        Assert.True(Input.Input.GetButtonDown("Jump"));
        // The tap releases itself: the first frame sees the key down, the second sees it up, and
        // by the third the up edge is gone as well.
        t.Frames(1);
        Assert.False(Input.Input.GetKey(Key.Space));
        Assert.True(Input.Input.GetKeyUp(Key.Space));
        t.Frames(1);
        Assert.False(Input.Input.GetKeyUp(Key.Space));
    }

    [Theory]
    [InlineData(Key.D, "Horizontal", 1)]
    [InlineData(Key.Left, "Horizontal", -1)]
    [InlineData(Key.W, "Vertical", 1)]
    [InlineData(Key.Down, "Vertical", -1)]
    public void Axes_take_keys_raw_at_once_and_smoothed_over_a_few_frames(Key key, string axis, float expected)
    {
        var t = new TestWorld();
        t.input.SetKey(key, true);
        t.Frames(1);
        Assert.Equal(expected, Input.Input.GetAxisRaw(axis));
        float first = Input.Input.GetAxis(axis);
        Assert.True(MathF.Abs(first) > 0 && MathF.Abs(first) < 1);
        // Twenty frames are a third of a second. The comparison after them is exact, so the
        // smoothed value has to land on its target, not just come near it.
        t.Frames(20);
        Assert.Equal(expected, Input.Input.GetAxis(axis));
        t.input.SetKey(key, false);
        t.Frames(20);
        Assert.Equal(0, Input.Input.GetAxis(axis));
    }

    [Fact]
    public void On_screen_controls_add_to_named_buttons_and_axes_and_escape_is_the_back_key()
    {
        var t = new TestWorld();
        Input.Input.SetVirtualButton("Fire1", true);
        Input.Input.SetVirtualAxis("Horizontal", 0.5f);
        t.Frames(1);
        Assert.True(Input.Input.GetButtonDown("Fire1"));
        Assert.Equal(0.5f, Input.Input.GetAxisRaw("Horizontal"));
        // The button stays held until it is set to false, but its down edge lasts one frame.
        t.Frames(1);
        Assert.True(Input.Input.GetButton("Fire1"));
        Assert.False(Input.Input.GetButtonDown("Fire1"));
        Input.Input.SetVirtualButton("Fire1", false);
        t.Frames(1);
        Assert.True(Input.Input.GetButtonUp("Fire1"));
        t.input.TapKey(Key.Escape);
        t.Frames(1);
        Assert.True(Input.Input.BackPressed);
    }
}
