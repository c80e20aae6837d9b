/*
 * Plays through the game's menu with real mouse clicks on a 1600x900 virtual display, and judges
 * it by its output and by the colours in screenshots. The one test goes to full screen, then to a
 * 1024x576 window, then on to Play, so each step starts from the state the last one left. The
 * fixture owns the display and the test class only reads its name and start problem.
 */
namespace Quadform.App.Tests;

/// <summary>The settings' full screen and window size on a display larger than the window.</summary>
public sealed class WindowModeTests : IClassFixture<LargeDisplayFixture>
{
    readonly LargeDisplayFixture display;

    public WindowModeTests(LargeDisplayFixture display) => this.display = display;

    [Fact]
    public void Full_screen_and_a_new_window_size_keep_the_menu_inside_the_window_and_clickable()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = GameProcess.Started(dpy);
        var dir = game.Shots;
        var wait = TimeSpan.FromSeconds(30);

        // Click points are relative to the window, because Tools.Click looks up the window's
        // origin before each click and adds it.
        Tools.Click(dpy, 640, 600); // Start
        Assert.True(game.WaitForOutput("scene \"MainMenu\" loaded", wait), game.Output);
        Thread.Sleep(4000);
        Tools.Click(dpy, 218, 285); // Settings
        Thread.Sleep(800);
        Tools.Click(dpy, 750, 267); // Display: full screen
        Assert.True(game.WaitForOutput("window 1600x900 full screen", TimeSpan.FromSeconds(10)), "the window did not fill the screen:\n" + game.Output);
        Thread.Sleep(1000);
        Assert.Equal((0, 0), Tools.WindowOrigin(dpy));
        var full = Screenshot.Take(dpy, Path.Combine(dir, "full.png"));
        // The canvas scales by 1.25: the settings card's Done button sits in the middle near the bottom.
        var done = full.Mean(800 - 60, (int)(603 * 1.25f), 6);
        // The patch is 13x13 pixels round (740, 753), since 603 * 1.25 = 753.75 is cut to 753.
        Assert.True(done.g > done.r + 60, $"the settings card is not where the scaled layout puts it ({done})");

        // Window size "<": 1024x576, out of full screen.
        Tools.Click(dpy, (int)((640 - 20) * 1.25f), (int)(343 * 1.25f));
        Assert.True(game.WaitForOutput("window 1024x576", TimeSpan.FromSeconds(10)), "the window size did not change:\n" + game.Output);
        Thread.Sleep(1000);
        // The scale is 0.8, so layout row 603 lands on row 482 of the window.
        float s = 1024f / 1280f;
        // A screenshot covers the whole display, so the origin must be added by hand here, unlike
        // for clicks.
        var (ox, oy) = Tools.WindowOrigin(dpy);
        var small = Screenshot.Take(dpy, Path.Combine(dir, "small.png"));
        var doneSmall = small.Mean(ox + (int)((640 - 60) * s), oy + (int)(603 * s), 5);
        Assert.True(doneSmall.g > doneSmall.r + 60, $"the settings card did not shrink with the window ({doneSmall}, window at {ox},{oy})");
        Tools.Click(dpy, 512, (int)(603 * s)); // Done
        Thread.Sleep(800);
        Tools.Click(dpy, (int)(218 * s), (int)(193 * s)); // Play, scaled with the window
        Assert.True(game.WaitForOutput("scene \"ShopLoading\" loaded", wait), "Play could not be clicked in the smaller window:\n" + game.Output);
        Assert.Equal("", game.ErrorsBesidesPromotion);
    }
}

public sealed class LargeDisplayFixture : IDisposable
{
    /// <summary>
    /// Both sides are 1.25 times the 1280x720 layout, so one factor serves for x and y.
    /// </summary>
    public VirtualDisplay Screen { get; } = new(1600, 900);
    public void Dispose() => Screen.Dispose();
}
