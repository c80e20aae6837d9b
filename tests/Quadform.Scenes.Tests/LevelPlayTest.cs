using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>
/// A mission played in the real gameplay scene: the player is carried into each find, and enemies
/// are knocked out where they stand.
/// </summary>
public abstract class LevelPlayTest : SceneHostTest
{
    /// <summary>The first level of the table with an extra of the kind.</summary>
    protected static int LevelWith(PropKind kind)
    {
        for (int i = 0; i < Levels.All.Count; i++)
            if (Levels.All[i].Props.Any(p => p.kind == kind)) return i + 1;
        throw new Xunit.Sdk.XunitException($"no level has a {kind}");
    }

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

    /// <summary>The components of the kind on the level's shown objects.</summary>
    protected T[] Live<T>(int level) where T : Component
    {
        var list = new List<T>();
        Get(LevelObjects.ObjectName(level)).GetComponentsInChildren(list, false);
        return [.. list];
    }

    /// <summary>Knocks out the enemies there are (at most <paramref name="howMany"/> of them).</summary>
    protected void KnockOutEnemies(int howMany = int.MaxValue)
    {
        foreach (var e in host.World.FindAllWithTag(FlowKeys.EnemyTag))
            if (howMany-- > 0) e.GetComponent<CharacterStatusC>()?.OnDamage(100_000, 0);
        host.Step(0.2);
    }

    /// <summary>The mission is won, and after the victory pose the complete panel shows.</summary>
    protected void EndsComplete()
    {
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
        host.Step(5.5);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        Assert.False(Get("MF_Canvas").ActiveSelf);
    }
}
