/*
 * Times physics steps over a crowded arena, once with bodies that are kicked awake and once with
 * bodies left to rest. For each case Measure creates a world, lets Build fill it, warms it up, and
 * then runs two passes of equal length: the first gives times and allocations, the second splits
 * the allocations further. The small components inside the class make the load: Kicker disturbs
 * bodies, while Bumps and Counter receive contact and trigger callbacks. The physics counters are
 * cumulative, so every figure taken from them is a difference between two readings.
 */
using System.Diagnostics;
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Bench;

/// <summary>
/// Cost of a fixed step of physics with 200 dynamic bodies (a quarter with contact listeners) and 100
/// trigger zones in a walled arena: time per step, and bytes allocated per step in all, inside the
/// simulation library, and by our code.
/// </summary>
public static class PhysicsBench
{
    const int Bodies = 200, Triggers = 100, WarmUp = 300, Measured = 1000;

    /// <summary>Kicks its body now and then so the pile never settles.</summary>
    sealed class Kicker : Component
    {
        public int phase;
        protected internal override void OnFixedStep()
        {
            // Build starts phase at the body's index, which spreads the kicks: body 59 is kicked
            // on its first step, body 0 on its sixtieth. With 200 bodies that makes three or four
            // kicks a step instead of one burst. The sideways push has a strength of 3 in a
            // direction that changes with phase.
            if (++phase % 60 == 0) GetComponent<Rigidbody>()!.AddImpulse(new Vector3(MathF.Sin(phase) * 3, 6, MathF.Cos(phase) * 3));
        }
    }

    sealed class Bumps : Component, ICollisionListener
    {
        public int events;
        public void OnCollisionEnter(Collision c) => events++;
        public void OnCollisionStay(Collision c) => events++;
    }

    sealed class Counter : Component
    {
        public int events;
        protected internal override void OnTriggerEnter(Component other) => events++;
        protected internal override void OnTriggerStay(Component other) => events++;
        protected internal override void OnTriggerLeave(Component other) => events++;
    }

    public static void Run()
    {
        Measure("kicked (always awake)", kicked: true);
        Measure("resting (mostly asleep)", kicked: false);
    }

    static void Measure(string label, bool kicked)
    {
        Log.echoToConsole = false;
        // The scene itself is empty. Build creates the objects without naming a world, so it runs
        // after the world exists and has its physics system.
        var world = new World(new SceneList().Add("Bench", _ => { }));
        var physics = new PhysicsWorld();
        world.AddSystem(physics);
        Build(kicked);
        // The kicked case warms up for 300 steps, the resting one for 900, which gives the bodies
        // more time to come to rest.
        for (int i = 0; i < WarmUp * (kicked ? 1 : 3); i++) world.Frame(Time.fixedDeltaTime);

        // The array and the stopwatch are created before the first allocation reading, so they are
        // not counted as the cost of the steps.
        var times = new double[Measured];
        var sw = new Stopwatch();
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long simBefore = physics.SimulationAllocatedBytes;
        double simSecondsBefore = physics.SimulationSeconds;
        for (int i = 0; i < Measured; i++)
        {
            sw.Restart();
            world.Frame(Time.fixedDeltaTime);
            times[i] = sw.Elapsed.TotalMicroseconds;
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        long sim = physics.SimulationAllocatedBytes - simBefore;
        // Seconds over the whole pass become microseconds per step: 0.25 s over 1000 steps gives
        // 250.
        double simUs = (physics.SimulationSeconds - simSecondsBefore) * 1e6 / Measured;

        // A second pass counts our pair filter (it runs inside the library's step) on its own; it slows the step, so it is not timed.
        physics.MeasureFilterAllocations = true;
        long filterBefore = physics.FilterAllocatedBytes;
        long simBefore2 = physics.SimulationAllocatedBytes;
        long allocBefore2 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++) world.Frame(Time.fixedDeltaTime);
        long total2 = GC.GetAllocatedBytesForCurrentThread() - allocBefore2;
        // The report subtracts both this and the filter's bytes from the total, so it treats the
        // three as separate shares.
        long sim2 = physics.SimulationAllocatedBytes - simBefore2;
        long filter = physics.FilterAllocatedBytes - filterBefore;

        // Sorting serves the percentiles: of 1000 times the median is read at index 500 and p99 at
        // index 990. It must wait until the timed pass is over.
        Array.Sort(times);
        double mean = 0;
        foreach (var t in times) mean += t;
        mean /= times.Length;
        // The trigger pair count is the state after the second pass, not an average over the
        // steps.
        Console.WriteLine($"physics {Bodies} bodies + {Triggers} triggers, {label}: {mean:F0} us/step mean, {times[Measured / 2]:F0} median, {times[Measured * 99 / 100]:F0} p99 " +
                          $"({simUs:F0} inside the simulation library's step); {physics.TriggerPairCount} trigger pairs inside");
        Console.WriteLine($"  allocated per step: {total / (double)Measured:F1} bytes in all, {sim / (double)Measured:F1} inside the simulation library, " +
                          $"{(total - sim) / (double)Measured:F1} by our code ({total - sim} bytes over {Measured} steps)");
        Console.WriteLine($"  with the filter counted apart: library {sim2 / (double)Measured:F1}, our filter {filter / (double)Measured:F1}, the rest of our code {(total2 - sim2 - filter) / (double)Measured:F1} bytes per step ({total2 - sim2 - filter} bytes over {Measured} steps)");
        world.Shutdown();
    }

