namespace Quadform.Platform.Core;

/// <summary>A named scene: its builder creates the scene's objects in the world.</summary>
public sealed class SceneDefinition
{
    public readonly string name;
    public readonly Action<World> build;

    public SceneDefinition(string name, Action<World> build)
    {
        this.name = name;
        this.build = build;
    }
}
