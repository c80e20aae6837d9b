using System.Globalization;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Bench;

/// <summary>
/// Where a fight's frame goes beyond bare drawing: the game with one part left out at a time (the
/// interface, each canvas, all its text, all its pictures, the picture passes, fog), each in turns with the bare replay of the frame,
/// with the CPU time of the main thread and of the others (the rasteriser's) beside the frame time:
/// CPU time tells the work apart even when other work on the machine stretches the frame.
/// </summary>
internal static class HudBench
{
    sealed record Trial(string name, Action leaveOut, Action restore);

    /// <param name="only">
    /// "game", "game without (trial)" or "reference": hold just that for the time given, for a profiler;
    /// "areas": what the recorded frame's passes drew and the interface's area; "allocations": what a
    /// frame of the fight still allocates, and which frames.
    /// </param>
    internal static void Run(double seconds, int level, string? only = null)
    {
        BenchGame.Run("hud", (host, settings) =>
        {
            host.targetFps = 0;
            var fight = LevelsBench.Start(host, settings, level);
            Action gameFrame = () => { fight.Tick(); host.RunFrames(1); };
            var world = host.World;
            var recording = new FrameRecording();
            SceneRenderer.RecordNextFrame(recording);
            host.RunFrames(1);
            using var bare = new ReferenceFrame(recording);
            host.SaveScreenshot(Path.Combine(Path.GetTempPath(), $"hud-level{level}.png"));
            var canvases = new List<Canvas>();
            var pictureCameras = new List<Camera>();
            for (int i = 0; i < world.Objects.Count; i++)
            {
                if (world.Objects[i].GetComponent<Canvas>() is { isActiveAndEnabled: true } c) canvases.Add(c);
                if (world.Objects[i].GetComponent<Camera>() is { isActiveAndEnabled: true, targetTexture: not null } cam) pictureCameras.Add(cam);
            }
            var trials = new List<Trial>
            {
                new("nothing left out", () => { }, () => { }),
                new("every canvas", () => Switch(canvases, false), () => Switch(canvases, true)),
                new("picture cameras", () => Switch(pictureCameras, false), () => Switch(pictureCameras, true)),
                new("fog", () => RenderSettings.fog = false, () => RenderSettings.fog = true),
                new("fog and every canvas", () => { RenderSettings.fog = false; Switch(canvases, false); }, () => { RenderSettings.fog = true; Switch(canvases, true); }),
            };
            var texts = new List<UiText>();
            var images = new List<UiImage>();
            foreach (var c in canvases)
            {
                c.sceneObject.GetComponentsInChildren(texts);
                c.sceneObject.GetComponentsInChildren(images);
            }
            texts.RemoveAll(t => !t.enabled);
            images.RemoveAll(i => !i.enabled);
            trials.Add(new("every text of the interface", () => Switch(texts, false), () => Switch(texts, true)));
            trials.Add(new("every picture of the interface", () => Switch(images, false), () => Switch(images, true)));
            foreach (var c in canvases) trials.Add(new($"canvas '{c.sceneObject.name}'", () => c.enabled = false, () => c.enabled = true));
            if (only == "allocations") { AllocationWatch.Hold(gameFrame, seconds); return; }
            if (only == "areas") { FrameReport.Passes(recording); FrameReport.Areas(canvases); return; }
            if (only != null)
            {
                // "reference", "game", or "game without <trial>"
                var leftOut = trials.Find(t => only == "game without " + t.name);
                leftOut?.leaveOut();
                var held = only == "reference" ? Side(bare.DrawFrame, seconds) : Side(gameFrame, seconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{only}: {seconds * 1000 / held.wall:F0} frames, {held.wall:F2} ms a frame"));
                return;
            }

            Console.WriteLine($"level {level}: {canvases.Count} canvases, {pictureCameras.Count} picture cameras, fog {RenderSettings.fog}");
            foreach (var trial in trials)
            {
                trial.leaveOut();
                var game = Side(gameFrame, seconds);
                var reference = Side(bare.DrawFrame, seconds);
                var game2 = Side(gameFrame, seconds);
                trial.restore();
                double wall = (game.wall + game2.wall) / 2, main = (game.main + game2.main) / 2, all = (game.all + game2.all) / 2;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"without {trial.name,-32}: game {wall,6:F2} ms (cpu main {main:F2}, other {all - main:F2}), reference {reference.wall,6:F2} ms (cpu main {reference.main:F2}, other {reference.all - reference.main:F2}), ratio {reference.wall / wall:F2}"));
            }
        });
    }

    static void Switch<T>(List<T> components, bool on) where T : Component
    {
        foreach (var c in components) c.enabled = on;
    }

    /// <summary>Mean frame time, the main thread's busy time and the whole process's per frame, in milliseconds.</summary>
    static (double wall, double main, double all) Side(Action frame, double seconds)
    {
        frame();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        long cpu = ThreadCpu.Nanoseconds();
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds) { frame(); frames++; }
        process.Refresh();
        return (sw.Elapsed.TotalMilliseconds / frames, (ThreadCpu.Nanoseconds() - cpu) / 1e6 / frames, (process.TotalProcessorTime - before).TotalMilliseconds / frames);
    }
}
