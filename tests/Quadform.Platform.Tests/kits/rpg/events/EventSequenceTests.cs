/*
 * Checks how a sequence runs its steps: in order, over time, when skipped, stopped, failing or
 * copied. Steps that need no time run within Play or NextEvent, and a wait or a move carries on
 * over the frames that follow. A playing sequence holds the player through a count of freezes in
 * EventGlobals and gives its hold back when it finishes, is stopped or is hidden. OnFinished is
 * raised only for a sequence that reaches its end.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

public class EventSequenceTests
{
    [Fact]
    public void Steps_run_in_order_each_after_the_one_before_and_the_player_is_frozen_meanwhile()
    {
        using var w = new EventsWorld();
        var log = new List<string>();
        var door = new SceneObject("door");
        var receiver = new SceneObject("npc").AddComponent<MessageLog>();
        // The last step builds its text when it runs, not when the list is made, so it reports
        // what the steps before it have done by then.
        var seq = EventsWorld.Sequence("event",
            new EventInvoke(_ => log.Add("start")),
            new EventWait(1f),
            new EventSetActive(door, false),
            new EventSendMessage(receiver.sceneObject, "Ping"),
            new EventSetFlag(3, 7),
            new EventInvoke(_ => log.Add($"end door={door.ActiveSelf} flag={EventGlobals.eventVar[3]} msgs={receiver.got.Count}")));
        int finished = 0;
        seq.OnFinished += _ => finished++;

        seq.Play();
        Assert.Equal(["start"], log);
        Assert.True(seq.isPlaying);
        // The first step was done inside Play, so the sequence already stands at the wait.
        Assert.Equal(1, seq.currentStep);
        Assert.True(EventGlobals.freezeAll);

        w.Seconds(0.9);
        Assert.True(door.ActiveSelf);
        Assert.Equal(0, EventGlobals.eventVar[3]);
        // Had this call restarted the sequence, "start" would be logged twice and the wait would
        // not be over at 1.05 s.
        seq.Play(); // already playing: ignored
        w.Seconds(0.15);
        Assert.Equal(["start", "end door=False flag=7 msgs=1"], log);
        Assert.Equal(["Ping"], receiver.got);
        Assert.False(seq.isPlaying);
        // -1 is the step of a sequence that is not playing.
        Assert.Equal(-1, seq.currentStep);
        Assert.Equal(1, finished);
        Assert.False(EventGlobals.freezeAll);

        // a sequence that does not freeze leaves the player alone; an empty one finishes at once
        var quiet = EventsWorld.Sequence("quiet", new EventWait(1f));
        quiet.freezeControls = false;
        quiet.Play();
        Assert.False(EventGlobals.freezeAll);
        var empty = EventsWorld.Sequence("empty");
        empty.OnFinished += _ => finished++;
        // Having no steps still counts as a successful play: OnFinished is raised before TryPlay
        // returns, which brings the shared counter to 2.
        Assert.True(empty.TryPlay());
        Assert.Equal(2, finished);
        Assert.False(empty.isPlaying);
    }

    [Fact]
    public void Waits_are_held_by_the_time_scale_unless_they_count_real_time()
    {
        using var w = new EventsWorld();
        var game = EventsWorld.Sequence("game", new EventWait(1f));
        var real = EventsWorld.Sequence("real", new EventWait(1f) { unscaled = true });
        game.Play();
        real.Play();
        Time.timeScale = 0;
        w.Seconds(5);
        Assert.True(game.isPlaying);
        Assert.False(real.isPlaying);
        Time.timeScale = 0.5f;
        // At half speed 1.9 s give 0.95 s of game time, just short of the wait; the next 0.15 s
        // bring it to 1.025 s. The five seconds at scale 0 added nothing.
        w.Seconds(1.9);
        Assert.True(game.isPlaying);
        w.Seconds(0.15);
        Assert.False(game.isPlaying);
    }

    [Fact]
    public void A_step_that_waits_for_next_holds_until_told_and_next_event_skips_a_running_step()
    {
        using var w = new EventsWorld();
        var mover = new SceneObject("mover").AddComponent<MessageLog>();
        var after = new SceneObject("after");
        after.SetActive(false);
        // passSequence hands the sequence to StartMove as its argument, and waitForNext keeps the
        // step open until the receiver calls NextEvent on it.
        var seq = EventsWorld.Sequence("event",
            new EventSendMessage(mover.sceneObject, "StartMove") { passSequence = true, waitForNext = true },
            new EventWait(10f),
            new EventSetActive(after, true));
        seq.Play();
        Assert.Same(seq, mover.passed);
        w.Seconds(2);
        Assert.Equal(0, seq.currentStep);

        mover.passed!.NextEvent(); // the mover arrived
        Assert.Equal(1, seq.currentStep);
        // Ends the ten-second wait early; the step after it runs and the sequence finishes before
        // the call returns.
        seq.NextEvent(); // skips the long wait
        Assert.True(after.ActiveSelf);
        Assert.False(seq.isPlaying);
        seq.NextEvent(); // not playing: nothing
        Assert.Equal(["StartMove"], mover.got);
    }

    [Fact]
    public void Stopping_or_hiding_ends_it_without_finishing_and_gives_control_back()
    {
        using var w = new EventsWorld();
        int finished = 0;
        var a = EventsWorld.Sequence("a", new EventWait(1f));
        var b = EventsWorld.Sequence("b", new EventWait(1f));
        a.OnFinished += _ => finished++;
        b.OnFinished += _ => finished++;
        a.Play();
        b.Play();
        // Holds are counted, one for each playing sequence, so the player is free again only when
        // the count is back to zero.
        Assert.Equal(2, EventGlobals.FreezeHolds);
        a.Stop();
        Assert.True(EventGlobals.freezeAll); // b still holds it
        b.sceneObject.SetActive(false);
        Assert.False(EventGlobals.freezeAll);
        Assert.False(b.isPlaying);
        // Longer than both waits: an ended sequence must not finish late.
        w.Seconds(2);
        Assert.Equal(0, finished);

        // an inactive sequence does not play
        Assert.False(b.TryPlay());
        // The refused play must not leave a hold behind.
        Assert.False(EventGlobals.freezeAll);
    }

    [Fact]
    public void Move_steps_walk_at_their_speed_and_face_the_way_or_place_at_once()
    {
        using var w = new EventsWorld();
        var npc = new SceneObject("npc");
        var marker = new SceneObject("marker");
        marker.transform.Position = new Vector3(-3, 0, 0);
        // Five units at speed 5 take 1 s, so after 0.5 s the walker is near x = 2.5. The second
        // step has speed 0, which places it at once, and its destinationObject wins over the
        // vector: it ends at -3, not at zero.
        var seq = EventsWorld.Sequence("event",
            new EventMoveObject(npc.transform, new Vector3(5, 0, 0), speed: 5f),
            new EventMoveObject(npc.transform, Vector3.Zero, speed: 0f) { destinationObject = marker.transform });
        seq.Play();
        w.Seconds(0.5);
        Assert.InRange(npc.transform.Position.X, 2.3f, 2.7f);
        // A dot product above 0.99 means facing within about 8° of the way it walks.
        Assert.True(Vector3.Dot(npc.transform.Forward, Vector3.UnitX) > 0.99f, $"faces {npc.transform.Forward}");
        w.Seconds(0.6);
        Assert.False(seq.isPlaying);
        Assert.Equal(new Vector3(-3, 0, 0), npc.transform.Position);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_sequence_goes_on()
    {
        using var w = new EventsWorld();
        var lines = new List<string>();
        // The log event is static, so the finally block takes the handler off again. Removing
        // lines.Add works because delegates with the same target and method are equal.
        Log.LineWritten += lines.Add;
        try
        {
            using var expected = w.ExpectErrors("boom");
            bool reached = false;
            // Three bad steps in a row, one that throws, one without a target and one that is
            // null, and the sequence must still reach the fourth.
            var seq = EventsWorld.Sequence("event",
                new EventInvoke(_ => throw new InvalidOperationException("boom")),
                new EventSetActive(null, true),
                null!,
                new EventInvoke(_ => reached = true));
            seq.Play();
            Assert.True(reached);
            Assert.False(seq.isPlaying);
            Assert.Contains(lines, l => l.Contains("ERROR") && l.Contains("boom"));
        }
        finally { Log.LineWritten -= lines.Add; }
    }

    [Fact]
    public void A_copied_sequence_has_its_own_steps_pointing_into_the_copy()
    {
        using var w = new EventsWorld();
        var template = new SceneObject("chest");
        var lid = new SceneObject("lid", template.transform);
        var seq = template.AddComponent<EventSequence>();
        // The lid is a child of the template, so the copy has a lid of its own, and the copied
        // step must point to that one.
        seq.Add(new EventWait(1f)).Add(new EventSetActive(lid, false));
        var copy = Component.Copy(template, new Vector3(4, 0, 0));
        var copySeq = copy.GetComponent<EventSequence>()!;
        var copyLid = copy.transform.Find("lid")!.sceneObject;
        Assert.NotSame(seq.steps[0], copySeq.steps[0]);
        Assert.Same(copyLid, ((EventSetActive)copySeq.steps[1]).target);

        // The copy starts 0.5 s after the first sequence. At 1.1 s the first wait is over and the
        // copy's has run 0.6 s; at 1.6 s the copy's is over as well.
        seq.Play();
        w.Seconds(0.5);
        copySeq.Play();
        w.Seconds(0.6);
        Assert.False(lid.ActiveSelf);
        Assert.True(copyLid.ActiveSelf); // its own wait has not run out
        w.Seconds(0.5);
        Assert.False(copyLid.ActiveSelf);
    }
}
