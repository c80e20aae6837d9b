using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Render.Particles;

/// <summary>
/// Sprays short-lived glowing quads that always face the camera: a burst when it starts playing and,
/// for <see cref="duration"/> seconds (or for ever when looping), a steady stream. Each particle
/// moves with its speed, gravity and drag, and fades from its start colour and size to its end ones.
/// The particles live in a fixed pool; a full pool skips new ones instead of growing.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Plays whenever the emitter is switched on (a fresh copy too), from its next frame unless stopped first.</summary>
    public bool playOnEnable = true;
    public bool loop;
    /// <summary>Seconds of steady emission after each play (when not looping).</summary>
    public float duration = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float rate = 20f;
    /// <summary>Particles released at once when it starts playing.</summary>
    public int burst;
    public int maxParticles = 64;

    public float lifetime = 1f;
    /// <summary>Fraction by which each particle's lifetime, speed and size may vary.</summary>
    public float jitter = 0.25f;
    public float speed = 2f;
    /// <summary>Main way of flight in the emitter's own frame.</summary>
    public Vector3 direction = Vector3.UnitY;
    /// <summary>Half-angle of the cone around <see cref="direction"/>, in degrees (180: every way).</summary>
    public float spread = 30f;
    /// <summary>Radius of the ball particles start in.</summary>
    public float startRadius;
    public Vector3 gravity;
    /// <summary>Share of the speed lost per second.</summary>
    public float drag;
    public float startSize = 0.4f, endSize = 0.1f;
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);

    /// <summary>The texture of the quads (a soft dot when empty); emitters of one material are drawn together.</summary>
    public Material? material;
    /// <summary>Light adds up (fire, sparks); off blends normally (smoke, dust).</summary>
    public bool additive = true;
    public uint seed = 1;

    Particle[]? pool;
    int count;
    bool emitting, pendingPlay;
    float emitted, elapsed;
    uint random;
    Vector3 coneDirection;
    float coneSpread, coneCosMax;
    Quaternion coneRotation;
    bool coneReady;
    internal ParticleRegistry? registry;
    internal int registryIndex = -1;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool isPlaying => emitting || pendingPlay || count > 0;
    public bool isEmitting => emitting;
    public int particleCount => count;

    /// <summary>Particles of the emitter, for drawing.</summary>
    internal ReadOnlySpan<Particle> Live => pool == null ? default : pool.AsSpan(0, count);

    protected internal override void OnCreate() => random = seed == 0 ? 1u : seed;

    protected internal override void AfterCopy(CopyMap map)
    {
        // the copy's pool is made with it (copies come from a pool themselves), so its first play allocates nothing
        pool = new Particle[Math.Max(1, maxParticles)];
        count = 0;
        registry = null;
        registryIndex = -1;
        random = seed * 2654435761u + (uint)GetHashCode() | 1u;
    }

    protected internal override void OnEnabled()
    {
        ParticleRegistry.Of(world).Add(this);
        pendingPlay = playOnEnable;
    }

    protected internal override void OnDisabled()
    {
        registry?.Remove(this);
        count = 0;
        emitting = pendingPlay = false;
    }

    /// <summary>Starts emitting from the beginning: the burst now, then the stream.</summary>
    public void Play()
    {
        pendingPlay = false;
        EnsurePool();
        emitting = true;
        elapsed = 0;
        emitted = 0;
        for (int i = 0; i < burst; i++) Spawn();
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => emitting = pendingPlay = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        emitting = pendingPlay = false;
        count = 0;
    }

    void EnsurePool()
    {
        int size = Math.Max(1, maxParticles);
        if (pool == null || pool.Length != size) { pool = new Particle[size]; count = 0; }
    }

    protected internal override void OnFrame() => Advance(Time.deltaTime);

    /// <summary>Moves the particles on by the seconds and emits what is due.</summary>
    public void Advance(float dt)
    {
        if (pendingPlay) Play();
        if (!(dt > 0) || pool == null) return;
        float keep = drag > 0 ? MathF.Max(0, 1 - drag * dt) : 1;
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            i++;
        }
        if (!emitting) return;
        float span = loop ? dt : MathF.Min(dt, MathF.Max(0, duration - elapsed));
        elapsed += dt;
        emitted += rate * span;
        while (emitted >= 1f)
        {
            emitted -= 1f;
            Spawn();
        }
        if (!loop && elapsed >= duration) emitting = false;
    }

    void Spawn()
    {
        if (pool == null || count >= pool.Length) return;
        ref var p = ref pool[count++];
        p.age = 0;
        p.life = MathF.Max(0.01f, lifetime * Vary());
        p.size = Vary();
        var dir = ConeDirection();
        var origin = startRadius > 0 ? RandomInBall() * startRadius : Vector3.Zero;
        p.position = transform.TransformPoint(origin);
        p.velocity = transform.TransformDirection(dir) * (speed * Vary());
    }

    Vector3 ConeDirection()
    {
        // the cone only changes when its fields do, not per particle
        if (direction != coneDirection || spread != coneSpread || !coneReady)
        {
            coneDirection = direction;
            coneSpread = spread;
            coneReady = true;
            var axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
            coneCosMax = MathF.Cos(Math.Clamp(spread, 0, 180) * Angles.Deg2Rad);
            // turn the cone's +Z onto the axis
            coneRotation = Align(Vector3.UnitZ, axis);
        }
        float z = 1 - Next() * (1 - coneCosMax);
        float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        float phi = Next() * MathF.Tau;
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        return Vector3.Transform(local, coneRotation);
    }

    static Quaternion Align(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1 + d));
    }

    Vector3 RandomInBall()
    {
        var v = new Vector3(Next() * 2 - 1, Next() * 2 - 1, Next() * 2 - 1);
        return v.LengthSquared() > 1 ? Vector3.Normalize(v) * Next() : v;
    }

    float Vary() => 1 + (Next() * 2 - 1) * jitter;

    /// <summary>0..1 from a xorshift: no allocation and repeatable per seed.</summary>
    float Next()
    {
        uint x = random;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        random = x == 0 ? 1u : x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>Colour and size of a particle at its age.</summary>
    internal void Look(in Particle p, out Color colour, out float size)
    {
        float t = p.life > 0 ? Math.Clamp(p.age / p.life, 0, 1) : 1;
        colour = Color.Lerp(startColor, endColor, t);
        size = (startSize + (endSize - startSize) * t) * p.size;
    }
}
