/*
 * Turns a level's list of props into scene objects. Build walks the list once, names each prop by
 * level, kind and position, and sends it to the builder for its kind; kinds without a case here go
 * to ObjectiveProps. The touchable props start from Trigger, which makes an invisible box that
 * senses overlaps, and then gain a behaviour component and their visible shapes. The two cars
 * prepare their burnt state in advance: StrikeCar keeps templates under a switched-off holder,
 * while RemoteCar hides a finished wreck beside the intact car. Patrol stops are the only objects
 * handed back.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// A level's fight extras (the objective ones are built by ObjectiveProps): skill pickups and power orbs, live floors, the crusher pit, the car to blow up,
/// the respawn marker and its spawn points, and the sentries' patrol stops (returned, in order).
/// </summary>
internal static class LevelProps
{
    /// <summary>
    /// Health lost per step onto a live floor; LiveFloor hands it to the DamageAreaC component.
    /// </summary>
    public const int FloorDamage = 20;

    /// <summary>
    /// The respawn template may be null, and respawn markers are then left out. The stage is only
    /// passed on to ObjectiveProps.
    /// </summary>
    public static SceneObject[] Build(int n, LevelEntry entry, Transform level, SceneObject? respawnTemplate, Objectives.LevelStage stage)
    {
        var stops = new List<SceneObject>();
        int i = 0;
        foreach (var p in entry.Props)
        {
            // The counter runs over the whole list, whatever the kind, so names stay distinct
            // within a level: a Pit as third prop of level 2 becomes "L2_Pit3". Inserting a prop
            // renames those after it.
            string name = $"L{n}_{p.kind}{++i}";
            switch (p.kind)
            {
                // The three pickups look alike and differ in colour and in the component that
                // reacts to the touch.
                case PropKind.HelperPickup: Pickup<wolff>(name, level, p.position, Color.FromHex("#56CCF2")); break;
                case PropKind.NovaPickup: Pickup<power>(name, level, p.position, Color.FromHex("#FFD700")); break;
                case PropKind.BombPickup: Pickup<crow>(name, level, p.position, Color.FromHex("#9DFF6B")); break;
                case PropKind.PowerOrb: Orb(name, level, p.position); break;
                case PropKind.DamageArea: LiveFloor(name, level, p.position); break;
                case PropKind.Pit: Pit(name, level, p.position); break;
                case PropKind.RemoteCar: RemoteCar(name, level, p.position, p.yaw); break;
                case PropKind.StrikeCar: StrikeCar(name, level, p.position, p.yaw); break;
                case PropKind.Respawn:
                    // Without a template nothing is built, though the prop has already used up its
                    // number.
                    if (respawnTemplate != null) B.Empty(name, level, p.position).AddComponent<RespawnMonsterC>().enemy = respawnTemplate;
                    break;
                case PropKind.SpawnPoint:
                    // Carries no component, only a place, a heading and the tag, so the tag is
                    // what marks it as a spawn point.
                    var sp = B.Empty(name, level, p.position);
                    sp.tag = "SpawnPoint";
                    sp.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
                    break;
                // The order in the level's data is the order of the patrol, so moving entries
                // there changes the route.
                case PropKind.PatrolPoint: stops.Add(B.Empty(name, level, p.position)); break;
                // Also catches any kind newly added to PropKind without a case above, so such a
                // prop ends up with the objective builder.
                default: Objectives.ObjectiveProps.Build(name, p, stage); break;
            }
        }
        // Gives an empty array, not null, when the level has no patrol points.
        return [.. stops];
    }

    /// <summary>
    /// The centre is relative to the object. Props standing on the ground pass half the height, so
    /// a box 2 high with its centre at 1 reaches from 0 to 2.
    /// </summary>
    static SceneObject Trigger(string name, Transform parent, Vector3 at, Vector3 size, Vector3 centre)
    {
        var o = B.Empty(name, parent, at);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        box.isTrigger = true;
        return o;
    }

    /// <summary>A glowing orb turning over a small pedestal that casts a skill for the robot touching it.</summary>
    static void Pickup<T>(string name, Transform level, Vector3 at, Color colour) where T : Component, new()
    {
        var o = Trigger(name, level, at, new Vector3(1.4f, 2, 1.4f), new Vector3(0, 1, 0));
        // Sits on the same object as the trigger box, so the skill component is the one that meets
        // the touch.
        o.AddComponent<T>();
        B.Shape("Pedestal", o.transform, new Vector3(0, 0.15f, 0), Mesh.Cylinder(0.5f, 0.3f, 18), B.Paint("#3B3F46"));
        // Only the orb and band hang under this part, so they turn, once in 3 seconds at 120
        // degrees, while the pedestal and the trigger box stay still.
        var spin = B.Empty("Spin", o.transform, new Vector3(0, 1.1f, 0));
        spin.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 120, 0);
        B.Shape("Orb", spin.transform, Vector3.Zero, Mesh.Sphere(0.32f, 16), new Material(colour) { unlit = true });
        B.Box("Band", spin.transform, Vector3.Zero, new Vector3(0.8f, 0.08f, 0.08f), new Material(Color.white) { unlit = true });
        Fx.Stream("Glow", o.transform, new Vector3(0, 1.1f, 0), 16, colour.WithAlpha(0.8f), colour.WithAlpha(0), 0.6f, 0.9f, 0.3f, spread: 180, radius: 0.3f);
    }

    static void Orb(string name, Transform level, Vector3 at)
    {
        // The object itself is raised and its box centred on it, so the box spans 0.4 to 1.4 above
        // the prop's position.
        var o = Trigger(name, level, at + new Vector3(0, 0.9f, 0), new Vector3(1f, 1f, 1f), Vector3.Zero);
        // No component is added to the orb; the tag is all that tells a robot touching it what it
        // is.
        o.tag = "Power";
        var violet = Color.FromHex("#BB6BD9");
        B.Shape("Orb", o.transform, Vector3.Zero, Mesh.Sphere(0.28f, 14), new Material(violet) { unlit = true });
        Fx.Stream("Glow", o.transform, Vector3.Zero, 20, violet, violet.WithAlpha(0), 0.8f, 0.7f, 0.26f, spread: 180);
    }

    /// <summary>A sparking floor plate: each time the player steps on, it hurts.</summary>
    static void LiveFloor(string name, Transform level, Vector3 at)
    {
        var o = Trigger(name, level, at, new Vector3(3.6f, 1.2f, 3.6f), new Vector3(0, 0.6f, 0));
        o.AddComponent<DamageAreaC>().damage = FloorDamage;
        B.Box("Plate", o.transform, new Vector3(0, 0.02f, 0), new Vector3(3.6f, 0.04f, 3.6f), B.Paint("#2B2F36"), isStatic: true);
        var stripe = new Material(Color.FromHex("#F2C94C")) { unlit = true };
        // Stripes stand at -1.1, 0 and 1.1. Each is 0.02 thick around a height of 0.05, so it
        // rests on the plate's top at 0.04 instead of sharing its surface and flickering.
        for (int k = -1; k <= 1; k++)
            B.Box("Stripe", o.transform, new Vector3(k * 1.1f, 0.05f, 0), new Vector3(0.18f, 0.02f, 3.4f), stripe, isStatic: true);
        Fx.Stream("Sparks", o.transform, new Vector3(0, 0.1f, 0), 24, new Color(0.7f, 0.9f, 1f), new Color(0.3f, 0.5f, 1f, 0), 3.5f, 0.35f, 0.16f, spread: 50, gravity: new Vector3(0, -6, 0), radius: 1.6f);
    }

    /// <summary>A crusher pit with turning rollers: an enemy that walks in is gone, and counts.</summary>
    static void Pit(string name, Transform level, Vector3 at)
    {
        var o = Trigger(name, level, at, new Vector3(4, 2, 4), new Vector3(0, 1, 0));
        o.AddComponent<enemy_trig>();
        // A dark plate on the floor and not an opening: the trigger box above it does the
        // catching.
        B.Box("Hole", o.transform, new Vector3(0, 0.02f, 0), new Vector3(4, 0.04f, 4), new Material(new Color(0.06f, 0.06f, 0.07f)) { unlit = true }, isStatic: true);
        var hazard = new Material(Color.FromHex("#F2C94C")) { unlit = true };
        // Each strip is 0.2 wide at 2.1 from the middle, so it runs from 2.0 to 2.2, just outside
        // the 4 by 4 hole. The length of 4.4 closes the corners.
        foreach (var (x, z, w, d) in new[] { (0f, -2.1f, 4.4f, 0.2f), (0f, 2.1f, 4.4f, 0.2f), (-2.1f, 0f, 0.2f, 4.4f), (2.1f, 0f, 0.2f, 4.4f) })
            B.Box("Edge", o.transform, new Vector3(x, 0.05f, z), new Vector3(w, 0.08f, d), hazard, isStatic: true);
        var steel = B.Paint("#8E9AA6");
        for (int k = 0; k < 2; k++)
        {
            var roller = B.Empty("Roller" + k, o.transform, new Vector3(0, 0.25f, k == 0 ? -0.8f : 0.8f));
            // Opposite signs make the two rollers turn against each other.
            roller.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(k == 0 ? 200 : -200, 0, 0);
            var drum = B.Shape("Drum", roller.transform, Vector3.Zero, Mesh.Cylinder(0.45f, 3.6f, 12), steel);
            // The cylinder stands upright as built; this lays it along x, the axis the roller
            // spins about. The turn goes on the drum, so the roller's own axes stay put.
            drum.transform.LocalRotation = Angles.FromEuler(0, 0, 90);
            // Four boxes at 0, 45, 90 and 135 degrees make eight teeth, since each passes right
            // through the drum: half of 1.1 is 0.55, which leaves 0.1 showing beyond the 0.45
            // radius.
            for (int t = 0; t < 4; t++)
            {
                var tooth = B.Box("Tooth", roller.transform, Vector3.Zero, new Vector3(3.6f, 0.12f, 1.1f), B.Paint("#4F4F4F"));
                tooth.transform.LocalRotation = Angles.FromEuler(t * 45, 0, 0);
            }
        }
    }

    /// <summary>
    /// A parked car that burns out under the robots' strikes: the fifth contact that is a strike
    /// swaps it for a burnt shell in a blast. Its sound is the level's "bomb".
    /// </summary>
    static void StrikeCar(string name, Transform level, Vector3 at, float yaw)
    {
        var car = B.Empty(name, level, at);
        car.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var paint = new RobotColours(Color.FromHex("#D35400"), Color.FromHex("#ECF0F1"), Color.FromHex("#2E2A27"), Color.FromHex("#85C1E9"));
        var model = CarModel.Build("ParkedCar", paint, car.transform);
        // The solid body that stops robots and shots, tagged as a wall. The trigger below is
        // larger, by 0.35 at the sides and 0.3 at the ends, so a strike is sensed around the body.
        var solid = model.AddComponent<BoxCollider>();
        solid.size = new Vector3(1.9f, 1.2f, 4.2f);
        solid.center = new Vector3(0, 0.6f, 0);
        solid.sceneObject.tag = "Wall";
        var reaction = Trigger("Fire_Reaction", car.transform, Vector3.Zero, new Vector3(2.6f, 2f, 4.8f), new Vector3(0, 1f, 0)).AddComponent<Fire_Reaction>();
        // on the car-hunting levels the fourth blow counts; the fifth burns the car out, so it counts once
        reaction.AddComponent<car_destroy_mission>();

        // the templates the blow-up copies, kept switched off under the car's own holder
        var holder = B.Empty("Templates", level);
        var shell = CarModel.Build(name + "Burnt", new RobotColours(Color.FromHex("#2B2622"), Color.FromHex("#3A3430"), Color.FromHex("#1A1816"), Color.FromHex("#3A3430")), holder.transform);
        Fx.Stream("Smoke", shell.transform, new Vector3(0, 1.4f, 0), 12, new Color(0.15f, 0.15f, 0.15f, 0.7f), new Color(0.3f, 0.3f, 0.3f, 0), 2f, 2.2f, 0.9f, spread: 15, endSize: 2.5f, radius: 0.5f).Dull();
        var blast = B.Empty(name + "Blast", holder.transform);
        var fire = Fx.Burst("Fire", blast.transform, new Vector3(0, 1f, 0), 80, new Color(1, 0.85f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0), 8, 0.9f, 1.2f, endSize: 2.2f, radius: 0.8f);
        // Keeps the burst from going off merely because the blast object is switched on; it has to
        // be played.
        fire.playOnEnable = false;
        Fx.Stream("Flames", blast.transform, new Vector3(0, 0.8f, 0), 40, new Color(1, 0.7f, 0.2f), new Color(0.8f, 0.1f, 0, 0), 2.5f, 0.7f, 0.7f, spread: 20, radius: 0.8f, endSize: 0.2f);
        // Switched off through the parent, so the shell and the blast keep their own active flags
        // on. The holder hangs under the level and not under the car, so hiding the car leaves it
        // alone.
        holder.SetActive(false);
        reaction.spawnCar = shell;
        reaction.blastparticle = blast;

        var bomb = B.Empty("BombSound", level, at); // not on the car, which is hidden as it blows
        bomb.tag = "bomb";
        var boom = bomb.AddComponent<AudioSource>();
        boom.clip = ClipSynth.Explosion(19);
        boom.volume = 0.9f;
    }

    /// <summary>
    /// The gang's car: standing by it offers BLAST; the blast turns it into a burning wreck and
    /// counts towards the mission.
    /// </summary>
    static void RemoteCar(string name, Transform level, Vector3 at, float yaw)
    {
        // The zone in which the player is offered the blast: about 2 beyond the car's body at the
        // sides and 1.65 at the ends. The script, sound and blast live on this root, so they
        // outlast the switch from one car model to the other.
        var root = Trigger(name, level, at, new Vector3(6, 3, 7.5f), new Vector3(0, 1.5f, 0));
        root.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var car = root.AddComponent<CarHealth_dec>();
        var paint = new RobotColours(Color.FromHex("#27AE60"), Color.FromHex("#F2F2F2"), Color.FromHex("#2E2A27"), Color.FromHex("#F2C94C"));
        var intact = CarModel.Build("GangCar", paint, root.transform);
        var body = intact.AddComponent<BoxCollider>();
        body.size = new Vector3(1.9f, 1.2f, 4.2f);
        body.center = new Vector3(0, 0.6f, 0);
        body.sceneObject.tag = "Wall";
        var burnt = CarModel.Build("GangCarWreck", new RobotColours(Color.FromHex("#2B2622"), Color.FromHex("#3A3430"), Color.FromHex("#1A1816"), Color.FromHex("#3A3430")), root.transform);
        burnt.transform.LocalPosition = new Vector3(0, -0.25f, 0);
        var wreckBody = burnt.AddComponent<BoxCollider>();
        // The wreck takes over the same box, so the way stays blocked just as it was.
        wreckBody.size = body.size;
        wreckBody.center = body.center;
        Fx.Stream("Flames", burnt.transform, new Vector3(0, 1f, 0), 45, new Color(1, 0.7f, 0.2f), new Color(0.8f, 0.1f, 0, 0), 2.5f, 0.7f, 0.7f, spread: 20, radius: 0.8f, endSize: 0.2f);
        Fx.Stream("Smoke", burnt.transform, new Vector3(0, 1.6f, 0), 14, new Color(0.15f, 0.15f, 0.15f, 0.7f), new Color(0.3f, 0.3f, 0.3f, 0), 2f, 2.2f, 0.9f, spread: 15, endSize: 2.5f, radius: 0.5f).Dull();
        // Built complete but hidden, flames and smoke included, so the blast only has to swap the
        // two models.
        burnt.SetActive(false);

        var blast = Fx.Burst("Blast", root.transform, new Vector3(0, 1f, 0), 90, new Color(1, 0.85f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0), 9, 0.9f, 1.3f, endSize: 2.4f, radius: 0.8f);
        // Otherwise the blast would go off as soon as the level is switched on.
        blast.playOnEnable = false;
        var boom = root.AddComponent<AudioSource>();
        boom.clip = ClipSynth.Explosion(17);
        boom.volume = 0.9f;

        var remote = B.Empty("Remote", root.transform, new Vector3(0, 2.6f, 0));
        remote.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 90, 0);
        B.Box("Handset", remote.transform, Vector3.Zero, new Vector3(0.3f, 0.5f, 0.12f), new Material(Color.FromHex("#EB5757")) { unlit = true });
        B.Box("Aerial", remote.transform, new Vector3(0.08f, 0.4f, 0), new Vector3(0.04f, 0.35f, 0.04f), new Material(Color.white) { unlit = true });

        var canvas = Canvas.Create(name + "Canvas", 5).transform;
        // Clicking calls Blast on the car script directly, so the script must exist before the
        // button. The button starts hidden and is given to the script below to show.
        var button = Ui.Button("Blastbutton", canvas, "BLAST", UiAnchor.Bottom, new Vector2(0, -112), new Vector2(200, 64), Palette.Danger, car.Blast, 28, 32);
        button.sceneObject.SetActive(false);
        var hint = Ui.Caption(name + "Hint", canvas, "Walk up to the gang's car to blow it up", 20, UiAnchor.Top, new Vector2(0, 200), new Vector2(460, 30), new Color(1, 1, 1, 0.85f));

        // The names are easy to mix up: On_Object is the intact car and Off_Object the wreck;
        // Blast is the method, blast the sound and Blast_particles the fire.
        car.On_Object = intact;
        car.Off_Object = burnt;
        car.Blast_particles = blast;
        car.Blastbutton = button.sceneObject;
        car.blast = boom;
        car.remote = remote;
        // Despite its name this holds the hint caption, not a button.
        car.btn1 = hint.sceneObject;
        // the car's canvas belongs to the level: it goes when the level is switched off
        canvas.SetParent(root.transform, false);
    }
}
