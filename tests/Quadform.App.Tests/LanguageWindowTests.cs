using Quadform.Scenes.Lang;

namespace Quadform.App.Tests;

/// <summary>The real game's main menu in Japanese, Hindi and Thai, each chosen with real clicks on the language panel.</summary>
public sealed class LanguageWindowTests : IClassFixture<DisplayFixture>
{
    readonly DisplayFixture display;

    public LanguageWindowTests(DisplayFixture display) => this.display = display;

    // Places on a 1280 × 720 window: the menu's Play and Language buttons, and a language's button on the panel.
    const int MenuX = 218, PlayY = 194, LanguageY = 352;

    static (int x, int y) PanelButton(int language)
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
    public void The_main_menu_reads_in_japanese_hindi_and_thai_after_choosing_them_on_the_panel()
    {
        Assert.True(display.Screen.Problem == null, display.Screen.Problem);
        string dpy = display.Screen.Name;
        using var game = new GameProcess(dpy);
        Assert.True(game.WaitForOutput("first frame drawn", TimeSpan.FromSeconds(60)), "the game drew no frame:\n" + game.Output);
        Thread.Sleep(1000);
        // Kept beside the test binaries, to be looked at.
        var shots = Path.Combine(AppContext.BaseDirectory, "language-shots");
        Directory.CreateDirectory(shots);

        Tools.Run(dpy, "xdotool", "key", "Return"); // the title screen's Start, then the loading screen and the menu's intro
        Screenshot? english = null;
        for (int i = 0; i < 60 && english == null; i++)
        {
            Thread.Sleep(500);
            var s = Screenshot.Take(dpy, Path.Combine(shots, "english.png"));
            var play = s.Mean(80, PlayY - 20, 6); // the button's face, clear of its label
            if (play.g > 130 && play.r < 110) english = s; // the green Play button is up
        }
        Assert.True(english != null, "the main menu did not come up\n" + game.Output);
        Thread.Sleep(500);
        english = Screenshot.Take(dpy, Path.Combine(shots, "english.png"));

        foreach (var (language, file) in new[] { (6, "japanese"), (11, "hindi"), (14, "thai") })
        {
            Click(dpy, MenuX, LanguageY);
            var panel = Screenshot.Take(dpy, Path.Combine(shots, file + "-panel.png"));
            var (x, y) = PanelButton(language);
            Assert.True(panel.Differs(english, 600, 420, 80, 40), $"the language panel did not open for {file}\n{game.Output}");
            Assert.True(panel.InkIn(x - 100, y - 20, 200, 40) > 20, $"the {file} button has no label");
            Click(dpy, x, y);
            var shot = Screenshot.Take(dpy, Path.Combine(shots, file + ".png"));
            Assert.False(shot.Differs(english, 600, 420, 80, 40), $"the panel stayed open in {file}");
            // The Play and Language buttons read differently from English, and are not blank.
            Assert.True(shot.Differs(english, MenuX - 120, PlayY - 24, 240, 48), $"Play still reads as in English in {file}");
            Assert.True(shot.Differs(english, MenuX - 120, LanguageY - 18, 240, 36), $"Language still reads as in English in {file}");
            Assert.True(shot.InkIn(MenuX - 120, LanguageY - 18, 240, 36) > 20, $"the Language button is blank in {file}");
        }
        Assert.False(game.HasExited, "the game quit:\n" + game.Output);
        // The promotion's feed is out of reach here and says so; nothing of the fonts or the translation may fail.
        var errors = game.Output.Split('\n').Where(l => l.Contains("ERROR", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(errors, l => l.Contains("font", StringComparison.OrdinalIgnoreCase) || l.Contains("glyph", StringComparison.OrdinalIgnoreCase)
            || l.Contains("translated", StringComparison.Ordinal));
    }
}
