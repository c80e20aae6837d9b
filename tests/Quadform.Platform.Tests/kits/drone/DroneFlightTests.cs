/*
 * Checks the drone's flight itself, mostly by setting its input directly instead of through the
 * controls: hovering, climbing, moving, turning, stopping, landing and rotor spin. Each test
 * starts a DroneWorld at a known place, sets input, steps time and compares position, velocity or
 * heading with the drone's own speed settings. Several run with interpolation on and off, as both
 * must meet the same limits. HeightRange gives the lowest and highest point over a stretch of
 * flight, which catches a bob that an end position would hide.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;

namespace Quadform.Platform.Tests.Kits.Drone;

public class DroneFlightTests
{
    /// <summary>
    /// How far, in metres, a hovering drone may stray from the height or place it holds.
    /// </summary>
    const float Band = 0.05f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hovers_in_place_with_no_input(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(3, 10, -2), 0, interpolate);
        var (lo, hi) = w.HeightRange(10);
        Assert.InRange(lo, 10 - Band, 10 + Band);
        Assert.InRange(hi, 10 - Band, 10 + Band);
        Assert.True(DroneWorld.Flat(w.Position - new Vector3(3, 0, -2)).Length() < Band, $"drifted to {w.Position}");
        Assert.True(w.drone.Velocity.Length() < 0.02f);

        // A light knock down: it creeps back to the height it held.
        w.drone.Body!.AddImpulse(new Vector3(0, -0.3f * w.drone.Body.mass, 0));
        // An impulse of 0.3 times the mass changes the speed by 0.3 m/s, which sinks the drone at
        // most 0.05 m in ten frames if nothing pushes it down further. At least 0.02 must be seen,
        // or the recovery below would prove nothing.
        w.Frames(10);
        Assert.True(w.Position.Y < 10 - 0.02f, $"the knock did nothing: {w.Position.Y}");
        w.Seconds(3);
        // It must return to 10, the height held before the knock, not to the one it was knocked
        // to.
        Assert.Equal(10f, w.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void Climbs_and_descends_at_its_speeds_then_holds_the_new_height(float lift, bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 30, 0), 0, interpolate);
        w.drone.SetInput(Vector2.Zero, lift, 0);
        w.Seconds(2);
        float speed = lift > 0 ? w.drone.climbSpeed : w.drone.descentSpeed;
        Assert.Equal(lift * speed, w.drone.Velocity.Y, 0.1f);
        // Two seconds at full speed would cover twice the speed; asking for 1.4 times leaves 0.6 s
        // worth of distance for getting up to speed.
        Assert.True(MathF.Abs(w.Position.Y - 30) > speed * 1.4f, $"only reached {w.Position.Y}");

        w.drone.ClearInput();
        w.Seconds(1.5);
        Assert.True(w.drone.Velocity.Length() < 0.05f, $"still moving at {w.drone.Velocity}");
        // Read only after the drone has stopped, since it coasts a little past the point where the
        // input was released.
        float held = w.Position.Y;
        var (lo, hi) = w.HeightRange(3);
        Assert.InRange(lo, held - Band, held + Band);
        Assert.InRange(hi, held - Band, held + Band);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, false)]
    [InlineData(90f, 0f, 1f, false)]
    [InlineData(-135f, 0f, -1f, false)]
    [InlineData(30f, 1f, 0f, false)]
    [InlineData(200f, -0.6f, 0.8f, false)]
    [InlineData(90f, 0f, 1f, true)]
    [InlineData(200f, -0.6f, 0.8f, true)]
    public void Moves_relative_to_its_heading_leaning_into_the_motion(float heading, float x, float y, bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 8, 0), heading, interpolate);
        w.Frames(2);
        var t = w.drone.transform;
        // Input x runs along the drone's right and y along its forward. At heading 90 forward is
        // -X, so the input (0, 1) must fly towards -X.
        var expected = Vector3.Normalize(t.Right * x + t.Forward * y);
        w.drone.SetInput(new Vector2(x, y), 0, 0);
        // Half a second in, the drone is still speeding up, which is when the lean shows clearly.
        // A dot product of 0.15 is a lean of about 9 degrees.
        w.Seconds(0.5);
        // The top of the model leans toward where it is going.
        Assert.True(Vector3.Dot(w.model.Up, expected) > 0.15f, $"model up {w.model.Up} for motion {expected}");
        w.Seconds(2.5);

        var v = w.drone.Velocity;
        // 0.995 allows about 5.7 degrees between the flight and the wanted direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), expected) > 0.995f, $"velocity {v}, expected along {expected}");
        Assert.Equal(w.drone.maxSpeed, v.Length(), 0.3f);
        Assert.Equal(8f, w.Position.Y, 0.1f);
        // DeltaAngle wraps around, so a start at 200 matches a heading reported as -160.
        Assert.Equal(0f, Angles.DeltaAngle(heading, w.drone.Heading), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yaws_while_staying_upright_and_stops_turning_when_let_go(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 5, 0), 0, interpolate);
        w.drone.SetInput(Vector2.Zero, 0, 1f); // right: clockwise seen from above
        w.Seconds(1);
        // Heading grows anticlockwise seen from above, so a turn to the right makes it negative.
        float turned = -w.drone.Heading;
        // The first second includes the spin-up, so the turn falls short of the full rate but must
        // reach 70 percent of it.
        Assert.InRange(turned, 0.7f * w.drone.yawSpeed, w.drone.yawSpeed);
        var t = w.drone.transform;
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0.9999f);
        var facing = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.drone.Heading * Angles.Deg2Rad));
        // The simulated pose: an interpolated transform shows the turn up to a step behind.
        Assert.True(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, w.drone.Body!.rotation), facing) > 0.9999f);

        w.drone.ClearInput();
        w.Seconds(1);
        // Taken a second after the release; from here on the heading may no longer creep.
        float settled = w.drone.Heading;
        w.Seconds(1);
        Assert.Equal(settled, w.drone.Heading, 0.05f);
        Assert.Equal(5f, w.Position.Y, 0.05f);
    }

    [Fact]
    public void Stops_drifting_when_the_input_is_released()
    {
        var w = new DroneWorld(new Vector3(0, 6, 0), 40);
        w.drone.SetInput(new Vector2(0.5f, 1f), 0, 0);
        w.Seconds(2);
        w.drone.ClearInput();
        w.Seconds(1.5);
        Assert.True(w.drone.Velocity.Length() < 0.05f, $"still moving at {w.drone.Velocity}");
        var stopped = w.Position;
        w.Seconds(2);
        // Low speed alone could hide a slow drift, so the place is compared again after two
        // seconds.
        Assert.True((w.Position - stopped).Length() < 0.05f, $"crept from {stopped} to {w.Position}");
        Assert.True(w.drone.Tilt.Length() < 0.5f, $"still leaning {w.drone.Tilt}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Falls_and_lands_with_motors_off_and_takes_off_again(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 10, 0), 0, interpolate);
        w.Frames(5);
        w.drone.motorsOn = false;
        // A free fall from 10 m takes about 1.4 s, which leaves time to come to rest.
        w.Seconds(3);
        Assert.Equal(0.15f, w.Position.Y, 0.03f); // resting on the ground on its collider
        Assert.True(w.drone.Velocity.Length() < 0.05f);
        w.Seconds(5);
        // Exactly zero: the rotors must run down completely and not just approach a stop.
        Assert.Equal(0f, w.drone.RotorSpeed);

        w.drone.motorsOn = true;
        w.drone.SetInput(Vector2.Zero, 1, 0);
        w.Seconds(1);
        Assert.True(w.Position.Y > 3f, $"only at {w.Position.Y}");
    }

    [Fact]
    public void Rotors_spin_in_pairs_and_faster_under_load()
    {
        var w = new DroneWorld(new Vector3(0, 10, 0));
        w.Seconds(1);
        Assert.Equal(w.drone.rotorIdleSpeed, w.drone.RotorSpeed, 1f);
        Assert.Equal(4, w.drone.rotors.Count);
        var before = new Quaternion[4];
        for (int i = 0; i < 4; i++) before[i] = w.rotorParts[i].LocalRotation;
        w.Frames(1);
        for (int i = 0; i < 4; i++)
        {
            // What was added in this one frame, as the old rotation is taken out of the new one.
            var turn = w.rotorParts[i].LocalRotation * Quaternion.Inverse(before[i]);
            // The signed angle about the up axis: a turn of 20 degrees has Y = 0.174 and W =
            // 0.985, and twice their Atan2 gives 20 again.
            float aboutUp = 2 * MathF.Atan2(turn.Y, turn.W) * Angles.Rad2Deg;
            // Rotors 0 and 2 turn clockwise seen from above, 1 and 3 the other way. RotorSpeed is
            // in degrees a second, so times Dt it is the turn of one frame.
            Assert.Equal((i % 2 == 0 ? -1 : 1) * w.drone.RotorSpeed * DroneWorld.Dt, aboutUp, 0.5f);
        }
        w.drone.SetInput(new Vector2(0, 1), 1, 0);
        w.Seconds(1.5);
        Assert.True(w.drone.RotorSpeed > w.drone.rotorIdleSpeed + 400, $"only {w.drone.RotorSpeed}");
    }
}
