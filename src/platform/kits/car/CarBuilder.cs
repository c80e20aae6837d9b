/*
 * Create puts a rigidbody, two box colliders, a CarController and an engine sound on one root
 * object, and hangs the visible parts and wheels under it as children. The car faces -Z and its
 * origin lies at the height of the wheel centres, with the body above. CarController mounts the
 * wheel list in its OnStart, so a wheel put in the list after that is not picked up.
 */
using System.Numerics;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// Builds a ready-to-drive car from boxes and cylinders: a body and cabin on a low-slung rigidbody, four
/// wheels and an engine loop. Scene builders can use it as is or swap the meshes and tuning afterwards.
/// </summary>
public static class CarBuilder
{
    public const float Mass = 1200f;
    public static readonly Vector3 BodySize = new(1.8f, 0.6f, 4.0f);
    public static readonly Vector3 BodyCenter = new(0, 0.45f, 0);
    public static readonly Vector3 CabinSize = new(1.5f, 0.5f, 2.0f);
    /// <summary>
    /// The cabin's underside, 1.0 - 0.25 = 0.75, meets the body's top, 0.45 + 0.3 = 0.75; resize
    /// one and the other has to move.
    /// </summary>
    public static readonly Vector3 CabinCenter = new(0, 1.0f, 0.3f);
    /// <summary>
    /// Front is negative because forward is -Z. The controller measures its wheelbase from these
    /// wheels: 1.3 - (-1.3) = 2.6 m.
    /// </summary>
    const float WheelX = 0.85f, FrontZ = -1.3f, RearZ = 1.3f, WheelWidth = 0.28f;

    public static CarController Create(string name, Vector3 position, Quaternion rotation, Color? paint = null, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        // The pose is set in world space even under a parent, unlike the parts, which are placed
        // locally.
        root.transform.Position = position;
        root.transform.Rotation = rotation;

        var rb = root.AddComponent<Rigidbody>();
        rb.mass = Mass;
        rb.angularDrag = 0.5f;
        rb.interpolate = true; // a chase camera follows it: no judder between physics steps

        var shell = root.AddComponent<BoxCollider>();
        shell.size = BodySize;
        shell.center = BodyCenter;
        shell.friction = 0.4f;
        var cabin = root.AddComponent<BoxCollider>();
        cabin.size = CabinSize;
        cabin.center = CabinCenter;
        cabin.friction = 0.4f;

        var bodyColor = paint ?? new Color(0.85f, 0.15f, 0.12f);
        Part("Body", root.transform, BodyCenter, Mesh.Box(BodySize), new Material(bodyColor));
        Part("Cabin", root.transform, CabinCenter, Mesh.Box(CabinSize), new Material(new Color(0.2f, 0.25f, 0.3f)));

        var car = root.AddComponent<CarController>();
        // The radius is read once here, so changing wheelRadius later alters the physics but not
        // the drawn tyre. All four wheels share this mesh and material, so editing either shows on
        // every wheel.
        var tyre = Mesh.Cylinder(car.wheelRadius, WheelWidth);
        var rubber = new Material(new Color(0.08f, 0.08f, 0.08f));
        // Order matters: the controller steers the first steeredWheels entries, two by default,
        // and treats the rest as rear wheels.
        car.wheels =
        [
            Wheel("Wheel FL", root.transform, new Vector3(-WheelX, 0, FrontZ), tyre, rubber),
            Wheel("Wheel FR", root.transform, new Vector3(WheelX, 0, FrontZ), tyre, rubber),
            Wheel("Wheel RL", root.transform, new Vector3(-WheelX, 0, RearZ), tyre, rubber),
            Wheel("Wheel RR", root.transform, new Vector3(WheelX, 0, RearZ), tyre, rubber),
        ];

        var engine = root.AddComponent<AudioSource>();
        engine.clip = CarSounds.EngineLoop;
        engine.loop = true;
        // Only a starting value: while the car is controllable the controller sets the volume each
        // frame, from 0.8 * 0.35 = 0.28 with no pedal to 0.8 at full pedal by default.
        engine.volume = 0.5f;
        car.engineSound = engine;
        return car;
    }

    /// <summary>
    /// Parts are for show only and carry no collider, so swapping a mesh leaves the collision boxes
    /// on the root as they were.
    /// </summary>
    static void Part(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    /// <summary>
    /// Two nested objects keep the rotations apart: the controller gets the outer transform to
    /// steer and spin, while the inner one holds the fixed tilt of the cylinder.
    /// </summary>
    static Transform Wheel(string name, Transform parent, Vector3 at, Mesh tyre, Material rubber)
    {
        var wheel = new SceneObject(name, parent);
        wheel.transform.LocalPosition = at;
        // The cylinder stands along Y; lay it on its side so it rolls about the axle (X).
        var mesh = new SceneObject("Tyre", wheel.transform);
        mesh.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var r = mesh.AddComponent<MeshRenderer>();
        r.mesh = tyre;
        r.material = rubber;
        return wheel.transform;
    }
}
