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
        var (server, display, problem) = XvfbServer.Start(width, height);
        if (server == null) { d.Problem = problem; return d; }
        d.server = server;
        d.Display = display;
        SetDisplay(display!);
        return d;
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
        XvfbServer.Stop(server);
        server = null;
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }
}
