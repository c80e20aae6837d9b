namespace Quadform.Platform.Core;

/// <summary>The size of the game's window in pixels (1280×720 in headless runs unless the host says otherwise).</summary>
public static class Screen
{
    public static int width => Ambient.state.screenWidth;
    public static int height => Ambient.state.screenHeight;

    /// <summary>Whether the screen may dim and sleep; the window host keeps it awake while false.</summary>
    public static bool sleepAllowed
    {
        get => Ambient.state.sleepAllowed;
        set => Ambient.state.sleepAllowed = value;
    }

    /// <summary>Whether the game fills the whole monitor; the window host applies a change at the start of the next frame.</summary>
    public static bool fullScreen
    {
        get => Ambient.state.fullScreen;
        set => Ambient.state.fullScreen = value;
    }

    /// <summary>A window size asked for by the game (the settings menu), taken by the window host once; null when none is pending.</summary>
    public static (int width, int height)? RequestedSize => Ambient.state.requestedSize;

    /// <summary>Asks for a windowed size; headless runs just take it as the screen size.</summary>
    public static void RequestSize(int w, int h) => Ambient.state.requestedSize = (Math.Max(320, w), Math.Max(240, h));

    /// <summary>The pending size request, cleared (the host calls this).</summary>
    public static (int width, int height)? TakeRequestedSize()
    {
        var s = Ambient.state;
        var r = s.requestedSize;
        s.requestedSize = null;
        return r;
    }

    public static void SetSize(int w, int h)
    {
        var s = Ambient.state;
        s.screenWidth = Math.Max(1, w);
        s.screenHeight = Math.Max(1, h);
    }
}
