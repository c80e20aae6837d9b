using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// A monster that guards its home: it notices the player (the object tagged "Player", looked up
/// every frame) within <see cref="detectRange"/>, or as soon as it is hurt, chases it, attacks it at
/// its cool-down when in range, and walks home when the player gets away, dies or is gone.
/// </summary>
public sealed class MonsterAI : CharacterAI
{
    public string targetTag = Sides.Player;
    public float detectRange = 10f;
    /// <summary>A chased player farther than this gets away.</summary>
    public float loseRange = 18f;
    /// <summary>The monster gives up a chase that takes it farther than this from home.</summary>
    public float chaseLimit = 30f;
    public float chaseSpeed = 3.5f;
    /// <summary>Speed of the walk home.</summary>
    public float returnSpeed = 2.5f;
    public float homeReach = 0.4f;

    /// <summary>Seconds the monster staggers when hurt.</summary>
    public float hurtTime = 0.3f;
    public string hurtState = "Hurt";

    /// <summary>Where the monster returns to; taken from its position when it starts.</summary>
    public Vector3 home;

    public MonsterState state { get; private set; } = MonsterState.Idle;

    int seenHits;
    double staggerUntil = double.NegativeInfinity;
    bool provoked;

    protected override void Begin()
    {
        home = transform.Position;
        seenHits = status?.hitCount ?? 0;
    }

    protected override void Think(float dt)
    {
        var player = FindWithTag(targetTag);
        var target = player?.GetComponent<CharacterStatus>();
        bool alive = player != null && (target == null || Combat.IsAlive(target));

        if (status != null && status.hitCount != seenHits)
        {
            seenHits = status.hitCount;
            provoked = true;
            staggerUntil = Time.time + hurtTime;
            CancelSwing();
            PlayState(hurtState, true);
        }
        if (Time.time < staggerUntil)
        {
            state = MonsterState.Hurt;
            Stand(dt);
            return;
        }

        float distance = alive ? GroundMotion.FlatDistance(transform.Position, player!.transform.Position) : float.PositiveInfinity;
        bool engaged = state is MonsterState.Chase or MonsterState.Attack or MonsterState.Hurt;
        if (!alive) engaged = false;
        else if (!engaged) engaged = distance <= detectRange || (provoked && distance <= loseRange);
        else if (distance > loseRange || GroundMotion.FlatDistance(transform.Position, home) > chaseLimit) engaged = false;
        provoked = false;

        if (engaged) Fight(player!, target, distance, dt);
        else GoHome(dt);
    }

    void Fight(SceneObject player, CharacterStatus? target, float distance, float dt)
    {
        var at = player.transform.Position;
        if (distance <= attackRange || IsSwinging)
        {
            state = MonsterState.Attack;
            Stand(dt);
            Face(at, dt);
            if (target != null) TryAttack(target);
            return;
        }
        state = MonsterState.Chase;
        PlayState(runState);
        MoveTowards(at, chaseSpeed, attackRange * 0.85f, dt);
    }

    void GoHome(float dt)
    {
        CancelSwing();
        if (GroundMotion.FlatDistance(transform.Position, home) <= homeReach)
        {
            state = MonsterState.Idle;
            PlayState(idleState);
            Stand(dt);
            return;
        }
        state = MonsterState.Return;
        PlayState(walkState.Length > 0 ? walkState : runState);
        MoveTowards(home, returnSpeed, 0, dt);
    }
}
