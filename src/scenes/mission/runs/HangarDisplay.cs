/*
 * Builds the hangar stand under one turned root, so the models, lamps and trigger pad all follow
 * its yaw. The robot, the car and the flash are made switched off and handed to a
 * transformationmodels component along with the wait times. A ModelShowPad on the trigger in front
 * holds that same component, which links the player's approach to the display.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Objectives;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>A hangar stand where a robot figure turns into its car in a flash of light, and back again, as the player comes up to it.</summary>
internal static class HangarDisplay
{
    public const float FigureWait = 1.2f, CarWait = 2f;

    /// <summary>
    /// Both models are painted from this one set, so the car matches the robot it stands in for.
    /// </summary>
    static readonly RobotColours Paint = new(Color.FromHex("#DADFE1"), Color.FromHex("#E74C3C"), Color.FromHex("#2C3E50"), Color.FromHex("#5CE1E6"));

    public static void Build(string name, PropSpawn p, LevelStage stage)
    {
        var o = B.Empty(name, stage.level, p.position);
        o.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
        B.Solid("Plinth", o.transform, new Vector3(0, 0.2f, 0), new Vector3(5.2f, 0.4f, 5.2f), B.Paint("#34495E"));
        // The disc spans 0.39 to 0.45: its underside is sunk into the plinth, whose top is at 0.4,
        // and its top is the height at which both models are placed.
        B.Shape("Turntable", o.transform, new Vector3(0, 0.42f, 0), Mesh.Cylinder(2.3f, 0.06f, 32), ArenaParts.Glow("#5CE1E6"));
        foreach (var x in new[] { -2.4f, 2.4f })
            ArenaParts.Lamp(o.transform, new Vector3(x, 0.4f, 2.2f), 3.2f, B.Paint("#2C3E50"), ArenaParts.Glow("#FFF4C2"));

        var swap = o.AddComponent<transformationmodels>();
        var figure = RobotModel.Build("Player", Paint, o.transform);
        figure.transform.LocalPosition = new Vector3(0, 0.45f, 0);
        figure.SetActive(false);
        var car = CarModel.Build("Car", Paint, o.transform);
        car.transform.LocalPosition = new Vector3(0, 0.45f, 0);
        car.SetActive(false);
        // Sparks and glowing ball share this parent, so one switch shows or hides both.
        var flash = B.Empty("Partical", o.transform, new Vector3(0, 1.2f, 0));
        Fx.Stream("Sparks", flash.transform, Vector3.Zero, 24, new Color(0.55f, 0.9f, 1f, 0.9f), new Color(0.55f, 0.9f, 1f, 0), 0.8f, 3f, 0.2f, spread: 180, radius: 1f);
        B.Shape("Flash", flash.transform, Vector3.Zero, Mesh.Sphere(0.8f, 16), new Material(new Color(1f, 1f, 1f, 0.45f)) { unlit = true });
        flash.SetActive(false);
        swap.Player = figure;
        swap.Car = car;
        swap.Partical = flash;
        // Each wait fills two fields, FigureWait i and x, CarWait j and y, so each pair starts out
        // equal.
        swap.i = FigureWait;
        swap.j = CarWait;
        swap.x = FigureWait;
        swap.y = CarWait;
        // the display plays as the player comes up to its front
        var pad = B.Empty("ShowPad", o.transform, new Vector3(0, 0, -4.2f));
        var box = pad.AddComponent<BoxCollider>();
        // Three deep around z = -4.2, the zone runs from -5.7 to -2.7 and ends just before the
        // plinth's face at -2.6. The centre is raised by half the height, so it starts at floor
        // level.
        box.size = new Vector3(5f, 4f, 3f);
        box.center = new Vector3(0, 2f, 0);
        box.isTrigger = true;
        pad.AddComponent<ModelShowPad>().models = swap;
        B.Shape("PadMark", pad.transform, new Vector3(0, 0.03f, 0), Mesh.Cylinder(1.1f, 0.04f, 28), ArenaParts.Glow("#5CE1E6"));
    }
}
