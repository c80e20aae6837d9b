using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Shop;
using B = Quadform.Scenes.Common.Build;

using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Startup;

/// <summary>
/// The first scene of the build: the title over the lit hangar with the first character's four
/// forms on the turning stand. It starts the ad service, puts the saved settings into effect and
/// goes on to the main menu when Start (or Enter, or Space) is pressed.
/// </summary>
public static class StartupScene
{
    public const string Name = FlowKeys.StartupScene;

    public static void Build(World world)
    {
        FlowUi.Hangar(new Vector3(0, 3.4f, 10.5f), new Vector3(0, 1.5f, 0));
        var stand = ShowcaseModels.Turntable(new Vector3(0, 0, 0.5f));
        ShowcaseModels.Build(Characters.All[0], stand);

        Flow.MenuMusic.Build();
        var services = B.Empty("Services");
        services.AddComponent<StartInitilaze>();
        services.AddComponent<DesktopSettings>().applyAtStart = true;
        var chime = services.AddComponent<AudioSource>();
        chime.clip = ClipSynth.Melody("title chime", Waveform.Triangle, 0.3f, Note.Key(67, 0.14f), Note.Key(72, 0.14f), Note.Key(76, 0.14f), Note.Key(79, 0.6f));
        services.AddComponent<PlaySound>().Dog_Sound = chime;

        var top = Canvas.Create("TitleCanvas").transform;
        Ui.Image("TitleShade", top, UiAnchor.Top, new Vector2(0, 0), new Vector2(1280, 230), new Color(0.05f, 0.07f, 0.11f, 0.55f)).raycastTarget = false;
        Ui.Caption("Title", top, "QUADFORM", 96, UiAnchor.Top, new Vector2(0, 34), new Vector2(1000, 116), Color.white);
        Ui.Text("Tagline", top, "ROBOT  ·  CAR  ·  LION  ·  DRONE", 28, UiAnchor.Top, new Vector2(0, 152), new Vector2(900, 40), bold: true, color: Palette.Accent);

        var link = top.sceneObject.AddComponent<SceneLink>();
        link.sceneName = FlowKeys.MainMenuLoading;
        link.keys = [Key.Enter, Key.Space];
        FlowUi.Button("StartButton", top, "START", UiAnchor.Bottom, new Vector2(0, -78), new Vector2(320, 84), Palette.Go, link.Go, 36);
        Ui.Text("StartHint", top, "press Enter or click Start", 20, UiAnchor.Bottom, new Vector2(0, -34), new Vector2(500, 30), color: Palette.TextSoft);
        Ui.Text("Version", top, "v1.0", 16, UiAnchor.BottomRight, new Vector2(-16, -10), new Vector2(120, 24), TextAlign.MiddleRight, color: Palette.TextSoft);
        Localization.Attach(world, null);
    }
}
