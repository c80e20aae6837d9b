using System.Diagnostics;
using Quadform.Platform.Host;
using Quadform.Platform.Render;

namespace Quadform.Bench;

/// <summary>Frames per second at 1280×720 for a grid of lit boxes, static (merged) and moving (instanced).</summary>
internal static class RenderBench
{
    internal static void Run(double seconds)
    {
        foreach (var count in new[] { 200, 2000 })
        {
            Measure(count, isStatic: true, instanced: true, seconds);
            Measure(count, isStatic: false, instanced: true, seconds);
            Measure(count, isStatic: false, instanced: false, seconds);
        }
    }

    internal static void Measure(int count, bool isStatic, bool instanced, double seconds)
    {
        int threshold = SceneRenderer.instancingThreshold;
        SceneRenderer.instancingThreshold = instanced ? threshold : int.MaxValue;
        var host = new WindowHost(BoxScene.List(count, isStatic)) { targetFps = 0 };
        try
        {
            host.RunFrames(30); // warm up: uploads, merges, shader compiles
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            int gen0 = GC.CollectionCount(0);
            var sw = Stopwatch.StartNew();
            int frames = 0;
            while (sw.Elapsed.TotalSeconds < seconds) frames += host.RunFrames(10);
            sw.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var stats = SceneRenderer.LastStats;
            string kind = isStatic ? "static" : instanced ? "moving, instanced" : "moving, one call each";
            Console.WriteLine(
                $"boxes {count,5} {kind,-22} {frames / sw.Elapsed.TotalSeconds,7:F1} fps  " +
                $"({stats.drawCalls} draw calls, {stats.objects} objects, {allocated / Math.Max(frames, 1)} bytes/frame, {GC.CollectionCount(0) - gen0} gen0 GCs)");
        }
        finally
        {
            host.Close();
            SceneRenderer.instancingThreshold = threshold;
        }
    }
}
