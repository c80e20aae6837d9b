/*
 * Lays out the level map in code: it creates the map's components first, then a canvas with story
 * tabs, one grid of level buttons per story, the back and reset buttons and the reset dialog.
 * Build is the entry point; it calls LevelButton for each level, which fills the component's icon
 * and star arrays while it creates the widgets. Clicks go to the LevelManager and StoryModeHandler
 * components, so this code holds no play state of its own. Localization is attached at the very
 * end, when all the texts exist.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

using Quadform.Scenes.Lang;

namespace Quadform.Scenes.LevelMap;

/// <summary>
/// "LevelManager", the level map: the 40 levels in two stories of 20, one story shown at a time
/// with tabs to change, each level with its lock, stars and the beat of the next one to play.
/// Levels the gameplay scene does not hold yet stay locked as "coming soon".
/// </summary>
public static class LevelMapScene
{
    public const string Name = FlowKeys.LevelManager;
    /// <summary>Levels of the finished game on the map.</summary>
    public const int TotalLevels = 40;
    /// <summary>
    /// Sets both the number of stories and the numbering: story 1 covers levels 1 to 20, story 2
    /// levels 21 to 40. The grid's fixed height of four rows in Build also relies on 20 levels in 5
    /// columns.
    /// </summary>
    public const int LevelsPerStory = 20;
    const int Columns = 5;
    /// <summary>
    /// The grid steps in Build, 212 across and 118 down, are this size plus gaps of 16 and 14, so a
    /// change here needs new steps as well.
    /// </summary>
    static readonly Vector2 ButtonSize = new(196, 104);

    /// <summary>
    /// These three names are built from one-based numbers, for example "Level7Button" or
    /// "Story2Tab".
    /// </summary>
    public static string ButtonName(int level) => "Level" + level + "Button";
    public static string SectionName(int story) => "Story" + story + "Levels";
    public static string TabName(int story) => "Story" + story + "Tab";

    public static void Build(World world)
    {
        Backdrop();
        Flow.MenuMusic.Build();
        var map = B.Empty("LevelManager").AddComponent<LevelManager>();
        map.SceneToNavigate = FlowKeys.GameLoading;
        // This is the number of levels in the table, which may be lower than TotalLevels; the map
        // still shows a button for each of the 40.
        map.PlayableLevels = Levels.All.Count;
        map.Blink_level = new UiMaterial("Blink_level", Palette.Accent);
        var story = map.AddComponent<StoryModeHandler>();
        var decider = map.AddComponent<LevelDecider>();
        map.AddComponent<LevelManagerFunctions>();

        AdObjects.AdsManager();
        var top = Canvas.Create("LevelMapCanvas").transform;
        Ui.Caption("LevelMapTitle", top, "LEVEL MAP", 52, UiAnchor.TopLeft, new Vector2(48, 24), new Vector2(420, 66), Color.white, TextAlign.MiddleLeft);
        // Division rounded up, so a last story that is only partly filled still counts: (40 + 20 -
        // 1) / 20 gives 2, and 41 levels would give 3.
        int stories = (TotalLevels + LevelsPerStory - 1) / LevelsPerStory;
        // The story last chosen comes from the settings, with 1 as the default when there are no
        // settings or no stored value.
        int shown = world.HasSettings ? world.Settings.GetInt(FlowKeys.Story, 1) : 1;
        // A stored number outside the existing stories falls back to the first, so one tab is
        // marked as shown in any case.
        if (shown < 1 || shown > stories) shown = 1;
        for (int s = 1; s <= stories; s++)
        {
            // The click handler below captures this copy. Capturing s itself would make every tab
            // open the value s has after the loop, which is 3 with two stories.
            int n = s;
            // Story 2 gives first = 21 and last = 40; the Min keeps a partly filled last story
            // from naming levels beyond the total.
            int first = (s - 1) * LevelsPerStory + 1, last = Math.Min(TotalLevels, s * LevelsPerStory);
            // The offset 1.5 is the middle of two tabs: story 1 lands at x = -175 and story 2 at x
            // = 155, 330 apart. A third story would need another middle value to stay centred.
            var tab = FlowUi.Button(TabName(s), top, $"Story {s} · levels {first}–{last}", UiAnchor.Top, new Vector2(-10 + (s - 1.5f) * 330, 98),
                new Vector2(310, 50), s == shown ? Palette.Accent : Palette.PanelDark, () => story.GotoLevelManagerScene(n), 21);
            // The tab of the story on show cannot be clicked again; it is told apart by its accent
            // colour, and the white disabled colour goes with that.
            tab.interactable = s != shown;
            tab.disabledColor = Color.white;
        }

        // The arrays must exist before the section loop, because LevelButton writes into them.
        // Level n sits at index n - 1 in all four.
        map.MadIcons = new SceneObject[TotalLevels];
        map.Star1 = new SceneObject[TotalLevels];
        map.Star2 = new SceneObject[TotalLevels];
        map.Star3 = new SceneObject[TotalLevels];
        var sections = new SceneObject[stories];
        for (int s = 0; s < stories; s++)
        {
            // The size is that of the full grid without a gap after the last button: 5 * 212 - 16
            // = 1044 wide and 4 * 118 - 14 = 458 high.
            var section = RectBox.Create(SectionName(s + 1), top, UiAnchor.Top, new Vector2(0, 160), new Vector2(Columns * 212 - 16, 4 * 118 - 14));
            sections[s] = section.sceneObject;
            for (int k = 0; k < LevelsPerStory; k++)
            {
                // Here s and k count from zero while levels count from one: s = 1 and k = 3 give
                // level 24.
                int level = s * LevelsPerStory + k + 1;
                if (level > TotalLevels) break;
                // Fills row by row; the integer division must come before the multiplication. For
                // k = 7 the column is 2 and the row 1, which gives (424, 118).
                var at = new Vector2(k % Columns * 212, k / Columns * 118);
                LevelButton(section.transform, map, level, at);
            }
            // Each section ends up hidden, the stored story's included. The decider receives them
            // in story order, index 0 for story 1.
            section.sceneObject.SetActive(false);
        }
        decider.LevelManagerSection = sections;

        FlowUi.Button("LevelMapBackButton", top, "< Back", UiAnchor.BottomLeft, new Vector2(48, -26), new Vector2(170, 56), Palette.Neutral, map.Back, 24);
        FlowUi.Button("ResetButton", top, "Reset levels", UiAnchor.BottomRight, new Vector2(-48, -26), new Vector2(220, 56), Palette.Danger, map.AskReset, 22);
        Ui.Text("LevelMapHint", top, "Finish a level to open the next · Escape to go back", 18, UiAnchor.Bottom, new Vector2(0, -40), new Vector2(700, 28),
            color: Palette.TextSoft);

        var (reset, card) = FlowUi.Modal("ResetPanel", top, "RESET LEVELS?", new Vector2(600, 300));
        Ui.Text("ResetText", card, "Every level locks again except the first. Your stars, coins and characters stay.", 22, UiAnchor.Top, new Vector2(0, 90),
            new Vector2(520, 70), color: Palette.TextSoft);
        FlowUi.Button("ResetYesButton", card, "Reset", UiAnchor.Bottom, new Vector2(-130, -30), new Vector2(220, 62), Palette.Danger, map.Reset, 26);
        FlowUi.Button("ResetNoButton", card, "Keep", UiAnchor.Bottom, new Vector2(130, -30), new Vector2(220, 62), Palette.Go, map.CancelReset, 26);
        map.ResetPanel = reset;
        Localization.Attach(world, null);
    }

    /// <summary>
    /// Creates one level's button and registers its icon and stars with the map at index level - 1.
    /// The level parameter is not changed afterwards, so the click handler can capture it directly.
    /// </summary>
    static void LevelButton(Transform section, LevelManager map, int level, Vector2 at)
    {
        var name = ButtonName(level);
        var img = Ui.Panel(name, section, UiAnchor.TopLeft, at, ButtonSize, Color.FromHex("#24486F"), 18);
        var button = img.AddComponent<UiButton>();
        button.highlightedColor = new Color(1.15f, 1.15f, 1.15f);
        button.pressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.onClick.AddListener(() => map.MadClick(level));
        // The pulse is attached to every button but starts switched off, so no level beats until
        // it is enabled.
        img.AddComponent<UiPulse>().enabled = false;
        map.MadIcons[level - 1] = img.sceneObject;

        // Child 0: the face; child 1: the lock, as the map expects.
        var face = RectBox.CreateStretched("Face", img.transform).transform;
        Ui.Text("Number", face, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, UiAnchor.TopLeft, new Vector2(14, 6), new Vector2(70, 50),
            TextAlign.MiddleLeft, true);
        // A level past the end of the table gets an empty title and "COMING SOON" on its lock;
        // this check also keeps the title lookup within the list.
        bool built = level <= Levels.All.Count;
        Ui.Text("Title", face, built ? Levels.All[level - 1].title : "", 16, UiAnchor.TopLeft, new Vector2(16, 54), new Vector2(170, 22), TextAlign.MiddleLeft,
            color: Palette.TextSoft);
        var stars = new SceneObject[3][];
        for (int s = 0; s < 3; s++)
        {
            // Offsets count back from the right edge: star 1 sits at -74, star 2 at -44 and star 3
            // at -14, so they read from left to right.
            var pos = new Vector2(-14 - (2 - s) * 30, -10);
            Ui.Image("StarSlot" + (s + 1), face, UiAnchor.BottomRight, pos, new Vector2(26, 26), Palette.StarEmpty, ShapeTextures.Star(64)).raycastTarget = false;
            // The gold star lies exactly over its empty slot and starts hidden, so showing it is
            // enough to turn the slot gold.
            var star = Ui.Image("Star" + (s + 1), face, UiAnchor.BottomRight, pos, new Vector2(26, 26), Palette.Gold, ShapeTextures.Star(64));
            star.raycastTarget = false;
            star.sceneObject.SetActive(false);
            (s == 0 ? map.Star1 : s == 1 ? map.Star2 : map.Star3)[level - 1] = star.sceneObject;
        }

        // Must be created after the face to be child 1. The cover starts visible on every button,
        // level 1 included.
        var lockCover = Ui.Image("Lock", img.transform, UiAnchor.Center, Vector2.Zero, ButtonSize, new Color(0.04f, 0.06f, 0.1f, 0.72f),
            ShapeTextures.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, 18));
        Padlock(lockCover.transform);
        Ui.Text("LockText", lockCover.transform, built ? "LOCKED" : "COMING SOON", 15, UiAnchor.Bottom, new Vector2(0, -8), new Vector2(180, 22), bold: true,
            color: Palette.TextSoft);
    }

    /// <summary>
    /// The body is drawn after the ring and overlaps its lower half, which leaves an arch standing
    /// above the body.
    /// </summary>
    static void Padlock(Transform parent)
    {
        Ui.Image("Shackle", parent, UiAnchor.Center, new Vector2(0, -16), new Vector2(28, 28), Palette.TextSoft, ShapeTextures.Ring(64, 0.2f)).raycastTarget = false;
        Ui.Image("LockBody", parent, UiAnchor.Center, new Vector2(0, -2), new Vector2(36, 26), Palette.TextSoft, ShapeTextures.RoundedRect(36, 26, 5)).raycastTarget = false;
    }

    static void Backdrop()
    {
        FlowUi.Hangar(new Vector3(0, 9, 12), new Vector3(0, 0, -2), 50);
    }
}
