using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Shows the section of level buttons named by the stored "story"; a value that names no section shows the first.</summary>
public sealed class LevelDecider : Component
{
    public SceneObject[] LevelManagerSection = [];

    public int ShownSection { get; private set; }

    protected override void OnStart()
    {
        if (LevelManagerSection.Length == 0) return;
        int index = world.Settings.GetInt(FlowKeys.Story, 1) - 1;
        if (index < 0 || index >= LevelManagerSection.Length) index = 0;
        ShownSection = index + 1;
        LevelManagerSection[index]?.SetActive(true);
    }
}
