using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>
/// The objects the mission copies at run time: hit sparks, the burst and wreck an enemy leaves, the
/// skull over a fallen character. They live under one switched-off holder, so they are neither seen
/// nor running; a copy is made at the top of the scene and so is active.
/// </summary>
internal sealed class MissionTemplates
{
    public readonly SceneObject holder;
    public readonly SceneObject punchSpark, clawSpark, deathBurst;

    public MissionTemplates()
    {
        holder = B.Empty("Templates");
        punchSpark = Spark("PunchSpark", Color.FromHex("#FFE066"), 1f);
        clawSpark = Spark("ClawSpark", Color.FromHex("#FF5A4F"), 0.8f);
        deathBurst = Burst();
    }

    /// <summary>Sparks of one kind out at once at most: every fighter's hits of the last spark's lifetime.</summary>
    const int SparksOut = 16;

    /// <summary>
    /// Hides the templates, called once everything that points at them is built, and makes the hit
    /// sparks' copies ahead so a fight hands them out instead of copying.
    /// </summary>
    public void Seal()
    {
        holder.SetActive(false);
        var pool = CopyPool.Of(holder.world);
        pool.Prepare(punchSpark, SparksOut);
        pool.Prepare(clawSpark, SparksOut);
    }

    /// <summary>A short flash with flying shards and a thump, where a hit lands.</summary>
    SceneObject Spark(string name, Color colour, float size)
    {
        var root = B.Empty(name, holder.transform);
        var glow = new Material(colour) { unlit = true };
        var flash = B.Empty("Flash", root.transform);
        B.Shape("Core", flash.transform, Vector3.Zero, Mesh.Sphere(0.22f * size, 14), glow);
        for (int i = 0; i < 4; i++)
        {
            var shard = B.Box("Shard" + i, flash.transform, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.5f) * size, glow);
            shard.transform.LocalRotation = Angles.FromEuler(i % 2 == 0 ? 35 : -35, i * 90 + 45, 0);
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState("Burst", new AnimClip("Burst", 0.28f, WrapMode.ClampForever)
            .Scale("Flash", (0f, 0.3f, Ease.Out), (0.08f, 1.25f, Ease.Smooth), (0.28f, 0.01f)));
        animator.defaultState = "Burst";
        Combat.Fx.Burst("Sparks", root.transform, Vector3.Zero, 14, colour, colour.WithAlpha(0), 6, 0.3f, 0.2f, gravity: new Vector3(0, -9, 0));
        Sound(root, ClipSynth.Hit(), 0.8f);
        return root;
    }

