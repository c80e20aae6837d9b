/*
 * Plays the real game's first minutes on a virtual display: it starts the process, clicks from the
 * first screen to the mission briefing and checks screenshots and the game's output. Each click is
 * followed by a wait for the line that reports the next scene, so a step begins only when the one
 * before has landed. The fixture owns the display for the class; the test owns the game process.
 */
namespace Quadform.App.Tests;

public sealed class StartupWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public StartupWindowTests(DisplayFixture display) => this.display = display;

    static readonly TimeSpan LoadingWait = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_first_screen_is_drawn_and_real_clicks_lead_through_the_flow_to_the_briefing()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = GameProcess.Started(dpy);
        var dir = game.Shots;

        var title = Screenshot.Take(dpy, Path.Combine(dir, "startup.png"));
        Assert.Equal((1280, 720), (title.width, title.height));
        Assert.True(title.DistinctColours() > 20, "the screen is nearly one flat colour");
        // The mean covers 17x17 pixels (8 each way from the centre) and is read in screen
        // coordinates. A mean of (60, 180, 80) passes, as 180 is above both 60 + 60 and 80 + 40.
        var start = title.Mean(505, 600, 8);
        Assert.True(start.g > start.r + 60 && start.g > start.b + 40, $"no green Start button at the bottom ({start})");

        void Step(int x, int y, string scene)
        {
            Tools.Click(dpy, x, y);
            Assert.True(game.WaitForOutput($"scene \"{scene}\" loaded", LoadingWait), $"no {scene} after the click at {x},{y}:\n{game.Output}");
        }

        Step(640, 600, "MainMenuLoading");
        // No click comes before this wait: the loading scene moves on to the menu by itself.
        Assert.True(game.WaitForOutput("scene \"MainMenu\" loaded", LoadingWait), game.Output);
        Thread.Sleep(4000); // the first visit's intro bar
        Step(218, 193, "ShopLoading");              // Play
        Assert.True(game.WaitForOutput("scene \"CharacterShop\" loaded", LoadingWait), game.Output);
        Thread.Sleep(1000);
        Step(796, 607, "LevelManagerLoading");      // Play with the first character
        FullScreenAds.CloseIfShown(dpy, dir, "shop-interstitial"); // the way out of the shop shows one; the game waits behind it
        Assert.True(game.WaitForOutput("scene \"LevelManager\" loaded", LoadingWait), game.Output);
        Thread.Sleep(1000);
        Step(216, 212, "GameLoading");              // level 1
        Thread.Sleep(1500);
        var tutorial = Screenshot.Take(dpy, Path.Combine(dir, "tutorial.png"));
        Assert.True(tutorial.DistinctColours() > 20, "the tutorial window shows nothing");
        Step(640, 650, "Main_Scene");               // Skip
        Thread.Sleep(2000);
        var briefing = Screenshot.Take(dpy, Path.Combine(dir, "briefing.png"));
        Assert.True(briefing.DistinctColours() > 20, "the briefing shows nothing");
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
        // Checked last, so it covers the output of the whole walk.
        Assert.Equal("", game.ErrorsBesidesPromotion);
    }
}

public sealed class DisplayFixture : IDisposable
{
    public VirtualDisplay Screen { get; } = new();
    public void Dispose() => Screen.Dispose();
}
