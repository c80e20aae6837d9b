namespace Quadform.Platform.Host;

/// <summary>How a <see cref="HeadlessHost"/> is set up; the defaults are the game's own (physics, interface, 1280×720, 1/60 s).</summary>
public sealed class HeadlessOptions
{
    public bool physics = true;
    public bool ui = true;
    public int screenWidth = 1280, screenHeight = 720;

    /// <summary>The player's stored settings; null gives the world none.</summary>
    public string? settingsPath;

    /// <summary>Where the log file goes; null writes no file.</summary>
    public string? logFolder;

    /// <summary>Seconds of one frame.</summary>
    public float frameTime = HeadlessHost.FrameTime;

    /// <summary>
    /// Whether an error line in the log (a component that threw, a scene that failed to build, ...)
    /// stops the run with an <see cref="UnexpectedErrorException"/>. Tests keep it on; a tool that
    /// wants to play on through faults turns it off.
    /// </summary>
    public bool failOnErrors = true;

    /// <summary>Whether log lines are echoed to standard output.</summary>
    public bool echoLog;
}
