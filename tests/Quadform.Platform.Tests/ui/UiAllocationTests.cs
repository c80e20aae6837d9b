/*
 * Checks that delivering pointer input to buttons and a slider allocates no memory once caches are
 * warm.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using PlatformInput = Quadform.Platform.Input.Input;
using Quadform.Testing;

namespace Quadform.Platform.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Pointer_delivery_allocates_nothing_frame_after_frame()
    {
        using var ui = new UiWorld(1600, 900);
        var canvas = UiWorld.NewCanvas();
        UiWorld.NewCanvas(3, "overlay");
        int clicks = 0;
        for (int i = 0; i < 12; i++)
        {
            var b = UiWorld.NewButton(canvas.transform, new Vector2(20 + i * 100, 20), new Vector2(90, 40), "b" + i);
            b.onClick.AddListener(() => clicks++);
            var label = RectBox.CreateStretched("label", b.transform).sceneObject.AddComponent<UiText>();
            label.text = "Button " + i;
        }
        var track = RectBox.Create("track", canvas.transform, UiAnchor.TopLeft, new Vector2(20, 200), new Vector2(400, 20));
        track.sceneObject.AddComponent<UiImage>();
        var slider = track.sceneObject.AddComponent<UiSlider>();
        slider.fillImage = RectBox.CreateStretched("fill", track.transform).sceneObject.AddComponent<UiImage>();
        float last = 0;
        slider.onValueChanged.AddListener(v => last = v);

        // Each spot lasts four frames: the button is down for the first two and up for the rest,
        // while x creeps by one unit a frame. Every third spot is on the slider's row at y = 210,
        // the others on the buttons' row. The factor 1.25 is the canvas scale at 1600×900.
        void Step(int f)
        {
            // wander over buttons and the slider, pressing, dragging and tapping
            int spot = f / 4;
            float x = 30 + spot * 37 % 1200 + f % 4, y = spot % 3 == 0 ? 210 : 40;
            ui.input.SetMousePosition(new Vector2(x, y) * 1.25f);
            ui.input.SetMouseButton(0, f % 4 < 2);
            if (f % 7 == 0) ui.input.TapMouse(0);
            // Input must be set before it is polled, and polled before the UI reacts. Calling
            // these two directly keeps the rest of a frame out of the measurement.
            PlatformInput.Poll(ui.input, UiWorld.Dt);
            ui.ui.AfterInput(ui.world);
        }

        for (int f = 0; f < 200; f++) Step(f); // warm up caches and lists
        long allocated = Allocations.During(() => { for (int f = 200; f < 2200; f++) Step(f); });
        Assert.Equal(0, allocated);
        // Without these two checks the test could pass with a pointer that never reached anything.
        Assert.True(clicks > 0);
        Assert.True(last > 0);
    }
}
