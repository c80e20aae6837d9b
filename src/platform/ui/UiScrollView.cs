using System.Numerics;
using Quadform.Platform.Core;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.UI;

/// <summary>
/// A viewport that shows part of a larger content box and clips what lies outside it. The mouse
/// wheel over it and a drag that starts on it (not on a button) scroll the content, which never
/// leaves a gap at either end. The content is a child box hung from the viewport's top-left.
/// </summary>
public sealed class UiScrollView : Component, IPointerHandler
{
    public RectBox? content;
    public bool horizontal = true;
    /// <summary>UI units per notch of the mouse wheel.</summary>
    public float wheelStep = 90;

    float offset; // how far the content is scrolled, 0 at the start
    Vector2 dragFrom;
    float offsetAtDrag;
    RectBox? box;

    public float Offset => offset;

    /// <summary>How far the content can scroll (0 when it fits).</summary>
    public float Range
    {
        get
        {
            if (content == null) return 0;
            var view = RectBox.Of(sceneObject, ref box).Rect;
            var c = content.Rect;
            return MathF.Max(0, horizontal ? c.width - view.width : c.height - view.height);
        }
    }

    /// <summary>Scrolls to a position, kept within the content.</summary>
    public void ScrollTo(float to)
    {
        offset = Math.Clamp(to, 0, Range);
        Place();
    }

    protected internal override void OnFrame()
    {
        float wheel = Pointer.mouseWheel;
        if (wheel != 0 && RectBox.Of(sceneObject, ref box).Rect.Contains(UiSystem.PointerPosition)) ScrollTo(offset - wheel * wheelStep);
    }

    protected internal override void OnLateFrame()
    {
        content?.GetComponent<UiListLayout>()?.Arrange();
        ScrollTo(offset); // the content may have grown or shrunk
    }

    void Place()
    {
        if (content == null) return;
        content.anchorMin = content.anchorMax = content.pivot = Vector2.Zero;
        content.anchoredPosition = horizontal ? new Vector2(-offset, 0) : new Vector2(0, -offset);
    }

    public void OnPointerDown(Vector2 p) { dragFrom = p; offsetAtDrag = offset; }

    public void OnPointerDrag(Vector2 p)
    {
        var moved = p - dragFrom;
        ScrollTo(offsetAtDrag - (horizontal ? moved.X : moved.Y));
    }

    public void OnPointerUp(Vector2 p) { }
}
