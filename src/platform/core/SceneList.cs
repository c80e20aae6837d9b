/*
 * Stores scenes in the order added, so a scene's position is its index. Both other ways of adding
 * go through Add(SceneDefinition), which keeps names unique.
 */
namespace Quadform.Platform.Core;

/// <summary>The game's scenes in build order; index 0 is the start-up scene.</summary>
public sealed class SceneList
{
    readonly List<SceneDefinition> scenes = new();

    public SceneList() { }

    public SceneList(IEnumerable<SceneDefinition> list)
    {
        foreach (var s in list) Add(s);
    }

    public SceneList Add(SceneDefinition scene)
    {
        // Names compare case-sensitively, so "Menu" and "menu" can coexist.
        if (IndexOf(scene.name) >= 0) throw new ArgumentException($"scene \"{scene.name}\" is listed twice");
        scenes.Add(scene);
        return this;
    }

    public SceneList Add(string name, Action<World> build) => Add(new SceneDefinition(name, build));

    public int Count => scenes.Count;
    public SceneDefinition this[int index] => scenes[index];

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++) if (scenes[i].name == name) return i;
        // Add relies on -1 meaning the name is free.
        return -1;
    }
}
