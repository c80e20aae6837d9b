namespace Quadform.Game.Avatar;

/// <summary>Steers a car after the marker tagged "tank_direction_car".</summary>
public sealed class Car_direction : DirectionFollower
{
    protected override string MarkerTag => "tank_direction_car";
}
