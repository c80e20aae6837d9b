/*
 * Runs the game's scenes in a test host and checks what the chosen language does to the texts on
 * screen. LanguageTests loads the gameplay scene, switches language through the panel, through
 * LocalizeButton or through the stored setting, and compares words and fonts with ScreenTexts and
 * LanguageTable. UntranslatedTextTests stores Japanese before opening each listed scene and
 * collects the texts still in Latin letters. Both rely on the language index being in the settings
 * under FlowKeys.LocalValue.
 */
using System.Globalization;
using Quadform.Game.Flow.Keys;
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Platform.UI;
using Quadform.Scenes.Lang;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public class LanguageTests
{
    /// <summary>
    /// Two hosts given the same path share their stored settings, which is how the restart test
    /// carries a choice over.
    /// </summary>
    static TestHost Game(string? settingsPath = null) =>
        new(TestOptions.Game with { settingsPath = settingsPath }, GameScenes.All);

    /// <summary>
    /// Opens the gameplay scene at level 1. A setting that must be in force at load, such as a
    /// stored language, has to be written before this call.
    /// </summary>
    static void Play(TestHost t)
    {
        t.Settings.SetInt(FlowKeys.CurrentLevel, 1);
        Assert.True(t.LoadScene(FlowKeys.MainScene));
        t.Frames(2);
    }

    /// <summary>
    /// Finds a text by its English words whatever language is showing: its object is named with the
    /// index of those words in ScreenTexts, so the key stays the same after translation. Where
    /// several objects share a name, only one comes back.
    /// </summary>
    static UiText Listed(TestHost t, string english) =>
        t.world.FindIncludingInactive(ScreenTexts.IndexOf(english).ToString(CultureInfo.InvariantCulture))!.GetComponent<UiText>()!;

    static TranslationAlgorithm Translation(TestHost t) => t.world.FindIncludingInactive("TranslationAlgorithm")!.GetComponent<TranslationAlgorithm>()!;

    [Fact]
    public void A_fresh_installation_shows_english_in_the_default_font()
    {
        using var t = Game();
        Play(t);
        Assert.Equal("Resume", Listed(t, "Resume").text);
        Assert.Same(UiFont.Bold, Listed(t, "Resume").font);
        Assert.True(Translation(t).LocalizeAbleText.Length > 20);
    }

    [Fact]
    public void Choosing_russian_translates_at_once_and_survives_a_restart()
    {
        // Declared outside both hosts so that it outlives the first, which is disposed before the
        // second opens the same path.
        using var settings = new TempSettings();
        using (var t = Game(settings.Path))
        {
            Play(t);
            // Taken before the switch, so the check below shows that this same component changed
            // in place, without a scene reload.
            var resume = Listed(t, "Resume");
            Assert.True(t.host.Press("PauseButton"));
            Assert.True(t.host.Press("PauseLanguageButton"));
            Assert.True(t.world.FindIncludingInactive(LanguagePanel.Name)!.activeInHierarchy);
            Assert.True(t.host.Press(LanguagePanel.ButtonName(9)));
            t.Frames(1);
            Assert.Equal(9, t.Settings.GetInt(FlowKeys.LocalValue, 0));
            Assert.Equal("Продолжить", resume.text);
            Assert.False(t.world.FindIncludingInactive(LanguagePanel.Name)!.ActiveSelf);
        }
        using (var t = Game(settings.Path))
        {
            Play(t);
            var russian = ScreenTexts.For(LanguageTable.All[9]);
            // Each listed object's name is parsed as its position in the Russian list, so the
            // whole list is checked and not one label alone.
            foreach (var text in Translation(t).LocalizeAbleText)
                Assert.Equal(russian[int.Parse(text.sceneObject.name, CultureInfo.InvariantCulture)], text.text);
            Assert.Equal("Продолжить", Listed(t, "Resume").text);
        }
    }

    [Theory]
    [InlineData(6, "再開")]
    [InlineData(11, "जारी रखें")]
    [InlineData(14, "เล่นต่อ")]
    public void A_language_of_another_script_brings_its_font_and_english_takes_it_back(int language, string resume)
    {
        using var t = Game();
        Play(t);
        var text = Listed(t, "Resume");
        Translation(t).LocalizeButton(language);
        Assert.Equal(resume, text.text);
        Assert.Same(TextFonts.Bold(LanguageTable.All[language].script), text.font);
        Assert.True(text.font!.IsShaped);
        // Going back to English must undo the font as well; a text left in the other script's font
        // would still pass the check on its words.
        Translation(t).LocalizeButton(0);
        Assert.Equal("Resume", text.text);
        Assert.Same(UiFont.Bold, text.font);
    }

    [Theory]
    [InlineData(17)]
    [InlineData(-1)]
    public void A_stored_value_that_is_no_language_leaves_the_authored_texts(int stored)
    {
        using var t = Game();
        // Stored before the scene loads, so the bad value is met at start. The two rows try both
        // sides: a number too high and a negative one.
        t.Settings.SetInt(FlowKeys.LocalValue, stored);
        Play(t);
        Assert.Equal("Resume", Listed(t, "Resume").text);
        Assert.Equal("PAUSED", Listed(t, "PAUSED").text);
    }

    [Fact]
    public void Texts_with_one_name_show_one_string()
    {
        using var t = Game();
        t.Settings.SetInt(FlowKeys.LocalValue, 1);
        Play(t);
        // "Home" is on the pause panel and on both result panels.
        string name = ScreenTexts.IndexOf("Home").ToString(CultureInfo.InvariantCulture);
        var homes = Translation(t).LocalizeAbleText.Where(x => x.sceneObject.name == name).ToList();
        // Keeps the next check from passing on nothing, since Assert.All accepts an empty list.
        Assert.True(homes.Count >= 3);
        Assert.All(homes, h => Assert.Equal("Accueil", h.text));
    }

    [Fact]
    public void A_listed_text_whose_name_is_no_index_is_reported_and_the_rest_are_translated()
    {
        using var t = Game();
        Play(t);
        var translation = Translation(t);
        var odd = translation.LocalizeAbleText[0];
        // The name serves as the text's index, so this entry can no longer be looked up though it
        // stays in the list. As the first entry, it would hold back the others if a bad name ended
        // a walk in list order.
        odd.sceneObject.name = "Title";
        using (t.ExpectErrors("'Title' does not name one of the"))
            translation.LocalizeButton(1);
        Assert.Equal("Reprendre", Listed(t, "Resume").text);
    }

    [Fact]
    public void The_panel_labels_each_language_in_its_own_words_and_script()
    {
        using var t = Game();
        Play(t);
        for (int i = 0; i < LanguageTable.All.Count; i++)
        {
            var label = t.world.FindIncludingInactive(LanguagePanel.ButtonName(i) + "Label")!.GetComponent<UiText>()!;
            Assert.Equal(LanguageTable.All[i].name, label.text);
            Assert.Same(TextFonts.Bold(LanguageTable.All[i].script), label.font);
        }
        // With Japanese chosen, the English button must still read "English": a switch leaves the
        // panel's own labels alone.
        Translation(t).LocalizeButton(6);
        Assert.Equal("English", t.world.FindIncludingInactive(LanguagePanel.ButtonName(0) + "Label")!.GetComponent<UiText>()!.text);
    }
}

