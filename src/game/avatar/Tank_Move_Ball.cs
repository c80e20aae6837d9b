namespace Quadform.Game.Avatar;

/// <summary>Steers a tank after the marker tagged "tank_direction".</summary>
public sealed class Tank_Move_Ball : DirectionFollower
{
    protected override string MarkerTag => "tank_direction";
}
