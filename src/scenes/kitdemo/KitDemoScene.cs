/*
 * Assembles a playable test yard in code, with one helper for each part. Build first sets the
 * light, ends the menu tune and raises the ground and walls, then creates the robot, car and drone
 * with a camera for each, and after them the monsters, the gadgets and the map. The helpers hand
 * back cameras and the fan's hinge through return values and out parameters, because
 * KitDemoHud.Build needs all of them at the end to wire up switching and buttons. The class keeps
 * no state between builds beyond its constants and two colour sets.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Models;
using Quadform.Scenes.Common;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.KitDemo;

/// <summary>
/// A walled yard to try the kits in: a robot to walk, a car to drive, a drone to fly, two monsters
/// that chase and hit, a trigger gate that lights up, a ball to push, a fan on a motor and the map.
/// </summary>
public static class KitDemoScene
{
    public const string Name = Game.Flow.Keys.FlowKeys.KitDemo;
    /// <summary>
    /// Distance from the centre to the middle of each wall; the walls are 1 thick, so the inner
    /// faces stand at 29.5.
    /// </summary>
    public const float YardHalf = 30f;

    public static readonly RobotColours Hero = new(Color.FromHex("#2F80ED"), Color.FromHex("#F2F2F2"), Color.FromHex("#2B2F36"), Color.FromHex("#F2C94C"));
    static readonly RobotColours brute = new(Color.FromHex("#5B2C6F"), Color.FromHex("#A93226"), Color.FromHex("#1C1C1C"), Color.FromHex("#FF3B30"));

    public static void Build(World world)
    {
        Lighting.Apply(Sky.Day);
        // The menu tune is kept across scene loads, so it would play on here unless this scene
        // ends it.
        Flow.MenuMusic.Stop();
        var yard = Yard();
        var robot = Robot(out var robotCam);
        var car = CarPrefab.Build("Car", Hero, new Vector3(10, 0.6f, 8), Angles.FromEuler(0, -20, 0));
        var carCam = CarCamera(car);
        Mark(car.sceneObject, Color.FromHex("#F2C94C"), MarkerShape.Square);
        var drone = Drone(out var droneCam);
        Monster("Brute A", new Vector3(-12, 0, -14));
        Monster("Brute B", new Vector3(14, 0, -16));
        Gadgets(yard, out var fanHinge);
        var map = Map(robot.transform);
        // Must come last: it looks up components that Robot has put on the robot and its camera.
        KitDemoHud.Build(robot, car, drone, robotCam, carCam, droneCam, map, fanHinge);
    }

    static Transform Yard()
    {
        var yard = B.Empty("Yard").transform;
        var grass = B.Paint("#6AA84F");
        B.Shape("Ground", yard, Vector3.Zero, Mesh.Plane(400, 400), grass, isStatic: true);
        // The visible ground is only a mesh, so a separate box carries the bodies. It is 1 thick
        // and centred at −0.5, which puts its top exactly at y 0.
        var floor = B.Empty("GroundCollider", yard, new Vector3(0, -0.5f, 0));
        floor.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);

        var wall = B.Paint("#B0A18F");
        var cap = B.Paint("#8E8170");
        // The extra 1 makes each wall 61 long, reaching 30.5 both ways, so the walls meet at the
        // corners without a notch.
        float h = 2.4f, l = YardHalf * 2 + 1;
        foreach (var (n, pos, size) in new[]
        {
            ("WallN", new Vector3(0, h / 2, -YardHalf), new Vector3(l, h, 1)),
            ("WallS", new Vector3(0, h / 2, YardHalf), new Vector3(l, h, 1)),
            ("WallW", new Vector3(-YardHalf, h / 2, 0), new Vector3(1, h, l)),
            ("WallE", new Vector3(YardHalf, h / 2, 0), new Vector3(1, h, l)),
        })
        {
            B.Solid(n, yard, pos, size, wall);
            // The −h cancels the wall's height and leaves a slab 0.2 thick, spanning y 2.4 to 2.6
            // and overhanging the wall by 0.1 on each side.
            B.Box(n + "Cap", yard, pos + new Vector3(0, h / 2 + 0.1f, 0), size + new Vector3(0.2f, -h + 0.2f, 0.2f), cap, isStatic: true);
        }
        var ramp = B.Solid("Ramp", yard, new Vector3(18, 0.6f, 14), new Vector3(5, 0.4f, 9), B.Paint("#A0A7AF"));
        // A 9 degree tilt over a length of 9 lifts one end by about 1.4. With the centre at 0.6,
        // the top surface runs from roughly 0.1 at the low end, low enough to walk or drive onto,
        // up to about 1.5.
        ramp.transform.LocalRotation = Angles.FromEuler(9, 0, 0);
        var crate = B.Paint("#B5733C");
        B.Solid("Crate1", yard, new Vector3(-20, 0.75f, 18), new Vector3(1.5f, 1.5f, 1.5f), crate);
        B.Solid("Crate2", yard, new Vector3(-18.3f, 0.75f, 18.4f), new Vector3(1.5f, 1.5f, 1.5f), crate);
        // Rests on the other two: their tops are at 1.5, and half its own height brings the centre
        // to 2.25.
        B.Solid("Crate3", yard, new Vector3(-19.2f, 2.25f, 18.2f), new Vector3(1.5f, 1.5f, 1.5f), crate);
        return yard;
    }

    static SceneObject Robot(out SceneObject cam)
    {
        var (robot, animator, status) = WalkingRobot.Build<CharacterStatus>("Robot", Hero);
        robot.tag = "Player";
        robot.transform.Position = new Vector3(0, 0.05f, 12);
        status.health = status.maxHealth = 120;
        status.atk = 30; status.def = 5;
        var attack = robot.AddComponent<AttackTrigger>();
        attack.animator = animator;
        attack.attackPower = 100;

        cam = B.Empty("Main Camera");
        // Only the robot's camera gets the main camera tag here; the car's has a tag of its own
        // and the drone's is given none.
        cam.tag = Camera.MainCameraTag;
        cam.transform.Position = new Vector3(0, 4, 19);
        cam.AddComponent<Camera>().fieldOfView = 55;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.target = robot.transform;
        orbit.targetHeight = 1.6f;
        orbit.distance = 6.5f;

        var move = robot.AddComponent<CharacterMotorInput>();
        move.animator = animator;
        // The camera has to exist before this component is set up, which is why it is built in the
        // middle of the method.
        move.cameraTransform = cam.transform;
        return robot;
    }

    static SceneObject CarCamera(CarController car)
    {
        var cam = B.Empty("Car Camera");
        // The full name is needed because this class has a method called CarCamera, which would
        // win the lookup in an expression. The type argument below can stay short, since only
        // types are considered there.
        cam.tag = Platform.Kits.Car.CarCamera.CameraTag;
        cam.AddComponent<Camera>().fieldOfView = 60;
        cam.AddComponent<CarCamera>().followedCar = car.transform;
        return cam;
    }

    static DroneController Drone(out SceneObject cam)
    {
        var root = DroneModel.Build("Drone", Hero);
        root.transform.Position = new Vector3(-6, 0.4f, 8);
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 1.5f;
        rb.interpolate = true; // followed by its camera
        // The hull's underside is 0.3 below the root, so a start height of 0.4 leaves the drone
        // 0.1 above the ground.
        var hull = root.AddComponent<BoxCollider>();
        hull.size = new Vector3(1.3f, 0.5f, 1.3f);
        hull.center = new Vector3(0, -0.05f, 0);
        Mark(root, Color.FromHex("#56CCF2"), MarkerShape.Circle);
        var drone = root.AddComponent<DroneController>();
        // Looks up the child by name, so this depends on DroneModel naming it "Model"; the
        // Rigidbody and the hull stay on the root.
        drone.model = root.transform.Find("Model");

        cam = B.Empty("Drone Camera");
        cam.AddComponent<Camera>().fieldOfView = 60;
        cam.AddComponent<DroneCamera>().target = root.transform;
        return drone;
    }

    static void Monster(string name, Vector3 at)
    {
        var (m, animator, status) = WalkingRobot.Build<CharacterStatus>(name, brute, radius: 0.5f);
        m.tag = "Enemy";
        // Callers pass a ground position with y 0, and the small lift matches the robot's own
        // start height.
        m.transform.Position = at + new Vector3(0, 0.05f, 0);
        m.transform.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
        status.health = status.maxHealth = 200;
        status.atk = 12; status.def = 2;
        var ai = m.AddComponent<MonsterAI>();
        ai.animator = animator;
        ai.attackPower = 8;
        ai.hurtState = "Hurt";
        Mark(m, Color.FromHex("#FF3B30"), MarkerShape.Diamond);
    }

    static void Gadgets(Transform yard, out HingeJoint fan)
    {
        // The gate glows while anything stands inside it.
        var gate = B.Box("Gate", null, new Vector3(-10, 1.5f, 6), new Vector3(4, 3, 4), new Material(new Color(0.35f, 0.8f, 1f, 0.18f)));
        // The same size as the glowing box, so what is seen is what triggers; change both
        // together. The posts stand just outside its corners, 2.1 from the centre.
        var zone = gate.AddComponent<BoxCollider>();
        zone.size = new Vector3(4, 3, 4);
        zone.isTrigger = true;
        var postPaint = B.Paint("#4A4F57");
        foreach (var (x, z) in new[] { (-2.1f, -2.1f), (2.1f, -2.1f), (-2.1f, 2.1f), (2.1f, 2.1f) })
            B.Solid("GatePost", yard, new Vector3(-10 + x, 1.6f, 6 + z), new Vector3(0.25f, 3.2f, 0.25f), postPaint);
        var bulb = B.Shape("GateLamp", yard, new Vector3(-10, 3.5f, 6), Mesh.Sphere(0.45f, 20), new Material(Color.gray) { unlit = true });
        gate.AddComponent<TriggerLamp>().lamp = bulb;

        // The mesh, the collider and the start height share the radius 0.7, so the ball begins
        // touching the ground and rolls as it looks.
        var ball = B.Shape("Ball", null, new Vector3(4, 0.7f, 4), Mesh.Sphere(0.7f, 24), B.Paint("#F2994A"));
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 2f;
        body.angularDrag = 0.3f;
        var shape = ball.AddComponent<SphereCollider>();
        shape.radius = 0.7f;
        shape.bounciness = 0.4f;

        // A fan on a post: the blades turn on a hinge whose motor the F key switches.
        B.Solid("FanPost", yard, new Vector3(-22, 2.2f, -4), new Vector3(0.5f, 4.4f, 0.5f), postPaint);
        // The post's face is at z −3.75 and the blades' backs at −3.58, which leaves them 0.17 to
        // turn freely. The blades reach about 2 from the hub, down to a height of 2.
        var rotor = B.Empty("FanRotor", null, new Vector3(-22, 4f, -3.55f));
        var rb = rotor.AddComponent<Rigidbody>();
        rb.mass = 4f;
        rb.useGravity = false;
        rb.angularDrag = 0.4f;
        var bladePaint = B.Paint("#E8EEF2");
        B.Shape("Hub", rotor.transform, Vector3.Zero, Mesh.Sphere(0.3f, 16), B.Paint("#C0392B"));
        for (int i = 0; i < 3; i++)
        {
            var blade = B.Box("Blade" + i, rotor.transform, Vector3.Zero, new Vector3(0.35f, 1.9f, 0.06f), bladePaint);
            blade.transform.LocalRotation = Angles.FromEuler(0, 0, i * 120);
            // Set the rotation first, because the position is derived from it: the blade's centre
            // is moved 1.05 out along its own turned axis. At 120 degrees its local y becomes
            // −0.525; without the rotation all three blades would lie on top of each other.
            blade.transform.LocalPosition = Vector3.Transform(new Vector3(0, 1.05f, 0), blade.transform.LocalRotation);
            blade.AddComponent<BoxCollider>().size = new Vector3(0.35f, 1.9f, 0.06f);
        }
        fan = rotor.AddComponent<HingeJoint>();
        // The blades lie in the XY plane, so turning about Z keeps them in that plane and off the
        // post.
        fan.axis = Vector3.UnitZ;
        fan.useMotor = true;
        fan.motorTargetVelocity = 240;
        fan.motorMaxTorque = 400;
    }

    /// <summary>
    /// Puts the car, drone and monsters on the map; the robot gets no marker and is the map's first
    /// target instead.
    /// </summary>
    static void Mark(SceneObject o, Color c, MarkerShape shape)
    {
        var m = o.AddComponent<MinimapMarker>();
        m.color = c;
        m.shape = shape;
    }

    static Minimap Map(Transform target)
    {
        var o = B.Empty("Minimap");
        var map = o.AddComponent<Minimap>();
        map.range = 32;
        map.target = target;
        // The same green as the yard's ground, so repaint both together.
        map.groundColor = Color.FromHex("#6AA84F");
        return map;
    }
}
