namespace Quadform.Platform.Render;

/// <summary>The values behind <see cref="RenderSettings"/>; a new world starts with the defaults.</summary>
internal sealed class SceneLook
{
    public Color skyColor = new(0.32f, 0.52f, 0.82f);
    public Color skyHorizonColor = new(0.72f, 0.82f, 0.92f);
    public Color skyGroundColor = new(0.42f, 0.42f, 0.40f);
    public Color ambientColor = new(0.45f, 0.47f, 0.52f);
    public float ambientIntensity = 1f;
    public bool fog;
    public Color fogColor = new(0.7f, 0.75f, 0.8f);
    public float fogStart = 20f, fogEnd = 120f;
    public Material? skybox;
}
