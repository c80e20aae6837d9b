/*
 * Checks how a mouse press reaches a component that implements IPointerHandler. Setup builds a box
 * with an image and a Recorder, and each test drives the pointer through TouchWorld and compares
 * the recorded calls in order. The tests cover the normal press, pointer locking, buttons
 * competing for the press, and handlers that are disabled or throw. Positions go in as window
 * pixels and come out as canvas units, at 1.5 pixels per unit in this window.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

public class PointerHandlerTests
{
    sealed class Recorder : Component, IPointerHandler
    {
        public readonly List<string> calls = new();
        public bool fail;
        /// <summary>
        /// Throws before recording, so a failed press leaves no entry in the list.
        /// </summary>
        public void OnPointerDown(Vector2 p) { if (fail) throw new InvalidOperationException("broken"); calls.Add($"down {p.X},{p.Y}"); }
        public void OnPointerDrag(Vector2 p) => calls.Add($"drag {p.X},{p.Y}");
        public void OnPointerUp(Vector2 p) => calls.Add($"up {p.X},{p.Y}");
    }

    static (TouchWorld t, Recorder rec, RectBox box) Setup()
    {
        var t = new TouchWorld(1920, 1080);
        // The box spans 100..300 canvas units both ways, which is 150..450 in window pixels.
        var box = RectBox.Create("area", t.canvas.transform, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 200));
        box.sceneObject.AddComponent<UiImage>();
        var rec = box.sceneObject.AddComponent<Recorder>();
        return (t, rec, box);
    }

    [Fact]
    public void A_press_is_followed_by_drags_every_frame_and_an_up_wherever_it_ends()
    {
        var (t, rec, box) = Setup();
        using var _ = t;
        // A child image hands the press up to the handler above it.
        RectBox.CreateStretched("icon", box.transform, 20, 20, 20, 20).sceneObject.AddComponent<UiImage>();
        t.Press(300, 300);   // window pixels: (200, 200) in canvas units
        t.Frame();           // held still: a drag all the same
        // 1500 / 1.5 = 1000 and 900 / 1.5 = 600, the position both the last drag and the up
        // report.
        t.MoveTo(1500, 900); // far outside
        t.Frame();
        t.Release();
        t.Frame(2);
        Assert.Equal(["down 200,200", "drag 200,200", "drag 1000,600", "up 1000,600"], rec.calls);

        rec.calls.Clear();
        t.input.TapMouse(0);
        // Moved before the next frame runs, so the tap lands on the box and not where the last
        // press ended. Down and up arrive with no drag between them.
        t.MoveTo(300, 300);
        t.Frame(3);
        Assert.Equal(["down 200,200", "up 200,200"], rec.calls);
    }

    [Fact]
    public void Locking_the_pointer_ends_the_press_and_a_locked_pointer_presses_nothing()
    {
        var (t, rec, _) = Setup();
        using var __ = t;
        t.Press(300, 300);
        // Locking alone must send the up. The release and the second press that follow add no
        // calls.
        Pointer.PointerLocked = true;
        t.Frame(2);
        t.Release();
        t.Press(300, 300);
        Assert.Equal(["down 200,200", "up 200,200"], rec.calls);
    }

    [Fact]
    public void A_button_nearer_the_target_owns_the_press_but_one_beside_the_handler_shares_it()
    {
        var (t, rec, box) = Setup();
        using var _ = t;
        var inner = RectBox.Create("inner", box.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(50, 50));
        inner.sceneObject.AddComponent<UiImage>();
        inner.sceneObject.AddComponent<UiButton>();
        t.Press(180, 180); // over the inner button
        t.Release();
        Assert.Empty(rec.calls);

        int clicks = 0;
        box.sceneObject.AddComponent<UiButton>().onClick.AddListener(() => clicks++);
        // 420 / 1.5 = 280, inside the box but past the inner button, which covers only 100..150.
        t.Press(420, 420);
        t.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(["down 280,280", "up 280,280"], rec.calls);
    }

    [Fact]
    public void A_handler_switched_off_or_failing_mid_press_is_dropped_and_the_next_press_works()
    {
        var (t, rec, _) = Setup();
        using var __ = t;
        t.Press(300, 300);
        rec.enabled = false;
        t.Frame();
        // Enabled again before the release, yet no up arrives: the frame spent disabled already
        // ended the press for this handler.
        rec.enabled = true;
        t.Release();
        Assert.Equal(["down 200,200"], rec.calls);

        rec.fail = true;
        using (t.ExpectErrors("pointer handler"))
        {
            t.Press(300, 300); // logged, the frame goes on
            t.Release();
        }
        rec.fail = false;
        t.Press(300, 300);
        Assert.Equal(["down 200,200", "down 200,200"], rec.calls);
    }
}
