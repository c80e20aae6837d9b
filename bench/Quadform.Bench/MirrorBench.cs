using Quadform.Platform.Kits.Rpg;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Data.Runs;
using Quadform.Scenes.Mission;

namespace Quadform.Bench;

/// <summary>
/// Each mirror level at its start, drawn at 1280×720 with its mirrors reflecting and with them
/// switched off (the glass still drawn), in turn, twice; the ratio compares the two in the same run.
/// </summary>
internal static class MirrorBench
{
    /// <summary>Frames a second and processor time a frame (all threads, the rasteriser's included: steadier than the rate on a busy machine).</summary>
    static (double fps, double cpu) Measure(WindowHost host, double seconds, string what)
    {
        host.RunFrames(30);
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var (fps, bytes, _) = FrameRate.Measure(host, seconds);
        process.Refresh();
        double cpu = (process.TotalProcessorTime - before).TotalMilliseconds / Math.Max(fps * seconds, 1);
        var s = SceneRenderer.LastStats;
        Console.WriteLine($"{what}: {fps:F1} fps, {cpu:F1} ms processor a frame ({s.passes} passes, {s.drawCalls} draw calls, {bytes} bytes/frame)");
        return (fps, cpu);
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToList();
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    internal static void Run(double seconds)
    {
        int first = Quadform.Scenes.Data.LevelRanges.All.Single(r => ReferenceEquals(r.levels, MirrorLevels.All)).first;
        BenchGame.Run("mirror", (host, settings) =>
        {
            host.targetFps = 0;
            for (int n = first; n < first + MirrorLevels.All.Count; n++)
            {
                settings.SetInt("CurrentLevel", n);
                settings.SetInt("CurrentItemInPlay", 0);
                host.World.LoadScene("Main_Scene");
                host.RunFrames(20);
                host.World.Find("ContinueButton")?.GetComponent<IPressable>()?.Press();
                host.RunFrames(10);
                // everyone holds still and nobody falls, so both halves draw the same picture
                foreach (var e in host.World.FindAllWithTag("Enemy")) e.GetComponent<CharacterStatus>()!.immortal = true;
                host.World.FindWithTag("Player")!.GetComponent<CharacterStatus>()!.immortal = true;
                var mirrors = new List<MagicMirror>();
                host.World.Find(LevelObjects.ObjectName(n))!.GetComponentsInChildren(mirrors);
                var on = new List<(double fps, double cpu)>();
                var off = new List<(double fps, double cpu)>();
                for (int round = 0; round < 3; round++)
                {
                    foreach (var m in mirrors) m.enabled = true;
                    on.Add(Measure(host, seconds, $"level {n}: with {mirrors.Count} mirrors"));
                    foreach (var m in mirrors) m.enabled = false;
                    off.Add(Measure(host, seconds, $"level {n}: with them off"));
                }
                double a = Median(on.Select(x => x.fps)), b = Median(off.Select(x => x.fps));
                double ca = Median(on.Select(x => x.cpu)), cb = Median(off.Select(x => x.cpu));
                Console.WriteLine($"level {n}: mirrors {a:F1} fps, off {b:F1} fps, ratio {a / b:F2}; processor time {ca:F1} against {cb:F1} ms a frame, ratio {cb / ca:F2} (medians)");
            }
        });
    }
}
