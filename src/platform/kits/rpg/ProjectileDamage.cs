using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using PhysicsQueries = Quadform.Platform.Physics.Physics;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Damage carried by a shot or an effect: it strikes characters of the side opposing its shooter tag
/// (a shot of "Player" strikes "Enemy"), once each, through their status component, and then ends
/// unless it penetrates. With the bomb-hit setting on, a strike explodes instead and damages every
/// opponent within the bomb radius. With a <see cref="speed"/> it flies itself (or sets its rigid
/// body's velocity) and stops at walls; with speed 0 other components move it.
/// Its path is tested every frame, so a fast shot cannot pass through a character or a wall.
/// </summary>
public sealed class ProjectileDamage : Component
{
    /// <summary>Base damage; added to the shooter's attack value when a skill launches the shot.</summary>
    public int damage = 10;

    /// <summary>What a strike deals; when 0 at the start it becomes <see cref="damage"/> plus the shooter's attack value.</summary>
    public int totalDamage;
    public DamageType damageType = DamageType.Physical;
    public int element = Elements.Normal;

    public SceneObject? shooter;
    public string shooterTag = Sides.Player;

    /// <summary>Units per second along <see cref="direction"/>; 0: moved by other components.</summary>
    public float speed;
    /// <summary>Way of flight in the shot's own frame, re-read from its rotation every frame.</summary>
    public Vector3 direction = -Vector3.UnitZ;
    /// <summary>Seconds until the shot is removed; 0: its creator removes it.</summary>
    public float lifeTime;

    public SceneObject? hitEffect;
    /// <summary>Seconds the effect copies this shot makes live (0 = kept).</summary>
    public float effectLifetime = 1.5f;

    public BombHit bombHitSet = new();

    /// <summary>Keeps flying through the characters it strikes.</summary>
    public bool penetrate;

    /// <summary>A shot that flies itself ends on a solid collider that is no character; with a tag set, only on colliders so tagged.</summary>
    public bool stopAtWalls = true;
    public string wallTag = "";

    /// <summary>Radius of the path test.</summary>
    public float hitRadius = 0.25f;
    public int hitLayers = -1;

    readonly List<CharacterStatus> struck = new(4);
    readonly List<CharacterStatus> victims = new(8);
    readonly List<Collider> overlaps = new(16);
    Rigidbody? body;
    Vector3 lastPosition;
    bool firstSweep = true, finished;

    /// <summary>Whether the shot has ended (struck without penetrating, hit a wall or exploded).</summary>
    public bool IsFinished => finished;

