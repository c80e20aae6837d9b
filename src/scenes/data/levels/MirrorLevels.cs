/*
 * Holds two levels, 29 and 30, as static data built round mirror props. The mirrors, statues and
 * lake add nothing to the mission count, which comes from the enemies and the key alone. The
 * Raider and Brute helpers can stand below the list that calls them, because methods, unlike
 * static fields, do not depend on the order of initialisation.
 */
using System.Numerics;

namespace Quadform.Scenes.Data.Runs;

/// <summary>A run of levels; see <see cref="LevelRanges"/> for where it starts.</summary>
public static class MirrorLevels
{
    /// <summary>
    /// Hall of Mirrors counts its 4 enemies; Mirror Lake counts 3 raiders and 1 key, again 4. The
    /// key at (2, 7) must stay close to the lake's centre at (0, 6.5) to lie on the ice.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Hall of Mirrors", ArenaLayout.Courtyard, Skies.Dusk, new Vector3(0, 0.05f, 15),
            [
                Raider(-7, -3),
                Raider(8, -7),
                Raider(-3, -14),
                Brute(12, -15),
            ],
            4,
            "A showman has set up his mirrors in the old yard, and a gang of raiders hides among them. Every mirror shows you another foe, but only the real ones hit back. Walk past the mirrors, find the four raiders and knock them all down.",
            "Beat the 4 real foes",
            [
                new(PropKind.MirrorPanel, new Vector3(0, 0, 6)),
                new(PropKind.MirrorStatue, new Vector3(-1.6f, 0, 10.5f), 160),
                new(PropKind.MirrorPanel, new Vector3(-13, 0, -5), 55),
                new(PropKind.MirrorPanel, new Vector3(13, 0, -6), -55),
                new(PropKind.HealthPack, new Vector3(14, 0, 10)),
                new(PropKind.NovaPickup, new Vector3(-14, 0, 6)),
            ]),
        new("Mirror Lake", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 16),
            [
                Raider(-5, 3),
                Raider(8, -8),
                Raider(1, -15),
            ],
            4,
            "The pond in the yard froze over so smooth that it mirrors the sky. The gang dropped their vault key out on the ice. Walk across the lake and take the key from its middle, then deal with the three raiders who come looking for it.",
            "Take the key, beat 3 raiders",
            [
                new(PropKind.MirrorLake, new Vector3(0, 0, 6.5f)),
                new(PropKind.Key, new Vector3(2, 0, 7)),
                new(PropKind.MirrorStatue, new Vector3(-6, 0, 2.5f), 30),
                new(PropKind.HealthPack, new Vector3(-14, 0, 12)),
                new(PropKind.BombPickup, new Vector3(12, 0, 6)),
            ]),
    ];

    /// <summary>
    /// The arguments are x and z, with the height fixed: Raider(-7, -3) stands at (-7, 0.05, -3).
    /// </summary>
    static EnemySpawn Raider(float x, float z) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z));

    /// <summary>
    /// Differs from Raider in the kind alone; a brute also adds just 1 to the mission count.
    /// </summary>
    static EnemySpawn Brute(float x, float z) => new(EnemyKind.Brute, new Vector3(x, 0.05f, z));
}
