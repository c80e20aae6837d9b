/*
 * Checks that mission frames allocate nothing once the kill feedback has ended, measured over 120
 * frames.
 */
using Quadform.Testing;

namespace Quadform.Game.Tests.Flow;

public class MissionFrameAllocationTests
{
    [Fact]
    public void A_running_mission_with_the_counter_display_allocates_nothing_per_frame()
    {
        using var m = new MissionScene { levels = 3, target = 5, enemiesPerLevel = 2 };
        m.Play(level: 3);
        MissionScene.Kill(m.EnemiesOfLevel(3).First());
        m.host.Step(3); // past the kill feedback, so only steady frames remain
        Assert.Equal(0, Allocations.LeastOfTwo(() => m.host.StepFrames(120)));
        // Shows that the kill reached the display, so the measured frames had a live counter.
        Assert.Equal("1", m.handler.Ambulanscounter!.text);
    }
}
