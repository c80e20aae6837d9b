/*
 * Creates one object per level that holds the watcher component for the level's stage kind, and
 * wires it to the enemy groups and, for some kinds, to a particular enemy found by First. A level
 * without a stage gets no object.
 */
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Objectives;

/// <summary>The watcher that brings a level's hidden enemy groups in, by the level's stage.</summary>
internal static class Stages
{
    /// <summary>
    /// Indexes groups directly by group number, so the array needs slots up to 1, and up to 4 for
    /// Meals.
    /// </summary>
    public static void Build(int n, StageKind stage, Transform level, SceneObject?[] groups, IReadOnlyList<(EnemySpawn spawn, SceneObject enemy)> enemies)
    {
        if (stage == StageKind.None) return;
        var o = B.Empty($"L{n}_Stage", level);
        switch (stage)
        {
            case StageKind.FirstDeath:
                o.AddComponent<OneByOne>().E1 = groups[1];
                break;
            case StageKind.Meals:
                var meals = o.AddComponent<meatonebyone>();
                (meals.E1, meals.E2, meals.E3, meals.E4) = (groups[1], groups[2], groups[3], groups[4]);
                break;
            case StageKind.BigEnemy:
                var big = o.AddComponent<killbigenemise>();
                big.E1 = groups[1];
                // Group 0 restricts the search to enemies outside the numbered hidden groups.
                big.Big = First(enemies, e => e.kind == EnemyKind.Brute && e.group == 0);
                break;
            case StageKind.MarkedEnemy:
                var marker = o.AddComponent<MinimapMarker>();
                marker.target = First(enemies, e => e.group == 0)?.transform;
                o.AddComponent<nextenemy>().NextEnemyOn = groups[1];
                break;
        }
    }

    /// <summary>
    /// The earliest match in list order wins, and null comes back when nothing matches.
    /// </summary>
    static SceneObject? First(IReadOnlyList<(EnemySpawn spawn, SceneObject enemy)> enemies, Func<EnemySpawn, bool> which)
    {
        foreach (var (spawn, enemy) in enemies)
            if (which(spawn)) return enemy;
        return null;
    }
}
