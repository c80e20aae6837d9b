using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Testing;

/// <summary>
/// For tests that run the game outside the headless host (the real window in-process): collects
/// error lines while alive and fails when disposed if any came.
/// </summary>
public sealed class LogErrorGuard : IDisposable
{
    readonly List<string> errors = new();

    public LogErrorGuard() => Log.LineWritten += Note;

    void Note(string line)
    {
        if (!line.StartsWith("ERROR", StringComparison.Ordinal)) return;
        lock (errors) errors.Add(line);
    }

    public void Dispose()
    {
        Log.LineWritten -= Note;
        lock (errors)
            if (errors.Count > 0) throw new UnexpectedErrorException("the game logged errors:\n" + string.Join('\n', errors));
    }
}
