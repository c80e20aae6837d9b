using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>
/// A mission played through in the real gameplay scene: the player is carried into each find, and
/// enemies are knocked out where they stand.
/// </summary>
public abstract class MissionPlayTest : SceneHostTest
{
    protected SceneObject Player => host.FindWithTag(FlowKeys.PlayerTag) ?? throw new Xunit.Sdk.XunitException("no player");

    /// <summary>Opens the level and closes its briefing.</summary>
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

    /// <summary>The level's live components of a kind.</summary>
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

    /// <summary>The mission is won and, once the victory pose is over, the complete panel shows.</summary>
    protected void EndsComplete()
    {
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
        host.Step(5.5);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        Assert.False(Get("MF_Canvas").ActiveSelf);
    }
}
