namespace Quadform.Scenes.Mission;

/// <summary>Layers of the gameplay scene.</summary>
public static class MissionLayers
{
    /// <summary>Players and enemies: the follow camera looks past them instead of pulling in behind their backs.</summary>
    public const int Characters = 8;

    public const int AllButCharacters = ~(1 << Characters);
}
