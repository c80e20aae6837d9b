/*
 * Turns one prop spawn of a level into a scene object with its collider, game component, model and
 * effects. Build switches on the spawn's kind and hands name, parent and position to a helper.
 * Most helpers start with Trigger, which makes the object and its trigger box, then add the
 * component that reacts to it; Find and Weapon also pass their model to Float for the ring and the
 * spin. LevelStage supplies what components are wired to: enemy group 1, the players, the joystick
 * and the holder for hidden finds. Kinds with no case here are offered in turn to the builders in
 * Runs.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Objectives;

/// <summary>
/// A level's objective extras: finds (keys, remotes, meat, map boxes, health packs), the cage, the
/// portal and its exit, deep water and the vehicles to wreck.
/// </summary>
internal static class ObjectiveProps
{
    /// <summary>
    /// Shares the portal component's own constant, so the tag Build puts on an exit cannot drift
    /// from it.
    /// </summary>
    public const string PortalExitTag = mission_portal.ArrivalTag;

    /// <summary>Builds the extra when it is one of the objective kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        var at = p.position;
        var level = stage.level;
        switch (p.kind)
        {
            case PropKind.Key: Find<keyy>(name, level, at, ObjectiveModels.Key("Key", null, "#C0C0C0"), "#DFE6E9"); break;
            // The key holds the same holder the hidden remotes are parented to. Hidden() creates
            // it on the first call and returns it afterwards, so key and remote may be spawned in
            // either order.
            case PropKind.KeyToRemote:
                Find<keycatch>(name, level, at, ObjectiveModels.Key("GoldKey", null), "#F2C94C").remote = stage.Hidden();
                break;
            case PropKind.Remote: Find<REMOTE>(name, level, at, ObjectiveModels.Remote("Remote", null), "#FF4757"); break;
            // Parented to the switched-off holder instead of the level, so it stays inactive until
            // that holder is switched on.
            case PropKind.HiddenRemote: Find<level4rem>(name, stage.Hidden().transform, at, ObjectiveModels.Remote("Remote", null), "#FF4757"); break;
            case PropKind.Meat: Meat(name, level, at, stage.joystick); break;
            case PropKind.MapBox: MapBox(name, level, at, stage.Group(1)); break;
            case PropKind.HealthPack: Find<heathPlus>(name, level, at, ObjectiveModels.HealthPack("Pack", null), "#FF7675"); break;
            case PropKind.Cage: Cage(name, level, at, p.yaw); break;
            case PropKind.Portal: Portal(name, level, at, p.yaw, stage); break;
            case PropKind.PortalExit:
                var exit = B.Empty(name, level, at);
                exit.tag = PortalExitTag;
                exit.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
                // The pad hangs on the level and not on the exit, so the exit's yaw does not turn
                // it.
                ArenaParts.StartPad(level, at, Color.FromHex("#BB6BD9"));
                break;
            case PropKind.Water: Water(name, level, at, p.yaw); break;
            case PropKind.Ambulance: _ = Wreck<ambulansedetroy>(name, level, at, p.yaw, ObjectiveModels.Ambulance("Ambulance", null)); break;
            case PropKind.WreckCar:
                var paint = new RobotColours(Color.FromHex("#1E272E"), Color.FromHex("#FFC312"), Color.FromHex("#111111"), Color.FromHex("#7ED6DF"));
                _ = Wreck<car_destroy_mission>(name, level, at, p.yaw, CarModel.Build("GetawayCar", paint, null));
                break;
            case PropKind.Weapon1: case PropKind.Weapon2: case PropKind.Weapon3:
                // Relies on the three weapon kinds being consecutive in the enum: Weapon3 lies 2
                // past Weapon1, and adding 1 gives number 3.
                Weapon(name, level, at, p.kind - PropKind.Weapon1 + 1);
                break;
            case PropKind.GunCrate: GunCrate(name, level, at, p.yaw, stage); break;
            // The chain stops at the first builder that returns true, so an earlier one wins if
            // two know the same kind. Build returns false only when all of them decline.
            default:
                // the later runs of levels build their own extras
                return Runs.VariantProps.Build(name, p, stage)
                    || Runs.RescueProps.Build(name, p, stage)
                    || Runs.GadgetProps.Build(name, p, stage)
                    || Runs.MirrorProps.Build(name, p, stage)
                    || Runs.EventProps.Build(name, p, stage)
                    || Runs.FinalProps.Build(name, p, stage);
        }
        return true;
    }

    /// <summary>
    /// The box is raised by half its height so that it stands on the object's origin: a height of
    /// 2.2 puts the centre at 1.1 and covers 0 to 2.2.
    /// </summary>
    static SceneObject Trigger(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var o = B.Empty(name, parent, at);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0, size.Y / 2, 0);
        box.isTrigger = true;
        return o;
    }

    /// <summary>A find floating and turning over a glowing ring, taken by walking into it.</summary>
    internal static T Find<T>(string name, Transform parent, Vector3 at, SceneObject model, string glow) where T : Component, new()
    {
        var o = Trigger(name, parent, at, new Vector3(1.6f, 2.2f, 1.6f));
        var item = o.AddComponent<T>();
        Float(o, model.transform, glow);
        // Returned so the caller can wire the component further, as the gold key does with its
        // remote.
        return item;
    }

    /// <summary>
    /// Ring and glow hang on the object itself and stay still, while the model goes under a Spin
    /// child that turns 90 degrees a second, one turn in four seconds. The model's position and
    /// scale are overwritten here, so a caller wanting other values must set them after this call.
    /// </summary>
    static void Float(SceneObject o, Transform model, string glow)
    {
        var colour = Color.FromHex(glow);
        B.Shape("Ring", o.transform, new Vector3(0, 0.03f, 0), Mesh.Cylinder(0.7f, 0.04f, 24), new Material(colour.WithAlpha(0.85f)) { unlit = true });
        var spin = B.Empty("Spin", o.transform, new Vector3(0, 1.1f, 0));
        spin.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 90, 0);
        model.SetParent(spin.transform, false);
        model.LocalPosition = Vector3.Zero;
        model.LocalScale = new Vector3(1.5f);
        Fx.Stream("Glow", o.transform, new Vector3(0, 0.2f, 0), 14, colour.WithAlpha(0.8f), colour.WithAlpha(0), 1.2f, 1.2f, 0.22f, spread: 20, radius: 0.5f);
    }

    /// <summary>A weapon lying on a stand, tagged for the player's body to feel; the pick-up button takes it.</summary>
    static void Weapon(string name, Transform level, Vector3 at, int number)
    {
        var o = Trigger(name, level, at, new Vector3(1.6f, 2.2f, 1.6f));
        o.tag = Game.Avatar.Weapon_Number.WeaponTag;
        o.AddComponent<Game.Avatar.Weapon_Number>().Number = number;
        var model = WeaponModels.Hand(number, "Weapon", null);
        Float(o, model.transform, "#74B9FF");
        // Has to follow Float, which has just set position zero and scale 1.5. With Spin at 1.1,
        // the offset of -0.6 puts the model's origin 0.5 above the ground.
        model.transform.LocalPosition = new Vector3(0, -0.6f, 0);
        model.transform.LocalScale = new Vector3(1.3f);
    }

    static void GunCrate(string name, Transform level, Vector3 at, float yaw, LevelStage stage)
    {
        var o = Trigger(name, level, at, new Vector3(2f, 2f, 1.6f));
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        WeaponModels.GunCrate("Crate", o.transform);
        var crate = o.AddComponent<Game.Avatar.gun_scripts>();
        // Null when the level has no group 1, since Group returns null for a missing entry or an
        // index out of range.
        crate.Enemies = stage.Group(1);
    }

    /// <summary>
    /// Skips Float, so the meat lies still on its plate. The joystick is handed on as it comes and
    /// may be null.
    /// </summary>
    static void Meat(string name, Transform level, Vector3 at, SceneObject? joystick)
    {
        var o = Trigger(name, level, at, new Vector3(1.6f, 2.2f, 1.6f));
        o.AddComponent<pick_meat>().Joystick = joystick;
        var plate = B.Shape("Plate", o.transform, new Vector3(0, 0.05f, 0), Mesh.Cylinder(0.6f, 0.1f, 20), B.Paint("#ECF0F1"));
        _ = plate;
        var meat = ObjectiveModels.Meat("Meat", o.transform);
        meat.transform.LocalPosition = new Vector3(0, 0.4f, 0);
        meat.transform.LocalRotation = Angles.FromEuler(0, 30, 0);
        Fx.Stream("Steam", o.transform, new Vector3(0, 0.7f, 0), 6, new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0), 0.8f, 1.4f, 0.25f, spread: 10, radius: 0.2f, endSize: 0.6f);
    }

    static void MapBox(string name, Transform level, Vector3 at, SceneObject? enemies)
    {
        var o = Trigger(name, level, at, new Vector3(1.8f, 2f, 1.8f));
        o.AddComponent<mapbox>().Enemies = enemies;
        ObjectiveModels.MapBox("MapBox", o.transform);
        Fx.Stream("Glow", o.transform, new Vector3(0, 0.7f, 0), 10, new Color(1, 0.9f, 0.5f, 0.8f), new Color(1, 0.9f, 0.5f, 0), 1f, 1f, 0.2f, spread: 25, radius: 0.4f);
    }

    /// <summary>A captive robot in a cage that opens when the mission's count is reached; the captive then cheers.</summary>
    static void Cage(string name, Transform level, Vector3 at, float yaw)
    {
        var (root, cage) = ObjectiveModels.Cage(name, level);
        root.transform.LocalPosition = at;
        root.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        // The collider sits on the cage part and not on the root, so it goes wherever the bars go
        // and leaves the captive, a child of the root, out of it.
        var bars = cage.AddComponent<BoxCollider>();
        bars.size = new Vector3(2.4f, 2.8f, 2.4f);
        bars.center = new Vector3(0, 1.4f, 0);
        var captive = RobotModel.Build("Captive", new RobotColours(Color.FromHex("#F8C291"), Color.FromHex("#38ADA9"), Color.FromHex("#3C6382"), Color.FromHex("#F6E58D")), root.transform);
        captive.transform.LocalPosition = new Vector3(0, 0.2f, 0);
        captive.transform.LocalScale = new Vector3(0.8f);
        var anim = captive.AddComponent<Animator>();
        anim.AddState("Idle", RobotClips.Idle());
        // Registered under the component's own constant so that cageee can find the state by name;
        // until then the default state Idle plays.
        anim.AddState(cageee.CheerState, RobotClips.Victory());
        anim.defaultState = "Idle";
        var watch = root.AddComponent<cageee>();
        watch.cage = cage;
        watch.Animation = anim;
    }

    static void Portal(string name, Transform level, Vector3 at, float yaw, LevelStage stage)
    {
        var o = Trigger(name, level, at, new Vector3(3f, 3.4f, 1.6f));
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        ObjectiveModels.Portal("Gate", o.transform);
        var p = o.AddComponent<mission_portal>();
        // Robots and Animators are both filled from the stage's player list, so a change to that
        // list's order affects both.
        p.Robots = stage.players;
        p.Animators = stage.players;
        p.Enemies = stage.Group(1);
        p.portal = o;
        Fx.Stream("Sparkle", o.transform, new Vector3(0, 1.8f, 0), 24, new Color(0.85f, 0.6f, 1f), new Color(0.6f, 0.3f, 1f, 0), 1.5f, 1f, 0.16f, spread: 180, radius: 1.2f);
    }

    static void Water(string name, Transform level, Vector3 at, float yaw)
    {
        var size = new Vector2(8, 6);
        // The trigger is 0.6 smaller than the pool each way, 7.4 by 5.4 for 8 by 6, which leaves a
        // 0.3 rim where touching the edge does not count.
        var o = Trigger(name, level, at, new Vector3(size.X - 0.6f, 1.2f, size.Y - 0.6f));
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        o.AddComponent<inwaterdied>();
        ObjectiveModels.Water("Pool", o.transform, size);
        Fx.Stream("Ripples", o.transform, new Vector3(0, 0.08f, 0), 10, new Color(0.8f, 0.95f, 1f, 0.6f), new Color(0.8f, 0.95f, 1f, 0), 0.2f, 1.5f, 0.3f, spread: 5, radius: 3f, endSize: 0.9f);
    }

    /// <summary>A vehicle the robots wreck with their strikes: a solid body inside a counting trigger (returned).</summary>
    internal static SceneObject Wreck<T>(string name, Transform level, Vector3 at, float yaw, SceneObject model) where T : Component, new()
    {
        // Larger than the solid body below by 0.45 on each side and 0.4 at each end, so something
        // stopped by the bodywork can still be inside the trigger. Shrinking it to the body's size
        // would lose that margin.
        var o = Trigger(name, level, at, new Vector3(2.8f, 2.4f, 5f));
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        o.AddComponent<T>();
        model.transform.SetParent(o.transform, false);
        model.transform.LocalPosition = Vector3.Zero;
        var solid = model.AddComponent<BoxCollider>();
        solid.size = new Vector3(1.9f, 1.5f, 4.2f);
        solid.center = new Vector3(0, 0.75f, 0);
        // The tag goes on the model, which carries the solid collider, and not on the outer
        // trigger object that holds the counting component.
        solid.sceneObject.tag = "Wall";
        return o;
    }
}
