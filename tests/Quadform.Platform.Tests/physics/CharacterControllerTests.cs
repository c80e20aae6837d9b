/*
 * Checks how a CharacterController stands, walks, climbs, slides, pushes and jumps in a simulated
 * world. Each test opens a PhysicsScene, builds level pieces from boxes, and gets a player from
 * Character. The player's Walker calls Move once per fixed step, so a test steers by setting walk
 * or fall and then calls Steps. Most tests first take a few steps to let the player settle, and
 * only then walk and measure. A step lasts 0.02 s, so 100 steps at 2 m/s cover 4 m.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>Walks at a set velocity each fixed step, falling under gravity like a game's player would.</summary>
    sealed class Walker : Component
    {
        /// <summary>
        /// Velocity in metres per second; only X and Z are used, since the vertical part comes from
        /// fall.
        /// </summary>
        public Vector3 walk;
        /// <summary>
        /// Vertical speed, positive upwards. Setting it to a positive value makes the player jump.
        /// </summary>
        public float fall;
        /// <summary>
        /// Result of the latest Move only; each step overwrites it.
        /// </summary>
        public CollisionFlags flags;
        public int groundedSteps, steps;

        protected internal override void OnFixedStep()
        {
            var cc = GetComponent<CharacterController>()!;
            float dt = Time.deltaTime;
            // Without this, fall would grow without end while standing. Restarting at -1 still
            // presses the player down: with gravity added it is about -1.2 m/s, or 2.4 cm a step.
            // The test for a negative fall keeps a jump started on the ground from being
            // cancelled.
            if (cc.isGrounded && fall < 0) fall = -1f;
            fall -= 9.81f * dt;
            flags = cc.Move(new Vector3(walk.X * dt, fall * dt, walk.Z * dt));
            steps++;
            // Read after Move, so it counts the outcome of this step.
            if (cc.isGrounded) groundedSteps++;
        }
    }

    static (SceneObject obj, Walker walker, CharacterController cc) Character(Vector3 at)
    {
        var o = new SceneObject("player");
        o.transform.Position = at;
        var cc = o.AddComponent<CharacterController>();
        var w = o.AddComponent<Walker>();
        return (o, w, cc);
    }

    /// <summary>A ramp rising towards +X whose top face passes through the origin (height x·tan(angle)).</summary>
    static SceneObject Ramp(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var o = new SceneObject("ramp");
        // The box is 1 m thick, so its centre lies 0.5 below the top face along the tilted normal.
        // At 20° that is (0.171, -0.470), which puts the top face through the origin.
        o.transform.Position = new Vector3(0.5f * MathF.Sin(a), -0.5f * MathF.Cos(a), 0);
        o.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        o.AddComponent<BoxCollider>().size = new Vector3(12, 1, 6);
        return o;
    }

    [Theory]
    [InlineData(2f, true)]      // a ball rolls off
    [InlineData(500f, false)]   // a heavy crate holds the character back
    public void Walking_into_a_loose_body_pushes_it_only_when_it_is_light(float mass, bool moves)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("crate", new Vector3(2.5f, 0.5f, 0), Vector3.One, dynamic: true, mass: mass);
        var (player, walker, _) = Character(new Vector3(0, 1.02f, 0));
        // Lets the player and crate come to rest, so that settling isn't counted as pushing.
        scene.Steps(10);
        float before = box.transform.Position.X;
        walker.walk = new Vector3(3, 0, 0);
        // Unhindered, the player would cover 6 m. It touches the crate's face at x = 2 after 1.5
        // m, which leaves ample way to push a light crate more than 2 m.
        scene.Steps(100);
        float moved = box.transform.Position.X - before;
        if (moves) Assert.True(moved > 2, $"the crate moved {moved}");
        else Assert.True(moved < 0.05f, $"the crate moved {moved}");
        Assert.True(player.transform.Position.X < box.transform.Position.X, "the character passed through the crate");
    }

    /// <summary>
    /// Height of the capsule's centre when it touches a slope. The lower sphere's centre is radius
    /// / cos above the surface, measured vertically, and the capsule's centre is 0.5 higher. Flat
    /// ground gives 1.0 and 20° gives about 1.032.
    /// </summary>
    static float StandingHeight(float surface, float degrees) => surface + 0.5f / MathF.Cos(degrees * MathF.PI / 180f) + 0.5f;

    [Fact]
    public void Stands_on_flat_ground_without_sinking_or_drifting()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var (o, w, cc) = Character(new Vector3(1, 1.5f, 2));
        s.Steps(150);
        Assert.True(cc.isGrounded);
        Assert.True(w.flags.HasFlag(CollisionFlags.Below));
        Assert.InRange(o.transform.Position.Y, 1.0f, 1.0f + 2 * cc.skinWidth);
        Assert.Equal(1f, o.transform.Position.X, 5);
        Assert.Equal(2f, o.transform.Position.Z, 5);
        // The second run of steps shows that the height is steady, where the range above would let
        // slow sinking pass.
        float y = o.transform.Position.Y;
        s.Steps(100);
        Assert.Equal(y, o.transform.Position.Y, 5);
    }

    [Fact]
    public void Stands_still_on_a_shallow_slope()
    {
        var s = new PhysicsScene();
        Ramp(20);
        // Height of the ramp's face under x = -2, about -0.73.
        float surface = -2 * MathF.Tan(20 * MathF.PI / 180f);
        var (o, w, cc) = Character(new Vector3(-2, StandingHeight(surface, 20) + 0.2f, 0));
        s.Steps(50);
        var settled = o.transform.Position;
        s.Steps(200);
        Assert.True(cc.isGrounded);
        Assert.Equal(-2f, o.transform.Position.X, 3);
        Assert.Equal(settled.X, o.transform.Position.X, 5);
        Assert.Equal(settled.Y, o.transform.Position.Y, 5);
        Assert.InRange(o.transform.Position.Y, StandingHeight(surface, 20), StandingHeight(surface, 20) + 3 * cc.skinWidth);
        // The cosine of 20° is about 0.94, so the reported normal must be the ramp's and not
        // straight up.
        Assert.InRange(Vector3.Dot(cc.groundNormal, Vector3.UnitY), 0.93f, 0.95f);
    }

    [Fact]
    public void Walks_up_a_shallow_slope_staying_grounded()
    {
        var s = new PhysicsScene();
        Ramp(20);
        float surface = -3 * MathF.Tan(20 * MathF.PI / 180f);
        var (o, w, cc) = Character(new Vector3(-3, StandingHeight(surface, 20) + 0.05f, 0));
        s.Steps(20);
        w.walk = new Vector3(2, 0, 0);
        // Drops the steps spent settling, when the player was still falling, so the two counts can
        // be required to match.
        w.groundedSteps = w.steps = 0;
        s.Steps(100); // four metres up the ramp
        float x = o.transform.Position.X;
        Assert.InRange(x, 0.9f, 1.01f);
        // The height is checked against the x actually reached: at x = 1 the surface is 0.364 high
        // and the centre belongs at about 1.396.
        float expected = StandingHeight(x * MathF.Tan(20 * MathF.PI / 180f), 20);
        Assert.InRange(o.transform.Position.Y, expected - 0.01f, expected + 0.05f);
        Assert.Equal(w.steps, w.groundedSteps);
        Assert.Equal(0, o.transform.Position.Z, 4);
    }

    [Fact]
    public void Does_not_climb_a_slope_steeper_than_the_limit()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var wallRamp = new SceneObject("steep");
        wallRamp.transform.Position = new Vector3(3, 0, 0);
        wallRamp.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60 * MathF.PI / 180f);
        // The tilted top face comes out of the ground at about x = 2.42. The walk of 150 steps
        // would cover 9 m, so the player presses against the slope for most of it.
        wallRamp.AddComponent<BoxCollider>().size = new Vector3(6, 1, 6);
        var (o, w, cc) = Character(new Vector3(0, 1.05f, 0));
        s.Steps(10);
        w.walk = new Vector3(3, 0, 0);
        s.Steps(150);
        Assert.True(o.transform.Position.Y < 1.3f, $"climbed to {o.transform.Position}");
        Assert.True(o.transform.Position.X < 2.5f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Climbs_steps_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        // The step's front face is at x = 2, so a blocked player with radius 0.5 stops at about
        // 1.5, while a climbing one gets close to x = 4.
        PhysicsScene.Box("step", new Vector3(4, stepHeight / 2, 0), new Vector3(4, stepHeight, 4));
        var (o, w, cc) = Character(new Vector3(0, 1.05f, 0));
        s.Steps(10);
        w.walk = new Vector3(2, 0, 0);
        s.Steps(100);
        if (climbs)
        {
            Assert.InRange(o.transform.Position.X, 3.5f, 4.1f);
            Assert.InRange(o.transform.Position.Y, 1 + stepHeight, 1 + stepHeight + 0.05f);
            Assert.True(cc.isGrounded);
        }
        else
        {
            Assert.InRange(o.transform.Position.X, 1.4f, 1.5f);
            Assert.True(w.flags.HasFlag(CollisionFlags.Sides));
        }
    }

    [Fact]
    public void A_wall_stops_it_and_it_slides_along_the_wall()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        PhysicsScene.Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        var (o, w, cc) = Character(new Vector3(0, 1.05f, 0));
        s.Steps(10);
        w.walk = new Vector3(3, 0, 0);
        s.Steps(60);
        // The wall's face is at 2.5, less the 0.5 radius. The lower bound allows two skin widths
        // of gap.
        Assert.InRange(o.transform.Position.X, 2.5f - 0.5f - 2 * cc.skinWidth, 2.0f);
        Assert.True(w.flags.HasFlag(CollisionFlags.Sides));
        Assert.True(cc.isGrounded);
        w.walk = new Vector3(3, 0, 3); // into the wall at 45°: the sideways part goes on
        // One second at 3 m/s along Z, so about 3 m if the wall takes away only the X part.
        s.Steps(50);
        Assert.InRange(o.transform.Position.X, 1.9f, 2.0f);
        Assert.InRange(o.transform.Position.Z, 2.9f, 3.05f);
        Assert.InRange(cc.velocity.Z, 2.9f, 3.05f);
    }

    [Fact]
    public void Jumping_under_a_ceiling_reports_above()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        // The underside is at y = 2.75 and the head is 1 m above the centre, so the centre can't
        // pass 1.75.
        PhysicsScene.Box("ceiling", new Vector3(0, 3, 0), new Vector3(4, 0.5f, 4));
        var (o, w, cc) = Character(new Vector3(0, 1.05f, 0));
        s.Steps(10);
        // Enough to rise over 3 m in the open, far more than the 0.75 m of headroom.
        w.fall = 8;
        bool above = false;
        // Flags hold for one step only, so they are gathered after each single step; looking once
        // at the end could miss the contact.
        for (int i = 0; i < 20; i++) { s.Steps(); above |= w.flags.HasFlag(CollisionFlags.Above); }
        Assert.True(above);
        Assert.True(o.transform.Position.Y < 2.75f - 1 + 0.01f);
    }

    [Fact]
    public void Triggers_notice_the_controller()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        // The zone covers x = 2 to 4 and the 6 m walk carries the player right through, so one
        // enter and one leave are expected.
        var zone = PhysicsScene.Box("zone", new Vector3(3, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var (o, w, cc) = Character(new Vector3(0, 1.05f, 0));
        s.Steps(10);
        w.walk = new Vector3(3, 0, 0);
        s.Steps(100);
        Assert.Equal(1, log.enter);
        Assert.Equal(1, log.leave);
        // The trigger must report the controller itself as the other collider.
        Assert.Same(cc, log.lastOther);
    }
}
