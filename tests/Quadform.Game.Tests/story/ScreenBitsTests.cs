/*
 * Covers small scene and screen pieces: two grid spawners, a box mover, a tip, a toast and the
 * pointer lock. Each test builds its scene in a SceneList callback, loads it, steps the host and
 * reads the outcome from the world, the captured components or the host.
 */
using System.Numerics;
using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Game.Tests.Story;

public class ScreenBitsTests
{
    [Fact]
    public void The_grid_spawners_fill_their_grids_in_their_own_order()
    {
        using var t = new TestHost(null, new SceneList().Add("Grid", _ =>
        {
            var cube = new SceneObject("Cube");
            var block = new SceneObject("Block");
            var a = new SceneObject("Columns").AddComponent<test>();
            a.cude = cube; a.w = 3; a.h = 2;
            var b = new SceneObject("Rows").AddComponent<text>();
            b.block = block; b.width = 3; b.height = 2;
        }));
        t.LoadScene("Grid");
        t.Frames(1);
        // Skip(1) drops the template, whose own name also matches; the copies keep the order in
        // which the world lists them.
        var cubes = t.world.Objects.Where(o => o.name.StartsWith("Cube")).Skip(1).Select(o => o.transform.Position).ToArray();
        var blocks = t.world.Objects.Where(o => o.name.StartsWith("Block")).Skip(1).Select(o => o.transform.Position).ToArray();
        // test goes up each column before the next x, while text goes along each row before the
        // next y, so the same 3 by 2 grid comes out in two orders.
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0), new(2, 0, 0), new(2, 1, 0)], cubes);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(0, 1, 0), new(1, 1, 0), new(2, 1, 0)], blocks);
    }

    [Fact]
    public void The_mover_slides_and_scales_its_box_at_steady_speeds_and_stops_on_target()
    {
        MoveImage? mover = null;
        using var t = new TestHost(new TestOptions { ui = true }, new SceneList().Add("Move", _ =>
        {
            var canvas = Canvas.Create("C");
            var box = RectBox.Create("Img", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(50, 50));
            mover = box.AddComponent<MoveImage>();
            mover.onMoving = mover.onScaling = true;
            // The z of 99 must not matter to a flat box. The way to (30, 40) is 50 units long, one
            // second at this speed.
            mover.destinationPosition = new Vector3(30, 40, 99);
            mover.speed = 50;
            mover.scalingSpeed = 60;
        }));
        t.LoadScene("Move");
        t.Seconds(0.5);
        var rect = mover!.GetComponent<RectBox>()!;
        Assert.InRange(rect.anchoredPosition.Length(), 23, 27); // 50 units a second along the straight line
        // The scaling speed is measured along the diagonal: 60 a second is about 42.4 on each
        // axis, so half a second takes 50 to about 71.2.
        Assert.InRange(rect.sizeDelta.X, 70, 74);
        // Growing to 100 by 100 takes about 1.2 s, so both moves are over, and the exact
        // comparisons rule out overshoot.
        t.Seconds(2);
        Assert.Equal(new Vector2(30, 40), rect.anchoredPosition);
        Assert.Equal(new Vector2(100, 100), rect.sizeDelta);
    }

    [Fact]
    public void Tip_toast_and_pointer_lock()
    {
        ShowTip? tip = null;
        ToastExample? toast = null;
        using var t = new TestHost(new TestOptions { ui = true }, new SceneList().Add("Bits", _ =>
        {
            var o = new SceneObject("Bits");
            tip = o.AddComponent<ShowTip>();
            toast = o.AddComponent<ToastExample>();
            o.AddComponent<LockMouseC>();
            o.AddComponent<TitleCanvasC>();
        }));
        t.LoadScene("Bits");
        t.Frames(1);
        Assert.True(Platform.Kits.Touch.TouchInput.PointerLocked);
        Assert.True(tip!.show);
        // H flips the tip, hiding it here and showing it again below; the frame between the taps
        // keeps them separate presses.
        t.Tap(Key.H);
        Assert.False(tip.show);
        t.Frames(1);
        t.Tap(Key.H);
        Assert.True(tip.show);
        toast!.Toast();
        t.Frames(1);
        Assert.Contains("This is a Toast", t.Toasts);
    }
}
