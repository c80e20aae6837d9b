/*
 * Collects frame times through Add into a fixed buffer, then works out the rate and percentiles
 * from it; Reset starts a new stretch in the same buffer.
 */
namespace Quadform.Bench;

/// <summary>Frame times of one measured stretch, kept in a buffer made beforehand so timing allocates nothing.</summary>
internal sealed class FrameTimes
{
    readonly double[] ms = new double[200_000];
    int count;
    double totalSeconds;

    internal void Reset() { count = 0; totalSeconds = 0; }

    internal void Add(double milliseconds)
    {
        if (count < ms.Length) ms[count++] = milliseconds;
        totalSeconds += milliseconds / 1000;
    }

    internal int Count => count;
    internal double Fps => count / Math.Max(totalSeconds, 1e-9);

    internal (double p50, double p99, double max) Percentiles()
    {
        // Sorts a copy, so the recorded order stays intact.
        var sorted = ms.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        if (sorted.Length == 0) return (0, 0, 0);
        return (At(sorted, 0.5), At(sorted, 0.99), sorted[^1]);
    }

    /// <summary>
    /// For 10 samples, 0.5 picks index 5 and 0.99 picks index 9; the Min keeps the index inside the
    /// array.
    /// </summary>
    static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
