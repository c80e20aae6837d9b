using System.Numerics;

namespace Quadform.Platform.UI;

/// <summary>
/// Text in its box: any script the font has, in UI units, aligned nine ways, wrapped at the box
/// width when <see cref="wrap"/> is on. Text does not catch the pointer unless asked to.
/// </summary>
public sealed class UiText : UiGraphic
{
    public string text = "";
    /// <summary>Null uses <see cref="UiFont.Regular"/>.</summary>
    public UiFont? font;
    /// <summary>Height of a line of text in UI units.</summary>
    public float fontSize = 24f;
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool wrap = true;
    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float lineSpacing = TextLayout.DefaultLineSpacing;
    /// <summary>
    /// Shows only the first this many characters (UTF-16 units of <see cref="text"/>), laid out where
    /// the whole text puts them; negative shows all. Typewriters raise it instead of building strings.
    /// </summary>
    public int maxVisibleCharacters = -1;

    readonly TextLayout layout = new();

    public UiText() => raycastTarget = false;

    public UiFont Font => font ?? UiFont.Regular;

    /// <summary>The size the text takes in UI units at the box's current width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Layout(false);
            return new Vector2(layout.Width, layout.Height);
        }
    }

    /// <summary>How many lines the text breaks into at the box's width.</summary>
    public int LineCount { get { Layout(false); return layout.LineCount; } }

    /// <summary>What line <paramref name="i"/> shows under <see cref="maxVisibleCharacters"/> (for tests and tools).</summary>
    public string VisibleLine(int i)
    {
        Layout(false);
        return layout.VisibleLine(i, maxVisibleCharacters);
    }

    // Laid out at the unscaled width; a scaled box draws the same lines larger.
    void Layout(bool load) => layout.Update(text, Font, fontSize, Box.Rect.width / MathF.Max(Box.Scale.Y, 1e-4f), wrap, lineSpacing, load);

    internal override void Draw(float scale)
    {
        if (string.IsNullOrEmpty(text) || maxVisibleCharacters == 0) return;
        Layout(true);
        // a scaled box: the same layout in a rectangle shrunk by the scale, drawn that much larger
        float k = MathF.Max(Box.Scale.Y, 1e-4f);
        var r = Box.Rect;
        var unscaled = k == 1f ? r : new Rect(r.x / k, r.y / k, r.width / k, r.height / k);
        layout.Draw(unscaled, alignment, DrawColor, scale * k, maxVisibleCharacters);
    }
}
