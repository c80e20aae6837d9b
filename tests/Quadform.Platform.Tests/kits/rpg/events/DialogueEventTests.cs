/*
 * Plays dialogues in a simulated world and checks typing, page turning, key presses, events,
 * sequences and memory use. EventsWorld.Dialogue builds a dialogue from a letter delay and its
 * pages, Play opens it in DialogueWindow.Shared, and FinishDialogue moves it on by one stage: it
 * completes a page still being typed, else turns to the next page, else closes. Typing advances
 * only as frames are stepped, while FinishDialogue takes effect within the call, so many checks
 * need no frame after it. The window, Time.timeScale and AnyPageStarted are shared state that is
 * not tied to one dialogue.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using PlatformInput = Quadform.Platform.Input.Input;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

public class DialogueEventTests
{
    /// <summary>
    /// The first page is five letters long, and the frame and character counts in the tests rely on
    /// that.
    /// </summary>
    static DialoguePage[] TwoPages() => [new("Guard", "Halt!"), new("", "Who goes there?")];

    [Fact]
    public void A_page_types_letter_by_letter_in_real_time_over_the_whole_text()
    {
        using var w = new EventsWorld();
        var d = EventsWorld.Dialogue("talk", 0.1f, TwoPages());
        d.Play();
        var win = DialogueWindow.Shared;
        Assert.True(d.isShowing && d.isTyping);
        Assert.True(win.IsOpen);
        Assert.Equal("Guard", win.nameText!.text);
        Assert.Equal("Halt!", win.bodyText!.text); // the whole page is laid out from the start
        Assert.Equal(0, win.bodyText.maxVisibleCharacters);
        Assert.False(win.continueMark!.sceneObject.ActiveSelf);

        Time.timeScale = 0; // typing goes on while the game is paused
        // With 0.1 s a letter, the count is the elapsed time divided by 0.1, rounded down: 7
        // frames give 1 letter, 25 frames (0.417 s) give 4, and 31 frames (0.517 s) give all 5 and
        // end the typing.
        w.Frames(7); // 0.117 s
        Assert.Equal(1, d.visibleCharacters);
        Assert.Equal(1, win.bodyText.maxVisibleCharacters);
        Assert.Equal("H", win.bodyText.VisibleLine(0));
        w.Frames(18); // 0.417 s
        Assert.Equal(4, d.visibleCharacters);
        w.Frames(6);
        Assert.Equal(5, d.visibleCharacters);
        Assert.False(d.isTyping);
        // -1 lifts the limit on visible characters once the page is complete.
        Assert.Equal(-1, win.bodyText.maxVisibleCharacters);
        Assert.True(win.continueMark.sceneObject.ActiveSelf);
        // Equal literals in one assembly are the same string object, so this reference check
        // passes only if the window holds the page's own string and not a copy.
        Assert.Same("Halt!", win.bodyText.text); // no string was built along the way

        // a nameless page hides the name; a delay of 0 shows pages whole
        d.letterDelay = 0;
        // The first page is already typed, so one call turns to the second. The delay has to be 0
        // before that call, as the new page appears during it.
        d.FinishDialogue();
        Assert.False(win.nameText.sceneObject.ActiveSelf);
        Assert.False(d.isTyping);
        Assert.Equal(-1, win.bodyText.maxVisibleCharacters);
    }

    [Fact]
    public void Finish_dialogue_completes_the_page_then_turns_it_then_closes_and_finishes()
    {
        using var w = new EventsWorld();
        var d = EventsWorld.Dialogue("talk", 0.05f, TwoPages());
        var started = new List<string>();
        int finished = 0;
        d.PageStarted += (_, text) => started.Add(text);
        d.Finished += _ => finished++;
        d.Play();
        // Four frames are 0.067 s, enough for one letter of five, so the page is still being typed
        // when the first call comes.
        w.Frames(4);
        Assert.True(d.isTyping);

        d.FinishDialogue();
        Assert.False(d.isTyping);
        Assert.Equal(0, d.currentPage);
        Assert.Equal(5, d.visibleCharacters);

        d.FinishDialogue();
        Assert.Equal(1, d.currentPage);
        Assert.True(d.isTyping);
        Assert.Equal(["Halt!", "Who goes there?"], started);

        // Two calls, because the second page is still typing: the first completes it and the
        // second closes the dialogue.
        d.FinishDialogue();
        d.FinishDialogue();
        Assert.False(d.isShowing);
        Assert.Equal(1, finished);
        Assert.False(DialogueWindow.Shared.IsOpen);
        Assert.False(EventGlobals.freezeAll);
        d.FinishDialogue(); // closed: nothing
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Ways to press, turned into scripted input by the switch in the test. Fire1 appears twice,
    /// once through the mouse and once as a virtual button set from code.
    /// </summary>
    public enum Press { E, Return, Fire1Mouse, JumpSpace, Fire1Virtual }

    [Theory]
    [InlineData(Press.E)]
    [InlineData(Press.Return)]
    [InlineData(Press.Fire1Mouse)]
    [InlineData(Press.JumpSpace)]
    [InlineData(Press.Fire1Virtual)]
    public void Keys_and_buttons_finish_the_dialogue_but_not_the_press_that_opened_it(Press press)
    {
        using var w = new EventsWorld();
        // Since it runs first, the dialogue is already open when its own turn comes in the same
        // frame and the press still reads as new. That is the case in which one press could both
        // open the dialogue and complete its page.
        var opener = new SceneObject("npc").AddComponent<OpenOnPress>(); // runs before the dialogue each frame
        // These 22 characters need 1.1 s at 0.05 s each, so a page that is whole right after a
        // press was completed by that press and not by time.
        var d = EventsWorld.Dialogue("talk", 0.05f, new DialoguePage("Sage", "A long page of wisdom."));
        opener.dialogue = d;
        // Makes one full press: it is seen in the first step, then the virtual button is released
        // and a further step passes, so that the next call counts as a new press.
        void Do()
        {
            switch (press)
            {
                case Press.E: w.input.TapKey(Key.E); break;
                case Press.Return: w.input.TapKey(Key.Enter); break;
                case Press.Fire1Mouse: w.input.TapMouse(0); break;
                case Press.JumpSpace: w.input.TapKey(Key.Space); break;
                case Press.Fire1Virtual: PlatformInput.SetVirtualButton("Fire1", true); break;
            }
            w.Frames();
            PlatformInput.SetVirtualButton("Fire1", false);
            w.Frames();
        }

        Do(); // opens it; the same press does not also complete the first page
        Assert.True(d.isShowing);
        Assert.True(d.isTyping);
        // Detached, so that later presses act on the dialogue alone and cannot open it again.
        opener.dialogue = null;

        Do();
        Assert.True(d.isShowing);
        Assert.False(d.isTyping);
        Do();
        Assert.False(d.isShowing);

        // a game typewriter that reads the keys itself turns the kit's keys off
        d.advanceWithKeys = false;
        d.Play();
        // Steps past the opening before the press, so a press ignored here is ignored because of
        // advanceWithKeys and not because it opened the dialogue.
        w.Frames();
        Do();
        Assert.True(d.isTyping);
    }

    /// <summary>Opens a dialogue on the press that also advances dialogues, as an interaction key does.</summary>
    sealed class OpenOnPress : Component
    {
        public DialogueEvent? dialogue;

        protected internal override void OnFrame()
        {
            // A dialogue that is showing is left alone, otherwise the presses meant to advance it
            // would start it again.
            if (dialogue != null && !dialogue.isShowing && (PlatformInput.AnyKeyDown || PlatformInput.GetButtonDown("Fire1"))) dialogue.Play();
        }
    }

    [Fact]
    public void Page_start_is_raised_for_every_page_to_the_dialogue_and_to_all_listeners()
    {
        using var w = new EventsWorld();
        var d = EventsWorld.Dialogue("talk", 0f, TwoPages());
        // With typeLetters off a page never counts as typing, so each FinishDialogue skips the
        // completing stage: the first call turns the page and the second closes.
        d.typeLetters = false;
        var own = new List<string>();
        var all = new List<(DialogueEvent, string)>();
        // Kept in a variable so that the same delegate can be removed at the end. The event is
        // static and would otherwise go on calling this listener in later tests.
        Action<DialogueEvent, string> anyListener = (who, text) => all.Add((who, text));
        d.PageStarted += (_, text) => own.Add(text);
        DialogueEvent.AnyPageStarted += anyListener;
        try
        {
            d.Play();
            Assert.False(d.isTyping); // a game typewriter does the typing
            d.FinishDialogue();
            d.FinishDialogue();
            Assert.Equal(["Halt!", "Who goes there?"], own);
            Assert.Equal([(d, "Halt!"), (d, "Who goes there?")], all);
        }
        finally { DialogueEvent.AnyPageStarted -= anyListener; }
    }

    [Fact]
    public void A_sequence_waits_for_its_dialogues_and_the_window_stays_up_between_them()
    {
        using var w = new EventsWorld();
        var first = EventsWorld.Dialogue("first", 0.05f, new DialoguePage("A", "One."));
        var second = EventsWorld.Dialogue("second", 0.05f, new DialoguePage("B", "Two."));
        var door = new SceneObject("door");
        // The last step switches the door off, which shows that the sequence runs on after both
        // dialogues have ended.
        var seq = EventsWorld.Sequence("talk", new EventShowDialogue(first), new EventShowDialogue(second), new EventSetActive(door, false));
        var win = DialogueWindow.Shared;
        int hidden = 0;
        win.Removed += _ => hidden++;
        seq.Play();
        Assert.Same(seq, first.sequence);
        // "One." is typed after 0.2 s, yet the sequence stays at step 0: a typed page does not end
        // the dialogue, only finishing it does.
        w.Seconds(1);
        Assert.Equal(0, seq.currentStep);

        first.FinishDialogue(); // typed already: ends, and the next dialogue takes the window at once
        Assert.Equal(1, seq.currentStep);
        Assert.True(win.IsOpen);
        Assert.Same(second, win.owner);
        Assert.Equal("Two.", win.bodyText!.text);
        // The second dialogue has only just opened and is still typing, so it takes one call to
        // complete and one to close. The door step then runs within that same call, with no frame
        // between.
        second.FinishDialogue();
        second.FinishDialogue();
        Assert.False(seq.isPlaying);
        Assert.False(door.ActiveSelf);
        Assert.False(win.IsOpen);
        Assert.False(EventGlobals.freezeAll);
    }

    [Fact]
    public void Portraits_show_only_with_pages_that_have_one_and_pairs_type_as_one_letter()
    {
        using var w = new EventsWorld();
        var face = new Texture(8, 8);
        // The emoji is a surrogate pair of two chars. After 7 frames (0.117 s) one letter's time
        // has passed, so both halves appear together and visibleCharacters, which counts chars, is
        // 2.
        var d = EventsWorld.Dialogue("talk", 0.1f, new DialoguePage("Cat", "😀!", face), new DialoguePage("Dog", "Woof"));
        d.Play();
        var win = DialogueWindow.Shared;
        Assert.True(win.portrait!.sceneObject.ActiveSelf);
        Assert.Same(face, win.portrait.texture);
        // Remembers the text's left edge beside the portrait. On the page without one the text has
        // to start further left.
        float besideFace = win.bodyText!.Box.Rect.x;
        w.Frames(7);
        Assert.Equal(2, d.visibleCharacters);
        Assert.Equal("😀", win.bodyText.VisibleLine(0));
        d.FinishDialogue();
        d.FinishDialogue();
        Assert.False(win.portrait.sceneObject.ActiveSelf);
        Assert.True(win.bodyText.Box.Rect.x < besideFace);
    }

    [Fact]
    public void Typing_a_dialogue_and_running_events_allocate_nothing_frame_after_frame()
    {
        using var w = new EventsWorld(physics: true);
        // 2000 letters at 0.001 s type for 2 s, which is also the length of the 60 warm-up frames
        // and the two measured stretches of 30. A shorter text or more frames would end the typing
        // before the check that it still goes on.
        var text = new string('x', 2000);
        var d = EventsWorld.Dialogue("talk", 0.001f, new DialoguePage("Bard", text));
        var walker = new SceneObject("walker");
        // The move must still be under way after the measuring, which the check on currentStep
        // confirms; otherwise the cost of a running step would not be covered.
        var seq = EventsWorld.Sequence("walk", new EventMoveObject(walker.transform, new System.Numerics.Vector3(100, 0, 0), 1f), new EventWait(100f));
        var zone = new SceneObject("zone").AddComponent<EventActivator>();
        zone.needKey = true;
        zone.nearDistance = 2;
        new SceneObject("Player") { tag = "Player" }.AddComponent<UiMaster>();
        d.Play();
        seq.Play();
        w.Frames(60); // warm up
        Assert.True(d.isTyping);
        // two stretches of 30 frames: a lazy set-up elsewhere in the process lands in one, a real cost in both
        long allocated = Allocations.LeastOfTwo(() => w.Frames(30));
        Assert.True(d.isTyping);
        Assert.Equal(0, seq.currentStep);
        Assert.Equal(0, allocated);

        d.FinishDialogue(); // the whole page with its blinking mark
        w.Frames(5);
        Assert.Equal(0, Allocations.LeastOfTwo(() => w.Frames(30)));
        Assert.True(d.isShowing);
    }
}
