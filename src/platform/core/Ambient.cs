namespace Quadform.Platform.Core;

/// <summary>The one place that holds the engine's process-wide state (see <see cref="AmbientState"/>).</summary>
public static class Ambient
{
    static AmbientState current = new();

    internal static AmbientState state => current;

    /// <summary>
    /// Starts from a clean slate: a fresh clock, screen, input, toast, look, loudness, pointer and
    /// opener. The log file stays where its host put it; hosts choose it themselves.
    /// </summary>
    public static void Reset()
    {
        var next = new AmbientState { logFile = current.logFile };
        current = next;
    }
}
