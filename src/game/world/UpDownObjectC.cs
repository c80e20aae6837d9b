using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Moves back and forth along its own axes: one way for <see cref="duration"/> seconds, then the other.</summary>
public sealed class UpDownObjectC : Component
{
    public float moveX, moveY = 5f, moveZ;
    /// <summary>Seconds added up since the last turn.</summary>
    public float wait;
    public float duration = 1f;

    protected override void OnFrame()
    {
        float dt = Time.deltaTime;
        transform.Position += Vector3.Transform(new Vector3(moveX, moveY, moveZ) * dt, transform.Rotation);
        if (wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            wait = 0;
        }
        else wait += dt;
    }
}
