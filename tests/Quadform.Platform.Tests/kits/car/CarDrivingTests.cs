/*
 * Drives a simulated car through acceleration, steering, braking, rolling over, jumping and
 * parking, and checks the motion against loose physical limits. Most tests take a settled car from
 * Parked, bring it to speed with SpeedUp, then hold keys and step the world. Keys stay held until
 * released, so their order shapes each run. Heading 0 faces -Z; speed is in km/h, while
 * forwardSpeed is in m/s and turns negative in reverse.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Kits.Car;

public class CarDrivingTests
{
    static (CarWorld w, CarController car) Parked(float yaw = 0, bool interpolate = true)
    {
        var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0), yaw, interpolate);
        // Gives the car a second to settle on its wheels, so that tests start from rest. The
        // caller owns the returned world and must dispose it.
        w.Seconds(1);
        return (w, car);
    }

    static void SpeedUp(CarWorld w, CarController car, float kmh)
    {
        w.Hold(Key.W);
        // Stops at the first frame that reaches the speed, or after 1200 frames, so a car that
        // cannot get there fails below instead of hanging the test.
        for (int i = 0; i < 1200 && car.speed < kmh; i++) w.Frames(1);
        // The throttle is released on return, so the car coasts unless the caller holds the key
        // again.
        w.Hold(Key.W, false);
        Assert.True(car.speed >= kmh, $"never reached {kmh} km/h (at {car.speed:F1})");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(135, true)]
    [InlineData(0, false)]
    public void Throttle_drives_it_forward_on_its_wheels_up_to_the_top_speed(float yaw, bool interpolate)
    {
        var (w, car) = Parked(yaw, interpolate);
        using var _ = w;
        var start = car.transform.Position;
        var nose = car.transform.Forward;
        Assert.Equal(4, car.groundedWheels);

        w.Hold(Key.W);
        w.Seconds(3);
        Assert.InRange(car.speed, 40f, 100f);
        var moved = car.transform.Position - start;
        // Measured along the nose direction saved before driving, so the same check works for a
        // yaw of 135.
        Assert.True(Vector3.Dot(moved, nose) > 15, $"moved {moved}");
        Assert.True(MathF.Abs(Vector3.Dot(moved, car.transform.Right)) < 0.5f, $"drifted sideways: {moved}");

        w.Seconds(12);
        // The throttle has now been held for 15 seconds. The small 2% allowance above topSpeed
        // still catches a car that keeps accelerating past its limit.
        Assert.InRange(car.speed, car.topSpeed * 0.85f, car.topSpeed * 1.02f);
        Assert.True(car.transform.Up.Y > 0.99f, $"tilted: up {car.transform.Up}");
        Assert.InRange(car.transform.Position.Y, start.Y - 0.05f, start.Y + 0.05f);
        Assert.Equal(4, car.groundedWheels);
    }

    [Theory]
    [InlineData(Key.D, 1, true)]
    [InlineData(Key.Right, 1, true)]
    [InlineData(Key.A, -1, true)]
    [InlineData(Key.D, 1, false)]
    public void Steering_turns_it_the_way_it_is_steered_without_skidding(Key key, int side, bool interpolate)
    {
        var (w, car) = Parked(interpolate: interpolate);
        using var _ = w;
        SpeedUp(w, car, 40);
        w.Hold(Key.W);
        w.Hold(key);
        for (int i = 0; i < 90; i++)
        {
            w.Frames(1);
            var v = car.body!.velocity;
            // Checked each frame so that a brief skid is caught too. The allowed sideways speed
            // grows with total speed: at 12 m/s it is 0.25 * 12 + 0.3 = 3.3 m/s. The constant
            // keeps the limit usable at low speed.
            Assert.True(MathF.Abs(Vector3.Dot(v, car.transform.Right)) < 0.25f * v.Length() + 0.3f, $"sliding sideways at {v}");
        }
        // Heading 0 faces -Z; a right turn swings the nose towards +X.
        Assert.True(car.transform.Forward.X * side > 0.5f, $"nose {car.transform.Forward}");
        Assert.True(car.transform.Up.Y > 0.97f, $"leaning: up {car.transform.Up}");
    }

    [Fact]
    public void Steering_lock_narrows_with_speed()
    {
        var (w, car) = Parked();
        using var _ = w;
        w.Hold(Key.D);
        w.Seconds(0.5f);
        Assert.Equal(car.maxSteerAngle, car.steerAngle, 0.5f);
        w.Hold(Key.D, false);
        SpeedUp(w, car, 100);
        w.Hold(Key.D);
        w.Seconds(0.5f);
        // The lower bound is the narrow high-speed lock and the upper one 60% of full lock, so the
        // angle must have shrunk clearly without going below its floor.
        Assert.InRange(car.steerAngle, car.highSpeedSteerAngle, car.maxSteerAngle * 0.6f);
    }

    [Fact]
    public void Brake_stops_it_and_then_reverses_slowly()
    {
        var (w, car) = Parked();
        using var _ = w;
        SpeedUp(w, car, 60);
        w.Hold(Key.S);
        // Minus one means not stopped yet. If the speed never drops below 0.3 m/s the value stays
        // negative and fails the range check.
        float stoppedAt = -1;
        for (int i = 0; i < 240 && stoppedAt < 0; i++)
        {
            w.Frames(1);
            if (car.forwardSpeed < 0.3f) stoppedAt = i * CarWorld.Dt;
        }
        Assert.InRange(stoppedAt, 0.5f, 2.5f);
        // The same key is still held, so the brake must turn into reverse once the car has
        // stopped.
        w.Seconds(6);
        Assert.True(car.forwardSpeed < -3, $"not reversing: {car.forwardSpeed} m/s");
        Assert.True(car.speed <= car.reverseSpeed * 1.05f, $"reversing at {car.speed} km/h");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the handbrake slows it more
    public void Letting_go_slows_it_to_a_standstill(bool handbrake)
    {
        var (w, car) = Parked();
        using var _ = w;
        SpeedUp(w, car, 60);
        if (handbrake) w.Hold(Key.Space);
        w.Seconds(0.25f); // the foot comes off the pedal
        float last = car.speed;
        for (int i = 0; i < 20; i++)
        {
            // Twenty samples a quarter second apart cover 5 seconds, and each may exceed the
            // previous by only 0.01 km/h, so a car that surges while slowing fails.
            w.Seconds(0.25f);
            Assert.True(car.speed <= last + 0.01f, $"sped up from {last} to {car.speed}");
            last = car.speed;
        }
        Assert.True(handbrake ? last < 1 : last < 45, $"still at {last} km/h after 5 s");
        // Coasting takes far longer than the handbrake, so it gets 15 more seconds before the car
        // must hold its place.
        w.Seconds(handbrake ? 1 : 15);
        var at = car.transform.Position;
        w.Seconds(2);
        Assert.True(Vector3.Distance(at, car.transform.Position) < 0.05f, "a car left alone must stand still");
    }

    [Fact]
    public void The_handbrake_swings_the_tail_out_for_a_tighter_turn()
    {
        float Turned(bool handbrake)
        {
            var (w, car) = Parked();
            // Disposes the world when the local function returns, so the two runs follow one
            // another and never overlap.
            using var _ = w;
            SpeedUp(w, car, 60);
            w.Hold(Key.D);
            if (handbrake) w.Hold(Key.Space);
            w.Seconds(1);
            // Gives the heading in radians, zero along -Z and growing to the right: a nose at
            // (0.5, 0, -0.87) gives about 0.52, or 30 degrees. The comparison relies on turns
            // below half a circle, where Atan2 does not wrap.
            return MathF.Atan2(car.transform.Forward.X, -car.transform.Forward.Z);
        }
        Assert.True(Turned(true) > Turned(false) + 0.3f);
    }

    [Theory]
    [InlineData(90, 0, true)]
    [InlineData(-90, 0, true)]
    [InlineData(180, 0, true)]
    [InlineData(0, 90, true)]
    [InlineData(90, 0, false)]
    public void A_tipped_car_rolls_back_onto_its_wheels(float roll, float pitch, bool interpolate)
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 1.2f, 0), interpolate: interpolate);
        car.transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, pitch * Angles.Deg2Rad, roll * Angles.Deg2Rad);
        w.Seconds(0.2f);
        // Up.Y below 0.8 means a tilt of more than about 37 degrees. It proves the car really
        // started tipped, so the later upright check measures a recovery.
        Assert.True(car.transform.Up.Y < 0.8f, "it should still be on its side or roof");
        w.Seconds(4);
        Assert.True(car.transform.Up.Y > 0.98f, $"up {car.transform.Up}");
        Assert.Equal(4, car.groundedWheels);
    }

    [Fact]
    public void A_parked_car_ignores_the_controls_and_drives_again_when_taken()
    {
        var (w, car) = Parked();
        using var _ = w;
        car.controllable = false;
        var at = car.transform.Position;
        w.Hold(Key.W);
        w.Hold(Key.D);
        w.Seconds(2);
        Assert.True(Vector3.Distance(at, car.transform.Position) < 0.05f);
        Assert.True(car.handbrakeOn);
        // The keys are still held from before, so the car must respond without a new press.
        car.controllable = true;
        w.Seconds(2);
        Assert.True(car.speed > 20);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_jumps_off_a_ramp_and_lands_on_its_wheels_without_bouncing(bool interpolate)
    {
        var (w, car) = Parked(interpolate: interpolate);
        using var _ = w;
        var ramp = new SceneObject("ramp");
        float a = 15 * Angles.Deg2Rad;
        ramp.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
        // Puts the lower end of the ramp level with the ground near z = -40. The centre is at y =
        // 2.59 - 0.5 = 2.09 and z = -49.66; half the length down the slope and half the thickness
        // up bring the top edge to about y = 0. The upper end is about 5.2 m high near z = -59.
        ramp.transform.Position = new Vector3(0, MathF.Sin(a) * 10 - 0.5f, -40 - MathF.Cos(a) * 10);
        ramp.AddComponent<BoxCollider>().size = new Vector3(8, 1, 20);

        w.Hold(Key.W);
        float highest = 0;
        // Landed means past the ramp, with a wheel on the ground and low down. The Z test is
        // needed because a car still on the flat or low on the ramp already meets the other two.
        for (int frames = 0; car.transform.Position.Z > -60 || car.groundedWheels == 0 || car.transform.Position.Y > 1; frames++)
        {
            w.Frames(1);
            highest = MathF.Max(highest, car.transform.Position.Y);
            Assert.True(frames < 1200, "never landed");
        }
        Assert.True(highest > 4, $"only rose to {highest} m");
        // Tracked apart from the jump height, starting only after touchdown, so it records the
        // bounce alone.
        float rebound = 0;
        for (int i = 0; i < 90; i++)
        {
            w.Frames(1);
            rebound = MathF.Max(rebound, car.transform.Position.Y);
        }
        Assert.True(rebound < 0.5f, $"bounced up to {rebound} m");
        Assert.True(car.transform.Up.Y > 0.99f);
        Assert.Equal(4, car.groundedWheels);
        Assert.True(car.speed > 60, $"landed and slowed to {car.speed} km/h");
    }

    [Theory]
    [InlineData(0)]   // nose down the hill
    [InlineData(90)]  // side on
    public void Left_alone_on_a_hill_it_stays_put(float yaw)
    {
        using var w = new CarWorld();
        var hill = new SceneObject("hill");
        hill.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 12 * Angles.Deg2Rad); // rises towards -Z
        hill.transform.Position = new Vector3(0, -0.5f, 0);
        hill.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        // The extra 180 turns the nose to +Z, which is downhill here, so a yaw of 0 points down
        // the slope.
        var car = CarWorld.Car(new Vector3(0, 0.4f, 0), yaw + 180);
        // The yaw applies first and the slope's tilt after it, so the wheels lie parallel to the
        // surface at either heading.
        car.transform.Rotation = hill.transform.Rotation * car.transform.Rotation;
        w.Seconds(2);
        var at = car.transform.Position;
        w.Seconds(3);
        Assert.True(Vector3.Distance(at, car.transform.Position) < 0.05f, $"crept from {at} to {car.transform.Position}");
        Assert.Equal(4, car.groundedWheels);
    }
}
