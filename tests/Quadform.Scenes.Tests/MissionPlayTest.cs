using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>
/// A mission played through in the real gameplay scene: the player is carried into each thing it
/// goes after, enemies are knocked out where they stand and the end is the complete panel.
/// </summary>
public abstract class MissionPlayTest : SceneHostTest
{
    // A test host is put away without taking its scene down, so a dialogue left open by an earlier
    // test would still hold the event system's freeze: each mission starts from a fresh one.
    protected MissionPlayTest() => Platform.Kits.Rpg.EventGlobals.Reset();

    /// <summary>The first level of the table with an extra of the kind.</summary>
    protected static int LevelWith(PropKind kind)
    {
        for (int i = 0; i < Levels.All.Count; i++)
            if (Levels.All[i].Props.Any(p => p.kind == kind)) return i + 1;
        throw new Xunit.Sdk.XunitException($"no level has a {kind}");
    }

    protected SceneObject Player => host.FindWithTag(FlowKeys.PlayerTag) ?? throw new Xunit.Sdk.XunitException("no player");

    protected void Begin(int level, int character = 0)
    {
        Play(level, character);
        host.Press("ContinueButton");
        host.Step(0.2);
    }

    /// <summary>Carries the player into the object and waits.</summary>
    protected void Walk(SceneObject to, double wait = 0.3)
    {
        Player.transform.Position = to.transform.Position + new Vector3(0, 0.05f, 0);
        host.Step(wait);
    }

    protected T[] Live<T>(int level) where T : Component
    {
        var list = new List<T>();
        Get(LevelObjects.ObjectName(level)).GetComponentsInChildren(list, false);
        return [.. list];
    }

    protected void KnockOutEnemies()
    {
        foreach (var e in host.World.FindAllWithTag(FlowKeys.EnemyTag)) e.GetComponent<CharacterStatusC>()?.OnDamage(100_000, 0);
        host.Step(0.2);
    }

    protected void EndsComplete()
    {
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
        host.Step(5.5);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        Assert.False(Get("MF_Canvas").ActiveSelf);
    }
}
