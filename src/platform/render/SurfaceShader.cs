namespace Quadform.Platform.Render;

/// <summary>Which shader draws a material.</summary>
public enum SurfaceShader
{
    /// <summary>Lit or unlit colour and texture with fog.</summary>
    Standard,
    /// <summary>
    /// A mirror: shows the texture under <see cref="MirrorSurfaces.ReflectionTexture"/> at each pixel's own
    /// place on the screen, tinted by the material's colour. Drawn one by one, never merged or instanced,
    /// so a renderer with this material must not be static.
    /// </summary>
    Mirror,
}
