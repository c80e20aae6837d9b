using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// What the kit's computer-driven characters share: walking on the ground (through the character
/// controller when there is one), turning, timed melee swings that land through the target's status
/// component, and animator states by name.
/// </summary>
public abstract class CharacterAI : Component
{
    public float turnSpeed = 540f;
    public float gravity = 22f;

    public float attackRange = 1.8f;
    public float attackCooldown = 1.5f;
    /// <summary>Seconds from the start of a swing to its hit.</summary>
    public float attackDelay = 0.35f;
    /// <summary>Damage as a percentage of the own attack value.</summary>
    public int attackPower = 100;
    public int attackElement = Elements.Normal;
    public DamageType attackType = DamageType.Physical;
    public SceneObject? hitEffect;

    public Animator? animator;
    public string idleState = "Idle";
    public string walkState = "Walk";
    public string runState = "Run";
    public string attackState = "Attack";

    const float DetourAngle = 70f;
    const double DetourTime = 0.4;

    protected CharacterStatus? status;
    protected CharacterController? controller;
    GroundMotion motion;
    CharacterStatus? swingTarget, lastSwungAt;
    double hitAt, nextAttackAt = double.NegativeInfinity;
    bool swinging;
    string playing = "";
    double detourUntil = double.NegativeInfinity;
    float detourSign = 1f;

    /// <summary>Whether a swing has started and not landed yet.</summary>
    public bool IsSwinging => swinging;

    /// <summary>Whom this character last swung at (the player's attacks turn to it when it is at their back).</summary>
    public CharacterStatus? LastSwungAt => lastSwungAt;

    protected internal override void OnStart()
    {
        status = GetComponent<CharacterStatus>();
        controller = GetComponent<CharacterController>();
        animator ??= sceneObject.GetComponentInChildren<Animator>(true);
        motion.grounded = true;
        Begin();
    }

    protected internal override void OnFrame()
    {
        if (status != null && (status.dead || status.IsDestroyed)) return;
        float dt = Time.deltaTime;
        if (!(dt > 0)) return;
        Think(dt);
        ResolveSwing();
    }

    /// <summary>Called once when the character starts.</summary>
    protected virtual void Begin() { }

    /// <summary>One frame of decisions; must move the character (or <see cref="Stand"/>) once.</summary>
    protected abstract void Think(float dt);

    /// <summary>Stays in place (still falling when in the air).</summary>
    protected void Stand(float dt) => motion.Step(transform, controller, Vector3.Zero, gravity, dt);

    /// <summary>Walks towards a point, stopping <paramref name="stopDistance"/> short of it; returns the distance before the step.</summary>
    protected float MoveTowards(Vector3 point, float speed, float stopDistance, float dt)
    {
        var d = point - transform.Position;
        d.Y = 0;
        float distance = d.Length();
        if (distance <= stopDistance || distance < 1e-4f || !(speed > 0))
        {
            Stand(dt);
            return distance;
        }
        var way = d / distance;
        float step = MathF.Min(speed, (distance - stopDistance) / dt);
        double now = Time.time;
        // Blocked head-on (by another character, a post), go round it for a moment.
        var walk = now < detourUntil ? Turned(way, detourSign * DetourAngle) : way;
        var before = transform.Position;
        motion.Step(transform, controller, walk * step, gravity, dt);
        float moved = GroundMotion.FlatDistance(before, transform.Position);
        if (moved < 0.3f * step * dt)
        {
            if (now < detourUntil) detourSign = -detourSign; // that side is blocked too
            detourUntil = now + DetourTime;
        }
        GroundMotion.TurnTowards(transform, walk, turnSpeed, dt);
        return distance;
    }

    static Vector3 Turned(Vector3 way, float degrees)
    {
        float a = degrees * Angles.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(way.X * c + way.Z * s, 0, -way.X * s + way.Z * c);
    }

    /// <summary>Turns towards a point without moving.</summary>
    protected void Face(Vector3 point, float dt) => GroundMotion.TurnTowards(transform, point - transform.Position, turnSpeed, dt);

    /// <summary>Starts a swing at the target if the cool-down allows; it lands after <see cref="attackDelay"/>.</summary>
    protected bool TryAttack(CharacterStatus target)
    {
        double now = Time.time;
        if (swinging || now < nextAttackAt) return false;
        nextAttackAt = now + attackCooldown;
        swinging = true;
        hitAt = now + attackDelay;
        swingTarget = lastSwungAt = target;
        PlayState(attackState, true);
        return true;
    }

    /// <summary>Drops a swing that has not landed yet.</summary>
    protected void CancelSwing()
    {
        swinging = false;
        swingTarget = null;
    }

    /// <summary>Called after a swing landed on a target.</summary>
    protected virtual void OnLanded(CharacterStatus target) { }

    void ResolveSwing()
    {
        if (!swinging || Time.time < hitAt) return;
        var target = swingTarget;
        CancelSwing();
        // The target may have stepped back during the swing; a little slack keeps hits fair.
        if (!Combat.IsAlive(target) || !Combat.InReach(transform, target!.transform.Position, attackRange + 0.6f, 180f)) return;
        Combat.Hit(target, Combat.AttackValue(status, attackType, attackPower), attackElement, attackType);
        Combat.Effect(hitEffect, target.transform.Position + Vector3.UnitY, Quaternion.Identity, 1.5f);
        OnLanded(target);
    }

    /// <summary>Plays an animator state unless it is the one this AI played last (or restart is asked).</summary>
    protected void PlayState(string state, bool restart = false)
    {
        if (string.IsNullOrEmpty(state) || animator == null || animator.IsDestroyed) return;
        if (!restart && state == playing) return;
        playing = state;
        animator.Play(state, restart, 0.12f);
    }
}
