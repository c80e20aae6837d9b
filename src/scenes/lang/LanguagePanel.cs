using System.Numerics;
using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Lang;

/// <summary>
/// The language panel: 17 buttons, each labelled in its own language and script, over a dimmed
/// screen. Any scene can build one (hidden) and open it from a button of its own.
/// </summary>
public static class LanguagePanel
{
    public const string Name = "Language_panel";
    public const int Columns = 3;
    static readonly Vector2 ButtonSize = new(276, 60);
    const float Gap = 12;

    public static string ButtonName(int language) => "LanguageButton" + language;

    /// <summary>The panel and its language buttons, by language index.</summary>
    public sealed record Parts(SceneObject panel, UiImage[] buttons);

    /// <summary>
    /// Builds the hidden panel; its buttons call <see cref="TranslationAlgorithm.LocalizeButton"/> of the
    /// translation found when they are pressed, then <paramref name="chosen"/> if given.
    /// </summary>
    public static Parts Build(Func<TranslationAlgorithm?> translation, Action? click = null, Action<int>? chosen = null)
    {
        var all = LanguageTable.All;
        int rows = (all.Count + Columns - 1) / Columns;
        float gridWidth = Columns * ButtonSize.X + (Columns - 1) * Gap;
        float gridHeight = rows * ButtonSize.Y + (rows - 1) * Gap;

        var canvas = Canvas.Create(Name, 60);
        var root = canvas.transform;
        var dim = Ui.Cover("LanguageDim", root, Palette.Dim);
        dim.raycastTarget = true; // the screen under the panel takes no clicks
        var card = Ui.Panel("LanguageCard", root, UiAnchor.Center, Vector2.Zero, new Vector2(gridWidth + 64, gridHeight + 132), Palette.PanelDark, 24);
        Ui.Text("LanguageTitle", card.transform, "Language", 34, UiAnchor.Top, new Vector2(0, 18), new Vector2(gridWidth - 120, 48), bold: true, color: Palette.Accent);
        var close = Ui.Button("LanguageCloseButton", card.transform, "✕", UiAnchor.TopRight, new Vector2(-18, 18), new Vector2(52, 52), Palette.Neutral, click, 26);
        close.onClick.AddListener(() => canvas.sceneObject.SetActive(false));

        var buttons = new UiImage[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            var language = all[i];
            int col = i % Columns, row = i / Columns;
            var at = new Vector2(32 + col * (ButtonSize.X + Gap), 92 + row * (ButtonSize.Y + Gap));
            var b = Ui.Button(ButtonName(i), card.transform, language.name, UiAnchor.TopLeft, at, ButtonSize, Palette.Header, click,
                language.name.Length > 16 ? 20 : 24);
            var label = b.transform.Find(ButtonName(i) + "Label")!.sceneObject.GetComponent<UiText>()!;
            label.font = TextFonts.Bold(language.script);
            int index = language.index;
            b.onClick.AddListener(() => translation()?.LocalizeButton(index));
            if (chosen != null) b.onClick.AddListener(() => chosen(index));
            buttons[i] = b.sceneObject.GetComponent<UiImage>()!;
        }
        canvas.sceneObject.SetActive(false);
        return new Parts(canvas.sceneObject, buttons);
    }

    /// <summary>A button that opens the panel, labelled "Language" (translated with the rest of the screen).</summary>
    public static UiButton Opener(string name, Transform parent, SceneObject panel, UiAnchor anchor, Vector2 offset, Vector2 size, Action? click = null, float fontSize = 24)
    {
        var b = Ui.Button(name, parent, "Language", anchor, offset, size, Palette.Calm, click, fontSize);
        b.onClick.AddListener(() => panel.SetActive(true));
        return b;
    }
}
