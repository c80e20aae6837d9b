using Quadform.Platform.Host;

namespace Quadform.Platform.Tests.Render;

/// <summary>One display for the window tests: the desktop's if DISPLAY is set, else an Xvfb started (and stopped) here.</summary>
public sealed class VirtualDisplayFixture : IDisposable
{
    internal readonly WindowVirtualDisplay display = WindowVirtualDisplay.Ensure();

    /// <summary>Fails the calling test when no display could be had: the test script provides Xvfb, so a missing one is a set-up fault.</summary>
    public void Require() =>
        Assert.True(display.Display != null, $"no display for the window tests: {display.Problem} (./test.sh installs Xvfb)");

    public void Dispose() => display.Dispose();
}
