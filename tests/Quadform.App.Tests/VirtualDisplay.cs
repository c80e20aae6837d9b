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
        // Xvfb picks a free number itself; stale lock files of killed servers do not use the numbers up.
        (server, var name, Problem) = Quadform.Platform.Host.XvfbServer.Start(width, height);
        Name = name ?? "";
    }

    public void Dispose()
    {
        if (server != null) Quadform.Platform.Host.XvfbServer.Stop(server);
    }
}
