using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Scenes.Tests;

/// <summary>The game's scenes on the headless host with a settings file of their own.</summary>
public abstract class SceneHostTest : IDisposable
{
    readonly string db = Path.Combine(Path.GetTempPath(), "quadform-scenes-" + Guid.NewGuid().ToString("N") + ".db");
    protected readonly HeadlessHost host;

    protected SceneHostTest()
    {
        Log.echoToConsole = false;
        Time.timeScale = 1f; // a paused test must not hold the next one
        host = new HeadlessHost(GameScenes.All, db);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        foreach (var f in Directory.GetFiles(Path.GetDirectoryName(db)!, Path.GetFileName(db) + "*")) File.Delete(f);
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

    protected void NoErrors() =>
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal) || l.Contains("WARN", StringComparison.Ordinal));
}
