using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>Something drawn on a canvas inside its object's <see cref="RectBox"/>: an image or a text.</summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.white;

    /// <summary>Whether the pointer hits it (and so the button or slider it belongs to).</summary>
    public bool raycastTarget = true;

    /// <summary>Multiplies <see cref="color"/>; a button tints its target through it so game code keeps its own colour.</summary>
    internal Color stateTint = Color.white;

    RectBox? box;

    public RectBox Box => RectBox.Of(sceneObject, ref box);

    /// <summary>The colour it is drawn with: its own colour times the state tint of a button.</summary>
    public virtual Color DrawColor => color * stateTint;

    /// <summary>Whether a pointer at this point (UI units) hits this graphic.</summary>
    public virtual bool Hits(System.Numerics.Vector2 canvasPoint) => raycastTarget && Box.Rect.Contains(canvasPoint);

    /// <summary>Draws in screen pixels; only called while a window is drawing.</summary>
    internal abstract void Draw(float scale);

    protected internal override void AfterCopy(CopyMap map) => box = null;
}
