using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>What every picture tool does: press a button by name and save a picture into its folder.</summary>
internal static class Shots
{
    /// <summary>Presses the named button; false when it is missing or refuses.</summary>
    internal static bool TryPress(World world, string button)
    {
        var b = world.Find(button)?.GetComponent<IPressable>();
        return b != null && b.Press();
    }

    /// <summary>Presses the named button and says so on the error stream when it cannot.</summary>
    internal static void Press(World world, string button)
    {
        if (!TryPress(world, button)) Console.Error.WriteLine($"could not press {button}");
    }

    internal static void Save(WindowHost host, string folder, string name) => host.SaveScreenshot(Path.Combine(folder, name + ".png"));
}
