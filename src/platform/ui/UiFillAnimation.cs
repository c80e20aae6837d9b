using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// Fills an image from empty to full over <see cref="duration"/> seconds of game time each time its
/// object is shown, easing in and out, and ends at exactly 1 (loading bars).
/// </summary>
public sealed class UiFillAnimation : Component
{
    public UiImage? target;
    public float duration = 4.5f;
    /// <summary>Seconds at the start before the bar moves.</summary>
    public float delay;

    float elapsed;

    public float Progress => duration > 0 ? Math.Clamp((elapsed - delay) / duration, 0f, 1f) : 1f;

    protected internal override void OnEnabled()
    {
        elapsed = 0;
        Apply();
    }

    protected internal override void OnFrame()
    {
        elapsed += Time.deltaTime;
        Apply();
    }

    void Apply()
    {
        if (target == null) return;
        float t = Progress;
        // Smooth at both ends, and exactly 1 once done: screens wait for a full bar.
        target.fillAmount = t >= 1f ? 1f : t * t * (3f - 2f * t);
    }
}
