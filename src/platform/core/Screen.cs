namespace Quadform.Platform.Core;

/// <summary>The size of the game's window in pixels (1280×720 in headless runs).</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;

    /// <summary>Whether the screen may dim and sleep; the window host keeps it awake while false.</summary>
    public static bool sleepAllowed = true;

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
