namespace Quadform.Platform.Render;

/// <summary>Which side of a triangle is its front while drawing.</summary>
public static class Winding
{
    /// <summary>
    /// True turns fronts and backs round for the passes drawn meanwhile: a view seen in a mirror turns
    /// every triangle's winding, and without this the back faces would be the ones drawn.
    /// </summary>
    public static bool inverted;
}
