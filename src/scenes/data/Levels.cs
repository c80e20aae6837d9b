/*
 * Holds the three missions as plain data, built once when the class is first used and read-only as
 * a list afterwards. ForNumber turns a stored level number into an entry: 1 gives All[0], 3 gives
 * All[2], and 0, a negative number or 4 falls back to All[0] instead of throwing. Because a stored
 * number is just a position in the list, inserting or reordering entries changes which mission an
 * existing save points to, while appending leaves the old numbers alone. Each entry combines an
 * arena, a sky, a start, enemies and props with a target and a story whose numbers have to agree
 * with each other.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Data;

/// <summary>
/// The missions in play order: level n is entry n − 1, as the stored "CurrentLevel" counts them.
/// The gameplay scene's level objects, briefings and skies are all built from this table.
/// </summary>
public static class Levels
{
    /// <summary>
    /// Keep each target equal to the enemies, held-back ones included, plus the props whose Counts
    /// is true: 3 + 0, 6 + 0, and 5 + 1 for the scrapyard's RemoteCar. The story's first number
    /// must be reachable without the held-back enemy, since that enemy joins only after the story;
    /// the scrapyard offers 4 enemies and a car before it and asks for 3. Briefings and objectives
    /// repeat these counts in words, so change them together. In both levels with a Sentry, the
    /// first PatrolPoint is the spot where it spawns. Only the first level passes a dialogue; the
    /// others leave it null.
    /// </summary>
    public static readonly IReadOnlyList<LevelEntry> All =
    [
        new("Training Yard", ArenaLayout.Courtyard, Sky.Day, new Vector3(0, 0.05f, 14),
            [
                new(EnemyKind.Raider, new Vector3(-6, 0.05f, -6)),
                new(EnemyKind.Raider, new Vector3(7, 0.05f, -9)),
                new(EnemyKind.Raider, new Vector3(0, 0.05f, -15), heldBack: true),
            ],
            3,
            "Three raider bots have climbed the wall of the old training yard. Walk up to each one and knock it down with your punches and powers. Keep your guard: they hit back, and the sparking floor plate hurts.",
            "Defeat the 3 raiders",
            [
                new(PropKind.HelperPickup, new Vector3(-12, 0.05f, 6)),
                new(PropKind.NovaPickup, new Vector3(12, 0.05f, 4)),
                new(PropKind.PowerOrb, new Vector3(-4, 0.05f, 8)),
                new(PropKind.DamageArea, new Vector3(8, 0.05f, 8)),
            ],
            new(2, "The yard falls quiet. Then a scrape of metal on stone: the third raider was never on the wall. It waited in the old shed, and now it is coming for you."),
            [
                new("Mechanic", "Systems are green. You are standing in the old training yard, where every new frame learns to fight."),
                new("Mechanic", "Raiders got over the wall last night. Walk up close and punch: Ctrl, or the big red button."),
                new("Mechanic", "Press Return or E to hurry me along. Good luck out there!"),
            ]),
        new("The Foundry", ArenaLayout.Foundry,
            new Sky(Color.FromHex("#E0A458"), Color.FromHex("#F6DDB4"), Color.FromHex("#D9B98F"), 0.5f, 40, 130, -40, 60, 1.15f, Color.FromHex("#FFE3B8")),
            new Vector3(0, 0.05f, 12),
            [
                new(EnemyKind.Raider, new Vector3(-9, 0.05f, 0)),
                new(EnemyKind.Raider, new Vector3(9, 0.05f, -1)),
                new(EnemyKind.Raider, new Vector3(-12, 0.05f, -13)),
                new(EnemyKind.Raider, new Vector3(12, 0.05f, -12)),
                new(EnemyKind.Brute, new Vector3(0, 0.05f, -14), heldBack: true),
                new(EnemyKind.Sentry, new Vector3(-15, 0.05f, 6)),
            ],
            6,
            "A gang has taken over the foundry floor, with a brute guarding the furnaces and a sentry on its rounds. Clear out all six of them. Lure them into the crusher pit, and watch out: one more raider comes over the wall.",
            "Clear out all 6 enemies",
            [
                new(PropKind.PatrolPoint, new Vector3(-15, 0.05f, 6)),
                new(PropKind.PatrolPoint, new Vector3(15, 0.05f, 6)),
                new(PropKind.PatrolPoint, new Vector3(15, 0.05f, -6)),
                new(PropKind.PatrolPoint, new Vector3(-15, 0.05f, -6)),
                new(PropKind.Pit, new Vector3(0, 0.05f, -5)),
                new(PropKind.Respawn, Vector3.Zero),
                new(PropKind.SpawnPoint, new Vector3(-16, 0.05f, -16), 45),
                new(PropKind.SpawnPoint, new Vector3(6, 0.05f, -17), -20),
                new(PropKind.BombPickup, new Vector3(6, 0.05f, 6)),
            ],
            new(4, "The furnace doors groan open. Out of the heat steps the brute who runs this gang. It has seen what you did to its crew, and it is not happy.")),
        new("Scrapyard at Dusk", ArenaLayout.Scrapyard,
            new Sky(Color.FromHex("#3B4B7A"), Color.FromHex("#E8937A"), Color.FromHex("#9C8FB5"), 0.55f, 30, 110, -22, -35, 0.95f, Color.FromHex("#FFC9A0")),
            new Vector3(0, 0.05f, 13),
            [
                new(EnemyKind.Raider, new Vector3(-10, 0.05f, 2)),
                new(EnemyKind.Brute, new Vector3(8, 0.05f, -4)),
                new(EnemyKind.Raider, new Vector3(-6, 0.05f, -14)),
                new(EnemyKind.Brute, new Vector3(10, 0.05f, -15), heldBack: true),
                new(EnemyKind.Sentry, new Vector3(-8, 0.05f, -2)),
            ],
            6,
            "Wreckers are stripping the cars in the scrapyard before nightfall. Stop all of them and their sentry, and blow up their getaway car with the remote: walk up to it and press BLAST. The counter at the top keeps track.",
            "Stop 5 wreckers and their car",
            [
                new(PropKind.PatrolPoint, new Vector3(-8, 0.05f, -2)),
                new(PropKind.PatrolPoint, new Vector3(8, 0.05f, -2)),
                new(PropKind.PatrolPoint, new Vector3(0, 0.05f, -12)),
                new(PropKind.RemoteCar, new Vector3(10, 0.05f, 9), 100),
                new(PropKind.StrikeCar, new Vector3(-7, 0.05f, 8), 20),
                new(PropKind.BombPickup, new Vector3(-6, 0.05f, 2)),
                new(PropKind.PowerOrb, new Vector3(4, 0.05f, 4)),
                new(PropKind.DamageArea, new Vector3(-2, 0.05f, -10)),
            ],
            new(3, "Headlights sweep across the scrap piles. Their boss has heard the noise and rolls in from the far gate, bigger than the rest and in no mood to talk.")),
    ];

    /// <summary>The entry of a stored level number, or level 1 when the number is not a level here.</summary>
    public static LevelEntry ForNumber(int n) => n >= 1 && n <= All.Count ? All[n - 1] : All[0];
}
