using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// One entry of an attack trigger's skill list: what casting it costs, how long until it can be cast
/// again, and what it releases after its cast delay — a projectile copy, a strike around the caster,
/// or both.
/// </summary>
[CopiedPerInstance]
public sealed class Skill
{
    public string name = "";
    public int manaCost = 10;
    /// <summary>Seconds from a cast until the skill can be cast again.</summary>
    public float cooldown = 2f;
    /// <summary>Animator state played at the cast (empty: none).</summary>
    public string castState = "";
    /// <summary>Seconds from the cast to the release (the swing of the animation).</summary>
    public float castDelay = 0.3f;
    /// <summary>Seconds the caster's movement is held.</summary>
    public float lockTime = 0.5f;

    /// <summary>Damage as a percentage of the caster's attack value (magic attack for magic skills).</summary>
    public int power = 100;
    public int element = Elements.Normal;
    public DamageType damageType = DamageType.Physical;

    /// <summary>Template copied at the caster's spawn point, facing its way, with the caster as shooter.</summary>
    public SceneObject? projectile;

    /// <summary>A strike: every opponent within this range and angle (degrees, 360 = all round) is hit; 0 = none.</summary>
    public float strikeRange;
    public float strikeAngle = 360f;

    /// <summary>Effect copied at the caster when the skill is released, and at each opponent struck.</summary>
    public SceneObject? castEffect, hitEffect;

    /// <summary>Offset of the cast effect in the caster's frame.</summary>
    public Vector3 castEffectOffset;

    internal double readyAt = double.NegativeInfinity;
}
