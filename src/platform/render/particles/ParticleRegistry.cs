/*
 * Tracks a world's enabled emitters in a list created on first use by Of, with each emitter
 * storing its own index so that removal needs no search.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Render.Particles;

/// <summary>The world's enabled emitters, so drawing never searches the scene.</summary>
internal sealed class ParticleRegistry : IWorldSystem
{
    internal readonly List<ParticleEmitter> emitters = new();

    internal static ParticleRegistry Of(World world)
    {
        var r = world.GetSystem<ParticleRegistry>();
        if (r == null) { r = new ParticleRegistry(); world.AddSystem(r); }
        return r;
    }

    internal static ParticleRegistry? Find(World? world) => world?.GetSystem<ParticleRegistry>();

    internal void Add(ParticleEmitter e)
    {
        if (e.registry == this) return;
        e.registry = this;
        e.registryIndex = emitters.Count;
        emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        if (e.registry != this) return;
        int at = e.registryIndex;
        var last = emitters[^1];
        // The last entry fills the gap, so order is not kept: removing A from A, B, C leaves C, B.
        // If e is itself last, its index is reset below.
        emitters[at] = last;
        last.registryIndex = at;
        emitters.RemoveAt(emitters.Count - 1);
        e.registry = null;
        e.registryIndex = -1;
    }
}
