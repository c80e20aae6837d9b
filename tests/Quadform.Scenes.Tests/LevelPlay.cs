using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>What the level play-throughs do again and again: knock the enemies out, wait for the complete panel, find a level's extras.</summary>
internal static class LevelPlay
{
    /// <summary>Knocks out every enemy in play where it stands.</summary>
    public static void KnockOutEnemies(HeadlessHost host)
    {
        foreach (var e in host.World.FindAllWithTag(FlowKeys.EnemyTag)) e.GetComponent<CharacterStatusC>()?.OnDamage(100_000, 0);
        host.Step(0.2);
    }

    /// <summary>The mission is won and, after the victory wait, the complete panel shows.</summary>
    public static void EndsComplete(HeadlessHost host)
    {
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
        host.Step(5.5);
        Assert.True(host.World.FindIncludingInactive("MC_Canvas")!.ActiveSelf);
        Assert.False(host.World.FindIncludingInactive("MF_Canvas")!.ActiveSelf);
    }

    /// <summary>The components of a kind in play in level n.</summary>
    public static T[] Live<T>(HeadlessHost host, int level) where T : Component
    {
        var list = new List<T>();
        host.World.FindIncludingInactive(LevelObjects.ObjectName(level))!.GetComponentsInChildren(list, false);
        return [.. list];
    }
}
