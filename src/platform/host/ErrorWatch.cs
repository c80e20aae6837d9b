/*
 * Sorts error lines as they are logged: Note offers each to the open expectations and stores what
 * none takes, and ThrowIfAny later turns the stored lines into one exception. An expectation must
 * be open before its line arrives, because stored lines are not matched again. The gate guards
 * both lists and the match counts.
 */
using System.Text;

namespace Quadform.Platform.Host;

/// <summary>
/// Collects the error lines a headless run logs and decides which were expected. Lines arrive
/// from any thread; they are judged on the main loop after each frame.
/// </summary>
internal sealed class ErrorWatch
{
    readonly object gate = new();
    readonly List<string> unexpected = new();
    readonly List<Expectation> expectations = new();

    public static bool IsError(string line) => line.StartsWith("ERROR", StringComparison.Ordinal);

    public void Note(string line)
    {
        if (!IsError(line)) return;
        lock (gate)
        {
            // Newest first, and the first match ends the search: with two open scopes for "disk",
            // one such line counts 1 for the inner and 0 for the outer.
            for (int i = expectations.Count - 1; i >= 0; i--)
                if (expectations[i].Takes(line)) return;
            unexpected.Add(line);
        }
    }

    public IDisposable Expect(string part, int atLeast)
    {
        var e = new Expectation(this, part, atLeast);
        lock (gate) expectations.Add(e);
        return e;
    }

    /// <summary>Throws for the errors gathered since the last check.</summary>
    public void ThrowIfAny()
    {
        string? message = null;
        lock (gate)
        {
            if (unexpected.Count == 0) return;
            var b = new StringBuilder();
            b.Append(unexpected.Count == 1 ? "the game logged an error" : $"the game logged {unexpected.Count} errors")
             .Append(" (a test that means to cause one wraps it in ExpectErrors):");
            foreach (var line in unexpected) b.Append('\n').Append(line);
            // Emptied before the throw, so the next check does not report the same lines again.
            unexpected.Clear();
            message = b.ToString();
        }
        throw new UnexpectedErrorException(message);
    }

    void End(Expectation e)
    {
        lock (gate) expectations.Remove(e);
        // Once removed, the expectation is out of Note's reach, so its count is final and can be
        // read outside the lock.
        if (e.count < e.atLeast)
            throw new UnexpectedErrorException($"expected an error containing \"{e.part}\" (at least {e.atLeast}), but {e.count} were logged");
    }

    sealed class Expectation(ErrorWatch watch, string part, int atLeast) : IDisposable
    {
        public readonly string part = part;
        public readonly int atLeast = atLeast;
        public int count;
        bool ended;

        public bool Takes(string line)
        {
            if (!line.Contains(part, StringComparison.Ordinal)) return false;
            count++;
            return true;
        }

        public void Dispose()
        {
            if (ended) return;
            // Set before End, which may throw, so a second Dispose does nothing.
            ended = true;
            watch.End(this);
        }
    }
}
