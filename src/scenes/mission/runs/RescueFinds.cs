using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Objectives;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The finds of the rescue levels that need more than a ring on the floor: the laser fence and the
/// power box that switches it off, and the courier drone that drops its key when the first enemy falls.
/// </summary>
public static class RescueFinds
{
    public const float PenInside = 4f;
    public const float DroneRadius = 8f, DroneHeight = 5f;

    /// <summary>Name of level n's laser fence, the object the power box hides.</summary>
    public static string FenceName(int n) => $"L{n}_LaserFence";

    /// <summary>Name of level n's key crate, hidden under the courier drone until it is dropped.</summary>
    public static string DropName(int n) => $"L{n}_KeyDrop";

    /// <summary>The fence, made the first time either the pen or its power box asks for it.</summary>
    static SceneObject Fence(LevelStage stage)
    {
        var found = stage.level.Find(FenceName(stage.number));
        return found != null ? found.sceneObject : B.Empty(FenceName(stage.number), stage.level);
    }

    /// <summary>Four laser walls round a square: solid to the player and the enemies while they glow.</summary>
    internal static void LaserPen(string name, Vector3 centre, LevelStage stage)
    {
        var root = B.Empty(name, stage.level, centre);
        var fence = Fence(stage);
        fence.transform.LocalPosition = centre;
        root.AddComponent<key>().Key = fence;

        float half = PenInside / 2 + 0.15f;
        var post = B.Paint("#2D3436");
        var cap = ArenaParts.Glow("#FF4757");
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (half, half), (-half, half) })
        {
            B.Solid("Post", root.transform, new Vector3(x, 1.1f, z), new Vector3(0.3f, 2.2f, 0.3f), post);
            B.Shape("Emitter", root.transform, new Vector3(x, 2.3f, z), Mesh.Sphere(0.2f, 12), cap);
        }
        var beam = new Material(Color.FromHex("#FF4757")) { unlit = true };
        var curtain = new Material(Color.FromHex("#FF4757").WithAlpha(0.18f)) { unlit = true };
        foreach (var (at, along) in new[] { (new Vector3(0, 0, -half), true), (new Vector3(0, 0, half), true), (new Vector3(-half, 0, 0), false), (new Vector3(half, 0, 0), false) })
        {
            var side = new Vector3(along ? half * 2 : 0.06f, 0, along ? 0.06f : half * 2);
            var wall = B.Empty("Wall", fence.transform, at);
            wall.tag = "Wall"; // shots end here
            var solid = wall.AddComponent<BoxCollider>();
            solid.size = new Vector3(MathF.Max(side.X, 0.3f), 2.2f, MathF.Max(side.Z, 0.3f));
            solid.center = new Vector3(0, 1.1f, 0);
            foreach (var y in new[] { 0.35f, 0.85f, 1.35f, 1.85f })
                B.Box("Beam", wall.transform, new Vector3(0, y, 0), side + new Vector3(0, 0.05f, 0), beam);
            B.Box("Curtain", wall.transform, new Vector3(0, 1.1f, 0), side + new Vector3(0, 2.2f, 0), curtain);
        }
    }

    /// <summary>A humming power box on a stand: walking into it takes it, and the fence goes dark.</summary>
    internal static void PowerBox(string name, Vector3 at, LevelStage stage)
    {
        var o = B.Empty(name, stage.level, at);
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(1.6f, 2.2f, 1.6f);
        box.center = new Vector3(0, 1.1f, 0);
        box.isTrigger = true;
        o.AddComponent<cube_testing>().Key = Fence(stage);

        B.Shape("Ring", o.transform, new Vector3(0, 0.03f, 0), Mesh.Cylinder(0.8f, 0.04f, 24), ArenaParts.Glow("#FECA57"));
        var spin = B.Empty("Spin", o.transform, new Vector3(0, 1.15f, 0));
        spin.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 70, 0);
        B.Box("Cube", spin.transform, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), B.Paint("#FECA57"));
        B.Box("Stripe", spin.transform, Vector3.Zero, new Vector3(0.82f, 0.18f, 0.82f), B.Paint("#2D3436"));
        var bolt = ArenaParts.Glow("#FF4757");
        foreach (var z in new[] { -0.42f, 0.42f })
        {
            var a = B.Box("Bolt", spin.transform, new Vector3(-0.06f, 0.14f, z), new Vector3(0.12f, 0.3f, 0.02f), bolt);
            a.transform.LocalRotation = Angles.FromEuler(0, 0, -25);
            var b = B.Box("Bolt", spin.transform, new Vector3(0.06f, -0.14f, z), new Vector3(0.12f, 0.3f, 0.02f), bolt);
            b.transform.LocalRotation = Angles.FromEuler(0, 0, -25);
        }
        Fx.Stream("Sparks", o.transform, new Vector3(0, 1.15f, 0), 10, Color.FromHex("#FFEAA7"), Color.FromHex("#FECA57").WithAlpha(0), 1.4f, 0.5f, 0.12f, spread: 180, radius: 0.4f);
    }

    /// <summary>
    /// A courier drone flying circles over <paramref name="centre"/> with a crate under it. When group 1
    /// comes in (the first enemy has fallen) the key crate is let go wherever the drone is: it leaves
    /// the drone, falls and stays where it lands, for as long as the player is there to fetch it.
    /// </summary>
    internal static void SupplyDrone(string name, Vector3 centre, LevelStage stage)
    {
        var level = stage.level;
        var pivot = B.Empty(name, level, centre);
        pivot.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 24, 0);
        var drone = DroneModel.Build("Courier", new RobotColours(Color.FromHex("#F5F6FA"), Color.FromHex("#EB4D4B"), Color.FromHex("#2D3436"), Color.FromHex("#7ED6DF")), pivot.transform);
        drone.transform.LocalPosition = new Vector3(DroneRadius, DroneHeight, 0);
        drone.transform.LocalRotation = Angles.FromEuler(0, 180, 0); // nose along the way it flies
        drone.transform.LocalScale = new Vector3(2.2f);
        foreach (var rotor in new[] { "Rotor1", "Rotor2", "Rotor3", "Rotor4" })
            if (drone.transform.FindDeep(rotor) is { } r) r.sceneObject.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 900, 0);
        // the red cross of a rescue flight on its back
        var cross = ArenaParts.Glow("#EB4D4B");
        B.Box("CrossA", drone.transform, new Vector3(0, 0.13f, 0.12f), new Vector3(0.26f, 0.02f, 0.08f), cross);
        B.Box("CrossB", drone.transform, new Vector3(0, 0.13f, 0.12f), new Vector3(0.08f, 0.02f, 0.26f), cross);
        Cargo("Cargo", drone.transform, new Vector3(0, -0.45f, 0), 0.22f);

        // the key crate rides along switched off until it is let go
        var drop = B.Empty(DropName(stage.number), pivot.transform, new Vector3(DroneRadius, DroneHeight - 1.4f, 0));
        var body = drop.AddComponent<Rigidbody>();
        body.mass = 2;
        body.freezeRotation = true;
        body.drag = 0.6f;
        var solid = drop.AddComponent<BoxCollider>();
        solid.size = new Vector3(0.9f, 0.9f, 0.9f);
        solid.center = new Vector3(0, 0.45f, 0);
        Cargo("Crate", drop.transform, Vector3.Zero, 0.9f);
        var find = ObjectiveProps.Find<keyy>(name + "Key", drop.transform, Vector3.Zero, ObjectiveModels.Key("Key", null), "#F2C94C");
        find.transform.LocalPosition = new Vector3(0, 0.9f, 0);
        drop.AddComponent<Unparent>();
        drop.SetActive(false);

        var release = B.Empty(name + "Release", level);
        var show = release.AddComponent<ShowWith>();
        (show.leader, show.follower) = (stage.Group(1), drop);
    }

    static void Cargo(string name, Transform parent, Vector3 at, float size)
    {
        var c = B.Box(name, parent, at + new Vector3(0, size / 2, 0), new Vector3(size, size, size), B.Paint("#F5F6FA"));
        var red = ArenaParts.Glow("#EB4D4B");
        B.Box("CrossA", c.transform, new Vector3(0, 0, -size * 0.51f), new Vector3(size * 0.6f, size * 0.18f, 0.01f), red);
        B.Box("CrossB", c.transform, new Vector3(0, 0, -size * 0.51f), new Vector3(size * 0.18f, size * 0.6f, 0.01f), red);
        B.Box("CrossC", c.transform, new Vector3(0, size * 0.51f, 0), new Vector3(size * 0.6f, 0.01f, size * 0.18f), red);
        B.Box("CrossD", c.transform, new Vector3(0, size * 0.51f, 0), new Vector3(size * 0.18f, 0.01f, size * 0.6f), red);
    }
}
