using System.Collections.Concurrent;

namespace Quadform.Platform.Core;

/// <summary>
/// Work that other threads hand to the frame loop (finished downloads, decoded pictures). It runs
/// right after input is read, so everything a frame's components see arrived before the frame began.
/// </summary>
public static class MainLoop
{
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Runs the action on the main loop at the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>How many actions wait for the next frame.</summary>
    public static int Pending => posted.Count;

    /// <summary>Runs what was posted before the call; actions posted meanwhile wait for the next frame.</summary>
    internal static void RunPosted()
    {
        int n = posted.Count;
        for (int i = 0; i < n && posted.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"posted work failed: {e}"); }
        }
    }
}
