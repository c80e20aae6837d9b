namespace Quadform.Scenes.Data;

/// <summary>The extras a level can place besides its enemies.</summary>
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
    /// <summary>A parked car that goes up in flames at the fifth blow of a robot's strike; on the car-hunting levels its fourth counts.</summary>
    StrikeCar,
    /// <summary>Brings one raider back at one of the level's spawn points a few seconds in.</summary>
    Respawn,
    SpawnPoint,
    /// <summary>A stop on the sentries' patrol.</summary>
    PatrolPoint,
    /// <summary>A key to find (counts).</summary>
    Key,
    /// <summary>A gold key that reveals the level's hidden remotes.</summary>
    KeyToRemote,
    /// <summary>A remote to find (counts).</summary>
    Remote,
    /// <summary>A remote hidden until the gold key is found (counts).</summary>
    HiddenRemote,
    /// <summary>Meat to eat (counts 1.5 s after the bite).</summary>
    Meat,
    /// <summary>A map box: taking it brings in enemy group 1.</summary>
    MapBox,
    /// <summary>A cage with a captive robot, opened when the mission's count is reached.</summary>
    Cage,
    /// <summary>A portal that takes the robot to the level's portal exit and brings in enemy group 1.</summary>
    Portal,
    /// <summary>Where the portal lets the robot out.</summary>
    PortalExit,
    /// <summary>A deep pool: the player's form that falls in dies.</summary>
    Water,
    /// <summary>A health pack: heals the form to 200.</summary>
    HealthPack,
    /// <summary>An ambulance to wreck: every fourth strike counts, on the ambulance levels.</summary>
    Ambulance,
    /// <summary>A sword lying in the level, taken with the pick-up button.</summary>
    Weapon1,
    /// <summary>A hammer lying in the level.</summary>
    Weapon2,
    /// <summary>An axe lying in the level.</summary>
    Weapon3,
    /// <summary>A gun crate: touching it gives the character two blasters and the shot, and brings in enemy group 1.</summary>
    GunCrate,
    /// <summary>A getaway car to wreck: every fourth strike counts, on the car-hunting levels.</summary>
    WreckCar,

    // The later runs of levels add their kinds each in a block of its own.

    // --- variant levels (17–19)
    /// <summary>Where the giant stands at the start; the player fights as the giant and the tiger.</summary>
    GiantTigerStart,
    /// <summary>Where the dinosaur stands at the start; the player fights as the dinosaur.</summary>
    DinoStart,
    /// <summary>Where the flying car hovers at the start; the player flies it and fires its guns.</summary>
    FlyingCarStart,
    /// <summary>A hangar stand where a robot figure turns into its car and back as the player comes up to it.</summary>
    HangarDisplay,
    /// <summary>A big rock (cover).</summary>
    Boulder,
    /// <summary>A clump of giant ferns.</summary>
    Fern,
    /// <summary>The bleached bones of a great beast.</summary>
    Bones,
    /// <summary>A glowing ring hanging in the air to fly through.</summary>
    SkyRing,

    // --- rescue levels (20–23)
    /// <summary>The rolling ball: steered with the movement keys, pushed by the robot, boosted with BOOST; its own camera and the goal camera show at the top of the screen.</summary>
    Ball,
    /// <summary>A gate the ball must roll through (counts once).</summary>
    BallGate,
    /// <summary>A guard tank driving circles after a turning marker, in the ball's way.</summary>
    GuardTank,
    /// <summary>A laser fence (4 × 4 m inside) closing in whatever lies within, until the power box is taken.</summary>
    LaserPen,
    /// <summary>The power box: taking it switches the level's laser fence off.</summary>
    PowerBox,
    /// <summary>A courier drone circling the yard that drops a key (counts) when the first enemy falls.</summary>
    SupplyDrone,

    // --- gadget levels (24–28)
    /// <summary>A football pitch round the spot: two goals with their keepers, the ball and the scoreboard; each goal counts.</summary>
    SoccerPitch,
    /// <summary>A cannon that aims at the drone and fires at it; turned to face along its yaw.</summary>
    Cannon,
    /// <summary>A ring in the air for the drone to fly through (counts).</summary>
    FlightRing,
    /// <summary>A wind turbine blowing along its yaw, and its lever beside it.</summary>
    Turbine,
    /// <summary>A loose crate the wind can blow away.</summary>
    WindCrate,
    /// <summary>A chute in the floor: each crate that lands in it counts.</summary>
    CrateChute,
    /// <summary>A rock hall open to the south; walking in turns the light to the cave's gloom, walking out back to the sky.</summary>
    Cave,
    /// <summary>A glowing crystal to find (counts).</summary>
    Crystal,
    /// <summary>A line across the yard: crossing it the first time brings the night down.</summary>
    Nightfall,

    // --- mirror levels (29–30)
    /// <summary>A tall framed mirror standing on the ground, facing along its yaw.</summary>
    MirrorPanel,
    /// <summary>A frozen pond that mirrors the sky and everyone on it, 16 by 9 metres.</summary>
    MirrorLake,
    /// <summary>A bright red statue on a plinth, to be seen twice by a mirror.</summary>
    MirrorStatue,

    // --- event levels (31–35)
    /// <summary>A console the robot faces and uses with E: it raises the level's event flag.</summary>
    EventConsole,
    /// <summary>A 3 m stretch of stone fence, turned by the yaw.</summary>
    Fence,
    /// <summary>A 3 m gate in a fence that sinks into the ground once the event flag is up.</summary>
    FlagGate,
    /// <summary>A rock fall that blocks a gap until the event flag blows it apart, shaking the ground.</summary>
    RockPile,
    /// <summary>A lift platform that rises 3 m and sinks again, over and over.</summary>
    Lift,
    /// <summary>A high deck, reached only by a lift (or by air).</summary>
    HighDeck,
    /// <summary>A gate that carries the player to the level's arrival point (through a fresh load of the scene), powered by the event flag.</summary>
    Teleporter,
    /// <summary>Where the teleporter lets the player out.</summary>
    Arrival,
    /// <summary>Places the player at the arrival point after a teleport and notes where the player stands.</summary>
    PlayerSpawner,
    /// <summary>A turning beacon, marked on the minimap.</summary>
    Beacon,
    /// <summary>The M key hides and shows the minimap.</summary>
    MapSwitch,

    // --- final levels (36–40)
    /// <summary>A scent mark only the lion's nose picks up (counts).</summary>
    LionScent,
    /// <summary>A road flare gate only the car takes, driving through it (counts).</summary>
    RoadFlare,
    /// <summary>A beacon only the drone takes, flying into it (counts); placed high where nothing else reaches.</summary>
    DroneBeacon,
    /// <summary>A getaway car that runs to the mirrored spot across the arena at its first count and burns out at its second.</summary>
    FleeingCar,
}
