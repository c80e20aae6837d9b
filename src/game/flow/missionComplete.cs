using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Button handler: marks the level in play completed and returns to the start-up scene.</summary>
public sealed class missionComplete : Component
{
    public void LevelComplete()
    {
        LevelManager.LevelCompleted();
        world.LoadScene(FlowKeys.StartupSceneIndex);
    }
}
