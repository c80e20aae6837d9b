using Raylib_cs;

namespace Quadform.Platform.Host;

/// <summary>Opening the native window, with a clear error when there is no display to open it on.</summary>
internal static class WindowDisplay
{
    internal static void Open(int width, int height, string title)
    {
        LibraryLog.Normal();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // a display server that is just resetting refuses connections for a moment: try a few times
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
            if (Raylib.IsWindowReady()) return;
            Thread.Sleep(300);
        }
        if (!Raylib.IsWindowReady())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            throw new InvalidOperationException(
                $"the window could not be opened (DISPLAY={(string.IsNullOrEmpty(display) ? "<unset>" : display)}); a desktop session or a virtual display is needed");
        }
    }
}
