using System.Numerics;
using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>A displayable part of a picture: the region of the texture in pixels and the pivot as a fraction of it.</summary>
public sealed record Sprite(Texture texture, Rect region, Vector2 pivot)
{
    /// <summary>The whole picture with its pivot at the given fraction (0.5, 0.5 the centre; 0, 0 the bottom-left corner).</summary>
    public static Sprite Whole(Texture t, Vector2 pivot) => new(t, new Rect(0, 0, t.width, t.height), pivot);
}
