namespace Quadform.Scenes.Lang;

/// <summary>A language of the language panel: its stored index, its own name on its button, and its texts.</summary>
public sealed record Language(int index, string name, string englishName, Script script, LanguageTexts texts);
