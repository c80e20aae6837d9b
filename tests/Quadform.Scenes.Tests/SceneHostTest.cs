using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>The game's scenes on the test harness with a settings file of their own.</summary>
public abstract class SceneHostTest : IDisposable
{
    readonly TestHost harness = new(TestOptions.Game, GameScenes.All);
    protected readonly HeadlessHost host;

    protected SceneHostTest() => host = harness.host;

    public void Dispose()
    {
        harness.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stores the level and character, opens the gameplay scene and lets it start.</summary>
    protected void Play(int level, int character = 0)
    {
        host.Settings.SetInt(FlowKeys.CurrentLevel, level);
        host.Settings.SetInt(FlowKeys.CurrentItemInPlay, character);
        Assert.True(host.LoadScene(FlowKeys.MainScene));
        host.Step(0.1);
    }

    /// <summary>An object by name, switched on or not.</summary>
    protected SceneObject Get(string name) => host.World.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>Errors already fail the test; warnings are checked where a scene should play without any.</summary>
    protected void NoErrors() =>
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal) || l.Contains("WARN", StringComparison.Ordinal));
}
