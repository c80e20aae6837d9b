/*
 * Describes five levels as static data, levels 24 to 28 in list order, each built round one
 * special prop or set of props. The list is filled once, when the type is initialised, and the
 * props bring the behaviour; an entry only decides where they stand and how much must be counted.
 * No level here uses enemy groups or a stage, so the enemies listed are all there are, and the
 * first two levels have none.
 */
using System.Numerics;

namespace Quadform.Scenes.Data.Runs;

/// <summary>The gadget levels: a football match, a run past the drone cannon, the wind turbine, a cave and a nightfall.</summary>
public static class GadgetLevels
{
    /// <summary>
    /// Sets a raider at (x, 0.05, z), the same height as the start points, and leaves the group at
    /// the default of EnemySpawn. It covers raiders only, so the one brute, in Nightfall, is
    /// written out in full.
    /// </summary>
    static EnemySpawn Raider(float x, float z) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z));

    /// <summary>
    /// Mission counts add one per enemy to the props' Counts: Wind Works has 4 crates and 2
    /// raiders, so 6, and the chute itself adds 0. There is no spare crate, so all four must land.
    /// They lie at x from -11 to -2, between the turbine at -15 and the chute at 3, near the line z
    /// = 12, so that the wind drives them towards it. Yard Cup needs no enemies because its pitch
    /// has no practical limit on goals.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Yard Cup", ArenaLayout.Courtyard, Skies.Day, new Vector3(6, 0.05f, 10),
            [],
            3,
            "Match day in the old yard! Push the ball past a keeper into either goal: walk into it to dribble, or take the car and give it a real kick. Every goal makes both keepers quicker. Score three times to win the cup.",
            "Score 3 goals past the keepers",
            [new(PropKind.SoccerPitch, Vector3.Zero)]),
        new("Cannon Run", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [],
            3,
            "A cannon in the scrapyard shoots at anything that flies. Turn into the car, then the drone, and fly through the three rings beyond it. It locks on when you come close and fires every two seconds: keep moving and it will miss.",
            "Fly the drone through 3 rings",
            [
                new(PropKind.Cannon, new Vector3(-2, 0, -4)),
                new(PropKind.FlightRing, new Vector3(-9, 5, 2)),
                new(PropKind.FlightRing, new Vector3(8, 6, -12)),
                new(PropKind.FlightRing, new Vector3(-5, 7, -16)),
                new(PropKind.HealthPack, new Vector3(10, 0, 12)),
            ]),
        new("Wind Works", ArenaLayout.Foundry, Skies.FurnaceGlow, new Vector3(0, 0.05f, 4),
            [Raider(-12, -4), Raider(12, -3)],
            6,
            "The foundry's old wind turbine still works. Walk up to its lever to throw it: green runs the fan, red stops it. Blow the four crates along the floor into the chute, and deal with the two raiders who come to see what the noise is.",
            "Blow 4 crates in, beat 2 raiders",
            [
                new(PropKind.Turbine, new Vector3(-15, 0, 12), -90),
                new(PropKind.WindCrate, new Vector3(-11, 0, 12)),
                new(PropKind.WindCrate, new Vector3(-8, 0, 11.2f), 20),
                new(PropKind.WindCrate, new Vector3(-5, 0, 12.8f), -15),
                new(PropKind.WindCrate, new Vector3(-2, 0, 12), 40),
                new(PropKind.CrateChute, new Vector3(3, 0, 12)),
            ]),
        new("Crystal Cave", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [Raider(7, -4), Raider(12, -8)],
            5,
            "Someone has dug a cave under the yard's north wall, and three crystals glow in the dark inside. Go in and find them: your eyes get used to the gloom. Two raiders want them too.",
            "Find 3 crystals, beat 2 raiders",
            [
                new(PropKind.Cave, new Vector3(-7, 0, -15.5f)),
                new(PropKind.Crystal, new Vector3(-10, 0, -17)),
                new(PropKind.Crystal, new Vector3(-4.5f, 0, -17.5f)),
                new(PropKind.Crystal, new Vector3(-7, 0, -19.5f)),
                new(PropKind.HealthPack, new Vector3(12, 0, 6)),
            ]),
        new("Nightfall", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [Raider(-10, -12), Raider(10, -13), Raider(0, -17), new(EnemyKind.Brute, new Vector3(-14, 0.05f, -5))],
            4,
            "The sun is going down over the yard, and the night raiders wait beyond the fountain. Once you pass it, night falls. Defeat all four of them, the brute as well, before they fade into the dark.",
            "Defeat the 4 night raiders",
            [
                new(PropKind.Nightfall, new Vector3(0, 0, -1)),
                new(PropKind.HealthPack, new Vector3(12, 0, 8)),
                new(PropKind.PowerOrb, new Vector3(-6, 0, 8)),
            ]),
    ];
}
