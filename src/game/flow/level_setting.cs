using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// On a level object: publishes the level's target and places the player at the level's start.
/// </summary>
public sealed class level_setting : Component
{
    /// <summary>Target value of <see cref="GameHandler.NOK"/> for the active level.</summary>
    public static int enemies_count;

    /// <summary>The level's target.</summary>
    public int enemies;
    /// <summary>The level's start marker.</summary>
    public SceneObject? Position;
    /// <summary>The object tagged "Player", found when the level starts.</summary>
    public SceneObject? Player;

    // The target is published as soon as the level is switched on, so no late frame can compare
    // a value left over from an earlier mission.
    protected override void OnEnabled() => enemies_count = enemies;

    protected override void OnStart()
    {
        Player = world.FindWithTag(FlowKeys.PlayerTag);
        if (Player != null && Position != null)
        {
            Player.transform.Position = Position.transform.Position;
            Player.transform.Rotation = Position.transform.Rotation;
        }
        enemies_count = enemies;
    }
}
