namespace Quadform.Platform.UI;

/// <summary>A point of the parent rectangle that a box can hang from.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
