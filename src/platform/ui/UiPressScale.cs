using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>A button that dips under the pointer's press and swells a little under hover, easing between the two.</summary>
public sealed class UiPressScale : Component
{
    public float pressed = 0.93f, hovered = 1.04f;
    /// <summary>How quickly the size follows, per second.</summary>
    public float speed = 18f;

    UiButton? button;
    float current = 1f;
    RectBox? box;

    protected internal override void OnStart() => button = GetComponent<UiButton>();

    protected internal override void OnFrame()
    {
        if (button == null) return;
        float goal = button.State switch
        {
            UiButtonState.Pressed => pressed,
            UiButtonState.Highlighted => hovered,
            _ => 1f,
        };
        current += (goal - current) * MathF.Min(1f, speed * Time.unscaledDeltaTime);
        RectBox.Of(sceneObject, ref box).scale = new Vector2(current, current);
    }

    protected internal override void OnDisabled()
    {
        current = 1f;
        if (!sceneObject.IsDestroyed) RectBox.Of(sceneObject, ref box).scale = Vector2.One;
    }
}
