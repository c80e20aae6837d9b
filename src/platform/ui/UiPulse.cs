using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>Makes its box beat gently (a highlighted choice). Off until enabled; switching it off restores the size.</summary>
public sealed class UiPulse : Component
{
    /// <summary>How much larger the box gets at the top of a beat (0.08 = 8 %).</summary>
    public float amount = 0.08f;
    /// <summary>Seconds per beat.</summary>
    public float period = 1.1f;

    float phase;
    RectBox? box;

    protected internal override void OnFrame()
    {
        // Real time: the map beats even while something holds the game clock.
        phase = (phase + Time.unscaledDeltaTime / MathF.Max(0.05f, period)) % 1f;
        float k = 1f + amount * 0.5f * (1f - MathF.Cos(phase * MathF.Tau));
        RectBox.Of(sceneObject, ref box).scale = new System.Numerics.Vector2(k, k);
    }

    protected internal override void OnDisabled()
    {
        if (!sceneObject.IsDestroyed) RectBox.Of(sceneObject, ref box).scale = System.Numerics.Vector2.One;
    }
}
