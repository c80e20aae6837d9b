using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Flow;

/// <summary>
/// The loading screens between the screens of the game: a robot jogging on a belt while the bar
/// fills, the percentage beside it, and then the next screen. The one before gameplay shows the
/// tutorial window until it is skipped once.
/// </summary>
public static class LoadingScenes
{
    public readonly record struct Screen(string scene, string target, string title, string subtitle, string tip);

    /// <summary>Every loading screen that moves on by itself after the wait.</summary>
    public static readonly IReadOnlyList<Screen> Timed =
    [
        new(FlowKeys.MainMenuLoading, FlowKeys.MainMenu, "MAIN MENU", "Heading back to the hangar",
            "Tip: each character keeps its colours in every form."),
        new(FlowKeys.ShopLoading, FlowKeys.CharacterShop, "CHARACTERS", "Rolling out the line-up",
            "Tip: coins from missions buy new characters."),
        new(FlowKeys.LevelManagerLoading, FlowKeys.LevelManager, "LEVEL MAP", "Unfolding the map",
            "Tip: finish with 100 health or more to earn all three stars."),
        new(FlowKeys.StorytoLevelManagerLoading, FlowKeys.LevelManager, "STORY", "Turning the page",
            "Tip: each story has twenty levels; the next one to play pulses on the map."),
    ];

    public static Action<World> Builder(int index) => world =>
    {
        var s = Timed[index];
        // The bar and tip stand clear of the large banner these screens show in the bottom-left corner.
        var (top, bar, percent) = Backdrop(s.title, s.subtitle, s.tip, InPlay(world), LoadingLevel.WaitSeconds - 0.4f, BesideBanner);
        MenuMusic.Build();
        AdObjects.BigBanner();
        var loading = top.sceneObject.AddComponent<LoadingLevel>();
        loading.SceneName = s.target;
        loading.LoadingImage = bar.sceneObject;
        loading.loadingTxt = percent;
        Localization.Attach(world, null);
    };

    public static void BuildGameLoading(World world)
    {
        var (top, bar, percent) = Backdrop("GET READY", "Loading the mission", "Tip: change form with the buttons on the right, or keys 1 to 4.", InPlay(world),
            loading_handler.WaitSeconds - 0.5f, 0);
        MenuMusic.Stop();
        var handler = top.sceneObject.AddComponent<loading_handler>();
        handler.LoadImage = bar.sceneObject;
        handler.loading_text = percent;
        handler.TutorialWindow = TutorialWindow.Build(top, handler.SkipButton);
        Localization.Attach(world, null);
    }

    /// <summary>The character the player plays (the stored one), so the runner on the belt is the player's own.</summary>
    static int InPlay(World world)
    {
        int i = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0) : 0;
        return (uint)i < (uint)Characters.All.Count ? i : 0;
    }

    /// <summary>The belt, the runner and the bar; returns the canvas, the bar's image and the percentage text.</summary>
    const float BesideBanner = 300;

    static (Transform top, UiImage bar, UiText percent) Backdrop(string title, string subtitle, string tip, int runner, float fillSeconds, float shift)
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
        var animator = robot.AddComponent<Animator>();
        animator.AddState("Run", RobotClips.Run());
        animator.defaultState = "Run";

        var top = Canvas.Create("LoadingCanvas").transform;
        Ui.Caption("LoadingTitle", top, title, 64, UiAnchor.TopLeft, new Vector2(66, 72), new Vector2(700, 84), Color.white, TextAlign.MiddleLeft);
        Ui.Text("LoadingSubtitle", top, subtitle, 28, UiAnchor.TopLeft, new Vector2(70, 156), new Vector2(700, 40), TextAlign.MiddleLeft, color: Palette.TextSoft);

        var track = Ui.Panel("LoadingTrack", top, UiAnchor.BottomLeft, new Vector2(70 + shift, -120), new Vector2(560, 18), new Color(1, 1, 1, 0.15f), 9);
        var bar = Ui.Image("LoadingBar", track.transform, UiAnchor.Left, Vector2.Zero, new Vector2(560, 18), Palette.Accent, ShapeTextures.RoundedRect(560, 18, 9));
        bar.fillMethod = UiFillMethod.Horizontal;
        bar.fillAmount = 0;
        var fill = track.AddComponent<UiFillAnimation>();
        fill.target = bar;
        fill.duration = fillSeconds;
        var percent = Ui.Text("LoadingPercent", top, "0", 26, UiAnchor.BottomLeft, new Vector2(646 + shift, -112), new Vector2(60, 34), TextAlign.MiddleRight, true, Palette.Accent);
        Ui.Text("LoadingPercentSign", top, "%", 26, UiAnchor.BottomLeft, new Vector2(708 + shift, -112), new Vector2(40, 34), TextAlign.MiddleLeft, true, Palette.Accent);
        Ui.Text("LoadingTip", top, tip, 22, UiAnchor.BottomLeft, new Vector2(70 + shift, -62), new Vector2(900 - shift, 40), TextAlign.MiddleLeft, color: Palette.TextSoft);
        return (top, bar, percent);
    }
}
