using Quadform.Platform.Host;
using Raylib_cs;

namespace Quadform.Platform.Tests.Host;

/// <summary>The window opening while the sound device is probed must not let the library's own missing-device warning through.</summary>
public sealed class LibraryLogTests
{
    [Fact]
    public void The_window_waits_for_the_sound_probe_before_letting_warnings_through()
    {
        var seen = new List<TraceLogLevel>();
        var before = LibraryLog.apply;
        LibraryLog.apply = seen.Add;
        try
        {
            LibraryLog.BeginQuiet();            // the probe starts
            LibraryLog.Normal();                // the window opens meanwhile
            Assert.Equal([TraceLogLevel.Error], seen);
            LibraryLog.EndQuiet();              // the probe is done
            Assert.Equal(TraceLogLevel.Warning, seen[^1]);

            seen.Clear();
            LibraryLog.Normal();                // no probe under way: warnings at once
            LibraryLog.EndQuiet();              // an unmatched end changes nothing
            Assert.Equal([TraceLogLevel.Warning], seen);
        }
        finally
        {
            LibraryLog.apply = before;
        }
    }
}
