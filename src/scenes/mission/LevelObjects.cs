/*
 * Turns each entry of the level table into one object that holds all the level needs, then
 * switches it off so that the mission controller can turn on the one to be played. The arena,
 * props, enemies, story and goal display all hang under that object and so appear and vanish with
 * it. Array positions follow the table, which makes level n the element n - 1.
 */
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>One switched-off object per level of the table: its arena, start marker, enemies and goal.</summary>
public static class LevelObjects
{
    internal static SceneObject[] Build(Enemies enemies, StoryPanel stories)
    {
        var list = new SceneObject[Levels.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = Level(i + 1, Levels.All[i], enemies, stories);
        return list;
    }

    /// <summary>Name of level n's object.</summary>
    public static string ObjectName(int n) => "Level" + n;

    /// <summary>Name of level n's start marker.</summary>
    public static string StartName(int n) => $"Level{n}Start";

    static SceneObject Level(int n, LevelEntry entry, Enemies enemies, StoryPanel stories)
    {
        var level = B.Empty(ObjectName(n));
        var arena = B.Empty($"Level{n}Arena", level.transform).transform;
        // A new arena layout needs its own case here.
        switch (entry.arena)
        {
            case ArenaLayout.Courtyard: CourtyardArena.Build(arena); break;
            case ArenaLayout.Foundry: FoundryArena.Build(arena); break;
            case ArenaLayout.Scrapyard: ScrapyardArena.Build(arena); break;
        }
        var start = B.Empty(StartName(n), level.transform, entry.start);
        ArenaParts.StartPad(arena, entry.start, Common.Palette.Accent);

        // Props come before the enemies because they return the patrol stops the enemies are
        // given. The reinforcement is asked for only when the level has a respawn prop, so it
        // isn't built for a table without one.
        var stops = Combat.LevelProps.Build(n, entry, level.transform, entry.Props.Any(p => p.kind == PropKind.Respawn) ? enemies.Reinforcement() : null);
        // One counter per kind, indexed by the enum's value, so the values have to run from 0
        // without gaps.
        var counts = new int[Enum.GetValues<EnemyKind>().Length];
        // Enemies held back for the story wait in a hidden group that the story switches on.
        SceneObject? heldBack = null;
        foreach (var spawn in entry.enemies)
        {
            // Counting up before use starts the names at 1 for each kind: two raiders and a brute
            // in level 2 become "L2_Raider1", "L2_Raider2" and "L2_Brute1".
            int k = ++counts[(int)spawn.kind];
            // The group is made at the first held-back enemy and reused for the next. With none it
            // stays null, and the story is passed that null.
            var parent = spawn.heldBack ? (heldBack ??= StoryPanel.HeldBackGroup(n, level.transform)).transform : level.transform;
            enemies.Build($"L{n}_{spawn.kind}{k}", spawn, parent, stops);
        }
        stories.ForLevel(level, entry.story, heldBack);
        MissionHud.Objective(level.transform, entry, n);

        var setting = level.AddComponent<level_setting>();
        // The goal number comes from the table and isn't counted from the enemies spawned above,
        // so changing the spawns doesn't change it.
        setting.enemies = entry.target;
        setting.Position = start;
        level.SetActive(false);
        return level;
    }
}
