/*
 * Lays out four missions as plain data: arena, sky, player start, enemies, briefing, goal and
 * props. The list is built once, when the class is first used, and its enemy entries go through
 * two small helpers that fix the kind and spawn height. Position in the list matters, because
 * LevelWordRuns finds a level's translated name and goal by its offset within its run. Inserting
 * or reordering a level therefore needs the same change in the matching word list.
 */
using System.Numerics;

namespace Quadform.Scenes.Data.Runs;

/// <summary>A run of levels; see <see cref="LevelRanges"/> for where it starts.</summary>
public static class RescueLevels
{
    /// <summary>
    /// The number after the enemies is not the spawn count: it is 8, 5, 5 and 6 against 5, 2, 3 and
    /// 5 spawns, while the "beat" figure in each goal does equal the spawns of both groups
    /// together. The two levels that use group 1 also pass StageKind.FirstDeath, and their
    /// briefings promise a change after the first defeat, so keep groups, stage and text in step.
    /// In Power Cut the key and remote sit one unit either side of the laser pen's centre, so move
    /// the three together.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Ambulance Chase", ArenaLayout.Foundry, Skies.Night, new Vector3(0, 0.05f, 12),
            [
                Raider(-10, -2),
                Raider(9, -11),
                Brute(0, -14),
                Raider(-9, -11, group: 1),
                Raider(11, -1, group: 1),
            ],
            8,
            "The gang is back with two stolen ambulances and a brute to guard them. Wreck the ambulances with your strikes: every fourth blow counts, and three counts stop them. When the first guard falls, two more run out of the furnace hall.",
            "Beat 5, wreck the ambulances",
            [
                new(PropKind.Ambulance, new Vector3(-3, 0, 1), 90),
                new(PropKind.Ambulance, new Vector3(4, 0, -11), 10),
                new(PropKind.HealthPack, new Vector3(-14, 0, 10)),
                new(PropKind.NovaPickup, new Vector3(12, 0, 8)),
            ], stage: StageKind.FirstDeath),
        new("Rolling Thunder", ArenaLayout.Courtyard, Skies.Day, new Vector3(0, 0.05f, 15),
            [
                Raider(-14, -4),
                Raider(14, -12),
            ],
            5,
            "Roll the big ball through the three gates. Push it with your body, steer it with the movement keys, and press BOOST for a hard shove forward. A guard tank circles the last gate: time your roll. Two raiders want the ball too.",
            "Ball through 3 gates, beat 2",
            [
                new(PropKind.Ball, new Vector3(0, 0, 11.5f)),
                new(PropKind.BallGate, new Vector3(-4, 0, 7)),
                new(PropKind.BallGate, new Vector3(6, 0, -4)),
                new(PropKind.BallGate, new Vector3(-6, 0, -14)),
                new(PropKind.GuardTank, new Vector3(-6, 0, -9)),
                new(PropKind.HealthPack, new Vector3(14, 0, 10)),
            ]),
        new("Power Cut", ArenaLayout.Scrapyard, Skies.Night, new Vector3(0, 0.05f, 13),
            [
                Raider(-10, -4),
                Raider(9, -12),
                Brute(12, -4),
            ],
            5,
            "The wreckers locked the yard's key and gate remote inside a laser fence. Find the power box they hid by the far fence and take it: the lasers go dark. Then grab the key and the remote, and knock down the three guards.",
            "Cut the power, take 2, beat 3",
            [
                new(PropKind.LaserPen, new Vector3(-6, 0, -11)),
                new(PropKind.Key, new Vector3(-7, 0, -11)),
                new(PropKind.Remote, new Vector3(-5, 0, -11)),
                new(PropKind.PowerBox, new Vector3(11, 0, -15)),
                new(PropKind.HealthPack, new Vector3(-14, 0, 10)),
            ]),
        new("Special Delivery", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [
                Raider(-8, -12),
                Raider(6, -16),
                Raider(-14, -14, group: 1),
                Raider(0, -18, group: 1),
                Brute(16, -16, group: 1),
            ],
            6,
            "A rescue drone circles the yard with the key to the cage, but it will not let go while raiders are about. Beat the first raider and it drops the key crate wherever it is flying. Find it, take the key, and beat the rest to free the captive.",
            "Catch the drop, beat 5",
            [
                new(PropKind.SupplyDrone, new Vector3(0, 0, -3)),
                new(PropKind.Cage, new Vector3(12, 0, -10), -30),
                new(PropKind.HealthPack, new Vector3(-15, 0, 8)),
            ], stage: StageKind.FirstDeath),
    ];

    /// <summary>
    /// The second argument is z, not height: Raider(-10, -2) spawns at (-10, 0.05, -2), the same
    /// height as the player starts. Leaving out group puts the raider in group 0.
    /// </summary>
    static EnemySpawn Raider(float x, float z, int group = 0) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z), group: group);
    /// <summary>
    /// Differs from Raider in the enemy kind alone; Brute(16, -16, group: 1) joins the later group
    /// of Special Delivery.
    /// </summary>
    static EnemySpawn Brute(float x, float z, int group = 0) => new(EnemyKind.Brute, new Vector3(x, 0.05f, z), group: group);
}
