/*
 * Builds the menu scene in one pass: a row of idle robots in the hangar, then one "Menu" object
 * whose Handling component answers the clicks and whose DesktopSettings holds the display and
 * language choices. Both must exist before the canvas is filled, because the buttons bind to their
 * methods as they are made. The panels and texts that change later are stored in fields of these
 * two components. Localization is attached last, since it takes the finished language panel.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Game.Story;
using Quadform.Scenes.Common;
using Quadform.Scenes.Lang;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using Quadform.Scenes.Promo;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Menu;

/// <summary>
/// The main menu: the line-up of characters in the hangar, the menu buttons on the left, coins and
/// the sound toggle at the top right, the intro bar of the first visit, and the rate, exit,
/// language, settings and promotion panels.
/// </summary>
public static class MainMenuScene
{
    public const string Name = FlowKeys.MainMenu;

    public static void Build(World world)
    {
        FlowUi.Hangar(new Vector3(-3.2f, 2.6f, 9.5f), new Vector3(1.8f, 1.3f, 0));
        for (int i = 0; i < Characters.All.Count; i++)
        {
            var c = Characters.All[i];
            var robot = RobotModel.Build("LineUp_" + c.name, c.colours);
            // Each robot stands 1.9 further along x and 0.9 lower in z than the one before, so the
            // row runs diagonally: the first at x 0.4, z -0.5, the second at x 2.3, z -1.4.
            robot.transform.Position = new Vector3(0.4f + i * 1.9f, 0, -0.5f - i * 0.9f);
            robot.transform.Rotation = Angles.FromEuler(0, 160, 0);
            var a = robot.AddComponent<Animator>();
            a.AddState("Idle", RobotClips.Idle());
            a.defaultState = "Idle";
        }

        Flow.MenuMusic.Build();
        var menu = B.Empty("Menu").AddComponent<Handling>();
        var settings = menu.AddComponent<DesktopSettings>();
        settings.languages = LanguageTable.All.Select(l => l.name).ToArray();
        settings.fullScreenWords = ScreenTexts.InEveryLanguage("Full screen");
        settings.windowWords = ScreenTexts.InEveryLanguage("Window");
        // The order matters: on-screen controls are stored as 0 auto, 1 always and 2 never, and
        // the words follow those numbers.
        settings.onScreenWords = [ScreenTexts.InEveryLanguage("Auto"), ScreenTexts.InEveryLanguage("Always"), ScreenTexts.InEveryLanguage("Never")];
        AdObjects.All();
        var top = Canvas.Create("MenuCanvas").transform;

        Ui.Caption("MenuTitle", top, "QUADFORM", 64, UiAnchor.TopLeft, new Vector2(48, 34), new Vector2(520, 80), Color.white, TextAlign.MiddleLeft);
        menu.Score = FlowUi.CoinBadge("CoinTotal", top, UiAnchor.TopRight, new Vector2(-32, 36));
        menu.VolumeOn = FlowUi.Button("VolumeOnButton", top, "SOUND ON", UiAnchor.TopRight, new Vector2(-270, 36), new Vector2(170, 56), Palette.Calm, menu.VolumeHandler, 20)
            .sceneObject;
        // Lies exactly over the SOUND ON button with the same size and handler, so the two must
        // not be visible together; this one starts hidden.
        menu.VolumeOff = FlowUi.Button("VolumeOffButton", top, "SOUND OFF", UiAnchor.TopRight, new Vector2(-270, 36), new Vector2(170, 56), Palette.Neutral, menu.VolumeHandler, 20)
            .sceneObject;
        menu.VolumeOff.SetActive(false);

        menu.MainButtons = MenuButtons(top, menu);
        // The group starts hidden and Build does not show it again. Handling holds the parent
        // object, so one SetActive call covers the whole column.
        menu.MainButtons.SetActive(false);
        Intro(top, menu);

        menu.RateUsPanel = MenuPanels.RateUs(top, menu);
        menu.RateExitPanel = MenuPanels.RateOrExit(top, menu);
        menu.ExitPanel = MenuPanels.Exit(top, menu);
        // the other games: the panel opens once its pictures are in, the corner button cycles their icons
        menu.CPPanel = PromoPanels.Feed(menu.CP_Pannel_Hide).scroller;
        menu.SettingsPanel = SettingsPanel.Build(top, menu, settings);
        TranslationAlgorithm? translation = null;
        // The panel needs the translation and the translation needs the panel. The lambda breaks
        // the circle: it reads the variable when it is called, not here, so it yields null until
        // the last line of Build assigns it.
        var languages = LanguagePanel.Build(() => translation, chosen: settings.ChooseLanguage);
        settings.languageButtons = languages.buttons;
        settings.chosenLook = new UiMaterial("ChosenLanguage", Palette.Accent);
        menu.langbtn = languages.panel;
        settings.languagePanel = languages.panel;
        translation = Localization.Attach(world, languages.panel);
    }

    static SceneObject MenuButtons(Transform top, Handling menu)
    {
        var group = RectBox.Create("MainButtons", top, UiAnchor.Left, new Vector2(48, 40), new Vector2(340, 500));
        FlowUi.Button("PlayButton", group.transform, "PLAY", UiAnchor.Top, new Vector2(0, 0), new Vector2(340, 88), Palette.Go, menu.play, 40);
        (string name, string label, Action click)[] rest =
        [
            ("SettingsButton", "Settings", menu.settings),
            ("LanguageButton", "Language", menu.languagebutton),
            ("RateButton", "Rate us", menu.rate),
            ("MoreGamesButton", "More games", menu.moreapps),
            ("KitsButton", "Try the kits", menu.kits),
            ("AdsButton", "Try the ads", AdsBench(group.sceneObject).Go),
            ("QuitButton", "Quit", menu.quit),
        ];
        // The rows start at 108, which is 20 below the 88-high PLAY button, and repeat every 66,
        // leaving 10 between the 56-high buttons: Settings at 108, Language at 174, Quit at 504.
        for (int i = 0; i < rest.Length; i++)
        {
            var face = rest[i].name == "QuitButton" ? Palette.Danger : Palette.PanelDark;
            FlowUi.Button(rest[i].name, group.transform, rest[i].label, UiAnchor.Top, new Vector2(0, 108 + i * 66), new Vector2(340, 56), face, rest[i].click, 24);
        }
        return group.sceneObject;
    }

    /// <summary>
    /// Puts the link on the button group and hands it back, so its Go method can serve as a click
    /// handler in the list.
    /// </summary>
    static SceneLink AdsBench(SceneObject holder)
    {
        var link = holder.AddComponent<SceneLink>();
        link.sceneName = FlowKeys.AdsDemo;
        return link;
    }

    /// <summary>The first visit's cover: the name, a bar that fills, its percentage.</summary>
    static void Intro(Transform top, Handling menu)
    {
        var cover = Ui.Cover("IntroBackground", top, Color.FromHex("#101826"));
        Ui.Caption("IntroTitle", cover.transform, "QUADFORM", 110, UiAnchor.Center, new Vector2(0, -80), new Vector2(1000, 130), Color.white);
        Ui.Text("IntroTagline", cover.transform, "four forms · forty missions", 28, UiAnchor.Center, new Vector2(0, 10), new Vector2(800, 40), color: Palette.Accent);
        var track = Ui.Panel("IntroTrack", top, UiAnchor.Bottom, new Vector2(0, -120), new Vector2(640, 20), new Color(1, 1, 1, 0.15f), 10);
        // The bar is a sibling of the track at the same place and size, not its child, so hiding
        // the track leaves the bar on screen; Handling gets both.
        var bar = Ui.Image("IntroBar", top, UiAnchor.Bottom, new Vector2(0, -120), new Vector2(640, 20), Palette.Accent, ShapeTextures.RoundedRect(640, 20, 10));
        bar.fillMethod = UiFillMethod.Horizontal;
        bar.fillAmount = 0;
        var fill = bar.AddComponent<UiFillAnimation>();
        fill.target = bar;
        fill.duration = 2.5f;
        fill.delay = 0.2f;
        // A child of the track, so it disappears with it. The offset of 70 against a width of 60
        // puts it 10 beyond the track's right end.
        menu.loading_value = Ui.Text("IntroPercent", track.transform, "0", 24, UiAnchor.Right, new Vector2(70, 0), new Vector2(60, 30), TextAlign.MiddleRight, true, Palette.Accent);
        menu.BackgroundImage = cover.sceneObject;
        menu.LoadingImage = bar.sceneObject;
        menu.LoadImage_OFF = track.sceneObject;
    }
}
