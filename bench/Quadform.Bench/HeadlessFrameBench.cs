using System.Diagnostics;
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>Headless frame cost for scenes of many objects with per-frame components; the cost should grow linearly.</summary>
public static class HeadlessFrameBench
{
    sealed class Mover : Component
    {
        float phase;
        protected internal override void OnFrame()
        {
            phase += Time.deltaTime;
            transform.LocalPosition = new Vector3(MathF.Sin(phase), 0, MathF.Cos(phase));
        }
    }

    public static void Run()
    {
        // The first pass warms the JIT up to its optimised code; the second is the one to read.
        foreach (int n in new[] { 1_000, 10_000, 1_000, 10_000 })
        {
            var scenes = new SceneList().Add("Bench", w =>
            {
                for (int i = 0; i < n; i++) new SceneObject("m").AddComponent<Mover>();
            });
            using var host = new HeadlessHost(scenes, Path.Combine(Path.GetTempPath(), $"quadform-bench-{Environment.ProcessId}.db"));
            host.LoadScene("Bench");
            host.StepFrames(600);
            const int frames = 1200;
            long alloc = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            host.StepFrames(frames);
            sw.Stop();
            alloc = GC.GetAllocatedBytesForCurrentThread() - alloc;
            double us = sw.Elapsed.TotalMicroseconds / frames;
            Console.WriteLine($"headless {n} objects: {us:F1} us/frame, {us * 1000 / n:F1} ns/object, {alloc / frames} bytes/frame");
        }
    }
}
