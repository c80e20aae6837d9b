using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>
/// Letter-by-letter typing into a text that may already hold words of its own: the whole statement
/// is set once and the visible part grows, so typing builds no strings.
/// </summary>
internal static class Typing
{
    /// <summary>Appends the statement, hidden, after what the text holds.</summary>
    public static void Begin(UiText? target, string statement)
    {
        if (target == null) return;
        var authored = target.text ?? "";
        target.text = authored + statement;
        target.maxVisibleCharacters = authored.Length;
    }

    /// <summary>Shows letter <paramref name="i"/> of the statement; returns how many are shown.</summary>
    public static int Show(UiText? target, string statement, int i)
    {
        int shown = i + 1;
        if (target == null) return shown;
        int start = target.text.Length - statement.Length;
        target.maxVisibleCharacters = shown >= statement.Length ? -1 : start + shown;
        return shown;
    }
}
