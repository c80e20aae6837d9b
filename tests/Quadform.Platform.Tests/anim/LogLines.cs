/*
 * Gathers each line Log raises from construction until Dispose, whose new delegate still
 * unsubscribes because delegates compare equal by target and method.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Anim;

/// <summary>Collects log lines while it lives.</summary>
internal sealed class LogLines : IDisposable
{
    public readonly List<string> lines = new();

    public LogLines() => Log.LineWritten += lines.Add;

    public int Count(string part)
    {
        int n = 0;
        foreach (var l in lines) if (l.Contains(part, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() => Log.LineWritten -= lines.Add;
}
