using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Physics;

namespace Quadform.Game.World;

/// <summary>
/// A cannon that turns to its target once it comes within range, sounds a lock-on each time it does,
/// and fires heavy balls at it every two seconds while it is a little closer still.
/// </summary>
public sealed class ProximityCannon : Component
{
    public const string ShaftName = "Shaft", HeadName = "Head", SpawnName = "Spawn";
    public const double FireEverySeconds = 2;
    /// <summary>Shots start only this much inside <see cref="range"/>.</summary>
    public const float FireMargin = 5f;
    public const float Push = 5000f, ShaftTurn = 10f, HeadTurn = 5f;

    public SceneObject? cannonTarget;
    public Transform? shaft, head, spawn;
    public SceneObject? cannonBall;
    public float cannonBallLife = 5f;
    public float range = 40f;
    public bool enteredRange = true;
    public List<AudioSource> audioSources = new();

    /// <summary>
    /// Left empty by scene data, the target is the drone, which is hidden whenever the player is in
    /// another form: then the cannon waits, looking for a flying drone again each frame.
    /// </summary>
    bool seeksDrone;

    protected override void OnCreate()
    {
        FindParts();
        if (cannonTarget == null)
        {
            seeksDrone = true;
            cannonTarget = DroneController.FindActive(world)?.sceneObject;
        }
        sceneObject.GetComponents(audioSources);
        StartRoutine(Fire());
    }

    // A level switched on wakes its objects one after another: the turning parts under the cannon
    // are not awake yet when it is created, so they are looked for again when it starts.
    protected override void OnStart() => FindParts();

    void FindParts()
    {
        shaft ??= GadgetParts.Find(this, ShaftName)?.transform;
        head ??= GadgetParts.Find(this, HeadName)?.transform;
        spawn ??= GadgetParts.Find(this, SpawnName)?.transform;
    }

    /// <summary>Takes a new kind of shot from now on.</summary>
    public void SwapCannonBall(SceneObject newBall) => cannonBall = newBall;

    /// <summary>The target when there is one to aim at: a hidden or destroyed target is none.</summary>
    public SceneObject? Target()
    {
        if (cannonTarget != null && (cannonTarget.IsDestroyed || !cannonTarget.activeInHierarchy))
        {
            if (!seeksDrone) return null;
            cannonTarget = null;
        }
        if (cannonTarget == null && seeksDrone) cannonTarget = DroneController.FindActive(world)?.sceneObject;
        return cannonTarget;
    }

    protected override void OnFrame()
    {
        var target = Target();
        if (target == null)
        {
            // nothing in sight counts as out of range: a drone shown again is a fresh entry
            enteredRange = true;
            return;
        }
        var at = target.transform.Position;
        if (Vector3.Distance(transform.Position, at) < range)
        {
            if (shaft != null && head != null)
            {
                var toward = at - head.Position;
                if (toward.LengthSquared() > 1e-6f)
                {
                    var q = Angles.ToEuler(Angles.LookRotation(toward, Vector3.UnitY));
                    float dt = Time.deltaTime;
                    shaft.Rotation = Quaternion.Slerp(shaft.Rotation, Angles.FromEuler(0, q.Y, 0), Math.Clamp(ShaftTurn * dt, 0f, 1f));
                    head.Rotation = Quaternion.Slerp(head.Rotation, Angles.FromEuler(q.X, head.EulerAngles.Y, 0), Math.Clamp(HeadTurn * dt, 0f, 1f));
                }
            }
            if (enteredRange && audioSources.Count > 0) audioSources[0].PlayOneShot(audioSources[0].clip, 1f);
            enteredRange = false;
        }
        else enteredRange = true;
    }

    IEnumerator<Wait> Fire()
    {
        while (true)
        {
            var target = Target();
            if (target != null && spawn != null && Vector3.Distance(transform.Position, target.transform.Position) < range - FireMargin)
                Shoot();
            yield return Wait.Seconds(FireEverySeconds);
        }
    }

    void Shoot()
    {
        var shot = CombatSlots.CopyFor(cannonBall, spawn!.Position, Quaternion.Identity, cannonBallLife);
        if (shot == null) return;
        var rb = shot.GetComponent<Rigidbody>();
        rb?.AddForce(spawn.Forward * Push * rb.mass);
        if (audioSources.Count > 1) audioSources[1].PlayOneShot(audioSources[1].clip, 1f);
    }
}
