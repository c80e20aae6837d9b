/*
 * Listens to Log.LineWritten until disposed; additions and reads share a lock, and Lines hands out
 * a copy, so lines may arrive while a test reads.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Storage;

/// <summary>Collects the log lines written while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();

    public LogCapture() => Log.LineWritten += Add;

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Dispose() => Log.LineWritten -= Add;
}
