using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>Where one enemy stands when the level starts, and which way it looks (degrees about Y).</summary>
public sealed record EnemySpawn(EnemyKind kind, Vector3 position, float yaw = 180);
