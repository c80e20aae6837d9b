/*
 * Builds the full list of missions once, when the type is first used, and looks levels up in it.
 * The hand-written entries go to LevelRanges.Compose, which copies them and appends each later
 * run, filling its empty places with patrols, so the runs shown bring the list to 40. Static
 * fields initialise in textual order, so the hand-written array must stay above the composed list;
 * below it, Compose would receive null and throw. An exception from Compose surfaces as a
 * TypeInitializationException at that first use. Lookups are one-based: 1 gives entry 0, 40 gives
 * entry 39, and 0, negative numbers or 41 fall back to level 1.
 */
using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>
/// The missions in play order: level n is entry n − 1, as the stored "CurrentLevel" counts them.
/// The gameplay scene's level objects, briefings and skies are all built from this table.
/// Levels 1–16 are written here; the later ones come in runs of their own (see <see cref="LevelRanges"/>).
/// </summary>
public static class Levels
{
    /// <summary>
    /// Must hold exactly sixteen entries, because Compose throws unless the first run, which starts
    /// at 17, follows directly. Position is the level number, so inserting or reordering entries
    /// makes a stored number open a different mission. Each target is typed by hand and not derived
    /// from the lists: Feeding Time needs 6 for three meals and three raiders, Scrapyard at Dusk 7
    /// for five enemies and two cars, and The Foundry's 6 includes its held-back brute. When an
    /// enemy or a counted prop is added or removed, change the target, the briefing and the
    /// objective along with it, since the texts quote the numbers too.
    /// </summary>
    static readonly LevelEntry[] First =
    [
        new("Training Yard", ArenaLayout.Courtyard, Skies.Day, new Vector3(0, 0.05f, 14),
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
        new("The Foundry", ArenaLayout.Foundry, Skies.FurnaceGlow, new Vector3(0, 0.05f, 12),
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
                new(PropKind.HealthPack, new Vector3(-6, 0, 8)),
            ],
            new(4, "The furnace doors groan open. Out of the heat steps the brute who runs this gang. It has seen what you did to its crew, and it is not happy.")),
        new("Scrapyard at Dusk", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [
                new(EnemyKind.Raider, new Vector3(-10, 0.05f, 2)),
                new(EnemyKind.Brute, new Vector3(8, 0.05f, -4)),
                new(EnemyKind.Raider, new Vector3(-6, 0.05f, -14)),
                new(EnemyKind.Brute, new Vector3(10, 0.05f, -15), heldBack: true),
                new(EnemyKind.Sentry, new Vector3(-8, 0.05f, -2)),
            ],
            7,
            "Wreckers are stripping the cars in the scrapyard before nightfall. Stop all of them and their sentry, blow up their getaway car with the remote (walk up to it and press BLAST), and wreck the car they are stripping with your power strikes: the fourth blow counts. The counter at the top keeps track.",
            "Beat 5, wreck the cars",
            [
                new(PropKind.PatrolPoint, new Vector3(-8, 0.05f, -2)),
                new(PropKind.PatrolPoint, new Vector3(8, 0.05f, -2)),
                new(PropKind.PatrolPoint, new Vector3(0, 0.05f, -12)),
                new(PropKind.RemoteCar, new Vector3(10, 0.05f, 9), 100),
                new(PropKind.StrikeCar, new Vector3(-7, 0.05f, 8), 20),
                new(PropKind.BombPickup, new Vector3(-6, 0.05f, 2)),
                new(PropKind.PowerOrb, new Vector3(4, 0.05f, 4)),
                new(PropKind.DamageArea, new Vector3(-2, 0.05f, -10)),
                new(PropKind.HealthPack, new Vector3(12, 0, 4)),
            ],
            new(3, "Headlights sweep across the scrap piles. Their boss has heard the noise and rolls in from the far gate, bigger than the rest and in no mood to talk.")),
        new("The Lost Keys", ArenaLayout.Courtyard, Skies.Evening, new Vector3(0, 0.05f, 14),
            [
                Raider(-8, -8),
                Raider(9, -10),
            ],
            5,
            "Two raiders have scattered the yard's keys. Find the two silver keys, then the gold key: it shows where they hid the gate remote. Pick up the remote and knock the raiders down.",
            "Find keys and remote, beat 2",
            [
                new(PropKind.Key, new Vector3(-15, 0, -2)),
                new(PropKind.Key, new Vector3(14, 0, -4)),
                new(PropKind.KeyToRemote, new Vector3(0, 0, -17)),
                new(PropKind.HiddenRemote, new Vector3(15, 0, 13)),
                new(PropKind.HealthPack, new Vector3(-6, 0, 8)),
            ]),
        new("Feeding Time", ArenaLayout.Courtyard, Skies.Day, new Vector3(0, 0.05f, 14),
            [
                Raider(-13, -12),
                Raider(0, -17),
                Raider(13, -12, group: 1),
            ],
            6,
            "The lion is hungry. Eat the three meals laid out in the yard while two raiders guard them; the smell of the first one draws a third over the wall. Knock them all down before they spoil the feast.",
            "Eat 3 meals, beat 3 raiders",
            [
                new(PropKind.Meat, new Vector3(-12, 0, 2)),
                new(PropKind.Meat, new Vector3(12, 0, -2)),
                new(PropKind.Meat, new Vector3(0, 0, -8)),
                new(PropKind.HealthPack, new Vector3(15, 0, 12)),
            ], stage: StageKind.Meals),
        new("The Foundry Map", ArenaLayout.Foundry, Skies.FurnaceGlow, new Vector3(0, 0.05f, 12),
            [
                Raider(-10, -2),
                Raider(9, -11),
                Raider(-9, -11, group: 1),
                Brute(0, -14, group: 1),
            ],
            5,
            "Two lookouts guard the foundry, and the rest of the gang hides somewhere inside. Open the map box to find them, then defeat them all and take back the crane remote they stole.",
            "Map box, remote, beat 4",
            [
                new(PropKind.MapBox, new Vector3(0, 0, 2)),
                new(PropKind.Remote, new Vector3(12, 0, 0)),
                new(PropKind.BombPickup, new Vector3(-4, 0, 8)),
            ]),
        new("The Captive", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [
                Raider(-9, -2),
                Raider(8, -4),
                Raider(-8, -14, group: 1),
                Brute(10, -14, group: 1),
                Raider(2, -15, group: 1),
            ],
            5,
            "The wreckers have caged one of our robots in the scrapyard. Beat the guards: when the first one falls, the rest of the gang comes running. Defeat them all and the cage opens.",
            "Beat 5 guards, free the captive",
            [
                new(PropKind.Cage, new Vector3(-2, 0, -9)),
                new(PropKind.HealthPack, new Vector3(12, 0, 4)),
                new(PropKind.PowerOrb, new Vector3(-4, 0, 4)),
            ], stage: StageKind.FirstDeath),
        new("Through the Portal", ArenaLayout.Courtyard, Skies.Night, new Vector3(0, 0.05f, 14),
            [
                Raider(-4, -15),
                Raider(-14, -12),
                Raider(15, -12, group: 1),
                Brute(8, -16, group: 1),
            ],
            4,
            "A portal has opened in the yard at night. Step into it as the robot: it takes you to the far corner, where a gang is waiting to come through. Defeat the two raiders at the gate and the gang.",
            "Robot through portal, beat 4",
            [
                new(PropKind.Portal, new Vector3(-12, 0, -2), 90),
                new(PropKind.PortalExit, new Vector3(14, 0.05f, -2), 180),
                new(PropKind.HealthPack, new Vector3(-15, 0, 12)),
            ]),
        new("Big Trouble", ArenaLayout.Foundry, Skies.Overcast, new Vector3(0, 0.05f, 12),
            [
                Brute(0, -14),
                Raider(-10, -1),
                Raider(-9, -11, group: 1),
                Raider(9, -11, group: 1),
                Raider(11, -1, group: 1),
            ],
            5,
            "A big brute runs the foundry with a raider at its side. Bring the brute down and its crew rushes in to take revenge. Defeat all five.",
            "Beat the brute and its crew",
            [
                new(PropKind.Pit, new Vector3(0, 0.05f, -5)),
                new(PropKind.NovaPickup, new Vector3(6, 0, 6)),
                new(PropKind.HealthPack, new Vector3(-6, 0, 8)),
            ], stage: StageKind.BigEnemy),
        new("Ambulance Run", ArenaLayout.Scrapyard, Skies.Evening, new Vector3(0, 0.05f, 13),
            [
                Raider(-10, -4),
                Raider(9, -12),
            ],
            4,
            "The gang escapes in a stolen ambulance. Stop its two guards, and wreck the ambulance with your strikes: every fourth blow counts on the counter. Two counts will stop it.",
            "Beat 2, wreck the ambulance",
            [
                new(PropKind.Ambulance, new Vector3(-3, 0, 3), 90),
                new(PropKind.HealthPack, new Vector3(12, 0, 6)),
            ]),
        new("Flooded Yard", ArenaLayout.Courtyard, Skies.Overcast, new Vector3(0, 0.05f, 14),
            [
                Raider(-14, -12),
                Raider(14, -14),
                Raider(0, -17),
                Raider(-16, 0),
            ],
            4,
            "The rain has flooded the yard and the pools are deep: fall in and you are lost. Go round the water, defeat the four raiders, and grab the health pack if they hurt you.",
            "Beat 4, keep out of the water",
            [
                new(PropKind.Water, new Vector3(-7, 0, -3)),
                new(PropKind.Water, new Vector3(8, 0, -7), 90),
                new(PropKind.HealthPack, new Vector3(15, 0, 8)),
            ]),
        new("Night Shift", ArenaLayout.Foundry, Skies.Night, new Vector3(0, 0.05f, 12),
            [
                Raider(-10, -1),
                Raider(0, -14),
                Raider(-9, -11),
                Brute(9, -11, group: 1),
            ],
            4,
            "The night shift has been taken over. The raider marked on your map calls for help when it falls: a brute will come. Defeat them all.",
            "Beat 3 raiders and the brute",
            [
                new(PropKind.HealthPack, new Vector3(-15, 0, 10)),
                new(PropKind.NovaPickup, new Vector3(6, 0, 6)),
            ], stage: StageKind.MarkedEnemy),
        new("Scrap Gang", ArenaLayout.Scrapyard, Skies.Overcast, new Vector3(0, 0.05f, 13),
            [
                Raider(-10, 2),
                Raider(8, -4),
                Raider(-6, -14),
                Raider(4, -12),
                Brute(10, -15),
            ],
            5,
            "A scrap gang is back at the yard in daylight. Clear out all five of them, brute and all.",
            "Defeat the 5 scrap gang",
            [
                new(PropKind.HealthPack, new Vector3(12, 0, 6)),
                new(PropKind.NovaPickup, new Vector3(-4, 0, 4)),
            ]),
        new("Yard Siege", ArenaLayout.Courtyard, Skies.Dusk, new Vector3(0, 0.05f, 14),
            [
                Raider(-8, -8),
                Raider(9, -10),
                Brute(0, -16),
                Raider(-15, -14, group: 1),
                Raider(15, -15, group: 1),
            ],
            5,
            "The yard is under siege at sundown. Knock down the first wave; when the first raider falls, two more climb the wall. Defeat all five.",
            "Defeat all 5 attackers",
            [
                new(PropKind.HealthPack, new Vector3(-12, 0, 6)),
                new(PropKind.HelperPickup, new Vector3(12, 0, 4)),
                new(PropKind.PowerOrb, new Vector3(-4, 0, 8)),
            ], stage: StageKind.FirstDeath),
        new("Getaway Cars", ArenaLayout.Scrapyard, Skies.Dusk, new Vector3(0, 0.05f, 13),
            [
                Raider(-10, -4),
                Raider(9, -12),
            ],
            4,
            "Two getaway cars wait by the gate. Stop their drivers, and wreck the cars with your strikes: every fourth blow counts. Two counts end the getaway.",
            "Beat 2, wreck the cars",
            [
                new(PropKind.WreckCar, new Vector3(-6, 0, 3), 90),
                new(PropKind.WreckCar, new Vector3(6, 0, 2), 80),
                new(PropKind.HealthPack, new Vector3(12, 0, 8)),
            ]),
        new("The Armoury", ArenaLayout.Foundry, Skies.FurnaceGlow, new Vector3(0, 0.05f, 12),
            [
                Raider(-10, -2),
                Raider(9, -11),
                Raider(-9, -11, group: 1),
                Brute(0, -14, group: 1),
            ],
            4,
            "The foundry's armoury is open. Walk up to a sword, a hammer or an axe and press PICK to take it. The gun crate gives you two blasters and the SHOT, but opening it lets the gang out of the furnace hall.",
            "Arm yourself, defeat 4",
            [
                new(PropKind.Weapon1, new Vector3(-5, 0, 6)),
                new(PropKind.Weapon2, new Vector3(0, 0, 4)),
                new(PropKind.Weapon3, new Vector3(5, 0, 6)),
                new(PropKind.GunCrate, new Vector3(12, 0, 2)),
                new(PropKind.HealthPack, new Vector3(-12, 0, 8)),
            ]),
    ];

