/*
 * Checks the OrbitCamera's framing, mouse and pad control, limits, shake, wall avoidance and
 * change of target. Rig builds a camera and its target with known numbers, and each test runs
 * frames, because the camera reads input and moves itself once a frame. Expected positions follow
 * from one rule: a pivot targetHeight above the target, with the camera distance behind it along
 * the view.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class OrbitCameraTests
{
    /// <summary>
    /// With yaw and pitch at 0 the camera rests at the target plus (0, 2, 4) and looks along -Z;
    /// the tests' expected positions start from this.
    /// </summary>
    static (OrbitCamera cam, SceneObject target) Rig()
    {
        var target = new SceneObject("hero") { tag = "Player" };
        var o = new SceneObject("cam") { tag = "MainCamera" };
        var cam = o.AddComponent<OrbitCamera>();
        cam.target = target.transform;
        cam.targetHeight = 2; cam.distance = 4; cam.pitch = 0; cam.yaw = 0;
        return (cam, target);
    }

    /// <summary>
    /// Compares by distance, since smoothing and trigonometry leave small errors, and reports both
    /// points on failure.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void It_frames_the_target_and_follows_it_smoothly()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, target) = Rig();
        w.Frames();
        Near(new Vector3(0, 2, 4), cam.transform.Position);        // snapped on the first frame
        Near(-Vector3.UnitZ, cam.transform.Forward);

        // A jump of 10 units: the first frame must cover part of it, and a second is enough to
        // arrive.
        target.transform.Position = new Vector3(10, 0, 0);
        w.Frames();
        float x = cam.transform.Position.X;
        Assert.InRange(x, 0.5f, 9.5f);                              // on its way, not there
        w.Seconds(1);
        Near(new Vector3(10, 2, 4), cam.transform.Position);

        // New framing values set while running are taken up too, so the check waits for the view
        // to settle and then measures from the new pivot at 2.4.
        cam.targetHeight = 2.4f; cam.distance = 4.5f;               // a form's framing
        cam.pitch = 30;
        w.Seconds(2);
        var pivot = new Vector3(10, 2.4f, 0);
        Assert.Equal(4.5f, Vector3.Distance(pivot, cam.transform.Position), 2);
        Assert.True(cam.transform.Position.Y > pivot.Y);            // a positive pitch looks down
        Near(Vector3.Normalize(pivot - cam.transform.Position), cam.transform.Forward);
    }

    [Theory]
    [InlineData(true, false, false, true)]   // pointer locked
    [InlineData(false, true, false, true)]   // right button held
    [InlineData(false, false, false, false)] // a free pointer only clicks the interface
    [InlineData(false, false, true, true)]   // the touch pad's axis orbits with a free pointer
    public void It_orbits_with_the_mouse_when_locked_or_held_and_always_with_the_pad(bool locked, bool rightButton, bool pad, bool orbits)
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, _) = Rig();
        w.Frames();
        GameInput.PointerLocked = locked;
        w.input.SetMouseButton(1, rightButton);
        // An axis value of 10 equals 100 pixels × 0.1, so mouse and pad are expected to end at the
        // same yaw.
        if (pad) GameInput.SetVirtualAxis("Mouse X", 10f);
        else w.input.MoveMouse(new Vector2(100, 0));
        w.Frames();
        // Cleared before the asserts, so that neither the early return nor a failing assert can
        // leave the axis set.
        GameInput.SetVirtualAxis("Mouse X", 0);

        if (!orbits) { Assert.Equal(0, cam.yaw); return; }
        // The yaw falls by 30° from 0 and is kept in the 0 to 360 range, hence 330.
        Assert.Equal(330, cam.yaw, 2);                              // right turns the view right: 100 px × 0.1 × 3°
        Assert.Equal(4, Vector3.Distance(new Vector3(0, 2, 0), cam.transform.Position), 2);
        Assert.True(cam.transform.Position.X < -1);                 // the camera swung to the left of the target
    }

    [Fact]
    public void With_a_look_pad_on_the_mouse_axes_a_free_pointer_still_leaves_the_view_alone()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, _) = Rig();
        var canvas = Platform.UI.Canvas.Create("ui");
        Platform.UI.RectBox.CreateStretched("pad", canvas.transform).AddComponent<Platform.Kits.Touch.TouchPad>();
        w.Frames(2);
        // 300 pixels in all would be 90° of yaw if they got through. The ten extra frames give any
        // smoothed or delayed input time to show up.
        for (int i = 0; i < 20; i++) { w.input.MoveMouse(new Vector2(15, 0)); w.Frames(); }
        w.Frames(10);
        Assert.Equal(0, cam.yaw, 3);
    }

    [Fact]
    public void Pitch_is_held_within_its_limits_and_the_wheel_zooms_within_the_distances()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, _) = Rig();
        GameInput.PointerLocked = true;
        // 50 pixels × 0.1 gives an axis of 5, and the pitch grows by 10, so it turns 2° per unit
        // where the yaw turns 3°.
        w.input.MoveMouse(new Vector2(0, 50));                      // down the screen: look down on the target
        w.Frames();
        Assert.Equal(10, cam.pitch, 3);
        // Far more than the limits allow in either direction, so the pitch must stop exactly on
        // them.
        w.input.MoveMouse(new Vector2(0, 5000));
        w.Frames();
        Assert.Equal(cam.yMaxLimit, cam.pitch);
        w.input.MoveMouse(new Vector2(0, -9000));
        w.Frames();
        Assert.Equal(cam.yMinLimit, cam.pitch);

        // Each wheel unit changes the distance by 1, and a positive value moves closer: 4 - 2 = 2.
        // The next two turns overshoot, so minDistance and maxDistance apply.
        w.input.SetWheel(2);
        w.Frames();
        Assert.Equal(2, cam.distance);
        w.input.SetWheel(5);
        w.Frames();
        Assert.Equal(cam.minDistance, cam.distance);
        w.input.SetWheel(-50);
        w.Frames();
        Assert.Equal(cam.maxDistance, cam.distance);
    }

    [Fact]
    public void A_shake_moves_the_view_within_its_strength_and_dies_away()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, _) = Rig();
        w.Frames();
        // Half a second at 60 frames a second is the 30 frames of the loop below.
        cam.Shake(0.5f, 0.5f);
        float early = 0, late = 0;
        for (int i = 0; i < 30; i++)
        {
            w.Frames();
            float m = cam.ShakeOffset.Length();
            // The bound shrinks in a straight line to zero: 0.5 on the first frame, 0.25 at i =
            // 15. The small extra absorbs rounding.
            Assert.True(m <= 0.5f * (1 - i / 30f) + 1e-4f, $"frame {i}: {m}");
            // Peaks of the first and last ten frames are compared because a single frame's offset
            // may happen to be small.
            if (i < 10) early = MathF.Max(early, m); else if (i >= 20) late = MathF.Max(late, m);
            // The offset is added to the undisturbed position each frame. If it were added to the
            // last shaken position, the errors would pile up and the camera would drift.
            Near(new Vector3(0, 2, 4) + cam.ShakeOffset, cam.transform.Position, 1e-3f);
        }
        Assert.True(early > 0.15f && late < early, $"early {early}, late {late}");
        w.Frames(2);
        Assert.Equal(Vector3.Zero, cam.ShakeOffset);
        Near(new Vector3(0, 2, 4), cam.transform.Position, 1e-4f);
    }

    [Fact]
    public void It_pulls_in_in_front_of_a_wall_and_eases_back_out()
    {
        using var w = new RpgWorld();
        var (cam, target) = Rig();
        // The controller's capsule encloses the pivot at height 2 or lies close by it, so a check
        // that counted the target's own colliders would pull the camera in without a wall.
        var body = target.AddComponent<Quadform.Platform.Physics.CharacterController>();
        body.center = new Vector3(0, 1, 0);
        w.Frames();
        Assert.Equal(4, cam.CurrentDistance, 2);                   // its own capsule does not count

        // The wall's near face is at z = 2.4, between the pivot and the camera at z = 4.
        var wall = RpgWorld.Box("wall", new Vector3(0, 2, 2.5f), new Vector3(4, 4, 0.2f));
        w.Frames();
        Assert.InRange(cam.CurrentDistance, 1.9f, 2.35f);           // at once, so it never looks through
        Assert.True(cam.transform.Position.Z < 2.4f);

        // Moving in is immediate but moving out is gradual: one frame after the wall is gone the
        // distance must still be below 3, and two seconds later it is back at 4.
        w.world.DestroyNow(wall);
        w.Frames();
        Assert.True(cam.CurrentDistance < 3);                       // not at once
        w.Seconds(2);
        Assert.Equal(4, cam.CurrentDistance, 1);
    }

    [Fact]
    public void A_lost_target_is_replaced_by_the_player_unless_told_not_to()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, target) = Rig();
        w.Frames();
        var next = new SceneObject("robot") { tag = "Player" };
        next.transform.Position = new Vector3(5, 0, 0);
        // The old target is destroyed outright, so the next frame must find the new Player and
        // already be framing it, without gliding over from the old place.
        w.world.DestroyNow(target);
        w.Frames();
        Assert.Same(next.transform, cam.target);
        Near(new Vector3(5, 2, 4), cam.transform.Position);

        cam.findPlayerWhenLost = false;
        w.world.DestroyNow(next);
        // A candidate with the right tag exists, so the null target below is due to the switch and
        // not to an empty scene.
        new SceneObject("lion") { tag = "Player" };
        w.Frames();
        Assert.Null(cam.target);
    }

    [Fact]
    public void Placed_by_game_code_it_orbits_on_from_the_new_view()
    {
        using var w = new RpgWorld(withPhysics: false);
        var (cam, _) = Rig();
        w.Frames();
        // Switching the object off and on is what makes the camera take its angles from its
        // transform. The pose given fits the rig's height and distance, so the view should stay
        // put; with the old yaw it would swing back to (0, 2, 4).
        cam.sceneObject.SetActive(false);
        cam.transform.Position = new Vector3(-4, 2, 0);             // another camera's pose, looking along +X
        cam.transform.Rotation = Angles.FromEuler(0, -90, 0);
        cam.sceneObject.SetActive(true);
        w.Frames();
        // -90° expressed in the 0 to 360 range.
        Assert.Equal(270, cam.yaw, 1);
        Near(new Vector3(-4, 2, 0), cam.transform.Position, 0.02f);
    }
}
