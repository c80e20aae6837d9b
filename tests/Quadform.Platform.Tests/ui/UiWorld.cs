using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.UI;

/// <summary>A world with the interface and scripted input at a given window size.</summary>
internal sealed class UiWorld(int width = 1280, int height = 720) : TestHost(new TestOptions { ui = true, width = width, height = height })
{
    public const float Dt = 1 / 60f;
    public UiSystem ui => Ui;

    public static Canvas NewCanvas(int sortOrder = 0, string name = "Canvas") => Canvas.Create(name, sortOrder);

    /// <summary>A button with an image, centred at a point of the 1280×720 reference canvas.</summary>
    public static UiButton NewButton(Transform parent, Vector2 topLeft, Vector2 size, string name = "Button")
    {
        var box = RectBox.Create(name, parent, UiAnchor.TopLeft, topLeft, size);
        box.sceneObject.AddComponent<UiImage>();
        return box.sceneObject.AddComponent<UiButton>();
    }
}
