using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>
/// Where one enemy stands when the level starts, and which way it looks (degrees about Y). A held-back
/// enemy waits hidden and joins after the level's story; it still counts towards the target.
/// </summary>
public sealed record EnemySpawn(EnemyKind kind, Vector3 position, float yaw = 180, bool heldBack = false);
