using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A four-legged lion of boxes, about 2.4 m long, facing -Z with its paws at the root, in the
/// character's colours (the mane in the trim colour, the eyes in the visor colour, so it reads as the
/// same character as its robot). Parts are named for clips, under "Rig": Hips, Hips/Torso, Hips/Head,
/// Hips/Head/Mane, Hips/Head/Jaw, Hips/Tail, Hips/LegFL, LegFR, LegBL, LegBR (each with a "Reach" inside).
/// Children "Mouth" and "Chest" mark where its shots leave from.
/// </summary>
public static class LionModel
{
    public const float HipHeight = 0.95f;

    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        Material body = paints.body, mane = paints.trim, dark = paints.joints;
        var eyes = new Material(c.visor) { unlit = true };

        var root = B.Empty(name, parent);
        var rig = B.Empty("Rig", root.transform);
        var hips = B.Empty("Hips", rig.transform, new Vector3(0, HipHeight, 0));
        var torso = B.Empty("Torso", hips.transform);
        B.Box("Barrel", torso.transform, new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.6f, 1.7f), body);
        B.Box("Belly", torso.transform, new Vector3(0, -0.22f, 0.05f), new Vector3(0.56f, 0.14f, 1.4f), dark);
        B.Box("Stripe", torso.transform, new Vector3(0, 0.36f, 0.1f), new Vector3(0.16f, 0.03f, 1.3f), mane);

        var head = B.Empty("Head", hips.transform, new Vector3(0, 0.35f, -0.95f));
        B.Box("Skull", head.transform, new Vector3(0, 0.05f, -0.15f), new Vector3(0.5f, 0.46f, 0.5f), body);
        B.Box("Snout", head.transform, new Vector3(0, -0.05f, -0.45f), new Vector3(0.3f, 0.22f, 0.2f), body);
        B.Box("Nose", head.transform, new Vector3(0, 0.04f, -0.56f), new Vector3(0.12f, 0.07f, 0.04f), dark);
        foreach (var x in new[] { -0.13f, 0.13f })
        {
            B.Box("Eye", head.transform, new Vector3(x, 0.14f, -0.41f), new Vector3(0.08f, 0.05f, 0.02f), eyes);
            B.Box("Ear", head.transform, new Vector3(x * 1.5f, 0.34f, -0.02f), new Vector3(0.1f, 0.12f, 0.06f), dark);
        }
        var maneRoot = B.Empty("Mane", head.transform, new Vector3(0, 0.02f, 0.02f));
        B.Box("Ruff", maneRoot.transform, Vector3.Zero, new Vector3(0.86f, 0.84f, 0.34f), mane);
        B.Box("RuffBack", maneRoot.transform, new Vector3(0, -0.05f, 0.25f), new Vector3(0.78f, 0.74f, 0.3f), mane);
        for (int i = 0; i < 6; i++)
        {
            var tuft = B.Box("Tuft" + i, maneRoot.transform, Vector3.Zero, new Vector3(0.16f, 0.3f, 0.26f), mane);
            float a = i * MathF.PI / 3f;
            tuft.transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.46f, MathF.Sin(a) * 0.46f, 0.05f);
            tuft.transform.LocalRotation = Angles.FromEuler(0, 0, i * 60f + 90f);
        }
        var jaw = B.Empty("Jaw", head.transform, new Vector3(0, -0.16f, -0.3f));
        B.Box("Chin", jaw.transform, new Vector3(0, -0.03f, -0.12f), new Vector3(0.26f, 0.08f, 0.22f), dark);
        B.Empty("Mouth", head.transform, new Vector3(0, -0.08f, -0.62f));
        B.Empty("Chest", hips.transform, new Vector3(0, -0.05f, -0.9f));

        var tail = B.Empty("Tail", hips.transform, new Vector3(0, 0.2f, 0.85f));
        tail.transform.LocalRotation = Angles.FromEuler(-40, 0, 0);
        B.Box("TailBone", tail.transform, new Vector3(0, 0, 0.4f), new Vector3(0.08f, 0.08f, 0.8f), body);
        B.Box("TailTip", tail.transform, new Vector3(0, 0, 0.85f), new Vector3(0.16f, 0.16f, 0.2f), mane);

        foreach (var (leg, x, z) in new[] { ("LegFL", -0.24f, -0.6f), ("LegFR", 0.24f, -0.6f), ("LegBL", -0.24f, 0.6f), ("LegBR", 0.24f, 0.6f) })
        {
            var pivot = B.Empty(leg, hips.transform, new Vector3(x, -0.1f, z));
            // The walk swings the pivot; the leap bends "Reach" on top of it.
            var reach = B.Empty("Reach", pivot.transform);
            B.Box("Upper", reach.transform, new Vector3(0, -0.25f, 0), new Vector3(0.22f, 0.5f, 0.26f), body);
            B.Box("Lower", reach.transform, new Vector3(0, -0.62f, 0), new Vector3(0.17f, 0.3f, 0.2f), dark);
            B.Box("Paw", reach.transform, new Vector3(0, -0.8f, -0.05f), new Vector3(0.24f, 0.1f, 0.3f), mane);
        }
        return root;
    }
}
