using System.Numerics;
using Quadform.Scenes.Data.Runs;

namespace Quadform.Scenes.Data;

/// <summary>
/// The runs of levels after the first sixteen, in level order. Each run keeps its level numbers
/// whatever the others hold: a place a run has not filled yet is a patrol, an ordinary kill mission.
/// </summary>
public static class LevelRanges
{
    public static readonly IReadOnlyList<LevelRange> All =
    [
        new(17, 3, VariantLevels.All),
        new(20, 4, RescueLevels.All),
        new(24, 5, GadgetLevels.All),
        new(29, 2, MirrorLevels.All),
        new(31, 5, EventLevels.All),
        new(36, 5, FinalLevels.All),
    ];

    /// <summary>The whole table: the written levels, then each run padded to its length.</summary>
    public static IReadOnlyList<LevelEntry> Compose(IReadOnlyList<LevelEntry> first)
    {
        var all = new List<LevelEntry>(first);
        foreach (var run in All)
        {
            if (run.first != all.Count + 1)
                throw new InvalidOperationException($"The level run from {run.first} does not follow level {all.Count}.");
            if (run.levels.Count > run.count)
                throw new InvalidOperationException($"The level run from {run.first} holds {run.levels.Count} levels, room for {run.count}.");
            for (int i = 0; i < run.count; i++) all.Add(i < run.levels.Count ? run.levels[i] : Patrol(run.first + i));
        }
        return all;
    }

    /// <summary>True when level n is a stand-in patrol rather than a level of its own.</summary>
    public static bool IsPatrol(int n)
    {
        foreach (var run in All)
            if (n >= run.first && n < run.first + run.count) return n - run.first >= run.levels.Count;
        return false;
    }

    /// <summary>Raiders and a brute in one of the three arenas, chosen by the level's number.</summary>
    static LevelEntry Patrol(int n)
    {
        var arena = (ArenaLayout)(n % 3);
        var start = arena == ArenaLayout.Courtyard ? new Vector3(0, 0.05f, 14) : arena == ArenaLayout.Foundry ? new Vector3(0, 0.05f, 12) : new Vector3(0, 0.05f, 13);
        return new LevelEntry("Patrol " + n, arena, Skies.Overcast, start,
            [
                new(EnemyKind.Raider, new Vector3(-8, 0.05f, -8)),
                new(EnemyKind.Raider, new Vector3(9, 0.05f, -10)),
                new(EnemyKind.Brute, new Vector3(0, 0.05f, -15)),
                new(EnemyKind.Raider, new Vector3(-13, 0.05f, -13)),
                new(EnemyKind.Raider, new Vector3(13, 0.05f, -14)),
            ],
            5,
            "Raiders are back on patrol. Defeat all five of them, brute and all.",
            "Defeat all 5 attackers",
            [new(PropKind.HealthPack, new Vector3(-12, 0, 6))]);
    }
}
