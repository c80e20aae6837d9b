using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Turns its object at a fixed rate each frame (wheels, fans, radar dishes).</summary>
public sealed class RotatingPart : Component
{
    /// <summary>Degrees per second about each axis of the object's own frame.</summary>
    public Vector3 degreesPerSecond = new(0, 90, 0);

    protected override void OnFrame() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
