using Quadform.Platform.Host;

namespace Quadform.Platform.Tests.Render;

/// <summary>One display for the window tests: the desktop's if DISPLAY is set, else an Xvfb started (and stopped) here.</summary>
public sealed class VirtualDisplayFixture : IDisposable
{
    internal readonly WindowVirtualDisplay display = WindowVirtualDisplay.Ensure();

    public bool Available => display.Display != null;
    public string SkipReason => $"window tests skipped: {display.Problem}";

    public void Dispose() => display.Dispose();
}
