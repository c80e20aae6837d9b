/*
 * Checks that flight goes on calmly when other code sets the drone's transform: a height limit
 * applied in each frame, a single jump, a rotation, and a move while it is hidden. Each test flies
 * or hovers first, writes the transform, steps on, and then looks at velocity, heading and the
 * height held. The drone has to take the written pose as its new state, neither reading the jump
 * as speed nor flying back to the height it held before.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;

namespace Quadform.Platform.Tests.Kits.Drone;

/// <summary>Game code moves the drone about (a height ceiling, hand-overs between forms); flight must carry on calmly.</summary>
public class DronePlacementTests
{
    /// <summary>Puts the drone back under a ceiling late in each frame, as the game does.</summary>
    sealed class Ceiling : Component
    {
        /// <summary>
        /// Must be set before the first late frame, which reads it without a null check.
        /// </summary>
        public Transform? drone;
        public float height = 70;
        protected internal override void OnLateFrame()
        {
            var p = drone!.Position;
            // Writes only while the drone is above the limit, and only the height, so sideways
            // flight goes on freely.
            if (p.Y > height) drone.Position = new Vector3(p.X, height, p.Z);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ceiling_that_sets_the_height_neither_flings_it_nor_stops_it_hovering_there(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 64, 0), 0, interpolate);
        new SceneObject("Limits").AddComponent<Ceiling>().drone = w.drone.transform;
        w.drone.SetInput(new Vector2(0, 1), 1, 0);
        float fastest = 0;
        for (int i = 0; i < 300; i++)
        {
            w.Frames();
            fastest = MathF.Max(fastest, w.drone.Velocity.Length());
            // An interpolated body's blend is settled at the end of the frame, after the clamp: a hair may be left.
            Assert.True(w.Position.Y <= 70f + (interpolate ? 1e-4f : 0f), $"frame {i}: above the ceiling at {w.Position.Y}");
        }
        // Full forward and full climb together, as the length of both: 12 and 5 would give 13. A
        // drone that took the clamp for lost height and pushed harder would exceed it.
        var top = new Vector2(w.drone.maxSpeed, w.drone.climbSpeed).Length();
        Assert.True(fastest <= top + 0.1f, $"reached {fastest} m/s");

        w.drone.ClearInput();
        w.Seconds(2);
        var (lo, hi) = w.HeightRange(3);
        // It has to settle within 10 cm under the limit, where the clamp no longer needs to act.
        Assert.InRange(lo, 69.9f, 70f);
        Assert.InRange(hi, 69.9f, 70f);
        Assert.True(w.drone.Velocity.Length() < 0.05f, $"still moving at {w.drone.Velocity}");
    }

    [Theory]
    [InlineData(0f, 25f, false)]   // moved up while hovering
    [InlineData(4f, -8f, false)]   // moved down while flying forward
    [InlineData(0f, -0.8f, false)] // a small step, within reach of the altitude hold
    [InlineData(4f, -8f, true)]
    [InlineData(0f, -0.8f, true)]
    public void A_teleport_keeps_the_velocity_and_holds_the_new_height(float forward, float jump, bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 12, 0), 0, interpolate);
        // The row gives a speed in m/s and the input is a share of top speed, so 4 at a top speed
        // of 16 would be 0.25.
        w.drone.SetInput(new Vector2(0, forward / w.drone.maxSpeed), 0, 0);
        w.Seconds(2);
        var v = w.drone.Velocity;
        var p = w.Position;
        // Moves 50 m sideways as well as by the jump. Read as motion over one frame, that would be
        // about 3000 m/s, which the velocity check below would catch.
        w.drone.transform.Position = new Vector3(p.X + 40, p.Y + jump, p.Z - 30);
        w.Frames(1);
        Assert.True((w.drone.Velocity - v).Length() < 0.2f, $"velocity jumped from {v} to {w.drone.Velocity}");
        w.drone.ClearInput();
        w.Seconds(1);
        var (lo, hi) = w.HeightRange(3);
        // The drone held 12 before, so a jump of -8 must leave it hovering at 4 and not climbing
        // back.
        Assert.InRange(lo, 12 + jump - 0.1f, 12 + jump + 0.1f);
        Assert.InRange(hi, 12 + jump - 0.1f, 12 + jump + 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rotation_set_from_outside_becomes_its_heading_and_it_stands_upright(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 5, 0), 0, interpolate);
        w.Frames(3);
        // Placed where a car stood on a slope: turned 45 degrees and pitched.
        w.drone.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * Angles.Deg2Rad)
                                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 12 * Angles.Deg2Rad);
        w.Frames(2);
        // The product applies the pitch first and the yaw after it, so the yaw stays 45; the pitch
        // of 12 must be gone, as the next check shows.
        Assert.Equal(45f, w.drone.Heading, 0.01f);
        Assert.True(Vector3.Dot(w.drone.transform.Up, Vector3.UnitY) > 0.9999f);
        w.drone.SetInput(new Vector2(0, 1), 0, 0);
        w.Seconds(2);
        // Forward at a heading h is (-sin h, 0, -cos h), here about (-0.71, 0, -0.71).
        var along = new Vector3(-MathF.Sin(45 * Angles.Deg2Rad), 0, -MathF.Cos(45 * Angles.Deg2Rad));
        Assert.True(Vector3.Dot(Vector3.Normalize(w.drone.Velocity), along) > 0.995f, $"flies along {w.drone.Velocity}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_moved_and_shown_again_it_starts_at_rest_where_it_was_put(bool interpolate)
    {
        var w = new DroneWorld(new Vector3(0, 20, 0), 0, interpolate);
        w.drone.SetInput(new Vector2(1, 1), 1, 1);
        w.Seconds(2);
        var o = w.drone.sceneObject;
        // Hidden at speed and with all inputs set, so that leftover speed, input or held height
        // would show later.
        o.SetActive(false);
        o.transform.Position = new Vector3(w.Position.X, 0, w.Position.Z); // parked out of the way
        w.Seconds(1);
        o.SetActive(true);
        var spot = new Vector3(-20, 3, 15);
        // Set after the drone is active again but before any frame has run, so the height to hold
        // must come from here and not from the parked place at 0.
        o.transform.Position = spot;
        o.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -70 * Angles.Deg2Rad);
        w.Frames(2);
        // No test code cleared the input, so hiding or showing the drone must have done it.
        Assert.Equal(Vector2.Zero, w.drone.MoveInput);
        Assert.Equal(-70f, w.drone.Heading, 0.01f);
        var (lo, hi) = w.HeightRange(3);
        Assert.InRange(lo, 3 - Band, 3 + Band);
        Assert.InRange(hi, 3 - Band, 3 + Band);
        Assert.True((w.Position - spot).Length() < Band, $"wandered to {w.Position}");
    }

    /// <summary>
    /// Allowed distance in metres from the place where the drone was put.
    /// </summary>
    const float Band = 0.05f;
}
