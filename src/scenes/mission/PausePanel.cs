/*
 * Builds the pause screen as its own canvas and returns it switched off, together with the
 * component that opens and closes the controls card. Most buttons call straight into the
 * GameHandler, while Controls and Language open cards of their own. The handler must exist before
 * the call, because the buttons bind to its methods while they are being built.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Mission;

/// <summary>
/// The pause panel: resume, restart the mission or go home; under them rate the game, see more games,
/// the controls card or the language.
/// </summary>
internal static class PausePanel
{
    public static SceneObject Build(GameHandler handler, string levelTitle, Action click, SceneObject languagePanel, out ControlsHelp help)
    {
        var panel = Canvas.Create("Pause_panel", 30);
        Ui.Cover("PauseDim", panel.transform, Palette.Dim);
        var card = Ui.Panel("PauseCard", panel.transform, UiAnchor.Center, Vector2.Zero, new Vector2(420, 590), Palette.PanelDark, 24);
        Ui.Text("PauseTitle", card.transform, "PAUSED", 44, UiAnchor.Top, new Vector2(0, 26), new Vector2(380, 56), bold: true);
        Ui.Text("PauseLevel", card.transform, levelTitle, 22, UiAnchor.Top, new Vector2(0, 82), new Vector2(380, 30), color: Palette.TextSoft);
        // Offsets run down from the card's top: the three large buttons step by 78, a height of 62
        // plus a gap of 16, and the last button ends at 508 + 52 = 560 of the card's 590.
        Ui.Button("ResumeButton", card.transform, "Resume", UiAnchor.Top, new Vector2(0, 134), new Vector2(300, 62), Palette.Go, click, 28).onClick.AddListener(handler.Resume);
        Ui.Button("PauseRestartButton", card.transform, "Restart", UiAnchor.Top, new Vector2(0, 212), new Vector2(300, 62), Palette.Accent, click, 28).onClick.AddListener(handler.Restart);
        Ui.Button("PauseHomeButton", card.transform, "Home", UiAnchor.Top, new Vector2(0, 290), new Vector2(300, 62), Palette.Neutral, click, 28).onClick.AddListener(handler.Home);
        Ui.Button("RateButton", card.transform, "Rate", UiAnchor.Top, new Vector2(-78, 380), new Vector2(144, 52), Palette.Header, click, 22).onClick.AddListener(handler.Rate);
        Ui.Button("MoreGamesButton", card.transform, "More games", UiAnchor.Top, new Vector2(78, 380), new Vector2(144, 52), Palette.Header, click, 22).onClick.AddListener(handler.More_Games);
        // Added before the Controls button because that button binds help.Open; its two cards are
        // filled in below, before the panel is returned.
        help = panel.AddComponent<ControlsHelp>();
        Ui.Button("ControlsButton", card.transform, "Controls", UiAnchor.Top, new Vector2(0, 444), new Vector2(300, 52), Palette.Calm, click, 22).onClick.AddListener(help.Open);
        LanguagePanel.Opener("PauseLanguageButton", card.transform, languagePanel, UiAnchor.Top, new Vector2(0, 508), new Vector2(300, 52), click, 22);
        // A lambda cannot capture an out parameter, so the close action goes through this local
        // copy.
        var controls = help;
        help.card = ControlsCard.Build("ControlsHelp", panel.transform, "ControlsHelpClose", "Close", () => { click(); controls.Close(); }).root;
        help.pauseCard = card.sceneObject;
        panel.sceneObject.SetActive(false);
        return panel.sceneObject;
    }
}
