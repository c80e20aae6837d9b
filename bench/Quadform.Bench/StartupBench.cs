using System.Diagnostics;
using System.Globalization;
using Quadform.Platform.Host;
using Quadform.Scenes;
using Raylib_cs;

namespace Quadform.Bench;

/// <summary>
/// Time from process start to the first drawn frame: the game's start-up scene against a bare window
/// that clears and shows one frame, each in fresh processes of its own, in turns, three rounds.
/// </summary>
internal static class StartupBench
{
    const int Rounds = 3;

    internal static void Run()
    {
        var game = new List<double>();
        var bare = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            // the order turns each round, so neither side always runs on a machine that just warmed up
            bool gameFirst = round % 2 == 0;
            for (int side = 0; side < 2; side++)
            {
                bool isGame = (side == 0) == gameFirst;
                double ms = Child(isGame ? "startup-game" : "startup-bare");
                (isGame ? game : bare).Add(ms);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1} {(isGame ? "game" : "bare window"),-11}: first frame {ms:F0} ms after process start"));
            }
        }
        game.Sort();
        bare.Sort();
        double g = game[game.Count / 2], b = bare[bare.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: game {g:F0} ms, bare window {b:F0} ms, ratio {g / b:F2}"));
    }

    static double Child(string mode)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // run through the dotnet host: the program's own file goes first
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        start.ArgumentList.Add(mode);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("first frame ", StringComparison.Ordinal))
                return double.Parse(line["first frame ".Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        throw new InvalidOperationException($"{mode} printed no first frame: {output}");
    }

    /// <summary>The game as a player starts it, on a throw-away settings file, for one frame.</summary>
    internal static void GameChild()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quadform-bench-startup-{Environment.ProcessId}.db");
        WindowHost? shown = null;
        try { DesktopGame.Run(GameScenes.All, host => shown = host, path, frames: 1); }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {shown!.FirstFrameSeconds * 1000:F1} ms"));
    }

    /// <summary>A window of the same size that clears and shows one frame, with nothing else.</summary>
    internal static void BareChild()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {ms:F1} ms"));
    }

    /// <summary>Saves a picture of the benchmark scene, to check what is being measured.</summary>
    internal static void Screenshot(string path)
    {
        var host = new WindowHost(BoxScene.List(2000, isStatic: false));
        try
        {
            host.RunFrames(3);
            Console.WriteLine(host.SaveScreenshot(path) ? $"saved {Path.GetFullPath(path)}" : "screenshot failed");
        }
        finally { host.Close(); }
    }
}
