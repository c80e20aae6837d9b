namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class GadgetWords
{
    public static readonly IReadOnlyList<LevelWords> All = [];
}
