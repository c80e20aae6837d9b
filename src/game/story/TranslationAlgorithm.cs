using System.Globalization;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>
/// Shows the scene's listed texts in the stored language. Each listed text's object name is the
/// index of its string in every language's array; the choice is the stored "localvalue" alone, so
/// it holds in every later scene and after a restart. Scripts the default font lacks bring their
/// own fonts (per language, regular and bold).
/// </summary>
public sealed class TranslationAlgorithm : Component
{
    public const int LanguageCount = 17;

    public SceneObject? Language_panel;

    public string[] English_Lang = [];
    public string[] French_Lang = [];
    public string[] Spanish_Lang = [];
    public string[] Dutch_Lang = [];
    public string[] Italian_Lang = [];
    public string[] Chinese_lang = [];
    public string[] Japan_Lang = [];
    public string[] Korean_Lang = [];
    public string[] German_Lang = [];
    public string[] Russian_Lang = [];
    public string[] Portuguese_Lang = [];
    public string[] Hindi_Lang = [];
    public string[] Indonesian_Lang = [];
    public string[] Turkey_Lang = [];
    public string[] Thai_Lang = [];
    public string[] Singapore_Lang = [];
    public string[] SouthAfrica_Lang = [];

    /// <summary>The texts to translate; each one's object name is its string's index.</summary>
    public UiText[] LocalizeAbleText = [];

    /// <summary>Fonts per language index for texts authored in a regular or a bold face; null keeps the authored font.</summary>
    public UiFont?[] RegularFonts = [];
    public UiFont?[] BoldFonts = [];

    // The fonts the texts were built with, to go back to for languages that need no font of their own.
    UiFont?[] authoredFonts = [];
    bool remembered;

    protected override void OnStart() => PopulateLocalizationText();

    /// <summary>Bound to the language buttons: stores the choice, applies it and closes the panel.</summary>
    public void LocalizeButton(int val)
    {
        if (world.HasSettings) world.Settings.SetInt(FlowKeys.LocalValue, val);
        PopulateLocalizationText();
        Language_panel?.SetActive(false);
    }

    public void PopulateLocalizationText()
    {
        int language = world.HasSettings ? world.Settings.GetInt(FlowKeys.LocalValue, 0) : 0;
        var strings = Strings(language);
        if (strings == null) return; // not a language: the texts stay as they are
        Remember();
        for (int i = 0; i < LocalizeAbleText.Length; i++)
        {
            var t = LocalizeAbleText[i];
            if (t == null || t.IsDestroyed) continue;
            var name = t.sceneObject.name;
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n >= strings.Length)
            {
                Log.Error($"translated text '{name}' does not name one of the {strings.Length} strings");
                continue;
            }
            t.text = strings[n] ?? "";
            t.font = FontFor(language, authoredFonts[i]);
        }
    }

    /// <summary>The strings of a language index, or null when it is none of the 17.</summary>
    public string[]? Strings(int language) => language switch
    {
        0 => English_Lang, 1 => French_Lang, 2 => Spanish_Lang, 3 => Dutch_Lang, 4 => Italian_Lang,
        5 => Chinese_lang, 6 => Japan_Lang, 7 => Korean_Lang, 8 => German_Lang, 9 => Russian_Lang,
        10 => Portuguese_Lang, 11 => Hindi_Lang, 12 => Indonesian_Lang, 13 => Turkey_Lang, 14 => Thai_Lang,
        15 => Singapore_Lang, 16 => SouthAfrica_Lang, _ => null,
    };

    void Remember()
    {
        if (remembered && authoredFonts.Length == LocalizeAbleText.Length) return;
        authoredFonts = new UiFont?[LocalizeAbleText.Length];
        for (int i = 0; i < LocalizeAbleText.Length; i++) authoredFonts[i] = LocalizeAbleText[i]?.font;
        remembered = true;
    }

    UiFont? FontFor(int language, UiFont? authored)
    {
        bool bold = ReferenceEquals(authored, UiFont.Bold);
        var fonts = bold ? BoldFonts : RegularFonts;
        var own = language < fonts.Length ? fonts[language] : null;
        return own ?? authored;
    }
}
