namespace Quadform.Platform.Render;

/// <summary>
/// Which window's graphics context is current. GPU copies remember the generation they were made in,
/// so a window opened again in the same process (tests, benchmarks) re-uploads instead of using dead ids.
/// </summary>
internal static class GpuContext
{
    /// <summary>Bumped each time a window opens; 0 means no window has been opened yet.</summary>
    internal static int Generation { get; private set; }

    internal static bool IsOpen { get; private set; }

    internal static void Opened()
    {
        Generation++;
        IsOpen = true;
    }

    internal static void Closed() => IsOpen = false;
}
