/*
 * Maps an arena layout to the method that builds it and runs that method under the parent given.
 */
using Quadform.Platform.Core;
using Quadform.Scenes.Data;

namespace Quadform.Scenes.Mission;

/// <summary>The builder of each arena a level can be fought in.</summary>
internal static class Arenas
{
    static readonly Dictionary<ArenaLayout, Action<Transform>> builders = new()
    {
        [ArenaLayout.Courtyard] = CourtyardArena.Build,
        [ArenaLayout.Foundry] = FoundryArena.Build,
        [ArenaLayout.Scrapyard] = ScrapyardArena.Build,
    };

    public static void Build(ArenaLayout layout, Transform parent)
    {
        // A layout without an entry above throws here, before anything is built under the parent.
        if (!builders.TryGetValue(layout, out var build)) throw new ArgumentException($"no arena '{layout}'", nameof(layout));
        build(parent);
    }
}
