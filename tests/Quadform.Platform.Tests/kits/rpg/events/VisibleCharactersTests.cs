/*
 * Checks how UiText cuts its lines when maxVisibleCharacters limits what is shown. The one test
 * lays out a wrapped text once, then changes the limit and compares every VisibleLine with the
 * expected prefix. The line count stays at three throughout, so lines not reached yet read as
 * empty strings.
 */
using System.Numerics;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

/// <summary>The typed prefix a text shows: laid out where the whole text puts it.</summary>
public class VisibleCharactersTests
{
    [Fact]
    public void A_prefix_keeps_the_lines_of_the_whole_text()
    {
        using var w = new EventsWorld();
        var font = new UiFont("/nowhere/never-loaded.ttf");
        float word = font.Measure("aaaa", 20).X;
        var canvas = Canvas.Create("c");
        var t = RectBox.Create("t", canvas.transform, UiAnchor.TopLeft, Vector2.Zero, new Vector2(word * 2.2f, 200)).sceneObject.AddComponent<UiText>();
        t.font = font;
        t.fontSize = 20;
        t.text = "aaaa bbbb cccc\ndd😀d";
        string[] Shown() => Enumerable.Range(0, t.LineCount).Select(t.VisibleLine).ToArray();

        Assert.Equal(["aaaa bbbb", "cccc", "dd😀d"], Shown());
        // Four letters, the space and two more make 7, so the first line ends at "bb".
        t.maxVisibleCharacters = 7;
        Assert.Equal(["aaaa bb", "", ""], Shown());
        t.maxVisibleCharacters = 10; // the space the line break dropped
        Assert.Equal(["aaaa bbbb", "", ""], Shown());
        // Nine characters of line one, the dropped space and "cc" make 12.
        t.maxVisibleCharacters = 12;
        Assert.Equal(["aaaa bbbb", "cc", ""], Shown());
        t.maxVisibleCharacters = 18; // inside the surrogate pair: the half is not shown
        Assert.Equal(["aaaa bbbb", "cccc", "dd"], Shown());
        // The newline counts too: 14 + 1 + 2 + both surrogate halves = 19.
        t.maxVisibleCharacters = 19;
        Assert.Equal(["aaaa bbbb", "cccc", "dd😀"], Shown());
        t.maxVisibleCharacters = 0;
        Assert.Equal(["", "", ""], Shown());
        t.maxVisibleCharacters = 1000;
        Assert.Equal(["aaaa bbbb", "cccc", "dd😀d"], Shown());
    }
}
