/*
 * Assembles a car from boxes and cylinders under one root and returns that root. Body panels hang
 * from a "Body" child raised 0.42 m, while the four wheel pivots are direct children of the root,
 * where CarPrefab looks them up by name. The car faces -Z, and the root is at ground height
 * because each pivot stands one wheel radius above it.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A sports car about 4.2 m long in the character's colours. Wheels are children named
/// "WheelFL", "WheelFR", "WheelRL", "WheelRR" (each a pivot holding its tyre) so a car controller can
/// steer and spin them; the root is left free for the car body and collider.
/// </summary>
public static class CarModel
{
    /// <summary>
    /// Sets both the tyre's size and its pivot's height, so the tyres touch y = 0; CarPrefab hands
    /// the same value to the controller.
    /// </summary>
    public const float WheelRadius = 0.36f;

    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        Material paint = paints.body, trim = paints.trim, dark = paints.joints;
        var glass = new Material(new Color(0.15f, 0.2f, 0.28f, 0.8f));
        var lamp = B.Paint("#FFF4C2");
        var rear = B.Paint("#E03A3A");
        var tyre = B.Paint("#1E1F22");
        var rim = B.Paint("#B8BEC6");

        var root = B.Empty(name, parent);
        var shell = B.Empty("Body", root.transform, new Vector3(0, 0.42f, 0));
        B.Box("Chassis", shell.transform, Vector3.Zero, new Vector3(1.9f, 0.42f, 4.2f), paint);
        B.Box("Sill", shell.transform, new Vector3(0, -0.2f, 0), new Vector3(1.96f, 0.12f, 3.6f), dark);
        B.Box("Cabin", shell.transform, new Vector3(0, 0.42f, 0.25f), new Vector3(1.6f, 0.46f, 1.9f), paint);
        B.Box("Windscreen", shell.transform, new Vector3(0, 0.44f, -0.72f), new Vector3(1.5f, 0.38f, 0.06f), glass);
        B.Box("RearWindow", shell.transform, new Vector3(0, 0.44f, 1.22f), new Vector3(1.5f, 0.36f, 0.06f), glass);
        B.Box("SideWindows", shell.transform, new Vector3(0, 0.46f, 0.25f), new Vector3(1.62f, 0.3f, 1.6f), glass);
        B.Box("Stripe", shell.transform, new Vector3(0, 0.215f, 0), new Vector3(0.42f, 0.02f, 4.22f), trim);
        B.Box("Spoiler", shell.transform, new Vector3(0, 0.42f, 1.95f), new Vector3(1.7f, 0.06f, 0.3f), dark);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            B.Box("Headlight", shell.transform, new Vector3(x, 0.05f, -2.1f), new Vector3(0.36f, 0.12f, 0.03f), lamp);
            B.Box("Taillight", shell.transform, new Vector3(x, 0.08f, 2.1f), new Vector3(0.36f, 0.1f, 0.03f), rear);
        }
        foreach (var (wheel, x, z) in new[] { ("WheelFL", -0.86f, -1.35f), ("WheelFR", 0.86f, -1.35f), ("WheelRL", -0.86f, 1.35f), ("WheelRR", 0.86f, 1.35f) })
        {
            var pivot = B.Empty(wheel, root.transform, new Vector3(x, WheelRadius, z));
            var t = B.Shape("Tyre", pivot.transform, Vector3.Zero, Mesh.Cylinder(WheelRadius, 0.28f, 18), tyre);
            // The cylinder's axis runs along Y, so a quarter turn about Z lays it along the axle.
            // Turning the tyre and not the pivot leaves the pivot's own rotation free for steering
            // and spin.
            t.transform.LocalRotation = Angles.FromEuler(0, 0, 90);
            // The tyre's outer face is at 0.14, half its width; the rim spans 0.135 to 0.155 and
            // so shows on the side away from the car.
            var r = B.Shape("Rim", pivot.transform, new Vector3(x < 0 ? -0.145f : 0.145f, 0, 0), Mesh.Cylinder(0.2f, 0.02f, 12), rim);
            r.transform.LocalRotation = Angles.FromEuler(0, 0, 90);
        }
        return root;
    }
}
