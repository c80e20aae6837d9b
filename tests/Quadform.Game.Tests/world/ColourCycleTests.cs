/*
 * Checks that a ColourCycle shows its first colour and name once a frame has run, and that Next
 * moves on by one and wraps at the end. The world is stepped by hand, without a test host.
 */
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Worlds;

public class ColourCycleTests
{
    [Fact]
    public void Next_steps_round_the_colours_and_names_and_an_empty_list_is_harmless()
    {
        // Qualified because a plain World here would find a namespace of that name.
        var world = new Platform.Core.World(new SceneList());
        var target = new SceneObject("Ground").AddComponent<MeshRenderer>();
        target.material = new Material(Color.black);
        var label = new SceneObject("Name").AddComponent<UiText>();
        var cycle = new SceneObject("Button").AddComponent<ColourCycle>();
        cycle.target = target;
        cycle.colours = [Color.red, Color.green];
        cycle.names = ["Red"]; // fewer names than colours: the label keeps the last one it had
        cycle.label = label;
        world.Frame(1 / 60f);
        Assert.Equal((Color.red, "Red"), (target.material.color, label.text));
        cycle.Next();
        Assert.Equal((Color.green, "Red"), (target.material.color, label.text));
        cycle.Next();
        Assert.Equal(Color.red, target.material.color);

        // With no colours, target or label set, neither Next nor a frame may throw.
        var empty = new SceneObject("Other").AddComponent<ColourCycle>();
        empty.Next();
        world.Frame(1 / 60f);
    }
}
