using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The extras of the rescue levels (20–23).</summary>
internal static class RescueProps
{
    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        switch (p.kind)
        {
            default: return false;
        }
    }
}
