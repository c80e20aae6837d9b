using Quadform.Game.Combat;
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// What the form switch copies: the burst of light a transformation goes off in and the lion's and
/// the car's shots. They live under one switched-off holder; a copy is made at the top of the scene.
/// </summary>
internal sealed class FormTemplates
{
    public const float ShotSpeed = 38f;
    public const int LionShotDamage = 30, CarShotDamage = 45;

    public readonly SceneObject holder, burst, lionShot, carShot;

    public FormTemplates()
    {
        holder = B.Empty("FormTemplates");
        burst = Burst();
        lionShot = Shot(holder.transform, "Particle", Color.FromHex("#FFD166"), 0.22f, LionShotDamage);
        carShot = Shot(holder.transform, "car_particle", Color.FromHex("#FF5E3A"), 0.16f, CarShotDamage);
        holder.SetActive(false);
    }

    /// <summary>A ring of light that flares out with a bright core and a rising whoosh.</summary>
    SceneObject Burst()
    {
        var root = B.Empty("Transformation_Particle", holder.transform);
        var glow = new Material(new Color(0.55f, 0.9f, 1f, 0.8f)) { unlit = true };
        var white = new Material(new Color(1f, 1f, 1f, 0.9f)) { unlit = true };
        var core = B.Empty("Core", root.transform, new Vector3(0, 1f, 0));
        B.Shape("Light", core.transform, Vector3.Zero, Mesh.Sphere(0.9f, 18), white);
        var ring = B.Empty("Ring", root.transform, new Vector3(0, 0.3f, 0));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var bit = B.Box("Spark" + i, ring.transform, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 1.2f, new Vector3(0.12f, 0.5f, 0.12f), glow);
            bit.transform.LocalRotation = Angles.FromEuler(0, -a * Angles.Rad2Deg, 30);
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState("Flare", new AnimClip("Flare", 1.2f, WrapMode.ClampForever)
            .Scale("Core", (0f, 0.2f, Ease.Out), (0.15f, 1.6f, Ease.Smooth), (0.7f, 0.01f), (1.2f, 0.01f))
            .Scale("Ring", (0f, 0.3f, Ease.Out), (0.5f, 2.2f, Ease.In), (1.1f, 0.01f), (1.2f, 0.01f))
            .Spin("Ring", (0f, Vector3.Zero), (1.2f, new Vector3(0, 240, 0)))
            .Move("Ring", (0f, new Vector3(0, 0.3f, 0)), (1.2f, new Vector3(0, 2.4f, 0))));
        animator.defaultState = "Flare";
        var sound = root.AddComponent<AudioSource>();
        sound.clip = ClipSynth.Whoosh();
        sound.volume = 0.6f;
        sound.playOnStart = true;
        return root;
    }

    /// <summary>A glowing bolt with a trail that flies straight ahead and hurts the first enemy it meets.</summary>
    internal static SceneObject Shot(Transform holder, string name, Color colour, float size, int damage)
    {
        var root = B.Empty(name, holder);
        var pulse = B.Empty("Bolt", root.transform);
        Combat.ShotLook.Build(pulse.transform, colour, size * 0.9f);
        root.AddComponent<ShotAim>(); // before the flight reads its direction
        var hit = root.AddComponent<ProjectileDamage>();
        hit.damage = damage;
        hit.speed = ShotSpeed;
        hit.lifeTime = 3f;
        hit.hitRadius = size * 2f;
        var animator = root.AddComponent<Animator>();
        animator.AddState("Pulse", new AnimClip("Pulse", 0.2f, WrapMode.Loop)
            .Scale("Bolt", (0f, 1f, Ease.Smooth), (0.1f, 1.3f, Ease.Smooth), (0.2f, 1f)));
        animator.defaultState = "Pulse";
        return root;
    }
}
