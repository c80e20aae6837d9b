using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Lang;
using Quadform.Game.Story;
using B = Quadform.Scenes.Common.Build;
using Quadform.Scenes.Models;

namespace Quadform.Scenes.Startup;

/// <summary>The first scene of the build: a lit showroom with a robot on a turntable and a colour button.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    /// <summary>The yard where the kits can be tried; its builder lives beside this one.</summary>
    public const string KitDemoName = "KitDemo";

    public static readonly Color[] GroundColours =
    [
        Color.FromHex("#5B8C5A"), Color.FromHex("#C9A66B"), Color.FromHex("#4F6D9A"), Color.FromHex("#9A4F6D"),
    ];

    static readonly string[] groundNames = ["Meadow", "Desert", "Harbour", "Dusk"];

    public static void Build(World world)
    {
        RenderSettings.Reset();
        RenderSettings.skyColor = Color.FromHex("#6FA8DC");
        RenderSettings.skyHorizonColor = Color.FromHex("#DCEBF7");
        RenderSettings.ambientColor = Color.FromHex("#B8C7D9");
        RenderSettings.ambientIntensity = 0.45f;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromHex("#DCEBF7");
        RenderSettings.skyGroundColor = Color.FromHex("#DCEBF7"); // beyond the ground's edge the haze goes on
        RenderSettings.fogStart = 25;
        RenderSettings.fogEnd = 70;

        var cam = B.Empty("Main Camera");
        cam.tag = Camera.MainCameraTag;
        cam.transform.Position = new Vector3(0, 3.2f, 8.5f);
        cam.transform.LookAt(new Vector3(0, 1.3f, 0));
        cam.AddComponent<Camera>().fieldOfView = 50;

        var sun = B.Empty("Sun");
        sun.transform.Rotation = Angles.FromEuler(-50, 35, 0);
        sun.AddComponent<Light>().intensity = 1.1f;

        var ground = B.Shape("Ground", null, Vector3.Zero, Mesh.Plane(300, 300), B.Paint(GroundColours[0]), isStatic: true);
        var stone = B.Paint("#8E9AA6");
        var crate = B.Paint("#B5733C");
        B.Shape("Turntable", null, new Vector3(0, 0.1f, 0), Mesh.Cylinder(1.6f, 0.2f, 40), stone, isStatic: true);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (0.1f + 0.8f * i / 6f); // an arc behind the turntable
            var pos = new Vector3(MathF.Cos(a) * 10, 0.6f, -MathF.Sin(a) * 10 - 2);
            B.Box("Crate" + i, null, pos, new Vector3(1.2f, 1.2f, 1.2f), crate, isStatic: true);
        }
        B.Shape("Beacon", null, new Vector3(-4.5f, 0.9f, -2), Mesh.Capsule(0.35f, 1.8f, 20), B.Paint("#E8C547"), isStatic: true);
        B.Shape("Orb", null, new Vector3(4.2f, 0.7f, -1.5f), Mesh.Sphere(0.7f, 28), B.Paint("#4FB3BF"), isStatic: true);

        var canvas = BuildInterface(ground);
        StartupMenus.Missions(world, canvas);
        var characters = StartupMenus.Characters(world, canvas, new Vector3(0, 0.2f, 0));

        TranslationAlgorithm? translation = null;
        var languages = LanguagePanel.Build(() => translation);
        LanguagePanel.Opener("LanguageButton", canvas, languages, UiAnchor.TopLeft, new Vector2(32, 32), new Vector2(220, 56));
        // The character card's role and price follow the chosen character; they stay as the card sets them.
        translation = Localization.Attach(world, languages,
            characters.transform.FindDeep("CharacterRole")?.sceneObject, characters.transform.FindDeep("CharacterPrice")?.sceneObject);
    }

    static Transform BuildInterface(MeshRenderer ground)
    {
        var canvas = Canvas.Create("Canvas");
        var top = canvas.transform;
        Ui.Text("Title", top, "QUADFORM", 72, UiAnchor.Top, new Vector2(0, 28), new Vector2(900, 90), bold: true, color: Color.white);
        Ui.Text("Tagline", top, "Robot · Auto · Löwe · Дрон · Δράκος — ¡Vamos!", 30, UiAnchor.Top, new Vector2(0, 118), new Vector2(1000, 40),
            color: Color.FromHex("#1D2B3A"));

        var groundName = Ui.Text("GroundName", top, "", 26, UiAnchor.Bottom, new Vector2(0, -124), new Vector2(400, 36), color: Color.white);
        var button = Ui.FlatButton("ColourButton", top, "Change the ground", UiAnchor.Bottom, new Vector2(0, -44), new Vector2(360, 72),
            Color.FromHex("#F39C12"), 30);
        var cycle = button.AddComponent<ColourCycle>();
        cycle.target = ground;
        cycle.colours = GroundColours;
        cycle.names = groundNames;
        cycle.label = groundName;
        button.onClick.AddListener(cycle.Next);

        var demo = Ui.FlatButton("KitDemoButton", top, "Try the kits ▶", UiAnchor.BottomRight, new Vector2(-32, -44), new Vector2(260, 72),
            Color.FromHex("#2F80ED"), 28);
        var link = demo.AddComponent<SceneLink>();
        link.sceneName = KitDemoName;
        demo.onClick.AddListener(link.Go);
        return top;
    }
}
