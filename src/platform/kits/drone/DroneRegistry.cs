using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Drone;

/// <summary>The world's drones that fly now (enabled, on active objects), so looking for one never searches the scene.</summary>
internal sealed class DroneRegistry : IWorldSystem
{
    internal readonly List<DroneController> flying = new();

    internal static DroneRegistry Of(World world)
    {
        var r = world.GetSystem<DroneRegistry>();
        if (r == null) { r = new DroneRegistry(); world.AddSystem(r); }
        return r;
    }

    internal void Add(DroneController d)
    {
        if (!flying.Contains(d)) flying.Add(d);
    }

    internal void Remove(DroneController d) => flying.Remove(d);
}
