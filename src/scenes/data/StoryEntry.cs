namespace Quadform.Scenes.Data;

/// <summary>A level's story interruption: it opens once the mission count reaches <paramref name="startsAt"/>, and the level's held-back enemies join after it.</summary>
/// <param name="text">Typed on the story panel; stories are told in English only.</param>
public sealed record StoryEntry(int startsAt, string text);
