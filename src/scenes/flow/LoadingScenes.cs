using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using Quadform.Scenes.Startup;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Flow;

/// <summary>
/// The loading screens between the gameplay scene and the start-up scene: a robot jogging on a
/// belt while a bar fills, then the next scene; Continue skips the wait. Until the main menu and
/// level selection exist, both lead back to the start-up scene, where the levels are chosen.
/// </summary>
public static class LoadingScenes
{
    public const string MainMenuLoading = FlowKeys.MainMenuLoading;
    public const string LevelManagerLoading = FlowKeys.LevelManagerLoading;

    /// <summary>Seconds before a loading screen moves on by itself.</summary>
    public const float WaitSeconds = 4f;

    public static void BuildMainMenuLoading(World world) =>
        Build("HEADING HOME", "Back to the hangar", "Tip: each character keeps the colours it was built in, in every form.", 0);

    public static void BuildLevelManagerLoading(World world) =>
        Build("NEXT MISSION", "Back to the hangar to pick a level", "Tip: finish with 100 health or more to earn all three stars.", 1);

    static void Build(string title, string subtitle, string tip, int runner)
    {
        Lighting.Apply(new Sky(Color.FromHex("#1F2A44"), Color.FromHex("#3C5A80"), Color.FromHex("#8FA3C0"), 0.55f, 20, 60, -35, 30));
        var cam = B.Empty("Main Camera");
        cam.tag = Camera.MainCameraTag;
        // From the side, aimed past the runner so it jogs at the right of the screen, facing on.
        cam.transform.Position = new Vector3(6.5f, 1.7f, 2.2f);
        cam.transform.LookAt(new Vector3(0, 1.25f, 2.4f));
        cam.AddComponent<Camera>().fieldOfView = 45;

        B.Shape("Floor", null, Vector3.Zero, Mesh.Plane(200, 200), B.Paint("#26324A"), isStatic: true);
        B.Box("Belt", null, new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.2f, 3.2f), B.Paint("#2B2F36"), isStatic: true);
        B.Box("BeltTop", null, new Vector3(0, 0.205f, 0), new Vector3(1.3f, 0.01f, 3.1f), B.Paint("#3B3F46"), isStatic: true);
        foreach (var z in new[] { -1.6f, 1.6f })
            B.Shape("Roller", null, new Vector3(0, 0.12f, z), Mesh.Cylinder(0.14f, 1.5f, 14), B.Paint("#F39C12"), isStatic: true)
                .transform.LocalRotation = Angles.FromEuler(0, 0, 90);
        var entry = Characters.All[runner % Characters.All.Count];
        var robot = RobotModel.Build("Runner", entry.colours);
        robot.transform.Position = new Vector3(0, 0.21f, 0);
        robot.transform.Rotation = Angles.FromEuler(0, 0, 0);
        var animator = robot.AddComponent<Animator>();
        animator.AddState("Run", RobotClips.Run());
        animator.defaultState = "Run";

        var top = Canvas.Create("LoadingCanvas").transform;
        Ui.Caption("LoadingTitle", top, title, 64, UiAnchor.TopLeft, new Vector2(66, 72), new Vector2(700, 84), Color.white, TextAlign.MiddleLeft);
        Ui.Text("LoadingSubtitle", top, subtitle, 28, UiAnchor.TopLeft, new Vector2(70, 156), new Vector2(700, 40), TextAlign.MiddleLeft, color: Palette.TextSoft);

        var track = Ui.Panel("LoadingTrack", top, UiAnchor.BottomLeft, new Vector2(70, -120), new Vector2(560, 18), new Color(1, 1, 1, 0.15f), 9);
        var bar = Ui.Image("LoadingBar", track.transform, UiAnchor.Left, Vector2.Zero, new Vector2(560, 18), Palette.Accent, ShapeTextures.RoundedRect(560, 18, 9));
        bar.fillMethod = UiFillMethod.Horizontal;
        bar.fillAmount = 0;
        Ui.Text("LoadingTip", top, tip, 22, UiAnchor.BottomLeft, new Vector2(70, -62), new Vector2(760, 40), TextAlign.MiddleLeft, color: Palette.TextSoft);

        var link = top.sceneObject.AddComponent<SceneLink>();
        link.sceneName = StartupScene.Name;
        link.onBackKey = true;
        Ui.Button("ContinueButton", top, "Continue ▶", UiAnchor.BottomRight, new Vector2(-56, -56), new Vector2(240, 66), Palette.Go, link.Go, 28);
        link.StartRoutine(MoveOn(link, bar));
    }

    // Fills the bar in real time, so a screen reached from a paused game still moves on.
    static IEnumerator<Wait> MoveOn(SceneLink link, UiImage bar)
    {
        double start = Time.unscaledTime;
        float t = 0;
        while (t < 1f)
        {
            t = (float)((Time.unscaledTime - start) / WaitSeconds);
            bar.fillAmount = t;
            yield return Wait.NextFrame;
        }
        link.Go();
    }
}
