using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>
/// For words a component puts into a text as it runs (not a listed text): one word per language
/// index, the stored language's picked at the moment it is shown, the first when there is none for it.
/// </summary>
public static class LanguageWords
{
    public static string Pick(Quadform.Platform.Core.World world, string[] words)
    {
        if (words.Length == 0) return "";
        int language = world.HasSettings ? world.Settings.GetInt(FlowKeys.LocalValue, 0) : 0;
        return language >= 0 && language < words.Length && words[language] != null ? words[language] : words[0];
    }
}
