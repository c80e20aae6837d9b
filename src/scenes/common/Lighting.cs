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
}
