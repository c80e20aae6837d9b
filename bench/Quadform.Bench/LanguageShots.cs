/*
 * Goes through the language table in one window, choosing each language on the main menu and then
 * loading the other scenes directly to picture them. The choice made at the menu has to carry over
 * to those scenes, so the menu always comes first in a pass. Show loads a scene and runs it for a
 * while, and Press works the buttons. Passing an index limits the run to that language, though
 * panel.png is saved regardless.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Storage;
using Quadform.Scenes.Lang;

namespace Quadform.Bench;

/// <summary>
/// Switches through every language in the real window and saves pictures of the language panel,
/// the main menu, its settings, the shop, the level map, the tutorial, a briefing, a pause panel and a failed panel in each, to check
/// that every script is drawn whole.
/// </summary>
internal static class LanguageShots
{
    internal static void Run(string folder, int? only = null)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("languages", (host, settings) =>
        {
            var world = host.World;
            Quadform.Game.Flow.Handling.NeedBar = false; // straight to the menu's buttons
            Show(host, "MainMenu", 20);
            Press(world, "LanguageButton");
            host.RunFrames(10);
            host.SaveScreenshot(Path.Combine(folder, "panel.png"));
            foreach (var language in LanguageTable.All)
            {
                if (only != null && language.index != only) continue;
                // Two-digit index plus the first word of the English name in lower case, so files
                // sort in table order: index 3 named "Some Language" becomes "03-some".
                string name = $"{language.index:00}-{language.englishName.Split(' ')[0].ToLowerInvariant()}";
                Show(host, "MainMenu", 20);
                Press(world, "LanguageButton");
                host.RunFrames(2);
                // The panel names its buttons by language index; the two frames before this give
                // it time to open.
                Press(world, LanguagePanel.ButtonName(language.index));
                host.RunFrames(20);
                host.SaveScreenshot(Path.Combine(folder, name + "-menu.png"));
                Press(world, "SettingsButton");
                host.RunFrames(10);
                host.SaveScreenshot(Path.Combine(folder, name + "-settings.png"));
                Show(host, "CharacterShop", 40);
                host.SaveScreenshot(Path.Combine(folder, name + "-shop.png"));
                Show(host, "LevelManager", 40);
                host.SaveScreenshot(Path.Combine(folder, name + "-map.png"));
                Show(host, "GameLoading", 40);
                host.SaveScreenshot(Path.Combine(folder, name + "-tutorial.png"));

                // Spreads the briefings over levels 1 to 3, so index 4 gets level 2. It has to be
                // set before the gameplay scene loads.
                settings.SetInt("CurrentLevel", 1 + language.index % 3);
                Show(host, "Main_Scene", 60);
                host.SaveScreenshot(Path.Combine(folder, name + "-briefing.png"));
                Press(world, "ContinueButton");
                host.RunFrames(30);
                Press(world, "PauseButton");
                host.RunFrames(10);
                host.SaveScreenshot(Path.Combine(folder, name + "-pause.png"));
                Press(world, "ResumeButton");
                host.RunFrames(10);
                // One blow far beyond normal health fails the mission at once; the 360 frames
                // after it leave time for the failed panel to appear.
                world.FindWithTag("Player")?.GetComponent<CharacterStatus>()?.OnDamage(100_000, 0);
                host.RunFrames(60 * 6);
                host.SaveScreenshot(Path.Combine(folder, name + "-failed.png"));
                Console.WriteLine($"{name}: done");
            }
        });
    }

    /// <summary>
    /// The frames are part of the load: callers press buttons or save pictures right afterwards and
    /// need the scene up and settled.
    /// </summary>
    static void Show(WindowHost host, string scene, int frames)
    {
        host.World.LoadScene(scene);
        host.RunFrames(frames);
    }

    static void Press(World world, string button) => Shots.Press(world, button);
}
