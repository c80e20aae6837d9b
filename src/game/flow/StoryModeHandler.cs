using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>The story buttons: each stores its section of the level map and goes there through a loading screen.</summary>
public sealed class StoryModeHandler : Component
{
    public void GotoLevelManagerScene(int StoryMode)
    {
        world.Settings.SetInt(FlowKeys.Story, StoryMode);
        world.LoadScene(FlowKeys.StorytoLevelManagerLoading);
    }
}
