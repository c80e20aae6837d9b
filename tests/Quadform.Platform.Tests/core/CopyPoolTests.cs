/*
 * Checks that CopyPool reuses copies of a template without a trace of their last use. Take hands
 * out a waiting copy or makes a new one; the copy returns when its lifetime ends or when
 * Component.Destroy is called on it, and then waits switched off. Return happens as frames pass,
 * so tests step the TestWorld before they look at IdleCount or IsWaitingInPool. A scene load, or
 * the loss of a part, destroys copies for real. Object identity tells reuse from a new copy, and
 * Probe counts the callbacks.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Core;

public class CopyPoolTests
{
    static SceneObject Spark()
    {
        var root = new SceneObject("Spark");
        var flash = new SceneObject("Flash", root.transform);
        // The clip animates only the scale of Flash, so its position can come back only if the
        // pool resets it.
        flash.transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Burst", new AnimClip("Burst", 0.3f, WrapMode.ClampForever).Scale("Flash", (0f, 0.2f), (0.3f, 0.01f)));
        animator.defaultState = "Burst";
        return root;
    }

    [Fact]
    public void A_copy_whose_time_is_up_is_switched_off_and_handed_out_again_as_fresh_as_a_new_one()
    {
        var t = new TestWorld();
        var template = Spark();
        template.SetActive(false);
        var pool = CopyPool.Of(t.world);

        var first = pool.Take(template, new Vector3(1, 0, 0), Quaternion.Identity, 0.5);
        Assert.False(first.ActiveSelf); // a switched-off template gives switched-off copies, as copying does
        first.SetActive(true);
        t.Frames(2);
        // Leaves a mark that the animation would not undo, to be looked for after the next Take.
        first.transform.Find("Flash")!.LocalPosition = new Vector3(9, 9, 9); // moved about while it played
        // With the two frames before, more than the 0.5 s lifetime has passed, so the pool takes
        // the copy back without any Destroy.
        t.Seconds(0.6);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, pool.IdleCount);

        // Whether a copy comes out active follows the template at the time of Take, so a reused
        // copy is now expected to be on.
        template.SetActive(true);
        var again = pool.Take(template, new Vector3(5, 0, 0), Quaternion.Identity, 0.5);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.transform.Position);
        var flash = again.transform.Find("Flash")!;
        Assert.Equal(new Vector3(0, 0.5f, 0), flash.LocalPosition);
        // 0.2 is the first scale key; a copy left where the 0.3 s burst ended would show 0.01.
        Assert.Equal(0.2f, flash.LocalScale.X, 1e-4f); // the burst starts over, posed at its start
        Assert.Equal(0f, again.GetComponent<Animator>()!.normalizedTime, 1e-4f);

        // two out at once: a second copy is made; both come back
        var other = pool.Take(template, Vector3.Zero, Quaternion.Identity, 0.5);
        Assert.NotSame(again, other);
        t.Seconds(0.6);
        Assert.Equal(2, pool.IdleCount);
    }

    [Fact]
    public void Prepared_copies_are_handed_out_in_turn_and_a_scene_load_forgets_the_destroyed_ones()
    {
        SceneObject? template = null;
        // Prepare runs inside the scene's build step, so the template and its three copies belong
        // to scene A and go with it.
        var t = new TestWorld(new SceneList().Add("A", _ => { template = Spark(); CopyPool.Of(World.Current).Prepare(template, 3); }).Add("B", _ => { }));
        t.world.LoadScene("A");
        t.world.ApplyPendingLoad();
        var pool = CopyPool.Of(t.world);
        Assert.Equal(3, pool.IdleCount);

        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(pool.Take(template!, Vector3.Zero, Quaternion.Identity, 0.1));
            // Longer than the 0.1 s lifetime, so each copy is back before the next Take. Handing
            // out the latest return first would then show the same copy three times.
            t.Seconds(0.2);
        }
        Assert.Equal(3, seen.Count); // first in, first out: each prepared copy has had its turn

        t.world.LoadScene("B");
        t.world.ApplyPendingLoad();
        Assert.Equal(0, pool.IdleCount);
        // The template was destroyed along with scene A, and a destroyed template cannot be
        // copied.
        Assert.Throws<InvalidOperationException>(() => pool.Take(template!, Vector3.Zero, Quaternion.Identity, 1));
    }

    /// <summary>Counts what the engine tells a part of a copy.</summary>
    sealed class Probe : Component
    {
        public int starts, reuses, framesBeforeStart, frames;
        /// <summary>
        /// True from OnStart until the next OnReused, so a frame that runs after reuse but before
        /// the new start is counted as an error.
        /// </summary>
        bool startedNow;
        protected internal override void OnStart() { starts++; startedNow = true; }
        protected internal override void OnReused() { reuses++; startedNow = false; }
        protected internal override void OnFrame()
        {
            if (!startedNow) framesBeforeStart++;
            frames++;
        }
    }

    static SceneObject Probed()
    {
        var root = Spark();
        root.AddComponent<Probe>();
        return root;
    }

    [Fact]
    public void Destroying_a_pooled_copy_gives_it_back_and_the_next_copy_is_that_object_started_again()
    {
        var t = new TestWorld();
        var template = Probed();
        template.SetActive(false);
        var pool = CopyPool.Of(t.world);
        template.SetActive(true);

        // No lifetime is given, so this copy returns only when it is destroyed.
        var first = pool.Take(template, new Vector3(1, 0, 0), Quaternion.Identity);
        // Switching the template off afterwards does not affect the copy, which was taken while it
        // was on.
        template.SetActive(false);
        Assert.True(first.IsPooled);
        t.Frames(3);
        var probe = first.GetComponent<Probe>()!;
        Assert.Equal(1, probe.starts);

        Component.Destroy(first);
        Assert.True(first.activeInHierarchy); // like a destroy, it goes at the end of the frame
        t.Frames(1);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        Assert.True(first.IsWaitingInPool);
        // Remembered to show that the next Take adds no object to the world.
        int objects = t.world.ObjectCount;

        template.SetActive(true);
        var again = pool.Take(template, new Vector3(4, 0, 0), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(objects, t.world.ObjectCount);
        Assert.True(again.activeInHierarchy);
        Assert.False(again.IsWaitingInPool);
        // OnReused is called within Take, before any frame has run.
        Assert.Equal(1, probe.reuses);
        int frames = probe.frames;
        t.Frames(2);
        Assert.Equal(2, probe.starts);            // started again, as a fresh copy starts
        Assert.Equal(0, probe.framesBeforeStart); // and no frame ran before that start
        Assert.Equal(frames + 2, probe.frames);

        // a delayed destroy gives it back once the delay has run out
        t.world.Destroy(again, 0.5);
        // Still short of the 0.5 s delay; the next 0.2 s pass it.
        t.Seconds(0.4);
        Assert.True(again.activeInHierarchy);
        t.Seconds(0.2);
        Assert.True(again.IsWaitingInPool);
        Assert.Equal(1, pool.IdleCount);
    }

    [Fact]
    public void A_late_destroy_meant_for_an_earlier_hand_out_leaves_the_copy_in_play_alone()
    {
        var t = new TestWorld();
        var template = Spark();
        var pool = CopyPool.Of(t.world);
        var copy = pool.Take(template, Vector3.Zero, Quaternion.Identity);
        // Three requests for one hand-out: the immediate ones return the copy at the end of this
        // frame, and the delayed one is still pending when the copy goes out again.
        Component.Destroy(copy, 1);   // its creator's lifetime
        Component.Destroy(copy);      // it ended early
        Component.Destroy(copy);      // and was told twice in that frame
        t.Frames(1);
        Assert.True(copy.IsWaitingInPool);

        var again = pool.Take(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, again);
        // Passes the 1 s mark of the old request, which must be dropped because it belongs to the
        // earlier hand-out.
        t.Seconds(1.5); // the first hand-out's lifetime runs out meanwhile
        Assert.True(again.activeInHierarchy);
        // Had the doubled destroy put the copy in the pool twice, one entry would still be left
        // here.
        Assert.Equal(0, pool.IdleCount);
        Component.Destroy(again);
        t.Frames(1);
        Assert.Equal(1, pool.IdleCount);
    }

    [Fact]
    public void A_copy_stuck_to_something_comes_back_on_its_own_and_one_that_lost_a_part_is_destroyed_for_real()
    {
        var t = new TestWorld();
        var template = Spark();
        var holder = new SceneObject("Shooter");
        var pool = CopyPool.Of(t.world);
        var stuck = pool.Take(template, Vector3.Zero, Quaternion.Identity);
        // Children are destroyed with their parent, so the pool has to detach a returning copy
        // before the holder goes.
        stuck.transform.SetParent(holder.transform);
        Component.Destroy(stuck);
        t.Frames(1);
        Assert.Null(stuck.parent);   // not taken down with the shooter
        t.world.DestroyNow(holder);
        Assert.False(stuck.IsDestroyed);

        var broken = pool.Take(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(stuck, broken);
        // Destroying a part and the copy in the same frame leaves it incomplete, and an incomplete
        // copy must not be handed out again.
        Component.Destroy(broken.transform.Find("Flash")!.sceneObject);
        Component.Destroy(broken);
        t.Frames(1);
        Assert.True(broken.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
        Assert.NotSame(broken, pool.Take(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_scene_load_destroys_pooled_copies_in_play_and_waiting()
    {
        SceneObject? template = null;
        var t = new TestWorld(new SceneList().Add("A", _ => template = Spark()).Add("B", _ => { }));
        t.world.LoadScene("A");
        t.world.ApplyPendingLoad();
        var pool = CopyPool.Of(t.world);
        var waiting = pool.Take(template!, Vector3.Zero, Quaternion.Identity);
        // Taken while the first is still out, so these are two different objects.
        var playing = pool.Take(template!, Vector3.Zero, Quaternion.Identity);
        Component.Destroy(waiting);
        Component.Destroy(playing, 5);
        // One frame returns only waiting; playing has nearly 5 s left, which leaves one copy in
        // each state for the load.
        t.Frames(1);
        Assert.True(waiting.IsWaitingInPool);

        t.world.LoadScene("B");
        // Here the pending load is carried out by an ordinary frame, not by ApplyPendingLoad.
        t.Frames(1);
        Assert.True(waiting.IsDestroyed);
        Assert.True(playing.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
        Assert.DoesNotContain(t.world.Objects, o => o.name == "Spark");
        t.Seconds(5.5); // the lifetime left over from the old scene finds nothing to give back
    }

    [Fact]
    public void Handing_copies_out_and_back_allocates_nothing_once_each_has_been_made()
    {
        var t = new TestWorld();
        var template = Probed();
        var pool = CopyPool.Of(t.world);
        int frame = 0;
        void Round()
        {
            // Takes a copy in every third round and lets its 0.2 s lifetime return it, so several
            // copies are out and coming back at once.
            if (frame++ % 3 == 0) Component.Destroy(pool.Take(template, new Vector3(frame % 7, 0, 0), Quaternion.Identity), 0.2);
            t.Frames(1);
        }
        // The first 120 rounds let the pool make the copies it needs; the 600 after them are
        // measured.
        long bytes = Allocations.OfFrames(Round, 120, 600);
        Assert.Equal(0, bytes);
        // The measured rounds alone call Take 200 times, so at most six idle copies shows that
        // they are being reused.
        Assert.InRange(pool.IdleCount, 1, 6);
    }
}
