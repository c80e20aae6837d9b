using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A shot that flies from its start for <see cref="duration"/> seconds and goes.</summary>
public sealed class BulletShotC : ShotFlight
{
    public float Speed = 20f;
    /// <summary>Way of flight in the shot's own frame; forward by default.</summary>
    public Vector3 relativeDirection = new(0, 0, -1);
    public float duration = 1f;
    public string shooterTag = "Player";
    public SceneObject? hitEffect;

    protected override SceneObject? HitEffect { get => hitEffect; set => hitEffect = value; }

    protected override void OnStart()
    {
        TakeKitSettings();
        Destroy(sceneObject, duration);
    }

    protected override void OnFrame() => Fly(relativeDirection, Speed);
}
