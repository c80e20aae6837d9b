using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// What a static renderer's material puts into its batch: the batch it belongs in (texture, lighting,
/// layer, glow; a see-through material keeps a batch of its own, as it is sorted rather than merged) and the
/// values baked into the merged vertices (colour, texture placement).
/// </summary>
internal readonly record struct StaticLook(Texture? texture, bool unlit, int layer, Material? seeThrough, Color color, Vector4 uv, Color emission = default)
{
    internal static StaticLook Of(Material m, int layer) => m.IsTransparent
        ? new(m.texture, m.unlit, layer, m, default, default)
        : new(m.texture, m.unlit, layer, null, m.color, new Vector4(m.textureScale, m.textureOffset.X, m.textureOffset.Y), m.emission);

    /// <summary>The part that picks the batch; the rest only needs a new merge when it changes.</summary>
    internal StaticLook Key => this with { color = default, uv = default };
}
