using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Mission.Runs;
using static Quadform.Scenes.Tests.MissionWindow;

namespace Quadform.Scenes.Tests;

/// <summary>The use prompt in the real window: it shows facing the console and a real E key press opens the gate.</summary>
public sealed class EventWindowTests
{
    [Fact]
    public void Facing_the_console_shows_the_prompt_and_a_real_E_opens_the_gate()
    {
        int n = Levels.All.ToList().FindIndex(l => l.Props.Any(p => p.kind == PropKind.FlagGate)) + 1;
        using var game = new MissionWindow(n, 0);
        var host = game.host;
        host.RunFrames(10);
        // a corner of the prompt's box, clear of its text, in window pixels
        int x = Screen.width / 2 - 66, y = Screen.height - (int)EventProps.PromptAboveBottom + 10;

        var player = game.World.FindWithTag(FlowKeys.PlayerTag)!;
        var console = game.World.Find(LevelObjects.ObjectName(n))!.GetComponentInChildren<EventActivator>()!.transform.Position;
        player.transform.Position = console + new Vector3(0, 0.05f, 1.4f);
        player.transform.Rotation = Angles.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
        host.RunFrames(10);
        Assert.True(player.transform.Find(EventProps.EyesName)!.sceneObject.GetComponent<PlayerActivateEvent>()!.showUi);
        var facing = game.Shot("facing.png");

        game.Xdo("keydown e sleep 0.15 keyup e");
        host.RunFrames(10);
        Assert.Equal(1, GlobalConditionC.eventVar[EventProps.FlagId]);
        Assert.NotNull(game.World.Find("SinkingLeaf"));
        var used = game.Shot("used.png");
        // the same view without the prompt: its dark box was there before
        Assert.True(Brightness(used, x, y) > Brightness(facing, x, y) + 40, $"no dark prompt box: {Brightness(facing, x, y)} with it, {Brightness(used, x, y)} without");
    }
}
