using System.Diagnostics;

namespace Quadform.App.Tests;

internal static class Tools
{
    public static bool Exists(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }

    /// <summary>Runs a program on the display and returns its standard output.</summary>
    public static string Run(string display, string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return output;
    }

    /// <summary>A real click at a point of the game's window: press, a short hold, release (a press and release in one frame is lost under Xvfb).</summary>
    public static void Click(string display, int x, int y)
    {
        var (ox, oy) = WindowOrigin(display);
        Run(display, "xdotool", "mousemove", (ox + x).ToString(System.Globalization.CultureInfo.InvariantCulture),
            (oy + y).ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.08", "mouseup", "1");
    }

    /// <summary>Presses and releases the real mouse at a point of an in-process window while the game keeps drawing frames.</summary>
    public static void Click(Quadform.Platform.Host.WindowHost host, string display, int x, int y)
    {
        var psi = new ProcessStartInfo("xdotool", ["mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.2", "mouseup", "1"])
        { UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        while (!p.HasExited) host.RunFrames(1);
        host.RunFrames(10);
    }

    /// <summary>Where the game's window sits on the display (0,0 when it cannot be found).</summary>
    public static (int x, int y) WindowOrigin(string display)
    {
        var ids = Run(display, "xdotool", "search", "--onlyvisible", "--name", "^Quadform$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (ids.Length == 0) return (0, 0);
        int x = 0, y = 0;
        foreach (var line in Run(display, "xdotool", "getwindowgeometry", "--shell", ids[^1].Trim()).Split('\n'))
        {
            if (line.StartsWith("X=", StringComparison.Ordinal)) int.TryParse(line[2..], out x);
            if (line.StartsWith("Y=", StringComparison.Ordinal)) int.TryParse(line[2..], out y);
        }
        return (x, y);
    }

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quadform.slnx"))) return dir.FullName;
        throw new InvalidOperationException("cannot find the repository root above " + AppContext.BaseDirectory);
    }

    /// <summary>The game's built entry assembly, in the same configuration as these tests.</summary>
    public static string GameAssembly()
    {
        string config = AppContext.BaseDirectory.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
        var path = Path.Combine(RepoRoot(), "src", "app", "bin", config, "net10.0", "Quadform.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("build the solution first", path);
        return path;
    }
}
