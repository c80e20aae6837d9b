using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// A dark sweep over a button while it is locked, draining clockwise over the lock's length, so the
/// player sees when the button will work again. Whatever locks the button, the shade follows its
/// interactable flag; a lock that lasts longer than expected stays fully shaded at the end.
/// </summary>
public sealed class UiLockShade : Component
{
    public UiButton? button;
    /// <summary>A radial image over the button; its fill is the share of the lock still to run.</summary>
    public UiImage? shade;
    /// <summary>How long the button's lock lasts, in seconds of game time.</summary>
    public float lockSeconds = 5f;

    bool locked;
    double since;

    /// <summary>Share of the lock still to run (0 when the button is free).</summary>
    public float Remaining { get; private set; }

    protected internal override void OnLateFrame()
    {
        bool now = button != null && !button.IsDestroyed && !button.interactable;
        if (now && !locked) since = Time.time;
        locked = now;
        Remaining = !locked ? 0 : lockSeconds > 0 ? Math.Clamp(1f - (float)((Time.time - since) / lockSeconds), 0.02f, 1f) : 1f;
        if (shade != null && !shade.IsDestroyed) shade.fillAmount = Remaining;
    }
}
