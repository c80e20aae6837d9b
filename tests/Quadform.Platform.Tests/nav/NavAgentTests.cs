/*
 * Checks path walking by NavAgent in a small headless physics world. Tests build a NavScene, place
 * agents (a character controller or a bare object) and perhaps walls, set a destination, then step
 * frames and read back position, velocity and path state. Planning and walking happen only while
 * frames are stepped, so values read straight after setting a destination show the state before
 * planning. Distances are measured flat, in x and z, because a controller's centre stands about a
 * metre above its destination.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Nav;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Nav;

public class NavAgentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walks_to_a_destination_on_open_ground_facing_its_way(bool controller)
    {
        using var s = new NavScene();
        var agent = NavScene.Agent(-8, 0, controller);
        agent.speed = 4;
        agent.destination = new Vector3(8, 0, 3);
        float took = s.WalkUntil(agent, 0.05f, 10);
        Assert.True(NavScene.Flat(agent.transform.Position - agent.destination) <= 0.05f, $"ended at {agent.transform.Position}");
        // The walk from (-8, 0) to (8, 3) covers sqrt(16² + 3²) ≈ 16.3 m, so 4 m/s needs about 4.1
        // s; the extra 1.5 s leaves room for getting up to speed.
        Assert.InRange(took, 16.3f / 4, 16.3f / 4 + 1.5f); // straight line (16.3 m) at about full speed
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
        Assert.Equal(1, agent.CornerCount);
        var forward = agent.transform.Forward;
        var expected = Vector3.Normalize(new Vector3(16, 0, 3));
        Assert.True(Vector3.Dot(forward, expected) > 0.99f, $"faces {forward}");
        // A 2 m controller has its centre about 1 m above the floor, while a bare object's
        // position is its foot point and must stay at 0.
        if (controller) Assert.InRange(agent.transform.Position.Y, 0.95f, 1.1f);
        else Assert.Equal(0f, agent.transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2f, true)]
    [InlineData(2f, false)]
    public void Stops_at_the_stopping_distance_and_stays(float stoppingDistance, bool controller)
    {
        using var s = new NavScene();
        var agent = NavScene.Agent(-6, 0, controller);
        agent.stoppingDistance = stoppingDistance;
        agent.destination = new Vector3(6, 0, 0);
        s.Frames(300);
        float left = NavScene.Flat(agent.transform.Position - agent.destination);
        Assert.InRange(left, stoppingDistance - 0.02f, stoppingDistance + 0.02f);
        // The reported distance must agree with the measured one, and the path is kept after
        // arrival instead of being cleared.
        Assert.InRange(agent.remainingDistance, stoppingDistance - 0.02f, stoppingDistance + 0.02f);
        Assert.True(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Stop_halts_at_once_a_new_destination_keeps_it_stopped_and_resume_goes_on()
    {
        using var s = new NavScene();
        var agent = NavScene.Agent(-6, 0);
        agent.destination = new Vector3(6, 0, 0);
        s.Frames(50);
        Assert.True(agent.velocity.Length() > 2, "should be walking");
        agent.Stop();
        // Taken straight after Stop with no frame between, so even one frame of coasting would
        // show as drift.
        var at = agent.transform.Position;
        s.Frames(50);
        Assert.True(agent.isStopped);
        Assert.True(NavScene.Flat(agent.transform.Position - at) < 1e-4f, "a stopped agent does not drift");
        agent.destination = new Vector3(6, 0, 4);
        s.Frames(50);
        Assert.True(NavScene.Flat(agent.transform.Position - at) < 1e-4f, "a new destination does not resume it");
        Assert.True(agent.hasPath);
        agent.Resume();
        // WalkUntil also returns when its time runs out, so the position check after it is what
        // proves arrival.
        s.WalkUntil(agent, 0.05f, 10);
        Assert.True(NavScene.Flat(agent.transform.Position - new Vector3(6, 0, 4)) <= 0.05f);
    }

    [Fact]
    public void Reports_pending_then_the_path_and_the_distance_left()
    {
        using var s = new NavScene();
        NavScene.Block("wall", new Vector3(0, 1.5f, 0), new Vector3(1, 3, 12));
        var agent = NavScene.Agent(-6, 0);
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        agent.destination = new Vector3(6, 0, 0);
        // Setting the destination only asks for a path; the next frame plans it.
        Assert.True(agent.pathPending);
        Assert.Equal(12f, agent.remainingDistance, 2); // straight distance until planned
        s.Frames(1);
        Assert.False(agent.pathPending);
        // The wall ends at z = ±6, and a corner half a metre past it gives two legs of sqrt(6² +
        // 6.5²) ≈ 8.85 m, about 17.7 m in all.
        Assert.True(agent.hasPath);
        // around the wall's end: at least the two legs to (0, ±6.5)
        Assert.InRange(agent.remainingDistance, 2 * MathF.Sqrt(36 + 42.25f) - 0.2f, 2 * MathF.Sqrt(36 + 42.25f) + 1.5f);
        agent.ResetPath();
        Assert.False(agent.hasPath);
        s.Frames(10);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Follows_a_destination_that_keeps_moving()
    {
        using var s = new NavScene();
        var agent = NavScene.Agent(-8, 0);
        agent.stoppingDistance = 1;
        var target = new Vector3(0, 0, -8);
        for (int i = 0; i < 400; i++)
        {
            // The target moves 16 / 400 = 0.04 m a frame, and the destination is set anew each
            // time, so constant replanning must not hold the agent up.
            target.X = -8 + 16 * i / 400f; // walking slower than the agent
            agent.destination = target;
            s.Frames(1);
        }
        Assert.InRange(NavScene.Flat(agent.transform.Position - target), 0.9f, 1.3f);
    }

    [Fact]
    public void Walking_and_replanning_allocate_nothing()
    {
        using var s = new NavScene();
        NavScene.Block("wall", new Vector3(0, 1.5f, 0), new Vector3(1, 3, 12));
        NavScene.Block("wall2", new Vector3(6, 1.5f, 6), new Vector3(8, 3, 1));
        var walker = NavScene.Agent(-9, -2);
        var plain = NavScene.Agent(-9, 2, controller: false);
        walker.repathInterval = plain.repathInterval = 0.1f; // plan over and over while measured
        walker.destination = plain.destination = new Vector3(9, 0, 9);
        // Set-up costs have to be paid before measuring, or they would count as allocations of
        // walking.
        s.Frames(30); // grid built, first paths, warm-up
        var physics = s.physics!;
        // Declared outside the measured action so that the second stretch carries on from step
        // 100; every 20 steps the destination shifts by 1 m, from z = 9 down to z = 0 at step 180.
        int step = 0;
        // two stretches of 100 frames: a lazy set-up elsewhere in the process lands in one, a real cost in both
        long allocated = Allocations.LeastOfTwo(() =>
        {
            for (int i = 0; i < 100; i++, step++)
            {
                if (step % 20 == 0) walker.destination = new Vector3(9, 0, 9 - step * 0.05f); // moved far enough to plan anew
                s.Frames(1);
            }
        }, () => physics.SimulationAllocatedBytes);
        Assert.Equal(0, allocated);
        // Agents that had already arrived would allocate nothing without proving anything.
        Assert.True(walker.velocity.Length() > 1 && plain.velocity.Length() > 1, "both should still be walking");
    }
}
