/*
 * Holds one run of five levels as plain data: a single list, filled when the type is initialised,
 * whose entries give the arena, sky, start point, enemies, mission count, texts and props. Nothing
 * here runs during play; the behaviour belongs to the prop kinds, and the entries only place them
 * so that they work together. The helper P builds the props, while the enemies are written out
 * with full positions. The order of the list is the order of the levels, so the first entry is
 * level 31, and inserting one in the middle renumbers those behind it.
 */
using System.Numerics;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Data.Runs;

/// <summary>
/// Levels 31–35, the scripted ones: a console used with E raises the level's flag, and gates, rock
/// falls and a teleporter answer it; a lift, beacons on the minimap and the M key's map switch.
/// See <see cref="LevelRanges"/> for where the run starts.
/// </summary>
public static class EventLevels
{
    /// <summary>
    /// Takes x and z first, then the yaw, and the height last: P(PropKind.Remote, 15, 10, y: 3.2f)
    /// gives the position (15, 3.2, 10) with a yaw of 0. A third bare number is the yaw in degrees,
    /// so P(PropKind.FlagGate, -11, -17, 90) stands on the ground at (-11, 0, -17), turned a
    /// quarter. A raised prop has to name y, or its height would turn it by a few degrees and leave
    /// it on the ground without any error. The default height is 0, whereas the enemies and start
    /// points in the list use 0.05.
    /// </summary>
    static PropSpawn P(PropKind kind, float x, float z, float yaw = 0, float y = 0) => new(kind, new Vector3(x, y, z), yaw);

