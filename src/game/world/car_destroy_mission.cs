namespace Quadform.Game.World;

/// <summary>A car to wreck on the car-hunting levels.</summary>
public sealed class car_destroy_mission : StrikeCounter
{
    public override bool CountsOn(int level) => level is 3 or 15 or 38;
}
