using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>A look that several images can wear at once (the highlighted level, a chosen tab): a colour and an optional texture.</summary>
public sealed class UiMaterial
{
    public string name;
    /// <summary>Drawn instead of the image's own colour.</summary>
    public Color color = Color.white;
    /// <summary>Drawn instead of the image's texture when set.</summary>
    public Texture? texture;

    public UiMaterial(string name, Color color, Texture? texture = null)
    {
        this.name = name;
        this.color = color;
        this.texture = texture;
    }

    public override string ToString() => name;
}
