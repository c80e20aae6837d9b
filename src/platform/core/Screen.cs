namespace Quadform.Platform.Core;

/// <summary>The size of the game's window in pixels (1280×720 in headless runs).</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;

    /// <summary>Whether the screen may dim and sleep; the window host keeps it awake while false.</summary>
    public static bool sleepAllowed = true;

    /// <summary>Whether the game fills the whole monitor; the window host applies a change at the start of the next frame.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>A window size asked for by the game (the settings menu), taken by the window host once; null when none is pending.</summary>
    public static (int width, int height)? RequestedSize { get; private set; }

    /// <summary>Asks for a windowed size; headless runs just take it as the screen size.</summary>
    public static void RequestSize(int w, int h) => RequestedSize = (Math.Max(320, w), Math.Max(240, h));

    /// <summary>The pending size request, cleared (the host calls this).</summary>
    public static (int width, int height)? TakeRequestedSize()
    {
        var r = RequestedSize;
        RequestedSize = null;
        return r;
    }

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
