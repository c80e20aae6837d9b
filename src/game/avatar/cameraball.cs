using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>A camera that keeps its starting offset from a body exactly, without turning.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class cameraball : Component
{
    public SceneObject? player;
    public Vector3 offset;

    protected override void OnStart()
    {
        if (player != null && !player.IsDestroyed) offset = transform.Position - player.transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (player != null && !player.IsDestroyed) transform.Position = player.transform.Position + offset;
    }
}
#pragma warning restore CS8981
