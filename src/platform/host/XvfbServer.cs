using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quadform.Platform.Host;

/// <summary>
/// Starts Xvfb on a display number it chooses itself (-displayfd), so lock files left behind by
/// servers that were killed do not use up the numbers: the server skips live ones and takes over
/// stale ones. Stopped politely, so it removes its own lock file.
/// </summary>
internal static class XvfbServer
{
    internal static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>A running server and its display (":93"), or null with the reason.</summary>
    internal static (Process? server, string? display, string? problem) Start(int width, int height)
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) return (null, null, "Xvfb is not installed (apt-get install xvfb)");
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi);
        if (p == null) return (null, null, "Xvfb could not be started");
        var errors = new System.Text.StringBuilder();
        p.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        // The server writes its display number once it is ready for clients.
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            Stop(p);
            lock (errors) return (null, null, "Xvfb did not start: " + errors.ToString().Trim());
        }
        return (p, ":" + n.ToString(CultureInfo.InvariantCulture), null);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>Asks the server to end (it then removes its lock and socket); kills it if it does not.</summary>
    internal static void Stop(Process p)
    {
        try
        {
            if (p.HasExited) return;
            if (OperatingSystem.IsLinux()) kill(p.Id, 15);
            if (!p.WaitForExit(5000)) { p.Kill(); p.WaitForExit(5000); }
        }
        catch (InvalidOperationException) { }
        finally { p.Dispose(); }
    }
}
