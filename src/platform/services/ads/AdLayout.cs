/*
 * Computes the boxes of a full-screen ad afresh from its state and the canvas, for both
 * AdOverlay's drawing and AdSystem's click test, so a button moved here moves for the eye and the
 * pointer alike.
 */
using Quadform.Platform.UI;

namespace Quadform.Platform.Services.Ads;

/// <summary>Where the parts of a full-screen ad sit, in interface units; a button not offered has an empty box.</summary>
internal readonly struct AdLayout
{
    internal const float ButtonSize = 64, Edge = 20;

    internal readonly Rect close, skip, action, emblem, headline, line, countdown, progress;

    AdLayout(FullScreenAd ad, Rect c)
    {
        float cx = c.x + c.width * 0.5f, cy = c.y + c.height * 0.5f;
        close = ad.CanClose ? new Rect(c.xMax - ButtonSize - Edge, c.y + Edge, ButtonSize, ButtonSize) : default;
        // The box ends 44 units above the canvas bottom, which leaves 32 clear over the 12-unit
        // progress bar.
        skip = ad.CanSkip ? new Rect(c.xMax - 220 - Edge, c.yMax - 64 - 44, 220, 64) : default;
        emblem = new Rect(cx - 90, cy - 250, 180, 180);
        headline = new Rect(c.x + 40, cy - 50, c.width - 80, 80);
        line = new Rect(c.x + 80, cy + 34, c.width - 160, 40);
        action = new Rect(cx - 150, cy + 110, 300, 76);
        countdown = new Rect(c.x + Edge, c.y + Edge, 420, ButtonSize);
        progress = ad.kind == FullScreenKind.Video ? new Rect(c.x, c.yMax - 12, c.width, 12) : default;
    }

    internal static AdLayout Of(FullScreenAd ad, Rect canvas) => new(ad, canvas);
}
