using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// A character's attacks: a normal attack (on "Fire1" for the player) that strikes the opponents in
/// front, and a skill list whose slots are cast by number, each with its own cool-down and mana cost.
/// Remembers the last opponent it hit and holds the character's current pet.
/// </summary>
public sealed class AttackTrigger : Component
{
    /// <summary>Whether the normal attack follows <see cref="attackButton"/> (off for characters driven by code).</summary>
    public bool useInput = true;
    public string attackButton = "Fire1";

    public string attackState = "Attack";
    public float attackRange = 2.2f;
    /// <summary>Full width of the cone in front that a normal attack reaches, in degrees.</summary>
    public float attackAngle = 120f;
    public float attackCooldown = 0.5f;
    /// <summary>Seconds from the press to the hit, so it lands with the swing.</summary>
    public float attackDelay = 0.15f;
    /// <summary>Seconds the movement is held by a normal attack.</summary>
    public float attackLockTime = 0.35f;
    public int attackPower = 100;
    public int attackElement = Elements.Normal;
    public DamageType attackType = DamageType.Physical;
    public SceneObject? hitEffect;
    /// <summary>Seconds the kit's effect copies live.</summary>
    public float effectLifetime = 1.5f;

    /// <summary>The skills by slot number (0-based); empty entries are allowed.</summary>
    public List<Skill?> skills = new();

    /// <summary>
    /// Aim help: an attack first turns the character to the nearest opponent within this range
    /// (0: off) and within <see cref="softLockAngle"/> (full width, degrees) of where the player looks,
    /// else to one within <see cref="attackRange"/> that has swung at it (an enemy at its back), else to
    /// the look itself. The look is <see cref="aimCamera"/>'s forward, or the character's own.
    /// </summary>
    public float softLockRange;
    public float softLockAngle = 100f;
    public Transform? aimCamera;

    /// <summary>Where projectiles start; empty: <see cref="spawnOffset"/> in the character's frame.</summary>
    public Transform? spawnPoint;
    public Vector3 spawnOffset = new(0, 1f, -0.8f);

    /// <summary>The character's pet (an ally); set by whatever summons it.</summary>
    public SceneObject? currentPet;

    public Animator? animator;

    /// <summary>The last opponent this character hit, with attacks or shots; its allies go for it.</summary>
    public CharacterStatus? lastTarget;

    CharacterStatus? status;
    CharacterMotorInput? motor;
    double nextAttackAt = double.NegativeInfinity;
    double hitAt;
    bool hitPending;
    int castSlot = -1;
    double releaseAt;
    readonly List<CharacterStatus> struck = new(8);

    bool Dead => status != null && (status.dead || status.IsDestroyed);

    /// <summary>Whether a skill is between its cast and its release.</summary>
    public bool IsCasting => castSlot >= 0;

    protected internal override void OnStart()
    {
        status = GetComponent<CharacterStatus>();
        motor = GetComponent<CharacterMotorInput>();
        animator ??= sceneObject.GetComponentInChildren<Animator>(true);
    }

    protected internal override void OnFrame()
    {
        if (Dead) { hitPending = false; castSlot = -1; return; }
        if (useInput && GameInput.GetButtonDown(attackButton)) NormalAttack();
        double now = Time.time;
        if (hitPending && now >= hitAt)
        {
            hitPending = false;
            Strike(attackRange, attackAngle, attackPower, attackElement, attackType, hitEffect);
        }
        if (castSlot >= 0 && now >= releaseAt)
        {
            int slot = castSlot;
            castSlot = -1;
            if (slot < skills.Count && skills[slot] is { } skill) Release(skill);
        }
    }

    /// <summary>Starts a normal attack unless one is cooling down or a skill is being cast.</summary>
    public bool NormalAttack()
    {
        if (Dead || IsCasting || Time.time < nextAttackAt) return false;
        nextAttackAt = Time.time + attackCooldown;
        FaceTarget();
        hitPending = true;
        hitAt = Time.time + attackDelay;
        Play(attackState);
        motor?.LockMovement(attackLockTime);
        return true;
    }

    /// <summary>
    /// Casts the skill in the slot if it exists, is not cooling down, no other cast is under way and
    /// the character has the mana; the mana is spent at once. Returns whether the cast started.
    /// </summary>
    public bool UseSkill(int slot)
    {
        if (Dead || IsCasting || !IsSkillReady(slot)) return false;
        var skill = skills[slot]!;
        if (status != null && !status.SpendMana(skill.manaCost)) return false;
        skill.readyAt = Time.time + skill.cooldown;
        FaceTarget();
        Play(skill.castState);
        motor?.LockMovement(skill.lockTime);
        if (skill.castDelay <= 0) Release(skill);
        else
        {
            castSlot = slot;
            releaseAt = Time.time + skill.castDelay;
        }
        return true;
    }

