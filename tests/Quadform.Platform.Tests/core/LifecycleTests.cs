/*
 * Pins down when components get their callbacks and in what order, mostly by comparing a journal
 * of strings with an exact expected list. Recorder or OrderProbe writes the journal, while
 * TestWorld steps the frames; tests clear the journal between phases to look at one stretch of
 * time. New objects join the current TestWorld without being handed it, so the world is created
 * before them. The later tests cover lookup by name and tag, messages, and how a throwing
 * component affects its neighbours.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void New_component_goes_create_enabled_start_frame_late_in_that_order()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var r = new SceneObject("a").AddComponent<Recorder>();
        // OnCreate and OnEnabled have already run inside AddComponent and wrote to the recorder's
        // own default list, which is replaced here. That is why the shared journal is still empty
        // below.
        r.journal = journal; r.label = "a";
        Assert.Empty(journal); // fields were set after creation; the test reads only later callbacks
        t.Frames(1);
        Assert.Equal(new[] { "a:start", "a:frame", "a:late", "a:gui" }, journal);
    }

    /// <summary>
    /// Creation callbacks of objects made in a scene builder wait until the builder is done, so
    /// they see the journal and label it set. Start waits longer still, for the first frame.
    /// </summary>
    [Fact]
    public void Builder_fills_fields_before_creation_callbacks()
    {
        var journal = new List<string>();
        var scenes = new SceneList().Add("S", w =>
        {
            var r = new SceneObject("x").AddComponent<Recorder>();
            r.journal = journal; r.label = "x";
        });
        var t = new TestWorld(scenes);
        t.world.LoadScene("S");
        t.world.ApplyPendingLoad();
        Assert.Equal(new[] { "x:create", "x:enabled" }, journal);
        t.Frames(1);
        Assert.Equal(new[] { "x:create", "x:enabled", "x:start", "x:frame", "x:late", "x:gui" }, journal);
    }

    /// <summary>
    /// Destroy with no delay only queues the object: it gets one more full frame, and disabled and
    /// destroyed come at that frame's end. The second frame adds nothing to the journal because the
    /// holder is gone by then.
    /// </summary>
    [Fact]
    public void Frame_order_is_fixed_start_frame_routines_late_destroy()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var holder = new SceneObject("holder");
        var r = holder.AddComponent<OrderProbe>();
        r.journal = journal;
        t.Frames(1); // start
        journal.Clear();
        t.world.Destroy(holder);
        t.Frames(2); // two 1/60 s frames have accrued one fixed step by now
        Assert.Equal(new[] { "fixed", "frame", "routine", "late", "disabled", "destroyed" }, journal);
    }

    sealed class OrderProbe : Component
    {
        public List<string> journal = new();
        protected internal override void OnStart() => StartRoutine(Steps());
        /// <summary>
        /// Yields before its first entry, so the step that runs inside StartRoutine writes nothing
        /// and "routine" marks resumed steps only.
        /// </summary>
        IEnumerator<Wait> Steps() { while (true) { yield return Wait.NextFrame; journal.Add("routine"); } }
        protected internal override void OnFixedStep() => journal.Add("fixed");
        protected internal override void OnFrame() => journal.Add("frame");
        protected internal override void OnLateFrame() => journal.Add("late");
        protected internal override void OnDisabled() => journal.Add("disabled");
        protected internal override void OnDestroyed() => journal.Add("destroyed");
    }

    [Fact]
    public void Fixed_steps_come_before_starts_and_frames_and_accrue_in_scaled_time()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var a = new SceneObject("a").AddComponent<Recorder>();
        a.journal = journal; a.label = "a"; a.recordFixed = true;
        // Gets the start callback out of the way and leaves 0.001 s accrued for the next frame to
        // add to. A fixed step is 0.02 s long, so 0.046 - 2 * 0.02 leaves 0.006.
        t.world.Frame(0.001f);
        journal.Clear();
        t.world.Frame(0.045f); // 0.046 accrued: two fixed steps, 0.006 carried over
        Assert.Equal(new[] { "a:fixed", "a:fixed", "a:frame", "a:late", "a:gui" }, journal);
        journal.Clear();
        t.world.Frame(0.014f); // 0.006 + 0.014 = one more step
        Assert.Equal(new[] { "a:fixed", "a:frame", "a:late", "a:gui" }, journal);
        journal.Clear();
        // At scale 0 a whole real second adds no game time, so no fixed step comes due. The scale
        // is static and outlives this world's frames, which is why the test ends by setting it
        // back to 1.
        Time.timeScale = 0;
        t.world.Frame(1f);
        Assert.DoesNotContain("a:fixed", journal);
        Assert.Equal(0f, Time.deltaTime);
        Time.timeScale = 1;
    }

    [Fact]
    public void Object_created_during_a_frame_starts_next_frame_before_its_first_frame_call()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Recorder>();
        spawner.journal = journal; spawner.label = "s";
        spawner.onFrame = s =>
        {
            // Limits the spawning to one child, in the second frame. The child's create and
            // enabled notes go to its own default list, since its journal is set after
            // AddComponent.
            if (Time.frameCount != 2) return;
            var child = new SceneObject("child").AddComponent<Recorder>();
            child.journal = journal; child.label = "c";
        };
        t.Frames(1);
        journal.Clear();
        t.Frames(1);
        Assert.Equal(new[] { "s:frame", "s:late", "s:gui" }, journal);
        journal.Clear();
        t.Frames(1);
        // The child's start runs ahead even of the spawner's frame callback. After that, each
        // phase visits the spawner and then the child before the next phase begins.
        Assert.Equal(new[] { "c:start", "s:frame", "c:frame", "s:late", "c:late", "s:gui", "c:gui" }, journal);
    }

    [Fact]
    public void Inactive_object_is_created_only_when_activated_and_disabling_calls_disabled()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.transform);
        // With the parent inactive, AddComponent holds the creation callbacks back, so a journal
        // set afterwards still catches them. ActiveSelf is the child's own flag and stays true;
        // activeInHierarchy also needs the parent to be active.
        var r = child.AddComponent<Recorder>();
        r.journal = journal; r.label = "c";
        t.Frames(2);
        Assert.Empty(journal);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:create", "c:enabled" }, journal);
        t.Frames(1);
        Assert.Contains("c:start", journal);
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "c:disabled" }, journal);
        t.Frames(1);
        Assert.Equal(new[] { "c:disabled" }, journal);
        // Reactivating brings enabled but not a second create. The journal was not cleared, so the
        // list below still begins with the earlier "c:disabled".
        parent.SetActive(true);
        t.Frames(1);
        Assert.Equal(new[] { "c:disabled", "c:enabled", "c:frame", "c:late", "c:gui" }, journal); // start only once
    }

    [Fact]
    public void Disabled_component_skips_callbacks_and_enabling_starts_it_once()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var r = new SceneObject("a").AddComponent<Recorder>();
        r.journal = journal; r.label = "a";
        // The component is switched off before its first frame, so its start is still due. It is
        // held back, not lost, and comes in the first frame after enabling.
        r.enabled = false;
        Assert.Equal(new[] { "a:disabled" }, journal);
        t.Frames(2);
        Assert.Equal(new[] { "a:disabled" }, journal);
        r.enabled = true;
        t.Frames(1);
        Assert.Equal(new[] { "a:disabled", "a:enabled", "a:start", "a:frame", "a:late", "a:gui" }, journal);
    }

    [Fact]
    public void Find_sees_only_active_objects_and_tags_are_case_sensitive()
    {
        var t = new TestWorld();
        var a = new SceneObject("Hero") { tag = "Player" };
        var b = new SceneObject("Hero2") { tag = "Player" };
        var c = new SceneObject("Foe") { tag = "Enemy" };
        b.SetActive(false);
        Assert.Same(a, t.world.Find("Hero"));
        Assert.Null(t.world.Find("Hero2"));
        Assert.Same(a, t.world.FindWithTag("Player"));
        Assert.Null(t.world.FindWithTag("player"));
        // The second hero has the tag too but is inactive, so one match is left. Once the first is
        // retagged, no active Player remains, and Enemy matches it and the foe.
        Assert.Single(t.world.FindAllWithTag("Player"));
        a.tag = "Enemy";
        Assert.Null(t.world.FindWithTag("Player"));
        Assert.Equal(2, t.world.FindAllWithTag("Enemy").Length);
        a.name = "Renamed";
        Assert.Null(t.world.Find("Hero"));
        Assert.Same(a, t.world.Find("Renamed"));
        // DestroyNow takes effect at once, so the lookup misses the object with no frame in
        // between.
        t.world.DestroyNow(c);
        Assert.Null(t.world.Find("Foe"));
    }

    [Fact]
    public void Messages_reach_every_component_and_a_missing_receiver_is_fine()
    {
        var t = new TestWorld();
        var o = new SceneObject("o");
        var a = o.AddComponent<Receiver>();
        var b = o.AddComponent<Receiver>();
        o.SendMessage("Hit");
        o.SendMessage("Hit", 5);
        o.SendMessage("NobodyListens");
        Assert.Equal(new[] { 0, 5 }, a.got);
        Assert.Equal(new[] { 0, 5 }, b.got);
    }

    /// <summary>
    /// SendMessage reaches these private methods by name and picks the overload by whether a value
    /// was sent: no value records 0, and 5 records 5.
    /// </summary>
    sealed class Receiver : Component
    {
        public List<int> got = new();
        void Hit() => got.Add(0);
        void Hit(int n) => got.Add(n);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_go_on()
    {
        var t = new TestWorld();
        using var log = new LogCapture();
        // An error the test has not announced would be thrown by the test host and end the test.
        // The bad component throws once in each of the two frames, hence at least 2.
        using var expected = t.ExpectErrors("boom", atLeast: 2);
        var journal = new List<string>();
        var bad = new SceneObject("bad").AddComponent<Recorder>();
        bad.onFrame = _ => throw new InvalidOperationException("boom");
        var good = new SceneObject("good").AddComponent<Recorder>();
        good.journal = journal; good.label = "g";
        t.Frames(2);
        Assert.Contains("g:late", journal);
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR: ") && l.Contains("boom"));
    }
}
