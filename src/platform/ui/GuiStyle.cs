using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>How <see cref="Gui.Label(Rect, string, GuiStyle)"/> draws its text; sizes in screen pixels.</summary>
public sealed class GuiStyle
{
    /// <summary>Null uses <see cref="UiFont.Regular"/>.</summary>
    public UiFont? font;
    public float fontSize = 18f;
    public Color color = Color.white;
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool wrap;
    public float lineSpacing = TextLayout.DefaultLineSpacing;

    public UiFont Font => font ?? UiFont.Regular;

    /// <summary>White 18 px text at the top-left, for labels given no style.</summary>
    public static readonly GuiStyle Default = new();
}
