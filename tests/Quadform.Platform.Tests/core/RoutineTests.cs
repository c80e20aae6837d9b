/*
 * Tests routines, the iterators a component runs across frames: when their steps run, how waits
 * measure time, and what ends them. Runner supplies two sample routines that write to steps, and
 * most tests count those entries after stepping the world. Setup gives a world whose component has
 * already had its first frame. Calling an iterator method only creates it; its body begins to run
 * in StartRoutine.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public List<string> steps = new();
        public IEnumerator<Wait> TwoWaits(double a, double b)
        {
            steps.Add("first@" + Time.frameCount);
            yield return Wait.Seconds(a);
            steps.Add("second");
            yield return Wait.Seconds(b);
            steps.Add("third");
        }
        /// <summary>
        /// Writes before it yields, so the first tick comes inside StartRoutine, and two frames
        /// later there are three.
        /// </summary>
        public IEnumerator<Wait> Forever()
        {
            while (true) { steps.Add("tick"); yield return Wait.NextFrame; }
        }
    }

    /// <summary>
    /// The frame run here is why frameCount is 1 when a test takes over, which is where "first@1"
    /// comes from.
    /// </summary>
    static (TestWorld, Runner) Setup()
    {
        var t = new TestWorld();
        var r = new SceneObject("r").AddComponent<Runner>();
        t.Frames(1);
        return (t, r);
    }

    [Fact]
    public void First_step_runs_inside_the_starting_call_and_waits_use_scaled_time()
    {
        var (t, r) = Setup();
        r.StartRoutine(r.TwoWaits(1.0, 0.5));
        Assert.Equal(new[] { "first@1" }, r.steps);
        t.Seconds(0.95);
        Assert.Single(r.steps);
        t.Seconds(0.1);
        Assert.Equal(2, r.steps.Count);
        // At half speed 0.75 s is 0.375 s of game time, too short even with about 0.05 s of the
        // wait already spent. The next 0.3 s adds 0.15, and the total of about 0.575 passes 0.5.
        Time.timeScale = 0.5f; // 0.5 s of game time now takes a second
        t.Seconds(0.75); // at most ~0.45 game seconds were left of the 0.5 s wait
        Assert.Equal(2, r.steps.Count);
        t.Seconds(0.3);
        Assert.Equal(3, r.steps.Count);
        Time.timeScale = 1;
    }

    [Fact]
    public void A_tiny_time_scale_holds_routines_still_while_frames_go_on()
    {
        var (t, r) = Setup();
        r.StartRoutine(r.TwoWaits(0.5, 0.5));
        // At this scale 60 s is only 0.00006 s of game time, yet 60 * 60 = 3600 frames still run.
        Time.timeScale = 1e-6f;
        int before = Time.frameCount;
        t.Seconds(60);
        Assert.Equal(before + 3600, Time.frameCount);
        Assert.Single(r.steps);
        Time.timeScale = 1;
        t.Seconds(0.55);
        Assert.Equal(2, r.steps.Count);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void Routines_end_with_their_owner(string how)
    {
        var t = new TestWorld();
        var parent = new SceneObject("p");
        var r = new SceneObject("r", parent.transform).AddComponent<Runner>();
        t.Frames(1);
        var routine = r.StartRoutine(r.Forever())!;
        t.Frames(2);
        Assert.Equal(3, r.steps.Count);
        switch (how)
        {
            case "destroy": t.world.Destroy(r.sceneObject); break;
            case "deactivate": r.sceneObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        t.Frames(3);
        // Counted after the frames, not before, because a queued destroy still lets the routine
        // tick once in the frame that ends with it.
        int count = r.steps.Count;
        Assert.False(routine.IsRunning);
        if (how != "destroy")
        {
            // Switches both objects on, since either may be the one that was turned off.
            r.sceneObject.SetActive(true); parent.SetActive(true);
            t.Frames(3);
            Assert.Equal(count, r.steps.Count); // not resumed by reactivation
        }
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines()
    {
        var (t, r) = Setup();
        r.StartRoutine(r.Forever());
        r.enabled = false;
        t.Frames(2);
        // One tick from the start and one from each of two frames: unlike deactivating the object,
        // disabling the component leaves the routine going.
        Assert.Equal(3, r.steps.Count);
    }

    [Fact]
    public void Wait_until_checks_each_frame_and_a_failing_routine_is_logged()
    {
        var (t, r) = Setup();
        bool go = false;
        // The lambda captures the local variable itself, so the routine sees the later change at
        // its next check.
        r.StartRoutine(Until(r, () => go));
        t.Frames(5);
        Assert.Empty(r.steps);
        go = true;
        t.Frames(1);
        Assert.Equal(new[] { "done" }, r.steps);

        using var log = new LogCapture();
        using var expected = t.ExpectErrors("oops");
        var bad = r.StartRoutine(Throws());
        t.Frames(2);
        Assert.False(bad!.IsRunning);
        Assert.Contains(log.Lines, l => l.Contains("oops"));
    }

    static IEnumerator<Wait> Until(Runner r, Func<bool> c)
    {
        yield return Wait.Until(c);
        r.steps.Add("done");
    }

    /// <summary>
    /// Yields first so that the exception comes from a later frame's step and not from inside
    /// StartRoutine.
    /// </summary>
    static IEnumerator<Wait> Throws()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("oops");
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing()
    {
        var (t, r) = Setup();
        r.sceneObject.SetActive(false);
        // Not even the first step runs, or a tick would already be in the list.
        Assert.Null(r.StartRoutine(r.Forever()));
        Assert.Empty(r.steps);
    }
}
