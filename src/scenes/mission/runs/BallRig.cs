using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The ball level's pieces: the ball the robot pushes and the movement keys steer, its BOOST button,
/// the gates it rolls through, the guard tank circling the goal, and the two pictures at the top of the screen: the ball
/// camera keeping its offset from the ball and the goal camera circling the tank's ground.
/// </summary>
public static class BallRig
{
    public const float Radius = 0.8f;
    public const float Mass = 3f;
    /// <summary>Push per unit of input: about two metres a second squared on the ball.</summary>
    public const float SteerPush = 7f;
    public const string BallName = "RollingBall", BallCamName = "BallCam", GoalCamName = "GoalCam", BoostName = "BoostButton";
    public const string TankMarkerTag = "tank_direction";

    static readonly Vector2 Inset = new(200, 113);

    internal static void Ball(string name, Vector3 at, LevelStage stage)
    {
        var level = stage.level;
        var ball = B.Empty(BallName, level, at + new Vector3(0, Radius, 0));
        ball.tag = BallGate.BallTag;
        ball.layer = MissionLayers.Characters; // the cameras look past it
        ball.AddComponent<SphereCollider>().radius = Radius;
        var rb = ball.AddComponent<Rigidbody>();
        rb.mass = Mass;
        rb.drag = 0.35f;
        rb.angularDrag = 0.8f;
        rb.interpolate = true;
        rb.continuousDetection = true;
        ball.AddComponent<ballrotate>().speed = SteerPush;
        // served with a hop when the level starts
        ball.AddComponent<playermovements>().rb = rb;
        Shell(ball.transform);

        // the boost's sparks follow the ball without rolling with it
        var trail = B.Empty(name + "Boost", level, at + new Vector3(0, Radius, 0));
        trail.AddComponent<cameraball>().player = ball;
        var sparks = B.Empty("BoostSparks", trail.transform);
        Fx.Stream("Sparks", sparks.transform, new Vector3(0, -0.4f, 0.6f), 40, Color.FromHex("#FFEAA7"), Color.FromHex("#E17055").WithAlpha(0), 2.5f, 0.5f, 0.22f, spread: 35, direction: Vector3.UnitZ);
        Fx.Stream("Ring", sparks.transform, Vector3.Zero, 18, Color.FromHex("#74B9FF").WithAlpha(0.8f), Color.FromHex("#74B9FF").WithAlpha(0), 0.6f, 0.4f, 0.5f, spread: 180, radius: Radius);
        sparks.SetActive(false);

        var canvas = Canvas(stage);
        var boost = ball.AddComponent<ballrotation>();
        var button = AttackButton.Build(BoostName, canvas, "BOOST", "B", new Vector2(-380, -40), Color.FromHex("#E17055"), boost.fastmovefuncation, (float)ballrotation.LockSeconds);
        button.AddComponent<ButtonKey>().key = Key.B;
        (boost.rb1, boost.fast_button, boost.eplane) = (rb, button.sceneObject, sparks);

        // behind and above the ball, looking down the level
        var cam = Picture(BallCamName, level, at + new Vector3(0, Radius + 4.2f, 6.5f), -30, canvas, new Vector2(0, 12), "#E17055");
        cam.AddComponent<cameraball>().player = ball;
    }

    /// <summary>A striped ball whose stripes show it rolling.</summary>
    static void Shell(Transform ball)
    {
        B.Shape("Shell", ball, Vector3.Zero, Mesh.Sphere(Radius, 28), B.Paint("#F5F6FA"));
        var stripe = B.Paint("#E17055");
        var band = B.Shape("BandA", ball, Vector3.Zero, Mesh.Cylinder(Radius * 1.012f, 0.26f, 32), stripe);
        var cross = B.Shape("BandB", ball, Vector3.Zero, Mesh.Cylinder(Radius * 1.012f, 0.26f, 32), stripe);
        cross.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        var third = B.Shape("BandC", ball, Vector3.Zero, Mesh.Cylinder(Radius * 1.008f, 0.14f, 32), B.Paint("#2D3436"));
        third.transform.LocalRotation = Angles.FromEuler(0, 0, 90);
        _ = band;
    }

    /// <summary>A gate of two posts and a bar the ball rolls through; its bar and flags turn green once passed.</summary>
    internal static void Gate(string name, Vector3 at, float yaw, LevelStage stage)
    {
        const float width = 4.2f, height = 3f;
        var o = B.Empty(name, stage.level, at);
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(width - 0.5f, height, 0.8f);
        box.center = new Vector3(0, height / 2, 0);
        box.isTrigger = true;
        var gate = o.AddComponent<BallGate>();

        var post = B.Paint("#DFE6E9");
        foreach (var x in new[] { -width / 2, width / 2 })
        {
            B.Solid("Post", o.transform, new Vector3(x, height / 2, 0), new Vector3(0.3f, height, 0.3f), post);
            B.Shape("Cap", o.transform, new Vector3(x, height + 0.12f, 0), Mesh.Sphere(0.24f, 14), post);
        }
        gate.unlit = Bar("Waiting", o.transform, width, height, "#E17055");
        gate.lit = Bar("Passed", o.transform, width, height, "#2ECC71");
        gate.lit.SetActive(false);
        B.Shape("Line", o.transform, new Vector3(0, 0.02f, 0), Mesh.Box(new Vector3(width - 0.3f, 0.03f, 0.25f)), ArenaParts.Glow("#FFFFFF"));
    }

