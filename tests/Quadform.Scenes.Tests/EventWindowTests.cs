using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Mission.Runs;
using Quadform.Testing;
using static Quadform.Scenes.Tests.FightWindowTests;

namespace Quadform.Scenes.Tests;

/// <summary>The use prompt in the real window: it shows facing the console and a real E key press opens the gate.</summary>
public sealed class EventWindowTests
{
    [Fact]
    public void Facing_the_console_shows_the_prompt_and_a_real_E_opens_the_gate()
    {
        using var display = WindowVirtualDisplay.Ensure();
        Assert.True(display.Display != null, $"no display for the window tests: {display.Problem} (./test.sh installs Xvfb)");
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Assert.True(xdotool != null, "xdotool is not installed (./test.sh installs it)");
        int n = Levels.All.ToList().FindIndex(l => l.Props.Any(p => p.kind == PropKind.FlagGate)) + 1;
        using var folder = new TempFolder();
        using var settings = new StoredSettings(folder.File("settings.db"));
        settings.SetInt(FlowKeys.CurrentLevel, n);
        settings.SetInt(FlowKeys.CurrentItemInPlay, 0);
        var host = DesktopGame.Create(GameScenes.All, settings);
        try
        {
            host.Open();
            host.World.LoadScene(FlowKeys.MainScene);
            host.RunFrames(20);
            Assert.True(host.World.Find("ContinueButton")!.GetComponent<IPressable>()!.Press());
            host.RunFrames(10);
            // a corner of the prompt's box, clear of its text, in window pixels
            int x = Screen.width / 2 - 66, y = Screen.height - (int)EventProps.PromptAboveBottom + 10;

            var player = host.World.FindWithTag(FlowKeys.PlayerTag)!;
            var console = host.World.Find(LevelObjects.ObjectName(n))!.GetComponentInChildren<EventActivator>()!.transform.Position;
            player.transform.Position = console + new Vector3(0, 0.05f, 1.4f);
            player.transform.Rotation = Angles.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
            host.RunFrames(10);
            Assert.True(player.transform.Find(EventProps.EyesName)!.sceneObject.GetComponent<PlayerActivateEvent>()!.showUi);
            var facing = Shot(host, folder, "facing.png");

            Xdo(xdotool!, "keydown e sleep 0.15 keyup e", host);
            host.RunFrames(10);
            Assert.Equal(1, GlobalConditionC.eventVar[EventProps.FlagId]);
            Assert.NotNull(host.World.Find("SinkingLeaf"));
            var used = Shot(host, folder, "used.png");
            // the same view without the prompt: its dark box was there before
            Assert.True(Brightness(used, x, y) > Brightness(facing, x, y) + 40, $"no dark prompt box: {Brightness(facing, x, y)} with it, {Brightness(used, x, y)} without");
        }
        finally
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
        }
    }
}
