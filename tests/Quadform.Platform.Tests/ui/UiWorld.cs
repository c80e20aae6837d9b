using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using PlatformInput = Quadform.Platform.Input.Input;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

/// <summary>A headless world with the UI system and scripted input; puts the screen size back when done.</summary>
internal sealed class UiWorld : IDisposable
{
    public const float Dt = 1 / 60f;
    public readonly World world;
    public readonly ScriptedInput input = new();
    public readonly UiSystem ui = new();
    readonly Action poll;

    public UiWorld(int width = 1280, int height = 720)
    {
        PlatformInput.Reset();
        Screen.SetSize(width, height);
        Toast.Clear();
        world = new World(new SceneList());
        world.AddSystem(ui);
        poll = () => PlatformInput.Poll(input, Dt);
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) world.Frame(Dt, poll);
    }

    /// <summary>Moves the pointer to a point in window pixels.</summary>
    public void MoveTo(float x, float y) => input.SetMousePosition(new Vector2(x, y));

    public void Click(float x, float y)
    {
        MoveTo(x, y);
        input.SetMouseButton(0, true);
        Frame();
        input.SetMouseButton(0, false);
        Frame();
    }

    public static Canvas NewCanvas(int sortOrder = 0, string name = "Canvas") => Canvas.Create(name, sortOrder);

    /// <summary>A button with an image, centred at a point of the 1280×720 reference canvas.</summary>
    public static UiButton NewButton(Transform parent, Vector2 topLeft, Vector2 size, string name = "Button")
    {
        var box = RectBox.Create(name, parent, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
        return box.sceneObject.AddComponent<UiButton>();
    }

    public void Dispose()
    {
        world.Shutdown();
        Screen.SetSize(1280, 720);
        PlatformInput.Reset();
        Toast.Clear();
    }
}
