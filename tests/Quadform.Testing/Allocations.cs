namespace Quadform.Testing;

/// <summary>How many bytes code allocates on this thread; allocation counts are exact, so tests may assert them.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes the body allocates. <paramref name="excluded"/> reads a running count of bytes that are
    /// not ours to judge (an outside library's own bookkeeping); its growth is taken off.
    /// </summary>
    public static long During(Action body, Func<long>? excluded = null)
    {
        long outside = excluded?.Invoke() ?? 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return excluded == null ? bytes : bytes - (excluded() - outside);
    }

    /// <summary>Runs <paramref name="warmUp"/> frames (starts, list growth, JIT), then counts what <paramref name="measured"/> more allocate.</summary>
    public static long OfFrames(Action frame, int warmUp, int measured, Func<long>? excluded = null)
    {
        for (int i = 0; i < warmUp; i++) frame();
        return During(() => { for (int i = 0; i < measured; i++) frame(); }, excluded);
    }

    /// <summary>
    /// The smaller of two measurements of the same body: a one-time lazy set-up elsewhere in the
    /// process can land in one of them, a real per-call cost lands in both.
    /// </summary>
    public static long LeastOfTwo(Action body, Func<long>? excluded = null) => Math.Min(During(body, excluded), During(body, excluded));
}
