/*
 * Builds the giant as a tree of empty pivots with coloured boxes hung on them, facing -Z. Build
 * works from the hips outward: the torso carries head and arms, while the legs hang straight from
 * the hips, so a bending torso leaves the legs alone. Clips turn the pivots and the boxes follow,
 * which makes pivot names and nesting a contract with the animations. One scale on the rig brings
 * the whole figure to size, and the unscaled root is returned.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A hulking two-legged giant about 3.4 m tall: a barrel chest, a small horned head sunk between
/// spiked shoulders, long arms ending in huge fists, short thick legs. Its parts under "Rig" are
/// named as the robot's (Hips, Body, Head, ArmL, ArmR, LegL, LegR), so the robot's walk plays on it
/// at the giant's size. Skin in the character's joint colour, armour in its body and trim colours.
/// </summary>
public static class GiantModel
{
    /// <summary>
    /// Sizes and offsets below are in rig units before this factor: the hips at 1.0 end up 1.65
    /// high, and the top of the skull at 1 + 0.12 + 0.82 + 0.25 = 2.19 ends up about 3.6 high.
    /// </summary>
    public const float Scale = 1.65f;

    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        Material armour = paints.body, trim = paints.trim;
        // Skin, dark and horn are fixed paints, the same for every character; only armour, trim
        // and eyes follow the colours passed in.
        var skin = B.Paint("#8A6F5A");
        var dark = B.Paint("#3A2E26");
        var horn = B.Paint("#E8E0C8");
        // Unlit, so the eyes keep their full colour in shadow.
        var eyes = new Material(c.visor) { unlit = true };

        var root = B.Empty(name, parent);
        var rig = B.Empty("Rig", root.transform);
        // Scaling the rig rather than the root also enlarges any movement a clip gives the hips,
        // and leaves the root's own scale at the caller's disposal.
        rig.transform.LocalScale = new Vector3(Scale);
        var hips = B.Empty("Hips", rig.transform, new Vector3(0, 1.0f, 0));
        B.Box("Pelvis", hips.transform, Vector3.Zero, new Vector3(0.7f, 0.26f, 0.42f), dark);
        B.Box("Belt", hips.transform, new Vector3(0, 0.1f, 0), new Vector3(0.78f, 0.1f, 0.48f), trim);
        B.Box("Loin", hips.transform, new Vector3(0, -0.22f, -0.22f), new Vector3(0.34f, 0.34f, 0.04f), armour);

        var torso = B.Empty("Body", hips.transform, new Vector3(0, 0.12f, 0));
        // hunched: the chest leans forward over the belly
        var chest = B.Box("Chest", torso.transform, new Vector3(0, 0.42f, -0.04f), new Vector3(1.1f, 0.7f, 0.66f), skin);
        // Only this box tilts. The head, arms and breastplate hang from the torso pivot, so a new
        // angle here does not carry them along and they would need placing again.
        chest.transform.LocalRotation = Angles.FromEuler(-12, 0, 0);
        B.Box("Belly", torso.transform, new Vector3(0, 0.08f, -0.06f), new Vector3(0.8f, 0.32f, 0.56f), skin);
        B.Box("Breastplate", torso.transform, new Vector3(0, 0.5f, -0.4f), new Vector3(0.7f, 0.42f, 0.06f), armour);
        // Its front lies at z = -0.405, behind the breastplate's -0.43, so the strap shows only
        // where it runs out past the plate.
        B.Box("Strap", torso.transform, new Vector3(0, 0.42f, -0.38f), new Vector3(0.14f, 0.74f, 0.05f), trim).transform.LocalRotation = Angles.FromEuler(0, 0, 35);
        B.Box("Hump", torso.transform, new Vector3(0, 0.7f, 0.22f), new Vector3(0.8f, 0.3f, 0.34f), skin);

        var head = B.Empty("Head", torso.transform, new Vector3(0, 0.82f, -0.24f));
        B.Box("Skull", head.transform, new Vector3(0, 0.1f, 0), new Vector3(0.34f, 0.3f, 0.34f), skin);
        B.Box("Brow", head.transform, new Vector3(0, 0.18f, -0.18f), new Vector3(0.36f, 0.07f, 0.06f), dark);
        B.Box("Jaw", head.transform, new Vector3(0, -0.04f, -0.12f), new Vector3(0.3f, 0.12f, 0.18f), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred just beyond the skull's front face at z = -0.17, so half of the thin box
            // stands out. Eyes, tusks and horns share one name for both sides, so a search by name
            // cannot tell left from right.
            B.Box("Eye", head.transform, new Vector3(side * 0.08f, 0.12f, -0.175f), new Vector3(0.07f, 0.04f, 0.02f), eyes);
            B.Box("Tusk", head.transform, new Vector3(side * 0.1f, 0.02f, -0.22f), new Vector3(0.04f, 0.1f, 0.04f), horn);
            var h = B.Box("Horn", head.transform, new Vector3(side * 0.2f, 0.3f, 0), new Vector3(0.07f, 0.24f, 0.07f), horn);
            // The sign follows the side, which gives the two horns mirrored tilts.
            h.transform.LocalRotation = Angles.FromEuler(0, 0, -side * 35);
        }

        foreach (var side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            // The pivot sits at the shoulder and the arm's boxes hang below it, so turning it
            // swings the whole arm. Left is -X.
            var arm = B.Empty("Arm" + s, torso.transform, new Vector3(side * 0.7f, 0.66f, 0));
            B.Box("Pauldron" + s, arm.transform, new Vector3(side * 0.06f, 0.06f, 0), new Vector3(0.42f, 0.3f, 0.46f), armour);
            // The spikes stand 0.02 and 0.16 outward from the pivot, their feet sunk 0.02 into the
            // pauldron so no gap shows.
            for (int k = 0; k < 2; k++)
                B.Box("Spike" + s + k, arm.transform, new Vector3(side * (0.02f + k * 0.14f), 0.28f, 0), new Vector3(0.07f, 0.18f, 0.07f), horn);
            B.Box("UpperArm" + s, arm.transform, new Vector3(side * 0.06f, -0.36f, 0), new Vector3(0.3f, 0.5f, 0.32f), skin);
            B.Box("Bracer" + s, arm.transform, new Vector3(side * 0.06f, -0.72f, 0), new Vector3(0.32f, 0.26f, 0.34f), trim);
            B.Box("Fist" + s, arm.transform, new Vector3(side * 0.06f, -1.02f, -0.02f), new Vector3(0.42f, 0.38f, 0.42f), skin);
            B.Box("Knuckles" + s, arm.transform, new Vector3(side * 0.06f, -1.08f, -0.23f), new Vector3(0.38f, 0.14f, 0.06f), dark);

            // Parented to the hips at the top of the thigh, so the leg swings from there.
            var leg = B.Empty("Leg" + s, hips.transform, new Vector3(side * 0.24f, -0.1f, 0));
            B.Box("Thigh" + s, leg.transform, new Vector3(0, -0.22f, 0), new Vector3(0.34f, 0.42f, 0.36f), skin);
            B.Box("Knee" + s, leg.transform, new Vector3(0, -0.46f, -0.14f), new Vector3(0.28f, 0.18f, 0.12f), armour);
            B.Box("Shin" + s, leg.transform, new Vector3(0, -0.64f, 0), new Vector3(0.32f, 0.36f, 0.34f), skin);
            B.Box("Foot" + s, leg.transform, new Vector3(0, -0.86f, -0.08f), new Vector3(0.38f, 0.14f, 0.5f), dark);
        }
        return root;
    }
}
