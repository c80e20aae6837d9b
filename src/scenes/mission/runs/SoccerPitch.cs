using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// A football pitch laid over the yard: lines, a goal at each end with a keeper sliding along its line,
/// the ball, and a board at the top of the screen with each goal's count. Every goal counts for the mission.
/// </summary>
internal static class SoccerPitch
{
    /// <summary>Half the pitch's length (goal line to goal line) and width (touchline to touchline).</summary>
    public const float HalfLength = 19.3f, HalfWidth = 17f;
    public const float BallRadius = 0.45f, MouthHalfWidth = 2.8f, MouthHeight = 2.2f, NetDepth = 1.5f;
    /// <summary>The ball's first place, from the pitch's centre: in the north half, clear of the fountain.</summary>
    public static readonly Vector3 KickOff = new(0, BallRadius, -7);
    public const string NorthGoal = "GoalNorth", SouthGoal = "GoalSouth", SouthScore = "ScoreTextSouth", SouthGoalie = "SoccerGoalieSouth";

    static readonly RobotColours BlueKeeper = new(Color.FromHex("#2F80ED"), Color.FromHex("#F2F2F2"), Color.FromHex("#1B3A5C"), Color.FromHex("#F2C94C"));
    static readonly RobotColours RedKeeper = new(Color.FromHex("#D64541"), Color.FromHex("#F2F2F2"), Color.FromHex("#5C1B1B"), Color.FromHex("#7ED6DF"));

    public static void Build(string name, Transform level, Vector3 centre)
    {
        var pitch = B.Empty(name, level, centre);
        Lines(pitch.transform);
        Ball(pitch.transform);
        var red = Board(level, name);
        // the north goal finds its keeper and its count ("ScoreText") by name; the south one gets its own
        Goal(NorthGoal, pitch.transform, new Vector3(0, 0, -HalfLength), 0, SoccerGame.GoalieName, BlueKeeper);
        var south = Goal(SouthGoal, pitch.transform, new Vector3(0, 0, HalfLength), 180, SouthGoalie, RedKeeper);
        south.scoreboard = red;
        south.goalie = south.transform.Find(SouthGoalie)!.sceneObject;
    }

    static void Lines(Transform pitch)
    {
        var chalk = new Material(Color.FromHex("#F4F6F7"));
        const float w = 0.16f, y = 0.015f;
        void Line(string n, Vector3 at, Vector3 size) => B.Box(n, pitch, at, size, chalk, isStatic: true);
        Line("TouchW", new Vector3(-HalfWidth, y, 0), new Vector3(w, 0.02f, HalfLength * 2));
        Line("TouchE", new Vector3(HalfWidth, y, 0), new Vector3(w, 0.02f, HalfLength * 2));
        Line("Halfway", new Vector3(0, y, 0), new Vector3(HalfWidth * 2, 0.02f, w));
        foreach (float end in new[] { -1f, 1f })
        {
            float z = end * HalfLength;
            Line("GoalLine", new Vector3(0, y, z), new Vector3(HalfWidth * 2, 0.02f, w));
            // the penalty box: 14 across, 5 deep
            Line("BoxFront", new Vector3(0, y, z - end * 5), new Vector3(14, 0.02f, w));
            Line("BoxSide", new Vector3(-7, y, z - end * 2.5f), new Vector3(w, 0.02f, 5));
            Line("BoxSide", new Vector3(7, y, z - end * 2.5f), new Vector3(w, 0.02f, 5));
            B.Shape("Spot", pitch, new Vector3(0, y, z - end * 3.5f), Mesh.Cylinder(0.18f, 0.02f, 12), chalk, isStatic: true);
        }
    }

    static void Ball(Transform pitch)
    {
        // the dark patches are painted on the ball's own skin, so they fade with it when it goes back
        var look = new Material(Color.white, BallSkin()) { name = "SoccerBall" };
        look.SetFloat(SoccerGame.GlossProperty, SoccerGame.RestGloss);
        var ball = B.Shape(SoccerGame.BallName, pitch, KickOff, Mesh.Sphere(BallRadius, 20), look).sceneObject;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 0.8f;
        body.drag = 0.25f;
        body.angularDrag = 0.6f;
        body.continuousDetection = true;
        var shape = ball.AddComponent<SphereCollider>();
        shape.radius = BallRadius;
        shape.bounciness = 0.45f;
        shape.friction = 0.4f;
        var burst = Fx.Burst("Sparkle", ball.transform, Vector3.Zero, 30, Color.FromHex("#FFF1B5"), new Color(1, 0.8f, 0.3f, 0), 3f, 0.8f, 0.22f);
        burst.loop = true;
        burst.burst = 0;
        burst.rate = 40;
        burst.duration = 1f;
        burst.playOnEnable = false;
    }

    static Texture? skin;

