/*
 * Checks that interpolation changes only how the drone is shown. Fly replays one scripted route
 * and returns the simulated position and heading after each frame, and the first test compares a
 * run without interpolation to a run with it, frame by frame. The second test measures the shown
 * movement of the drone and its camera at a steady speed, straight and in a circle.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Kits.Drone;

/// <summary>An interpolated drone is shown between its physics steps; it must fly exactly as it would without that.</summary>
public class DroneInterpolationTests
{
    /// <summary>Flies a fixed route (forward, climbing turn, strafe, stop) and records the simulated pose and heading after every frame.</summary>
    static List<(Vector3 position, float heading)> Fly(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 5, 0), 30, interpolate);
        var poses = new List<(Vector3, float)>();
        void Run(double seconds)
        {
            // Rounded so that a quotient just under a whole number does not lose a frame. The
            // whole route is 7 s, or 420 poses, in both runs.
            for (int i = 0; i < (int)Math.Round(seconds / DroneWorld.Dt); i++)
            {
                w.Frames();
                // The body's position is the simulated one; the transform would carry the blend
                // and differ between the runs.
                poses.Add((w.drone.Body!.position, w.drone.Heading));
            }
        }
        Run(0.5);
        w.drone.SetInput(new Vector2(0, 1), 0, 0);
        Run(1.5);
        w.drone.SetInput(new Vector2(0, 1), 0.5f, 1);
        Run(2);
        w.drone.SetInput(new Vector2(-1, 0), -0.3f, -0.5f);
        Run(1);
        w.drone.ClearInput();
        Run(2);
        return poses;
    }

    [Fact]
    public void It_flies_the_same_route_with_interpolation_on_as_off()
    {
        var off = Fly(false);
        var on = Fly(true);
        // Makes sure the turns really happened, since two drones that both ignored their input
        // would match as well.
        Assert.True(MathF.Abs(off[^1].heading - 30) > 90, $"the route went wrong: heading {off[^1].heading}");
        for (int i = 0; i < off.Count; i++)
        {
            Assert.True(Vector3.Distance(off[i].position, on[i].position) < 1e-4f, $"frame {i}: at {on[i].position}, without interpolation {off[i].position}");
            Assert.Equal(off[i].heading, on[i].heading, 1e-3f);
        }
    }

    [Theory]
    [InlineData(0f)] // straight on
    [InlineData(0.4f)] // round a circle: the camera swings with it
    public void At_a_steady_speed_the_drone_and_its_camera_move_evenly_from_frame_to_frame(float yaw)
    {
        var w = new DroneWorld(new Vector3(0, 20, 0), 0, interpolate: true);
        var cam = w.AddCamera(new Vector3(0, 23, 7));
        // Keeps the obstacle check from shortening the camera's distance, so that only the
        // following is measured.
        cam.avoidObstacles = false;
        w.drone.SetInput(new Vector2(0, 1), 0, yaw);
        // Speed, lean and camera must have settled, or their own changes would count as
        // unevenness.
        w.Seconds(5);

        // Starting from the largest value and from zero lets the first frame set both bounds.
        var (droneLo, droneHi) = (float.MaxValue, 0f);
        var (camLo, camHi) = (float.MaxValue, 0f);
        var droneAt = w.Position;
        var camAt = cam.transform.Position;
        for (int i = 0; i < 60; i++)
        {
            w.Frames();
            float d = Vector3.Distance(droneAt, w.Position), k = Vector3.Distance(camAt, cam.transform.Position);
            (droneLo, droneHi) = (MathF.Min(droneLo, d), MathF.Max(droneHi, d));
            (camLo, camHi) = (MathF.Min(camLo, k), MathF.Max(camHi, k));
            droneAt = w.Position;
            camAt = cam.transform.Position;
        }
        // A single frame without movement makes the shortest distance 0 and the ratio infinite, so
        // any visible stutter fails here.
        Assert.True(droneHi / droneLo < 1.03f, $"the drone moved {droneLo:F4}..{droneHi:F4} m a frame");
        Assert.True(camHi / camLo < 1.03f, $"the camera moved {camLo:F4}..{camHi:F4} m a frame");
    }
}
