/*
 * Checks where a NavAgent ends up when boxes, ledges, the floor's edge or other bodies lie between
 * it and its destination. A test opens a NavScene first, places boxes and an agent, sets the
 * destination, then steps frames. Frames(1) is enough to inspect the first plan through
 * CornerCount, while WalkUntil plays the whole walk and can run a check on each frame. WalkUntil
 * also returns when its time runs out, so the tests measure the final position and pathStatus
 * themselves. Distances are flat, in X and Z, so height needs its own check.
 */
using System.Numerics;
using Quadform.Platform.Nav;

namespace Quadform.Platform.Tests.Nav;

public class NavObstacleTests
{
    /// <summary>A wall 12 m long stands across the straight line; thin walls must be seen although they fall between cell centres.</summary>
    [Theory]
    [InlineData(1.0f, 0f, true)]
    [InlineData(0.1f, 0.13f, true)]
    [InlineData(0.1f, 0.13f, false)]
    [InlineData(0.3f, 0.37f, false)]
    public void Walks_around_a_wall_never_through_blocked_cells(float thickness, float wallX, bool controller)
    {
        using var s = new NavScene();
        // The wall spans z from -6 to 6. With thickness 0.1 at x = 0.13 it covers only x = 0.08 to
        // 0.18, which is the thin case.
        NavScene.Block("wall", new Vector3(wallX, 1.5f, 0), new Vector3(thickness, 3, 12));
        var agent = NavScene.Agent(-6, 0, controller);
        agent.destination = new Vector3(6, 0, 0.5f);
        s.Frames(1);
        // smoothed: a corner or two at the wall's end and the destination, not one per cell
        Assert.InRange(agent.CornerCount, 2, 4);
        float nearest = float.MaxValue;
        s.WalkUntil(agent, 0.05f, 15, p =>
        {
            Assert.True(s.Grid.IsWalkable(p), $"stepped into a blocked cell at {p}");
            // Distance from a point to the wall's rectangle, zero along an axis where the point
            // lies within its extent. For the 1 m wall at x = 0, the point (1, 7) gives dx = 0.5
            // and dz = 1, so a clearance of about 1.12.
            float dx = MathF.Max(0, MathF.Abs(p.X - wallX) - thickness * 0.5f), dz = MathF.Max(0, MathF.Abs(p.Z) - 6);
            float clearance = MathF.Sqrt(dx * dx + dz * dz);
            nearest = MathF.Min(nearest, clearance);
        });
        Assert.True(NavScene.Flat(agent.transform.Position - agent.destination) <= 0.05f, $"ended at {agent.transform.Position}");
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
        // The controller's radius is 0.3, so 0.25 leaves 5 cm of tolerance for cutting the corner.
        Assert.True(nearest > 0.25f, $"came {nearest} m close to the wall");
    }

