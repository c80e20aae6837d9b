/*
 * Lays out the settings card as five rows, a label on the left and its control on the right, with
 * a Done button at the bottom. Build stores the widgets whose value changes in the DesktopSettings
 * it is given. The button handlers come from there too, except for language and closing, which go
 * to Handling. Label and Slider make the parts of a row, and the returned root holds the whole
 * modal.
 */
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Menu;

/// <summary>The settings panel: volume, screen mode, window size, the on-screen controls and language.</summary>
internal static class SettingsPanel
{
    public static SceneObject Build(Transform top, Handling menu, DesktopSettings settings)
    {
        var (root, card) = FlowUi.Modal("SettingsPanel", top, "SETTINGS", new Vector2(680, 590));
        // Top of the current row. It grows by 76, giving rows at 100, 176, 252, 328 and 404; the
        // last control ends at 456, clear of the Done button, which starts at 510 on the 590-high
        // card.
        float y = 100;
        Label(card, "VolumeLabel", "Volume", y);
        settings.volumeSlider = Slider(card, "VolumeSlider", new Vector2(60, y));
        settings.volumeText = Ui.Text("VolumeValue", card, "100 %", 22, UiAnchor.Top, new Vector2(270, y), new Vector2(90, 40), TextAlign.MiddleRight, true);

        y += 76;
        Label(card, "DisplayLabel", "Display", y);
        var mode = FlowUi.Button("FullScreenButton", card, "", UiAnchor.Top, new Vector2(110, y), new Vector2(300, 52), Palette.Calm, settings.ToggleFullScreen, 22);
        // The caption is looked up inside the button so that DesktopSettings can rewrite it; the
        // null check below covers a button without one.
        settings.fullScreenText = mode.sceneObject.GetComponentInChildren<UiText>(true);
        // Its words follow the chosen language, in whatever script that is.
        if (settings.fullScreenText != null) settings.fullScreenText.font = TextFonts.AnyScript(bold: true);

        y += 76;
        Label(card, "WindowSizeLabel", "Window size", y);
        FlowUi.Button("WindowSizePrevButton", card, "<", UiAnchor.Top, new Vector2(-20, y), new Vector2(52, 52), Palette.Neutral, settings.PreviousWindowSize, 26);
        settings.windowSizeText = Ui.Text("WindowSizeValue", card, "", 22, UiAnchor.Top, new Vector2(110, y), new Vector2(190, 52), bold: true);
        FlowUi.Button("WindowSizeNextButton", card, ">", UiAnchor.Top, new Vector2(240, y), new Vector2(52, 52), Palette.Neutral, settings.NextWindowSize, 26);

        y += 76;
        // Its label may run to two lines in the longer languages.
        Label(card, "OnScreenLabel", "On-screen controls", y, 20);
        var onScreen = FlowUi.Button("OnScreenButton", card, "", UiAnchor.Top, new Vector2(110, y), new Vector2(300, 52), Palette.Calm, settings.NextOnScreenControls, 22);
        settings.onScreenText = onScreen.sceneObject.GetComponentInChildren<UiText>(true);
        if (settings.onScreenText != null) settings.onScreenText.font = TextFonts.AnyScript(bold: true);

        y += 76;
        Label(card, "LanguageLabel", "Language", y);
        // Uses the same handler as the main menu's Language button, so both ways lead to one
        // language panel.
        var lang = FlowUi.Button("SettingsLanguageButton", card, "", UiAnchor.Top, new Vector2(110, y), new Vector2(300, 52), Palette.Calm, menu.languagebutton, 22);
        settings.languageText = lang.sceneObject.GetComponentInChildren<UiText>(true);
        // It names the chosen language in that language's own script.
        if (settings.languageText != null) settings.languageText.font = TextFonts.AnyScript(bold: true);

        FlowUi.Button("SettingsCloseButton", card, "Done", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(220, 56), Palette.Go, menu.settings_close, 24);
        return root;
    }

    static void Label(Transform card, string name, string text, float y, float size = 24) =>
        Ui.Text(name, card, text, size, UiAnchor.Top, new Vector2(-200, y), new Vector2(200, 52), TextAlign.MiddleLeft, true, Palette.TextSoft);

    static UiSlider Slider(Transform card, string name, Vector2 at)
    {
        // The offset of 18 centres the 16-high track in a 52-high row like those of the buttons:
        // 18 above it and 18 below.
        var track = Ui.Panel(name, card, UiAnchor.Top, at + new Vector2(0, 18), new Vector2(300, 16), new Color(1, 1, 1, 0.18f), 8);
        var fill = Ui.Image(name + "Fill", track.transform, UiAnchor.Left, Vector2.Zero, new Vector2(300, 16), Palette.Accent, ShapeTextures.RoundedRect(300, 16, 8));
        // Keeps the fill from taking pointer hits meant for the slider.
        fill.raycastTarget = false;
        var handle = Ui.Image(name + "Handle", track.transform, UiAnchor.Left, Vector2.Zero, new Vector2(30, 30), Color.white, ShapeTextures.Disc(64));
        // The handle is anchored to the track's left end; a pivot at its centre makes its position
        // mean the middle of the disc, not an edge.
        handle.Box.pivot = new Vector2(0.5f, 0.5f);
        // A taller invisible strip makes the thin track easy to grab.
        Ui.Image(name + "Grip", track.transform, UiAnchor.Center, Vector2.Zero, new Vector2(320, 44), new Color(1, 1, 1, 0f));
        var slider = track.AddComponent<UiSlider>();
        slider.fillImage = fill;
        slider.handleImage = handle;
        return slider;
    }
}
