namespace Quadform.Scenes.Lang;

/// <summary>One level's name and goal in every language, in the order of <see cref="LanguageTable"/>.</summary>
public sealed record LevelWords(string[] titles, string[] goals);
