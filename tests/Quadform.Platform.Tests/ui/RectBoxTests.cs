/*
 * Checks that a box's anchors, pivot, offset and size resolve to the expected rectangle. A UiWorld
 * sets the window size, a canvas is made in it, and boxes hang below that canvas. Rect is read in
 * canvas units with y growing downward, ScreenRect in window pixels. The expected numbers fit a
 * scale equal to the smaller of width/1280 and height/720, with the canvas growing along the other
 * axis. Boxes are changed and read again without running a frame, so a rectangle has to be current
 * whenever it is read.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class RectBoxTests
{
    // A 100×50 box 10 units in from its anchor point, in window pixels for several window sizes.
    [Theory]
    [InlineData(1280, 720, UiAnchor.TopLeft, 10, 10, 100, 50)]
    [InlineData(1280, 720, UiAnchor.BottomRight, 1170, 660, 100, 50)]
    [InlineData(1280, 720, UiAnchor.Center, 590, 335, 100, 50)]
    [InlineData(1600, 720, UiAnchor.TopRight, 1490, 10, 100, 50)] // wider: the canvas grows, right edge stays right
    [InlineData(1600, 720, UiAnchor.Left, 10, 335, 100, 50)]
    [InlineData(1280, 960, UiAnchor.Bottom, 590, 900, 100, 50)] // taller
    [InlineData(1920, 1080, UiAnchor.BottomRight, 1755, 990, 150, 75)] // scale 1.5
    [InlineData(640, 360, UiAnchor.TopRight, 585, 5, 50, 25)] // scale 0.5
    public void Anchored_boxes_keep_to_their_edges(int w, int h, UiAnchor anchor, float x, float y, float bw, float bh)
    {
        // At 1920×1080 the scale is 1.5, so for BottomRight x is 1920 - 1.5 × (10 + 100) = 1755
        // and y is 1080 - 1.5 × (10 + 50) = 990.
        using var ui = new UiWorld(w, h);
        var canvas = UiWorld.NewCanvas();
        // The anchor point is a fraction of the parent: 0 is the left or top edge, 1 the right or
        // bottom, and other values get no offset on that axis.
        var a = RectBox.AnchorPoint(anchor);
        // Inward offset: away from the edges the anchor hangs on.
        var offset = new Vector2(a.X == 0 ? 10 : a.X == 1 ? -10 : 0, a.Y == 0 ? 10 : a.Y == 1 ? -10 : 0);
        var box = RectBox.Create("b", canvas.transform, anchor, offset, new Vector2(100, 50));
        var r = box.ScreenRect;
        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(bw, r.width, 3);
        Assert.Equal(bh, r.height, 3);
    }

    [Fact]
    public void Nested_boxes_lay_out_inside_their_parent_through_plain_objects()
    {
        using var ui = new UiWorld(1600, 900); // scale 1.25, canvas 1280×720
        var canvas = UiWorld.NewCanvas();
        // The four insets run left, top, right, bottom: 1280 - 20 - 60 leaves 1200 and 720 - 40 -
        // 80 leaves 600.
        var panel = RectBox.CreateStretched("panel", canvas.transform, 20, 40, 60, 80);
        Assert.Equal(new Rect(20, 40, 1200, 600), panel.Rect);
        var group = new SceneObject("group", panel.transform); // no box of its own
        // The group is skipped when the parent rectangle is looked up, so the corner hangs on the
        // panel's bottom right at (1220, 640): 1220 - 5 - 30 = 1185 and 640 - 5 - 20 = 615.
        var corner = RectBox.Create("corner", group.transform, UiAnchor.BottomRight, new Vector2(-5, -5), new Vector2(30, 20));
        Assert.Equal(new Rect(1185, 615, 30, 20), corner.Rect);
        Assert.Equal(new Rect(1185 * 1.25f, 615 * 1.25f, 37.5f, 25f), corner.ScreenRect);
    }

    [Fact]
    public void A_scaled_box_grows_about_its_pivot_and_takes_its_children_and_hit_area_with_it()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var button = RectBox.Create("button", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        var label = RectBox.Create("label", button.transform, UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(40, 20));
        Assert.Equal(new Rect(590, 310, 100, 100), button.Rect);
        // The box grows about its centre (640, 360), from 100 to 120 units, so its left edge moves
        // from 590 to 580. The label's inset of 10 grows to 12, which puts it at 592.
        button.transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        var b = button.Rect;
        Assert.Equal((580f, 300f, 120f, 120f), (b.x, b.y, b.width, b.height), new ApproxRect());
        Assert.Equal(new Vector2(1.2f, 1.2f), label.Scale);
        var r = label.Rect;
        Assert.Equal((592f, 312f, 48f, 24f), (r.x, r.y, r.width, r.height), new ApproxRect());
        var image = button.sceneObject.AddComponent<UiImage>();
        // The point (582, 302) lies inside the grown box but outside the resting one, which starts
        // at (590, 310), so the hit area has to follow the scale both ways.
        Assert.True(image.Hits(new Vector2(582, 302)));
        button.transform.LocalScale = Vector3.One;
        Assert.False(image.Hits(new Vector2(582, 302)));
        Assert.Equal(new Rect(600, 320, 40, 20), label.Rect);
    }

    /// <summary>
    /// Compares rectangles within a thousandth, because 1.2 has no exact float value and the scaled
    /// edges may miss whole numbers slightly.
    /// </summary>
    sealed class ApproxRect : IEqualityComparer<(float, float, float, float)>
    {
        static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3) && Near(a.Item4, b.Item4);
        /// <summary>
        /// Values that compare equal must share a hash, and with a tolerance no hash of the numbers
        /// could promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float, float, float) v) => 0;
    }

    [Fact]
    public void Pivot_places_the_box_around_its_anchored_position()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var box = RectBox.Create("b", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(100, 40));
        box.pivot = new Vector2(0, 1); // bottom-left corner at the centre
        // The bottom-left corner lands on (640 + 10, 360), and the height of 40 extends upward
        // from there, giving y = 320.
        box.anchoredPosition = new Vector2(10, 0);
        Assert.Equal(new Rect(650, 320, 100, 40), box.Rect);
        // A stretched span with a size beyond it: anchors 0.25..0.75 of the width.
        box.anchorMin = new Vector2(0.25f, 0.5f);
        box.anchorMax = new Vector2(0.75f, 0.5f);
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = Vector2.Zero;
        // With separated anchors the size is added to the span: 0.25 to 0.75 of 1280 runs from 320
        // to 960, and 640 - 40 = 600, centred on 640. The y anchors coincide, so there 40 is the
        // plain height.
        box.sizeDelta = new Vector2(-40, 40);
        Assert.Equal(new Rect(340, 340, 600, 40), box.Rect);
    }

    [Fact]
    public void Cached_rectangles_follow_field_parent_and_screen_changes()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var parent = RectBox.Create("p", canvas.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(200, 200));
        var child = RectBox.Create("c", parent.transform, UiAnchor.BottomRight, Vector2.Zero, new Vector2(10, 10));
        // Reading the rectangle before each change matters: it gives a cache something to hold, so
        // a missed invalidation would show as the old value in the next assertion.
        Assert.Equal(new Rect(190, 190, 10, 10), child.Rect);
        parent.sizeDelta = new Vector2(300, 100);
        Assert.Equal(new Rect(290, 90, 10, 10), child.Rect);
        parent.SetAnchored(UiAnchor.TopRight, Vector2.Zero, new Vector2(300, 100));
        Screen.SetSize(1600, 720);
        // The parent now spans 1300 to 1600 on the wider canvas, so the child's left edge is 1600
        // - 10 = 1590.
        Assert.Equal(new Rect(1590, 90, 10, 10), child.Rect);
        // Passing false keeps the child's own placement fields, so its bottom-right anchor now
        // refers to the canvas and y becomes 720 - 10 = 710.
        child.transform.SetParent(canvas.transform, false);
        Assert.Equal(new Rect(1590, 710, 10, 10), child.Rect);
    }

    [Fact]
    public void A_box_on_the_canvas_object_is_the_whole_canvas()
    {
        using var ui = new UiWorld(1600, 720);
        var canvas = UiWorld.NewCanvas();
        // The box is given no anchors or size, yet it must report the full canvas.
        var own = canvas.sceneObject.AddComponent<RectBox>();
        Assert.Equal(new Rect(0, 0, 1600, 720), own.Rect);
    }
}
