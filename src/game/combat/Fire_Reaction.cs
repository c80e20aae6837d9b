using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Render.Particles;

namespace Quadform.Game.Combat;

/// <summary>
/// A car that blows up when the player's strike volume touches it from the fifth contact on (any
/// contact counts towards the five): a burnt-out copy takes its place with a blast.
/// </summary>
public sealed class Fire_Reaction : Component
{
    public const int ContactsBeforeBlast = 4;
    public const double BlastLife = 7.5;

    public SceneObject? MainpParent;
    public SceneObject? spawnCar;
    public SceneObject? blastparticle;
    public AudioSource? blast;
    SceneObject? particles;
    SceneObject? dumyforCar;
    int firehitCount;

    public SceneObject? Wreck => dumyforCar;
    public int HitCount => firehitCount;

    protected override void OnStart()
    {
        MainpParent = sceneObject.parent;
        firehitCount = 0;
        blast = FindWithTag("bomb")?.GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Component other)
    {
        firehitCount++;
        if (!other.sceneObject.CompareTag(FlowKeys.StrikeVolumeTag) || firehitCount <= ContactsBeforeBlast) return;
        var at = transform.Position;
        var turn = transform.Rotation;
        if (spawnCar != null && !spawnCar.IsDestroyed) dumyforCar = Copy(spawnCar, at, turn);
        if (blastparticle != null && !blastparticle.IsDestroyed)
        {
            particles = Copy(blastparticle, at, turn);
            particles.GetComponentInChildren<ParticleEmitter>()?.Play();
            Destroy(particles, BlastLife);
        }
        CombatSlots.Play(blast);
        CombatSlots.Show(MainpParent, false);
        firehitCount = 0;
    }
}
