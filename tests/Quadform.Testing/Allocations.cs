namespace Quadform.Testing;

/// <summary>How many bytes steady frames allocate on this thread.</summary>
public static class Allocations
{
    /// <summary>Runs <paramref name="warmUp"/> frames (starts, list growth, JIT), then counts what <paramref name="measured"/> more allocate.</summary>
    public static long OfFrames(Action frame, int warmUp, int measured)
    {
        for (int i = 0; i < warmUp; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Bytes one call of the action allocates after it has run once.</summary>
    public static long Of(Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
