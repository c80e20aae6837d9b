using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>
/// Where one enemy stands when the level starts, and which way it looks (degrees about Y). A held-back
/// enemy waits hidden and joins after the level's story; it still counts towards the target.
/// Group 0 is there from the start; groups 1 to 4 wait hidden until the level's stage, a map box,
/// a portal or a gun crate brings them in.
/// </summary>
public sealed record EnemySpawn(EnemyKind kind, Vector3 position, float yaw = 180, bool heldBack = false, int group = 0)
{
    public const int MaxGroup = 4;
}
