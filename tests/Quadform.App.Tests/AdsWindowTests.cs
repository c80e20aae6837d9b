using System.Diagnostics;

namespace Quadform.App.Tests;

/// <summary>The ads in the real window: the top banner, an interstitial and a rewarded video, clicked with a real mouse.</summary>
public sealed class AdsWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public AdsWindowTests(DisplayFixture display) => this.display = display;

    // Where the ad bench's parts sit on the 1280×720 window.
    const int TryAdsX = 1118, TryAdsY = 560, BenchButtonX = 1070, InterstitialY = 104, RewardedY = 170;
    const int CloseX = 1228, CloseY = 52, SkipX = 1150, SkipY = 644;

    [Fact]
    public void Banner_interstitial_and_rewarded_video_show_in_the_window_and_their_buttons_answer_real_clicks()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = new GameProcess(dpy);
        Assert.True(game.WaitForOutput("first frame drawn", TimeSpan.FromSeconds(60)), "the game drew no frame:\n" + game.Output);
        var dir = Path.Combine(game.home, "shots");
        Directory.CreateDirectory(dir);
        Thread.Sleep(1000);
        Click(dpy, TryAdsX, TryAdsY);

        // The top banner: a dark strip of house art over the sky, once the service has answered.
        var bench = WaitFor(dpy, dir, "banner", s => Dark(s, 700, 6) && Ground(s), "the ad bench with its top banner");
        Assert.False(Dark(bench, 300, 6), "the sky beside the banner should stay light");

        Click(dpy, BenchButtonX, InterstitialY);
        WaitFor(dpy, dir, "interstitial", s => Dark(s, 100, 360), "the interstitial over the whole window");
        Click(dpy, CloseX, CloseY); // the close button is not offered yet
        Thread.Sleep(500);
        Assert.True(Dark(Shot(dpy, dir, "interstitial-held"), 100, 360), "a click before the close button showed closed the ad\n" + game.Output);
        Thread.Sleep(3500);
        var offered = Shot(dpy, dir, "interstitial-close");
        Assert.True(Light(offered, CloseX, CloseY), "no close button (its white cross) after the delay");
        Click(dpy, CloseX, CloseY);
        WaitFor(dpy, dir, "after-interstitial", Ground, "the bench again after closing the interstitial");

        Click(dpy, BenchButtonX, RewardedY);
        WaitFor(dpy, dir, "video", s => Dark(s, 100, 360), "the rewarded video");
        Thread.Sleep(2500);
        var playing = Shot(dpy, dir, "video-countdown");
        Assert.True(Light(playing, 4, 714) && !Light(playing, 1275, 714), "the progress bar should have started filling from the left");
        Assert.True(Dark(playing, 30, 52), "the countdown sits at the top left");
        Thread.Sleep(3500);
        Click(dpy, SkipX, SkipY);
        WaitFor(dpy, dir, "after-skip", Ground, "the bench again after skipping the video");
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
    }

    static void Click(string dpy, int x, int y) =>
        Tools.Run(dpy, "xdotool", "mousemove", x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.05", "mouseup", "1");

    static Screenshot Shot(string dpy, string dir, string name) => Screenshot.Take(dpy, Path.Combine(dir, name + ".png"));

    static Screenshot WaitFor(string dpy, string dir, string name, Func<Screenshot, bool> seen, string what)
    {
        var sw = Stopwatch.StartNew();
        while (true)
        {
            var s = Shot(dpy, dir, name);
            if (seen(s)) return s;
            if (sw.Elapsed > TimeSpan.FromSeconds(20)) throw new Xunit.Sdk.XunitException($"never saw {what} (picture: {name}.png)");
            Thread.Sleep(200);
        }
    }

    static double Sum(Screenshot s, int x, int y) { var m = s.Mean(x, y, 3); return m.r + m.g + m.b; }
    static bool Dark(Screenshot s, int x, int y) => Sum(s, x, y) < 260;
    static bool Light(Screenshot s, int x, int y) => Sum(s, x, y) > 380;

    // The bench's green ground at the left, which every full-screen ad covers.
    static bool Ground(Screenshot s)
    {
        var m = s.Mean(100, 360, 6);
        return m.g > m.r + 40 && m.g > m.b + 40;
    }
}
