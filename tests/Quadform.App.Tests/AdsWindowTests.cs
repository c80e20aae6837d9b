using System.Diagnostics;

namespace Quadform.App.Tests;

/// <summary>The ads in the real window: the top banner, an interstitial and a rewarded video, clicked with a real mouse.</summary>
public sealed class AdsWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public AdsWindowTests(DisplayFixture display) => this.display = display;

    // Where the start button, the menu's buttons and the ad bench's parts sit on the 1280×720 window.
    const int StartX = 640, StartY = 600, MenuX = 218, PlayY = 194, TryAdsY = 616;
    const int BenchButtonX = 1070, InterstitialY = 104, RewardedY = 170;
    const int CloseX = FullScreenAds.CloseX, CloseY = FullScreenAds.CloseY, SkipX = 1150, SkipY = 644;

    [Fact]
    public void Banner_interstitial_and_rewarded_video_show_in_the_window_and_their_buttons_answer_real_clicks()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = GameProcess.Started(dpy);
        var dir = game.Shots;
        Tools.Click(dpy, StartX, StartY);
        WaitFor(dpy, dir, "menu", s => Green(s, MenuX, PlayY), "the main menu after its loading screen");
        Tools.Click(dpy, MenuX, TryAdsY);

        // The top banner: a dark strip of house art over the sky, once the service has answered.
        var bench = WaitFor(dpy, dir, "banner", s => Dark(s, 700, 6) && Ground(s), "the ad bench with its top banner");
        Assert.False(Dark(bench, 300, 6), "the sky beside the banner should stay light");
        Thread.Sleep(1500); // the bench's interstitial has loaded by now too

        Tools.Click(dpy, BenchButtonX, InterstitialY);
        WaitFor(dpy, dir, "interstitial", FullScreenAds.Shown, "the interstitial over the whole window");
        Tools.Click(dpy, CloseX, CloseY); // the close button is not offered yet
        Thread.Sleep(500);
        Assert.True(FullScreenAds.Shown(Shot(dpy, dir, "interstitial-held")), "a click before the close button showed closed the ad\n" + game.Output);
        Thread.Sleep(3500);
        var offered = Shot(dpy, dir, "interstitial-close");
        Assert.True(FullScreenAds.CloseOffered(offered), "no close button (its white cross) after the delay");
        Tools.Click(dpy, CloseX, CloseY);
        WaitFor(dpy, dir, "after-interstitial", Ground, "the bench again after closing the interstitial");

        Tools.Click(dpy, BenchButtonX, RewardedY);
        WaitFor(dpy, dir, "video", FullScreenAds.Shown, "the rewarded video");
        Thread.Sleep(2500);
        var playing = Shot(dpy, dir, "video-countdown");
        Assert.True(Light(playing, 4, 714) && !Light(playing, 1275, 714), "the progress bar should have started filling from the left");
        Assert.True(Dark(playing, 30, 52), "the countdown sits at the top left");
        // the skip button comes after five seconds of the game's own clock, which a busy machine slows:
        // wait until it is drawn over the video's picture before clicking it
        WaitFor(dpy, dir, "video-skip", s => Math.Abs(Sum(s, SkipX, SkipY) - Sum(playing, SkipX, SkipY)) > 60, "the video's skip button");
        Tools.Click(dpy, SkipX, SkipY);
        WaitFor(dpy, dir, "after-skip", Ground, "the bench again after skipping the video");
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
    }

    static Screenshot Shot(string dpy, string dir, string name) => Screenshot.Take(dpy, Path.Combine(dir, name + ".png"));

    static Screenshot WaitFor(string dpy, string dir, string name, Func<Screenshot, bool> seen, string what)
    {
        var sw = Stopwatch.StartNew();
        while (true)
        {
            var s = Shot(dpy, dir, name);
            if (seen(s)) return s;
            if (sw.Elapsed > TimeSpan.FromSeconds(40)) throw new Xunit.Sdk.XunitException($"never saw {what} (picture: {name}.png)");
            Thread.Sleep(200);
        }
    }

    static double Sum(Screenshot s, int x, int y) { var m = s.Mean(x, y, 3); return m.r + m.g + m.b; }
    static bool Dark(Screenshot s, int x, int y) => Sum(s, x, y) < 260;
    static bool Light(Screenshot s, int x, int y) => Sum(s, x, y) > 380;

    // The bench's green ground at the left, which every full-screen ad covers.
    static bool Ground(Screenshot s) => Green(s, 100, 360);

    static bool Green(Screenshot s, int x, int y)
    {
        var m = s.Mean(x, y, 6);
        return m.g > m.r + 40 && m.g > m.b + 40;
    }
}
