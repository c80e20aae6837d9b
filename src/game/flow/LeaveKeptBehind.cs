using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Where the menus end (the mission, the kit yard): removes the objects the menus kept across loads, by their tag.</summary>
public sealed class LeaveKeptBehind : Component
{
    public string keptTag = "";

    static readonly List<SceneObject> found = new();

    protected override void OnStart()
    {
        if (keptTag.Length == 0) return;
        found.Clear();
        world.FindAllWithTag(keptTag, found);
        for (int i = 0; i < found.Count; i++) Destroy(found[i]);
        found.Clear();
    }
}
