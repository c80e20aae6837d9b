using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>A button that moves the stored level on by one, marks that level completed and shows the map again.</summary>
public sealed class LevelManagerFunctions : Component
{
    public void NextLevelOpen()
    {
        var settings = world.Settings;
        int c = settings.GetInt(FlowKeys.CurrentLevel);
        settings.SetInt(FlowKeys.CurrentLevel, c + 1);
        settings.SetInt(FlowKeys.Level(c + 1), 1);
        world.LoadScene(FlowKeys.LevelManager);
    }
}
