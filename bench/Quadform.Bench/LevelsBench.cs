using System.Diagnostics;
using System.Globalization;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using Quadform.Platform.Storage;
using Quadform.Scenes.Data;

namespace Quadform.Bench;

/// <summary>
/// Each level held in a fight, measured against bare window-library drawing of the geometry the game
/// drew in a frame of that fight. Game and reference run in turns, three rounds, so a busy machine
/// weighs on both alike; the medians make the closing line of each level.
/// </summary>
internal static class LevelsBench
{
    const int Rounds = 3;

    /// <summary>Every level, or only those listed (as 24,25,26).</summary>
    internal static void Run(double seconds, string? only = null)
    {
        var times = new FrameTimes();
        int levels = Levels.All.Count;
        var chosen = only == null ? Enumerable.Range(1, levels).ToList() : only.Split(',').Select(int.Parse).ToList();
        var game = new double[levels, Rounds];
        var reference = new double[levels, Rounds];
        BenchGame.Run("levels", (host, settings) =>
        {
            host.targetFps = 0;
            for (int round = 0; round < Rounds; round++)
                foreach (int level in chosen)
                {
                    var fight = Start(host, settings, level);
                    var recording = new FrameRecording();
                    SceneRenderer.RecordNextFrame(recording);
                    host.RunFrames(1);
                    // the order turns each round, so neither side always runs first
                    bool gameFirst = round % 2 == 0;
                    for (int side = 0; side < 2; side++)
                    {
                        if ((side == 0) == gameFirst) game[level - 1, round] = MeasureGame(host, fight, seconds, times, level, round);
                        else reference[level - 1, round] = MeasureReference(recording, seconds, times, level, round);
                    }
                }
        });
        foreach (int level in chosen)
        {
            double g = Median(game, level - 1), r = Median(reference, level - 1);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level}: game {g:F1} fps, reference {r:F1} fps, ratio {g / r:F2}"));
        }
    }

    static FightHold Start(WindowHost host, StoredSettings settings, int level)
    {
        settings.SetInt("CurrentLevel", level);
        settings.SetInt("CurrentItemInPlay", 0);
        var world = host.World;
        world.LoadScene("Main_Scene");
        host.RunFrames(30);
        var button = world.Find("ContinueButton")?.GetComponent<IPressable>();
        if (button == null || !button.Press()) Console.Error.WriteLine($"level {level}: the briefing could not be closed");
        var fight = new FightHold(world);
        for (int i = 0; i < 240; i++) { fight.Tick(); host.RunFrames(1); } // warm up: uploads, merges, first hits
        return fight;
    }

    static double MeasureGame(WindowHost host, FightHold fight, double seconds, FrameTimes times, int level, int round)
    {
        long bytes = Measure(() => { fight.Tick(); host.RunFrames(1); }, seconds, times);
        Print("game", level, round, times, SceneRenderer.LastStats.drawCalls, bytes / Math.Max(times.Count, 1));
        return times.Fps;
    }

    static double MeasureReference(FrameRecording recording, double seconds, FrameTimes times, int level, int round)
    {
        using var reference = new ReferenceFrame(recording);
        for (int i = 0; i < 30; i++) reference.DrawFrame();
        long bytes = Measure(reference.DrawFrame, seconds, times);
        Print("reference", level, round, times, recording.DrawCalls, bytes / Math.Max(times.Count, 1));
        return times.Fps;
    }

    /// <summary>Runs frames for the given time, timing each; returns the bytes they allocated.</summary>
    static long Measure(Action frame, double seconds, FrameTimes times)
    {
        times.Reset();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        long last = Stopwatch.GetTimestamp();
        while (total.Elapsed.TotalSeconds < seconds)
        {
            frame();
            long now = Stopwatch.GetTimestamp();
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        return GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    static void Print(string side, int level, int round, FrameTimes times, int drawCalls, long bytesPerFrame)
    {
        var (p50, p99, max) = times.Percentiles();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"round {round + 1} level {level} {side,-9}: {times.Fps,6:F1} fps, frame p50 {p50:F2} ms, p99 {p99:F2} ms, max {max:F2} ms, {drawCalls} draw calls, {bytesPerFrame} bytes/frame"));
    }

    static double Median(double[,] values, int level)
    {
        var v = new double[values.GetLength(1)];
        for (int i = 0; i < v.Length; i++) v[i] = values[level, i];
        Array.Sort(v);
        return v[v.Length / 2];
    }
}
