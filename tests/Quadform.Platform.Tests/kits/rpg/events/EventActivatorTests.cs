/*
 * Checks when an activator plays its event sequence: on walking in, on a key press inside or near
 * the zone, or on a direct call. Zone builds a trigger box with a sequence that counts its plays,
 * and the tests move a kinematic player by hand and run a few frames so that physics can notice
 * it. A sequence already playing, or another one holding the player, blocks a new start, so the
 * waits between steps are chosen to outlast the one-second events.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

/// <summary>
/// These worlds are made with physics on, since walking in is noticed through the trigger box and
/// the player's collider.
/// </summary>
public class EventActivatorTests
{
    /// <summary>A trigger zone at the origin with an activator and a one-second sequence counting its plays.</summary>
    static (EventActivator activator, EventSequence seq, Func<int> plays) Zone(bool onceOnly = false, bool needKey = false)
    {
        // The box reaches 1 unit from the origin on each axis; the player positions in the tests
        // are chosen against that.
        var zone = new SceneObject("Shrine") { tag = EventActivator.TriggerTag };
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        int plays = 0;
        var seq = zone.AddComponent<EventSequence>();
        // The counter runs first, so a play is counted the moment it starts, and the wait keeps
        // the sequence playing for a second after.
        seq.Add(new EventInvoke(_ => plays++)).Add(new EventWait(1f));
        var activator = zone.AddComponent<EventActivator>();
        activator.onceOnly = onceOnly;
        activator.needKey = needKey;
        // Returns a function because the count goes on changing after Zone has returned; an int
        // would stay at 0.
        return (activator, seq, () => plays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_in_plays_the_event_and_once_only_plays_it_just_once(bool onceOnly)
    {
        using var w = new EventsWorld(physics: true);
        var (activator, seq, plays) = Zone(onceOnly);
        var player = EventsWorld.Player(new Vector3(-5, 0, 0));
        // The crate gets no position and so sits at the origin, inside the zone, but it lacks the
        // player's tag.
        var stranger = new SceneObject("crate");
        stranger.AddComponent<SphereCollider>().radius = 0.4f;
        stranger.AddComponent<Rigidbody>().isKinematic = true;
        w.Frames(3);
        Assert.Equal(0, plays()); // only the player counts

        player.transform.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(1, plays());
        Assert.True(activator.playerInside);
        Assert.True(seq.isPlaying);

        player.transform.Position = new Vector3(-5, 0, 0);
        // 1.2 s outlasts the one-second wait, so the sequence is over before the player walks in
        // again. Otherwise the second entry would meet a running event.
        w.Seconds(1.2);
        Assert.False(activator.playerInside);
        player.transform.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(onceOnly ? 1 : 2, plays());
        // a used-up event no longer offers itself to interaction rays
        Assert.Equal(onceOnly ? "Untagged" : EventActivator.TriggerTag, activator.sceneObject.tag);
    }

    [Fact]
    public void With_need_key_the_key_must_be_pressed_inside_or_near_it()
    {
        using var w = new EventsWorld(physics: true);
        var (activator, _, plays) = Zone(needKey: true);
        var player = EventsWorld.Player(new Vector3(-5, 0, 0));
        w.Tap(Key.E);
        Assert.Equal(0, plays());

        player.transform.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(0, plays());
        w.Tap(Key.F);
        Assert.Equal(0, plays());
        w.Tap(Key.E);
        Assert.Equal(1, plays());
        w.Tap(Key.E); // still playing
        Assert.Equal(1, plays());

        // The ball of radius 0.4 reaches to x = -2.1 and the box ends at -1, so the player is
        // outside. It is 2.5 from the zone, which a nearDistance of 3 covers.
        player.transform.Position = new Vector3(-2.5f, 0, 0);
        w.Seconds(1.2);
        w.Tap(Key.E);
        Assert.Equal(1, plays());
        activator.nearDistance = 3;
        activator.key = Key.Q;
        w.Tap(Key.Q);
        Assert.Equal(2, plays());
    }

    [Fact]
    public void Activate_event_plays_it_unless_the_player_is_held_by_another_event()
    {
        using var w = new EventsWorld(physics: true);
        var (activator, seq, plays) = Zone(needKey: true);
        var other = EventsWorld.Sequence("cutscene", new EventWait(1f));
        other.Play();
        // A direct call needs no key and no player in the zone, even with needKey set, but it is
        // still refused while the cutscene holds the controls.
        activator.ActivateEvent();
        Assert.Equal(0, plays());
        w.Seconds(1.1);
        activator.ActivateEvent();
        Assert.Equal(1, plays());
        Assert.Equal(1, activator.activationCount);

        // an activator elsewhere plays a sequence given to it
        var remote = new SceneObject("lever").AddComponent<EventActivator>();
        remote.events = other;
        // Lets the zone's own sequence run out, so that nothing holds the player when the lever is
        // used.
        w.Seconds(1.1);
        remote.ActivateEvent();
        Assert.True(other.isPlaying);
    }

    [Fact]
    public void Walking_in_while_another_event_holds_the_player_plays_it_when_that_one_ends()
    {
        using var w = new EventsWorld(physics: true);
        var (_, _, plays) = Zone();
        var cutscene = EventsWorld.Sequence("cutscene", new EventWait(1f));
        var player = EventsWorld.Player(new Vector3(-5, 0, 0));
        w.Frames(2);
        cutscene.Play();
        player.transform.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(0, plays());
        // The player has not moved since the cutscene began: the entry is remembered and played
        // once the hold is gone.
        w.Seconds(1.1);
        Assert.Equal(1, plays());
        // The zone's event ends within these two seconds with the player still inside, and
        // standing there must not start it again.
        w.Seconds(2);
        Assert.Equal(1, plays());
    }

    [Fact]
    public void The_key_press_that_closes_its_dialogue_does_not_start_the_event_again()
    {
        using var w = new EventsWorld(physics: true);
        var talk = EventsWorld.Dialogue("talk", 0f, new DialoguePage("Smith", "Need a blade?"));
        var (activator, seq, plays) = Zone(needKey: true); // runs after the dialogue each frame
        // With the one-second wait gone, the sequence ends in the very frame the dialogue closes,
        // which leaves the activator idle while the closing press is still down.
        seq.steps.RemoveAt(1); // keep the play counter
        seq.Add(new EventShowDialogue(talk));
        EventsWorld.Player(Vector3.Zero);
        w.Frames(3);
        w.Tap(Key.E);
        Assert.True(talk.isShowing);
        w.Frames(2);
        // The dialogue runs first and closes on this press; the activator then sees the same press
        // in the same frame and must not take it as a new start.
        w.Tap(Key.E);
        Assert.False(talk.isShowing);
        Assert.False(seq.isPlaying);
        Assert.Equal(1, activator.activationCount);
        w.Frames();
        w.Tap(Key.E); // a fresh press talks again
        Assert.True(talk.isShowing);
        Assert.Equal(2, plays());
    }
}
