using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>
/// Immediate drawing for components' GUI callbacks, in screen pixels from the top-left. Outside
/// the drawing pass (and in headless runs) every call does nothing.
/// </summary>
public static class Gui
{
    static bool drawing;
    // Labels are matched to their call order, which stays the same frame to frame, so each keeps its encoded text.
    static readonly List<TextLayout> labels = new();
    static int nextLabel;

    /// <summary>Whether a window is drawing the GUI pass right now.</summary>
    public static bool IsDrawing => drawing;

    internal static void BeginPass()
    {
        drawing = true;
        nextLabel = 0;
    }

    internal static void EndPass() => drawing = false;

    public static void DrawTexture(Rect r, Texture? texture) => DrawTexture(r, texture, Color.white);

    public static void DrawTexture(Rect r, Texture? texture, Color tint)
    {
        if (!drawing || texture == null) return;
        UiDraw.Texture(r, texture, tint);
    }

    public static void Box(Rect r, Color color)
    {
        if (!drawing) return;
        UiDraw.Box(r, color);
    }

    public static void Label(Rect r, string? text) => Label(r, text, GuiStyle.Default);

    public static void Label(Rect r, string? text, GuiStyle? style)
    {
        if (!drawing || string.IsNullOrEmpty(text)) return;
        style ??= GuiStyle.Default;
        if (nextLabel == labels.Count) labels.Add(new TextLayout());
        var layout = labels[nextLabel++];
        layout.Update(text, style.Font, style.fontSize, r.width, style.wrap, style.lineSpacing, true);
        layout.Draw(r, style.alignment, style.color, 1f);
    }
}
