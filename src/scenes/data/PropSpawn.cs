using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>Where one extra of a level stands and which way it is turned (degrees about Y).</summary>
public sealed record PropSpawn(PropKind kind, Vector3 position, float yaw = 0)
{
    /// <summary>Extras that add to the level's mission count.</summary>
    public bool Counts => kind == PropKind.RemoteCar;
}
