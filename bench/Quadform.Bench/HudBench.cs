using System.Globalization;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Bench;

/// <summary>
/// Where a fight's frame goes beyond bare drawing: the game with one part left out at a time (the
/// interface, each canvas, the picture passes, fog), each in turns with the bare replay of the frame,
/// with the CPU time of the main thread and of the others (the rasteriser's) beside the frame time:
/// CPU time tells the work apart even when other work on the machine stretches the frame.
/// </summary>
internal static class HudBench
{
    sealed record Trial(string name, Action leaveOut, Action restore);

    /// <param name="only">"game" or "reference": hold just that side for the time given, for a profiler.</param>
    internal static void Run(double seconds, int level, string? only = null)
    {
        BenchGame.Run("hud", (host, settings) =>
        {
            host.targetFps = 0;
            var fight = LevelsBench.Start(host, settings, level);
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
            foreach (var c in canvases) trials.Add(new($"canvas '{c.sceneObject.name}'", () => c.enabled = false, () => c.enabled = true));
            if (only == "areas") { Areas(canvases); return; }
            if (only != null)
            {
                // "reference", "game", or "game without <trial>"
                var leftOut = trials.Find(t => only == "game without " + t.name);
                leftOut?.leaveOut();
                var held = only == "reference" ? Side(bare.DrawFrame, seconds) : Side(() => { fight.Tick(); host.RunFrames(1); }, seconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{only}: {seconds * 1000 / held.wall:F0} frames, {held.wall:F2} ms a frame"));
                return;
            }

            Console.WriteLine($"level {level}: {canvases.Count} canvases, {pictureCameras.Count} picture cameras, fog {RenderSettings.fog}");
            foreach (var trial in trials)
            {
                trial.leaveOut();
                var game = Side(() => { fight.Tick(); host.RunFrames(1); }, seconds);
                var reference = Side(bare.DrawFrame, seconds);
                var game2 = Side(() => { fight.Tick(); host.RunFrames(1); }, seconds);
                trial.restore();
                double wall = (game.wall + game2.wall) / 2, main = (game.main + game2.main) / 2, all = (game.all + game2.all) / 2;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"without {trial.name,-32}: game {wall,6:F2} ms (cpu main {main:F2}, other {all - main:F2}), reference {reference.wall,6:F2} ms (cpu main {reference.main:F2}, other {reference.all - reference.main:F2}), ratio {reference.wall / wall:F2}"));
            }
        });
    }

    /// <summary>The screen area each drawn picture of the interface covers, largest first: what the rasteriser blends.</summary>
    static void Areas(List<Canvas> canvases)
    {
        var rows = new List<(double area, string what)>();
        var graphics = new List<UiGraphic>();
        double total = 0;
        foreach (var c in canvases)
        {
            graphics.Clear();
            c.sceneObject.GetComponentsInChildren(graphics);
            double canvasArea = 0;
            foreach (var g in graphics)
            {
                if (!g.isActiveAndEnabled || g.DrawColor.a <= 0f) continue;
                var r = g.Box.ScreenRect;
                double area = Math.Max(0, r.width) * Math.Max(0, r.height);
                canvasArea += area;
                rows.Add((area, $"{c.sceneObject.name}/{g.sceneObject.name} ({g.GetType().Name}, alpha {g.DrawColor.a:F2})"));
            }
            total += canvasArea;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"canvas {c.sceneObject.name}: {canvasArea / 1000:F0} k pixels"));
        }
        rows.Sort((a, b) => b.area.CompareTo(a.area));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"interface: {total / 1000:F0} k pixels of boxes drawn, {total / (Platform.Core.Screen.width * Platform.Core.Screen.height):P0} of the screen"));
        for (int i = 0; i < Math.Min(40, rows.Count); i++) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {rows[i].area / 1000,6:F1} k  {rows[i].what}"));
    }

    static void Switch<T>(List<T> components, bool on) where T : Component
    {
        foreach (var c in components) c.enabled = on;
    }

    /// <summary>Mean frame time and the main thread's busy time per frame, in milliseconds.</summary>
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
