/*
 * Runs two one-button powers, of which OnStart offers one by the stored level. A press plays the
 * character's animation, hides the button and starts a routine that waits out the wind-up before
 * sound and effects. OnFrame supplies those routines with their tagged points, and also holds the
 * character's height and the marker's rotation. Missing objects skip their own step through the
 * CombatSlots helpers.
 */
using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using static Quadform.Game.Combat.CombatSlots;

namespace Quadform.Game.Combat;

/// <summary>
/// The level's special power: power 1 (an effect and a ground crack) on even levels, power 2 (an
/// effect at a point it places) on odd ones, each on a button that goes once used. Also keeps the
/// chosen character below the height ceiling and the map marker unturned.
/// </summary>
public sealed class Power_Handler : Component
{
    public const float Ceiling = 100f;
    public const double Windup = 0.5;
    public const double EffectLife = 3, CrackLife = 1;
    public const float CrackLift = 0.02f;

    public SceneObject[] Transformers = [];
    public SceneObject? player;
    public Animator? anim;
    public SceneObject? particle_Obj_1, particle_Obj_2;
    public SceneObject? map_obj;
    public SceneObject? Power_btn_1, Power_btn_2;
    public SceneObject? particle_Prefab_1, particle_Prefab_2;
    public AudioSource? sound_power_1, sound_power_2;
    public Vector3 Projectile_position, Projectile_Rotation;
    public SceneObject? cracks_collider;
    public SceneObject? cracks;

    /// <summary>
    /// A quarter turn about X, which tips a template's Z axis onto the vertical.
    /// </summary>
    static readonly Quaternion Flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    protected override void OnStart()
    {
        player = Pick(Transformers, ChosenIndex(world));
        anim = AnimatorOf(player);
        // With no stored level, 1 is used, which is odd and so offers power 2.
        int level = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentLevel, 1) : 1;
        if (level % 2 != 0) Show(Power_btn_2, true);
        else Show(Power_btn_1, true);
    }

    protected override void OnFrame()
    {
        // The tag is searched only while the slot is empty or its object destroyed, so a point
        // that appears late is still found.
        FillTagged(world, ref particle_Obj_1, "particle_Obj_1");
        FillTagged(world, ref particle_Obj_2, "particle_Obj_2");
        if (Live(player))
        {
            var p = player!.transform.Position;
            if (p.Y > Ceiling) player.transform.Position = new Vector3(p.X, Ceiling, p.Z);
        }
        FillTagged(world, ref map_obj, "follow_me");
        if (Live(map_obj)) map_obj!.transform.LocalRotation = Quaternion.Identity;
    }

    public void Power1()
    {
        Play(anim, "SpecialAttackPower");
        Show(Power_btn_1, false);
        StartRoutine(power1_setting());
    }

    IEnumerator<Wait> power1_setting()
    {
        yield return Wait.Seconds(Windup);
        Play(sound_power_1);
        if (Live(particle_Obj_1)) CopyFor(particle_Prefab_1, particle_Obj_1!.transform.Position, Flat, EffectLife);
        // Read after the wait, so the crack lands where the character stands by then, lifted 0.02
        // above its position.
        if (Live(player)) CopyFor(cracks_collider, player!.transform.Position + new Vector3(0, CrackLift, 0), Flat, CrackLife);
    }

    public void Power2()
    {
        Play(anim, "KB_Projectile_3");
        StartRoutine(power2_setting());
        Show(Power_btn_2, false);
    }

    IEnumerator<Wait> power2_setting()
    {
        yield return Wait.Seconds(Windup);
        Play(sound_power_2);
        if (!Live(particle_Obj_2)) yield break;
        // The point must be moved before CopyAt, which reads its world position for the copy.
        particle_Obj_2!.transform.LocalPosition = Projectile_position;
        particle_Obj_2.transform.LocalRotation = Quaternion.Identity;
        CopyAt(particle_Prefab_2, particle_Obj_2, EffectLife);
    }
}
