/*
 * Follows a story interruption from the kill count that sets it off, through its typed text, to
 * the Continue button. The tests load a StoryScene, set GameHandler.NOK and step a frame, in which
 * the story compares the count with its value, shows the panel and hides the controls in use.
 * Calling story_continue and stepping again closes the panel, and brings back the controls and the
 * new enemies.
 */
using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Game.Story;

namespace Quadform.Game.Tests.Story;

public class StoryTests
{
    [Fact]
    public void The_story_starts_in_the_first_frame_of_its_value_and_only_once()
    {
        using var s = new StoryScene();
        s.Load();
        GameHandler.NOK = 1;
        s.t.Frames(5);
        Assert.False(s.story.check);
        Assert.False(s.panel.ActiveSelf);
        Assert.True(s.footControls.ActiveSelf);

        GameHandler.NOK = 2;
        s.t.Frames(1);
        Assert.True(s.story.check);
        Assert.True(s.panel.ActiveSelf);
        Assert.False(s.footControls.ActiveSelf);
        Assert.True(s.carControls.ActiveSelf); // only the controls of the form in play go

        s.continueButton.story_continue();
        s.t.Frames(1);
        Assert.False(s.panel.ActiveSelf);
        GameHandler.NOK = 2; // the count passing the value again starts nothing
        // Longer than the two-second wait before typing, so a late restart would be seen too.
        s.t.Seconds(3);
        Assert.False(s.panel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)] // a value of 0 starts with the mission
    [InlineData(2, 3)] // two kills in one frame step over the value
    [InlineData(2, 5)]
    public void A_count_that_reaches_or_steps_over_the_value_starts_the_story(int value, int count)
    {
        using var s = new StoryScene { startsAt = value };
        s.Load();
        // Set once between frames, so with 3 or 5 the story never meets the value 2 itself, and a
        // check for equality would miss it.
        GameHandler.NOK = count;
        s.t.Frames(1);
        Assert.True(s.story.check);
        Assert.True(s.panel.ActiveSelf);
    }

    /// <summary>
    /// Form 1 has the driving controls, while 0 and 4 both have the mobile ones.
    /// </summary>
    [Theory]
    [InlineData(1, "DrivingControls")]
    [InlineData(0, "MobileControls")]
    [InlineData(4, "MobileControls")]
    public void Continue_brings_back_the_controls_of_the_form_in_play_and_the_new_enemies(int form, string controls)
    {
        using var s = new StoryScene();
        s.Load();
        Transformation.player_number = form;
        GameHandler.NOK = 2;
        s.t.Frames(1);
        var shown = controls == "DrivingControls" ? s.carControls : s.footControls;
        Assert.False(shown.ActiveSelf);
        Assert.False(s.enemies.ActiveSelf);

        // Past the two-second wait but before the 19 letters are done, so Continue comes in the
        // middle of the typing.
        s.t.Seconds(2.5);
        s.continueButton.story_continue();
        s.t.Frames(1);
        Assert.True(shown.ActiveSelf);
        Assert.True(s.enemies.ActiveSelf);
        Assert.False(s.story.conditiion_checker);
        Assert.False(s.panel.ActiveSelf);
    }

    [Fact]
    public void Continue_within_the_first_two_seconds_keeps_the_panel_closed_and_the_typing_silent()
    {
        using var s = new StoryScene();
        s.Load();
        GameHandler.NOK = 2;
        s.t.Frames(1);
        s.t.Seconds(0.5);
        s.continueButton.story_continue();
        // Brings the time to 2.5 s, past the point where typing starts, so anything that start
        // might reopen or sound has had its chance.
        s.t.Seconds(2);
        Assert.False(s.panel.ActiveSelf);
        Assert.True(s.enemies.ActiveSelf);
        Assert.True(s.story.typedLetters > 0); // the text goes on unseen
        Assert.False(s.tick.isPlaying);
    }

    [Fact]
    public void A_replay_hides_the_new_enemies_until_its_own_story_has_been_continued()
    {
        using var s = new StoryScene();
        s.Load();
        GameHandler.NOK = 2;
        s.t.Frames(1);
        s.continueButton.story_continue();
        s.t.Frames(1);
        // Left true for the replay: the static outlives the next Load, and unless it is cleared
        // the new enemies would show at once.
        Assert.True(story_can_enem_contr.active_enemies);

        s.Load(); // the flags are statics; the button sits on the hidden panel and never starts
        s.t.Frames(3);
        Assert.False(s.enemies.ActiveSelf);
        Assert.True(s.footControls.ActiveSelf);
        Assert.False(story_can_enem_contr.active_enemies);
        Assert.False(story_can_enem_contr.continuehogya);
    }

    [Fact]
    public void The_text_is_typed_after_two_seconds_one_letter_per_pause_with_a_tick()
    {
        using var s = new StoryScene { text = new string('x', 40) };
        s.Load();
        // Emptied so that the final comparison does not rest on words that were there before.
        s.statement.text = "";
        GameHandler.NOK = 2;
        s.t.Frames(1);
        s.t.Seconds(1.9);
        Assert.Equal(0, s.story.typedLetters);
        s.t.Seconds(0.2);
        Assert.InRange(s.story.typedLetters, 1, 2);
        Assert.True(s.tick.isPlaying);
        // Typing has now run for about 3.8 s; at 0.1 s a letter, with the first at once, that is
        // 39 of the 40.
        s.t.Seconds(3.7);
        Assert.InRange(s.story.typedLetters, 38, 39);
        s.t.Seconds(0.3);
        Assert.Equal(40, s.story.typedLetters);
        Assert.Equal(s.text, s.statement.text);
        Assert.Equal(-1, s.statement.maxVisibleCharacters);
    }
}
