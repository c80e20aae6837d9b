/*
 * Lists the last five levels as static data, with the sky and the two high spots they use. Enemies
 * come in waves: in four levels StageKind.FirstDeath brings in group 1 once the first enemy falls,
 * and in The Flood Gate the portal does it. The Warlord adds a third wave, marked heldBack, which
 * joins after its story. The Raider and Brute helpers build the first two waves, and the held-back
 * enemies are written out. Static fields initialise in the order they are written, so the sky and
 * the spots must stay above the list, which would otherwise read their default values.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Data.Runs;

/// <summary>
/// The end of story two, levels 36–40: the hardest missions, each needing one of the forms, and the
/// warlord waiting at the end.
/// </summary>
public static class FinalLevels
{
    /// <summary>The warlord's hall: the furnaces are all lit and the sky above the foundry burns red.</summary>
    public static readonly Sky Inferno = new(Color.FromHex("#4A1414"), Color.FromHex("#E2703A"), Color.FromHex("#8C5A3C"), 0.5f, 35, 115, -40, 60, 1.05f, Color.FromHex("#FFB38A"));

    /// <summary>On top of the scrapyard's double container stack: nothing but the drone gets up there.</summary>
    public static readonly Vector3 StackTop = new(-14, 5.2f, -18);

    /// <summary>On top of the container the scrapyard's ramp leans on.</summary>
    public static readonly Vector3 RampTop = new(-3, 2.6f, -19);

    /// <summary>
    /// Each mission count sums the enemies of all waves and the props' Counts. Midnight Getaway has
    /// 6 enemies, 2 flares and 2 fleeing cars at 2 each, which makes 12. The sum is only reachable
    /// if every wave comes: without its portal, The Flood Gate would stop at 4 guards and 2 keys, 6
    /// of 9. The Warlord's story opens at 7, exactly the 5 first guards and the 2 of group 1. A
    /// higher number could not be reached, because the three held-back enemies that complete the 10
    /// join only after the story.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Signal on the Stacks", ArenaLayout.Scrapyard, Skies.Night, new Vector3(0, 0.05f, 13),
            [
                Raider(-10, 2),
                Raider(8, -4),
                Raider(-6, -12),
                Brute(10, -15),
                Raider(-16, -9, group: 1),
                Raider(14, -13, group: 1),
                Brute(3, -15, group: 1),
            ],
            9,
            "The gang's beacon calls for help from the top of the tallest container stack. Only the drone gets up there (robot to car, car to drone). A key waits on the container by the ramp, and more wreckers come when the first falls.",
            "Drone beacon, key, beat 7",
            [
                new(PropKind.DroneBeacon, StackTop),
                new(PropKind.Key, RampTop),
                new(PropKind.HealthPack, new Vector3(-8, 0, 9)),
                new(PropKind.HealthPack, new Vector3(13, 0, -2)),
                new(PropKind.NovaPickup, new Vector3(4, 0, 4)),
                new(PropKind.PowerOrb, new Vector3(-4, 0, 6)),
            ], stage: StageKind.FirstDeath),
        new("The Lion's Trail", ArenaLayout.Courtyard, Skies.Dusk, new Vector3(0, 0.05f, 14),
            [
                Raider(-10, -2),
                Raider(12, -10),
                Raider(-17, -11),
                Brute(0, -16),
                Raider(12, -17, group: 1),
                Raider(-12, -17, group: 1),
                Brute(0, -8, group: 1),
            ],
            10,
            "The warlord's scouts left their scent in the yard, and only the lion's nose can follow it: find the three scent marks as the lion. Mind the live floor plates; when the first scout falls, the rest come running.",
            "Lion: 3 scents, beat 7",
            [
                new(PropKind.LionScent, new Vector3(-15, 0, -2)),
                new(PropKind.LionScent, new Vector3(15, 0, -6)),
                new(PropKind.LionScent, new Vector3(-4, 0, -17)),
                new(PropKind.DamageArea, new Vector3(-8, 0.05f, -7)),
                new(PropKind.DamageArea, new Vector3(8, 0.05f, -4)),
                new(PropKind.HealthPack, new Vector3(-14, 0, 6)),
                new(PropKind.HealthPack, new Vector3(16, 0, 14)),
                new(PropKind.NovaPickup, new Vector3(-2, 0, 6)),
            ], stage: StageKind.FirstDeath),
        new("Midnight Getaway", ArenaLayout.Foundry, Skies.Night, new Vector3(0, 0.05f, 12),
            [
                Raider(-9, -3),
                Raider(9, -4),
                Raider(-8, -14),
                Brute(8, -14),
                Raider(-15, 2, group: 1),
                Raider(15, 2, group: 1),
            ],
            12,
            "Two getaway cars wait in the foundry. Drive the car through both road flares to close the gates, then wreck the cars with strikes: every fourth blow counts, and a hit car speeds off across the hall to be caught again.",
            "Flares, 2 cars, beat 6",
            [
                new(PropKind.FleeingCar, new Vector3(-12, 0, 0), 90),
                new(PropKind.FleeingCar, new Vector3(6, 0, -12), -90),
                new(PropKind.RoadFlare, new Vector3(-12, 0, 9)),
                new(PropKind.RoadFlare, new Vector3(12, 0, 9)),
                new(PropKind.HealthPack, new Vector3(-15, 0, 12)),
                new(PropKind.HealthPack, new Vector3(15, 0, -2)),
                new(PropKind.BombPickup, new Vector3(4, 0, 8)),
            ], stage: StageKind.FirstDeath),
        new("The Flood Gate", ArenaLayout.Courtyard, Skies.Night, new Vector3(0, 0.05f, 14),
            [
                Raider(-10, -2),
                Raider(10, -2),
                Brute(0, -4),
                Raider(-15, -5),
                Brute(2, -17, group: 1),
                Raider(-6, -18, group: 1),
                Raider(10, -18, group: 1),
            ],
            9,
            "The flood gate is open: deep pools guard the back of the yard, and a fall is the end. Beat the guards and find both keys by the water, then take the hammer through the portal by the west wall as the robot.",
            "Portal, 2 keys, beat 7",
            [
                new(PropKind.Water, new Vector3(-12, 0, -10)),
                new(PropKind.Water, new Vector3(12, 0, -10)),
                new(PropKind.Portal, new Vector3(-18, 0, 6), 90),
                new(PropKind.PortalExit, new Vector3(-15, 0.05f, -19), 180),
                new(PropKind.Key, new Vector3(-18, 0, -10)),
                new(PropKind.Key, new Vector3(18, 0, -10)),
                new(PropKind.Weapon2, new Vector3(-2, 0, 10)),
                new(PropKind.HealthPack, new Vector3(-15, 0, 12)),
                new(PropKind.HealthPack, new Vector3(15, 0, 12)),
                new(PropKind.HealthPack, new Vector3(-19, 0, -1)),
                new(PropKind.HelperPickup, new Vector3(16, 0, 6)),
            ]),
        new("The Warlord", ArenaLayout.Foundry, Inferno, new Vector3(0, 0.05f, 12),
            [
                Raider(-9, -2),
                Raider(9, -2),
                Raider(-8, -12),
                Raider(8, -12),
                Brute(0, -10),
                Raider(-15, 2, group: 1),
                Raider(15, 2, group: 1),
                new(EnemyKind.Warlord, new Vector3(0, 0.05f, -15), heldBack: true),
                new(EnemyKind.Brute, new Vector3(-5, 0.05f, -14), heldBack: true),
                new(EnemyKind.Brute, new Vector3(5, 0.05f, -14), heldBack: true),
            ],
            10,
            "This is his hall. Beat his guard, and the two who come round the pillars when the first falls. Then the warlord comes himself, with two brutes. He hits hard and slow: strike and step away. Lion claws and car guns hurt most.",
            "Beat the Warlord and gang",
            [
                new(PropKind.HealthPack, new Vector3(-15, 0, 10)),
                new(PropKind.HealthPack, new Vector3(15, 0, 10)),
                new(PropKind.HealthPack, new Vector3(0, 0, 0)),
                new(PropKind.NovaPickup, new Vector3(-4, 0, 6)),
                new(PropKind.BombPickup, new Vector3(4, 0, 6)),
                new(PropKind.DamageArea, new Vector3(-12, 0.05f, -4)),
                new(PropKind.DamageArea, new Vector3(12, 0.05f, -4)),
            ],
            new(7, "The furnace doors burst open and the hall goes quiet. The warlord steps out of the fire, twice the height of his brutes, his crown glowing red. \"Four forms,\" he laughs, \"and still only one of you. Let us finish this.\""),
            [
                new("Mechanic", "This is it: the warlord's own hall, at the end of the road."),
                new("Mechanic", "His guard comes first. He will not show himself until they are down."),
                new("Warlord", "So the little robot found its way here. Come closer. My furnaces are hungry."),
                new("Mechanic", "Don't listen to him. Keep your health up: there are packs by the walls and one in the middle."),
            ],
            StageKind.FirstDeath),
    ];

    /// <summary>
    /// Puts a raider at floor height, so Raider(-16, -9, group: 1) stands at (-16, 0.05, -9); the
    /// second number is z, not the height. Group 0, the default, is present from the start. Group 1
    /// stays hidden until something brings it in, so a level that uses it also needs a stage such
    /// as FirstDeath, a portal or a map box. Hidden raiders are part of the mission count all the
    /// same: moving one between groups leaves the count as it is, while adding or removing one
    /// changes it by 1.
    /// </summary>
    static EnemySpawn Raider(float x, float z, int group = 0) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z), group: group);
    /// <summary>
    /// Works as Raider does, for the other enemy kind. The group is passed by name, which keeps it
    /// apart from the other optional settings of EnemySpawn, such as heldBack. Neither helper can
    /// set heldBack, so the two late brutes of The Warlord are built with new. Written as Brute(-5,
    /// -14) and Brute(5, -14) they would land in group 0 and fight from the start, and the 7 that
    /// opens the story could then be reached with two of the guard still standing.
    /// </summary>
    static EnemySpawn Brute(float x, float z, int group = 0) => new(EnemyKind.Brute, new Vector3(x, 0.05f, z), group: group);
}
