/*
 * Creates and configures the particle emitters used by the combat effects. Burst and Stream both
 * go through Make for the common settings, then set how many particles appear and when; callers
 * can still adjust the returned emitter, for example with Dull. Tinted stands apart and recolours
 * a picture pixel by pixel.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>Particle emitters of the fight's effects, with the few settings each one changes.</summary>
internal static class Fx
{
    /// <summary>A one-off burst: many particles at once, none after.</summary>
    public static ParticleEmitter Burst(string name, Transform parent, Vector3 at, int count, Color start, Color end,
        float speed, float life, float size, float spread = 180, Vector3? direction = null, Vector3? gravity = null, float endSize = 0.05f, float radius = 0)
    {
        var e = Make(name, parent, at, start, end, speed, life, size, spread, direction, gravity, endSize, radius);
        // The burst size is also the particle cap below, so the whole burst fits, while a rate of
        // 0 adds nothing afterwards.
        e.burst = count;
        e.rate = 0;
        e.duration = 0.01f;
        e.maxParticles = count;
        e.drag = 1.5f;
        e.jitter = 0.35f;
        return e;
    }

    /// <summary>A steady stream while the object lives (a trail, a flame, an aura).</summary>
    public static ParticleEmitter Stream(string name, Transform parent, Vector3 at, float rate, Color start, Color end,
        float speed, float life, float size, float spread = 25, Vector3? direction = null, Vector3? gravity = null, float endSize = 0.05f, float radius = 0)
    {
        var e = Make(name, parent, at, start, end, speed, life, size, spread, direction, gravity, endSize, radius);
        e.loop = true;
        e.rate = rate;
        // About rate times life particles are alive at once; the cap allows half as many again
        // plus 4, and at least 8. A shot's trail with rate 70 and life 0.28 gives 29.4, rounded up
        // to 30, so 34.
        e.maxParticles = Math.Max(8, (int)MathF.Ceiling(rate * life * 1.5f) + 4);
        e.jitter = 0.3f;
        return e;
    }

    static ParticleEmitter Make(string name, Transform parent, Vector3 at, Color start, Color end, float speed, float life, float size,
        float spread, Vector3? direction, Vector3? gravity, float endSize, float radius)
    {
        var e = B.Empty(name, parent, at).AddComponent<ParticleEmitter>();
        e.startColor = start;
        e.endColor = end;
        e.speed = speed;
        e.lifetime = life;
        e.startSize = size;
        e.endSize = endSize;
        e.spread = spread;
        // Vectors cannot be constant default values, so callers pass null and get the real
        // defaults here: straight up, and no gravity.
        e.direction = direction ?? Vector3.UnitY;
        e.gravity = gravity ?? Vector3.Zero;
        e.startRadius = radius;
        return e;
    }

    /// <summary>Smoke and dust: blended, not glowing.</summary>
    public static ParticleEmitter Dull(this ParticleEmitter e)
    {
        // Changes the emitter it is given and returns the same one, so it can be chained onto
        // Burst.
        e.additive = false;
        return e;
    }

    /// <summary>A copy of a white picture in one colour (the immediate GUI draws pictures untinted).</summary>
    public static Texture Tinted(Texture white, Color colour)
    {
        // Keeps the source's size and smoothing and leaves the source itself unchanged.
        var t = new Texture(white.width, white.height) { smooth = white.smooth, repeat = false };
        for (int y = 0; y < white.height; y++)
            for (int x = 0; x < white.width; x++)
            {
                var p = white.GetPixel(x, y);
                // Each channel is multiplied, so a white pixel takes the colour as it is, and an
                // alpha of 0.5 under a colour alpha of 0.8 becomes 0.4.
                t.SetPixel(x, y, new Color(colour.r * p.r, colour.g * p.g, colour.b * p.b, colour.a * p.a));
            }
        // Called once after the loops, so the pixels are submitted together rather than one by
        // one.
        t.Apply();
        return t;
    }
}
