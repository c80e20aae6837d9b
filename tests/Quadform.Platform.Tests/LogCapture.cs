/*
 * Listens to the static Log.LineWritten event from construction until Dispose, so a test holds it
 * in a using and counts only the lines written in between.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();

    public LogCapture() => Log.LineWritten += Add;

    public IReadOnlyList<string> Lines
    {
        // Copies under the same lock that Add takes, so callers loop over a snapshot that later
        // log lines cannot change.
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>How many lines contain the text.</summary>
    public int Count(string part)
    {
        int n = 0;
        foreach (var l in Lines) if (l.Contains(part, StringComparison.Ordinal)) n++;
        return n;
    }

    public bool Any(Func<string, bool> match)
    {
        foreach (var l in Lines) if (match(l)) return true;
        return false;
    }

    void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Dispose() => Log.LineWritten -= Add;
}
