using Xunit.Abstractions;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Physics;

public class PhysicsAllocationTests(ITestOutputHelper output)
{
    /// <summary>
    /// The library allocates a little now and then inside its step (pooled contact and island objects
    /// growing with the scene's churn), so the step's bytes are counted apart from ours. Our pair filter
    /// runs inside the library's step; it is measured on its own and must be zero as well.
    /// </summary>
    [Fact]
    public void Steady_state_steps_allocate_nothing_outside_the_simulation_library()
    {
        var s = new PhysicsScene();
        s.physics.MeasureFilterAllocations = true;
        PhysicsBusyScene.Build(50, 20);
        s.Steps(300); // warm up: bodies built, lists grown, code compiled
        long simBefore = s.physics.SimulationAllocatedBytes;
        long filterBefore = s.physics.FilterAllocatedBytes;
        long total = Allocations.During(() => s.Steps(500));
        long sim = s.physics.SimulationAllocatedBytes - simBefore;
        Assert.Equal(0, s.physics.FilterAllocatedBytes - filterBefore);
        output.WriteLine($"500 steps: {total} bytes in all, {sim} inside the simulation library, {s.physics.TriggerPairCount} trigger pairs inside");
        Assert.True(s.physics.TriggerPairCount > 0, "the scene should keep trigger pairs busy");
        int bumps = 0;
        foreach (var o in s.world.Objects) bumps += o.GetComponent<PhysicsBusyScene.Bumps>()?.events ?? 0;
        Assert.True(bumps > 0, "contact listeners should be hearing contacts");
        Assert.Equal(0, total - sim);
    }
}
