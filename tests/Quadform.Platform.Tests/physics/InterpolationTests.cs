/*
 * Checks that interpolation smooths what is shown without touching what is simulated. A body has
 * two poses here: rb.position and rb.rotation are the simulated ones, while its transform shows a
 * blend between steps when interpolate is on. The tests drive the world with Frame instead of
 * Steps, because only frames that fall between fixed steps make the two differ. Mover supplies
 * bodies in steady motion, so the expected pose can be worked out or compared with a twin.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

using Physics = Quadform.Platform.Physics.Physics;
using Quadform.Testing;

public class InterpolationTests
{
    const float Frame60 = 1f / 60f;

    /// <summary>Notes where the followed transform is when late-frame code runs (as a chase camera would).</summary>
    sealed class LateProbe : Component
    {
        /// <summary>
        /// Must be set before the first frame runs, as OnLateFrame reads it without a null check.
        /// </summary>
        public Transform? target;
        public Vector3 seen;
        protected internal override void OnLateFrame() => seen = target!.Position;
    }

    /// <summary>Turns its body by MoveRotation every fixed step from its own heading, like a flight controller.</summary>
    sealed class Turner : Component
    {
        /// <summary>
        /// Kept here instead of being read back from the transform, so a blended pose can't feed
        /// into the simulation.
        /// </summary>
        float heading;
        protected internal override void OnFixedStep()
        {
            heading += 1.5f * Time.deltaTime;
            GetComponent<Rigidbody>()!.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        }
    }

    /// <summary>
    /// Gravity and angular drag are off so that speed and spin stay constant and each frame's share
    /// of the motion is known.
    /// </summary>
    static Rigidbody Mover(string name, Vector3 at, Vector3 velocity, bool interpolate, Vector3 spin = default)
    {
        var rb = PhysicsScene.Sphere(name, at, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.angularDrag = 0;
        rb.velocity = velocity;
        rb.angularVelocity = spin;
        rb.interpolate = interpolate;
        return rb;
    }

    /// <summary>
    /// Takes the angle in radians from the relative rotation, whose vector part has length
    /// sin(angle / 2). A quarter turn gives 0.7071, and 2 * asin of that is 1.5708. The length
    /// ignores sign, so q and -q count as the same rotation. Min keeps rounding just above 1 from
    /// turning into NaN.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Inverse(a) * b;
        return 2 * MathF.Asin(MathF.Min(1, new Vector3(d.X, d.Y, d.Z).Length()));
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(144, true)]
    [InlineData(30, true)]
    [InlineData(60, false)]
    [InlineData(30, false)]
    public void Constant_motion_shows_the_same_displacement_every_frame_only_when_interpolated(int fps, bool interpolate)
    {
        var s = new PhysicsScene();
        var rb = Mover("car", Vector3.Zero, new Vector3(3, 0, 0), interpolate, spin: new Vector3(0, 2, 0));
        var child = new SceneObject("wheel", rb.transform);
        child.transform.LocalPosition = new Vector3(0, 0, 1);
        var probe = new SceneObject("camera").AddComponent<LateProbe>();
        probe.target = rb.transform;
        float dt = 1f / fps;
        // Lets ten frames pass before measuring, so the start of the motion is not part of the
        // minimum and maximum.
        for (int i = 0; i < 10; i++) s.world.Frame(dt);
        var t = rb.transform;
        var lastPos = t.Position;
        var lastRot = t.Rotation;
        float minMove = float.MaxValue, maxMove = 0, minTurn = float.MaxValue, maxTurn = 0;
        for (int i = 0; i < 2 * fps; i++)
        {
            s.world.Frame(dt);
            float move = t.Position.X - lastPos.X, turn = Angle(lastRot, t.Rotation);
            minMove = MathF.Min(minMove, move); maxMove = MathF.Max(maxMove, move);
            minTurn = MathF.Min(minTurn, turn); maxTurn = MathF.Max(maxTurn, turn);
            lastPos = t.Position;
            lastRot = t.Rotation;
            // A child must follow the pose being shown: the wheel sits one unit along the car's
            // local Z in every frame.
            Assert.True(Vector3.Distance(child.transform.Position, t.TransformPoint(new Vector3(0, 0, 1))) < 1e-5f);
            // Late-frame code must already see the blended pose, otherwise a following camera
            // would shake against the body.
            if (interpolate) Assert.True(Vector3.Distance(probe.seen, t.Position) < 1e-5f, $"frame {i}: late frame saw {probe.seen}, drawn at {t.Position}");
        }
        if (interpolate)
        {
            // Speed 3 and spin 2 make 0.05 units and 0.033 radians a frame at 60 fps. Checking the
            // smallest and the largest frame bounds all of them.
            Assert.InRange(minMove, 3 * dt - 1e-4f, 3 * dt + 1e-4f);
            Assert.InRange(maxMove, 3 * dt - 1e-4f, 3 * dt + 1e-4f);
            Assert.InRange(minTurn, 2 * dt - 1e-3f, 2 * dt + 1e-3f);
            Assert.InRange(maxTurn, 2 * dt - 1e-3f, 2 * dt + 1e-3f);
        }
        else Assert.True(maxMove - minMove > 0.05f, $"stepped motion should judder, moved {minMove}..{maxMove} a frame");
    }

    /// <summary>
    /// Runs the busy scene for 600 frames, ten seconds, and reads the simulated poses instead of
    /// the transforms, which are meant to differ between the two modes. The drone is added because
    /// it is turned by MoveRotation in every fixed step, which a blended pose could disturb.
    /// </summary>
    static (float[] poses, int events) RunBusy(bool interpolate)
    {
        var s = new PhysicsScene();
        var bodies = PhysicsBusyScene.Build(60, 10);
        var turner = Mover("drone", new Vector3(5, 4, -5), new Vector3(0.5f, 0, 0.3f), interpolate);
        turner.freezeRotation = true;
        turner.sceneObject.AddComponent<Turner>();
        bodies.Add(turner);
        foreach (var rb in bodies) rb.interpolate = interpolate;
        for (int i = 0; i < 600; i++) s.world.Frame(Frame60);
        var poses = new List<float>();
        foreach (var rb in bodies)
        {
            var p = rb.position;
            var q = rb.rotation;
            poses.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        int events = 0;
        foreach (var o in s.world.Objects)
            events += (o.GetComponent<PhysicsBusyScene.Counter>()?.events ?? 0) + (o.GetComponent<PhysicsBusyScene.Bumps>()?.events ?? 0);
        return (poses.ToArray(), events);
    }

    [Fact]
    public void Simulated_poses_and_events_are_bit_for_bit_the_same_with_and_without_interpolation()
    {
        var (plain, plainEvents) = RunBusy(false);
        var (smooth, smoothEvents) = RunBusy(true);
        Assert.Equal(plain.Length, smooth.Length);
        for (int i = 0; i < plain.Length; i++)
            Assert.True(BitConverter.SingleToInt32Bits(plain[i]) == BitConverter.SingleToInt32Bits(smooth[i]), $"value {i} differs: {plain[i]} vs {smooth[i]}");
        // Makes sure the equality below does not merely compare two silent runs.
        Assert.True(plainEvents > 0);
        Assert.Equal(plainEvents, smoothEvents);
    }

    /// <summary>
    /// The order matters: the test takes every value up to MovePosition as a change of position and
    /// the rest as a change of rotation.
    /// </summary>
    public enum Move { TransformPosition, BodyPosition, MovePosition, TransformRotation, BodyRotation, MoveRotation }

    /// <summary>
    /// A twin flies alongside untouched. Whatever game code sets takes effect; the part it did not set
    /// stays exactly simulated (the shown blend is never taken for a move). A teleport does not blend
    /// across the jump; MovePosition glides there.
    /// </summary>
    [Theory]
    [InlineData(Move.TransformPosition)]
    [InlineData(Move.BodyPosition)]
    [InlineData(Move.MovePosition)]
    [InlineData(Move.TransformRotation)]
    [InlineData(Move.BodyRotation)]
    [InlineData(Move.MoveRotation)]
    public void A_pose_set_by_game_code_between_steps_still_moves_the_body(Move move)
    {
        var s = new PhysicsScene();
        var spin = new Vector3(0, 2, 0);
        var a = Mover("a", Vector3.Zero, new Vector3(3, 0, 0), true, spin);
        var b = Mover("b", new Vector3(0, 0, 5), new Vector3(3, 0, 0), true, spin);
        for (int i = 0; i < 7; i++) s.world.Frame(Frame60);
        // At either end of the blend the shown and simulated poses would nearly agree, and a blend
        // mistaken for a move would go unnoticed.
        Assert.True(Time.fixedStepFraction is > 0.1f and < 0.9f, "the move should come mid-blend");
        Assert.NotEqual(a.position.X, a.transform.Position.X);
        var target = new Vector3(20, 0, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // The turn is applied in the twin's local frame. Both bodies go on spinning alike about
        // world Y, so Inverse(b) * a remains equal to turn however many steps follow.
        var targetRotation = b.rotation * turn;
        switch (move)
        {
            case Move.TransformPosition: a.transform.Position = target; break;
            case Move.BodyPosition: a.position = target; break;
            case Move.MovePosition: a.MovePosition(target); break;
            case Move.TransformRotation: a.transform.Rotation = targetRotation; break;
            case Move.BodyRotation: a.rotation = targetRotation; break;
            case Move.MoveRotation: a.MoveRotation(targetRotation); break;
        }
        if (move == Move.BodyPosition)
        {
            Assert.Equal(target, a.position);
            // The new position must hold for queries at once, before any step has run: a ray from
            // five units above has to find the body there.
            Assert.True(Physics.Raycast(target + new Vector3(0, 5, 0), -Vector3.UnitY, 10, out var hit));
            Assert.Same(a.sceneObject, hit.sceneObject);
        }
        bool positional = move <= Move.MovePosition;
        long steps = s.physics.StepCount;
        // Keeps the smallest X shown after the move. A blend from the old place near 0 to the
        // target at 20 would show up as a value in between.
        float lowestShown = float.MaxValue;
        for (int i = 0; i < 7; i++)
        {
            s.world.Frame(i == 0 ? 0.002f : Frame60); // the first frame runs no step: the blend before the body moves on
            lowestShown = MathF.Min(lowestShown, a.transform.Position.X);
        }
        // Distance covered at speed 3 in the steps run since the move. The velocity must outlast
        // the move, so the body ends at 20 plus this.
        float moved = 3 * Time.fixedDeltaTime * (s.physics.StepCount - steps);
        if (positional)
        {
            Assert.Equal(target.X + moved, a.position.X, 4);
            Assert.True(Angle(b.rotation, a.rotation) < 1e-3f, "the rotation should stay simulated");
            if (move == Move.MovePosition) Assert.True(lowestShown < target.X - 0.01f, "MovePosition should glide");
            else Assert.True(lowestShown > target.X - 1e-4f, $"a teleport should not blend across the jump, showed x = {lowestShown}");
        }
        else
        {
            // Compared exactly, since setting the rotation must leave the path the same as that of
            // the untouched twin.
            Assert.Equal(b.position.X, a.position.X);
            Assert.True(Angle(turn, Quaternion.Inverse(b.rotation) * a.rotation) < 1e-3f, "the new rotation should have taken");
        }
    }

    /// <summary>Records the step of each trigger callback.</summary>
    sealed class StepLog : Component
    {
        public readonly List<string> events = new();
        protected internal override void OnTriggerEnter(Component other) => events.Add("enter@" + PhysicsWorld.Of(world)!.StepCount);
        protected internal override void OnTriggerLeave(Component other) => events.Add("leave@" + PhysicsWorld.Of(world)!.StepCount);
    }

    /// <summary>
    /// The ball starts at x = -4 and covers 10 units in 150 frames (2.5 s at speed 4), ending near
    /// 6. The zone reaches from -1 to 1, so the ball passes right through and gives one enter and
    /// one leave.
    /// </summary>
    static List<string> PassThrough(bool interpolate)
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var log = zone.AddComponent<StepLog>();
        Mover("ball", new Vector3(-4, 0, 0), new Vector3(4, 0, 0), interpolate);
        for (int i = 0; i < 150; i++) s.world.Frame(Frame60);
        return log.events;
    }

    [Fact]
    public void Trigger_callbacks_come_in_the_same_steps_with_and_without_interpolation()
    {
        var plain = PassThrough(false);
        // Both callbacks must have come, or the comparison below could pass on two empty lists.
        Assert.Equal(2, plain.Count);
        Assert.Equal(plain, PassThrough(true));
    }

    [Fact]
    public void Kinematic_bodies_are_not_blended_and_leaving_interpolation_shows_the_simulated_pose()
    {
        var s = new PhysicsScene();
        var kin = Mover("lift", Vector3.Zero, Vector3.Zero, true);
        kin.isKinematic = true;
        var off = Mover("off", new Vector3(0, 0, 5), new Vector3(3, 0, 0), true);
        var stop = Mover("stop", new Vector3(0, 0, 10), new Vector3(3, 0, 0), true);
        for (int i = 0; i < 7; i++)
        {
            kin.transform.Position = new Vector3(0, i * 0.1f, 0);
            s.world.Frame(Frame60);
            // A kinematic body shows the pose it was given in that same frame, with no lag from
            // blending.
            Assert.Equal(new Vector3(0, i * 0.1f, 0), kin.transform.Position);
        }
        // Confirms that the bodies are mid-blend, so the switches below have a difference to
        // remove.
        Assert.NotEqual(off.position.X, off.transform.Position.X);
        off.interpolate = false;
        stop.isKinematic = true;
        // Both switches must take effect at once, with no frame in between: one turns blending
        // off, the other makes the body kinematic.
        Assert.Equal(off.position, off.transform.Position);
        Assert.Equal(stop.position, stop.transform.Position);
        float held = stop.position.X;
        s.world.Frame(Frame60);
        s.world.Frame(Frame60);
        // Once kinematic, the body no longer travels with its former velocity of 3.
        Assert.Equal(held, stop.transform.Position.X);
        Assert.Equal(off.position, off.transform.Position);
    }

    [Fact]
    public void Frames_with_fifty_interpolated_bodies_allocate_nothing()
    {
        var s = new PhysicsScene();
        for (int i = 0; i < 50; i++)
        {
            // Integer division lays the bodies out in rows of ten, 3 units apart: i = 27 starts at
            // (21, 6, 0). Within a row, bodies further along X are also faster, so they drift
            // apart and never touch.
            var rb = Mover("b" + i, new Vector3(i % 10 * 3, i / 10 * 3, 0), new Vector3(0.5f + i * 0.01f, 0, -0.3f), true, new Vector3(0, 1 + i * 0.02f, 0.5f));
            new SceneObject("part", rb.transform).transform.LocalPosition = Vector3.UnitX;
        }
        // Warms up for 120 frames, so that one-time allocations fall outside the measured ones.
        for (int i = 0; i < 120; i++) s.world.Frame(Frame60);
        Assert.Equal(0, Allocations.LeastOfTwo(() => { for (int i = 0; i < 300; i++) s.world.Frame(Frame60); }, () => s.physics.SimulationAllocatedBytes));
    }
}
