/*
 * Lays out two independent panels and ties their buttons to the world's settings. Missions makes
 * one row per level; a click stores the level number, counted from 1, and then follows the panel's
 * scene link. Characters builds all its robots up front, and its local Show function switches
 * between them, refreshes the texts and saves the index. Without settings, the panels start from
 * zero stars and the first character.
 */
using System.Globalization;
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

namespace Quadform.Scenes.Startup;

/// <summary>
/// The start-up scene's way into the missions: a level list that stores the chosen level and
/// opens the gameplay scene, and a character picker that stores the chosen character and shows it
/// on the turntable. Both stand in until the menus of their own are built.
/// </summary>
internal static class StartupMenus
{
    public static string PlayButtonName(int level) => $"PlayLevel{level}Button";

    public static void Missions(World world, Transform canvas)
    {
        int n = Levels.All.Count;
        // Rows are 74 high at a step of 86, starting at 62. With three levels the panel is 334
        // high and the last row ends at 308, leaving 26 below it.
        var panel = Ui.Panel("MissionsPanel", canvas, UiAnchor.Left, new Vector2(32, 30), new Vector2(330, 76 + n * 86), Palette.PanelSoft, 22);
        Ui.Text("MissionsTitle", panel.transform, "MISSIONS", 24, UiAnchor.Top, new Vector2(0, 16), new Vector2(300, 32), bold: true, color: Palette.Accent);
        var link = panel.AddComponent<SceneLink>();
        link.sceneName = FlowKeys.MainScene;
        for (int i = 0; i < n; i++)
        {
            // Declared inside the loop so that each click handler captures its own number;
            // capturing i would give every button the value left after the loop.
            int level = i + 1;
            var button = Ui.Button(PlayButtonName(level), panel.transform, "", UiAnchor.Top, new Vector2(0, 62 + i * 86), new Vector2(294, 74), Palette.Calm, () =>
            {
                world.Settings.SetInt(FlowKeys.CurrentLevel, level);
                link.Go();
            });
            var face = button.transform;
            // The button's own label is hidden because the row draws two texts instead. It is
            // found by the button's name plus "Label", so both names must stay in step.
            face.Find(PlayButtonName(level) + "Label")!.sceneObject.SetActive(false);
            Ui.Text("Play", face, $"Play level {level}", 26, UiAnchor.TopLeft, new Vector2(18, 8), new Vector2(200, 34), TextAlign.MiddleLeft, true);
            Ui.Text("Title", face, Levels.All[i].title, 18, UiAnchor.TopLeft, new Vector2(18, 40), new Vector2(190, 26), TextAlign.MiddleLeft, color: Color.FromHex("#DCE9FB"));
            int stars = world.HasSettings ? world.Settings.GetInt(FlowKeys.Stars(level)) : 0;
            // Offsets run -70, -42, -14 from the right edge, so earned stars fill from the left: a
            // count of 2 gives two gold and one dim.
            for (int s = 0; s < 3; s++)
                Ui.Image("Star" + (s + 1), face, UiAnchor.Right, new Vector2(-14 - (2 - s) * 28, 0), new Vector2(26, 26),
                    s < stars ? Palette.Gold : new Color(0.05f, 0.1f, 0.25f, 0.35f), ShapeTextures.Star(64)).raycastTarget = false;
        }
    }

    /// <summary>One robot per character on the turntable, only the chosen one shown, and the buttons that change it.</summary>
    public static SceneObject Characters(World world, Transform canvas, Vector3 stand)
    {
        var all = Data.Characters.All;
        var robots = new SceneObject[all.Count];
        for (int i = 0; i < robots.Length; i++)
        {
            // Built without a parent, so the robots share one world position and rely on Show to
            // leave a single one active.
            var robot = RobotModel.Build(all[i].showcaseName, all[i].colours);
            robot.transform.Position = stand;
            var animator = robot.AddComponent<Animator>();
            animator.AddState("Showcase", RobotClips.Showcase());
            animator.defaultState = "Showcase";
            robots[i] = robot;
        }
        int chosen = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0) : 0;
        // A saved index outside the list falls back to the first character here, whereas Show
        // would wrap it round.
        if (chosen < 0 || chosen >= all.Count) chosen = 0;

        var panel = Ui.Panel("CharacterPanel", canvas, UiAnchor.Right, new Vector2(-32, 30), new Vector2(300, 180), Palette.PanelSoft, 22);
        Ui.Text("CharacterTitle", panel.transform, "CHARACTER", 24, UiAnchor.Top, new Vector2(0, 16), new Vector2(260, 32), bold: true, color: Palette.Accent);
        var name = Ui.Text("CharacterName", panel.transform, "", 34, UiAnchor.Top, new Vector2(0, 54), new Vector2(170, 44), bold: true);
        var role = Ui.Text("CharacterRole", panel.transform, "", 20, UiAnchor.Top, new Vector2(0, 98), new Vector2(200, 28), color: Palette.TextSoft);
        var price = Ui.Text("CharacterPrice", panel.transform, "", 18, UiAnchor.Top, new Vector2(0, 130), new Vector2(240, 26), color: Palette.Gold);

        void Show(int index)
        {
            // Wraps at both ends. C#'s remainder keeps the sign, hence the added Count: with four
            // characters, -1 gives -1 + 4 = 3, and 4 gives 0. The list must not be empty, as the
            // remainder would divide by zero.
            chosen = (index % all.Count + all.Count) % all.Count;
            for (int i = 0; i < robots.Length; i++) robots[i].SetActive(i == chosen);
            var c = all[chosen];
            name.text = c.name;
            role.text = c.role;
            // The invariant culture keeps the comma grouping on every machine: 1500 reads "1,500
            // coins".
            price.text = c.price == 0 ? "Free" : c.price.ToString("N0", CultureInfo.InvariantCulture) + " coins";
            if (world.HasSettings) world.Settings.SetInt(FlowKeys.CurrentItemInPlay, chosen);
        }
        Ui.Button("PrevCharacterButton", panel.transform, "◀", UiAnchor.Left, new Vector2(16, -4), new Vector2(52, 64), Palette.Accent, () => Show(chosen - 1), 28);
        Ui.Button("NextCharacterButton", panel.transform, "▶", UiAnchor.Right, new Vector2(-16, -4), new Vector2(52, 64), Palette.Accent, () => Show(chosen + 1), 28);
        // Needed once at build time: until it runs, the texts are blank and no robot has been
        // hidden. It also saves the corrected index.
        Show(chosen);
        return panel.sceneObject;
    }
}
