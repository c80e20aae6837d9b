using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// The root of a UI tree. Layout happens in UI units on a 1280×720 reference screen scaled to fit
/// the window; the canvas grows in the longer direction, so boxes anchored to an edge stay on it.
/// Origin at the top-left, y down. Canvases draw in ascending <see cref="sortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    /// <summary>Higher draws later, on top, and is hit first.</summary>
    public int sortOrder;

    /// <summary>Screen pixels per UI unit.</summary>
    public static float Scale => MathF.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight);

    /// <summary>The canvas in UI units: the whole window.</summary>
    public static Rect UnitRect
    {
        get
        {
            float s = Scale;
            return new Rect(0, 0, Screen.width / s, Screen.height / s);
        }
    }

    public static Vector2 ScreenToCanvas(Vector2 pixels) => pixels / Scale;
    public static Vector2 CanvasToScreen(Vector2 units) => units * Scale;

    /// <summary>Makes a root object with a canvas, for scene builders.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        return c;
    }

    protected internal override void OnEnabled() => CanvasRegistry.Add(this);
    protected internal override void OnDisabled() => CanvasRegistry.Remove(this);
    protected internal override void OnDestroyed() => CanvasRegistry.Remove(this);
}
