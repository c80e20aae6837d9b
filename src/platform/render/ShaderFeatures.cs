namespace Quadform.Platform.Render;

/// <summary>
/// What one variant of the surface shader does. Each switch is a #define in front of the same source,
/// so a surface pays per pixel only for what it shows: no texture fetch on a plain colour, no light on
/// an unlit one, no fog on what is nearer than the fog's start. A new effect is one more switch.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    /// <summary>The model matrix comes per instance instead of as a uniform.</summary>
    Instanced = 1,
    /// <summary>Samples the material's texture (a plain colour leaves it out).</summary>
    Textured = 2,
    /// <summary>Directional light plus ambient (unlit materials leave it out).</summary>
    Lit = 4,
    /// <summary>Linear fog by distance from the eye.</summary>
    Fog = 8,
    /// <summary>Adds the material's own light (a lamp, a glowing switch); only surfaces that glow pay for it.</summary>
    Glow = 16,
    /// <summary>With <see cref="Lit"/>: the light is worked out at the vertices and blended across each triangle (<see cref="LightQuality.pixelLightCount"/> 0).</summary>
    VertexLit = 32,
    /// <summary>With <see cref="Fog"/>: how much fog is worked out at the vertices and blended across each triangle (small parts, where that is as good as per pixel).</summary>
    VertexFog = 64,
    /// <summary>Draws only the side of a plane given per draw (a long surface drawn in two parts at the fog's start).</summary>
    DepthSplit = 128,
    All = Instanced | Textured | Lit | Fog | Glow | VertexLit | VertexFog | DepthSplit,
}
