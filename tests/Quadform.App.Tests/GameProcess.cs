using System.Diagnostics;
using System.Text;

namespace Quadform.App.Tests;

/// <summary>The real game running on a virtual display, with its own data and state folders.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    public readonly string home;

    public GameProcess(string display)
    {
        home = Path.Combine(Path.GetTempPath(), "quadform-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Tools.GameAssembly());
        psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        psi.Environment["ALSA_CONFIG_PATH"] = WriteNullAlsaConfig(home);
        process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    static string WriteNullAlsaConfig(string dir)
    {
        var path = Path.Combine(dir, "alsa-null.conf");
        File.WriteAllText(path, "pcm.!default { type null }\n");
        return path;
    }

    /// <summary>Starts the game and waits until it has drawn its first frame and settled; fails the test if it never does.</summary>
    public static GameProcess Started(string display)
    {
        var game = new GameProcess(display);
        Assert.True(game.WaitForOutput("first frame drawn", TimeSpan.FromSeconds(60)), "the game drew no frame:\n" + game.Output);
        Thread.Sleep(1500);
        return game;
    }

    /// <summary>A folder for this run's screenshots.</summary>
    public string Shots
    {
        get
        {
            var dir = Path.Combine(home, "shots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>
    /// The error lines of the output, less the promotion feed's own: no promotion service runs beside
    /// these tests, so the main menu logs that it cannot reach it, as the game does without one.
    /// </summary>
    public string ErrorsBesidesPromotion
    {
        get
        {
            var unreachable = "ERROR: cannot connect to destination host (" + Quadform.Game.Promo.PromoSettings.FeedAddress + ")";
            return string.Join('\n', Output.Split('\n').Where(l => l.Contains("ERROR", StringComparison.Ordinal) && !l.Contains(unreachable, StringComparison.Ordinal)));
        }
    }

    public string Output { get { lock (output) return output.ToString(); } }
    public bool HasExited => process.HasExited;

    /// <summary>Waits until the game's log says a line containing the text, or the time runs out.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited) { process.Kill(entireProcessTree: true); process.WaitForExit(5000); }
        process.Dispose();
        try { Directory.Delete(home, true); } catch (IOException) { }
    }
}
