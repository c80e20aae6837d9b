namespace Quadform.Scenes.Mission;

/// <summary>Layers of the gameplay scene.</summary>
public static class MissionLayers
{
    /// <summary>Players and enemies: the follow cameras look past them instead of pulling in behind their backs (but never stand inside one).</summary>
    public const int Characters = 8;

    public const int AllButCharacters = ~(1 << Characters);

    /// <summary>What the cameras look past but never stand inside.</summary>
    public const int CharactersOnly = 1 << Characters;
}