    /// <summary>Whether the slot holds a skill whose cool-down is over (mana not considered).</summary>
    public bool IsSkillReady(int slot) =>
        slot >= 0 && slot < skills.Count && skills[slot] != null && Time.time >= skills[slot]!.readyAt;

    /// <summary>Seconds until the skill in the slot can be cast again (0 when ready or empty).</summary>
    public float CooldownLeft(int slot)
    {
        if (slot < 0 || slot >= skills.Count || skills[slot] is not { } s) return 0;
        return (float)Math.Max(0, s.readyAt - Time.time);
    }

    /// <summary>Hits every living opponent within range and angle ahead; returns how many were hit.</summary>
    public int Strike(float range, float angle, int power, int element, DamageType type, SceneObject? effect)
    {
        struck.Clear();
        Combat.OpponentsInReach(world, sceneObject.tag, transform, range, angle, struck);
        int amount = Combat.AttackValue(status, type, power);
        for (int i = 0; i < struck.Count; i++)
        {
            var target = struck[i];
            Combat.Hit(target, amount, element, type);
            lastTarget = target;
            Combat.Effect(effect, target.transform.Position + Vector3.UnitY, Quaternion.Identity, effectLifetime);
        }
        int count = struck.Count;
        struck.Clear();
        return count;
    }

    /// <summary>Replaces the current pet (the old one dies) with a copy of the template beside the character.</summary>
    public SceneObject? SummonPet(SceneObject? template)
    {
        if (template == null || template.IsDestroyed) return null;
        if (currentPet != null && !currentPet.IsDestroyed)
        {
            var old = currentPet.GetComponent<CharacterStatus>();
            if (old != null) old.Death(); else Destroy(currentPet);
        }
        var pet = Copy(template, transform.TransformPoint(new Vector3(1f, 0, 0.5f)), transform.Rotation);
        var ally = pet.GetComponent<AllyAI>();
        if (ally != null) ally.master = sceneObject;
        currentPet = pet;
        return pet;
    }

    /// <summary>Turns to the opponent the soft lock picks, else to where the player looks (about the vertical only).</summary>
    public void FaceTarget()
    {
        if (!(softLockRange > 0)) return;
        var look = aimCamera != null && !aimCamera.sceneObject.IsDestroyed ? aimCamera.Forward : transform.Forward;
        look.Y = 0;
        if (look.LengthSquared() < 1e-8f) return;
        look = Vector3.Normalize(look);
        var target = Combat.NearestOpponentAhead(world, sceneObject.tag, transform.Position, look, softLockRange, softLockAngle);
        if (target == null && status != null) target = Combat.NearestAssailant(world, status, attackRange);
        var face = look;
        if (target != null)
        {
            var d = target.transform.Position - transform.Position;
            d.Y = 0;
            if (d.LengthSquared() > 1e-4f) face = Vector3.Normalize(d);
        }
        transform.Rotation = Angles.FromEuler(0, GroundMotion.YawOf(face), 0);
    }

    void Release(Skill skill)
    {
        Combat.Effect(skill.castEffect, transform.TransformPoint(skill.castEffectOffset), transform.Rotation, effectLifetime);
        if (skill.projectile != null && !skill.projectile.IsDestroyed) Launch(skill);
        if (skill.strikeRange > 0)
            Strike(skill.strikeRange, skill.strikeAngle, skill.power, skill.element, skill.damageType, skill.hitEffect);
    }

    void Launch(Skill skill)
    {
        var at = spawnPoint != null && !spawnPoint.sceneObject.IsDestroyed ? spawnPoint.Position : transform.TransformPoint(spawnOffset);
        var shot = Copy(skill.projectile!, at, transform.Rotation);
        var damage = shot.GetComponent<ProjectileDamage>();
        if (damage == null) return;
        damage.shooter = sceneObject;
        damage.shooterTag = sceneObject.tag;
        damage.element = skill.element;
        damage.damageType = skill.damageType;
        damage.totalDamage = Combat.AttackValue(status, skill.damageType, skill.power) + damage.damage;
    }

    void Play(string state)
    {
        if (string.IsNullOrEmpty(state) || animator == null || animator.IsDestroyed) return;
        animator.Play(state, true, 0.08f);
    }
}
