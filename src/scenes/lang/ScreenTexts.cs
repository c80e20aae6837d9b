using System.Globalization;
using Quadform.Scenes.Data;
using Quadform.Scenes.LevelMap;

namespace Quadform.Scenes.Lang;

/// <summary>
/// Every translated screen text in one order: the fixed texts, then for each level its number
/// label, its play label, its name and its goal, then the level map's story tabs. The index of a
/// string here is the object name a listed text carries.
/// </summary>
public static class ScreenTexts
{
    public const int PerLevel = 4;

    static string[]? english;
    static Dictionary<string, int>? index;

    /// <summary>The strings the scenes are built with.</summary>
    public static string[] English => english ??= For(LanguageTable.All[0]);

    /// <summary>A language's strings, in the same order as <see cref="English"/>.</summary>
    public static string[] For(Language language)
    {
        var t = language.texts;
        int levels = Levels.All.Count;
        int stories = (LevelMapScene.TotalLevels + LevelMapScene.LevelsPerStory - 1) / LevelMapScene.LevelsPerStory;
        var all = new string[t.texts.Length + levels * PerLevel + stories];
        Array.Copy(t.texts, all, t.texts.Length);
        for (int n = 1; n <= levels; n++)
        {
            int at = t.texts.Length + (n - 1) * PerLevel;
            string number = n.ToString(CultureInfo.InvariantCulture);
            all[at] = t.levelLabel.Replace("{0}", number, StringComparison.Ordinal);
            all[at + 1] = t.playLevel.Replace("{0}", number, StringComparison.Ordinal);
            var (title, goal) = n <= t.levelTitles.Length ? (t.levelTitles[n - 1], t.levelGoals[n - 1]) : LevelWordRuns.For(language, n);
            all[at + 2] = title;
            all[at + 3] = goal;
        }
        for (int s = 1; s <= stories; s++)
        {
            int first = (s - 1) * LevelMapScene.LevelsPerStory + 1, last = Math.Min(LevelMapScene.TotalLevels, s * LevelMapScene.LevelsPerStory);
            all[t.texts.Length + levels * PerLevel + s - 1] = string.Format(CultureInfo.InvariantCulture, t.storyTab, s, first, last);
        }
        return all;
    }

    /// <summary>An English screen text in every language, by language index (for words components put in as they run).</summary>
    public static string[] InEveryLanguage(string english)
    {
        int n = IndexOf(english);
        if (n < 0) throw new ArgumentException($"'{english}' is not one of the screen texts", nameof(english));
        var all = LanguageTable.All;
        var words = new string[all.Count];
        for (int i = 0; i < words.Length; i++) words[i] = For(all[i])[n];
        return words;
    }

    /// <summary>The index of an English screen text, or −1 when it is not one that is translated.</summary>
    public static int IndexOf(string text)
    {
        if (index == null)
        {
            var map = new Dictionary<string, int>(StringComparer.Ordinal);
            var e = English;
            for (int i = 0; i < e.Length; i++) map.TryAdd(e[i], i);
            index = map;
        }
        return index.TryGetValue(text, out int n) ? n : -1;
    }
}
