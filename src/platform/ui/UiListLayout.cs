using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// Lines the active children of its object up in a row or a column, each at its own size, with
/// padding and spacing, and grows its own box to hold them (the content of a scroll view).
/// Children are hung from the top-left; the box keeps its own anchors.
/// </summary>
public sealed class UiListLayout : Component
{
    public bool horizontal = true;
    public float spacing = 16, padding = 16;

    RectBox? own;

    protected internal override void OnLateFrame() => Arrange();

    /// <summary>Places the children now; the scroll view calls it before it clamps its scrolling.</summary>
    public void Arrange()
    {
        var box = RectBox.Of(sceneObject, ref own);
        var t = transform;
        float at = padding;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).sceneObject;
            if (!child.ActiveSelf) continue;
            var cb = child.GetComponent<RectBox>();
            if (cb == null) continue;
            cb.anchorMin = cb.anchorMax = cb.pivot = Vector2.Zero;
            var size = cb.sizeDelta;
            cb.anchoredPosition = horizontal ? new Vector2(at, padding) : new Vector2(padding, at);
            at += (horizontal ? size.X : size.Y) + spacing;
        }
        float length = at - spacing + padding;
        if (at == padding) length = 2 * padding;
        // Only the scrolling direction is sized here; across it the content keeps what the builder gave.
        var d = box.sizeDelta;
        box.sizeDelta = horizontal ? new Vector2(length, d.Y) : new Vector2(d.X, length);
    }
}