    /// <summary>Every level, the written ones and the runs after them.</summary>
    public static readonly IReadOnlyList<LevelEntry> All = LevelRanges.Compose(First);

    /// <summary>
    /// Shortens table rows by fixing the height at 0.05, so the second argument is Z and not
    /// height: Raider(-8, -10) would stand at (-8, 0.05, -10). Yaw keeps its default of 180 and the
    /// spawn is not held back; a row that needs either changed has to spell out the full
    /// constructor, as the first three levels do for their held-back enemies. The rows above give
    /// group 1 to enemies whose briefing announces them as later arrivals, such as the third raider
    /// of Feeding Time, and leave the rest at 0.
    /// </summary>
    static EnemySpawn Raider(float x, float z, int group = 0) => new(EnemyKind.Raider, new Vector3(x, 0.05f, z), group: group);
    /// <summary>
    /// Places a brute by the same rules as Raider, differing only in the kind, so a change to the
    /// height or the defaults of one belongs in the other as well. Brute(9, -11, group: 1) in Night
    /// Shift gives a brute at (9, 0.05, -11), the one its briefing says will answer the call for
    /// help. Being a method, it can be used by the array's initialiser although it is declared
    /// below it; only the order of the static fields matters.
    /// </summary>
    static EnemySpawn Brute(float x, float z, int group = 0) => new(EnemyKind.Brute, new Vector3(x, 0.05f, z), group: group);

    /// <summary>The entry of a stored level number, or level 1 when the number is not a level here.</summary>
    public static LevelEntry ForNumber(int n) => n >= 1 && n <= All.Count ? All[n - 1] : All[0];
}
