using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Button handler: marks the level in play completed and returns to the start-up scene.</summary>
public sealed class missionComplete : Component
{
    public void LevelComplete()
    {
        // The level screen's own completion call is not built yet; this is the key it would write.
        var settings = world.Settings;
        settings.SetInt(FlowKeys.Level(settings.GetInt(FlowKeys.CurrentLevel)), 1);
        world.LoadScene(FlowKeys.StartupSceneIndex);
    }
}
