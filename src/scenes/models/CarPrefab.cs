/*
 * Builds a CarModel without a parent, places it, then adds a rigid body, two box colliders, a
 * controller and an engine sound to its root, and returns the controller. The controller is wired
 * up here with the wheel transforms, the wheel radius and the audio source.
 */
using System.Numerics;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Physics;

namespace Quadform.Scenes.Models;

/// <summary>The character's car form made drivable: the car model on a low-slung body with four sprung wheels.</summary>
public static class CarPrefab
{
    public static CarController Build(string name, RobotColours colours, Vector3 position, Quaternion rotation)
    {
        var root = CarModel.Build(name, colours);
        root.transform.Position = position;
        root.transform.Rotation = rotation;
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = CarBuilder.Mass;
        rb.angularDrag = 0.5f;
        rb.interpolate = true; // the chase camera follows it: no judder between physics steps
        var chassis = root.AddComponent<BoxCollider>();
        // Both colliders repeat the sizes of model boxes, so a change in CarModel must be copied
        // here. Centres are measured from the root: the cabin's 0.84 is the body's 0.42 plus 0.42.
        chassis.size = new Vector3(1.9f, 0.42f, 4.2f);
        chassis.center = new Vector3(0, 0.42f, 0);
        chassis.friction = 0.4f;
        var cabin = root.AddComponent<BoxCollider>();
        cabin.size = new Vector3(1.6f, 0.46f, 1.9f);
        cabin.center = new Vector3(0, 0.84f, 0.25f);
        cabin.friction = 0.4f;

        var car = root.AddComponent<CarController>();
        car.wheelRadius = CarModel.WheelRadius;
        car.wheels =
        [
            root.transform.Find("WheelFL"), root.transform.Find("WheelFR"),
            root.transform.Find("WheelRL"), root.transform.Find("WheelRR"),
        ];
        var engine = root.AddComponent<AudioSource>();
        engine.clip = ClipSynth.EngineLoop();
        engine.loop = true;
        engine.volume = 0.5f;
        car.engineSound = engine;
        return car;
    }
}
