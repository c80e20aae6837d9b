/*
 * Checks that the simulation is repeatable. Run builds a new busy scene, steps it and returns
 * seven floats per object with the number of trigger callbacks; the test runs it twice in one
 * process and compares the results, so state carried over from the first run would show as a
 * difference.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Physics;

public class DeterminismTests
{
    static (float[] state, int events) Run(int steps)
    {
        var s = new PhysicsScene();
        var bodies = PhysicsBusyScene.Build(60, 10);
        s.Steps(steps);
        var state = new List<float>();
        foreach (var o in s.world.Objects)
        {
            var p = o.transform.Position;
            var q = o.transform.Rotation;
            state.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        int events = 0;
        var counters = new List<PhysicsBusyScene.Counter>();
        foreach (var o in s.world.Objects) { counters.Clear(); o.GetComponents(counters); foreach (var c in counters) events += c.events; }
        Assert.NotEmpty(bodies);
        return (state.ToArray(), events);
    }

    [Fact]
    public void Two_fresh_worlds_with_the_same_input_end_bit_for_bit_equal_after_1000_steps()
    {
        var (a, eventsA) = Run(1000);
        var (b, eventsB) = Run(1000);
        Assert.Equal(a.Length, b.Length);
        // Compares bit patterns because float equality would take 0 and -0 as the same and NaN as
        // different from itself.
        for (int i = 0; i < a.Length; i++)
            Assert.True(BitConverter.SingleToInt32Bits(a[i]) == BitConverter.SingleToInt32Bits(b[i]), $"value {i} differs: {a[i]} vs {b[i]}");
        Assert.Equal(eventsA, eventsB);
        Assert.True(eventsA > 0);
        Assert.Contains(a, v => v != 0);
    }
}