    /// <summary>An orange ball of fire that swells and collapses, with a bang.</summary>
    SceneObject Burst()
    {
        var root = B.Empty("DeathBurst", holder.transform);
        var ball = B.Empty("Ball", root.transform);
        B.Shape("Fire", ball.transform, Vector3.Zero, Mesh.Sphere(0.8f, 20), new Material(Color.FromHex("#FF8A3D")) { unlit = true });
        B.Shape("Heart", ball.transform, Vector3.Zero, Mesh.Sphere(0.5f, 16), new Material(Color.FromHex("#FFE28A")) { unlit = true });
        var smoke = B.Empty("Smoke", root.transform);
        var grey = new Material(new Color(0.3f, 0.3f, 0.32f, 0.55f));
        foreach (var (x, z) in new[] { (0.5f, 0.2f), (-0.4f, 0.4f), (0.1f, -0.5f) })
            B.Shape("Puff", smoke.transform, new Vector3(x, 0.3f, z), Mesh.Sphere(0.45f, 12), grey);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Boom", new AnimClip("Boom", 1.6f, WrapMode.ClampForever)
            .Scale("Ball", (0f, 0.2f, Ease.Out), (0.18f, 1.5f, Ease.Smooth), (0.55f, 0.01f))
            .Scale("Smoke", (0f, 0.01f), (0.2f, 0.6f, Ease.Out), (1.2f, 1.4f, Ease.In), (1.6f, 0.01f))
            .Move("Smoke", (0f, Vector3.Zero), (1.6f, new Vector3(0, 1.6f, 0))));
        animator.defaultState = "Boom";
        Combat.Fx.Burst("Embers", root.transform, Vector3.Zero, 36, new Color(1, 0.8f, 0.3f), new Color(1, 0.2f, 0, 0), 7, 0.8f, 0.3f, gravity: new Vector3(0, -8, 0), radius: 0.4f);
        Sound(root, ClipSynth.Explosion(), 0.7f);
        return root;
    }

    /// <summary>What a beaten robot leaves on the ground: its parts, scattered, in its colours.</summary>
    public SceneObject Wreck(string name, RobotColours c)
    {
        var root = B.Empty(name, holder.transform);
        var body = B.Paint(c.body);
        var dark = B.Paint(c.joints);
        var trim = B.Paint(c.trim);
        Part(root, "Chest", new Vector3(0, 0.22f, 0), new Vector3(0.8f, 0.45f, 0.6f), body, new Vector3(8, 20, -6));
        Part(root, "Skull", new Vector3(0.7f, 0.16f, 0.35f), new Vector3(0.34f, 0.3f, 0.34f), body, new Vector3(0, 35, 80));
        Part(root, "ArmL", new Vector3(-0.75f, 0.1f, 0.2f), new Vector3(0.18f, 0.2f, 0.6f), dark, new Vector3(0, -30, 0));
        Part(root, "ArmR", new Vector3(0.2f, 0.1f, -0.75f), new Vector3(0.6f, 0.2f, 0.18f), dark, new Vector3(0, 15, 0));
        Part(root, "Plate", new Vector3(-0.3f, 0.05f, -0.5f), new Vector3(0.45f, 0.06f, 0.35f), trim, new Vector3(0, 50, 0));
        Part(root, "Leg", new Vector3(-0.2f, 0.12f, 0.7f), new Vector3(0.24f, 0.24f, 0.7f), dark, new Vector3(0, 70, 0));
        return root;
    }

    /// <summary>A white skull that turns slowly above the place where a character fell.</summary>
    public SceneObject DeathMark(string name)
    {
        var root = B.Empty(name, holder.transform);
        var pivot = B.Empty("Skull", root.transform, new Vector3(0, 2.7f, 0));
        var bone = new Material(Color.FromHex("#F4F1E8")) { unlit = true };
        var hollow = new Material(Color.FromHex("#1B1B1F")) { unlit = true };
        B.Shape("Cranium", pivot.transform, Vector3.Zero, Mesh.Sphere(0.32f, 18), bone);
        B.Box("Jaw", pivot.transform, new Vector3(0, -0.3f, -0.04f), new Vector3(0.36f, 0.2f, 0.3f), bone);
        foreach (var x in new[] { -0.12f, 0.12f })
            B.Shape("Eye", pivot.transform, new Vector3(x, 0, -0.26f), Mesh.Sphere(0.09f, 10), hollow);
        B.Box("Nose", pivot.transform, new Vector3(0, -0.14f, -0.3f), new Vector3(0.06f, 0.08f, 0.04f), hollow);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Hover", new AnimClip("Hover", 4f, WrapMode.Loop)
            .Spin("Skull", (0f, Vector3.Zero), (4f, new Vector3(0, 360, 0)))
            .Move("Skull", (0f, new Vector3(0, 2.7f, 0), Ease.Smooth), (2f, new Vector3(0, 2.95f, 0), Ease.Smooth), (4f, new Vector3(0, 2.7f, 0))));
        animator.defaultState = "Hover";
        return root;
    }

    static void Part(SceneObject root, string name, Vector3 at, Vector3 size, Material m, Vector3 euler)
    {
        var r = B.Box(name, root.transform, at, size, m);
        r.transform.LocalRotation = Angles.FromEuler(euler.X, euler.Y, euler.Z);
    }

    static void Sound(SceneObject o, AudioClip clip, float volume)
    {
        var s = o.AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        s.playOnStart = true;
    }
}
