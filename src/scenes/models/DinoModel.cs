using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A two-legged dinosaur of boxes, about 2.8 m tall and 5 m from snout to tail, facing -Z: a big
/// head with a toothed jaw on a thick neck, tiny arms, strong legs and a long tail held out behind
/// for balance. Green scales with a lighter belly and a ridge of back plates in the character's trim
/// colour, eyes in its visor colour. Parts under "Rig": Hips, Hips/Body, Hips/Body/Head,
/// Hips/Body/Head/Jaw, Hips/Tail, Hips/Tail/TailTip, Hips/LegL, Hips/LegR, Hips/Body/ArmL, Hips/Body/ArmR.
/// </summary>
public static class DinoModel
{
    public const float HipHeight = 1.5f;

    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var scales = B.Paint("#4E8A3A");
        var belly = B.Paint("#C9D68A");
        var dark = B.Paint("#2F5524");
        var tooth = B.Paint("#F5F1E3");
        var plates = RobotPaints.Of(c).trim;
        var eyes = new Material(c.visor) { unlit = true };

        var root = B.Empty(name, parent);
        var rig = B.Empty("Rig", root.transform);
        var hips = B.Empty("Hips", rig.transform, new Vector3(0, HipHeight, 0));
        B.Box("Haunch", hips.transform, Vector3.Zero, new Vector3(0.9f, 0.8f, 1f), scales);

        var body = B.Empty("Body", hips.transform, new Vector3(0, 0.1f, -0.45f));
        var chest = B.Box("Chest", body.transform, new Vector3(0, 0.15f, -0.35f), new Vector3(0.84f, 0.86f, 1.1f), scales);
        chest.transform.LocalRotation = Angles.FromEuler(-18, 0, 0);
        B.Box("Belly", body.transform, new Vector3(0, -0.22f, -0.3f), new Vector3(0.62f, 0.3f, 1f), belly).transform.LocalRotation = Angles.FromEuler(-18, 0, 0);
        var neck = B.Box("Neck", body.transform, new Vector3(0, 0.62f, -0.85f), new Vector3(0.52f, 0.7f, 0.5f), scales);
        neck.transform.LocalRotation = Angles.FromEuler(-30, 0, 0);

        var head = B.Empty("Head", body.transform, new Vector3(0, 0.95f, -1.05f));
        B.Box("Skull", head.transform, new Vector3(0, 0.12f, -0.3f), new Vector3(0.62f, 0.5f, 0.95f), scales);
        B.Box("Snout", head.transform, new Vector3(0, 0.06f, -0.85f), new Vector3(0.5f, 0.34f, 0.4f), scales);
        B.Box("Brow", head.transform, new Vector3(0, 0.38f, -0.45f), new Vector3(0.66f, 0.08f, 0.3f), dark);
        B.Box("Nostrils", head.transform, new Vector3(0, 0.2f, -1.04f), new Vector3(0.26f, 0.06f, 0.03f), dark);
        foreach (var x in new[] { -0.315f, 0.315f })
        {
            B.Box("Eye", head.transform, new Vector3(x, 0.28f, -0.5f), new Vector3(0.02f, 0.08f, 0.12f), eyes);
            for (int k = 0; k < 4; k++)
                B.Box("Tooth", head.transform, new Vector3(x * 0.72f, -0.14f, -0.62f - k * 0.14f), new Vector3(0.05f, 0.1f, 0.05f), tooth);
        }
        // the mouth hangs a little open: a red gullet shows between the rows of teeth
        B.Box("Gullet", head.transform, new Vector3(0, -0.14f, -0.6f), new Vector3(0.44f, 0.1f, 0.8f), B.Paint("#A83232"));
        var jaw = B.Empty("Jaw", head.transform, new Vector3(0, -0.24f, -0.1f));
        B.Box("Chin", jaw.transform, new Vector3(0, -0.1f, -0.45f), new Vector3(0.5f, 0.16f, 0.9f), belly);
        foreach (var x in new[] { -0.19f, 0.19f })
            for (int k = 0; k < 3; k++)
                B.Box("LowTooth", jaw.transform, new Vector3(x, 0.02f, -0.5f - k * 0.15f), new Vector3(0.05f, 0.09f, 0.05f), tooth);
        B.Empty("Mouth", head.transform, new Vector3(0, -0.05f, -1.1f));

        foreach (var side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            var arm = B.Empty("Arm" + s, body.transform, new Vector3(side * 0.4f, 0, -0.8f));
            B.Box("Forearm" + s, arm.transform, new Vector3(side * 0.04f, -0.14f, -0.08f), new Vector3(0.1f, 0.3f, 0.1f), scales).transform.LocalRotation = Angles.FromEuler(-40, 0, 0);
            B.Box("Claw" + s, arm.transform, new Vector3(side * 0.04f, -0.28f, -0.22f), new Vector3(0.1f, 0.06f, 0.1f), tooth);

            var leg = B.Empty("Leg" + s, hips.transform, new Vector3(side * 0.5f, -0.05f, 0.05f));
            B.Box("Thigh" + s, leg.transform, new Vector3(side * 0.04f, -0.3f, 0.05f), new Vector3(0.4f, 0.75f, 0.62f), scales);
            B.Box("Shin" + s, leg.transform, new Vector3(side * 0.04f, -0.92f, 0.18f), new Vector3(0.26f, 0.6f, 0.3f), scales).transform.LocalRotation = Angles.FromEuler(-15, 0, 0);
            B.Box("Foot" + s, leg.transform, new Vector3(side * 0.04f, -1.42f, -0.05f), new Vector3(0.36f, 0.16f, 0.62f), dark);
            B.Box("Talon" + s, leg.transform, new Vector3(side * 0.04f, -1.45f, -0.4f), new Vector3(0.3f, 0.08f, 0.1f), tooth);
        }

        var tail = B.Empty("Tail", hips.transform, new Vector3(0, 0.1f, 0.5f));
        B.Box("TailBase", tail.transform, new Vector3(0, 0, 0.55f), new Vector3(0.66f, 0.56f, 1.1f), scales).transform.LocalRotation = Angles.FromEuler(8, 0, 0);
        var tip = B.Empty("TailTip", tail.transform, new Vector3(0, -0.1f, 1.1f));
        B.Box("TailEnd", tip.transform, new Vector3(0, 0, 0.7f), new Vector3(0.34f, 0.3f, 1.4f), scales).transform.LocalRotation = Angles.FromEuler(6, 0, 0);

        // a ridge of plates from the head down the back to the tail
        for (int k = 0; k < 7; k++)
        {
            float z = -1.2f + k * 0.45f;
            float y = 0.95f - MathF.Abs(k - 2) * 0.12f;
            B.Box("Plate" + k, hips.transform, new Vector3(0, y, z), new Vector3(0.06f, 0.24f, 0.24f), plates).transform.LocalRotation = Angles.FromEuler(45, 0, 0);
        }
        return root;
    }
}
