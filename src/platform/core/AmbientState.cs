using System.Numerics;
using Quadform.Platform.Input;
using Quadform.Platform.Render;

namespace Quadform.Platform.Core;

/// <summary>
/// Everything process-wide the engine keeps between frames: the running world, its clock, the
/// screen, input, the toast on screen, the scene's look, loudness, the pointer over the UI, the
/// URL opener and where log lines go. The static front ends (<see cref="Time"/>, <see cref="Screen"/>,
/// <see cref="Input.Input"/>, ...) read and write one instance of it, so a new world starts from
/// a clean slate by replacing the whole instance instead of remembering to clear each piece.
/// </summary>
public sealed class AmbientState
{
    internal World? world;

    // clock
    internal float timeScale = 1f, frameDelta, unscaledDeltaTime, fixedStepFraction;
    internal bool inFixedStep;
    internal double time, unscaledTime;
    internal int frameCount;

    // screen
    internal int screenWidth = 1280, screenHeight = 720;
    internal bool sleepAllowed = true;
    internal bool fullScreen;
    internal (int width, int height)? requestedSize;
    internal bool focused = true;

    // input
    internal readonly InputFrame input = new();

    // toast
    internal string? toastMessage;
    internal double toastShownAt;
    internal float toastShownFor;
    /// <summary>Set by the headless host: every toast shown while its world runs.</summary>
    internal Action<string>? toastSink;

    // look and sound
    internal readonly SceneLook look = new();
    internal float volume = 1f;
    internal bool muted;

    // pointer over the interface
    internal bool pointerOverUi;
    internal Vector2 pointerPosition;
    internal SceneObject? uiSelected;

    // the desktop around the game
    internal Action<string>? urlOpener;

    // the network: a test's shorter timeout, a pretended reachability
    internal TimeSpan? webTimeout;
    internal Net.Reachability? simulatedReachability;

    /// <summary>Set by the headless host: called at the end of every frame (it stops a test on a logged error).</summary>
    internal Action? frameEnded;

    /// <summary>Set by the headless host: every log line written while its world runs, from any thread.</summary>
    internal Action<string>? logSink;

    /// <summary>The log file; kept when a world replaces the rest, since hosts open it before their world.</summary>
    internal LogFile? logFile;
}
