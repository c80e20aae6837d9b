/*
 * Checks, one language per run, that the screen texts can be drawn and are all written. Both
 * theories take their index from GameTables.LanguageIndices, so a language added to
 * LanguageTable.All is covered with no change here. The first asks the fonts for missing glyphs;
 * the second reads the string tables themselves, with language 0 as the measure of their length.
 */
using Quadform.Platform.UI;
using Quadform.Scenes.Lang;

namespace Quadform.Scenes.Tests;

public class GlyphCoverageTests
{
    [Theory]
    [MemberData(nameof(GameTables.LanguageIndices), MemberType = typeof(GameTables))]
    public void Every_screen_text_of_a_language_draws_with_no_missing_glyph(int index)
    {
        var language = LanguageTable.All[index];
        var strings = ScreenTexts.For(language);
        // Strings are matched to their English text by position, so a list of another length would
        // break the pairing.
        Assert.Equal(ScreenTexts.English.Length, strings.Length);
        foreach (var font in new[] { TextFonts.Regular(language.script), TextFonts.Bold(language.script) })
        {
            var missing = strings.Where(s => font.MissingGlyphs(s) > 0).ToList();
            Assert.True(missing.Count == 0, $"{language.englishName} in {Path.GetFileName(font.path)} lacks glyphs for: {string.Join(" | ", missing)}");
        }
        // The panel's button shows the language's own name in its own font, the settings panel in the font for every script.
        Assert.Equal(0, TextFonts.Bold(language.script).MissingGlyphs(language.name));
        Assert.Equal(0, TextFonts.AnyScript(bold: true).MissingGlyphs(language.name));
        // So are the words the settings panel and the shop put in as they run.
        foreach (var word in new[] { "Full screen", "Window", "Owned", "Not owned yet" })
            foreach (var bold in new[] { true, false })
                Assert.Equal(0, TextFonts.AnyScript(bold).MissingGlyphs(ScreenTexts.InEveryLanguage(word)[index]));
    }

    [Theory]
    [MemberData(nameof(GameTables.LanguageIndices), MemberType = typeof(GameTables))]
    public void Every_string_is_written_and_levels_have_their_names_and_goals(int index)
    {
        var t = LanguageTable.All[index].texts;
        Assert.Equal(LanguageTable.All[0].texts.texts.Length, t.texts.Length);
        // Titles and goals share one bounds check below, so equal lengths keep levelGoals[n - 1]
        // in range.
        Assert.Equal(t.levelTitles.Length, t.levelGoals.Length);
        for (int n = 1; n <= Data.Levels.All.Count; n++)
        {
            // Level n reads entry n - 1; a level past the end of the titles takes both words from
            // LevelWordRuns. With 20 titles, level 20 reads entry 19 and level 21 goes to
            // LevelWordRuns.
            var (title, goal) = n <= t.levelTitles.Length ? (t.levelTitles[n - 1], t.levelGoals[n - 1]) : LevelWordRuns.For(LanguageTable.All[index], n);
            Assert.False(string.IsNullOrWhiteSpace(title), $"level {n} has no name");
            Assert.False(string.IsNullOrWhiteSpace(goal), $"level {n} has no goal");
        }
        Assert.Contains("{0}", t.levelLabel);
        Assert.Contains("{0}", t.playLevel);
        foreach (var part in new[] { "{0}", "{1}", "{2}" }) Assert.Contains(part, t.storyTab);
        Assert.All(ScreenTexts.For(LanguageTable.All[index]), s => Assert.False(string.IsNullOrWhiteSpace(s)));
    }
}
