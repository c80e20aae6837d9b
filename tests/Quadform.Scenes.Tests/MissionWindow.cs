using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>The real game in a window, on a settings file of its own, at a level's start with the briefing closed.</summary>
internal static class MissionWindow
{
    /// <summary>Runs <paramref name="body"/> in the level (the folder is the test's own, for pictures); the window is closed in the right order afterwards.</summary>
    internal static void Play(int level, int character, Action<WindowHost, TempFolder> body)
    {
        using var display = WindowVirtualDisplay.Ensure();
        Assert.True(display.Display != null, $"no display for the window tests: {display.Problem} (./test.sh installs Xvfb)");
        using var folder = new TempFolder();
        using var settings = new StoredSettings(folder.File("settings.db"));
        settings.SetInt(FlowKeys.CurrentLevel, level);
        settings.SetInt(FlowKeys.CurrentItemInPlay, character);
        var host = DesktopGame.Create(GameScenes.All, settings);
        try
        {
            host.Open();
            host.World.LoadScene(FlowKeys.MainScene);
            host.RunFrames(20);
            Assert.True(host.World.Find("ContinueButton")!.GetComponent<IPressable>()!.Press());
            body(host, folder);
        }
        finally
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
        }
    }
}
