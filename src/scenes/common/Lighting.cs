using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Scenes.Common;

/// <summary>Sets the render settings for a sky and puts the sun in the scene.</summary>
public static class Lighting
{
    public static Light Apply(Sky sky)
    {
        RenderSettings.Reset();
        RenderSettings.skyColor = sky.top;
        RenderSettings.skyHorizonColor = sky.horizon;
        RenderSettings.skyGroundColor = sky.horizon; // beyond the ground's edge the haze goes on
        RenderSettings.ambientColor = sky.ambient;
        RenderSettings.ambientIntensity = sky.ambientIntensity;
        RenderSettings.fog = true;
        RenderSettings.fogColor = sky.horizon;
        RenderSettings.fogStart = sky.fogStart;
        RenderSettings.fogEnd = sky.fogEnd;
        var sun = Build.Empty("Sun");
        sun.transform.Rotation = Angles.FromEuler(sky.sunPitch, sky.sunYaw, 0);
        var light = sun.AddComponent<Light>();
        light.intensity = sky.sunIntensity;
        if (sky.sunColor is { } c) light.color = c;
        return light;
    }

    /// <summary>A sky as a material, for presets that change the sky while a level runs.</summary>
    public static Material SkyMaterial(Sky sky)
    {
        var m = new Material(sky.top) { name = "sky" };
        m.SetColor(RenderSettings.SkyHorizonProperty, sky.horizon);
        m.SetColor(RenderSettings.SkyGroundProperty, sky.horizon);
        m.SetColor(RenderSettings.SkyAmbientProperty, sky.ambient);
        return m;
    }
}
