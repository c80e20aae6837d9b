namespace Quadform.Game.Avatar;

/// <summary>Steers a ball after the marker tagged "Tank_direction_Ball".</summary>
public sealed class ball_direction : DirectionFollower
{
    protected override string MarkerTag => "Tank_direction_Ball";
}