    /// <summary>
    /// White with a round dark patch where each axis leaves the ball (six, so a roll reads as one), laid
    /// out as the sphere's texture: across is the turn about the upright axis, down from the top pole.
    /// </summary>
    static Texture BallSkin()
    {
        if (skin != null) return skin;
        const int w = 128, h = 64;
        var t = new Texture(w, h) { name = "SoccerBallSkin" };
        var patch = Color.FromHex("#2B2F36");
        float edge = MathF.Cos(13f * Angles.Deg2Rad);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float phi = MathF.Tau * (x + 0.5f) / w, cosTheta = 1 - 2 * (y + 0.5f) / h;
                float sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
                var d = new Vector3(sinTheta * MathF.Sin(phi), cosTheta, sinTheta * MathF.Cos(phi));
                float nearest = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
                t.SetPixel(x, y, nearest > edge ? patch : Color.white);
            }
        t.Apply();
        return skin = t;
    }

    /// <summary>A goal facing along its yaw (the mouth opens towards +Z before turning), its keeper and its count.</summary>
    static SoccerGame Goal(string name, Transform pitch, Vector3 at, float yaw, string keeperName, RobotColours kit)
    {
        var goal = B.Empty(name, pitch, at);
        goal.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var frame = B.Paint("#F4F6F7");
        var net = new Material(new Color(1, 1, 1, 0.3f));
        const float post = 0.18f;
        B.Solid("PostL", goal.transform, new Vector3(-MouthHalfWidth - post / 2, MouthHeight / 2, 0), new Vector3(post, MouthHeight, post), frame);
        B.Solid("PostR", goal.transform, new Vector3(MouthHalfWidth + post / 2, MouthHeight / 2, 0), new Vector3(post, MouthHeight, post), frame);
        B.Solid("Bar", goal.transform, new Vector3(0, MouthHeight + post / 2, 0), new Vector3(MouthHalfWidth * 2 + post * 2, post, post), frame);
        void Net(string n, Vector3 c, Vector3 size) => B.Box(n, goal.transform, c, size, net).AddComponent<BoxCollider>().size = size;
        Net("NetBack", new Vector3(0, MouthHeight / 2, -NetDepth), new Vector3(MouthHalfWidth * 2, MouthHeight, 0.05f));
        Net("NetL", new Vector3(-MouthHalfWidth, MouthHeight / 2, -NetDepth / 2), new Vector3(0.05f, MouthHeight, NetDepth));
        Net("NetR", new Vector3(MouthHalfWidth, MouthHeight / 2, -NetDepth / 2), new Vector3(0.05f, MouthHeight, NetDepth));
        Net("NetTop", new Vector3(0, MouthHeight, -NetDepth / 2), new Vector3(MouthHalfWidth * 2, 0.05f, NetDepth));

        var mouth = goal.AddComponent<BoxCollider>();
        mouth.isTrigger = true;
        mouth.size = new Vector3(MouthHalfWidth * 2 - 0.2f, MouthHeight - 0.1f, NetDepth - 0.3f);
        mouth.center = new Vector3(0, MouthHeight / 2, -NetDepth / 2 - 0.1f);

        Keeper(keeperName, goal.transform, kit);
        var game = goal.AddComponent<SoccerGame>();
        goal.AddComponent<GoalTally>().goal = game;
        return game;
    }

    /// <summary>The keeper slides from post to post in front of the line, arms out; each goal quickens it.</summary>
    static void Keeper(string name, Transform goal, RobotColours kit)
    {
        var root = B.Empty(name, goal, new Vector3(0, 0, 0.7f));
        var keeper = RobotModel.Build("Keeper", kit, root.transform);
        var body = keeper.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var box = keeper.AddComponent<BoxCollider>();
        box.size = new Vector3(1.3f, 1.9f, 0.6f);
        box.center = new Vector3(0, 0.95f, 0);
        const float reach = 1.6f, length = 3.2f;
        var clip = new AnimClip("Guard", length, WrapMode.Loop)
            .Move("Keeper", (0f, new Vector3(-reach, 0, 0), Ease.Smooth), (length / 2, new Vector3(reach, 0, 0), Ease.Smooth), (length, new Vector3(-reach, 0, 0)))
            .Rotate("Keeper/Hips/Body/ArmL", (0f, new Vector3(0, 0, -55)), (length, new Vector3(0, 0, -55)))
            .Rotate("Keeper/Hips/Body/ArmR", (0f, new Vector3(0, 0, 55)), (length, new Vector3(0, 0, 55)));
        var play = root.AddComponent<ClipAnimation>();
        play.AddClip(clip);
        play.defaultClip = clip;
    }

    /// <summary>The board: the blue goal's count, a colon, the red goal's count.</summary>
    static UiText Board(Transform level, string name)
    {
        var hud = new SceneObject(name + "Board", level);
        hud.AddComponent<Canvas>().sortOrder = 4;
        var panel = Ui.Panel(name + "BoardPanel", hud.transform, UiAnchor.Top, new Vector2(0, 16), new Vector2(236, 60), Palette.PanelSoft, 22);
        Ui.Image("BlueDot", panel.transform, UiAnchor.Left, new Vector2(16, 0), new Vector2(20, 20), BlueKeeper.body, ShapeTextures.Disc(32));
        Ui.Image("RedDot", panel.transform, UiAnchor.Right, new Vector2(-16, 0), new Vector2(20, 20), RedKeeper.body, ShapeTextures.Disc(32));
        Ui.Text(SoccerGame.ScoreTextName, panel.transform, "0", 34, UiAnchor.Left, new Vector2(48, 0), new Vector2(60, 50), TextAlign.MiddleCenter, true);
        Ui.Text("Colon", panel.transform, ":", 34, UiAnchor.Center, Vector2.Zero, new Vector2(30, 50), TextAlign.MiddleCenter, true, Palette.TextSoft);
        var red = Ui.Text(SouthScore, panel.transform, "0", 34, UiAnchor.Right, new Vector2(-48, 0), new Vector2(60, 50), TextAlign.MiddleCenter, true);
        return red;
    }
}
