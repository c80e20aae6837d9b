/*
 * Assembles a quadcopter facing -Z under a "Model" child, so a tilt can be applied there without
 * turning the root. The origin is the hull's centre, not the ground: the skids reach down to y =
 * -0.32. Arms, motors and rotors take their numbers from one loop over the corners.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A quadcopter about 1.6 m across: a child "Model" that tilts in flight, with four "Rotor" parts that
/// spin. The root is left free for the flight body and collider.
/// </summary>
public static class DroneModel
{
    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        Material body = paints.body, trim = paints.trim, dark = paints.joints, glow = paints.visor;
        var blade = new Material(new Color(0.85f, 0.9f, 0.95f, 0.55f));

        var root = B.Empty(name, parent);
        var model = B.Empty("Model", root.transform);
        B.Box("Hull", model.transform, Vector3.Zero, new Vector3(0.6f, 0.22f, 0.8f), body);
        B.Box("Canopy", model.transform, new Vector3(0, 0.14f, -0.1f), new Vector3(0.38f, 0.1f, 0.4f), trim);
        B.Box("Eye", model.transform, new Vector3(0, 0, -0.41f), new Vector3(0.24f, 0.08f, 0.02f), glow);
        B.Shape("Lens", model.transform, new Vector3(0, -0.16f, -0.3f), Mesh.Sphere(0.09f, 14), dark);
        int i = 1;
        // The corners run round the edge: front left, front right, rear right, rear left. Rotors 1
        // and 3 are therefore diagonal partners, as are 2 and 4; reordering the list renames them.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var tip = new Vector3(x * 0.62f, 0.04f, z * 0.62f);
            var arm = B.Box("Arm" + i, model.transform, tip * 0.5f, new Vector3(0.09f, 0.06f, 0.9f), dark);
            arm.transform.LocalRotation = Angles.FromEuler(0, x * z > 0 ? -45 : 45, 0);
            B.Shape("Motor" + i, model.transform, tip, Mesh.Cylinder(0.07f, 0.12f, 12), trim);
            // The motor's top is at y = 0.10, so a pivot at 0.12 keeps the blades clear of it.
            // Both blades are centred on the pivot, so turning it about Y spins them in place.
            var rotor = B.Empty("Rotor" + i, model.transform, tip + new Vector3(0, 0.08f, 0));
            B.Box("BladeA", rotor.transform, Vector3.Zero, new Vector3(0.62f, 0.012f, 0.07f), blade);
            B.Box("BladeB", rotor.transform, Vector3.Zero, new Vector3(0.07f, 0.012f, 0.62f), blade);
            i++;
        }
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            B.Box("Leg", model.transform, new Vector3(x, -0.2f, 0), new Vector3(0.04f, 0.2f, 0.04f), dark);
            B.Box("Skid", model.transform, new Vector3(x, -0.3f, 0), new Vector3(0.05f, 0.04f, 0.7f), dark);
        }
        return root;
    }
}
