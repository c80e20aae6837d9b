using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>
/// A marker that brings a monster back: after <see cref="delay"/> seconds a copy of the template
/// appears near one of the spawn points (chosen at random), then the marker removes itself.
/// </summary>
public sealed class RespawnMonsterC : Component
{
    public SceneObject? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    public float randomPoint = 10f;

    /// <summary>Source of the random choices; tests give a seeded one.</summary>
    public Random random = Random.Shared;

    /// <summary>The monster brought back, once it is.</summary>
    public SceneObject? Spawned { get; private set; }

    protected override void OnStart() => StartRoutine(Respawn());

    IEnumerator<Wait> Respawn()
    {
        var points = world.FindAllWithTag(pointName);
        if (points.Length == 0)
        {
            Destroy(sceneObject, delay + 1);
            yield break;
        }
        var point = points[random.Next(points.Length)];
        yield return Wait.Seconds(delay);
        if (enemy != null && !enemy.IsDestroyed && !point.IsDestroyed)
        {
            var offset = new Vector3(random.NextSingle() * randomPoint, 0, random.NextSingle() * randomPoint);
            Spawned = Copy(enemy, point.transform.Position + offset, point.transform.Rotation);
            Spawned.name = enemy.name;
            if (!Spawned.ActiveSelf) Spawned.SetActive(true);
        }
        Destroy(sceneObject, 1);
    }
}
