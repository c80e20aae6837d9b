/*
 * Flies a drone in a simulated world and checks where its DroneCamera stands and looks. The goal
 * comes from the camera's own OffsetAt, which takes the drone's height and a heading, so
 * FollowPoint gives the expected place for an unturned view. The tests place the camera, sometimes
 * call Snap to skip the glide, step frames through DroneWorld and then compare position or
 * direction with that goal or with the geometry of the scene.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Kits.Drone;

public class DroneCameraTests
{
    // The ground's top is at 0, so the drone's height is its height over the ground.
    static Vector3 FollowPoint(DroneWorld w, DroneCamera cam) => w.Position + cam.OffsetAt(w.Position.Y, w.drone.Heading);

    /// <summary>
    /// This is the cosine of the angle between the view and the line to the point, so despite the
    /// name a larger value is better: 1 is a perfect aim and 0.999 about 2.6° off.
    /// </summary>
    static float LookError(DroneCamera cam, Vector3 at) =>
        Vector3.Dot(cam.transform.Forward, Vector3.Normalize(at - cam.transform.Position));

    [Fact]
    public void Settles_behind_and_above_the_drone_looking_at_it_after_it_flew_and_turned()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var cam = w.AddCamera(new Vector3(30, 2, 30)); // no target: finds the drone
        w.drone.SetInput(new Vector2(0, 1), 0.3f, 0.6f);
        w.Seconds(2);
        Assert.Same(w.drone.transform, cam.Followed);
        // Flying, it looks ahead of the drone along the flight.
        var v = Vector3.Normalize(w.drone.Velocity);
        // Compares two cosines with the flight direction: the view has to lie closer to it than
        // the straight line from camera to drone does.
        Assert.True(Vector3.Dot(cam.transform.Forward, v) > Vector3.Dot(Vector3.Normalize(w.Position - cam.transform.Position), v));

        w.drone.ClearInput();
        w.Seconds(4);
        var goal = FollowPoint(w, cam);
        Assert.True((cam.transform.Position - goal).Length() < 0.2f, $"camera at {cam.transform.Position}, wanted {goal}");
        Assert.True(LookError(cam, w.Position + new Vector3(0, cam.lookHeight, 0)) > 0.999f);
    }

    [Fact]
    public void Glides_from_where_it_was_put_without_a_jump()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        w.Frames(2);
        var start = new Vector3(25, 14, -12);
        var cam = w.AddCamera(start);
        cam.target = w.drone.transform;
        float gap = (FollowPoint(w, cam) - start).Length();
        w.Frames(1);
        float step = (cam.transform.Position - start).Length();
        // A camera that stayed put fails the lower bound, and one that snapped to its place fails
        // the upper, a fifth of the gap.
        Assert.InRange(step, 0.01f, 0.2f * gap);
        float last = float.MaxValue, maxStep = 0;
        var prev = cam.transform.Position;
        for (int i = 0; i < 120; i++)
        {
            w.Frames(1);
            float d = (cam.transform.Position - FollowPoint(w, cam)).Length();
            // The distance may not grow from one frame to the next, with 1 mm of slack. The huge
            // starting value of last lets the first frame pass.
            Assert.True(d <= last + 1e-3f, $"moved away from its place at frame {i}");
            last = d;
            maxStep = MathF.Max(maxStep, (cam.transform.Position - prev).Length());
            prev = cam.transform.Position;
        }
        Assert.True(maxStep < 0.15f * gap, $"a step of {maxStep}");
        Assert.True(last < 0.2f);
    }

    [Fact]
    public void Pulls_in_rather_than_pass_through_a_wall_behind_the_drone()
    {
        var w = new DroneWorld(new Vector3(0, 4, 0));
        var wall = new SceneObject("Wall");
        wall.transform.Position = new Vector3(0, 5, 3.5f); // behind: the drone faces -Z
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 20, 0.5f);
        // It starts in front of the drone, at z = -5, so it has to change sides to end up between
        // the drone and the wall.
        var cam = w.AddCamera(new Vector3(0, 6, -5));
        cam.Snap();
        w.Seconds(2);
        var p = cam.transform.Position;
        // The wall's near face is at 3.5 - 0.25 = 3.25, and the camera must keep at least half its
        // obstacle radius from it.
        Assert.True(p.Z < 3.25f - cam.obstacleRadius * 0.5f, $"camera at {p}, wall face at z=3.25");
        Assert.True(p.Z > 0.5f, $"camera at {p} is not behind the drone");
    }

    [Fact]
    public void The_drone_camera_looks_down_on_the_ground_from_high_up()
    {
        using var w = new DroneWorld(new Vector3(0, 60, 0));
        var cam = w.AddCamera(new Vector3(0, 62, 6));
        cam.Snap();
        w.Frames(60);
        var forward = cam.transform.Forward;
        Assert.True(forward.Y < -MathF.Sin(35 * Angles.Deg2Rad), $"looking along {forward}");
        // The top edge of the view, half the field of view above the middle, still meets the ground.
        float half = cam.GetComponent<Camera>()!.fieldOfView * 0.5f * Angles.Deg2Rad;
        // The arcsine gives the angle of the view below the horizon. A view 40° down with a 60°
        // field of view has its top edge at 40 - 30 = 10° below the horizon.
        float topEdge = MathF.Asin(-forward.Y) - half;
        Assert.True(topEdge > 0, $"the top of the view is {topEdge * Angles.Rad2Deg}° above the horizon");
        // From 60 m up, a ray 35° down meets level ground after about 60 / 0.574 = 105 m, well
        // within the 300 m allowed.
        Assert.True(w.physics.Raycast(cam.transform.Position, forward, 300, out _), "the middle of the view meets no ground");

        w.drone.transform.Position = new Vector3(0, 1.5f, 0);  // low again: the usual chase view
        w.Frames(240);
        // -0.45 is about 27° down, short of the 35° demanded from high up.
        Assert.InRange(cam.transform.Forward.Y, -0.45f, 0f);
    }

    [Fact]
    public void The_held_pointer_turns_it_round_the_drone_but_the_right_stick_turns_the_drone_itself()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        var cam = w.AddCamera(new Vector3(0, 12, 8));
        w.Seconds(2);
        Input.Input.PointerLocked = true;
        for (int i = 0; i < 10; i++)
        {
            w.input.MoveMouse(new Vector2(-30, 0));
            w.Frames(1);
        }
        Assert.True(cam.look.Yaw > 20f, $"turned by {cam.look.Yaw}");
        w.Seconds(3); // hovering, the view stays turned and settles there
        // The look's yaw is added to the drone's heading, so the goal is the usual offset swung
        // round the drone by that angle.
        var goal = w.Position + cam.OffsetAt(w.Position.Y, w.drone.Heading + cam.look.Yaw);
        Assert.True((cam.transform.Position - goal).Length() < 0.3f, $"camera at {cam.transform.Position}, wanted {goal}");

        float turned = cam.look.Yaw;
        w.input.SetRightStick(new Vector2(1, 0));
        w.Frames(30);
        w.input.SetRightStick(Vector2.Zero);
        // Compared exactly: half a second of stick must leave the look's yaw untouched.
        Assert.Equal(turned, cam.look.Yaw);
    }
}
