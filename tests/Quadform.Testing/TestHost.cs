using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;

namespace Quadform.Testing;

/// <summary>
/// The test harness: a headless host with the systems a test asks for, its own temporary folder
/// for stored settings and the log, scripted input and helpers to step time and use the pointer.
/// Any error the game logs fails the test (see <see cref="ExpectErrors"/>).
/// </summary>
public class TestHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly World world;
    public readonly ScriptedInput input;
    readonly TempFolder folder = new();

    public TestHost(TestOptions? options = null, SceneList? scenes = null)
    {
        options ??= new TestOptions();
        Options = options;
        host = new HeadlessHost(scenes, new HeadlessOptions
        {
            physics = options.physics,
            ui = options.ui,
            screenWidth = options.width,
            screenHeight = options.height,
            settingsPath = options.settingsPath ?? (options.settings ? folder.File("settings.db") : null),
            logFolder = options.logFile ? folder.Path : null,
            frameTime = options.frameTime,
        });
        world = host.World;
        input = host.Input;
    }

    public TestOptions Options { get; }
    public float FrameSeconds => host.FrameSeconds;

    /// <summary>The host's temporary folder (stored settings, log file), removed when the test ends.</summary>
    public string Folder => folder.Path;

    public PhysicsWorld Physics => host.Physics ?? throw new InvalidOperationException("this test host runs without physics");
    public UiSystem Ui => host.Ui ?? throw new InvalidOperationException("this test host runs without the interface");
    public StoredSettings Settings => host.Settings;
    public IReadOnlyList<string> LogLines => host.LogLines;
    public IReadOnlyList<string> Toasts => host.Toasts;

    public void Frames(int n = 1) => host.StepFrames(n);
    /// <summary>Frames as the pointer helpers run them (a world of variable frame length overrides it).</summary>
    public virtual void Frame(int n = 1) => host.StepFrames(n);

    /// <summary>As many frames as fit in the seconds (at least one for any positive time).</summary>
    public void Seconds(double s) => host.Step(s);

    /// <summary>Runs frames until the condition holds; returns the seconds it took, or fails after the limit.</summary>
    public double Until(Func<bool> done, double limit)
    {
        double start = Time.time;
        while (!done())
        {
            Assert.True(Time.time - start < limit, $"not done within {limit} s");
            Frames();
        }
        return Time.time - start;
    }

    /// <summary>
    /// Like <see cref="Until"/> for work that waits on the network: before each frame it lets the
    /// running downloads finish (real time, up to a generous limit), so that frame sees their results.
    /// </summary>
    public double UntilDownloaded(Func<bool> done, double limit = 60)
    {
        double start = Time.time;
        while (!done())
        {
            Assert.True(Time.time - start < limit, $"not done within {limit} s of game time");
            Quadform.Platform.Net.Web.WaitForIdle(TimeSpan.FromSeconds(30));
            Frames();
        }
        return Time.time - start;
    }

    public bool LoadScene(string name) => host.LoadScene(name);

    /// <summary>Error lines containing the text are expected inside the scope, which fails unless enough came.</summary>
    public IDisposable ExpectErrors(string containing, int atLeast = 1) => host.ExpectErrors(containing, atLeast);

    // ---- keys and pointer ----

    public void Hold(Key key, bool down = true) => input.SetKey(key, down);

    /// <summary>Taps a key for one frame.</summary>
    public void Tap(Key key)
    {
        input.TapKey(key);
        Frames();
    }

    /// <summary>Moves the pointer to a point in window pixels.</summary>
    public void MoveTo(float x, float y) => input.SetMousePosition(new Vector2(x, y));

    /// <summary>Presses the left button at a point and runs a frame.</summary>
    public void PointerDown(float x, float y)
    {
        MoveTo(x, y);
        input.SetMouseButton(0, true);
        Frame();
    }

    public void PointerUp()
    {
        input.SetMouseButton(0, false);
        Frame();
    }

    /// <summary>A whole click at a point: press in one frame, release in the next.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp();
    }

    public virtual void Dispose()
    {
        try
        {
            host.Dispose();
            Time.timeScale = 1f;
        }
        finally
        {
            folder.Dispose();
            GC.SuppressFinalize(this);
        }
    }
}
