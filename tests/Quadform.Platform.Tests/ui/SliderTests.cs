/*
 * Checks how a slider limits, rounds and reports its value, both when set from code and when
 * dragged. The value is limited as it is read, while the number last set is kept, so a range
 * widened later can bring it back. Listeners receive the value as read, and only when it differs
 * from before. The drag test sends mouse positions in window pixels and runs a frame after each
 * change so that the slider sees it.
 */
using System.Numerics;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 3.3f, 3.3f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 3.49f, 3f)]
    [InlineData(0.5f, 2.5f, true, 0.6f, 1f)] // rounding stays inside a range with fractional ends
    [InlineData(0.5f, 2.5f, true, 2.5f, 2f)]
    [InlineData(10f, 0f, false, 4f, 4f)] // reversed ends still bound the value
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void Values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        using var ui = new UiWorld();
        var s = RectBox.Create("s", UiWorld.NewCanvas().transform, UiAnchor.Center, Vector2.Zero, new Vector2(200, 20))
            .sceneObject.AddComponent<UiSlider>();
        // With whole numbers in 0.5 to 2.5 the possible results are 1 and 2, so setting 2.5 must
        // not give 3, which lies past the end.
        s.minValue = min; s.maxValue = max; s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 4);
    }

    [Fact]
    public void Listeners_hear_real_changes_only_and_the_range_may_come_after_the_value()
    {
        using var ui = new UiWorld();
        var s = RectBox.Create("s", UiWorld.NewCanvas().transform, UiAnchor.Center, Vector2.Zero, new Vector2(200, 20))
            .sceneObject.AddComponent<UiSlider>();
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);
        // Listeners hear 1 here, since the default range ends at 1, and the 5 stays stored.
        s.value = 5f;        // reads 1 until the range grows
        s.maxValue = 10f;
        // Widening the range uncovers the stored 5, and the list checked below shows that this
        // sends no event.
        Assert.Equal(5f, s.value);
        s.value = 1f;        // back at 1 from 5: a change
        s.value = 1f;        // no change
        s.SetValueWithoutNotify(7f);
        // The first 1 is from setting 5 under the old range, the second from the step 5 to 1.
        // Neither the repeated 1 nor the silent 7 adds an entry.
        Assert.Equal([1f, 1f], heard);
        Assert.Equal(7f, s.value);
        Assert.Equal(0.7f, s.normalizedValue, 4);
    }

    [Fact]
    public void Dragging_moves_the_value_fill_and_handle()
    {
        using var ui = new UiWorld(1920, 1080); // scale 1.5
        var canvas = UiWorld.NewCanvas();
        var track = RectBox.Create("track", canvas.transform, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 20));
        track.sceneObject.AddComponent<UiImage>();
        var fill = RectBox.CreateStretched("fill", track.transform).sceneObject.AddComponent<UiImage>();
        var handle = RectBox.Create("handle", track.transform, UiAnchor.Left, Vector2.Zero, new Vector2(10, 30));
        var handleImage = handle.sceneObject.AddComponent<UiImage>();
        var s = track.sceneObject.AddComponent<UiSlider>();
        s.maxValue = 100; s.wholeNumbers = true;
        s.fillImage = fill; s.handleImage = handleImage;
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);

        // press on the track a quarter in, from the handle's spot (the handle is part of the slider)
        ui.MoveTo(1.5f * 150, 1.5f * 110);
        ui.input.SetMouseButton(0, true);
        ui.Frame();
        Assert.Equal(25f, s.value);
        ui.MoveTo(1.5f * 500, 1.5f * 300); // far past the end, off the slider: still dragging
        ui.Frame();
        Assert.Equal(100f, s.value);
        Assert.Equal(1f, fill.fillAmount);
        // The handle is moved through its anchor, a fraction of the track, so at the top value it
        // sits at 1.
        Assert.Equal(1f, handle.anchorMin.X);
        ui.input.SetMouseButton(0, false);
        ui.Frame();
        // At 120 a press would give 10, so an unchanged 100 shows that the released drag is over.
        ui.MoveTo(1.5f * 120, 1.5f * 110);
        ui.Frame(); // moving without a press does nothing
        Assert.Equal(100f, s.value);
        Assert.Equal([25f, 100f], heard);
        Assert.Equal(UiFillMethod.Horizontal, fill.fillMethod);

        s.interactable = false;
        // The same spot is now really clicked, and a slider that is not interactable must still
        // keep its 100.
        ui.Click(1.5f * 120, 1.5f * 110);
        Assert.Equal(100f, s.value);
    }
}
