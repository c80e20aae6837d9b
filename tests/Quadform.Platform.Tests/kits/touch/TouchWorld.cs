using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Touch;

/// <summary>A headless world with the UI system, scripted input and one canvas; puts the screen back when done.</summary>
internal sealed class TouchWorld : IDisposable
{
    public readonly World world;
    public readonly ScriptedInput input = new();
    public readonly UiSystem ui = new();
    public readonly Canvas canvas;
    public float dt = 1 / 60f;
    readonly Action poll;

    public TouchWorld(int width = 1280, int height = 720)
    {
        Log.echoToConsole = false;
        Pointer.Reset();
        Screen.SetSize(width, height);
        world = new World(new SceneList());
        world.AddSystem(ui);
        poll = Poll;
        canvas = Canvas.Create("Canvas");
    }

    void Poll() => Pointer.Poll(input, dt);

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) world.Frame(dt, poll);
    }

    /// <summary>Moves the pointer to a point in window pixels.</summary>
    public void MoveTo(float x, float y) => input.SetMousePosition(new Vector2(x, y));

    public void Press(float x, float y)
    {
        MoveTo(x, y);
        input.SetMouseButton(0, true);
        Frame();
    }

    public void Release()
    {
        input.SetMouseButton(0, false);
        Frame();
    }

    /// <summary>A base image at a top-left point of the reference canvas with a 60-unit knob centred in it.</summary>
    public TouchJoystick NewJoystick(Vector2 topLeft, Vector2 size)
    {
        var box = RectBox.Create("Stick", canvas.transform, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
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
        if (withUiButton) box.sceneObject.AddComponent<UiButton>();
        var b = box.sceneObject.AddComponent<TouchButton>();
        b.buttonName = buttonName;
        b.key = key;
        return b;
    }

    public void Dispose()
    {
        world.Shutdown();
        Screen.SetSize(1280, 720);
        Pointer.Reset();
    }
}
