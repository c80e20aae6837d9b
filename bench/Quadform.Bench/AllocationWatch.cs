using System.Diagnostics.Tracing;

namespace Quadform.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) and counts them by the type
/// allocated, to find what a frame that should allocate nothing still makes.
/// </summary>
internal sealed class AllocationWatch : EventListener
{
    readonly Dictionary<string, int> byType = new();
    bool on;

    /// <summary>Runs the frames for a while and tells what they allocate per frame, by type and by frame.</summary>
    internal static void Hold(Action frame, double seconds)
    {
        using var watch = new AllocationWatch();
        watch.Start();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds) { frame(); frames++; }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        Console.WriteLine($"{bytes / Math.Max(frames, 1)} bytes a frame on the game's thread over {frames} frames; samples by type (any thread):");
        watch.Print();
        // the frames that allocate at all: a steady cost shows in every frame, an event's in a few
        var sizes = new SortedDictionary<long, int>();
        for (int i = 0; i < frames; i++)
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long b = GC.GetAllocatedBytesForCurrentThread() - at;
            if (b > 0) sizes[b] = sizes.GetValueOrDefault(b) + 1;
        }
        foreach (var (b, n) in sizes) Console.WriteLine($"  {n} frames of {b} bytes");
    }

    internal void Start() { lock (byType) { byType.Clear(); on = true; } }

    internal void Stop() { lock (byType) on = false; }

    internal void Print()
    {
        lock (byType)
            foreach (var (type, n) in byType.OrderByDescending(p => p.Value)) Console.WriteLine($"  {n,4} samples of about 100 KB: {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (byType)
            if (on) byType[type] = byType.GetValueOrDefault(type) + 1;
    }
}
