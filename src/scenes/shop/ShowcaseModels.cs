/*
 * Builds a character's display models and the rotating stand that carries them. Turntable goes
 * first: it returns an empty transform parented to the turning disc, and Build takes a transform
 * like that as the parent, so the models turn with it. Positions in Build are therefore local to
 * the stand, not the world. The robot, lion and drone each get an animator with one default state;
 * the car gets none.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Shop;

/// <summary>One character's four forms set out on a stand: the robot in the middle, the car and the lion in front, the drone hovering.</summary>
public static class ShowcaseModels
{
    public const string IdleState = "Idle";

    public readonly record struct Forms(SceneObject robot, SceneObject lion, SceneObject car, SceneObject drone);

    public static string LionName(CharacterEntry c) => "Lion_" + c.name;
    public static string CarName(CharacterEntry c) => "Car_" + c.name;
    public static string DroneName(CharacterEntry c) => "Drone_" + c.name;

    public static Forms Build(CharacterEntry c, Transform stand)
    {
        var robot = RobotModel.Build(c.showcaseName, c.colours, stand);
        robot.transform.LocalPosition = new Vector3(0, 0, -0.4f);
        var animator = robot.AddComponent<Animator>();
        animator.AddState(IdleState, RobotClips.Idle());
        animator.defaultState = IdleState;

        var lion = LionModel.Build(LionName(c), c.colours, stand);
        lion.transform.LocalPosition = new Vector3(1.9f, 0, 1.0f);
        lion.transform.LocalRotation = Angles.FromEuler(0, -50, 0);
        // The lion's animator goes on its Rig child, not on the root placed above; without a child
        // of that name this line throws.
        var lionAnim = lion.transform.Find("Rig")!.sceneObject.AddComponent<Animator>();
        lionAnim.AddState("Idle", LionClips.Idle());
        lionAnim.defaultState = "Idle";

        var car = CarModel.Build(CarName(c), c.colours, stand);
        car.transform.LocalPosition = new Vector3(-2.1f, 0, 0.9f);
        car.transform.LocalRotation = Angles.FromEuler(0, 35, 0);
        car.transform.LocalScale = new Vector3(0.75f);

        var drone = DroneModel.Build(DroneName(c), c.colours, stand);
        drone.transform.LocalPosition = new Vector3(1.3f, 2.4f, -0.6f);
        drone.transform.LocalScale = new Vector3(1.4f);
        var hover = drone.AddComponent<Animator>();
        // These keys repeat the drone's LocalPosition, so change both together. It rises from 2.4
        // to 2.65 in 1.2 seconds and is back at 2.4 when the clip loops, which avoids a jump.
        hover.AddState("Hover", new AnimClip("Hover", 2.4f, WrapMode.Loop)
            .Move("", (0f, new Vector3(1.3f, 2.4f, -0.6f), Ease.Smooth), (1.2f, new Vector3(1.3f, 2.65f, -0.6f), Ease.Smooth), (2.4f, new Vector3(1.3f, 2.4f, -0.6f))));
        hover.defaultState = "Hover";
        return new Forms(robot, lion, car, drone);
    }

    /// <summary>A round stand that turns slowly; the models go under it.</summary>
    public static Transform Turntable(Vector3 at, float radius = 3.4f)
    {
        B.Shape("TurntableBase", null, at + new Vector3(0, 0.08f, 0), Platform.Render.Mesh.Cylinder(radius + 0.25f, 0.16f, 48), B.Paint("#3B4A61"), isStatic: true);
        var top = B.Shape("Turntable", null, at + new Vector3(0, 0.2f, 0), Platform.Render.Mesh.Cylinder(radius, 0.1f, 48), B.Paint("#8E9AA6"));
        var spin = top.AddComponent<Animator>();
        // One turn takes 24 seconds, or 15 degrees a second; 360 and 0 are the same pose, so the
        // loop shows no seam.
        spin.AddState("Turn", new AnimClip("Turn", 24f, WrapMode.Loop).Spin("", (0f, Vector3.Zero), (24f, new Vector3(0, 360, 0))));
        spin.defaultState = "Turn";
        // The disc is 0.1 thick, so 0.05 above its centre is its upper face, where the models
        // stand.
        var models = B.Empty("Stand", top.transform, new Vector3(0, 0.05f, 0));
        return models.transform;
    }
}
