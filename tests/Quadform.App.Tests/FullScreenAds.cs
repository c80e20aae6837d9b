using System.Diagnostics;

namespace Quadform.App.Tests;

/// <summary>
/// The full-screen ads the real game shows at screen changes, seen and closed from outside like a
/// player: the yellow "AD" badge at the bottom left, the close button's white cross at the top right.
/// </summary>
internal static class FullScreenAds
{
    public const int CloseX = 1228, CloseY = 52;

    public static bool Shown(Screenshot s)
    {
        var m = s.Mean(24, 677, 2); // the badge beside its letters
        return m.r > 200 && m.g > 160 && m.b < 100;
    }

    // Both arms of the cross, away from the middle where the countdown's digit stands before it.
    public static bool CloseOffered(Screenshot s) => White(s, CloseX - 14, CloseY - 14) && White(s, CloseX + 14, CloseY - 14);

    static bool White(Screenshot s, int x, int y)
    {
        var m = s.Mean(x, y, 1);
        return m.r + m.g + m.b > 450;
    }

    /// <summary>Waits a moment for a full-screen ad; if one comes, waits for its close button and closes it.</summary>
    public static void CloseIfShown(string dpy, string dir, string name)
    {
        var path = Path.Combine(dir, name + ".png");
        var sw = Stopwatch.StartNew();
        var shot = Screenshot.Take(dpy, path);
        while (!Shown(shot))
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(3)) return; // no ad this time
            Thread.Sleep(200);
            shot = Screenshot.Take(dpy, path);
        }
        sw.Restart();
        while (!CloseOffered(shot))
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(30)) throw new Xunit.Sdk.XunitException($"the full-screen ad never offered its close button ({name}.png)");
            Thread.Sleep(250);
            shot = Screenshot.Take(dpy, path);
        }
        Tools.Click(dpy, CloseX, CloseY);
    }
}