    Vector3 WorldDirection
    {
        get
        {
            var d = transform.TransformDirection(direction);
            return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    bool SelfMoved => speed > 0;

    protected internal override void OnStart()
    {
        lastPosition = transform.Position;
        if (totalDamage == 0)
            totalDamage = damage + Combat.AttackValue(shooter?.GetComponent<CharacterStatus>(), damageType, 100);
        if (lifeTime > 0) Destroy(sceneObject, lifeTime);
        body = GetComponent<Rigidbody>();
        if (body != null && !body.isKinematic && SelfMoved) body.velocity = WorldDirection * speed;
    }

    // what the copy was made with, for when it is handed out again
    (SceneObject? shooter, string tag, int total, int element, DamageType type) made;

    protected internal override void AfterCopy(CopyMap map) => made = (shooter, shooterTag, totalDamage, element, damageType);

    /// <summary>A shot fired again has struck no one and carries what its template gave it; its start works out the damage again.</summary>
    protected internal override void OnReused()
    {
        struck.Clear();
        finished = false;
        firstSweep = true;
        (shooter, shooterTag, totalDamage, element, damageType) = made;
    }

    protected internal override void OnFrame()
    {
        if (finished || !SelfMoved || (body != null && !body.isKinematic)) return;
        transform.Position += WorldDirection * (speed * Time.deltaTime);
    }

    protected internal override void OnLateFrame()
    {
        if (finished) return;
        var now = transform.Position;
        SweepPath(lastPosition, now);
        lastPosition = now;
        firstSweep = false;
    }

    protected internal override void OnTriggerEnter(Component other)
    {
        if (finished || other.sceneObject.transform.IsChildOf(transform)) return;
        var status = Combat.StatusOf(other);
        if (status != null) { TryStrike(status); return; }
        if (other is Collider c && !c.isTrigger && IsWall(c)) HitWall();
    }

    /// <summary>Damage to every opponent within the bomb radius, and the bomb effect; returns how many were hit.</summary>
    public int ExplosionDamage()
    {
        var bomb = bombHitSet;
        var at = transform.Position;
        Combat.Effect(bomb?.bombEffect, at, Quaternion.Identity, effectLifetime);
        float radius = bomb?.bombRadius ?? 0;
        if (!(radius > 0)) return 0;
        victims.Clear();
        if (PhysicsQueries.Active != null)
        {
            overlaps.Clear();
            PhysicsQueries.OverlapSphere(at, radius, overlaps, hitLayers, true);
            for (int i = 0; i < overlaps.Count; i++)
            {
                var s = Combat.StatusOf(overlaps[i]);
                if (IsTarget(s) && !victims.Contains(s!)) victims.Add(s!);
            }
            overlaps.Clear();
        }
        else Combat.OpponentsInReach(world, shooterTag, transform, radius, 360f, victims);
        for (int i = 0; i < victims.Count; i++) Land(victims[i]);
        int count = victims.Count;
        victims.Clear();
        return count;
    }

    void SweepPath(Vector3 from, Vector3 to)
    {
        if (PhysicsQueries.Active == null) return;
        float radius = MathF.Max(hitRadius, 0.05f);
        float length = Vector3.Distance(from, to);
        int samples = Math.Clamp((int)MathF.Ceiling(length / radius), 1, 32);
        for (int i = firstSweep ? 0 : 1; i <= samples; i++)
        {
            var p = Vector3.Lerp(from, to, (float)i / samples);
            overlaps.Clear();
            PhysicsQueries.OverlapSphere(p, radius, overlaps, hitLayers, false);
            bool wall = false;
            for (int k = 0; k < overlaps.Count && !finished; k++)
            {
                var c = overlaps[k];
                if (c.transform.IsChildOf(transform)) continue;
                var status = Combat.StatusOf(c);
                if (status != null) TryStrike(status);
                else if (IsWall(c)) wall = true;
            }
            overlaps.Clear();
            if (finished) return;
            if (wall)
            {
                transform.Position = p;
                HitWall();
                return;
            }
        }
    }

    bool IsWall(Collider c)
    {
        if (!SelfMoved || !stopAtWalls) return false;
        if (shooter != null && !shooter.IsDestroyed && c.transform.IsChildOf(shooter.transform)) return false;
        return wallTag.Length == 0 || c.sceneObject.CompareTag(wallTag);
    }

    bool IsTarget(CharacterStatus? s) =>
        Combat.IsAlive(s) && s!.sceneObject != shooter && Sides.IsOpponent(shooterTag, s.sceneObject.tag);

    void TryStrike(CharacterStatus status)
    {
        if (finished || !IsTarget(status) || struck.Contains(status)) return;
        struck.Add(status);
        if (bombHitSet != null && bombHitSet.enable)
        {
            Combat.Effect(hitEffect, transform.Position, transform.Rotation, effectLifetime);
            ExplosionDamage();
            Finish();
            return;
        }
        Land(status);
        Combat.Effect(hitEffect, transform.Position, transform.Rotation, effectLifetime);
        if (!penetrate) Finish();
    }

    void Land(CharacterStatus target)
    {
        Combat.Hit(target, totalDamage, element, damageType);
        var trigger = shooter != null && !shooter.IsDestroyed ? shooter.GetComponent<AttackTrigger>() : null;
        if (trigger != null) trigger.lastTarget = target;
    }

    void HitWall()
    {
        Combat.Effect(hitEffect, transform.Position, transform.Rotation, effectLifetime);
        if (bombHitSet != null && bombHitSet.enable) ExplosionDamage();
        Finish();
    }

    void Finish()
    {
        finished = true;
        Destroy(sceneObject);
    }
}
