/*
 * Checks the static TouchInput reads and pointer locking. The first test pins that a read gives
 * this frame's control state even to a component that runs before the controls. The others cover
 * the lock reaching the input source and keys passing through unchanged, with out-of-range keys
 * and unknown names reading as not pressed.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

public class TouchInputTests
{
    // Runs before the controls made after it, so it sees them only if reads bring them up to date.
    sealed class EarlyReader : Component
    {
        /// <summary>
        /// Has to be set before the first frame, since OnFrame uses it without a null check. The
        /// test assigns it once the button exists.
        /// </summary>
        public TouchButton? button;
        public float lookX;
        public bool held, down;
        protected internal override void OnFrame()
        {
            lookX = TouchInput.GetAxis("Mouse X");
            held = button!.IsHeld;
            down = button.WentDown;
        }
    }

    [Fact]
    public void Reads_see_this_frames_controls_whatever_order_components_run_in()
    {
        using var t = new TouchWorld();
        // Made ahead of the pad and the button, which is what puts its OnFrame before theirs.
        var reader = new SceneObject("reader").AddComponent<EarlyReader>();
        var pad = t.NewPad(new Vector2(700, 100), new Vector2(400, 400));
        pad.sensitivity = 2; // the pad's virtual part is not zero, so a stale one would show
        reader.button = t.NewButton(new Vector2(100, 100), new Vector2(100, 100), "Reload", Key.R);
        // Holding the right button lets plain mouse motion drive the pad.
        t.input.SetMouseButton(1, true);
        t.input.SetKey(Key.R, true);
        for (int i = 1; i <= 3; i++)
        {
            // The motion grows each frame, so a value left from the frame before would fail. In
            // frame 3, 30 pixels * 0.1 * sensitivity 2 gives 6.
            t.input.MoveMouse(new Vector2(10 * i, 0));
            t.Frame();
            Assert.Equal(2 * i, reader.lookX, 4);
            Assert.Equal(pad.Delta.X, reader.lookX);
            Assert.True(reader.held);
            Assert.Equal(i == 1, reader.down);
        }
    }

    [Fact]
    public void Lock_pointer_locks_and_hides_and_unlock_shows_it_again()
    {
        using var t = new TouchWorld();
        t.Frame(); // the input learns its source
        TouchInput.LockPointer(true);
        Assert.True(TouchInput.PointerLocked);
        Assert.True(t.input.PointerLocked);
        Assert.False(t.input.PointerVisible);
        Assert.False(Pointer.PointerVisible);
        TouchInput.LockPointer(false);
        Assert.False(t.input.PointerLocked);
        Assert.True(t.input.PointerVisible);
    }

    [Fact]
    public void Keys_read_through_and_keys_from_bad_data_never_press()
    {
        using var t = new TouchWorld();
        t.input.SetKey(Key.Q, true);
        t.Frame();
        Assert.True(TouchInput.GetKeyDown(Key.Q));
        Assert.True(TouchInput.GetKey(Key.Q));
        t.Frame();
        Assert.False(TouchInput.GetKeyDown(Key.Q));
        t.input.SetKey(Key.Q, false);
        t.Frame();
        Assert.True(TouchInput.GetKeyUp(Key.Q));
        // Values outside the enum must read as not pressed and must not throw.
        Assert.False(TouchInput.GetKeyDown((Key)9999));
        Assert.False(TouchInput.GetKey((Key)(-3)));
        Assert.False(TouchInput.GetButton("no such button"));
    }
}
