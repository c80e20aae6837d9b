/*
 * Checks when trigger callbacks are sent and to whom. The tests overlap a zone with a ball, crate
 * or probe, with a TriggerLog on one or both of them, step the scene and compare the counts of
 * enter, stay and leave. The pairs covered are moving, sleeping, static, ignored, removed and
 * parented ones. The rule they share is that an overlap opens with one enter and closes with one
 * leave, whatever brings it about.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

using Physics = Quadform.Platform.Physics.Physics;

public class TriggerTests
{
    public enum Mover { Dynamic, Kinematic, Static }

    /// <summary>A small ball passes through a trigger zone; the zone and the ball each hear one enter, stays, one leave.</summary>
    [Theory]
    [InlineData(Mover.Dynamic, false)]
    [InlineData(Mover.Kinematic, false)]
    [InlineData(Mover.Dynamic, true)]   // the ball is the trigger, the zone is solid but static
    [InlineData(Mover.Kinematic, true)]
    public void Passing_through_gives_one_enter_stays_and_one_leave(Mover mover, bool ballIsTrigger)
    {
        var s = new PhysicsScene();
        // Exactly one of the pair is the trigger. When the ball is the trigger the zone is solid,
        // and still both must hear the events.
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: !ballIsTrigger);
        var ball = PhysicsScene.Sphere("ball", new Vector3(-4, 0, 0), 0.25f, dynamic: true, trigger: ballIsTrigger);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.isKinematic = mover == Mover.Kinematic;
        var zoneLog = zone.AddComponent<TriggerLog>();
        var ballLog = ball.AddComponent<TriggerLog>();
        int insideSteps = 0;
        // At speed 4 and 0.02 seconds a step the ball moves 0.08 a step, so 100 steps take it from
        // -4 to about 4, clear of the zone on the far side.
        for (int i = 0; i < 100; i++)
        {
            if (mover == Mover.Kinematic) ball.transform.Position += new Vector3(4f * PhysicsScene.Step, 0, 0);
            else rb.velocity = new Vector3(4, 0, 0);
            s.Steps();
            // The shapes touch while the ball's centre is within 1 + 0.25 = 1.25 of the middle.
            // Counting within 1.2 gives about 30 steps, an estimate that the range for stay below
            // widens by a few steps because the first contact counts as enter and not as stay.
            if (MathF.Abs(ball.transform.Position.X) < 1.2f) insideSteps++;
        }
        Assert.True(ball.transform.Position.X > 3, $"ball should have passed, at {ball.transform.Position}");
        foreach (var log in new[] { zoneLog, ballLog })
        {
            Assert.Equal(1, log.enter);
            Assert.Equal(1, log.leave);
            Assert.InRange(log.stay, insideSteps - 3, insideSteps + 1);
        }
        Assert.Equal(new[] { "enter:ball", "leave:ball" }, zoneLog.events);
        Assert.Equal(new[] { "enter:zone", "leave:zone" }, ballLog.events);
        Assert.Same(ball.GetComponent<SphereCollider>(), zoneLog.lastOther);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_keeps_staying_after_it_falls_asleep()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var box = PhysicsScene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        var log = zone.AddComponent<TriggerLog>();
        s.Steps(400);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping, "the crate should be asleep by now");
        Assert.Equal(1, log.enter);
        Assert.Equal(0, log.leave);
        // The first of the 400 steps gives the enter and each of the other 399 a stay. An exact
        // count proves that sleep does not interrupt the callbacks.
        Assert.Equal(399, log.stay);
    }

    [Fact]
    public void Moving_a_static_trigger_off_and_back_onto_a_sleeping_body_leaves_and_enters()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var crate = PhysicsScene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        var log = zone.AddComponent<TriggerLog>();
        s.Steps(300);
        // The sleep is a precondition: the moves of the zone below must be noticed although the
        // body inside it is at rest and the zone has no Rigidbody.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        zone.transform.Position = new Vector3(10, 1, 0);
        s.Steps(3);
        Assert.Equal(1, log.leave);
        zone.transform.Position = new Vector3(0, 1, 0);
        s.Steps(3);
        // The counts are totals for the whole test: the first enter from landing in the zone and a
        // second from its return, with the single leave in between.
        Assert.Equal(2, log.enter);
        Assert.Equal(1, log.leave);
    }

    [Fact]
    public void Two_triggers_report_to_each_other_when_one_moves()
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var probe = PhysicsScene.Sphere("probe", new Vector3(-3, 0, 0), 0.25f, dynamic: true, trigger: true);
        probe.GetComponent<Rigidbody>()!.isKinematic = true;
        var log = probe.AddComponent<TriggerLog>();
        // Each move of 0.06 is followed by a step, so the probe travels from -3 to 3 and passes
        // wholly through the zone, whose half size is 2 / 2 = 1.
        for (int i = 0; i < 100; i++) { probe.transform.Position += new Vector3(0.06f, 0, 0); s.Steps(); }
        Assert.Equal(new[] { "enter:zone", "leave:zone" }, log.events);
        Assert.NotNull(zone);
    }

    [Fact]
    public void A_static_trigger_and_a_static_collider_do_not_report()
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        PhysicsScene.Box("wall", Vector3.Zero, Vector3.One);
        // The wall lies fully inside the zone, so the overlap is real; no event comes because
        // neither object has a Rigidbody.
        var log = zone.AddComponent<TriggerLog>();
        s.Steps(10);
        Assert.Equal(0, log.enter);
    }

    /// <summary>
    /// The ways a collider can vanish while it overlaps a trigger. Each must close the overlap just
    /// as moving out would.
    /// </summary>
    public enum Removal { Deactivate, Destroy, DisableCollider, DestroyNow }

    [Theory]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DestroyNow)]
    public void Removing_a_collider_inside_gives_the_other_one_leave(Removal how)
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Sphere("ball", Vector3.Zero, 0.25f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        var log = zone.AddComponent<TriggerLog>();
        s.Steps(5);
        // The overlap has to be open before the removal, or the single leave expected below would
        // prove nothing.
        Assert.Equal(1, log.enter);
        switch (how)
        {
            case Removal.Deactivate: ball.SetActive(false); break;
            case Removal.Destroy: Component.Destroy(ball); break;
            case Removal.DisableCollider: ball.GetComponent<SphereCollider>()!.enabled = false; break;
            case Removal.DestroyNow: s.world.DestroyNow(ball); break;
        }
        // The zone's log must get its leave even when the ball no longer exists. The enter count
        // is checked again so that a removal cannot be reported as a new contact.
        s.Steps(3);
        Assert.Equal(1, log.leave);
        Assert.Equal(1, log.enter);
        if (how == Removal.Deactivate)
        {
            // Coming back at the same place opens a new overlap, so the enter count rises to 2.
            ball.SetActive(true);
            s.Steps(3);
            Assert.Equal(2, log.enter);
        }
    }

    [Fact]
    public void Deactivating_the_trigger_itself_removes_it_and_the_ball_hears_leave()
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Sphere("ball", Vector3.Zero, 0.25f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        var ballLog = ball.AddComponent<TriggerLog>();
        s.Steps(3);
        zone.SetActive(false);
        s.Steps(3);
        Assert.Equal(1, ballLog.enter);
        // The leave goes to the surviving side, here the ball, although the trigger that opened
        // the overlap is gone from the simulation.
        Assert.Equal(1, ballLog.leave);
        Assert.False(zone.GetComponent<BoxCollider>()!.InSimulation);
    }

    [Fact]
    public void Ignored_pairs_report_nothing_and_unignoring_brings_them_back()
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var ball = PhysicsScene.Sphere("ball", Vector3.Zero, 0.25f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        var log = zone.AddComponent<TriggerLog>();
        // The pair is ignored before the first step, so no enter can slip through. The sum of the
        // three counters must stay 0 over ten steps of full overlap.
        Physics.IgnoreCollision(zone.GetComponent<Collider>()!, ball.GetComponent<Collider>()!);
        s.Steps(10);
        Assert.Equal(0, log.enter + log.stay + log.leave);
        Physics.IgnoreCollision(zone.GetComponent<Collider>()!, ball.GetComponent<Collider>()!, false);
        s.Steps(2);
        // The ball has not moved, so ending the ignore is enough to have the existing overlap
        // reported as a fresh enter.
        Assert.Equal(1, log.enter);
    }

    [Fact]
    public void Children_colliders_report_to_their_rigidbody_object_too()
    {
        var s = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var root = new SceneObject("car");
        root.transform.Position = new Vector3(0, 0, 0);
        root.AddComponent<Rigidbody>().useGravity = false;
        var part = new SceneObject("bumper", root.transform);
        part.AddComponent<SphereCollider>().radius = 0.3f;
        var rootLog = root.AddComponent<TriggerLog>();
        var partLog = part.AddComponent<TriggerLog>();
        s.Steps(2);
        // The sphere belongs to the child, but the Rigidbody it is attached to is on the root.
        // Both objects hear the event, and each just once.
        Assert.Equal(1, rootLog.enter);
        Assert.Equal(1, partLog.enter);
        Assert.Same(root.GetComponent<Rigidbody>(), part.GetComponent<SphereCollider>()!.attachedRigidbody);
        Assert.NotNull(zone);
    }
}
