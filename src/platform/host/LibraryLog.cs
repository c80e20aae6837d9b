using Raylib_cs;

namespace Quadform.Platform.Host;

/// <summary>
/// How much the window library prints. The sound device is probed on another thread while the window
/// opens; the probe keeps the library to errors only, and the window's own setting waits until the
/// probe is done, so a missing device is not reported twice.
/// </summary>
internal static class LibraryLog
{
    static readonly object gate = new();
    static int quiet;

    /// <summary>Where the level goes; the tests watch it here.</summary>
    internal static Action<TraceLogLevel> apply = Raylib.SetTraceLogLevel;

    /// <summary>Warnings and errors, unless a quiet stretch is under way (it ends on warnings too).</summary>
    public static void Normal()
    {
        lock (gate)
            if (quiet == 0) apply(TraceLogLevel.Warning);
    }

    public static void BeginQuiet()
    {
        lock (gate)
            if (quiet++ == 0) apply(TraceLogLevel.Error);
    }

    public static void EndQuiet()
    {
        lock (gate)
            if (quiet > 0 && --quiet == 0) apply(TraceLogLevel.Warning);
    }
}
