/*
 * Builds the briefing card on a canvas of its own and returns the canvas object, which the scene
 * builder hands to the mission controller as its instruction panel. The title and goal are fixed
 * text, while the statement starts empty and is left to a typing component on the same object. The
 * Continue button both plays the click and calls the handler's Continue, so the handler must exist
 * before this runs.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;

namespace Quadform.Scenes.Mission;

/// <summary>The briefing shown when a mission starts: the level's name, its briefing and a Continue button.</summary>
public static class BriefingPanel
{
    /// <summary>Seconds between the statement's letters.</summary>
    public const float LetterPause = 0.03f;

    internal static SceneObject Build(GameHandler handler, int number, LevelEntry level, Action click)
    {
        var panel = Canvas.Create("InstructionPanel", 40);
        Ui.Cover("BriefingDim", panel.transform, Palette.Dim);
        var card = Ui.Panel("BriefingCard", panel.transform, UiAnchor.Center, new Vector2(0, 10), new Vector2(680, 370), Palette.PanelDark, 24);
        var header = Ui.Panel("BriefingHeader", card.transform, UiAnchor.Top, new Vector2(0, 14), new Vector2(652, 96), Palette.Header, 18);
        Ui.Text("BriefingLevel", header.transform, $"LEVEL {number}", 20, UiAnchor.TopLeft, new Vector2(24, 12), new Vector2(400, 26), TextAlign.MiddleLeft, true, Palette.Accent);
        Ui.Text("BriefingTitle", header.transform, level.title, 38, UiAnchor.TopLeft, new Vector2(24, 40), new Vector2(600, 46), TextAlign.MiddleLeft, true);

        // The level's statement is typed into it as the briefing opens.
        var statement = Ui.Text("BriefingText", card.transform, "", 24, UiAnchor.Top, new Vector2(0, 132), new Vector2(600, 150), TextAlign.UpperLeft);
        var typer = statement.AddComponent<MissonStatements>();
        // The typer gets the briefings of the whole table, not just this level's, so the array has
        // to keep the order of the table.
        typer.missionStatements = Levels.All.Select(l => l.briefing).ToArray();
        typer.letterPause = LetterPause;
        typer.tik = statement.AddComponent<Quadform.Platform.Audio.AudioSource>();
        typer.tik.clip = Quadform.Platform.Audio.ClipSynth.Click(3000f, 0.01f, 0.3f, "tick");

        // On the card of 680 the goal ends at 28 + 360 = 388 and the button starts at 680 - 28 -
        // 220 = 432, which leaves 44 units between them.
        var goal = Ui.Panel("BriefingGoal", card.transform, UiAnchor.BottomLeft, new Vector2(28, -30), new Vector2(360, 56), new Quadform.Platform.Render.Color(1, 1, 1, 0.07f), 14);
        Ui.Image("GoalDot", goal.transform, UiAnchor.Left, new Vector2(16, 0), new Vector2(16, 16), Palette.Accent, ShapeTextures.Disc(32));
        // The left inset of 44 clears the dot, which ends at 16 + 16 = 32, by 12 units.
        Ui.Fill("GoalText", goal.transform, level.objective, 21, TextAlign.MiddleLeft, true, inset: new Vector4(44, 0, 12, 0));

        var go = Ui.Button("ContinueButton", card.transform, "Continue ▶", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(220, 62), Palette.Go, click, 28);
        go.onClick.AddListener(handler.Continue);
        return panel.sceneObject;
    }
}
