using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// The character's car made to fly: its wheels folded flat into glowing lift fans ("Rotor…"), short
/// swept wings and a twin gun on each side of the bonnet. Everything that tilts in flight sits under
/// "Model"; "MuzzleL" and "MuzzleR" mark where the guns' shots leave. Faces -Z.
/// </summary>
public static class FlyingCarModel
{
    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var paints = RobotPaints.Of(c);
        var steel = B.Paint("#5B6470");
        var barrel = B.Paint("#2B2F36");
        var jet = new Material(c.visor.WithAlpha(0.85f)) { unlit = true };
        var flame = new Material(new Color(1f, 0.62f, 0.25f, 0.85f)) { unlit = true };

        var root = B.Empty(name, parent);
        var model = B.Empty("Model", root.transform);
        var car = CarModel.Build("Car", c, model.transform);
        car.transform.LocalPosition = new Vector3(0, -0.55f, 0);
        foreach (var wheel in new[] { "WheelFL", "WheelFR", "WheelRL", "WheelRR" })
        {
            // the wheel folds flat under the car and spins as a lift fan
            var pivot = car.transform.Find(wheel)!;
            var p = pivot.LocalPosition;
            pivot.LocalPosition = new Vector3(p.X * 1.22f, 0.18f, p.Z);
            pivot.LocalRotation = Angles.FromEuler(0, 0, p.X < 0 ? 90 : -90);
            var fan = B.Empty("Rotor" + wheel[5..], model.transform, new Vector3(p.X * 1.22f, -0.42f, p.Z));
            B.Shape("Glow", fan.transform, Vector3.Zero, Mesh.Cylinder(0.34f, 0.04f, 16), jet);
            for (int k = 0; k < 3; k++)
                B.Box("Blade" + k, fan.transform, new Vector3(0, 0.03f, 0), new Vector3(0.62f, 0.02f, 0.08f), steel).transform.LocalRotation = Angles.FromEuler(0, k * 60, 0);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var wing = B.Box("Wing" + s, model.transform, new Vector3(side * 1.35f, -0.05f, 0.55f), new Vector3(0.9f, 0.06f, 1.1f), paints.body);
            wing.transform.LocalRotation = Angles.FromEuler(0, side * 18, side * -8);
            B.Box("WingTip" + s, model.transform, new Vector3(side * 1.8f, 0.12f, 0.85f), new Vector3(0.06f, 0.4f, 0.5f), paints.trim);
            // the guns: a housing on the bonnet's edge with a twin barrel reaching past the bumper
            B.Box("GunHousing" + s, model.transform, new Vector3(side * 0.72f, 0.2f, -1.2f), new Vector3(0.3f, 0.26f, 0.8f), steel);
            for (int k = 0; k < 2; k++)
            {
                var b = B.Shape("Barrel" + s + k, model.transform, new Vector3(side * (0.66f + k * 0.12f), 0.22f, -1.95f), Mesh.Cylinder(0.05f, 0.9f, 10), barrel);
                b.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
            }
            B.Empty("Muzzle" + s, model.transform, new Vector3(side * 0.72f, 0.22f, -2.5f));
            var exhaust = B.Shape("Jet" + s, model.transform, new Vector3(side * 0.5f, -0.1f, 2.2f), Mesh.Cylinder(0.14f, 0.3f, 12), flame);
            exhaust.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        }
        return root;
    }
}
