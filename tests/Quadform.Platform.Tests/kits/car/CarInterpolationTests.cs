/*
 * Checks that showing a car between its physics steps changes what is seen but not how it drives.
 * Drive replays one scripted course and returns the simulated pose after each frame; the first
 * test runs it with interpolation off and on and compares the two lists index by index. The second
 * test reads the shown transforms of a car and of the camera following it, and compares the
 * shortest and longest distance moved in a frame.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Kits.Car;

/// <summary>An interpolated car is shown between its physics steps; it must drive exactly as it would without that.</summary>
public class CarInterpolationTests
{
    /// <summary>Drives a fixed course (start, corner, handbrake, a ramp) and records the simulated pose after every frame.</summary>
    static List<(Vector3 position, Quaternion rotation)> Drive(bool interpolate)
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var ramp = new SceneObject("ramp");
        float a = 10 * Angles.Deg2Rad;
        ramp.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
        // Puts the ramp's near top edge level with the floor: the centre is at 0.87 - 0.5 = 0.37
        // and that edge comes out at about -0.01, so the car meets no step. The far end is about
        // 1.7 high.
        ramp.transform.Position = new Vector3(0, MathF.Sin(a) * 5 - 0.5f, -30 - MathF.Cos(a) * 5);
        ramp.AddComponent<BoxCollider>().size = new Vector3(8, 1, 10);
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0), interpolate: interpolate);
        var poses = new List<(Vector3, Quaternion)>();
        void Run(float seconds)
        {
            // Rounds because a quotient such as 0.7 / Dt may fall just under 42, and the cast
            // alone would then drop a frame.
            for (int i = 0; i < (int)MathF.Round(seconds / CarWorld.Dt); i++)
            {
                w.Frames(1);
                // Taken from the body, since the transform of an interpolated car holds the
                // blended pose.
                poses.Add((car.body!.position, car.body.rotation));
            }
        }
        Run(0.5f);
        w.Hold(Key.W);
        Run(3.5f); // over the ramp and down
        w.Hold(Key.D);
        Run(1.5f);
        w.Hold(Key.Space);
        Run(0.7f);
        w.Hold(Key.W, false);
        w.Hold(Key.D, false);
        Run(1.5f);
        return poses;
    }

    [Fact]
    public void It_drives_the_same_course_with_interpolation_on_as_off()
    {
        var off = Drive(false);
        var on = Drive(true);
        // Without this, a car that never cornered or got stuck on the ramp would still match
        // itself.
        Assert.True(off[^1].position.Y < 1 && MathF.Abs(off[^1].position.X) > 3, $"the course went wrong: ended at {off[^1].position}");
        for (int i = 0; i < off.Count; i++)
        {
            Assert.True(Vector3.Distance(off[i].position, on[i].position) < 1e-4f, $"frame {i}: at {on[i].position}, without interpolation {off[i].position}");
            // A quaternion and its negative are the same turn, hence the Abs. The limit allows
            // about 0.16 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(off[i].rotation, on[i].rotation)) > 0.999999f, $"frame {i}: turned {on[i].rotation}, without interpolation {off[i].rotation}");
        }
    }

    [Fact]
    public void At_a_steady_speed_the_car_and_its_camera_move_evenly_from_frame_to_frame()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        car.topSpeed = 60;
        var cam = new SceneObject("cam");
        cam.transform.Position = new Vector3(0, 3, 8);
        cam.AddComponent<CarCamera>().followedCar = car.transform;
        w.Hold(Key.W);
        // The speed has to level off first, as acceleration alone would spread the distances.
        w.Seconds(8);
        Assert.InRange(car.speed, 50f, 61f);

        var (carLo, carHi) = (float.MaxValue, 0f);
        var (camLo, camHi) = (float.MaxValue, 0f);
        var carAt = car.transform.Position;
        var camAt = cam.transform.Position;
        for (int i = 0; i < 60; i++)
        {
            w.Frames(1);
            float c = Vector3.Distance(carAt, car.transform.Position), k = Vector3.Distance(camAt, cam.transform.Position);
            (carLo, carHi) = (MathF.Min(carLo, c), MathF.Max(carHi, c));
            (camLo, camHi) = (MathF.Min(camLo, k), MathF.Max(camHi, k));
            carAt = car.transform.Position;
            camAt = cam.transform.Position;
        }
        // 50 steps a second shown at 60 frames: without the blend every sixth frame would not move at all.
        Assert.True(carHi / carLo < 1.03f, $"the car moved {carLo:F4}..{carHi:F4} m a frame");
        Assert.True(camHi / camLo < 1.03f, $"the camera moved {camLo:F4}..{camHi:F4} m a frame");
    }
}
