using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Render.Particles;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>
/// A car the player blows up by remote: standing by it offers the blast button; the blast swaps the
/// car for its wreck and counts once towards the mission.
/// </summary>
public sealed class CarHealth_dec : Component
{
    public SceneObject? On_Object, Off_Object;
    public ParticleEmitter? Blast_particles;
    public SceneObject? Blastbutton;
    public AudioSource? blast;
    public SceneObject? remote;
    public SceneObject? btn1;
    bool blown;

    public bool IsBlown => blown;

    protected override void OnStart()
    {
        if (Blast_particles != null && !Blast_particles.IsDestroyed) Blast_particles.Stop();
        Stop(blast);
        Show(remote, true);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (!blown && other.sceneObject.CompareTag(FlowKeys.PlayerTag)) Show(Blastbutton, true);
    }

    protected override void OnTriggerLeave(Component other)
    {
        if (other.sceneObject.CompareTag(FlowKeys.PlayerTag)) Show(Blastbutton, false);
    }

    public void Blast()
    {
        // one car counts once: a second press on the wreck does nothing
        if (blown) return;
        blown = true;
        Play(blast);
        Show(remote, false);
        if (Blast_particles != null && !Blast_particles.IsDestroyed) Blast_particles.Play();
        Show(On_Object, false);
        Show(Off_Object, true);
        GameHandler.NOK++;
        Show(btn1, false);
        Show(Blastbutton, false);
    }
}
