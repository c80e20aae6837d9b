using System.Diagnostics;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>Runs an open window's frames for a while and tells the rate and the bytes allocated per frame.</summary>
internal static class FrameRate
{
    internal static (double fps, long bytesPerFrame, int gen0) Measure(WindowHost host, double seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds) frames += host.RunFrames(10);
        sw.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (frames / sw.Elapsed.TotalSeconds, allocated / Math.Max(frames, 1), GC.CollectionCount(0) - gen0);
    }
}
