namespace Quadform.Platform.Render;

/// <summary>Scene-wide look: the sky behind cameras that clear to it, ambient light and linear fog. Scenes set these when they build.</summary>
public static class RenderSettings
{
    /// <summary>The sky straight up; it blends into <see cref="skyHorizonColor"/> towards the horizon.</summary>
    public static Color skyColor;
    public static Color skyHorizonColor;
    /// <summary>Below the horizon, where no ground covers the view.</summary>
    public static Color skyGroundColor;
    public static Color ambientColor;
    public static float ambientIntensity;
    public static bool fog;
    public static Color fogColor;
    /// <summary>Distances from the camera where fog begins and where it hides everything.</summary>
    public static float fogStart, fogEnd;

    static RenderSettings() => Reset();

    /// <summary>Back to the defaults: a light blue sky, soft grey ambient, no fog.</summary>
    public static void Reset()
    {
        skyColor = new Color(0.32f, 0.52f, 0.82f);
        skyHorizonColor = new Color(0.72f, 0.82f, 0.92f);
        skyGroundColor = new Color(0.42f, 0.42f, 0.40f);
        ambientColor = new Color(0.45f, 0.47f, 0.52f);
        ambientIntensity = 1f;
        fog = false;
        fogColor = new Color(0.7f, 0.75f, 0.8f);
        fogStart = 20f;
        fogEnd = 120f;
    }
}
