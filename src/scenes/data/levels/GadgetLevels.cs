namespace Quadform.Scenes.Data.Runs;

/// <summary>A run of levels; see <see cref="LevelRanges"/> for where it starts.</summary>
public static class GadgetLevels
{
    public static readonly IReadOnlyList<LevelEntry> All = [];
}
