namespace Quadform.App.Tests;

public sealed class StartupWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public StartupWindowTests(DisplayFixture display) => this.display = display;

    [Fact]
    public void The_start_up_scene_is_drawn_and_a_real_click_on_its_button_changes_the_picture()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = new GameProcess(dpy);
        Assert.True(game.WaitForOutput("first frame drawn", TimeSpan.FromSeconds(60)), "the game drew no frame:\n" + game.Output);
        Thread.Sleep(1500);
        var dir = Path.Combine(game.home, "shots");
        Directory.CreateDirectory(dir);

        var before = Screenshot.Take(dpy, Path.Combine(dir, "before.png"));
        Assert.Equal((1280, 720), (before.width, before.height));
        Assert.True(before.DistinctColours() > 20, "the screen is nearly one flat colour");
        var groundBefore = before.Mean(160, 560, 12);

        // Press, hold a moment, release: a press and release inside one frame is lost under Xvfb.
        Tools.Run(dpy, "xdotool", "mousemove", "640", "640", "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        Thread.Sleep(1000);

        var after = Screenshot.Take(dpy, Path.Combine(dir, "after.png"));
        var groundAfter = after.Mean(160, 560, 12);
        double change = Math.Abs(groundAfter.r - groundBefore.r) + Math.Abs(groundAfter.g - groundBefore.g) + Math.Abs(groundAfter.b - groundBefore.b);
        Assert.True(change > 30, $"the ground did not change colour after the click ({groundBefore} -> {groundAfter})\n{game.Output}");
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
    }
}

public sealed class DisplayFixture : IDisposable
{
    public VirtualDisplay Screen { get; } = new();
    public void Dispose() => Screen.Dispose();
}
