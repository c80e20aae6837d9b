/*
 * Drives the UI with simulated mouse input, frame by frame, and checks which button gets the click
 * and how buttons show their state. Input is set first and the UI reacts when a frame runs, so the
 * order of moves, presses and frames is what decides each result. Setup supplies a world, a button
 * covering 100..300 × 100..150 canvas units and a click counter, while the tests about overlapping
 * elements build their own canvases. At Setup's default size, window pixels and canvas units are
 * the same.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The count sits in a one-element array so that the listener and the test share it; a plain
    /// int in the tuple would be a copy that stays at 0. The caller has to dispose the world.
    /// </summary>
    static (UiWorld ui, UiButton button, int[] clicks) Setup(int w = 1280, int h = 720)
    {
        var ui = new UiWorld(w, h);
        var canvas = UiWorld.NewCanvas();
        var button = UiWorld.NewButton(canvas.transform, new Vector2(100, 100), new Vector2(200, 50));
        var clicks = new int[1];
        button.onClick.AddListener(() => clicks[0]++);
        return (ui, button, clicks);
    }

    [Fact]
    public void Press_and_release_over_a_button_clicks_once()
    {
        var (ui, _, clicks) = Setup();
        // A deconstructed variable can't be declared with using, so this second name exists to
        // dispose the world when the test ends.
        using var _ui = ui;
        ui.MoveTo(150, 120);
        ui.input.SetMouseButton(0, true);
        ui.Frame(3);
        Assert.Equal(0, clicks[0]); // not on press, nor while held
        ui.input.SetMouseButton(0, false);
        ui.Frame(3);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Releasing_elsewhere_or_pressing_elsewhere_does_not_click()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        ui.MoveTo(150, 120);
        ui.input.SetMouseButton(0, true);
        // The frame between press and release lets the UI see the press on the button before the
        // pointer leaves.
        ui.Frame();
        ui.MoveTo(600, 600);
        ui.input.SetMouseButton(0, false);
        ui.Frame();
        // pressed off the button, released over it
        ui.input.SetMouseButton(0, true);
        // The pointer is still at (600, 600), so this press starts on empty space and the later
        // release over the button must not count.
        ui.Frame();
        ui.MoveTo(150, 120);
        ui.input.SetMouseButton(0, false);
        ui.Frame();
        Assert.Equal(0, clicks[0]);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        // The last whole pixel inside the button, whose far edges lie at 100 + 200 = 300 and 100 +
        // 50 = 150.
        ui.MoveTo(299, 149);
        // Press and release both come before the next frame, so code that only compared the held
        // state between frames would miss them.
        ui.input.TapMouse(0);
        ui.Frame(2);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Clicks_map_window_pixels_to_canvas_units()
    {
        var (ui, _, clicks) = Setup(1920, 1080); // the button spans 150..450 × 150..225 pixels
        using var _ui = ui;
        // The scale is 1920 / 1280 = 1.5, so (160, 200) becomes about (107, 133) and hits.
        // Unscaled, a y of 200 would lie below the button. The second click, (120, 130), becomes
        // (80, 87) and misses.
        ui.Click(160, 200);
        Assert.Equal(1, clicks[0]);
        ui.Click(120, 130); // inside the unscaled rectangle only
        Assert.Equal(1, clicks[0]);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("inactive parent")]
    [InlineData("button disabled")]
    [InlineData("canvas disabled")]
    public void Unusable_buttons_do_not_click(string how)
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        switch (how)
        {
            case "not interactable": button.interactable = false; break;
            // The button's parent is the canvas object. This case switches off the whole object,
            // while the last one leaves it active and disables just its Canvas component.
            case "inactive parent": button.sceneObject.parent!.SetActive(false); break;
            case "button disabled": button.enabled = false; break;
            case "canvas disabled": button.sceneObject.parent!.GetComponent<Canvas>()!.enabled = false; break;
        }
        ui.Click(150, 120);
        // The pointer is still over the button, so this repeats the attempt with a press and
        // release inside one frame.
        ui.input.TapMouse(0);
        ui.Frame(2);
        Assert.Equal(0, clicks[0]);
    }

    [Fact]
    public void A_button_made_unusable_while_held_does_not_click()
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        ui.MoveTo(150, 120);
        ui.input.SetMouseButton(0, true);
        ui.Frame();
        button.interactable = false;
        // The press was accepted while the button was usable, so whether it may be clicked has to
        // be checked again at the release.
        ui.input.SetMouseButton(0, false);
        ui.Frame();
        Assert.Equal(0, clicks[0]);
    }

    [Fact]
    public void The_topmost_target_gets_the_click()
    {
        using var ui = new UiWorld();
        // The first argument is the sort order. It outranks creation order, so the front canvas
        // wins although it was made first.
        var front = UiWorld.NewCanvas(5, "front");
        var back = UiWorld.NewCanvas(0, "back"); // created later but sorted below
        var low = UiWorld.NewButton(back.transform, new Vector2(0, 0), new Vector2(400, 400), "low");
        var under = UiWorld.NewButton(front.transform, new Vector2(0, 0), new Vector2(200, 200), "under");
        var over = UiWorld.NewButton(front.transform, new Vector2(100, 100), new Vector2(200, 200), "over");
        var hits = new List<string>();
        low.onClick.AddListener(() => hits.Add("low"));
        under.onClick.AddListener(() => hits.Add("under"));
        over.onClick.AddListener(() => hits.Add("over"));

        ui.Click(150, 150); // all three overlap: the later sibling on the higher canvas
        ui.Click(50, 50);   // only under and low
        ui.Click(350, 350); // only low
        // One entry for each click also shows that the covered buttons get nothing.
        Assert.Equal(["over", "under", "low"], hits);
    }

    [Fact]
    public void Labels_pass_clicks_to_their_button_and_non_targets_do_not_block()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var button = UiWorld.NewButton(canvas.transform, new Vector2(100, 100), new Vector2(200, 50));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // A hit-testable icon inside the button hands the click up to it.
        var icon = RectBox.CreateStretched("icon", button.transform, 5, 5, 5, 5).sceneObject.AddComponent<UiImage>();
        // A full-screen overlay that does not catch the pointer.
        var overlay = RectBox.CreateStretched("overlay", canvas.transform).sceneObject.AddComponent<UiImage>();
        overlay.raycastTarget = false;
        var label = RectBox.CreateStretched("label", canvas.transform).sceneObject.AddComponent<UiText>();
        // The text is created last and covers the whole canvas, yet nothing is switched off for
        // it: text has to let the pointer through by default.
        label.text = "text lies over everything";

        ui.Click(150, 120);
        Assert.Equal(1, clicks);
        // The icon is inset by 5, so it covers 105..295 × 105..145 and is what the pointer hits.
        // Hovered stays on the icon even though the click goes up to the button.
        Assert.Same(icon, ui.ui.Hovered);

        overlay.raycastTarget = true; // now it blocks
        ui.Click(150, 120);
        Assert.Equal(1, clicks);
        // The overlay has no button, but blocking the pointer is enough to count as being over the
        // UI.
        Assert.True(UiSystem.PointerOverUi);
    }

    [Fact]
    public void Pointer_over_ui_and_button_states_follow_the_pointer()
    {
        var (ui, button, _) = Setup();
        using var _ui = ui;
        ui.MoveTo(600, 600);
        ui.Frame();
        Assert.False(UiSystem.PointerOverUi);
        Assert.Equal(UiButtonState.Normal, button.State);
        ui.MoveTo(150, 120);
        ui.Frame();
        Assert.True(UiSystem.PointerOverUi);
        Assert.Equal(UiButtonState.Highlighted, button.State);
        ui.input.SetMouseButton(0, true);
        ui.Frame();
        Assert.Equal(UiButtonState.Pressed, button.State);
        ui.MoveTo(600, 600);
        ui.Frame();
        // The mouse button is still down here. A pressed button goes back to Normal once the
        // pointer leaves it.
        Assert.Equal(UiButtonState.Normal, button.State);
        ui.input.SetMouseButton(0, false);
        button.interactable = false;
        ui.Frame();
        Assert.Equal(UiButtonState.Disabled, button.State);
        // ApplyState carries the state over to the target image, so it has to run before DrawColor
        // is checked.
        button.ApplyState();
        Assert.Equal(button.disabledColor, button.Target!.DrawColor);

        ui.MoveTo(150, 120);
        // The pointer has just been put over the button, so the lock alone accounts for the result
        // below.
        PlatformInput.PointerLocked = true; // mouse-look: the pointer is over nothing
        ui.Frame();
        Assert.False(UiSystem.PointerOverUi);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_texture()
    {
        var (ui, button, _) = Setup();
        using var _ui = ui;
        var normal = new Texture(2, 2);
        var hover = new Texture(2, 2);
        var img = button.Target!;
        // The normal texture is set on the image itself and the button gets just a highlight
        // texture. Swapping must change what is drawn without losing the image's own texture,
        // which has to return when the pointer leaves.
        img.texture = normal;
        button.highlightedSprite = hover;
        ui.MoveTo(150, 120);
        ui.Frame();
        button.ApplyState();
        Assert.Same(hover, img.DrawnTexture);
        ui.MoveTo(600, 600);
        ui.Frame();
        button.ApplyState();
        Assert.Same(normal, img.DrawnTexture);
    }
}
