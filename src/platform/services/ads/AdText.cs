using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Services.Ads;

/// <summary>One line of ad text kept laid out between frames, so drawing the same words allocates nothing.</summary>
internal sealed class AdText
{
    readonly TextLayout layout = new();

    internal void Draw(string text, bool bold, float size, Rect box, TextAlign align, Color color, float scale)
    {
        layout.Update(text, bold ? UiFont.Bold : UiFont.Regular, size, box.width, true, TextLayout.DefaultLineSpacing, true);
        layout.Draw(box, align, color, scale);
    }

    /// <summary>Text drawn on an interstitial's countdown and the video's remaining seconds, made once per number.</summary>
    internal sealed class Numbers(string format)
    {
        readonly Dictionary<int, string> made = new();

        internal string this[int n]
        {
            get
            {
                if (made.TryGetValue(n, out var s)) return s;
                s = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);
                made[n] = s;
                return s;
            }
        }
    }
}
