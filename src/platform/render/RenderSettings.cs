using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>Scene-wide look: the sky behind cameras that clear to it, ambient light and linear fog. Scenes set these when they build.</summary>
public static class RenderSettings
{
    static SceneLook L => Ambient.state.look;

    /// <summary>The sky straight up; it blends into <see cref="skyHorizonColor"/> towards the horizon.</summary>
    public static Color skyColor { get => L.skyColor; set => L.skyColor = value; }
    public static Color skyHorizonColor { get => L.skyHorizonColor; set => L.skyHorizonColor = value; }
    /// <summary>Below the horizon, where no ground covers the view.</summary>
    public static Color skyGroundColor { get => L.skyGroundColor; set => L.skyGroundColor = value; }
    public static Color ambientColor { get => L.ambientColor; set => L.ambientColor = value; }
    public static float ambientIntensity { get => L.ambientIntensity; set => L.ambientIntensity = value; }
    public static bool fog { get => L.fog; set => L.fog = value; }
    public static Color fogColor { get => L.fogColor; set => L.fogColor = value; }
    /// <summary>Distance from the camera where fog begins.</summary>
    public static float fogStart { get => L.fogStart; set => L.fogStart = value; }
    /// <summary>Distance from the camera where fog hides everything.</summary>
    public static float fogEnd { get => L.fogEnd; set => L.fogEnd = value; }

    /// <summary>Names of a sky material's colours: its <see cref="Material.color"/> is the sky overhead.</summary>
    public const string SkyHorizonProperty = "_HorizonColor", SkyGroundProperty = "_GroundColor", SkyAmbientProperty = "_AmbientColor";

    /// <summary>
    /// The sky material, if a preset set one: its colour is the sky overhead, "_HorizonColor" and
    /// "_GroundColor" the horizon and the ground below it. Setting it paints the sky with it from the next frame.
    /// </summary>
    public static Material? skybox
    {
        get => L.skybox;
        set
        {
            L.skybox = value;
            if (value == null) return;
            L.skyColor = value.color;
            L.skyHorizonColor = value.GetColor(SkyHorizonProperty, L.skyHorizonColor);
            L.skyGroundColor = value.GetColor(SkyGroundProperty, L.skyGroundColor);
        }
    }

    /// <summary>
    /// Works the ambient light out again from the sky: a sky material with an "_AmbientColor" gives the
    /// ambient its colour (a cave's sky brings a cave's gloom); otherwise the ambient colour stays.
    /// </summary>
    public static void UpdateEnvironment()
    {
        var sky = L.skybox;
        if (sky != null && sky.HasProperty(SkyAmbientProperty)) L.ambientColor = sky.GetColor(SkyAmbientProperty);
    }

    /// <summary>Back to the defaults: a light blue sky, soft grey ambient, no fog.</summary>
    public static void Reset()
    {
        var fresh = new SceneLook();
        var l = L;
        l.skyColor = fresh.skyColor; l.skyHorizonColor = fresh.skyHorizonColor; l.skyGroundColor = fresh.skyGroundColor;
        l.ambientColor = fresh.ambientColor; l.ambientIntensity = fresh.ambientIntensity;
        l.skybox = null;
        l.fog = fresh.fog; l.fogColor = fresh.fogColor; l.fogStart = fresh.fogStart; l.fogEnd = fresh.fogEnd;
    }
}
