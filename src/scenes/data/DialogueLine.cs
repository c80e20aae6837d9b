namespace Quadform.Scenes.Data;

/// <summary>One page of a level's opening dialogue: who speaks and what they say (in English, like the stories).</summary>
public sealed record DialogueLine(string speaker, string text);
