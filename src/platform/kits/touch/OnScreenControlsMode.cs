namespace Quadform.Platform.Kits.Touch;

/// <summary>When the on-screen sticks, pads and pedals show on the desktop.</summary>
public enum OnScreenControlsMode
{
    /// <summary>Hidden while the keyboard, the mouse or a pad is in use; shown again by a click or touch on one.</summary>
    Auto,
    Always,
    Never,
}
