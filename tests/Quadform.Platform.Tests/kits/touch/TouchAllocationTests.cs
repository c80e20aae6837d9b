/*
 * Drives a joystick, a pad and two buttons with scripted mouse, keyboard and gamepad input and
 * requires that steady frames allocate no managed memory. Step derives all input from the frame
 * number, and the Player component reads the results through TouchInput as a game would. A warm-up
 * of 300 frames runs first, then 2400 frames are measured. The closing checks make sure the
 * controls really reacted, since idle frames would prove little.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Touch;

public class TouchAllocationTests
{
    sealed class Player : Component
    {
        public float sum;
        public int jumps;
        protected internal override void OnFrame()
        {
            sum += TouchInput.GetAxis("Horizontal") + TouchInput.GetAxisRaw("Vertical") + TouchInput.GetAxis("Mouse X");
            if (TouchInput.GetButtonDown("Jump") || TouchInput.GetKeyDown(Key.G)) jumps++;
            if (TouchInput.GetButton("Fire1")) sum += 1;
        }
    }

    [Fact]
    public void Steady_state_frames_with_every_control_allocate_nothing()
    {
        using var t = new TouchWorld(1600, 900);
        var stick = t.NewJoystick(new Vector2(60, 460), new Vector2(200, 200));
        var pad = t.NewPad(new Vector2(700, 100), new Vector2(500, 400));
        pad.smoothing = 0.1f;
        var jump = t.NewButton(new Vector2(1100, 560), new Vector2(100, 100), "Jump", Key.Space);
        var fire = t.NewButton(new Vector2(960, 560), new Vector2(100, 100), "Fire1", Key.F, withUiButton: true);
        fire.padButton = GamepadButton.RightTrigger;
        int downs = 0;
        jump.onDown.AddListener(() => downs++);
        fire.onDown.AddListener(() => downs++);
        var player = new SceneObject("player").AddComponent<Player>();

        // Spots in canvas units: on the stick, the pad, each button, and nowhere.
        var spots = new[] { new Vector2(160, 560), new Vector2(900, 300), new Vector2(1150, 610), new Vector2(1010, 610), new Vector2(640, 650) };
        void Step(int f)
        {
            // Each spot lasts six frames while the pointer slides by (9, -7) per frame. For f = 8
            // that is the pad spot (900, 300) plus (18, -14), so (918, 286).
            var spot = spots[f / 6 % spots.Length] + new Vector2(f % 6 * 9, -(f % 6) * 7);
            // The 1600-pixel window shows a canvas 1280 units wide, hence 1.25 pixels per unit.
            t.input.SetMousePosition(spot * 1.25f);
            // The left button is down for four frames of every six, so each spot gets a press, a
            // drag and a release. The other inputs use different periods, so their overlaps keep
            // shifting.
            t.input.SetMouseButton(0, f % 6 < 4);
            t.input.SetMouseButton(1, f % 40 < 10);
            t.input.SetKey(Key.Space, f % 13 < 3);
            t.input.SetKey(Key.F, f % 17 < 2);
            t.input.SetKey(Key.D, f % 50 < 20);
            t.input.SetGamepadButton(GamepadButton.RightTrigger, f % 23 == 0);
            t.input.SetRightStick(new Vector2(f % 31 < 5 ? 0.8f : 0f, 0));
            if (f % 11 == 0) t.input.TapMouse(0);
            t.Frame();
        }

        for (int f = 0; f < 300; f++) Step(f); // warm up names, lists and handler snapshots
        long allocated = Allocations.During(() => { for (int f = 300; f < 2700; f++) Step(f); });
        Assert.Equal(0, allocated);
        Assert.True(downs > 0);
        Assert.True(player.jumps > 0);
        Assert.NotEqual(0f, player.sum);
        Assert.False(stick.IsDragging && pad.IsDragging);
    }
}
