using Quadform.Scenes.Lang;

namespace Quadform.App.Tests;

/// <summary>The real game's first screen in Japanese, Hindi and Thai, each chosen with real clicks on the language panel.</summary>
public sealed class LanguageWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public LanguageWindowTests(DisplayFixture display) => this.display = display;

    // Where the centre of a language's button lies on the panel in a 1280 × 720 window.
    static (int x, int y) ButtonCentre(int language)
    {
        const int cardLeft = 182, cardTop = 84;
        int col = language % LanguagePanel.Columns, row = language / LanguagePanel.Columns;
        return (cardLeft + 32 + col * 288 + 138, cardTop + 92 + row * 72 + 30);
    }

    static void Click(string dpy, int x, int y)
    {
        // Press, hold a moment, release: a press and release inside one frame is lost under Xvfb.
        Tools.Run(dpy, "xdotool", "mousemove", x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        Thread.Sleep(800);
    }

    [Fact]
    public void The_first_screen_reads_in_japanese_hindi_and_thai_after_choosing_them_on_the_panel()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = new GameProcess(dpy);
        Assert.True(game.WaitForOutput("first frame drawn", TimeSpan.FromSeconds(60)), "the game drew no frame:\n" + game.Output);
        Thread.Sleep(1500);
        // Kept beside the test binaries, to be looked at.
        var shots = Path.Combine(AppContext.BaseDirectory, "language-shots");
        Directory.CreateDirectory(shots);
        var english = Screenshot.Take(dpy, Path.Combine(shots, "english.png"));
        Assert.True(english.InkIn(40, 40, 200, 40) > 20, "the Language button has no label");

        foreach (var (language, file) in new[] { (6, "japanese"), (11, "hindi"), (14, "thai") })
        {
            Click(dpy, 142, 60); // the Language button
            var panel = Screenshot.Take(dpy, Path.Combine(shots, file + "-panel.png"));
            var (x, y) = ButtonCentre(language);
            Assert.True(panel.Differs(english, 1100, 170, 40, 40), $"the panel did not open and dim the screen for {file}\n{game.Output}");
            Assert.True(panel.InkIn(x - 100, y - 20, 200, 40) > 20, $"the {file} button has no label\n{game.Output}");
            Click(dpy, x, y);
            var shot = Screenshot.Take(dpy, Path.Combine(shots, file + ".png"));
            // The panel closed, and the Language button and the missions' heading read differently from English.
            Assert.False(shot.Differs(english, 1100, 170, 40, 40), $"the panel stayed open in {file}");
            Assert.True(shot.Differs(english, 40, 40, 200, 40), $"the Language button still reads as in English in {file}");
            Assert.True(shot.Differs(english, 60, 240, 280, 30), $"the missions' heading still reads as in English in {file}");
            Assert.True(shot.InkIn(60, 240, 280, 30) > 20, $"the missions' heading is blank in {file}");
        }
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
