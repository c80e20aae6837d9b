/*
 * Checks what a driven car shows and sounds like: wheel height, steering and rolling, the engine
 * loop's pitch, and whether a copied car moves its own wheels. Each test builds a CarWorld with a
 * floor, lets the car settle, holds keys and steps frames. Relative takes the car's own rotation
 * out of a wheel's, and the steering and rolling checks both build on it.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;

namespace Quadform.Platform.Tests.Kits.Car;

public class CarWheelsAndSoundTests
{
    /// <summary>A wheel's turn as seen from the car.</summary>
    static Quaternion Relative(CarController car, int wheel) =>
        Quaternion.Inverse(car.transform.Rotation) * car.wheels[wheel]!.Rotation;

    /// <summary>
    /// Steering in degrees, positive to the right. Rolling turns a wheel about its axle and so
    /// leaves the axle's direction alone, which is why the roll does not disturb the result. A
    /// wheel steered 30 degrees right has its axle at (0.87, 0, 0.5), and Atan2(0.5, 0.87) gives
    /// 30.
    /// </summary>
    static float SteerOf(CarController car, int wheel)
    {
        var axle = Vector3.Transform(Vector3.UnitX, Relative(car, wheel));
        return MathF.Atan2(axle.Z, axle.X) * Angles.Rad2Deg;
    }

    [Fact]
    public void Wheels_sit_on_the_ground_and_the_front_ones_steer()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        // The yaw of 40 shows up as a steering error if the car's rotation is not taken out.
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0), yawDegrees: 40);
        w.Seconds(1);
        // The floor's top is at 0, so a wheel resting on it has its centre one radius up.
        for (int i = 0; i < 4; i++)
            Assert.Equal(car.wheelRadius, car.wheels[i]!.Position.Y, 0.03f);

        w.Hold(Key.D);
        w.Seconds(0.5f);
        Assert.True(car.steerAngle > 20);
        Assert.Equal(car.steerAngle, SteerOf(car, 0), 0.5f);
        Assert.Equal(car.steerAngle, SteerOf(car, 1), 0.5f);
        Assert.Equal(0f, SteerOf(car, 2), 0.5f);
        Assert.Equal(0f, SteerOf(car, 3), 0.5f);
    }

    [Fact]
    public void Wheels_roll_with_the_car_and_the_handbrake_locks_the_rear()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        w.Seconds(1);
        w.Hold(Key.W);
        while (car.speed < 30) w.Frames(1);

        var before = Vector3.Transform(Vector3.UnitY, Relative(car, 2));
        float v = car.forwardSpeed;
        w.Frames(1);
        var after = Vector3.Transform(Vector3.UnitY, Relative(car, 2));
        // Rounding can push the dot product past 1, where Acos gives NaN, so it is clamped first.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1f, 1f));
        // Rolling without slip turns a wheel by distance over radius: 30 km/h is 0.139 m a frame,
        // or 0.4 rad on a wheel of radius 0.35.
        Assert.Equal(v / car.wheelRadius * CarWorld.Dt, turned, 0.1f);
        // Forward is -Z, and a spoke going from +Y towards -Z has its cross product along -X.
        Assert.True(Vector3.Cross(before, after).X < 0, "the top of a wheel rolls forwards");

        w.Hold(Key.W, false);
        w.Hold(Key.Space);
        // Gives the handbrake a few frames to take hold before the spokes are recorded.
        w.Frames(3);
        before = Vector3.Transform(Vector3.UnitY, Relative(car, 2));
        var frontBefore = Vector3.Transform(Vector3.UnitY, Relative(car, 0));
        w.Frames(2);
        Assert.True(Vector3.Dot(before, Vector3.Transform(Vector3.UnitY, Relative(car, 2))) > 0.9999f, "a rear wheel kept turning");
        Assert.True(Vector3.Dot(frontBefore, Vector3.Transform(Vector3.UnitY, Relative(car, 0))) < 0.99f, "the front wheels still roll");
    }

    [Fact]
    public void The_engine_loop_plays_and_its_pitch_rises_with_speed()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        w.Seconds(1);
        var engine = car.engineSound!;
        Assert.True(engine.isPlaying);
        float idle = engine.pitch;
        Assert.Equal(car.idlePitch, idle, 0.05f);
        w.Hold(Key.W);
        w.Seconds(5);
        Assert.Equal(car.EnginePitch, engine.pitch, 0.001f);
        Assert.True(engine.pitch > idle + 0.3f, $"pitch {engine.pitch} at {car.speed} km/h");
        Assert.InRange(engine.pitch, car.idlePitch, car.maxPitch);
    }

    [Fact]
    public void A_copy_of_a_car_drives_on_its_own_wheels()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var original = CarWorld.Car(new Vector3(0, 0.3f, 0));
        // Both cars live in one world with one set of keys, so W would drive this one too.
        original.controllable = false;
        w.Seconds(1);
        var copyObject = Component.Copy(original.sceneObject, new Vector3(10, 0.3f, 0));
        var copy = copyObject.GetComponent<CarController>()!;
        copy.controllable = true;
        w.Seconds(1);
        for (int i = 0; i < 4; i++) Assert.True(copy.wheels[i]!.IsChildOf(copy.transform));

        w.Hold(Key.W);
        w.Seconds(2);
        Assert.True(copy.speed > 20);
        Assert.True(original.speed < 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // The cars start 10 m apart, so a wheel placed by the wrong car would be far outside
            // 2.5 m.
            Assert.True(Vector3.Distance(original.wheels[i]!.Position, original.transform.Position) < 2.5f);
            Assert.True(Vector3.Distance(copy.wheels[i]!.Position, copy.transform.Position) < 2.5f);
        }
    }
}
