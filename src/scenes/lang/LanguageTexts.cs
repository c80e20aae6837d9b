namespace Quadform.Scenes.Lang;

/// <summary>
/// One language's screen texts: the fixed ones in the order of <see cref="ScreenTexts.English"/>,
/// the patterns of the numbered level labels and of the level map's story tabs ({0} the story,
/// {1} and {2} its first and last level), and each level's name and goal in level order.
/// </summary>
public sealed record LanguageTexts(string[] texts, string levelLabel, string playLevel, string storyTab, string[] levelTitles, string[] levelGoals);
