/*
 * Lists the languages with their button names, scripts and texts. LanguagePanel builds a button
 * per entry, and Localization.Fill turns each entry into a string array and picks its fonts by
 * script. ScreenTexts takes entry 0 as the English wording it looks texts up by.
 */
using Quadform.Scenes.Lang.Texts;

namespace Quadform.Scenes.Lang;

/// <summary>
/// The 17 languages by the stored "localvalue". The Singapore entry is Malay, the national
/// language of Singapore; the South Africa entry is Afrikaans.
/// </summary>
public static class LanguageTable
{
    /// <summary>
    /// Each index must equal the entry's position. LanguagePanel names a button by position but
    /// passes language.index to LocalizeButton, and Localization.Fill assigns by position, so s[5]
    /// has to be Chinese. A new entry also needs its own assignment in Fill.
    /// </summary>
    public static readonly IReadOnlyList<Language> All =
    [
        new(0, "English", "English", Script.Latin, English.Texts),
        new(1, "Français", "French", Script.Latin, French.Texts),
        new(2, "Español", "Spanish", Script.Latin, Spanish.Texts),
        new(3, "Nederlands", "Dutch", Script.Latin, Dutch.Texts),
        new(4, "Italiano", "Italian", Script.Latin, Italian.Texts),
        new(5, "简体中文", "Chinese", Script.Chinese, Chinese.Texts),
        new(6, "日本語", "Japanese", Script.Japanese, Japanese.Texts),
        new(7, "한국어", "Korean", Script.Korean, Korean.Texts),
        new(8, "Deutsch", "German", Script.Latin, German.Texts),
        new(9, "Русский", "Russian", Script.Cyrillic, Russian.Texts),
        new(10, "Português", "Portuguese", Script.Latin, Portuguese.Texts),
        new(11, "हिन्दी", "Hindi", Script.Devanagari, Hindi.Texts),
        new(12, "Bahasa Indonesia", "Indonesian", Script.Latin, Indonesian.Texts),
        new(13, "Türkçe", "Turkish", Script.Latin, Turkish.Texts),
        new(14, "ไทย", "Thai", Script.Thai, Thai.Texts),
        new(15, "Bahasa Melayu (Singapura)", "Malay (Singapore)", Script.Latin, Malay.Texts),
        new(16, "Afrikaans (Suid-Afrika)", "Afrikaans (South Africa)", Script.Latin, Afrikaans.Texts),
    ];
}
