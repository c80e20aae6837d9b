using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Nav;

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
        Assert.Empty(s.errors);
        Assert.True(NavScene.Flat(agent.transform.Position - agent.destination) <= 0.05f, $"ended at {agent.transform.Position}");
        Assert.InRange(took, 16.3f / 4, 16.3f / 4 + 1.5f); // straight line (16.3 m) at about full speed
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
        Assert.Equal(1, agent.CornerCount);
        var forward = agent.transform.Forward;
        var expected = Vector3.Normalize(new Vector3(16, 0, 3));
        Assert.True(Vector3.Dot(forward, expected) > 0.99f, $"faces {forward}");
        if (controller) Assert.InRange(agent.transform.Position.Y, 0.95f, 1.1f);
        else Assert.Equal(0f, agent.transform.Position.Y, 3);
    }
}
