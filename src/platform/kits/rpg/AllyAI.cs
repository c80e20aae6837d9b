using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// A companion (a pet, for instance) that follows its master and fights for it: it goes for the
/// last enemy its master hit, or else the nearest enemy within <see cref="detectRange"/>, and never
/// strays farther than <see cref="leashRange"/> from its master.
/// </summary>
public sealed class AllyAI : CharacterAI
{
    public SceneObject? master;

    /// <summary>While the master is gone or hidden, follow the object tagged "Player" instead.</summary>
    public bool followPlayerWhenMasterLost = true;

    /// <summary>The ally sets off when farther than this from its master, and stops at <see cref="stopDistance"/>.</summary>
    public float followDistance = 3f;
    public float stopDistance = 1.8f;
    public float walkSpeed = 3.5f;
    public float runSpeed = 6.5f;
    /// <summary>Left this far behind, the ally appears beside its master.</summary>
    public float teleportDistance = 30f;

    public string enemyTag = Sides.Enemy;
    public float detectRange = 8f;
    public float leashRange = 14f;

    /// <summary>The enemy the ally is going for, or null.</summary>
    public CharacterStatus? target { get; private set; }

    bool following;

    protected override void Think(float dt)
    {
        var leader = Leader();
        if (leader == null) { Stand(dt); PlayState(idleState); return; }
        var home = leader.transform.Position;
        target = ChooseTarget(leader, home);
        if (target != null && Fight(target, dt)) return;
        Follow(home, dt);
    }

    SceneObject? Leader()
    {
        if (master != null && !master.IsDestroyed && master.activeInHierarchy) return master;
        return followPlayerWhenMasterLost ? FindWithTag(Sides.Player) : null;
    }

    CharacterStatus? ChooseTarget(SceneObject leader, Vector3 home)
    {
        var wanted = leader.GetComponent<AttackTrigger>()?.lastTarget;
        if (Near(wanted, home) && wanted!.sceneObject.CompareTag(enemyTag)) return wanted;
        if (Near(target, home)) return target;
        var nearest = Combat.Nearest(world, enemyTag, transform.Position, detectRange);
        return Near(nearest, home) ? nearest : null;
    }

    bool Near(CharacterStatus? s, Vector3 home) =>
        Combat.IsAlive(s) && GroundMotion.FlatDistance(s!.transform.Position, home) <= leashRange;

    bool Fight(CharacterStatus enemy, float dt)
    {
        var at = enemy.transform.Position;
        float distance = GroundMotion.FlatDistance(transform.Position, at);
        following = false;
        if (distance <= attackRange || IsSwinging)
        {
            Stand(dt);
            Face(at, dt);
            TryAttack(enemy);
            return true;
        }
        PlayState(runState);
        MoveTowards(at, runSpeed, attackRange * 0.85f, dt);
        return true;
    }

    void Follow(Vector3 home, float dt)
    {
        float distance = GroundMotion.FlatDistance(transform.Position, home);
        if (distance > teleportDistance)
        {
            transform.Position = home + new Vector3(1f, 0, 1f);
            distance = GroundMotion.FlatDistance(transform.Position, home);
        }
        if (distance > followDistance) following = true;
        else if (distance <= stopDistance) following = false;
        if (!following)
        {
            PlayState(idleState);
            Stand(dt);
            return;
        }
        bool run = distance > followDistance * 2f;
        PlayState(run ? runState : walkState);
        MoveTowards(home, run ? runSpeed : walkSpeed, stopDistance * 0.8f, dt);
    }
}
