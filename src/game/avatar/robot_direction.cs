namespace Quadform.Game.Avatar;

/// <summary>Steers a robot after the marker tagged "tank_direction_robot".</summary>
public sealed class robot_direction : DirectionFollower
{
    protected override string MarkerTag => "tank_direction_robot";
}
