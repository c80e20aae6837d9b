using System.Numerics;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Data;

/// <summary>One mission of the gameplay scene.</summary>
/// <param name="title">The level's name on the briefing.</param>
/// <param name="start">Where the player starts; the player looks along -Z, towards the enemies.</param>
/// <param name="target">The mission count that completes the level.</param>
/// <param name="briefing">Shown on the briefing panel before the mission.</param>
/// <param name="objective">The short goal shown during play.</param>
/// <param name="props">Pickups, hazards, patrol stops and the like; see <see cref="PropKind"/>.</param>
/// <param name="story">The story that interrupts the mission, if any; it releases the held-back enemies.</param>
/// <param name="dialogue">Pages shown in the dialogue window when the briefing is closed, if any.</param>
public sealed record LevelEntry(string title, ArenaLayout arena, Sky sky, Vector3 start, IReadOnlyList<EnemySpawn> enemies,
    int target, string briefing, string objective, IReadOnlyList<PropSpawn>? props = null, StoryEntry? story = null,
    IReadOnlyList<DialogueLine>? dialogue = null)
{
    public IReadOnlyList<PropSpawn> Props => props ?? [];
}
