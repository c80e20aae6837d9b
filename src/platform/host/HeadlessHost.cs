using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;

namespace Quadform.Platform.Host;

/// <summary>
/// Runs the game's frame loop with no window and no audio at a fixed 1/60 s frame. Tests drive it:
/// load a scene, step time, press buttons by object name, hold keys, and read the results.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly World World;
    public readonly ScriptedInput Input = new();
    readonly List<string> logLines = new();
    readonly List<string> toasts = new();
    readonly List<string> openedUrls = new();
    readonly Action pollInput;

    public HeadlessHost(SceneList scenes, string settingsPath)
    {
        SettingsPath = settingsPath;
        Log.LineWritten += OnLog;
        Toast.Clear();
        Toast.Shown += toasts.Add;
        Quadform.Platform.Input.Input.Reset();
        Screen.SetSize(1280, 720);
        World = new World(scenes);
        Settings = new StoredSettings(settingsPath);
        World.Settings = Settings;
        AdServices.ResetForHeadless();
        World.AddSystem(new AdSystem()); // before the interface, which a full-screen ad covers
        World.AddSystem(new UiSystem());
        World.AddSystem(new PhysicsWorld());
        Application.urlOpener = openedUrls.Add;
        pollInput = () => Quadform.Platform.Input.Input.Poll(Input, FrameTime);
    }

    public string SettingsPath { get; }
    public StoredSettings Settings { get; }
    public IReadOnlyList<string> LogLines => logLines;
    public IReadOnlyList<string> Toasts => toasts;
    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public string ActiveSceneName => World.ActiveSceneName;

    void OnLog(string line)
    {
        lock (logLines) logLines.Add(line);
    }

    /// <summary>Loads a scene now, as the end of a frame would; an unknown name is logged and changes nothing.</summary>
    public bool LoadScene(string name)
    {
        if (!World.LoadScene(name)) return false;
        World.ApplyPendingLoad();
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        if (!World.LoadScene(buildIndex)) return false;
        World.ApplyPendingLoad();
        return true;
    }

    /// <summary>Runs as many 1/60 s frames as fit in the given seconds (at least one for any positive time).</summary>
    public void Step(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        StepFrames(frames);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++) World.Frame(FrameTime, pollInput);
    }

    public SceneObject? Find(string name) => World.Find(name);
    public SceneObject? FindWithTag(string tag) => World.FindWithTag(tag);

    /// <summary>Presses the UI button on the named active object as a click would; returns whether it fired.</summary>
    public bool Press(string objectName)
    {
        var o = World.Find(objectName);
        if (o == null) return false;
        var b = o.GetComponent<IPressable>();
        return b != null && b.Press();
    }

    public void HoldKey(Key key, bool down = true) => Input.SetKey(key, down);
    public void TapKey(Key key) => Input.TapKey(key);
    public void SetAxis(string axis, float value) => Quadform.Platform.Input.Input.SetVirtualAxis(axis, value);
    public void SetButton(string button, bool down) => Quadform.Platform.Input.Input.SetVirtualButton(button, down);
    public void MoveMouse(Vector2 to) => Input.SetMousePosition(to);

    public void Dispose()
    {
        Log.LineWritten -= OnLog;
        Toast.Shown -= toasts.Add;
        if (Application.urlOpener == (Action<string>)openedUrls.Add) Application.urlOpener = null;
        World.Shutdown();
        Settings.Dispose();
    }
}
