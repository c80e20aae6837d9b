namespace Quadform.Scenes.Data;

/// <summary>
/// A run of consecutive levels written together, from level <paramref name="first"/> on, at most
/// <paramref name="count"/> of them. Levels of the run not written yet are played as patrols.
/// </summary>
public sealed record LevelRange(int first, int count, IReadOnlyList<LevelEntry> levels);
