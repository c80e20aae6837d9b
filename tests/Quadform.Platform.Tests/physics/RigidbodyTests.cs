/*
 * Checks how rigidbodies and colliders take part in the simulation: forces, gravity, kinematic
 * motion, teleports, scaling, and joining or leaving the world. The tests build objects with the
 * PhysicsScene helpers, step a known number of times and compare the result with hand-computed
 * motion, where one step is 0.02 seconds. Several also query or count bodies directly after a
 * change, with no step between, to show that the change takes effect at once. One test starts from
 * a host without physics and adds the system after its objects.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

using Physics = Quadform.Platform.Physics.Physics;
using Quadform.Testing;

public class RigidbodyTests
{
    /// <summary>Pushes its body with a force in every fixed step it is told to.</summary>
    sealed class Thruster : Component
    {
        public Vector3 force;
        /// <summary>
        /// Counts down on each fixed step and goes below zero once used up, which still means no
        /// force. Setting it to n again gives n more pushes.
        /// </summary>
        public int steps;
        protected internal override void OnFixedStep()
        {
            if (steps-- > 0) GetComponent<Rigidbody>()!.AddForce(force);
        }
    }

    /// <summary>
    /// Worked values with a step of 0.02: a force of 10 on mass 2 for one step gives 10 * 0.02 / 2
    /// = 0.1, and 50 on mass 4 for five steps gives 0.25 a step, 1.25 in all.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 1)]
    [InlineData(3f, 0.5f, 1)]
    [InlineData(50f, 4f, 5)]
    public void A_force_for_n_steps_changes_velocity_by_F_dt_over_m_each_step(float force, float mass, int steps)
    {
        var s = new PhysicsScene();
        // With gravity and angular drag off, the thruster is the one thing meant to change the
        // motion, so the velocity can be compared to four decimals.
        s.physics.gravity = Vector3.Zero;
        var o = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f, dynamic: true);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.mass = mass;
        rb.angularDrag = 0;
        var t = o.AddComponent<Thruster>();
        s.Steps(2); // built and started, no force yet
        // The force is set before the step count and after the warm-up, so exactly the next n
        // fixed steps push the body.
        t.force = new Vector3(force, 0, 0);
        t.steps = steps;
        s.Steps(steps);
        float expected = force * Time.fixedDeltaTime / mass * steps;
        Assert.Equal(expected, rb.velocity.X, 4);
        s.Steps(3); // no force any more: the velocity stays
        Assert.Equal(expected, rb.velocity.X, 4);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once()
    {
        var s = new PhysicsScene();
        s.physics.gravity = Vector3.Zero;
        var rb = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        rb.mass = 4;
        s.Steps(1);
        rb.AddImpulse(new Vector3(0, 0, 8));
        // Read without a step in between: an impulse of 8 on mass 4 must show as a velocity of 2
        // right away, unlike a force, which acts over a step.
        Assert.Equal(2f, rb.velocity.Z, 5);
    }

    [Fact]
    public void A_falling_body_follows_gravity_and_lands_on_the_ground()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("crate", new Vector3(0, 5, 0), Vector3.One, dynamic: true);
        var rb = box.GetComponent<Rigidbody>()!;
        s.Steps(5);
        // Taking the velocity after a few steps and comparing differences keeps the start-up of
        // the body out of the result. After all 30 steps the crate has fallen less than 2 of its
        // 4.5 units of clearance, so the ground has not yet touched it.
        float v0 = rb.velocity.Y;
        s.Steps(25); // half a second of free fall
        Assert.Equal(-9.81f * 0.5f, rb.velocity.Y - v0, 3);
        s.Steps(200);
        // A unit crate at rest on the floor has its centre at 0.5. The range leaves room for the
        // small sinking or gap of a contact solver.
        Assert.InRange(box.transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(0, box.transform.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_does_not_fall_and_pushes_dynamic_bodies()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box("pusher", new Vector3(-3, 1, 0), new Vector3(1, 2, 1), dynamic: true);
        // The dynamic flag of Box only adds the Rigidbody; this makes the body kinematic, so that
        // code moves it and gravity does not.
        pusher.GetComponent<Rigidbody>()!.isKinematic = true;
        var crate = PhysicsScene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        s.Steps(10);
        for (int i = 0; i < 100; i++)
        {
            // A hundred moves of 0.04 carry the pusher from -3 to 1. Its front face ends at 1.5,
            // so a crate pushed ahead must have its centre beyond that. The position is set before
            // the step so that the step sees the move.
            pusher.transform.Position += new Vector3(0.04f, 0, 0);
            s.Steps();
        }
        Assert.Equal(1f, pusher.transform.Position.Y, 4);
        Assert.Equal(1f, pusher.transform.Position.X, 3);
        Assert.True(crate.transform.Position.X > 1.5f, $"the crate should be pushed ahead, at {crate.transform.Position}");
    }

    [Fact]
    public void Setting_the_transform_or_position_teleports_a_dynamic_body()
    {
        var s = new PhysicsScene();
        s.physics.gravity = Vector3.Zero;
        var o = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f, dynamic: true);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(1, 0, 0);
        s.Steps(5);
        o.transform.Position = new Vector3(10, 0, 0);
        s.Steps(1);
        // The teleport keeps the velocity of 1, so the step that follows adds 0.02 and the ball
        // ends at 10.02.
        Assert.Equal(10 + Time.fixedDeltaTime, o.transform.Position.X, 4);
        // Here no step follows: a ray cast straight after setting rb.position must already find
        // the ball at its new place.
        rb.position = new Vector3(-10, 0, 0);
        Assert.True(Physics.Raycast(new Vector3(-10, 5, 0), -Vector3.UnitY, 10, out var hit));
        Assert.Same(o, hit.sceneObject);
    }

    [Fact]
    public void Object_scale_scales_the_shape()
    {
        var s = new PhysicsScene();
        var o = new SceneObject("big");
        o.transform.LocalScale = new Vector3(4, 1, 1);
        o.AddComponent<BoxCollider>();
        // The scale of 4 stretches the default box to half a width of 2 along X, so a ray down at
        // 1.9 hits and one at 2.1 misses. Both are cast before the first step, so a new collider
        // is open to queries at once.
        Assert.True(Physics.Raycast(new Vector3(1.9f, 5, 0), -Vector3.UnitY, 10, out _));
        Assert.False(Physics.Raycast(new Vector3(2.1f, 5, 0), -Vector3.UnitY, 10, out _));
        s.Steps();
    }

    [Fact]
    public void A_collider_joins_its_rigidbody_and_becomes_static_again_when_the_rigidbody_goes()
    {
        var s = new PhysicsScene();
        var o = PhysicsScene.Box("crate", new Vector3(0, 3, 0), Vector3.One);
        var c = o.GetComponent<BoxCollider>()!;
        s.Steps();
        Assert.Null(c.attachedRigidbody);
        var rb = o.AddComponent<Rigidbody>();
        s.Steps(3);
        Assert.Same(rb, c.attachedRigidbody);
        Assert.True(o.transform.Position.Y < 3);
        // Disabling the Rigidbody must not take the collider out of the world. It stays in the
        // simulation without a body of its own to follow, so the height is compared exactly over
        // ten further steps.
        rb.enabled = false;
        s.Steps();
        Assert.True(c.InSimulation);
        Assert.Null(c.attachedRigidbody);
        float y = o.transform.Position.Y;
        s.Steps(10);
        Assert.Equal(y, o.transform.Position.Y);
        // The crate counts as one body after changing from static to dynamic and back, so no stale
        // body is left behind.
        Assert.Equal(1, s.physics.BodyCount);
    }

    [Fact]
    public void A_deactivated_object_leaves_the_simulation_and_comes_back()
    {
        var s = new PhysicsScene();
        var o = PhysicsScene.Box("crate", new Vector3(0, 0, 0), Vector3.One, dynamic: true);
        s.Steps();
        Assert.Equal(1, s.physics.BodyCount);
        o.SetActive(false);
        // SetActive acts on the simulation at once in both directions, so neither the count nor
        // the ray waits for a step. For Destroy below, the count is read only after a step.
        Assert.Equal(0, s.physics.BodyCount);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _));
        o.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _));
        Assert.Equal(1, s.physics.BodyCount);
        Component.Destroy(o);
        s.Steps();
        Assert.Equal(0, s.physics.BodyCount);
    }

    [Fact]
    public void Template_copies_get_their_own_bodies()
    {
        var s = new PhysicsScene();
        var template = PhysicsScene.Box("crate", new Vector3(0, 10, 0), Vector3.One, dynamic: true);
        s.Steps();
        // The template leaves the simulation, so the count of 2 below covers the copies alone.
        template.SetActive(false);
        var a = Component.Copy(template, new Vector3(5, 10, 0));
        var b = Component.Copy(template, new Vector3(-5, 10, 0));
        a.SetActive(true);
        b.SetActive(true);
        s.Steps(10);
        Assert.Equal(2, s.physics.BodyCount);
        Assert.NotSame(a.GetComponent<Collider>()!.attachedRigidbody, b.GetComponent<Collider>()!.attachedRigidbody);
        Assert.Equal(5, a.transform.Position.X, 4);
        Assert.Equal(-5, b.transform.Position.X, 4);
        Assert.True(a.transform.Position.Y < 10);
        // Both copies start at the same height and fall for the same steps, so their heights must
        // match exactly and not just closely.
        Assert.Equal(a.transform.Position.Y, b.transform.Position.Y);
    }

    [Fact]
    public void Child_colliders_sit_where_their_objects_are_on_the_parent_body()
    {
        var s = new PhysicsScene();
        s.physics.gravity = Vector3.Zero;
        var root = new SceneObject("ship");
        root.transform.Position = new Vector3(0, 0, 0);
        root.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // local +X points to world -Z
        var rb = root.AddComponent<Rigidbody>();
        var wing = new SceneObject("wing", root.transform);
        wing.transform.LocalPosition = new Vector3(3, 0, 0);
        // The wing sits 3 along the root's local X and the sphere's centre 1 further, so after the
        // quarter turn of the root the sphere is at world z = -4. The root has no collider itself,
        // which is why the ray down through the origin misses.
        wing.AddComponent<SphereCollider>().center = new Vector3(1, 0, 0);
        s.Steps();
        Assert.True(Physics.Raycast(new Vector3(0, 5, -4), -Vector3.UnitY, 10, out var hit));
        Assert.Same(wing, hit.sceneObject);
        Assert.Same(rb, hit.rigidbody);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _));
        rb.angularVelocity = new Vector3(0, MathF.PI / 2, 0); // a quarter turn in a second
        // Fifty steps make one second, so the body turns 90 degrees about Y and carries local +X
        // from world -Z to -X. The sphere's centre arrives at x = -4 and the wing object itself at
        // -3.
        s.Steps(50);
        Assert.True(Physics.Raycast(new Vector3(-4, 5, 0), -Vector3.UnitY, 10, out hit));
        Assert.Same(wing, hit.sceneObject);
        Assert.InRange(wing.transform.Position.X, -3.1f, -2.9f);
    }

    [Fact]
    public void Components_made_before_the_physics_system_was_added_are_simulated()
    {
        var world = new TestHost().world;
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 3, 0), Vector3.One, dynamic: true);
        var physics = new PhysicsWorld();
        // The ground and crate exist before this call, so adding the system must pick up
        // components already in the world. The 150 frames are 3 seconds, ample for a drop of 2.5
        // units that takes about 0.7.
        world.AddSystem(physics);
        for (int i = 0; i < 150; i++) world.Frame(Time.fixedDeltaTime);
        Assert.Equal(2, physics.BodyCount);
        Assert.InRange(crate.transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_shut_down_physics_system_ignores_late_teardown_and_queries()
    {
        var s = new PhysicsScene();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 3, 0), Vector3.One, dynamic: true);
        s.Steps(5);
        // After shutdown, deactivating and destroying the crate must not throw although its
        // simulation is gone, and a query on the old system must report no hit.
        s.world.Shutdown();
        crate.SetActive(false);
        s.world.DestroyNow(crate);
        Assert.False(s.physics.Raycast(Vector3.Zero, Vector3.UnitY, 10, out _));
    }

    [Fact]
    public void Forces_on_a_kinematic_body_are_dropped_not_saved_up()
    {
        var s = new PhysicsScene();
        s.physics.gravity = Vector3.Zero;
        var rb = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        s.Steps();
        rb.AddForce(new Vector3(1000, 0, 0));
        s.Steps(3);
        rb.isKinematic = false;
        s.Steps(3);
        // Compared with exactly zero: if even part of the force given while kinematic had been
        // kept, it would show as speed once the body turns dynamic.
        Assert.Equal(0, rb.velocity.X);
    }
}
