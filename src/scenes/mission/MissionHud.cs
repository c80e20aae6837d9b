/*
 * Creates the in-mission display and hands its changing pieces to the mission controller. Build
 * makes one canvas, fills it with the help of Portrait and Coin, and returns the pieces in a Parts
 * record, which MainScene copies into GameHandler fields. The portraits, the counter and the kill
 * icon start hidden, and nothing here shows them again. Objective works apart from Build: it hangs
 * a separate canvas under a level object, so the goal line comes and goes with that level.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;

namespace Quadform.Scenes.Mission;

/// <summary>
/// What stays on screen during a mission: the character's portrait, the coin total, the pause
/// button, the counter display of the counting levels and the kill icon.
/// </summary>
internal static class MissionHud
{
    /// <summary>
    /// The portraits keep the order of Characters.All; MainScene picks one with the same index it
    /// uses for the players.
    /// </summary>
    public sealed record Parts(SceneObject[] portraits, UiText score, SceneObject counter, UiText count, SceneObject carIcon, SceneObject ambulanceIcon, SceneObject killIcon);

    public static Parts Build(GameHandler handler, Action click)
    {
        var top = Canvas.Create("HudCanvas", 5).transform;

        var portraits = new SceneObject[Characters.All.Count];
        // The cards lie at the same spot and start hidden, so showing two at once would overlap
        // them.
        for (int i = 0; i < portraits.Length; i++) portraits[i] = Portrait(top, Characters.All[i]);

        var pause = Ui.Image("PauseButton", top, UiAnchor.TopRight, new Vector2(-16, 16), new Vector2(64, 64), Palette.PanelSoft, ShapeTextures.Disc());
        // Without this the glyph, lying over the middle of the disc, could take the presses meant
        // for the button.
        Ui.Image("PauseGlyph", pause.transform, UiAnchor.Center, Vector2.Zero, new Vector2(40, 40), Color.white, ShapeTextures.PauseGlyph()).raycastTarget = false;
        var pauseButton = pause.AddComponent<UiButton>();
        // Added ahead of the pause handler, so the click sound is asked for before the game is
        // paused.
        pauseButton.onClick.AddListener(click);
        pauseButton.onClick.AddListener(handler.Pause);

        // Ends 92 from the right edge: the pause button takes up 16 to 80, which leaves a gap of
        // 12.
        var coins = Ui.Panel("ScorePanel", top, UiAnchor.TopRight, new Vector2(-92, 20), new Vector2(180, 56), Palette.PanelSoft, 28);
        Coin(coins.transform, UiAnchor.Left, new Vector2(10, 0), 38);
        var score = Ui.Text("Score", coins.transform, "0", 28, UiAnchor.Right, new Vector2(-18, 0), new Vector2(116, 48), TextAlign.MiddleRight, true);

        var counter = Ui.Panel("canvas", top, UiAnchor.Top, new Vector2(0, 16), new Vector2(200, 64), Palette.PanelSoft, 32);
        var car = Ui.Image("Car_Icon", counter.transform, UiAnchor.Left, new Vector2(18, 0), new Vector2(70, 42), Palette.Gold, ShapeTextures.Car());
        var ambulance = Ui.Image("Amb_Icon", counter.transform, UiAnchor.Left, new Vector2(18, 0), new Vector2(70, 42), Color.white, ShapeTextures.Ambulance());
        var count = Ui.Text("Ambulanscounter", counter.transform, "", 34, UiAnchor.Right, new Vector2(-22, 0), new Vector2(90, 56), TextAlign.MiddleCenter, true);
        counter.sceneObject.SetActive(false);
        // Hiding the panel already hides both icons. They are switched off on their own as well,
        // because they share one place and showing the panel would otherwise bring up both.
        car.sceneObject.SetActive(false);
        ambulance.sceneObject.SetActive(false);

        var kill = Ui.Image("Death_icon", top, UiAnchor.Top, new Vector2(0, 92), new Vector2(84, 84), Palette.Danger, ShapeTextures.Disc());
        Ui.Image("DeathSkull", kill.transform, UiAnchor.Center, new Vector2(0, -2), new Vector2(56, 56), Color.white, ShapeTextures.Skull());
        Ui.Text("DeathCaption", kill.transform, "TAKEDOWN", 18, UiAnchor.Bottom, new Vector2(0, 26), new Vector2(160, 24), bold: true);
        kill.sceneObject.SetActive(false);

        return new Parts(portraits, score, counter.sceneObject, count, car.sceneObject, ambulance.sceneObject, kill.sceneObject);
    }

    /// <summary>A coin: a gold disc with a rim.</summary>
    public static void Coin(Transform parent, UiAnchor anchor, Vector2 offset, float size)
    {
        var coin = Ui.Image("Coin", parent, anchor, offset, new Vector2(size, size), Palette.Gold, ShapeTextures.Disc());
        // The rim scales with the coin: a size of 38 gives a ring 27.36 across.
        Ui.Image("CoinRim", coin.transform, UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f), Color.FromHex("#C9962B"), ShapeTextures.Ring(64, 0.22f));
    }

    /// <summary>The character's card: a little face in its colours, its name and its role.</summary>
    static SceneObject Portrait(Transform top, CharacterEntry c)
    {
        var card = Ui.Panel("Profile_" + c.name, top, UiAnchor.TopLeft, new Vector2(16, 16), new Vector2(280, 84), Palette.PanelSoft, 20);
        var face = Ui.Panel("Face", card.transform, UiAnchor.Left, new Vector2(12, 0), new Vector2(60, 60), c.colours.body, 12);
        Ui.Image("Crest", face.transform, UiAnchor.Top, new Vector2(0, 4), new Vector2(10, 12), c.colours.trim);
        Ui.Image("Visor", face.transform, UiAnchor.Center, new Vector2(0, -2), new Vector2(44, 12), c.colours.visor);
        Ui.Image("Mouth", face.transform, UiAnchor.Bottom, new Vector2(0, -9), new Vector2(24, 5), c.colours.joints);
        // The face ends at 12 + 60 = 72, so the text starts 16 past it; with a width of 180 it
        // ends at 268 on the 280-wide card.
        Ui.Text("Name", card.transform, c.name, 28, UiAnchor.TopLeft, new Vector2(88, 10), new Vector2(180, 36), TextAlign.MiddleLeft, true);
        Ui.Text("Role", card.transform, c.role, 18, UiAnchor.TopLeft, new Vector2(88, 46), new Vector2(180, 26), TextAlign.MiddleLeft, color: Palette.TextSoft);
        card.sceneObject.SetActive(false);
        return card.sceneObject;
    }

    /// <summary>The goal line's top and bottom edge at 1280×720: under the portrait and the health bar.</summary>
    public const float ObjectiveTop = 134f, ObjectiveBottom = ObjectiveTop + 40f;

    /// <summary>The level's goal under the portrait, shown while the level is active (it hangs under the level object).</summary>
    public static void Objective(Transform level, LevelEntry entry, int number)
    {
        var hud = new SceneObject($"Level{number}Hud", level);
        hud.AddComponent<Canvas>().sortOrder = 4;
        // room for the longer languages and the count at the end
        var pill = Ui.Panel($"Level{number}Objective", hud.transform, UiAnchor.TopLeft, new Vector2(16, ObjectiveTop), new Vector2(480, ObjectiveBottom - ObjectiveTop), Palette.PanelSoft, 20);
        Ui.Image("Dot", pill.transform, UiAnchor.Left, new Vector2(14, 0), new Vector2(14, 14), Palette.Accent, ShapeTextures.Disc(32));
        // The left inset of 38 clears the dot, which ends at 28. The right inset of 86, less the
        // count's own 14, keeps 72 free for the count.
        Ui.Fill("Goal", pill.transform, entry.objective, 19, TextAlign.MiddleLeft, true, inset: new Vector4(38, 0, 86, 0));
        // How far the goal is done, on every level.
        var count = Ui.Fill("GoalCount", pill.transform, "", 20, TextAlign.MiddleRight, true, inset: new Vector4(0, 0, 14, 0));
        count.color = Palette.Accent;
        // The counter sits on the HUD object under the level, so it is active only while that
        // level is, and it writes to the text made above.
        hud.AddComponent<ObjectiveCounter>().text = count;
    }
}
