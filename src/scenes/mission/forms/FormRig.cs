using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The form switch of the gameplay scene with everything it shows, hides and places: every
/// character's car and lion, the shared drone and its transformation piece, the car and drone
/// cameras, the minimap, the effects, the woods and the controls of each form.
/// </summary>
internal static class FormRig
{
    public const string SwitchName = "Transformation";

    public static Transformation Build(World world, SceneObject[] robots, SceneObject camera, MobileControls.Parts onFoot, Action cameraChange)
    {
        int chosen = Chosen(world, robots.Length);
        var t = B.Empty(SwitchName).AddComponent<Transformation>();
        t.Robots = robots;
        t.Lions = FormCharacters.Lions(camera.transform);
        t.cars = FormCharacters.Cars();
        t.Camera = camera;

        var car = t.cars[chosen];
        var lion = t.Lions[chosen];
        var colours = Characters.All[chosen].colours;

        t.CAr_cam = CarCam(car.transform);
        var drone = FormCharacters.Drone();
        t.Car_To_Drone = drone;
        t.Drone_cam = DroneCam(drone.transform);
        (t.Car_Animation, t.Car_Animation_Camera) = CarToDroneScene.Build(colours, FormCharacters.DroneColours);

        var templates = new FormTemplates();
        t.Transformation_Particle = templates.burst;
        t.Particle = templates.lionShot;
        t.car_particle = templates.carShot;

        t.car_fire = Exhaust(car.transform);
        t.Ball_target = B.Empty("Ball_target", lion.transform, new Vector3(0, 1f, -0.4f));
        t.Camel_car = Aura(lion.transform, colours);
        t.MiniMap = Map(robots.Length > 0 ? robots[chosen].transform : null);

        t.Fireee = Sound(t.sceneObject, "Fireee", ClipSynth.Shot(), 0.7f);
        t.Transform = Sound(t.sceneObject, "TransformSound", ClipSynth.Mix("transform",
            ClipSynth.Sweep(Waveform.Saw, 180f, 900f, 0.8f, 0.02f, 0.3f, 0.25f),
            ClipSynth.Whoosh(0.8f)), 0.8f);
        t.Tree = TreeGroup.Build();
        FormControls.Build(t, chosen, onFoot, cameraChange);
        Keys(world, t);
        return t;
    }

    /// <summary>The desktop keys of the form changes, each tied to the on-screen button it stands for.</summary>
    static void Keys(World world, Transformation t)
    {
        var keys = t.AddComponent<FormKeys>();
        keys.transformation = t;
        keys.carToRobotButton = world.FindIncludingInactive("CarRobotButton");
        keys.lionToRobotButton = world.FindIncludingInactive("balltorobotbtn");
        keys.robotToCarButton = world.FindIncludingInactive("CAr_btn");
        keys.droneToCarButton = world.FindIncludingInactive("DroneCarButton");
        keys.robotToLionButton = world.FindIncludingInactive("lion_btn");
        keys.carToDroneButton = world.FindIncludingInactive("CarDroneButton");
        keys.shotButton = world.FindIncludingInactive("ShootButton");
        keys.carShotButton = world.FindIncludingInactive("CarShootButton");
    }

    /// <summary>The stored character as the form switch will read it (the first when the index is not one).</summary>
    public static int Chosen(World world, int count)
    {
        int i = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0) : 0;
        return (uint)i < (uint)count ? i : 0;
    }

    static SceneObject CarCam(Transform car)
    {
        var cam = B.Empty("CAr_cam");
        cam.tag = CarCamera.CameraTag;
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 64;
        lens.farClip = 300;
        var follow = cam.AddComponent<CarCamera>();
        follow.followedCar = car;
        // Far and high enough that raiders beside the car stay on the screen.
        follow.chaseDistance = 8f;
        follow.chaseHeight = 3.4f;
        follow.obstacleLayers = MissionLayers.AllButCharacters;
        follow.bodyLayers = MissionLayers.CharactersOnly;
        cam.SetActive(false);
        return cam;
    }

    static SceneObject DroneCam(Transform drone)
    {
        var cam = B.Empty("Drone_cam");
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 62;
        lens.farClip = 350;
        var follow = cam.AddComponent<DroneCamera>();
        follow.target = drone;
        follow.obstacleMask = MissionLayers.AllButCharacters;
        follow.bodyMask = MissionLayers.CharactersOnly;
        follow.groundMask = MissionLayers.AllButCharacters;
        cam.SetActive(false);
        return cam;
    }

    /// <summary>Blue flames from the chosen car's tailpipes.</summary>
    static SceneObject Exhaust(Transform car)
    {
        var fire = B.Empty("car_fire", car, new Vector3(0, 0.35f, 2.2f));
        var flame = new Material(new Color(0.35f, 0.7f, 1f, 0.75f)) { unlit = true };
        var core = new Material(new Color(1f, 1f, 1f, 0.9f)) { unlit = true };
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            var f = B.Shape("Flame", fire.transform, new Vector3(x, 0, 0.2f), Mesh.Cylinder(0.09f, 0.4f, 10), flame);
            f.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
            B.Shape("Core", fire.transform, new Vector3(x, 0, 0.08f), Mesh.Sphere(0.07f, 8), core);
        }
        fire.SetActive(false);
        return fire;
    }

    /// <summary>A faint ring in the character's visor colour at the lion's paws.</summary>
    static SceneObject Aura(Transform lion, RobotColours c)
    {
        var ring = B.Empty("Camel_car", lion, new Vector3(0, 0.03f, 0));
        B.Shape("Glow", ring.transform, Vector3.Zero, Mesh.Cylinder(1.4f, 0.02f, 28), new Material(c.visor.WithAlpha(0.35f)) { unlit = true });
        ring.SetActive(false);
        return ring;
    }

    static SceneObject Map(Transform? target)
    {
        var o = B.Empty("MiniMap");
        var map = o.AddComponent<Minimap>();
        map.range = 45f;
        // At the left edge under the portrait, the health bar and the goal: off the fight in the middle,
        // clear of the stick below and the form buttons on the right.
        map.corner = Platform.UI.UiAnchor.TopLeft;
        map.margin = 16f;
        map.verticalMargin = MissionHud.ObjectiveBottom + 12f;
        map.size = 150f;
        map.groundColor = Color.FromHex("#6AA84F");
        map.target = target;
        // a plan seen from far above has no use for mirror glass, and each glass in it would cost a reflection;
        // characters are shown by their marks
        map.cullingMask = ~(1 << Game.World.MagicMirror.UnreflectedLayer | 1 << MissionLayers.Unmapped);
        // a small plan that moves a fraction of a pixel a frame looks the same drawn 30 times a second
        map.drawRate = 30f;
        return o;
    }

    internal static AudioSource Sound(SceneObject parent, string name, AudioClip clip, float volume)
    {
        var s = B.Empty(name, parent.transform).AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        return s;
    }
}
