/*
 * Stacks boxes into a jointed figure painted from one colour scheme. Empty objects act as the
 * joints and the boxes hang from them, so turning a joint carries everything below it. Hips holds
 * Body and both legs, and Body holds Head and both arms, so the upper body can twist while the
 * legs stay put. Positions are local to the parent, and -Z is the front, where the visor and chest
 * details sit.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A fighting robot built of boxes, about 2 m tall, standing with its feet at the root. Parts are
/// named so animation clips can move them: Hips, Body, Head, ArmL, ArmR, LegL, LegR.
/// </summary>
public static class RobotModel
{
    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        Material body = paints.body, trim = paints.trim, joints = paints.joints, visor = paints.visor;

        var root = B.Empty(name, parent);
        // Leg heights chain down from here: hips at 1.0, leg joint 0.08 lower at 0.92, foot centre
        // 0.86 below that at 0.06, and half the foot's 0.12 height puts the sole at 0. Changing
        // one of these alone lifts or sinks the feet.
        var hips = B.Empty("Hips", root.transform, new Vector3(0, 1.0f, 0));
        B.Box("Pelvis", hips.transform, Vector3.Zero, new Vector3(0.55f, 0.22f, 0.32f), joints);

        var torso = B.Empty("Body", hips.transform, new Vector3(0, 0.12f, 0));
        B.Box("Chest", torso.transform, new Vector3(0, 0.38f, 0), new Vector3(0.8f, 0.6f, 0.45f), body);
        // The chest front is at z -0.225, this plate reaches -0.265 and the core -0.285, so each
        // layer shows in front of the last.
        B.Box("ChestPlate", torso.transform, new Vector3(0, 0.42f, -0.24f), new Vector3(0.5f, 0.34f, 0.05f), trim);
        B.Box("Core", torso.transform, new Vector3(0, 0.42f, -0.27f), new Vector3(0.16f, 0.16f, 0.03f), visor);
        B.Box("Waist", torso.transform, new Vector3(0, 0.04f, 0), new Vector3(0.5f, 0.16f, 0.34f), joints);

        var head = B.Empty("Head", torso.transform, new Vector3(0, 0.76f, 0));
        B.Box("Skull", head.transform, new Vector3(0, 0.14f, 0), new Vector3(0.34f, 0.3f, 0.34f), body);
        B.Box("Visor", head.transform, new Vector3(0, 0.16f, -0.175f), new Vector3(0.26f, 0.08f, 0.02f), visor);
        B.Box("Crest", head.transform, new Vector3(0, 0.32f, 0.02f), new Vector3(0.06f, 0.08f, 0.3f), trim);

        // The sign mirrors the X offsets: -1 builds the L limbs at negative X, 1 the R limbs at
        // positive X.
        foreach (var side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            var arm = B.Empty("Arm" + s, torso.transform, new Vector3(side * 0.5f, 0.6f, 0));
            B.Box("Shoulder" + s, arm.transform, new Vector3(side * 0.05f, 0, 0), new Vector3(0.26f, 0.24f, 0.3f), trim);
            B.Box("UpperArm" + s, arm.transform, new Vector3(side * 0.05f, -0.3f, 0), new Vector3(0.16f, 0.38f, 0.18f), joints);
            B.Box("Fist" + s, arm.transform, new Vector3(side * 0.05f, -0.6f, -0.02f), new Vector3(0.2f, 0.24f, 0.22f), body);

            var leg = B.Empty("Leg" + s, hips.transform, new Vector3(side * 0.17f, -0.08f, 0));
            B.Box("Thigh" + s, leg.transform, new Vector3(0, -0.22f, 0), new Vector3(0.2f, 0.4f, 0.24f), joints);
            B.Box("Shin" + s, leg.transform, new Vector3(0, -0.6f, 0), new Vector3(0.24f, 0.42f, 0.28f), body);
            B.Box("Foot" + s, leg.transform, new Vector3(0, -0.86f, -0.06f), new Vector3(0.26f, 0.12f, 0.4f), trim);
        }
        return root;
    }
}