    /// <summary>
    /// The floor's top lies at height 0 and the walls' inner faces stand 19.5 from the centre, so
    /// bodies and zones all start inside.
    /// </summary>
    static void Build(bool kicked)
    {
        Solid(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        Solid(new Vector3(-20, 2, 0), new Vector3(1, 4, 40));
        Solid(new Vector3(20, 2, 0), new Vector3(1, 4, 40));
        Solid(new Vector3(0, 2, -20), new Vector3(40, 4, 1));
        Solid(new Vector3(0, 2, 20), new Vector3(40, 4, 1));
        for (int i = 0; i < Bodies; i++)
        {
            var o = new SceneObject("body" + i);
            // Fills two layers of ten by ten, using integer division. Body 137 has column 7, row 3
            // and layer 1, so it starts at x 6.25, y 3, z -3.75.
            o.transform.Position = new Vector3((i % 10 - 4.5f) * 2.5f, 1 + i / 100 * 2f, (i / 10 % 10 - 4.5f) * 2.5f);
            o.transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, 0);
            o.AddComponent<Rigidbody>().mass = 1 + i % 4;
            // The shapes take turns, giving 67 boxes, 67 spheres and 66 capsules, so that
            // different pairs of shapes meet.
            switch (i % 3)
            {
                case 0: o.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.6f, 1f); break;
                case 1: o.AddComponent<SphereCollider>().radius = 0.45f; break;
                default: var c = o.AddComponent<CapsuleCollider>(); c.radius = 0.3f; c.height = 1.2f; break;
            }
            if (kicked) o.AddComponent<Kicker>().phase = i;
            if (i % 4 == 0) o.AddComponent<Bumps>();
        }
        for (int i = 0; i < Triggers; i++)
        {
            var zone = new SceneObject("zone" + i);
            // Zones stand 3.6 apart and are 1.5 wide, so they do not overlap one another. Each
            // reaches from the floor to 1.5, where fallen bodies pass or lie. Zone 37 is at x 9, z
            // -5.4.
            zone.transform.Position = new Vector3((i % 10 - 4.5f) * 3.6f, 0.75f, (i / 10 - 4.5f) * 3.6f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(1.5f, 1.5f, 1.5f);
            box.isTrigger = true;
            zone.AddComponent<Counter>();
        }
    }

    /// <summary>
    /// Without a Rigidbody the box is fixed scenery that the bodies collide with.
    /// </summary>
    static void Solid(Vector3 at, Vector3 size)
    {
        var o = new SceneObject("solid");
        o.transform.Position = at;
        o.AddComponent<BoxCollider>().size = size;
    }
}
