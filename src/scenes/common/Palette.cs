/*
 * Names the colours once so that screens built from Ui and FlowUi match. The fields are read-only
 * and filled when the class is first used; those given by four numbers are see-through, with the
 * last number as opacity.
 */
using Quadform.Platform.Render;

namespace Quadform.Scenes.Common;

/// <summary>The interface colours every screen shares.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#1D2B3A");
    public static readonly Color PanelDark = new(0.07f, 0.09f, 0.13f, 0.92f);
    /// <summary>A modal card: nearly opaque, so what lies behind does not show through its text.</summary>
    public static readonly Color Card = new(0.08f, 0.1f, 0.15f, 0.98f);
    /// <summary>
    /// Same tint as PanelDark, but lets 28% of the background through instead of 8%.
    /// </summary>
    public static readonly Color PanelSoft = new(0.07f, 0.09f, 0.13f, 0.72f);
    /// <summary>
    /// Covers the screen behind a FlowUi.Modal card.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Header = Color.FromHex("#24344A");
    public static readonly Color Accent = Color.FromHex("#F39C12");
    public static readonly Color Go = Color.FromHex("#27AE60");
    public static readonly Color Calm = Color.FromHex("#2F80ED");
    public static readonly Color Danger = Color.FromHex("#D64541");
    public static readonly Color Neutral = Color.FromHex("#5D6D7E");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color StarEmpty = new(1f, 1f, 1f, 0.16f);
    /// <summary>
    /// Ui's text builders fall back to this when no colour is passed.
    /// </summary>
    public static readonly Color Text = Color.white;
    public static readonly Color TextSoft = Color.FromHex("#C9D3DE");
}
