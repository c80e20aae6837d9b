using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Turns steadily about its own axes (degrees per second).</summary>
public sealed class RotateObjectC : Component
{
    public float rotateX, rotateY = 5f, rotateZ;

    protected override void OnFrame()
    {
        float dt = Time.deltaTime;
        transform.LocalRotation *= Angles.FromEuler(rotateX * dt, rotateY * dt, rotateZ * dt);
    }
}
