using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Avatar;

/// <summary>
/// Turns its body to face a marker and pushes it along the marker's forward direction every
/// frame; the marker is looked up by the follower's tag until found.
/// </summary>
public abstract class DirectionFollower : Component
{
    public const float Push = 80f;

    /// <summary>The marker; found by <see cref="MarkerTag"/> when empty.</summary>
    public SceneObject? tank_location;

    Rigidbody? body;

    protected abstract string MarkerTag { get; }

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnFrame()
    {
        if (tank_location == null || tank_location.IsDestroyed) tank_location = FindWithTag(MarkerTag);
        if (tank_location == null) return;
        var marker = tank_location.transform;
        transform.Rotation = marker.Rotation;
        body?.AddForce(Vector3.Normalize(marker.Forward) * Push);
    }
}