    /// <summary>
    /// The mission count equals what the level can yield: one per enemy plus the props' Counts. The
    /// Sealed Gate has 3 raiders and 2 keys, so 5; console, gate and fences add 0. Placement
    /// carries rules too. In The Far Gate the console (-3.5, 10.5) and the teleporter (3, 17.5)
    /// stand inside the fences round the start, since a walled-in player needs both to get out, and
    /// Arrival lies outside. In Up the Lift the remotes' height of 3.2 matches the lift's 3 m rise.
    /// PlayerSpawner repeats the start point's x and z, so move both together.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("The Sealed Gate", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [
                new(EnemyKind.Raider, new Vector3(11, 0.05f, -9)),
                new(EnemyKind.Raider, new Vector3(-18, 0.05f, -18)),
                new(EnemyKind.Raider, new Vector3(-14, 0.05f, -14)),
            ],
            5,
            "Two keys lie in the old pen in the far corner, behind a locked gate, and raiders guard them. Walk up to the console, face it and press E: the gate sinks into the ground. Take both keys and defeat all three raiders.",
            "Open the gate, 2 keys, 3 raiders",
            [
                P(PropKind.PlayerSpawner, 0, 14),
                P(PropKind.EventConsole, -4, 8, 180),
                P(PropKind.Fence, -11, -20, 90),
                P(PropKind.FlagGate, -11, -17, 90),
                P(PropKind.Fence, -11, -14, 90),
                P(PropKind.Fence, -11, -12, 90),
                P(PropKind.Fence, -20, -11), P(PropKind.Fence, -17, -11), P(PropKind.Fence, -14, -11), P(PropKind.Fence, -12, -11),
                P(PropKind.Key, -19, -13.5f),
                P(PropKind.Key, -13.5f, -19.5f),
                P(PropKind.HealthPack, 12, 8),
            ]),
        new("Up the Lift", ArenaLayout.Foundry, Skies.FurnaceGlow, new Vector3(0, 0.05f, 12),
            [
                new(EnemyKind.Raider, new Vector3(-12, 0.05f, 2)),
                new(EnemyKind.Raider, new Vector3(8, 0.05f, -12)),
                new(EnemyKind.Raider, new Vector3(-6, 0.05f, -10)),
            ],
            5,
            "The foreman hid two remotes on the high deck by the east wall, and there are no stairs. Step onto the yellow lift when it is down and ride it up, then take both remotes. Three raiders patrol the floor: defeat them all.",
            "2 remotes up high, 3 raiders",
            [
                P(PropKind.PlayerSpawner, 0, 12),
                P(PropKind.HighDeck, 15.5f, 12),
                P(PropKind.Lift, 10.3f, 12),
                P(PropKind.Remote, 15, 10, y: 3.2f),
                P(PropKind.Remote, 17, 14.5f, y: 3.2f),
                P(PropKind.HealthPack, -12, 10),
            ]),
        new("Rockfall", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [
                new(EnemyKind.Raider, new Vector3(-10, 0.05f, -6)),
                new(EnemyKind.Raider, new Vector3(-6, 0.05f, -14)),
                new(EnemyKind.Brute, new Vector3(17, 0.05f, -17)),
            ],
            4,
            "A rock fall has sealed the corner where the gang's brute keeps their remote. The detonator console is set: face it and press E, then stand clear of the blast. Defeat the brute and both raiders and take the remote.",
            "Blast the rocks, 3 foes, remote",
            [
                P(PropKind.PlayerSpawner, 0, 13),
                P(PropKind.EventConsole, -5, 6, 180),
                P(PropKind.Fence, 11, -20.5f, 90),
                P(PropKind.RockPile, 11, -17.5f, 90),
                P(PropKind.Fence, 11, -14.5f, 90),
                P(PropKind.Fence, 12.5f, -12.5f), P(PropKind.Fence, 15.5f, -12.5f), P(PropKind.Fence, 18.5f, -12.5f), P(PropKind.Fence, 20.5f, -12.5f),
                P(PropKind.Remote, 19.5f, -19.5f),
                P(PropKind.HealthPack, -12, 10),
            ]),
        new("The Far Gate", ArenaLayout.Courtyard, Skies.Night, new Vector3(0, 0.05f, 14),
            [
                new(EnemyKind.Raider, new Vector3(10, 0.05f, -12)),
                new(EnemyKind.Raider, new Vector3(14, 0.05f, -4)),
                new(EnemyKind.Brute, new Vector3(0, 0.05f, -15)),
            ],
            4,
            "You start walled in. Power the teleporter from the console (face it and press E), then step through the gate: it carries you out to the far side of the yard. Find the key there and defeat the three guards.",
            "Take the gate, key, 3 guards",
            [
                P(PropKind.PlayerSpawner, 0, 14),
                P(PropKind.Fence, -4.5f, 8), P(PropKind.Fence, -1.5f, 8), P(PropKind.Fence, 1.5f, 8), P(PropKind.Fence, 4.5f, 8),
                P(PropKind.Fence, -6, 9.5f, 90), P(PropKind.Fence, -6, 12.5f, 90), P(PropKind.Fence, -6, 15.5f, 90), P(PropKind.Fence, -6, 18.5f, 90), P(PropKind.Fence, -6, 20.5f, 90),
                P(PropKind.Fence, 6, 9.5f, 90), P(PropKind.Fence, 6, 12.5f, 90), P(PropKind.Fence, 6, 15.5f, 90), P(PropKind.Fence, 6, 18.5f, 90), P(PropKind.Fence, 6, 20.5f, 90),
                P(PropKind.EventConsole, -3.5f, 10.5f, 180),
                P(PropKind.Teleporter, 3, 17.5f),
                P(PropKind.Arrival, -14, -4),
                P(PropKind.Key, 15, -15),
                P(PropKind.HealthPack, -15, 12),
            ]),
        new("Lights Out", ArenaLayout.Foundry, Skies.Night, new Vector3(0, 0.05f, 12),
            [
                new(EnemyKind.Raider, new Vector3(-8, 0.05f, -2)),
                new(EnemyKind.Raider, new Vector3(8, 0.05f, -3)),
                new(EnemyKind.Brute, new Vector3(0, 0.05f, -12)),
            ],
            6,
            "The foundry's lights are out. Beacons mark three remotes in the dark, and the minimap shows the beacons: M hides and shows the map. Take all three remotes and defeat both raiders and the brute.",
            "3 remotes by beacons, 3 foes",
            [
                P(PropKind.PlayerSpawner, 0, 12),
                P(PropKind.MapSwitch, 0, 0),
                P(PropKind.Remote, -17, -17, y: 1.6f), P(PropKind.Beacon, -14.5f, -18, y: 1.6f),
                P(PropKind.Remote, 17, -14, y: 1.6f), P(PropKind.Beacon, 14.5f, -13, y: 1.6f),
                P(PropKind.Remote, -15, 10), P(PropKind.Beacon, -17, 12),
                P(PropKind.HealthPack, 12, 8),
            ]),
    ];
}
