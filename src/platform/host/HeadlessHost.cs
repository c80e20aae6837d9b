using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;

namespace Quadform.Platform.Host;

/// <summary>
/// Runs the game's frame loop with no window and no audio at a fixed frame time. Tests drive it:
/// load a scene, step time, press buttons by object name, hold keys, and read the results.
/// An error the game logs (a component that threw, a scene that failed to build) stops the run
/// with an <see cref="UnexpectedErrorException"/> after the frame that logged it, unless it is
/// inside <see cref="ExpectErrors"/>: in play such faults are only logged, which would hide them here.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly World World;
    public readonly ScriptedInput Input = new();
    readonly List<string> logLines = new();
    readonly List<string> toasts = new();
    readonly List<string> openedUrls = new();
    readonly ErrorWatch errors = new();
    readonly HeadlessOptions options;
    readonly Action pollInput;
    readonly StoredSettings? settings;
    bool disposed;
    float frameSeconds;

    /// <summary>The game's set-up with its stored settings at the given path.</summary>
    public HeadlessHost(SceneList scenes, string settingsPath)
        : this(scenes, new HeadlessOptions { settingsPath = settingsPath }) { }

    public HeadlessHost(SceneList? scenes = null, HeadlessOptions? options = null)
    {
        this.options = options ??= new HeadlessOptions();
        World = new World(scenes ?? new SceneList().Add("Empty", _ => { }));
        Log.echoToConsole = options.echoLog;
        Log.UseFolder(options.logFolder);
        var ambient = Ambient.state;
        ambient.logSink = OnLog;
        ambient.toastSink = OnToast;
        ambient.frameEnded = ThrowIfErrors;
        Screen.SetSize(options.screenWidth, options.screenHeight);
        if (options.settingsPath != null)
        {
            settings = new StoredSettings(options.settingsPath);
            World.Settings = settings;
        }
        AdServices.ResetForHeadless();
        World.AddSystem(new AdSystem()); // before the interface, which a full-screen ad covers
        if (options.ui) World.AddSystem(new UiSystem());
        World.AddSystem(new SaveNoticeSystem());
        if (options.physics) World.AddSystem(new PhysicsWorld());
        Application.urlOpener = OnOpenUrl;
        frameSeconds = options.frameTime;
        pollInput = () => Quadform.Platform.Input.Input.Poll(Input, frameSeconds);
        ThrowIfErrors(); // opening the settings may already have complained
    }

    public string? SettingsPath => options.settingsPath;
    public float FrameSeconds => options.frameTime;

    /// <summary>The stored settings; a host made without a settings path has none.</summary>
    public StoredSettings Settings => settings ?? throw new InvalidOperationException("this host was made without stored settings");

    public PhysicsWorld? Physics => World.GetSystem<PhysicsWorld>();
    public UiSystem? Ui => World.GetSystem<UiSystem>();

    public IReadOnlyList<string> LogLines
    {
        get { lock (logLines) return logLines.ToArray(); }
    }

    public IReadOnlyList<string> Toasts => toasts;
    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public string ActiveSceneName => World.ActiveSceneName;

    void OnLog(string line)
    {
        lock (logLines) logLines.Add(line);
        if (options.failOnErrors) errors.Note(line);
    }

    void OnToast(string text) => toasts.Add(text);
    void OnOpenUrl(string url) => openedUrls.Add(url);

    /// <summary>
    /// Error lines containing the text are expected until the scope ends; the scope's end fails
    /// unless at least <paramref name="atLeast"/> of them came. Other errors still fail.
    /// </summary>
    public IDisposable ExpectErrors(string containing, int atLeast = 1) => errors.Expect(containing, atLeast);

    /// <summary>Stops the run if an error nobody expected was logged since the last check.</summary>
    public void ThrowIfErrors()
    {
        if (options.failOnErrors) errors.ThrowIfAny();
    }

    /// <summary>Loads a scene now, as the end of a frame would; an unknown name or a failed build is logged and returns false.</summary>
    public bool LoadScene(string name) => LoadNow(World.LoadScene(name));

    public bool LoadScene(int buildIndex) => LoadNow(World.LoadScene(buildIndex));

    bool LoadNow(bool requested)
    {
        bool ok = requested;
        if (ok) { World.ApplyPendingLoad(); ok = !World.LastLoadFailed; }
        ThrowIfErrors();
        return ok;
    }

    /// <summary>Runs as many frames as fit in the given seconds (at least one for any positive time).</summary>
    public void Step(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / options.frameTime - 1e-6);
        StepFrames(frames);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++)
        {
            frameSeconds = options.frameTime;
            TakeScreenRequests();
            World.Frame(frameSeconds, pollInput);
        }
    }

    /// <summary>One frame of the given length (tests of frame-rate independence).</summary>
    public void StepFrame(float seconds)
    {
        frameSeconds = seconds;
        TakeScreenRequests();
        World.Frame(seconds, pollInput);
    }

    // A window would take the size the game asks for; here the screen simply becomes it.
    static void TakeScreenRequests()
    {
        if (Screen.TakeRequestedSize() is { } size) Screen.SetSize(size.width, size.height);
    }

    public SceneObject? Find(string name) => World.Find(name);
    public SceneObject? FindWithTag(string tag) => World.FindWithTag(tag);

    /// <summary>Presses the UI button on the named active object as a click would; returns whether it fired.</summary>
    public bool Press(string objectName)
    {
        var o = World.Find(objectName);
        if (o == null) return false;
        var b = o.GetComponent<IPressable>();
        bool fired = b != null && b.Press();
        ThrowIfErrors();
        return fired;
    }

    public void HoldKey(Key key, bool down = true) => Input.SetKey(key, down);
    public void TapKey(Key key) => Input.TapKey(key);
    public void SetAxis(string axis, float value) => Quadform.Platform.Input.Input.SetVirtualAxis(axis, value);
    public void SetButton(string button, bool down) => Quadform.Platform.Input.Input.SetVirtualButton(button, down);
    public void MoveMouse(Vector2 to) => Input.SetMousePosition(to);

    /// <summary>Shuts the world down and closes the settings; errors logged on the way out still fail the run.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            World.Shutdown();
            settings?.Dispose();
        }
        finally
        {
            var ambient = Ambient.state;
            if (ambient.world == World)
            {
                ambient.logSink = null;
                ambient.toastSink = null;
                ambient.frameEnded = null;
                if (ambient.urlOpener == (Action<string>)OnOpenUrl) ambient.urlOpener = null;
                Log.UseFolder(null);
            }
        }
        ThrowIfErrors();
    }
}
