using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>
/// Where one enemy stands when the level starts, and which way it looks (degrees about Y).
/// Group 0 is there from the start; groups 1 to 4 wait hidden until the level's stage, a map box
/// or a portal brings them in.
/// </summary>
public sealed record EnemySpawn(EnemyKind kind, Vector3 position, float yaw = 180, int group = 0)
{
    public const int MaxGroup = 4;
}
