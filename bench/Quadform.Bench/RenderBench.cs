/*
 * Runs each box count three ways and prints one line per run, so the lines can be compared with
 * each other. Measure changes SceneRenderer's static instancing threshold, warms up and times a
 * host of its own, then closes that host and puts the threshold back before the next run reads it.
 */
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
        // int.MaxValue is a threshold that neither 200 nor 2000 boxes can reach, which gives the
        // "one call each" case.
        SceneRenderer.instancingThreshold = instanced ? threshold : int.MaxValue;
        var host = new WindowHost(BoxScene.List(count, isStatic)) { targetFps = 0 };
        try
        {
            host.RunFrames(30); // warm up: uploads, merges, shader compiles
            var (fps, bytes, gcs) = FrameRate.Measure(host, seconds);
            var stats = SceneRenderer.LastStats;
            string kind = isStatic ? "static" : instanced ? "moving, instanced" : "moving, one call each";
            Console.WriteLine(
                $"boxes {count,5} {kind,-22} {fps,7:F1} fps  " +
                $"({stats.drawCalls} draw calls, {stats.objects} objects, {bytes} bytes/frame, {gcs} gen0 GCs)");
        }
        finally
        {
            host.Close();
            SceneRenderer.instancingThreshold = threshold;
        }
    }
}
