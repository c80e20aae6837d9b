/*
 * Checks TouchButton, which turns a pointer press, a key or a gamepad button into one named
 * button. The tests compare three views of the same press: the control's own state, its onDown
 * event, and the name read through TouchInput. The control reacts in the frame of the press, while
 * the name it feeds follows one frame later, so many steps run an extra frame before reading it.
 * Others cover names the input maps by itself, sharing an object with a UiButton, and deactivation
 * while held.
 */
using System.Numerics;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

public class TouchButtonTests
{
    /// <summary>
    /// The button covers 100..200 both ways, so (150, 150) is its centre. The default window has
    /// one pixel per canvas unit.
    /// </summary>
    static readonly Vector2 TopLeft = new(100, 100), Size = new(100, 100);

    [Fact]
    public void The_pointer_holds_the_named_button_until_the_press_ends()
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, "Reload");
        int downs = 0;
        b.onDown.AddListener(() => downs++);

        t.Press(150, 150);
        Assert.True(b.IsHeld);
        Assert.True(b.WentDown);
        Assert.Equal(1, downs);               // the event fires on the press frame
        Assert.False(Pointer.GetButton("Reload")); // the named button follows a frame later
        t.Frame();
        Assert.True(TouchInput.GetButtonDown("Reload"));
        t.MoveTo(600, 600);                    // sliding off keeps the press
        t.Frame(3);
        Assert.True(TouchInput.GetButton("Reload"));
        Assert.False(TouchInput.GetButtonDown("Reload"));
        Assert.Equal(1, downs);

        t.Release();
        // The control lets go at once; the name still needs the next frame to read as released.
        Assert.False(b.IsHeld);
        t.Frame();
        Assert.False(TouchInput.GetButton("Reload"));
        Assert.True(TouchInput.GetButtonUp("Reload"));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void A_key_or_pad_button_triggers_it_and_shows_the_pressed_look(string how)
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, "Reload", Key.R);
        b.padButton = GamepadButton.FaceUp;
        var img = b.sceneObject.GetComponent<UiImage>()!;
        int downs = 0;
        b.onDown.AddListener(() => downs++);
        // Lets both theory cases run the same steps, with only the source of the press differing.
        void Hold(bool down)
        {
            if (how == "key") t.input.SetKey(Key.R, down);
            else t.input.SetGamepadButton(GamepadButton.FaceUp, down);
        }

        Hold(true);
        t.Frame();
        Assert.True(b.IsHeld);
        // Tells the sources apart: the button is held, but not by the pointer.
        Assert.False(b.HeldByPointer);
        Assert.Equal(1, downs);
        Assert.Equal(b.pressedColor, img.DrawColor);
        t.Frame();
        Assert.True(TouchInput.GetButtonDown("Reload"));
        t.Frame(2);
        Assert.True(TouchInput.GetButton("Reload"));
        Assert.Equal(1, downs);

        Hold(false);
        t.Frame();
        Assert.False(b.IsHeld);
        // The look goes back in the frame of the release, one frame before the name does.
        Assert.Equal(Color.white, img.DrawColor);
        t.Frame();
        Assert.False(TouchInput.GetButton("Reload"));
    }

    [Fact]
    public void On_down_fires_once_per_press_whatever_starts_it()
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, "Reload", Key.R);
        b.padButton = GamepadButton.FaceUp;
        int downs = 0, readDowns = 0;
        b.onDown.AddListener(() => downs++);
        // Polls after each single frame, because GetButtonDown is true for one frame of a press
        // and a longer run would step over it.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                t.Frame();
                if (TouchInput.GetButtonDown("Reload")) readDowns++;
            }
        }

        t.MoveTo(150, 150);
        t.input.SetMouseButton(0, true);
        Frames(2);
        t.input.SetKey(Key.R, true); // the key joins a press already held: still one press
        Frames(2);
        // The key still holds the button here, so the press goes on. It ends only when the key is
        // let go as well.
        t.input.SetMouseButton(0, false);
        Frames(2);
        t.input.SetKey(Key.R, false);
        Frames(2);
        Assert.Equal(1, downs);

        t.input.TapKey(Key.R);         // a key tapped within one frame
        Frames(3);
        // The pointer is still at (150, 150) from the first part, so this tap hits the button.
        t.input.TapMouse(0);           // a pointer tap
        Frames(3);
        t.input.SetGamepadButton(GamepadButton.FaceUp, true);
        Frames(3);
        t.input.SetGamepadButton(GamepadButton.FaceUp, false);
        Frames(3);
        // Four presses: mouse joined by key, key tap, pointer tap and gamepad button. Event and
        // polled name must agree on the count.
        Assert.Equal(4, downs);
        Assert.Equal(4, readDowns);
    }

    [Theory]
    [InlineData("Jump", "space")]     // the input already maps Space to "Jump"
    [InlineData("Fire1", "pointer")]  // and the left mouse button to "Fire1"
    [InlineData("Fire1", "both")]
    public void A_press_the_input_already_maps_to_the_name_reads_as_one_press(string name, string how)
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, name, name == "Jump" ? Key.Space : Key.F);
        int downs = 0, heldFrames = 0;
        t.MoveTo(150, 150);
        if (how != "space") t.input.SetMouseButton(0, true);
        // The "both" case holds the mouse and F together, so the name gets its press from the
        // input's own mapping and from the control.
        if (how != "pointer") t.input.SetKey(b.key, true);
        for (int i = 0; i < 6; i++)
        {
            t.Frame();
            if (TouchInput.GetButtonDown(name)) downs++;
            if (TouchInput.GetButton(name)) heldFrames++;
        }
        Assert.Equal(1, downs);
        // All six frames read as held, the first included, because the input's own mapping needs
        // no extra frame. The control's later feed must neither break the hold nor start a second
        // down.
        Assert.Equal(6, heldFrames);
        Assert.True(b.IsHeld);
    }

    [Fact]
    public void On_a_ui_button_it_shows_the_button_pressed_by_the_key_and_keeps_its_clicks()
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, "Use", Key.E, withUiButton: true);
        var ui = b.sceneObject.GetComponent<UiButton>()!;
        int clicks = 0, downs = 0;
        ui.onClick.AddListener(() => clicks++);
        b.onDown.AddListener(() => downs++);

        t.input.SetKey(Key.E, true);
        t.Frame();
        Assert.Equal(UiButtonState.Pressed, ui.State);
        t.input.SetKey(Key.E, false);
        t.Frame();
        // The pointer has not been moved over the button yet, so it falls back to Normal. After
        // the move below, the same key release leaves it Highlighted.
        Assert.Equal(UiButtonState.Normal, ui.State);

        t.MoveTo(150, 150);
        t.input.SetKey(Key.E, true);
        t.Frame();
        t.input.SetKey(Key.E, false);
        t.Frame();
        Assert.Equal(UiButtonState.Highlighted, ui.State); // the pointer is over it

        t.Press(150, 150);
        Assert.Equal(UiButtonState.Pressed, ui.State);
        t.Release();
        // Only the pointer press clicks. The two key presses change the look and fire onDown,
        // which makes three downs in all.
        Assert.Equal(1, clicks);
        Assert.Equal(3, downs);
    }

    [Fact]
    public void Switching_it_off_while_held_releases_the_named_button()
    {
        using var t = new TouchWorld();
        var b = t.NewButton(TopLeft, Size, "Reload", Key.R);
        var img = b.sceneObject.GetComponent<UiImage>()!;
        t.input.SetKey(Key.R, true);
        t.Frame(2);
        Assert.True(TouchInput.GetButton("Reload"));
        // The key stays down, so the release has to come from the deactivation and not from the
        // input.
        b.sceneObject.SetActive(false);
        t.Frame(2);
        Assert.False(TouchInput.GetButton("Reload"));
        Assert.False(b.IsHeld);
        Assert.Equal(Color.white, img.DrawColor);
    }
}
