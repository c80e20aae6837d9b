using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>Slides its interface box towards a place and grows or shrinks it towards a size, at steady speeds.</summary>
public sealed class MoveImage : Component
{
    public bool onMoving, onScaling;
    public Vector3 destinationPosition;
    public Vector2 size = new(100, 100);
    public float speed = 5f;
    public float scalingSpeed = 5f;

    RectBox? box;

    protected override void OnFrame()
    {
        // Looked up again only when the box is missing or gone, not every frame.
        if (box == null || box.IsDestroyed) box = GetComponent<RectBox>();
        if (box == null) return;
        float dt = Time.deltaTime;
        if (onMoving) box.anchoredPosition = Towards(box.anchoredPosition, new Vector2(destinationPosition.X, destinationPosition.Y), speed * dt);
        if (onScaling) box.sizeDelta = Towards(box.sizeDelta, size, scalingSpeed * dt);
    }

    static Vector2 Towards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }
}
