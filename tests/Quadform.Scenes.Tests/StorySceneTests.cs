/*
 * Checks the three kinds of typed text in the missions: the story that interrupts a level, the
 * briefing, and the first level's dialogue. The level table is checked first, then the scenes are
 * played with the entry's own values as the expected ones. The whole text is set at once and
 * typing only raises maxVisibleCharacters, so the tests compare the text straight away and follow
 * progress through that number.
 */
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

public sealed class StorySceneTests : SceneHostTest
{
    [Fact]
    public void At_least_three_levels_tell_a_story_that_releases_enemies_the_target_counts()
    {
        var told = Levels.All.Where(l => l.story != null).ToList();
        Assert.True(told.Count >= 3);
        foreach (var level in told)
        {
            int held = level.enemies.Count(e => e.heldBack);
            Assert.True(held > 0, level.title);
            // The story must come before the mission can be decided, and its enemies are needed to finish.
            Assert.InRange(level.story!.startsAt, 0, level.target - 1);
            // Without the held-back enemies the target must be out of reach: of 14 enemies with 5
            // held, 9 remain, which passes for a target of 10 and fails for 9.
            Assert.True(level.enemies.Count - held < level.target, level.title);
        }
    }

    /// <summary>
    /// Yields one row per level with a story, numbered from 1, so a story added to the table is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int> StoryLevels
    {
        get
        {
            var rows = new TheoryData<int>();
            for (int n = 1; n <= Levels.All.Count; n++) if (Levels.All[n - 1].story != null) rows.Add(n);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_story_opens_at_its_count_types_its_text_and_continue_releases_the_held_back_enemies(int n)
    {
        var entry = Levels.All[n - 1];
        Play(n);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.2);
        var held = Get($"Level{n}NewEnemies");
        Assert.False(held.ActiveSelf);
        Assert.False(Get(StoryPanel.Name).ActiveSelf);

        // Sets the counter directly instead of knocking enemies out; one frame is then enough for
        // the panel to open.
        GameHandler.NOK = entry.story!.startsAt;
        host.StepFrames(1);
        Assert.True(Get(StoryPanel.Name).ActiveSelf);
        Assert.False(Get("MobileInput").ActiveSelf);
        host.Step(2.5);
        var text = Get("StoryText").GetComponent<UiText>()!;
        Assert.Equal(entry.story.text, text.text);
        // Typing must have begun but not ended, so a story short enough to be typed in 2.5 s would
        // fail here.
        Assert.InRange(text.maxVisibleCharacters, 1, entry.story.text.Length - 1);

        Assert.True(host.Press(StoryPanel.ContinueName));
        host.StepFrames(2);
        Assert.False(Get(StoryPanel.Name).ActiveSelf);
        Assert.True(held.ActiveSelf);
        Assert.True(Get("MobileInput").ActiveSelf);
        Assert.Equal(entry.enemies.Count(e => e.heldBack), held.transform.ChildCount);
        NoErrors();
    }

    [Fact]
    public void The_briefing_types_the_levels_statement()
    {
        Play(2);
        var text = Get("BriefingText").GetComponent<UiText>()!;
        Assert.Equal(Levels.All[1].briefing, text.text);
        Assert.InRange(text.maxVisibleCharacters, 1, 10);
        // A pause can overrun by up to one frame, so each letter is allowed 1/60 s extra: 60
        // letters add 1 s, plus half a second to spare.
        host.Step(Levels.All[1].briefing.Length * (BriefingPanel.LetterPause + 1f / 60f) + 0.5); // each pause lasts whole frames
        // A value of -1 means no limit, which is how finished typing shows.
        Assert.Equal(-1, text.maxVisibleCharacters);
    }

    [Fact]
    public void The_first_level_opens_with_a_typed_dialogue_that_presses_page_through()
    {
        var lines = Levels.All[0].dialogue!;
        Assert.True(lines.Count >= 2);
        Play(1);
        var window = Get(StoryDialogue.WindowName).GetComponent<DialogueWindow>()!;
        var dialogue = Get(StoryDialogue.SpeakerName).GetComponent<DialogueEvent>()!;
        var typer = window.bodyText!.sceneObject.GetComponent<AnimateText>()!;
        Assert.False(window.sceneObject.ActiveSelf);

        Assert.True(host.Press("ContinueButton"));
        host.StepFrames(3);
        Assert.True(window.sceneObject.ActiveSelf);
        Assert.True(typer.begin);
        Assert.Equal(lines[0].text, window.bodyText.text);
        Assert.InRange(window.bodyText.maxVisibleCharacters, 0, 4);

        // Each page takes two presses, one to finish the typing and one to turn, so two pages need
        // four. The second press on the last page closes the window.
        for (int page = 0; page < lines.Count; page++)
        {
            Assert.Equal(page, dialogue.currentPage);
            host.TapKey(Key.Enter);
            host.StepFrames(2);
            Assert.False(typer.begin); // the first press shows the page whole
            Assert.Equal(-1, window.bodyText.maxVisibleCharacters);
            host.TapKey(Key.Enter);
            host.StepFrames(2);
        }
        Assert.False(dialogue.isShowing);
        Assert.False(window.sceneObject.ActiveSelf);
        NoErrors();
    }
}
