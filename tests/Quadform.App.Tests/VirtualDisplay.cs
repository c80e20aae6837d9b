using System.Diagnostics;

namespace Quadform.App.Tests;

/// <summary>An Xvfb display of its own for one test class, torn down afterwards.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? server;
    public string Name { get; } = "";
    public string? Problem { get; }

    public VirtualDisplay() : this(1280, 720) { }

    public VirtualDisplay(int width, int height)
    {
        if (!Tools.Exists("Xvfb")) { Problem = "Xvfb is not installed (apt-get install xvfb)"; return; }
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (!Free(n)) continue;
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}") && !p.HasExited; i++) Thread.Sleep(100);
            if (!p.HasExited) { server = p; Name = $":{n}"; return; }
        }
        Problem = "no free display number for Xvfb";
    }

    public void Dispose()
    {
        if (server == null || server.HasExited) return;
        server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
        // Stopped hard, the server leaves its lock and socket behind; they are ours to take away.
        var n = Name.TrimStart(':');
        foreach (var f in new[] { $"/tmp/.X{n}-lock", $"/tmp/.X11-unix/X{n}" })
        {
            try { File.Delete(f); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>No lock on the number, or one left by a server that is gone (Xvfb clears that itself when it starts).</summary>
    static bool Free(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return !File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || pid <= 0) return false;
            using var owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (ArgumentException) { return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { return false; }
    }
}
