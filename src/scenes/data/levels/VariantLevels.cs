/*
 * Describes three missions in which the player takes another body, chosen by a start prop in each
 * level's prop list rather than by a separate setting. All enemies are listed without a group or a
 * stage, unlike levels that bring in a second wave. LevelWordRuns looks up names and goals by
 * offset: with the run starting at 17, level 18 gives 18 - 17 = 1, the second entry here. The
 * order must therefore match the word list for this run.
 */
using System.Numerics;

namespace Quadform.Scenes.Data.Runs;

/// <summary>
/// Levels 17–19, played in other bodies: as the giant and the tiger, as the dinosaur, and in the
/// flying car with its twin guns. See <see cref="LevelRanges"/> for where the run starts.
/// </summary>
public static class VariantLevels
{
    /// <summary>
    /// Each start prop repeats the level's own start position, for example (0, 0.05, 14) in Dino
    /// Valley, so change both when moving the player. The number after the enemies equals the spawn
    /// count here, 6, 6 and 5, and the goal and briefing repeat it in words; adding an enemy
    /// touches all of them. Screen texts are matched by exact wording, so a title or goal reworded
    /// only here would no longer be found for translation.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Giant's Stride", ArenaLayout.Courtyard, Skies.Day, new Vector3(0, 0.05f, 14),
            [
                Raider(-8, -4),
                Raider(8, -6),
                Brute(0, -12),
                Raider(-12, -14),
                Raider(12, -14),
                Brute(-4, -17),
            ],
            6,
            "A gang of raiders and two brutes hold the yard. Today you fight as a giant: smash them with your fists. Press TIGER to drop on all fours and strike fast, GIANT to stand up again. Your health goes with you from one body to the other.",
            "Defeat 6 as giant and tiger",
            [
                new(PropKind.GiantTigerStart, new Vector3(0, 0.05f, 14)),
                new(PropKind.Boulder, new Vector3(-9, 0, 3), 20),
                new(PropKind.Boulder, new Vector3(10, 0, -1), -35),
                new(PropKind.Boulder, new Vector3(3, 0, -9), 60),
                new(PropKind.HealthPack, new Vector3(-13, 0, 9)),
            ]),
        new("Dino Valley", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [
                Raider(-9, -2),
                Raider(9, -5),
                Raider(-13, -12),
                Raider(13, -13),
                Raider(4, -16),
                Brute(-3, -14),
            ],
            6,
            "Raiders have set up camp among the ferns of the old valley. You come as a dinosaur: stomp up to them and BITE. Bite all six, brute and all.",
            "Bite all 6 as the dinosaur",
            [
                new(PropKind.DinoStart, new Vector3(0, 0.05f, 14)),
                new(PropKind.Fern, new Vector3(-11, 0, 8)),
                new(PropKind.Fern, new Vector3(12, 0, 6)),
                new(PropKind.Fern, new Vector3(-15, 0, -6)),
                new(PropKind.Fern, new Vector3(15, 0, -9)),
                new(PropKind.Fern, new Vector3(7, 0, 2)),
                new(PropKind.Bones, new Vector3(-5, 0, 3), 35),
                new(PropKind.Boulder, new Vector3(9, 0, -10), 10),
                new(PropKind.HealthPack, new Vector3(13, 0, 11)),
            ]),
        new("Sky Patrol", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [
                Raider(-8, -3),
                Raider(9, -6),
                Raider(-12, -13),
                Raider(12, -14),
                Brute(0, -16),
            ],
            5,
            "Your car can fly today. Take it up with Space, down with Shift, turn with the arrow keys, and fire its twin guns with FIRE. Stay low enough for your shots to meet the five raiders in the yard.",
            "Shoot 5 from the flying car",
            [
                new(PropKind.FlyingCarStart, new Vector3(0, 0.05f, 13)),
                new(PropKind.HangarDisplay, new Vector3(-13, 0, 12), 40),
                new(PropKind.SkyRing, new Vector3(-4, 0, 2)),
                new(PropKind.SkyRing, new Vector3(6, 0, -8), 30),
                new(PropKind.HealthPack, new Vector3(13, 0, 9)),
            ]),
    ];

    /// <summary>
    /// Takes ground coordinates x and z and sets the height to 0.05, matching the player's start.
    /// It passes no group, so EnemySpawn's own default applies.
    /// </summary>
    static EnemySpawn Raider(float x, float z) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z));
    /// <summary>
    /// Same placement as Raider with the other enemy kind; Brute(0, -12) stands at (0, 0.05, -12).
    /// </summary>
    static EnemySpawn Brute(float x, float z) => new(EnemyKind.Brute, new Vector3(x, 0.05f, z));
}
