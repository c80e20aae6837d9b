using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>A short message shown at the lower centre of the screen for about two seconds of real time (longer when asked).</summary>
public static class Toast
{
    public const float Duration = 2f;
    const float FadeTime = 0.25f, FontSize = 26f, Padding = 16f, BottomMargin = 96f, MaxWidth = 900f;

    static string? message { get => Ambient.state.toastMessage; set => Ambient.state.toastMessage = value; }
    static double shownAt { get => Ambient.state.toastShownAt; set => Ambient.state.toastShownAt = value; }
    static float shownFor { get => Ambient.state.toastShownFor; set => Ambient.state.toastShownFor = value; }
    static readonly TextLayout layout = new();

    /// <summary>Raised with each message shown (the headless host records them).</summary>
    public static event Action<string>? Shown;

    /// <param name="seconds">How long it stays; longer for messages a player must not miss.</param>
    public static void Show(string? text, float seconds = Duration)
    {
        if (string.IsNullOrEmpty(text)) return;
        message = text;
        shownAt = Time.unscaledTime;
        shownFor = seconds;
        Ambient.state.toastSink?.Invoke(text);
        Shown?.Invoke(text);
    }

    /// <summary>The message on screen now, or null.</summary>
    public static string? Current => message != null && Age >= 0 && Age < shownFor ? message : null;

    /// <summary>Seconds the current message has left, 0 when none.</summary>
    public static float Remaining => Current != null ? (float)(shownFor - Age) : 0f;

    public static void Clear() => message = null;

    static double Age => Time.unscaledTime - shownAt;

    internal static void Draw()
    {
        var text = Current;
        if (text == null) return;
        float alpha = Math.Clamp(Remaining / FadeTime, 0f, 1f);
        var canvas = Canvas.UnitRect;
        float scale = Canvas.Scale;
        float maxText = MathF.Min(MaxWidth, canvas.width - 4 * Padding);
        layout.Update(text, UiFont.Regular, FontSize, maxText, true, TextLayout.DefaultLineSpacing, true);
        float w = layout.Width + 2 * Padding, h = layout.Height + 2 * Padding;
        var box = new Rect((canvas.width - w) * 0.5f, canvas.height - BottomMargin - h, w, h);
        UiDraw.RoundedBox(box.Scaled(scale), new Color(0.08f, 0.08f, 0.1f, 0.85f * alpha));
        var inner = new Rect(box.x + Padding, box.y + Padding, layout.Width, layout.Height);
        layout.Draw(inner, TextAlign.UpperCenter, Color.white.WithAlpha(alpha), scale);
    }
}
