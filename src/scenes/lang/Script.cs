namespace Quadform.Scenes.Lang;

/// <summary>The writing systems of the game's languages; each has its fonts.</summary>
public enum Script { Latin, Cyrillic, Chinese, Japanese, Korean, Devanagari, Thai }