public class UntranslatedTextTests
{
    // Words that stay as they are in every language: the game's name, characters' names and key names.
    static readonly HashSet<string> Kept = new(StringComparer.Ordinal)
    {
        "QUADFORM", "Ctrl", "Space", "Escape", "B", "C", "E", "F", "Q", "R", "T", "1", "2", "3", "4", "v1.0",
        Common.ControlsCard.Rows[5].keys, Common.ControlsCard.Rows[5].pad, // the powers' keys and pad buttons
        charactershop.Equipped, // the shop's own word for the character in play
    };

    /// <summary>
    /// Level 0 marks a scene opened without storing a current level; the gameplay scene gets one
    /// row for each level, from 1.
    /// </summary>
    public static TheoryData<string, int> Screens
    {
        get
        {
            var rows = new TheoryData<string, int>();
            rows.Add(Startup.StartupScene.Name, 0);
            rows.Add(Menu.MainMenuScene.Name, 0);
            rows.Add(Shop.CharacterShopScene.Name, 0);
            rows.Add(LevelMap.LevelMapScene.Name, 0);
            rows.Add(Game.Flow.Keys.FlowKeys.GameLoading, 0);
            foreach (var loading in Flow.LoadingScenes.Timed) rows.Add(loading.scene, 0);
            for (int n = 1; n <= Data.Levels.All.Count; n++) rows.Add(Game.Flow.Keys.FlowKeys.MainScene, n);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_player_who_chooses_japanese_finds_no_english_label(string scene, int level)
    {
        using var t = new Testing.TestHost(Testing.TestOptions.Game, GameScenes.All);
        t.Settings.SetInt(Game.Flow.Keys.FlowKeys.LocalValue, 6);
        if (level > 0) t.Settings.SetInt(Game.Flow.Keys.FlowKeys.CurrentLevel, level);
        Assert.True(t.LoadScene(scene));
        t.Frames(2);
        var names = Data.Characters.All.Select(c => c.name).ToHashSet();
        // Gathered over the whole scene before the assertion, so one failure lists every leftover
        // with its object's name.
        var left = new List<string>();
        foreach (var o in t.world.Objects)
        {
            var text = o.GetComponent<Platform.UI.UiText>();
            // Words of the language's own script may carry a Latin name or key ("QUADFORM を終了？"); a text of Latin letters alone is English.
            if (text == null || !text.text.Any(char.IsAsciiLetter) || text.text.Any(c => char.IsLetter(c) && c > 0x7F)) continue;
            // Only a match of the whole text is let through: "Ctrl" passes, while "Press Ctrl"
            // would be reported.
            if (Kept.Contains(text.text) || names.Contains(text.text)) continue;
            // Cutting the last character off button 0's name leaves a prefix meant to fit the
            // other buttons and their labels too.
            if (o.name.StartsWith(LanguagePanel.ButtonName(0)[..^1], StringComparison.Ordinal)) continue; // each language in its own words
            // Briefings, stories and dialogues are told in English; the start screen's card and ground names follow the choice of the moment.
            if (o.name is "BriefingText" or "StoryText" or "Text" or "Name" or "GroundName" or "CharacterRole" or "CharacterPrice") continue;
            left.Add($"{o.name}: {text.text}");
        }
        Assert.True(left.Count == 0, "left in English: " + string.Join(" | ", left));
    }
}