    [Fact]
    public void A_wall_added_later_is_found_and_walked_around()
    {
        using var s = new NavScene();
        var agent = NavScene.Agent(-8, 0);
        agent.destination = new Vector3(8, 0, 0);
        s.Frames(25); // walking straight on the first plan
        // One corner means the destination alone, which proves the plan was straight before the
        // gate appears.
        Assert.Equal(1, agent.CornerCount);
        NavScene.Block("gate", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3, 10));
        s.WalkUntil(agent, 0.05f, 15, p =>
        {
            // The gate reaches z = ±5 and x = ±0.25. Adding the 0.3 radius gives the band |z| <
            // 5.3, in which the agent's centre has to keep more than 0.5 from the gate's middle
            // plane.
            if (MathF.Abs(p.Z) < 5.3f) Assert.True(MathF.Abs(p.X) > 0.5f, $"went through the new wall at {p}");
        });
        Assert.True(NavScene.Flat(agent.transform.Position - agent.destination) <= 0.05f, $"ended at {agent.transform.Position}");
    }

    /// <summary>Destinations inside a closed pen, inside a solid block and beyond the floor: the agent goes as near as it can and stops there.</summary>
    [Theory]
    [InlineData("pen", 2.2f, 3.2f)]
    [InlineData("block", 2.0f, 2.8f)]
    [InlineData("beyond", 79.5f, 80.6f)]
    public void An_unreachable_destination_is_approached_as_near_as_possible(string where, float minLeft, float maxLeft)
    {
        using var s = new NavScene();
        var goal = new Vector3(6, 0, 0);
        switch (where)
        {
            case "pen":
                // The four walls overlap at the corners and leave no gap. Their outer faces lie
                // 2.2 from the goal, so anything nearer than minLeft would be inside a wall or the
                // pen.
                NavScene.Block("north", new Vector3(6, 1.5f, -2), new Vector3(4.4f, 3, 0.4f));
                NavScene.Block("south", new Vector3(6, 1.5f, 2), new Vector3(4.4f, 3, 0.4f));
                NavScene.Block("west", new Vector3(4, 1.5f, 0), new Vector3(0.4f, 3, 4.4f));
                NavScene.Block("east", new Vector3(8, 1.5f, 0), new Vector3(0.4f, 3, 4.4f));
                break;
            case "block":
                // The block's faces are 1.7 from the goal; with the 0.3 radius that makes the
                // lower bound of 2.0.
                NavScene.Block("block", new Vector3(6, 1.5f, 0), new Vector3(3.4f, 3, 3.4f));
                break;
            default:
                // The edge is 80 m short of this goal, hence the expected remainder of 79.5 to
                // 80.6.
                goal = new Vector3(100, 0, 0); // the floor ends at x = 20
                break;
        }
        var agent = NavScene.Agent(-8, 0);
        agent.destination = goal;
        // The goal is never reached, so this runs the full 20 seconds and the agent has had time
        // to settle.
        s.WalkUntil(agent, 0.05f, 20);
        Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
        float left = NavScene.Flat(agent.transform.Position - goal);
        Assert.InRange(left, minLeft, maxLeft);
        var settled = agent.transform.Position;
        s.Frames(50);
        Assert.True(NavScene.Flat(agent.transform.Position - settled) < 0.01f, "should stay where it got to");
        // The controller's centre rides about 1 m above the floor, so a lower value means it has
        // dropped over the edge.
        Assert.True(agent.transform.Position.Y > 0.9f, "must not walk off the floor");
    }

    /// <summary>A platform 1.5 m high is reached up a ramp; without the ramp its top cannot be reached and the agent waits below.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Climbs_a_ramp_but_not_a_ledge(bool ramp)
    {
        using var s = new NavScene();
        NavScene.Block("platform", new Vector3(8, 0.75f, 0), new Vector3(4, 1.5f, 4));
        if (ramp)
        {
            // The ramp climbs 1.5 m over the 5 m from x = 1 to the platform's near face at x = 6,
            // about 16.7°.
            float angle = MathF.Atan2(1.5f, 5f);
            // The middle of the top face should be at (3.5, 0.75). The box is 0.2 thick, so its
            // centre sits 0.1 below that along the tilted normal, which gives the sine and cosine
            // shifts.
            var r = NavScene.Block("ramp", new Vector3(3.5f + 0.1f * MathF.Sin(angle), 0.75f - 0.1f * MathF.Cos(angle), 0),
                new Vector3(MathF.Sqrt(25 + 2.25f) + 0.05f, 0.2f, 3));
            r.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        var agent = NavScene.Agent(-4, 0);
        agent.destination = new Vector3(8, 1.5f, 0);
        s.WalkUntil(agent, 0.1f, 15);
        var p = agent.transform.Position;
        if (ramp)
        {
            Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
            Assert.True(NavScene.Flat(p - agent.destination) <= 0.1f, $"ended at {p}");
            // Platform top at 1.5 plus the 1 m from the feet to the centre gives 2.5. The flat
            // distance above can't tell on top from underneath.
            Assert.InRange(p.Y, 2.4f, 2.6f); // standing on the platform
        }
        else
        {
            Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
            Assert.InRange(p.Y, 0.95f, 1.1f); // still on the floor, beside the platform
            // The platform's near face is 2 m from its middle, so an agent waiting beside it is at
            // least that far away.
            Assert.InRange(NavScene.Flat(p - agent.destination), 2f, 3f);
        }
    }

    [Fact]
    public void Without_physics_the_agent_walks_straight()
    {
        // NavScene adds no floor either when physics is off, so there is nothing at all to build
        // obstacles from.
        using var s = new NavScene(withPhysics: false);
        var agent = NavScene.Agent(0, 0, controller: false);
        // A 3-4-5 triangle: 5 m to cover within the 5 seconds allowed below.
        agent.destination = new Vector3(3, 0, 4);
        s.WalkUntil(agent, 0.01f, 5);
        Assert.True(NavScene.Flat(agent.transform.Position - agent.destination) <= 0.01f);
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
    }

    [Fact]
    public void Colliders_of_agents_and_moving_bodies_are_not_level_geometry()
    {
        using var s = new NavScene();
        var other = NavScene.Agent(0, 0, controller: false);
        other.AddComponent<Quadform.Platform.Physics.CapsuleCollider>(); // moved by its transform, so a static collider
        var crate = NavScene.Block("crate", new Vector3(3, 0.5f, 0), Vector3.One);
        crate.AddComponent<Quadform.Platform.Physics.Rigidbody>();
        var agent = NavScene.Agent(-6, 0, controller: false);
        // The agent carries a collider too, which must not block its own start.
        agent.AddComponent<Quadform.Platform.Physics.BoxCollider>();
        agent.destination = new Vector3(6, 0, 0);
        s.Frames(1);
        Assert.Equal(1, agent.CornerCount); // straight through where the others stood
        // Both points lie on the straight line, at the places of the other agent and the crate.
        Assert.True(s.Grid.IsWalkable(new Vector3(0, 0, 0)) && s.Grid.IsWalkable(new Vector3(3, 0, 0)));
    }
}
