using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>
/// A lighting preset: each time its object is switched on it sets the sky, the ambient brightness and
/// the fog colour. With several presets the one switched on last holds.
/// </summary>
public sealed class EnviromentLighting : Component
{
    public Material? skybox;
    public float brightness = 1f;
    public Color fogColor = Color.white;

    protected override void OnEnabled() => Apply();

    public void Apply()
    {
        RenderSettings.skybox = skybox;
        RenderSettings.ambientIntensity = brightness;
        RenderSettings.fogColor = fogColor;
        RenderSettings.UpdateEnvironment();
    }
}
