/*
 * Provides the shared world for the touch tests: a TestHost with the interface on, one canvas, and
 * factories that build each control with the parts it needs. Tests script the input, run frames
 * with Frame, and read the controls or the input afterwards. Control positions are canvas units
 * from the top left, while pointer positions are window pixels.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Touch;

/// <summary>A world with the interface, scripted input and one canvas.</summary>
internal sealed class TouchWorld : TestHost
{
    public readonly Canvas canvas;

    /// <summary>
    /// At the default 1280 × 720 a canvas unit is one pixel; at 1920 × 1080 it is 1.5, which the
    /// tests use to tell the two apart.
    /// </summary>
    public TouchWorld(int width = 1280, int height = 720) : base(new TestOptions { ui = true, width = width, height = height })
    {
        canvas = Canvas.Create("Canvas");
    }

    public UiSystem ui => Ui;

    /// <summary>Seconds of the frames <see cref="Frame"/> runs (tests of frame-rate independence change it).</summary>
    public float dt = 1 / 60f;

    /// <summary>
    /// Reads dt for every step, so a test can change the frame length between calls.
    /// </summary>
    public override void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) host.StepFrame(dt);
    }

    public void Press(float x, float y) => PointerDown(x, y);
    public void Release() => PointerUp();

    /// <summary>A base image at a top-left point of the reference canvas with a 60-unit knob centred in it.</summary>
    public TouchJoystick NewJoystick(Vector2 topLeft, Vector2 size)
    {
        var box = RectBox.Create("Stick", canvas.transform, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
        // Stays the first child of the base, because the joystick tests look the knob up by index
        // 0.
        var knob = RectBox.Create("Knob", box.transform, UiAnchor.Center, Vector2.Zero, new Vector2(60, 60));
        knob.sceneObject.AddComponent<UiImage>();
        return box.sceneObject.AddComponent<TouchJoystick>();
    }

    public TouchPad NewPad(Vector2 topLeft, Vector2 size)
    {
        var box = RectBox.Create("Pad", canvas.transform, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
        return box.sceneObject.AddComponent<TouchPad>();
    }

    public TouchButton NewButton(Vector2 topLeft, Vector2 size, string buttonName, Key key = Key.None, bool withUiButton = false)
    {
        var box = RectBox.Create(buttonName, canvas.transform, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
        // Added ahead of the TouchButton, so it is already on the object when that component
        // arrives.
        if (withUiButton) box.sceneObject.AddComponent<UiButton>();
        var b = box.sceneObject.AddComponent<TouchButton>();
        // Name and key are set after the component is added but before any further frame runs.
        b.buttonName = buttonName;
        b.key = key;
        return b;
    }

}
