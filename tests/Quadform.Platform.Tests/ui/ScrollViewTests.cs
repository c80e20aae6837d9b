/*
 * Checks scrolling, dragging, clipping of clicks and selection on a horizontal list of buttons
 * wider than its view. xUnit makes a new instance for each test, so the constructor builds a fresh
 * world with five entries, and Dispose ends it. Button handlers write into the pressed list, which
 * shows what a pointer action really reached. Tests move the pointer or call the view, run a
 * frame, then read the offset and the entry boxes.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    readonly UiWorld w = new();
    UiScrollView view = null!;
    readonly List<UiButton> entries = new();
    readonly List<string> pressed = new();

    public ScrollViewTests()
    {
        var canvas = UiWorld.NewCanvas();
        var viewport = RectBox.Create("View", canvas.transform, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(400, 120));
        viewport.AddComponent<UiImage>();
        view = viewport.AddComponent<UiScrollView>();
        // Created no larger than the view, so a scroll range above zero has to come from the
        // entries laid out in it.
        var content = RectBox.Create("Content", viewport.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 120));
        var layout = content.AddComponent<UiListLayout>();
        layout.padding = 10;
        layout.spacing = 10;
        view.content = content;
        for (int i = 0; i < 5; i++)
        {
            var b = UiWorld.NewButton(content.transform, Vector2.Zero, new Vector2(150, 100), "Entry" + i);
            string name = b.sceneObject.name;
            b.onClick.AddListener(() => pressed.Add(name));
            entries.Add(b);
        }
        // Lets the layout place the entries before a test reads their positions.
        w.Frames(1);
    }

    public void Dispose() => w.Dispose();

    Rect Box(int i) => entries[i].sceneObject.GetComponent<RectBox>()!.Rect;

    [Fact]
    public void Entries_line_up_with_spacing_and_the_content_scrolls_no_further_than_its_end()
    {
        Assert.Equal(new Rect(110, 110, 150, 100), Box(0));
        Assert.Equal(new Rect(270, 110, 150, 100), Box(1));
        // The content is 810 wide and the view 400, so the range is 410.
        Assert.Equal(10 + 5 * 150 + 4 * 10 + 10 - 400, view.Range);
        view.ScrollTo(1e6f);
        w.Frames(1);
        Assert.Equal(view.Range, view.Offset);
        // Unscrolled, the last entry starts at 110 + 4 × 160 = 750, and 750 - 410 = 340.
        Assert.Equal(500 - 10 - 150, Box(4).x, 3); // the last entry ends 10 units before the view's right edge
        view.ScrollTo(-50);
        // No frame runs between the call and this read, so the offset must be limited at once.
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void The_wheel_over_the_view_scrolls_it_and_elsewhere_does_not()
    {
        w.MoveTo(300, 150);
        w.input.SetWheel(-1);
        w.Frames(1);
        Assert.Equal(view.wheelStep, view.Offset);
        w.MoveTo(900, 600);
        w.input.SetWheel(-1);
        w.Frames(1);
        Assert.Equal(view.wheelStep, view.Offset);
    }

    [Fact]
    public void A_drag_on_the_view_scrolls_and_a_part_scrolled_out_of_sight_cannot_be_pressed()
    {
        // the gap between two entries belongs to the view itself
        w.PointerDown(265, 150);
        // Moving 100 to the left carries the content with the pointer, which raises the offset by
        // 100.
        w.MoveTo(165, 150);
        w.Frames(1);
        w.PointerUp();
        Assert.Equal(100, view.Offset, 3);

        // entry 0 now pokes out to the left of the view: a click there, outside the view, misses it
        Assert.True(Box(0).x < 100);
        // Entry 0 now spans 10 to 160, so x = 95 is on the button's own box but left of the view's
        // edge at 100.
        w.Click(95, 150);
        Assert.Empty(pressed);
        var b1 = Box(1);
        w.Click(b1.center.X, b1.center.Y);
        Assert.Equal(["Entry1"], pressed);
        Assert.Same(entries[1].sceneObject, UiSystem.selectedObject);
    }

    [Fact]
    public void The_selected_object_is_the_control_pressed_last_and_nothing_after_a_press_on_empty_space()
    {
        Assert.Null(UiSystem.selectedObject);
        // Pressing from code selects the object just as a pointer press does.
        entries[2].Press();
        Assert.Same(entries[2].sceneObject, UiSystem.selectedObject);
        w.Click(1000, 600);
        Assert.Null(UiSystem.selectedObject);
        entries[3].Press();
        Component.Destroy(entries[3].sceneObject);
        // The destroyed entry was the selected one, and after a frame the selection must read as
        // null instead of handing out a dead object.
        w.Frames(1);
        Assert.Null(UiSystem.selectedObject);
    }
}
