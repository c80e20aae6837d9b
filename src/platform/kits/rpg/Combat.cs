using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Shared rules of the kit's attacks: damage values, who is an opponent, who is in reach.</summary>
public static class Combat
{
    static readonly List<SceneObject> scratch = new(16);

    /// <summary>The amount an attack of this type and power (percent) carries for the attacker.</summary>
    public static int AttackValue(CharacterStatus? attacker, DamageType type, int powerPercent)
    {
        if (attacker == null) return 0;
        long value = type == DamageType.Magic ? attacker.totalMatk : attacker.totalAtk;
        return (int)Math.Clamp(value * powerPercent / 100, int.MinValue, int.MaxValue);
    }

    /// <summary>Lands a hit through the entry point that matches its type; returns the pop-up text.</summary>
    public static string Hit(CharacterStatus target, int amount, int element, DamageType type) =>
        type == DamageType.Magic ? target.OnMagicDamage(amount, element) : target.OnDamage(amount, element);

    /// <summary>A character that can still be fought: present, active and not dead.</summary>
    public static bool IsAlive(CharacterStatus? s) =>
        s != null && !s.IsDestroyed && !s.dead && s.sceneObject.activeInHierarchy;

    /// <summary>The status of the character a collider belongs to (on its object or above it).</summary>
    public static CharacterStatus? StatusOf(Component c) => c.sceneObject.GetComponentInParent<CharacterStatus>();

    /// <summary>Whether a point lies within range and within the angle (full width, degrees) ahead of the attacker.</summary>
    public static bool InReach(Transform attacker, Vector3 point, float range, float angle)
    {
        var from = attacker.Position;
        var d = point - from;
        if (MathF.Abs(d.Y) > range + 1.5f) return false;
        d.Y = 0;
        float flat = d.Length();
        if (flat > range) return false;
        if (angle >= 360f || flat < 0.05f) return true;
        var forward = attacker.Forward;
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-8f) return true;
        float cos = Vector3.Dot(Vector3.Normalize(forward), d / flat);
        return cos >= MathF.Cos(angle * 0.5f * Angles.Deg2Rad) - 1e-5f;
    }

    /// <summary>
    /// Every living opponent of <paramref name="attackerTag"/> within reach is added to <paramref name="into"/>
    /// (opponents are found by tag at the moment of the attack).
    /// </summary>
    public static void OpponentsInReach(World world, string attackerTag, Transform attacker, float range, float angle, List<CharacterStatus> into)
    {
        if (attackerTag == Sides.Enemy)
        {
            Collect(world, Sides.Player, attacker, range, angle, into);
            Collect(world, Sides.Ally, attacker, range, angle, into);
        }
        else if (Sides.IsOpponent(attackerTag, Sides.Enemy)) Collect(world, Sides.Enemy, attacker, range, angle, into);
    }

    static void Collect(World world, string tag, Transform attacker, float range, float angle, List<CharacterStatus> into)
    {
        scratch.Clear();
        world.FindAllWithTag(tag, scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            var s = scratch[i].GetComponent<CharacterStatus>();
            if (!IsAlive(s) || s!.sceneObject == attacker.sceneObject) continue;
            if (InReach(attacker, s.transform.Position, range, angle)) into.Add(s);
        }
        scratch.Clear();
    }

    /// <summary>
    /// The nearest living opponent of <paramref name="attackerTag"/> within range of a point and within the
    /// angle (full width, degrees) about the flat unit direction <paramref name="look"/>, or null.
    /// </summary>
    public static CharacterStatus? NearestOpponentAhead(World world, string attackerTag, Vector3 from, Vector3 look, float range, float angle)
    {
        if (attackerTag == Sides.Enemy || !Sides.IsOpponent(attackerTag, Sides.Enemy)) return null;
        return NearestEnemy(world, from, range, look, MathF.Cos(angle * 0.5f * Angles.Deg2Rad) - 1e-5f, null);
    }

    /// <summary>
    /// The nearest living enemy of <paramref name="target"/> within <paramref name="range"/> of it, in any
    /// direction, that last swung at it: the one hitting its back.
    /// </summary>
    public static CharacterStatus? NearestAssailant(World world, CharacterStatus target, float range)
    {
        if (target.sceneObject.tag == Sides.Enemy || !Sides.IsOpponent(target.sceneObject.tag, Sides.Enemy)) return null;
        return NearestEnemy(world, target.transform.Position, range, Vector3.Zero, -2f, target);
    }

    // The nearest living enemy within range of a point (flat distance, a little height allowed), within the
    // cone about look whose cosine is cos (below -1: any direction), and, given swungAt, that last swung at it.
    static CharacterStatus? NearestEnemy(World world, Vector3 from, float range, Vector3 look, float cos, CharacterStatus? swungAt)
    {
        scratch.Clear();
        world.FindAllWithTag(Sides.Enemy, scratch);
        CharacterStatus? best = null;
        float bestDistance = range;
        for (int i = 0; i < scratch.Count; i++)
        {
            var s = scratch[i].GetComponent<CharacterStatus>();
            if (!IsAlive(s)) continue;
            if (swungAt != null && scratch[i].GetComponent<CharacterAI>()?.LastSwungAt != swungAt) continue;
            var d = s!.transform.Position - from;
            if (MathF.Abs(d.Y) > range + 1.5f) continue;
            d.Y = 0;
            float flat = d.Length();
            if (flat > bestDistance || (cos >= -1f && flat > 0.05f && Vector3.Dot(look, d / flat) < cos)) continue;
            best = s;
            bestDistance = flat;
        }
        scratch.Clear();
        return best;
    }

    /// <summary>The nearest living character with the tag within range of a point, or null.</summary>
    public static CharacterStatus? Nearest(World world, string tag, Vector3 from, float range)
    {
        scratch.Clear();
        world.FindAllWithTag(tag, scratch);
        CharacterStatus? best = null;
        float bestDistance = range;
        for (int i = 0; i < scratch.Count; i++)
        {
            var s = scratch[i].GetComponent<CharacterStatus>();
            if (!IsAlive(s)) continue;
            float d = GroundMotion.FlatDistance(from, s!.transform.Position);
            if (d <= bestDistance) { best = s; bestDistance = d; }
        }
        scratch.Clear();
        return best;
    }

    /// <summary>
    /// A copy of an effect template at a place, gone after <paramref name="lifetime"/> seconds (0 = kept).
    /// Effects that go come from the world's pool: a fight lands hits all the time, and each would otherwise copy the whole effect.
    /// </summary>
    public static SceneObject? Effect(SceneObject? template, Vector3 position, Quaternion rotation, float lifetime)
    {
        if (template == null || template.IsDestroyed) return null;
        if (lifetime > 0) return CopyPool.Of(template.world).Take(template, position, rotation, lifetime);
        return Component.Copy(template, position, rotation);
    }
}
