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

    public static void SetSize(int w, int h)
    {
        var s = Ambient.state;
        s.screenWidth = Math.Max(1, w);
        s.screenHeight = Math.Max(1, h);
    }
}
