using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.Kits.Minimap;

/// <summary>
/// An icon on the minimap at the position of its tracked <see cref="target"/> (its own object unless
/// scene data names another). Clearing the target hides the icon; a destroyed target reads as cleared.
/// Icons outside the map stay on its rim when <see cref="clampToEdge"/> is set, so objectives can be found.
/// </summary>
public sealed class MinimapMarker : Component
{
    public Color color = new(0.95f, 0.25f, 0.2f);
    /// <summary>Icon size in UI units.</summary>
    public float size = 12f;
    public MarkerShape shape = MarkerShape.Circle;
    public bool clampToEdge = true;

    Transform? tracked;
    bool targetGiven;

    /// <summary>The tracked target; null once cleared or destroyed.</summary>
    public Transform? target
    {
        get => tracked != null && !tracked.sceneObject.IsDestroyed ? tracked : null;
        set { tracked = value; targetGiven = true; }
    }

    public void SetTarget(Transform? t) => target = t;

    public void ClearTarget() => target = null;

    /// <summary>Whether the icon is drawn: enabled, with a target that exists and is active.</summary>
    public bool IsShown => isActiveAndEnabled && target is { } t && t.sceneObject.activeInHierarchy;

    protected internal override void OnCreate()
    {
        if (!targetGiven) tracked = transform;
    }

    protected internal override void OnEnabled() => MarkerRegistry.Of(world).Add(this);

    protected internal override void OnDisabled() => MarkerRegistry.Find(world)?.Remove(this);
}
