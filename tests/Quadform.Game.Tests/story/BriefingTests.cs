/*
 * Checks that a briefing types the statement of the stored level after the words already in its
 * text, at a steady pace of game time. Host builds the canvas, the text and the typer, stores the
 * level and loads the scene; the tests then step time and read the typer's letter count and text.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.Story;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Game.Tests.Story;

public class BriefingTests
{
    const string Name = "Briefing";
    /// <summary>
    /// Level n takes index n - 1, so level 3 types the last one. The middle statement has 30
    /// letters to make the timing easy to follow.
    /// </summary>
    static readonly string[] Statements = ["First level: clear the yard.", new string('a', 30), "Third level: hold the bridge."];

    /// <summary>
    /// The typer comes back as a function that reads the captured variable, because the scene
    /// builder assigns it only during loading.
    /// </summary>
    static (TestHost t, Func<MissonStatements> typer) Host(int? level)
    {
        MissonStatements? typer = null;
        var t = new TestHost(new TestOptions { ui = true, settings = true }, new SceneList().Add(Name, _ =>
        {
            var canvas = Canvas.Create("BriefingCanvas");
            var text = RectBox.Create("Statement", canvas.transform, UiAnchor.Center, default, new(600, 200)).AddComponent<UiText>();
            text.text = "Briefing: ";
            typer = canvas.sceneObject.AddComponent<MissonStatements>();
            typer.missionStatements = Statements;
            typer.tik = canvas.sceneObject.AddComponent<AudioSource>();
        }));
        // Stored before the load, so the typer finds it on starting; null leaves the key unset.
        if (level != null) t.Settings.SetInt(FlowKeys.CurrentLevel, level.Value);
        t.LoadScene(Name);
        return (t, () => typer!);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(null, 0)] // a fresh installation types the first statement
    public void The_statement_of_the_stored_level_is_typed_after_the_texts_own_words(int? level, int index)
    {
        var (t, typer) = Host(level);
        using var _ = t;
        t.Seconds(5);
        var text = typer().textcomp!;
        Assert.Equal("Briefing: " + Statements[index], text.text);
        Assert.Equal(-1, text.maxVisibleCharacters);
        Assert.Equal(Statements[index].Length, typer().typedLetters);
    }

    [Fact]
    public void Thirty_letters_take_three_seconds_of_game_time_and_stall_while_paused()
    {
        var (t, typer) = Host(2);
        using var _ = t;
        t.Frames(1);
        Assert.Equal(1, typer().typedLetters); // the first letter comes at once
        // After the first letter, 1.45 s at 0.1 s a letter adds 14, making 15; the range allows
        // one more.
        t.Seconds(1.45);
        int typed = typer().typedLetters;
        Assert.InRange(typed, 15, 16);
        Assert.Equal("Briefing: ".Length + typed, typer().textcomp!.maxVisibleCharacters);

        Time.timeScale = GameHandler.PausedTimeScale;
        t.Seconds(20);
        Assert.Equal(typed, typer().typedLetters);
        Time.timeScale = 1;
        // Game time is now about 2.8 s, which makes 29 letters; the pause added none.
        t.Seconds(1.35);
        Assert.InRange(typer().typedLetters, 29, 30);
        t.Seconds(0.2);
        Assert.Equal(30, typer().typedLetters);
    }

    [Fact]
    public void A_level_without_a_statement_types_nothing()
    {
        var (t, typer) = Host(9);
        using var _ = t;
        t.Seconds(1);
        Assert.Equal("Briefing: ", typer().textcomp!.text);
        Assert.Contains(t.LogLines, l => l.Contains("no briefing statement for level 9"));
    }
}
