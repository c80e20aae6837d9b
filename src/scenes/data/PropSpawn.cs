using System.Numerics;

namespace Quadform.Scenes.Data;

/// <summary>Where one extra of a level stands and which way it is turned (degrees about Y).</summary>
public sealed record PropSpawn(PropKind kind, Vector3 position, float yaw = 0)
{
    /// <summary>How much the extra adds to the level's count at most; <see cref="Unlimited"/> for vehicles wrecked again and again.</summary>
    public int Counts => kind switch
    {
        // finds that count once each
        PropKind.RemoteCar or PropKind.StrikeCar or PropKind.Key or PropKind.Remote or PropKind.HiddenRemote or PropKind.Meat
            or PropKind.BallGate or PropKind.SupplyDrone or PropKind.FlightRing or PropKind.Crystal or PropKind.WindCrate
            or PropKind.LionScent or PropKind.RoadFlare or PropKind.DroneBeacon => 1,
        // vehicles wrecked again and again, and goals scored again and again
        PropKind.Ambulance or PropKind.WreckCar or PropKind.SoccerPitch => Unlimited,
        PropKind.FleeingCar => FleeingCarCounts,
        _ => 0,
    };

    /// <summary>A fleeing car counts once where it waits and once where it runs to, then it is a wreck.</summary>
    public const int FleeingCarCounts = 2;

    public const int Unlimited = int.MaxValue / 64;
}
