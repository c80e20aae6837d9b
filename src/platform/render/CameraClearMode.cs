namespace Quadform.Platform.Render;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Paints the sky gradient of <see cref="RenderSettings"/>.</summary>
    Sky,
    /// <summary>Fills with the camera's background colour.</summary>
    SolidColor,
    /// <summary>Keeps the picture, forgets depth: draws on top of the cameras before it.</summary>
    DepthOnly,
    /// <summary>Keeps picture and depth.</summary>
    Nothing,
}
