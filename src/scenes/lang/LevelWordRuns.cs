using Quadform.Scenes.Data;
using Quadform.Scenes.Lang.Runs;

namespace Quadform.Scenes.Lang;

/// <summary>
/// The names and goals of the level runs after the first sixteen, each run beside its levels in
/// <see cref="LevelRanges"/>. A patrol standing in for an unwritten level is named by its number.
/// </summary>
public static class LevelWordRuns
{
    /// <summary>The level whose goal a patrol shares: its kill count and wording are the same.</summary>
    const int PatrolGoalOf = 14;

    static readonly IReadOnlyList<LevelWords>[] Words =
    [
        VariantWords.All,
        RescueWords.All,
        GadgetWords.All,
        MirrorWords.All,
        EventWords.All,
        FinalWords.All,
    ];

    /// <summary>Level n's name and goal in a language, for a level after the first sixteen.</summary>
    public static (string title, string goal) For(Language language, int n)
    {
        var runs = LevelRanges.All;
        for (int r = 0; r < runs.Count; r++)
        {
            int i = n - runs[r].first;
            if (i < 0 || i >= runs[r].count) continue;
            if (i < runs[r].levels.Count)
            {
                if (i >= Words[r].Count)
                    throw new InvalidOperationException($"Level {n} has no name and goal in the languages.");
                var w = Words[r][i];
                return (w.titles[language.index], w.goals[language.index]);
            }
            break;
        }
        var t = language.texts;
        return (t.levelLabel.Replace("{0}", n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            t.levelGoals[PatrolGoalOf - 1]);
    }
}
