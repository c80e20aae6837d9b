using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A shot that rests for <see cref="delay"/> seconds, then flies for <see cref="duration"/> seconds and goes.</summary>
public sealed class DelayBulletMove : ShotFlight
{
    public float delay = 1f;
    public float speed = 20f;
    /// <summary>Way of flight in the shot's own frame; forward by default.</summary>
    public Vector3 relativeDirection = new(0, 0, -1);
    public float duration = 1f;
    public string shooterTag = "Player";
    public SceneObject? hitEffect;
    bool moving;

    public bool IsMoving => moving;

    protected override SceneObject? HitEffect { get => hitEffect; set => hitEffect = value; }

    protected override void OnStart()
    {
        TakeKitSettings();
        StartRoutine(Rest());
    }

    IEnumerator<Wait> Rest()
    {
        yield return Wait.Seconds(delay);
        moving = true;
        Destroy(sceneObject, duration);
    }

    protected override void OnReused()
    {
        base.OnReused();
        moving = false;
    }

    protected override void OnFrame()
    {
        if (moving) Fly(relativeDirection, speed);
    }
}
