namespace Quadform.Platform.Render;

/// <summary>How finely surfaces are lit.</summary>
public static class LightQuality
{
    /// <summary>
    /// How many lights are worked out for every pixel. With 0 the sun lights each vertex and the
    /// pixels between blend it: cheaper, and the same on flat faces (a mirror's reflection uses it).
    /// </summary>
    public static int pixelLightCount = 1;
}
