using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>A camera circling the point where its target stood when the scene started, 20° a second at speed 1.</summary>
public sealed class MovementCamera : Component
{
    public const float DegreesPerSecond = 20f;

    public SceneObject? target;
    public float speedMove = 1f;
    public Vector3 point;

    protected override void OnStart()
    {
        if (target != null && !target.IsDestroyed) point = target.transform.Position;
    }

    protected override void OnFrame()
    {
        float radians = DegreesPerSecond * speedMove * Time.deltaTime * MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
        transform.Position = point + Vector3.Transform(transform.Position - point, turn);
        transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
    }
}
