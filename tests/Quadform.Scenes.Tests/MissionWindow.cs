using System.Diagnostics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>
/// A mission in the real window on a virtual display, its briefing closed: screenshots, their
/// brightness in a patch, and real keys and clicks through xdotool.
/// </summary>
internal sealed class MissionWindow : IDisposable
{
    readonly WindowVirtualDisplay display;
    readonly TempFolder folder = new();
    readonly StoredSettings settings;
    readonly string xdotool;
    public readonly WindowHost host;

    public MissionWindow(int level, int character)
    {
        // a dialogue left open by an earlier test on a host put away would still hold the freeze
        Platform.Kits.Rpg.EventGlobals.Reset();
        display = WindowVirtualDisplay.Ensure();
        Assert.True(display.Display != null, $"no display for the window tests: {display.Problem} (./test.sh installs Xvfb)");
        xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists)
            ?? throw new Xunit.Sdk.XunitException("xdotool is not installed (./test.sh installs it)");
        settings = new StoredSettings(folder.File("settings.db"));
        settings.SetInt(FlowKeys.CurrentLevel, level);
        settings.SetInt(FlowKeys.CurrentItemInPlay, character);
        host = DesktopGame.Create(GameScenes.All, settings);
        host.Open();
        host.World.LoadScene(FlowKeys.MainScene);
        host.RunFrames(20);
        Assert.True(host.World.Find("ContinueButton")!.GetComponent<IPressable>()!.Press());
    }

    public World World => host.World;

    public string Shot(string name)
    {
        var path = folder.File(name);
        Assert.True(host.SaveScreenshot(path));
        return path;
    }

    /// <summary>Mean brightness of a small patch of a screenshot (through ImageMagick's text dump).</summary>
    public static double Brightness(string png, int x, int y)
    {
        var psi = new ProcessStartInfo("convert", [png, "-crop", $"9x9+{x - 4}+{y - 4}", "-colorspace", "Gray", "-format", "%[fx:mean*255]", "info:"])
        { RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return double.Parse(text.Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs xdotool with the arguments while the game keeps drawing frames.</summary>
    public void Xdo(string args)
    {
        using var p = Process.Start(new ProcessStartInfo(xdotool, args) { UseShellExecute = false })!;
        var sw = Stopwatch.StartNew();
        while (!p.HasExited && sw.ElapsedMilliseconds < 10000) host.RunFrames(1);
        Assert.True(p.HasExited, "xdotool did not finish");
        Assert.Equal(0, p.ExitCode);
    }

    public void Dispose()
    {
        try
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
        }
        finally
        {
            settings.Dispose();
            folder.Dispose();
            display.Dispose();
        }
    }
}
