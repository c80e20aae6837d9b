namespace Quadform.Scenes.Data;

/// <summary>The fight's extras a level can place besides its enemies.</summary>
public enum PropKind
{
    /// <summary>Casts the helper skill (slot 4) for the robot that touches it.</summary>
    HelperPickup,
    /// <summary>Casts the nova skill (slot 6).</summary>
    NovaPickup,
    /// <summary>Casts the bomb-shot skill (slot 7).</summary>
    BombPickup,
    /// <summary>A power orb (tag "Power") the robot collects for its helper skill.</summary>
    PowerOrb,
    /// <summary>A live floor that hurts the player each time it steps on.</summary>
    DamageArea,
    /// <summary>A crusher pit: enemies that walk in die (and count).</summary>
    Pit,
    /// <summary>A car the player blows up with the remote (counts towards the mission).</summary>
    RemoteCar,
    /// <summary>A parked car that goes up in flames at the fifth blow of a robot's strike.</summary>
    StrikeCar,
    /// <summary>Brings one raider back at one of the level's spawn points a few seconds in.</summary>
    Respawn,
    SpawnPoint,
    /// <summary>A stop on the sentries' patrol.</summary>
    PatrolPoint,
}
