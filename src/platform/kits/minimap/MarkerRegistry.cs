/*
 * Keeps a marker list per world, created and attached by the first Of call, while Find only looks
 * and returns null if there is none yet.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Minimap;

/// <summary>The world's enabled markers, so the map never searches the scene.</summary>
internal sealed class MarkerRegistry : IWorldSystem
{
    internal readonly List<MinimapMarker> markers = new();

    internal static MarkerRegistry Of(World world)
    {
        var r = world.GetSystem<MarkerRegistry>();
        if (r == null) { r = new MarkerRegistry(); world.AddSystem(r); }
        return r;
    }

    internal static MarkerRegistry? Find(World world) => world.GetSystem<MarkerRegistry>();

    internal void Add(MinimapMarker m)
    {
        // Adding a marker again changes nothing, so one Remove is enough to drop it.
        if (!markers.Contains(m)) markers.Add(m);
    }

    internal void Remove(MinimapMarker m) => markers.Remove(m);
}
