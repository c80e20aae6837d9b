using System.Diagnostics;
using Quadform.Platform.Host;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>The fight in the real window: a real click (Left Alt held, which frees the pointer) on an attack button locks and shades it on screen, with the effect in view.</summary>
public sealed class FightWindowTests
{
    [Fact]
    public void A_real_click_on_the_power_button_strikes_and_shades_the_button_on_screen()
    {
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Assert.True(xdotool != null, "xdotool is not installed (./test.sh installs it)");
        MissionWindow.Play(1, 0, (host, folder) =>
        {
            host.RunFrames(30);
            var button = host.World.Find("btn_power1")!;
            var rect = RectBox.Of(button).ScreenRect;
            var before = Shot(host, folder, "before.png");
            int x = (int)rect.center.X, y = (int)rect.center.Y;

            // In play the game holds the pointer for mouse look; Left Alt held lets it go for the buttons.
            Xdo(xdotool!, $"keydown Alt_L sleep 0.2 mousemove {x} {y} mousedown 1 sleep 0.1 mouseup 1 keyup Alt_L", host);
            host.RunFrames(70);   // the strike lands a second after the press
            Assert.False(button.GetComponent<UiButton>()!.interactable, "the click did not press the power button");
            var after = Shot(host, folder, "after.png");
            // a dark sweep now covers the button's face
            Assert.True(Brightness(after, x, y) < Brightness(before, x, y) - 30, $"the button is not shaded: {Brightness(before, x, y)} then {Brightness(after, x, y)}");
        });
    }

    static string Shot(WindowHost host, TempFolder folder, string name)
    {
        var path = folder.File(name);
        Assert.True(host.SaveScreenshot(path));
        return path;
    }

    /// <summary>Mean brightness of a small patch of a screenshot (through ImageMagick's text dump).</summary>
    static double Brightness(string png, int x, int y)
    {
        var psi = new ProcessStartInfo("convert", [png, "-crop", $"9x9+{x - 4}+{y - 4}", "-colorspace", "Gray", "-format", "%[fx:mean*255]", "info:"])
        { RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return double.Parse(text.Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Xdo(string xdotool, string args, WindowHost host)
    {
        using var p = Process.Start(new ProcessStartInfo(xdotool, args) { UseShellExecute = false })!;
        var sw = Stopwatch.StartNew();
        while (!p.HasExited && sw.ElapsedMilliseconds < 10000) host.RunFrames(1);
        Assert.True(p.HasExited, "xdotool did not finish");
        Assert.Equal(0, p.ExitCode);
    }
}
