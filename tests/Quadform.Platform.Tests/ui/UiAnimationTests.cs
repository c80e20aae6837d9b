/*
 * Checks the UI effects that change over time, and the shared material an image can wear. The
 * animation tests put an effect component on a control, run frames or seconds in a UiWorld, and
 * read the resulting fill amount or box width. Several assertions come straight after a switch
 * with no frame between, so those effects must reset or restore at that moment. The material test
 * needs no frames, as the image works out its colour and texture when asked.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class UiAnimationTests
{
    [Fact]
    public void A_fill_animation_eases_up_to_exactly_full_and_starts_again_each_time_it_is_shown()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var bar = RectBox.Create("Bar", canvas.transform, UiAnchor.Center, Vector2.Zero, new Vector2(100, 10)).sceneObject.AddComponent<UiImage>();
        bar.fillMethod = UiFillMethod.Horizontal;
        var fill = bar.AddComponent<UiFillAnimation>();
        fill.target = bar;
        fill.duration = 2f;
        fill.delay = 0.5f;
        ui.Frames(1);
        Assert.Equal(0f, bar.fillAmount);
        // This covers the delay and half of the two-second run, where the eased amount should be
        // near one half.
        ui.Seconds(0.5 + 1);
        Assert.InRange(bar.fillAmount, 0.45f, 0.55f);
        // The total is now about 2.6 s, just past the 2.5 s that delay and duration need together.
        ui.Seconds(1.1);
        Assert.Equal(1f, bar.fillAmount); // exactly: screens wait for a full bar

        bar.sceneObject.SetActive(false);
        bar.sceneObject.SetActive(true);
        // Showing the bar again must empty it at once, or the old full bar would be seen for a
        // frame.
        Assert.Equal(0f, bar.fillAmount);
    }

    [Fact]
    public void A_pulse_beats_the_box_about_its_centre_and_gives_its_size_back_when_switched_off()
    {
        using var ui = new UiWorld();
        var box = RectBox.Create("Level", UiWorld.NewCanvas().transform, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100));
        var pulse = box.AddComponent<UiPulse>();
        pulse.amount = 0.1f;
        pulse.period = 1f;
        var rest = box.Rect;
        float widest = 0;
        // Sixty frames make one full period, so the widest point is passed.
        for (int i = 0; i < 60; i++)
        {
            ui.Frames(1);
            widest = MathF.Max(widest, box.Rect.width);
            // The box is anchored at its top left, and scaling about that pivot alone would push
            // the centre right, so the pulse has to make up for the shift.
            Assert.Equal(rest.center.X, box.Rect.center.X, 3);
        }
        // The peak is 200 × 1.1 = 220. The lower bound leaves room for frames that fall beside the
        // exact peak.
        Assert.InRange(widest, 219f, 220.01f);
        pulse.enabled = false;
        Assert.Equal(rest, box.Rect);
    }

    [Fact]
    public void A_pressed_button_dips_and_comes_back()
    {
        using var ui = new UiWorld();
        var button = UiWorld.NewButton(UiWorld.NewCanvas().transform, new Vector2(100, 100), new Vector2(200, 80));
        button.AddComponent<UiPressScale>();
        var box = RectBox.Of(button.sceneObject);
        var rest = box.Rect.width;
        // This is the centre of the button, which spans 100 to 300 and 100 to 180.
        ui.PointerDown(200, 140);
        ui.Frames(20);
        Assert.True(box.Rect.width < rest * 0.95f, $"{box.Rect.width}");
        ui.PointerUp();
        ui.MoveTo(900, 600);
        ui.Frames(30);
        // Compared to one decimal, so the button may still be a tiny step away from its resting
        // width.
        Assert.Equal(rest, box.Rect.width, 1);
    }

    [Fact]
    public void A_shared_look_replaces_the_images_colour_and_texture_while_worn()
    {
        using var ui = new UiWorld();
        var img = RectBox.Create("Img", UiWorld.NewCanvas().transform, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10)).sceneObject.AddComponent<UiImage>();
        var own = new Texture(2, 2);
        var glow = new Texture(4, 4);
        img.color = Color.FromHex("#2F80ED");
        img.texture = own;
        var look = new UiMaterial("Blink", Color.FromHex("#F39C12"), glow);
        img.material = look;
        Assert.Equal(look.color, img.DrawColor);
        Assert.Same(glow, img.DrawnTexture);
        // The image follows changes to a look it already wears. A look without a texture lets the
        // image's own one show, while its colour would still apply.
        look.texture = null;
        Assert.Same(own, img.DrawnTexture);
        img.material = null;
        Assert.Equal(img.color, img.DrawColor);
    }
}
