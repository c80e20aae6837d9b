/*
 * Builds decorative props for a level out of primitive boxes and cylinders. VariantProps passes
 * its four scenery kinds here with the spawn data and the level's transform. One root takes the
 * spawn's position and yaw, and a switch then hangs the pieces under it in local coordinates, so a
 * whole prop moves and turns as one. Nothing is returned or kept except the shared materials.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The scenery of the variant levels: rocks, giant ferns, old bones and rings in the air.</summary>
internal static class VariantScenery
{
    static readonly Material Rock = B.Paint("#7F7A72"), RockDark = B.Paint("#5E5A54"), Frond = B.Paint("#3E7D32"), FrondLight = B.Paint("#6AA84F"),
        Bone = B.Paint("#E9E2CF");
    static readonly Material Ring = ArenaParts.Glow("#5CE1E6");

    /// <summary>
    /// The switch has no default, so a new kind routed here without its own case would leave just
    /// an empty, named root in the level.
    /// </summary>
    public static void Build(string name, PropSpawn p, Transform level)
    {
        var o = B.Empty(name, level, p.position);
        o.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
        var t = o.transform;
        switch (p.kind)
        {
            case PropKind.Boulder:
                B.Solid("Rock", t, new Vector3(0, 0.9f, 0), new Vector3(2.4f, 1.8f, 2f), Rock).transform.LocalRotation = Angles.FromEuler(8, 20, 6);
                B.Box("RockTop", t, new Vector3(0.3f, 1.9f, -0.2f), new Vector3(1.4f, 0.7f, 1.2f), RockDark).transform.LocalRotation = Angles.FromEuler(-10, 45, 4);
                B.Box("Pebble", t, new Vector3(1.5f, 0.25f, 0.9f), new Vector3(0.6f, 0.5f, 0.5f), RockDark);
                break;
            case PropKind.Fern:
                for (int k = 0; k < 7; k++)
                {
                    var leaf = B.Box("Frond" + k, t, new Vector3(0, 0.8f, 0), new Vector3(0.35f, 0.06f, 2.4f), k % 2 == 0 ? Frond : FrondLight);
                    leaf.transform.LocalRotation = Angles.FromEuler(-35, k * 360f / 7, 0);
                    // Replaces the position given to the box above. The outward offset is turned
                    // by the frond's own yaw, 360/7 or about 51.4 degrees a step, so each leaf's
                    // inner end stays at the stem.
                    leaf.transform.LocalPosition = Vector3.Transform(new Vector3(0, 0.9f, -0.9f), Angles.FromEuler(0, k * 360f / 7, 0));
                }
                B.Shape("Stem", t, new Vector3(0, 0.4f, 0), Mesh.Cylinder(0.18f, 0.8f, 8), B.Paint("#5D4A2E"));
                break;
            case PropKind.Bones:
                B.Solid("Spine", t, new Vector3(0, 0.3f, 0), new Vector3(0.35f, 0.35f, 5f), Bone);
                for (int k = 0; k < 5; k++)
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var rib = B.Box("Rib", t, new Vector3(side * 0.8f, 0.9f, -1.6f + k * 0.8f), new Vector3(0.16f, 1.8f, 0.16f), Bone);
                        // The sign of side mirrors the lean, so the two ribs of a pair tilt
                        // opposite ways.
                        rib.transform.LocalRotation = Angles.FromEuler(0, 0, side * -28);
                    }
                var skull = B.Solid("Skull", t, new Vector3(0, 0.55f, -3.1f), new Vector3(1f, 0.9f, 1.5f), Bone);
                // Half the skull's width is 0.5, so at 0.51 this 0.02 thick plate lies just on the
                // surface and stays visible.
                B.Box("EyeHole", skull.transform, new Vector3(0.51f, 0.1f, -0.2f), new Vector3(0.02f, 0.3f, 0.3f), RockDark);
                B.Box("EyeHole", skull.transform, new Vector3(-0.51f, 0.1f, -0.2f), new Vector3(0.02f, 0.3f, 0.3f), RockDark);
                break;
            case PropKind.SkyRing:
                // a hoop on a mast: eight glowing bars around a hole the car fits through
                B.Solid("Mast", t, new Vector3(0, 1.1f, 0), new Vector3(0.25f, 2.2f, 0.25f), RockDark);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.Tau / 8;
                    var bar = B.Box("Hoop" + k, t, new Vector3(MathF.Cos(a) * 2.6f, 5f + MathF.Sin(a) * 2.6f, 0), new Vector3(0.3f, 2.1f, 0.3f), Ring);
                    // Turning each bar by its own angle keeps it tangent to the circle: k = 2
                    // gives 90 degrees, a flat bar at the top, at height 7.6.
                    bar.transform.LocalRotation = Angles.FromEuler(0, 0, a * Angles.Rad2Deg);
                }
                // Bridges the small gap between the mast's top at 2.2 and the lowest bar, whose
                // underside is at 2.25.
                B.Box("Arm", t, new Vector3(0, 2.3f, 0), new Vector3(0.2f, 0.3f, 0.2f), RockDark);
                break;
        }
    }
}