    static SceneObject Bar(string name, Transform gate, float width, float height, string hex)
    {
        var o = B.Empty(name, gate);
        var glow = ArenaParts.Glow(hex);
        B.Box("Bar", o.transform, new Vector3(0, height - 0.1f, 0), new Vector3(width, 0.26f, 0.26f), glow);
        foreach (var x in new[] { -width / 2, width / 2 })
            B.Box("Flag", o.transform, new Vector3(x + (x < 0 ? 0.45f : -0.45f), height - 0.55f, 0), new Vector3(0.7f, 0.6f, 0.05f), glow);
        return o;
    }

    /// <summary>
    /// A tank driving circles round <paramref name="centre"/>: it follows a marker that turns on the spot,
    /// so its heading turns and its push follows. The goal camera circles the same ground.
    /// </summary>
    internal static void GuardTank(string name, Vector3 centre, LevelStage stage)
    {
        var level = stage.level;
        var pivot = B.Empty(name + "Marker", level, centre);
        pivot.tag = TankMarkerTag;
        pivot.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 32, 0);

        // starts on the circle's right-hand side heading away; turning left keeps the centre inside
        const float circle = 3.6f;
        var tank = B.Empty(name, level, centre + new Vector3(circle, 0.06f, 0));
        tank.layer = MissionLayers.Characters;
        var hull = tank.AddComponent<BoxCollider>();
        hull.size = new Vector3(2.2f, 1.2f, 3f);
        hull.center = new Vector3(0, 0.6f, 0);
        var rb = tank.AddComponent<Rigidbody>();
        rb.mass = 80; // too heavy for the robot to shove aside
        rb.drag = 0.5f;
        rb.useGravity = false;
        rb.freezeRotation = true;
        rb.interpolate = true;
        tank.AddComponent<Tank_Move_Ball>().tank_location = pivot;
        TankModel(tank.transform);

        var canvas = Canvas(stage);
        var cam = Picture(GoalCamName, level, centre + new Vector3(0, 6.5f, 11f), -28, canvas, new Vector2(Inset.X + 16, 12), "#2ECC71");
        cam.AddComponent<MovementCamera>().target = pivot;
    }

    static void TankModel(Transform tank)
    {
        var armour = B.Paint("#556B2F");
        var dark = B.Paint("#2D3436");
        B.Box("Hull", tank, new Vector3(0, 0.55f, 0), new Vector3(2f, 0.7f, 2.8f), armour);
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            B.Box("Track", tank, new Vector3(x, 0.35f, 0), new Vector3(0.45f, 0.7f, 3f), dark);
            for (int i = 0; i < 4; i++)
            {
                var wheel = B.Shape("Wheel", tank, new Vector3(x * 1.08f, 0.35f, -1.05f + i * 0.7f), Mesh.Cylinder(0.26f, 0.5f, 14), B.Paint("#636E72"));
                wheel.transform.LocalRotation = Angles.FromEuler(0, 0, 90);
            }
        }
        var turret = B.Empty("Turret", tank, new Vector3(0, 1.1f, 0.15f));
        B.Shape("Dome", turret.transform, Vector3.Zero, Mesh.Cylinder(0.7f, 0.45f, 18), armour);
        var gun = B.Shape("Gun", turret.transform, new Vector3(0, 0.05f, -1.1f), Mesh.Cylinder(0.11f, 1.6f, 10), dark);
        gun.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        B.Box("Lamp", tank, new Vector3(0, 0.75f, -1.42f), new Vector3(1.2f, 0.14f, 0.06f), ArenaParts.Glow("#FFEAA7"));
    }

    /// <summary>A camera drawing into a picture framed at the top of the screen, clear of the form buttons and the goal line.</summary>
    static SceneObject Picture(string name, Transform level, Vector3 at, float pitch, Transform canvas, Vector2 offset, string frame)
    {
        var o = B.Empty(name, level, at);
        o.transform.LocalRotation = Angles.FromEuler(pitch, 0, 0);
        var lens = o.AddComponent<Camera>();
        lens.fieldOfView = 55;
        lens.farClip = 160;
        lens.targetTexture = new RenderTexture((int)Inset.X * 2, (int)Inset.Y * 2) { name = name };
        var border = Ui.Panel(name + "Frame", canvas, UiAnchor.Top, offset, Inset + new Vector2(8, 8), Color.FromHex(frame), 10);
        border.raycastTarget = false;
        var view = Ui.Image(name + "View", border.transform, UiAnchor.Center, Vector2.Zero, Inset, Color.white, lens.targetTexture);
        view.raycastTarget = false;
        Ui.Image(name + "Dot", border.transform, UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(16, 16), Color.FromHex(frame), ShapeTextures.Disc(32)).raycastTarget = false;
        return o;
    }

    /// <summary>The level's own canvas for the ball's button and pictures, shown only while the level is.</summary>
    static Transform Canvas(LevelStage stage)
    {
        string name = $"L{stage.number}_BallCanvas";
        var found = stage.level.Find(name);
        if (found != null) return found;
        var o = B.Empty(name, stage.level);
        o.AddComponent<Platform.UI.Canvas>().sortOrder = 4;
        return o.transform;
    }
}
