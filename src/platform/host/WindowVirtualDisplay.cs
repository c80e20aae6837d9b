using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quadform.Platform.Host;

/// <summary>
/// A virtual X display for window tests and benchmarks on machines without a desktop: when DISPLAY
/// is unset it starts Xvfb on a free display number and points this process at it.
/// </summary>
internal sealed class WindowVirtualDisplay : IDisposable
{
    Process? server;

    /// <summary>The display in use (":99"), or null when none could be had.</summary>
    internal string? Display { get; private set; }

    /// <summary>Why there is no display, when there is none.</summary>
    internal string? Problem { get; private set; }

    internal bool StartedHere => server != null;

    /// <summary>Uses DISPLAY if set, otherwise starts Xvfb; check <see cref="Display"/> afterwards.</summary>
    internal static WindowVirtualDisplay Ensure(int width = 1280, int height = 720)
    {
        var d = new WindowVirtualDisplay();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) { d.Display = existing; return d; }
        if (!OperatingSystem.IsLinux()) { d.Problem = "no DISPLAY is set and virtual displays are only started on Linux"; return d; }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) { d.Problem = "no DISPLAY is set and Xvfb is not installed"; return d; }
        for (int n = 90; n < 400; n++) // a busy machine runs many displays at once
        {
            if (!Free(n)) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (p == null) continue;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var sw = Stopwatch.StartNew();
            while (sw.ElapsedMilliseconds < 10000 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(20);
            if (p.HasExited) continue; // lost a race for the number: try the next
            if (!File.Exists($"/tmp/.X11-unix/X{n}")) { p.Kill(); p.WaitForExit(); continue; }
            d.server = p;
            d.Display = $":{n}";
            SetDisplay(d.Display);
            return d;
        }
        d.Problem = "Xvfb did not start on any display number from :90 to :399";
        return d;
    }

    /// <summary>
    /// Whether display <paramref name="n"/> can be had: no lock, or a lock left by a server that is gone
    /// (Xvfb clears such a lock and its socket itself when it starts).
    /// </summary>
    internal static bool Free(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return !File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || pid <= 0) return false;
            using var owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (ArgumentException) { return true; }              // no such process
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { return false; }
    }

    /// <summary>Takes away the lock and socket of a server of ours that was stopped hard, so the number is free again.</summary>
    internal static void Tidy(string display)
    {
        var n = display.TrimStart(':');
        foreach (var f in new[] { $"/tmp/.X{n}-lock", $"/tmp/.X11-unix/X{n}" })
        {
            try { File.Delete(f); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The window library reads the native environment, which the managed setter does not change on Linux.</summary>
    static unsafe void SetDisplay(string value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var fn)) return;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)fn;
        var nameBytes = System.Text.Encoding.ASCII.GetBytes("DISPLAY\0");
        var valueBytes = System.Text.Encoding.ASCII.GetBytes(value + "\0");
        fixed (byte* n = nameBytes)
        fixed (byte* v = valueBytes)
            setenv(n, v, 1);
    }

    /// <summary>Stops the server this object started (and only that one).</summary>
    public void Dispose()
    {
        if (server == null) return;
        try
        {
            if (!server.HasExited) { server.Kill(); server.WaitForExit(5000); }
            if (server.HasExited && Display != null) Tidy(Display);
        }
        catch (InvalidOperationException) { }
        server.Dispose();
        server = null;
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }
}
