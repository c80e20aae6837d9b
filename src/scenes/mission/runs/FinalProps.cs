/*
 * Builds four kinds of level extra, chosen by Build from the spawn's kind. Scent marks, flares and
 * beacons share one path: Find makes a trigger volume carrying the form it is meant for, and the
 * caller then hangs the visible parts on the returned object. The fleeing car instead starts from
 * ObjectiveProps.Wreck and gets a GetawayRun, which is handed the strike counter, the destination
 * and the intact, burnt and blast objects. The burnt car and the blast are left switched off for
 * that component to use.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Objectives;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The extras of the final levels (36–40): the finds only one form can take (the lion's scent marks,
/// the car's road flares, the drone's beacons) and the getaway cars that run when they are hit.
/// </summary>
internal static class FinalProps
{
    public const float FleeSpeed = 10f;

    /// <summary>
    /// CarModel.Build is called once with each of these two paints, so the running car and its
    /// burnt shell come from the same builder and differ in colour.
    /// </summary>
    static readonly RobotColours FleeingPaint = new(Color.FromHex("#0C2461"), Color.FromHex("#E55039"), Color.FromHex("#111111"), Color.FromHex("#F6B93B"));
    static readonly RobotColours BurntPaint = new(Color.FromHex("#2B2622"), Color.FromHex("#3A3430"), Color.FromHex("#1A1816"), Color.FromHex("#3A3430"));

    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        switch (p.kind)
        {
            case PropKind.LionScent: Scent(name, stage.level, p.position); return true;
            case PropKind.RoadFlare: Flare(name, stage.level, p.position, p.yaw); return true;
            case PropKind.DroneBeacon: Beacon(name, stage.level, p.position); return true;
            case PropKind.FleeingCar: FleeingCar(name, stage.level, p.position, p.yaw); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Makes the part common to the finds: a turned holder with a trigger box and a FormFind set to
    /// the given form. The component is returned so that callers can reach its sceneObject and
    /// parent their looks to it, which makes those looks follow the holder's yaw.
    /// </summary>
    static FormFind Find(string name, Transform level, Vector3 at, Vector3 size, float yaw, FormFind.Form form)
    {
        var o = B.Empty(name, level, at);
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        // The holder's origin is on the ground, so the box is raised by half its height: a size of
        // 2.2 reaches from 0 to 2.2 and doesn't sink below the floor.
        box.center = new Vector3(0, size.Y / 2, 0);
        box.isTrigger = true;
        var find = o.AddComponent<FormFind>();
        find.form = form;
        return find;
    }

    /// <summary>Glowing paw prints on the ground with a faint amber haze rising off them.</summary>
    static void Scent(string name, Transform level, Vector3 at)
    {
        var o = Find(name, level, at, new Vector3(2.2f, 2.2f, 2.2f), 0, FormFind.Form.Lion).sceneObject;
        var amber = new Color(1f, 0.72f, 0.25f);
        var paw = new Material(amber.WithAlpha(0.9f)) { unlit = true };
        // Each entry is x, z and a turn in degrees. The prints alternate left and right while z
        // falls from 0.45 to -0.7, and the toes point to negative Z, so the trail reads as walking
        // that way.
        foreach (var (x, z, turn) in new[] { (-0.35f, 0.45f, 10f), (0.3f, -0.1f, -8f), (-0.2f, -0.7f, 14f) })
        {
            var print = B.Empty("Paw", o.transform, new Vector3(x, 0.03f, z));
            print.transform.LocalRotation = Angles.FromEuler(0, turn, 0);
            B.Shape("Pad", print.transform, Vector3.Zero, Mesh.Cylinder(0.16f, 0.02f, 14), paw);
            // Four toes spread evenly about the pad, at x -0.15, -0.05, 0.05 and 0.15. The middle
            // two sit 0.04 further forward, at z -0.24 against -0.2, which gives the paw its arc.
            for (int t = 0; t < 4; t++)
                B.Shape("Toe", print.transform, new Vector3((t - 1.5f) * 0.1f, 0, -0.2f - (t is 1 or 2 ? 0.04f : 0)), Mesh.Cylinder(0.05f, 0.02f, 10), paw);
        }
        // Lies 0.01 lower than the paw prints, so its surface doesn't cover or flicker against
        // them.
        B.Shape("Ring", o.transform, new Vector3(0, 0.02f, 0), Mesh.Cylinder(1.05f, 0.02f, 28), new Material(amber.WithAlpha(0.3f)) { unlit = true });
        Fx.Stream("Haze", o.transform, new Vector3(0, 0.1f, 0), 10, amber.WithAlpha(0.55f), amber.WithAlpha(0), 0.6f, 1.8f, 0.3f, spread: 12, radius: 0.8f, endSize: 0.7f);
    }

    /// <summary>A gate of two striped posts with red flares burning on top and a chequered line between them.</summary>
    static void Flare(string name, Transform level, Vector3 at, float yaw)
    {
        // The trigger is 4.4 wide and the posts stand at 2.4 either side, so the volume ends just
        // inside them: the way to take this find is to pass between the posts.
        var o = Find(name, level, at, new Vector3(4.4f, 2.4f, 2.4f), yaw, FormFind.Form.Car).sceneObject;
        var red = Color.FromHex("#FF3B30");
        var white = B.Paint("#F5F6FA");
        var stripe = B.Paint("#E84118");
        foreach (var side in new[] { -1f, 1f })
        {
            var post = B.Empty("Post", o.transform, new Vector3(side * 2.4f, 0, 0));
            // Band centres go 0.2, 0.6, 1.0, 1.4 and each band is 0.4 tall, so they stack without
            // gaps to 1.6, just under the flare.
            for (int k = 0; k < 4; k++)
                B.Shape("Band", post.transform, new Vector3(0, 0.2f + k * 0.4f, 0), Mesh.Cylinder(0.16f, 0.4f, 12), k % 2 == 0 ? stripe : white);
            B.Shape("Flare", post.transform, new Vector3(0, 1.75f, 0), Mesh.Sphere(0.17f, 12), new Material(red) { unlit = true });
            Fx.Stream("Sparks", post.transform, new Vector3(0, 1.8f, 0), 18, new Color(1f, 0.6f, 0.4f), red.WithAlpha(0), 2f, 0.6f, 0.14f, spread: 35, gravity: new Vector3(0, -3, 0));
        }
        // Nine half-metre squares run from -2.25 to 2.25. The low bit picks the colour and also
        // works for negative k: -3 is odd and dark, -4 even and white.
        for (int k = -4; k <= 4; k++)
            B.Box("Check", o.transform, new Vector3(k * 0.5f, 0.02f, 0), new Vector3(0.5f, 0.02f, 0.5f), new Material((k & 1) == 0 ? Color.white : Color.FromHex("#222222")) { unlit = true });
    }

    /// <summary>A signal mast with a turning lamp: the gang calls its friends from it.</summary>
    static void Beacon(string name, Transform level, Vector3 at)
    {
        var o = Find(name, level, at, new Vector3(2.6f, 2.6f, 2.6f), 0, FormFind.Form.Drone).sceneObject;
        var cyan = Color.FromHex("#5CE1E6");
        B.Shape("Base", o.transform, new Vector3(0, 0.1f, 0), Mesh.Cylinder(0.5f, 0.2f, 16), B.Paint("#3B3F46"));
        B.Shape("Mast", o.transform, new Vector3(0, 0.9f, 0), Mesh.Cylinder(0.07f, 1.6f, 10), B.Paint("#A4B0BE"));
        // An empty pivot at the mast's top. The beam is offset from it along Z, so turning the
        // pivot sweeps the beam round the mast, at 200 degrees a second a full circle in 1.8
        // seconds.
        var lamp = B.Empty("Lamp", o.transform, new Vector3(0, 1.8f, 0));
        lamp.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 200, 0);
        B.Shape("Bulb", lamp.transform, Vector3.Zero, Mesh.Sphere(0.22f, 14), new Material(cyan) { unlit = true });
        B.Box("Beam", lamp.transform, new Vector3(0, 0, -0.5f), new Vector3(0.12f, 0.12f, 0.8f), new Material(cyan.WithAlpha(0.5f)) { unlit = true });
        Fx.Stream("Signal", o.transform, new Vector3(0, 1.8f, 0), 12, cyan.WithAlpha(0.8f), cyan.WithAlpha(0), 1.2f, 1.2f, 0.2f, spread: 180);
    }

    /// <summary>A getaway car counted by its strikes: at the first count it runs to the mirrored spot across the arena, at the second it burns out.</summary>
    static void FleeingCar(string name, Transform level, Vector3 at, float yaw)
    {
        var o = ObjectiveProps.Wreck<car_destroy_mission>(name, level, at, yaw, CarModel.Build("FleeingCar", FleeingPaint, null));
        // The name must match the one given to CarModel.Build above, since a failed lookup would
        // throw here. The exhaust is parented to this object further down, so it disappears
        // whenever the intact car is switched off.
        var intact = o.transform.Find("FleeingCar")!.sceneObject;
        var run = o.AddComponent<GetawayRun>();
        run.counter = o.GetComponent<car_destroy_mission>();
        // The stop is a world position, so the level's own position is added to the spawn point.
        // Only X changes sign: a car at (12, 0, 5) runs to (-12, 0, 5) within the level, and one
        // placed at x 0 would have nowhere to go.
        run.stops = [level.Position + new Vector3(-at.X, at.Y, at.Z)];
        run.speed = FleeSpeed;
        run.countsToWreck = PropSpawn.FleeingCarCounts;
        run.intact = intact;

        // Parented to the moving root and not to the intact car, so the shell is wherever the run
        // ended and can show while the intact model is hidden. Its collider sits on the shell
        // itself and comes and goes with it.
        var burnt = CarModel.Build("FleeingCarBurnt", BurntPaint, o.transform);
        burnt.transform.LocalPosition = new Vector3(0, -0.25f, 0);
        var shell = burnt.AddComponent<BoxCollider>();
        shell.size = new Vector3(1.9f, 1.2f, 4.2f);
        shell.center = new Vector3(0, 0.6f, 0);
        shell.sceneObject.tag = "Wall";
        Fx.Stream("Flames", burnt.transform, new Vector3(0, 1f, 0), 40, new Color(1, 0.7f, 0.2f), new Color(0.8f, 0.1f, 0, 0), 2.5f, 0.7f, 0.7f, spread: 20, radius: 0.8f, endSize: 0.2f);
        Fx.Stream("Smoke", burnt.transform, new Vector3(0, 1.6f, 0), 12, new Color(0.15f, 0.15f, 0.15f, 0.7f), new Color(0.3f, 0.3f, 0.3f, 0), 2f, 2.2f, 0.9f, spread: 15, endSize: 2.5f, radius: 0.5f).Dull();
        burnt.SetActive(false);
        run.burnt = burnt;

        var blast = B.Empty("Blast", o.transform);
        Fx.Burst("Fire", blast.transform, new Vector3(0, 1f, 0), 80, new Color(1, 0.85f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0), 8, 0.9f, 1.2f, endSize: 2.2f, radius: 0.8f);
        var boom = blast.AddComponent<Platform.Audio.AudioSource>();
        boom.clip = Platform.Audio.ClipSynth.Explosion(23);
        boom.volume = 0.9f;
        boom.playOnStart = true;
        // Switched off before the scene plays, so the burst and the play-on-start sound wait until
        // the blast is switched on.
        blast.SetActive(false);
        run.blast = blast;

        // the tail lights and exhaust make a running car easy to follow in the dark
        Fx.Stream("Exhaust", intact.transform, new Vector3(0, 0.4f, 2.3f), 10, new Color(0.6f, 0.6f, 0.65f, 0.5f), new Color(0.5f, 0.5f, 0.5f, 0), 1f, 1f, 0.3f, spread: 15, endSize: 0.8f).Dull();
    }
}
