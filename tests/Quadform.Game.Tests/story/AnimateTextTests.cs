/*
 * Checks how a dialogue page is typed out letter by letter and how presses move through the pages.
 * DialogueScene builds a window with an AnimateText on its body text and a DialogueEvent holding
 * the given pages. Each test calls Play, steps the host by seconds or frames, and then compares
 * the typer's state with the dialogue and the window.
 */
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Testing;

namespace Quadform.Game.Tests.Story;

public class AnimateTextTests
{
    const string Name = "Dialogue";

    sealed class DialogueScene : IDisposable
    {
        public readonly TestHost t;
        public AnimateText typer = null!;
        public DialogueEvent dialogue = null!;
        public DialogueWindow window = null!;

        public DialogueScene(params string[] pages)
        {
            t = new TestHost(new TestOptions { ui = true, settings = true }, new SceneList().Add(Name, _ =>
            {
                window = DialogueWindow.Create("StoryDialogue");
                typer = window.bodyText!.sceneObject.AddComponent<AnimateText>();
                dialogue = new SceneObject("Speaker").AddComponent<DialogueEvent>();
                dialogue.window = window;
                // With its own typing and key handling off, the letters and presses seen in the
                // tests come from AnimateText.
                dialogue.typeLetters = false;
                dialogue.advanceWithKeys = false;
                dialogue.freezeControls = false;
                foreach (var p in pages) dialogue.pages.Add(new DialoguePage("Mechanic", p));
            }));
            t.LoadScene(Name);
            t.Frames(1);
        }

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void Pages_are_typed_in_real_time_even_while_the_game_is_paused()
    {
        using var d = new DialogueScene("Keep your guard up out there.");
        // Set before Play, so typing that ran on game time would fall short of the seven letters
        // expected below.
        Time.timeScale = GameHandler.PausedTimeScale;
        d.dialogue.Play();
        Assert.Same(d.dialogue, d.typer.source);
        Assert.True(d.typer.begin);
        d.t.Seconds(0.5);
        // One letter each 0.05 s of real time, at most one a frame.
        Assert.InRange(d.typer.i, 7, 10);
        Assert.Equal(d.typer.i, d.window.bodyText!.maxVisibleCharacters);
        Assert.Equal(d.typer.showText, d.window.bodyText.VisibleLine(0));
        // The page has 29 letters and needs about 1.45 s, so 2.5 s in all finishes it and the
        // limit on visible letters goes back to -1.
        d.t.Seconds(2);
        Assert.False(d.typer.begin);
        Assert.Equal("Keep your guard up out there.", d.typer.showText);
        Assert.Equal(-1, d.window.bodyText.maxVisibleCharacters);
        // The time scale is static and would carry over into the next test.
        Time.timeScale = 1;
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.E)]
    public void A_press_completes_the_page_and_the_next_press_finishes_the_dialogue(Key key)
    {
        using var d = new DialogueScene("The gate is open. Move fast!", "Second page.");
        d.dialogue.Play();
        // Types about 4 of the 28 letters, so the first tap meets an unfinished page.
        d.t.Seconds(0.2);
        d.t.Tap(key);
        Assert.False(d.typer.begin);
        Assert.Equal("The gate is open. Move fast!", d.typer.showText);
        Assert.Equal(0, d.dialogue.currentPage);
        d.t.Frames(1);

        d.t.Tap(key);
        Assert.Equal(1, d.dialogue.currentPage);
        Assert.True(d.typer.begin); // the next page types again
        // The second page has 12 letters, about 0.6 s of typing, so this tap meets a finished last
        // page and closes the dialogue.
        d.t.Seconds(1);
        d.t.Tap(key);
        Assert.False(d.dialogue.isShowing);
        Assert.False(d.window.sceneObject.ActiveSelf);
    }

    [Fact]
    public void The_fire_and_jump_buttons_press_too()
    {
        using var d = new DialogueScene("Hold on tight.");
        d.dialogue.Play();
        d.t.Frames(2);
        d.t.host.SetButton("Jump", true);
        d.t.Frames(1);
        d.t.host.SetButton("Jump", false);
        d.t.Frames(1);
        Assert.False(d.typer.begin);
        Assert.True(d.dialogue.isShowing);
        d.t.host.SetButton("Fire1", true);
        d.t.Frames(1);
        d.t.host.SetButton("Fire1", false);
        Assert.False(d.dialogue.isShowing);
    }

    [Fact]
    public void An_empty_page_ends_typing_at_the_first_letter_step()
    {
        using var d = new DialogueScene("");
        d.dialogue.Play();
        Assert.True(d.typer.begin);
        d.t.Seconds(0.1);
        Assert.False(d.typer.begin);
        Assert.Equal("", d.typer.showText);
        Assert.Equal("", d.window.bodyText!.text);
    }

    [Fact]
    public void Baga_sets_the_time_going_and_stops_typing_after_a_second_and_a_half()
    {
        using var d = new DialogueScene("A long page that takes a while to type out in full.");
        d.dialogue.Play();
        // Paused first, so the scale of 1 checked below has to come from Baga.
        Time.timeScale = GameHandler.PausedTimeScale;
        d.typer.Baga();
        Assert.Equal(1f, Time.timeScale);
        d.t.Seconds(1.4);
        Assert.True(d.typer.begin);
        // The page has 51 letters and would type for about 2.55 s, so an end by 1.6 s is Baga's
        // doing.
        d.t.Seconds(0.2);
        Assert.False(d.typer.begin);
    }
}
