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
/// drew in a frame of that fight. Game and reference run in turns of a second, three rounds, so a busy
/// machine weighs on both alike; the medians make the closing line of each level.
/// </summary>
internal static class LevelsBench
{
    const int Rounds = 3;
    /// <summary>Seconds of one turn of either side within a round.</summary>
    const double Slice = 1.0;

    /// <param name="only">Levels to hold, as "1,2,3" (all when null).</param>
    internal static void Run(double seconds, string? only = null)
    {
        var chosen = Chosen(only);
        int levels = Levels.All.Count;
        var game = new double[levels, Rounds];
        var reference = new double[levels, Rounds];
        var gameTimes = new FrameTimes();
        var referenceTimes = new FrameTimes();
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
                    using var bare = new ReferenceFrame(recording);
                    for (int i = 0; i < 30; i++) bare.DrawFrame();
                    gameTimes.Reset();
                    referenceTimes.Reset();
                    long gameBytes = 0, referenceBytes = 0;
                    // short turns, the first side changing each round: a burst of load from other work on
                    // the machine falls on both sides alike instead of on one long stretch
                    int slices = Math.Max(1, (int)Math.Round(seconds / Slice));
                    Action gameFrame = () => { fight.Tick(); host.RunFrames(1); }, referenceFrame = bare.DrawFrame;
                    for (int slice = 0; slice < slices; slice++)
                        for (int side = 0; side < 2; side++)
                        {
                            if ((side == 0) == (round % 2 == 0)) gameBytes += Measure(gameFrame, seconds / slices, gameTimes);
                            else referenceBytes += Measure(referenceFrame, seconds / slices, referenceTimes);
                        }
                    game[level - 1, round] = gameTimes.Fps;
                    reference[level - 1, round] = referenceTimes.Fps;
                    Print("game", level, round, gameTimes, SceneRenderer.LastStats.drawCalls, gameBytes / Math.Max(gameTimes.Count, 1));
                    Print("reference", level, round, referenceTimes, recording.DrawCalls, referenceBytes / Math.Max(referenceTimes.Count, 1));
                }
        });
        foreach (int level in chosen)
        {
            double g = Median(game, level - 1), r = Median(reference, level - 1);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level}: game {g:F1} fps, reference {r:F1} fps, ratio {g / r:F2}"));
        }
    }

    static List<int> Chosen(string? only)
    {
        var list = new List<int>();
        if (only != null)
            foreach (var part in only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= Levels.All.Count) list.Add(n);
                else Console.Error.WriteLine($"no level {part}; levels are 1 to {Levels.All.Count}");
        if (list.Count == 0) for (int n = 1; n <= Levels.All.Count; n++) list.Add(n);
        return list;
    }

    internal static FightHold Start(WindowHost host, StoredSettings settings, int level)
    {
        settings.SetInt("CurrentLevel", level);
        settings.SetInt("CurrentItemInPlay", 0);
        var world = host.World;
        world.LoadScene("Main_Scene");
        host.RunFrames(30);
        var button = world.Find("ContinueButton")?.GetComponent<IPressable>();
        if (button == null || !button.Press()) Console.Error.WriteLine($"level {level}: the briefing could not be closed");
        var fight = new FightHold(world);
        for (int i = 0; i < 240; i++)
        {
            // a desktop player fights with the keys: a real key press puts the touch controls out of sight, as it does in play
            if (i == 10) PressShift();
            fight.Tick();
            host.RunFrames(1);
        }
        return fight;
    }

    static void PressShift()
    {
        try
        {
            using var key = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", "key shift") { UseShellExecute = false });
            key?.WaitForExit(2000);
        }
        catch (System.ComponentModel.Win32Exception) { Console.Error.WriteLine("no xdotool: the touch controls stay on screen as for a touch player"); }
    }

    /// <summary>Runs frames for the given time, adding each one's time; returns the bytes they allocated.</summary>
    static long Measure(Action frame, double seconds, FrameTimes times)
    {
        frame(); // untimed: the first frame after the other side's turn catches up on the time it was away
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
        // The row is copied so that sorting leaves the table alone. With three rounds index 1 is
        // the middle value; an even number of rounds would give the upper of the two middle ones.
        var v = new double[values.GetLength(1)];
        for (int i = 0; i < v.Length; i++) v[i] = values[level, i];
        Array.Sort(v);
        return v[v.Length / 2];
    }
}
