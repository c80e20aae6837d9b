namespace Quadform.Platform.UI;

/// <summary>Where a rasterised glyph sits in its atlas and how its bitmap lies against the pen and the baseline (pixels at the baking size).</summary>
internal readonly record struct GlyphSlot(short x, short y, short width, short height, float left, float top)
{
    public bool IsEmpty => width == 0 || height == 0;
}
