using System.Diagnostics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Render;
using Raylib_cs;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Host;

/// <summary>
/// Runs the game in a desktop window: opens it, creates the world, loads scene 0 and runs frames
/// until the window is closed or the game quits. It is the world's drawer: cameras first, then the
/// overlay passes (canvas, toasts), then the immediate GUI pass. Everything happens on the thread
/// that calls <see cref="Run"/> or <see cref="RunFrames"/>.
/// </summary>
public sealed class WindowHost : IFrameDrawer
{
    readonly SceneList scenes;
    readonly List<Action<World>> overlays = new();
    readonly RaylibInputSource devices = new();
    IInputSource input;
    readonly Action poll;
    readonly WindowCapture capture = new();
    World? world;
    float frameDelta;
    int fps = 60;
    bool open, drawing, stepping, firstFrameLogged;

    public int width = 1280, height = 720;
    /// <summary>When above 0, every frame steps the game by this many seconds whatever the clock says (pictures of a moment taken by tools and tests).</summary>
    public float fixedFrameTime;
    public string title = "Quadform";

    /// <summary>Runs after the world is created and before scene 0 loads: add systems and settings here.</summary>
    public Action<World>? configure;

    /// <summary>Whether the host calls the world's GUI pass after the overlays; a UI layer that runs it itself turns this off.</summary>
    public bool runsGuiPass = true;

    public WindowHost(SceneList scenes)
    {
        this.scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        input = devices;
        poll = () => GameInput.Poll(input, frameDelta);
    }

    /// <summary>Where input comes from: the window's own keyboard, mouse and pad, or a script put in its place (a tool or test driving a pad).</summary>
    public IInputSource InputSource
    {
        get => input;
        set => input = value ?? devices;
    }

    public World World => world ?? throw new InvalidOperationException("the window is not open yet");
    public bool IsOpen => open;

    /// <summary>Frames per second to aim for; 0 runs as fast as possible (benchmarks).</summary>
    public int targetFps
    {
        get => fps;
        set { fps = Math.Max(0, value); if (open) Raylib.SetTargetFPS(fps); }
    }

    /// <summary>Seconds from process start to the first drawn frame, once it was drawn.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Adds a drawing pass that runs after the cameras, in the order added.</summary>
    public void AddOverlay(Action<World> pass) => overlays.Add(pass ?? throw new ArgumentNullException(nameof(pass)));

    public bool RemoveOverlay(Action<World> pass) => overlays.Remove(pass);

    /// <summary>Opens the window and runs until it is closed or the game quits, then closes it.</summary>
    public void Run()
    {
        Open();
        try
        {
            while (!ShouldStop) Step();
        }
        finally { Close(); }
    }

    /// <summary>Opens the window if needed and runs up to n frames (fewer if the game quits); the window stays open.</summary>
    public int RunFrames(int n)
    {
        Open();
        int done = 0;
        while (done < n && !ShouldStop) { Step(); done++; }
        return done;
    }

    bool ShouldStop => Raylib.WindowShouldClose() || (world?.QuitRequested ?? false);

    /// <summary>
    /// Opens the window, creates the world and loads scene 0 (does nothing when already open). The
    /// world is made and its first scene built on another thread while the window opens: building
    /// touches no graphics, and until the window is ready nothing else touches the world.
    /// </summary>
    public void Open()
    {
        if (open) return;
        Screen.SetSize(width, height); // what the window is asked for; set again once it is open
        JitWarmUp.Start();
        var building = Task.Run(BuildWorld);
        try
        {
            WindowDisplay.Open(width, height, title);
            GpuContext.Opened();
            // while the first scene is still being built, the surface shaders get ready for its first frame
            if (Raylib.IsWindowReady()) WarmUpWhile(building);
        }
        finally { ((IAsyncResult)building).AsyncWaitHandle.WaitOne(); }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(fps);
        open = true;
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        building.GetAwaiter().GetResult(); // a failed set-up fails the opening, as it would have on this thread
    }

    // a method of its own: a lambda over Open's local would make every call of Open allocate its closure
    static void WarmUpWhile(Task building) => LitShaders.WarmUp(() => building.IsCompleted);

    void BuildWorld()
    {
        world = new World(scenes) { drawer = this };
        // The log tells what the player went through; window tests follow it too.
        world.SceneLoaded += name => Log.Info($"scene \"{name}\" loaded");
        configure?.Invoke(world);
        if (scenes.Count > 0)
        {
            world.LoadScene(0);
            world.ApplyPendingLoad();
        }
        else Log.Warn("the scene list is empty; the window shows nothing");
    }

    /// <summary>Ends the world and closes the window.</summary>
    public void Close()
    {
        if (!open) return;
        world?.Shutdown();
        SceneRenderer.Unload();
        Raylib.CloseWindow();
        GpuContext.Closed();
        open = false;
    }

    void Step()
    {
        frameDelta = fixedFrameTime > 0 ? fixedFrameTime : Raylib.GetFrameTime();
        ApplyScreenRequests();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != Screen.width || h != Screen.height) Log.Info($"window {w}x{h}{(filling ? " full screen" : "")}");
        Screen.SetSize(w, h);
        Application.isFocused = Raylib.IsWindowFocused();
        // The window library offers no way to hold off the screen saver, so Screen.sleepAllowed is not acted on.
        stepping = true;
        try { world!.Frame(frameDelta, poll); }
        finally { stepping = false; }
    }

    bool filling;
    (int w, int h) windowedSize;

    // The game asks through Screen; the window follows here, between frames.
    void ApplyScreenRequests()
    {
        var size = Screen.TakeRequestedSize();
        if (Screen.fullScreen != filling)
        {
            filling = Screen.fullScreen;
            if (filling)
            {
                windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                int monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
                Raylib.SetWindowPosition(0, 0);
                Raylib.SetWindowSize(Math.Max(320, Raylib.GetMonitorWidth(monitor)), Math.Max(240, Raylib.GetMonitorHeight(monitor)));
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
                size ??= windowedSize;
            }
        }
        if (size is { } s && !filling)
        {
            Raylib.SetWindowSize(s.width, s.height);
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - s.width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - s.height) / 2));
        }
    }

    /// <summary>Draws one finished frame (called by the world at the end of its frame).</summary>
    public void Draw(World w)
    {
        Raylib.BeginDrawing();
        drawing = true;
        try
        {
            SceneRenderer.Draw(w);
            for (int i = 0; i < overlays.Count; i++) RunPass(overlays[i], w);
            if (runsGuiPass) w.RunGuiPass();
            capture.TakePending();
        }
        finally
        {
            drawing = false;
            Raylib.EndDrawing();
        }
        if (!firstFrameLogged) LogFirstFrame();
    }

    static void RunPass(Action<World> pass, World w)
    {
        try { pass(w); }
        catch (Exception e) { Log.Error($"overlay pass failed: {e}"); }
    }

    void LogFirstFrame()
    {
        firstFrameLogged = true;
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        FirstFrameSeconds = seconds;
        Log.Info($"first frame drawn {seconds * 1000:F0} ms after start");
    }

    /// <summary>
    /// Saves the window's picture as an image file (PNG by extension). Called while the frame is
    /// drawn (an overlay) it captures now; during a frame before drawing, at the end of that frame's
    /// drawing; between frames it runs one more frame and captures that. False when nothing could be saved.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (!open) { Log.Error($"no window to take a screenshot of ({path})"); return false; }
        if (drawing) return WindowCapture.Save(path);
        capture.Request(path);
        if (stepping) return true;
        Step();
        return capture.LastResult;
    }
}
