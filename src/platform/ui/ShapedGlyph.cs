namespace Quadform.Platform.UI;

/// <summary>One glyph of a shaped text, as tests and tools inspect it: its index in its font, the text index it came from, and where it is drawn (layout units from the line start, y up from the baseline).</summary>
public readonly record struct ShapedGlyph(uint glyph, int cluster, float x, float y, float advance, string fontPath);
