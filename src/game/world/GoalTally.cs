using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Counts a goal's goals towards the mission: on a soccer level the goals are the objective.</summary>
public sealed class GoalTally : Component
{
    public SoccerGame? goal;
    public int counted;

    protected override void OnFrame()
    {
        if (goal == null || goal.score <= counted) return;
        GameHandler.NOK += goal.score - counted;
        counted = goal.score;
    }
}
