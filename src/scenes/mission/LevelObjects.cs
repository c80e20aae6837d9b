using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>One switched-off object per level of the table: its arena, start marker, enemies and goal.</summary>
public static class LevelObjects
{
    internal static SceneObject[] Build(Enemies enemies, StoryPanel stories, SceneObject[] players, SceneObject? joystick)
    {
        var list = new SceneObject[Levels.All.Count];
        for (int i = 0; i < list.Length; i++) list[i] = Level(i + 1, Levels.All[i], enemies, stories, players, joystick);
        return list;
    }

    /// <summary>Name of the holder of level n's hidden enemy group g.</summary>
    public static string GroupName(int n, int g) => $"L{n}_Group{g}";

    /// <summary>Name of level n's object.</summary>
    public static string ObjectName(int n) => "Level" + n;

    /// <summary>Name of level n's start marker.</summary>
    public static string StartName(int n) => $"Level{n}Start";

    static SceneObject Level(int n, LevelEntry entry, Enemies enemies, StoryPanel stories, SceneObject[] players, SceneObject? joystick)
    {
        var level = B.Empty(ObjectName(n));
        var arena = B.Empty($"Level{n}Arena", level.transform).transform;
        Arenas.Build(entry.arena, arena);
        var start = B.Empty(StartName(n), level.transform, entry.start);
        ArenaParts.StartPad(arena, entry.start, Common.Palette.Accent);

        // hidden groups wait switched off until their stage brings them in
        var groups = new SceneObject?[EnemySpawn.MaxGroup + 1];
        foreach (var spawn in entry.enemies)
        {
            if (spawn.group <= 0 || groups[spawn.group] != null) continue;
            groups[spawn.group] = B.Empty(GroupName(n, spawn.group), level.transform);
            groups[spawn.group]!.SetActive(false);
        }
        var stage = new Objectives.LevelStage(n, level.transform, groups, players, joystick);
        var stops = Combat.LevelProps.Build(n, entry, level.transform, entry.Props.Any(p => p.kind == PropKind.Respawn) ? enemies.Reinforcement() : null, stage);
        var counts = new int[Enum.GetValues<EnemyKind>().Length];
        var built = new List<(EnemySpawn spawn, SceneObject enemy)>();
        // Enemies held back for the story wait in a hidden group that the story switches on; the
        // staged groups wait in their own until their stage brings them in.
        SceneObject? heldBack = null;
        foreach (var spawn in entry.enemies)
        {
            int k = ++counts[(int)spawn.kind];
            var parent = spawn.heldBack ? (heldBack ??= StoryPanel.HeldBackGroup(n, level.transform)).transform
                : spawn.group > 0 ? groups[spawn.group]!.transform : level.transform;
            built.Add((spawn, enemies.Build($"L{n}_{spawn.kind}{k}", spawn, parent, stops)));
        }
        stories.ForLevel(level, entry.story, heldBack);
        Objectives.Stages.Build(n, entry.stage, level.transform, groups, built);
        MissionHud.Objective(level.transform, entry, n);

        var setting = level.AddComponent<level_setting>();
        setting.enemies = entry.target;
        setting.Position = start;
        level.SetActive(false);
        return level;
    }
}
