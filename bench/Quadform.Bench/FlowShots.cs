/*
 * Drives one window through the whole scene flow by pressing buttons by name, saving a picture at
 * each stop. Run performs the same Walk twice, with a resize between, on the same settings, so
 * what the first walk stored is still there in the second. Inside Walk, Shot saves, Press acts and
 * WaitFor holds until a scene is active. The steps depend on their order, since each press needs
 * the screen that the one before it opened.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>
/// Walks the scene flow in the real window as a new player would (start-up, menus, shop, level map,
/// tutorial, mission) and saves a picture of every screen, then again at a second window size.
/// </summary>
internal static class FlowShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("flow", (host, settings) =>
        {
            Walk(host, folder, "1280");
            Screen.RequestSize(1024, 576);
            // Gives the requested size time to take effect before the second walk; Shot prints the
            // actual size, so a mismatch shows in the log.
            host.RunFrames(30);
            Walk(host, folder, "1024");
        });
    }

    static void Walk(WindowHost host, string folder, string size)
    {
        var world = host.World;
        void Shot(string name)
        {
            host.SaveScreenshot(Path.Combine(folder, $"{size}-{name}.png"));
            Console.WriteLine($"{size}-{name}: {world.ActiveSceneName} {Screen.width}x{Screen.height}");
        }
        // A missing button, one without an IPressable, or one that refuses the press is reported
        // and the walk goes on. Two frames run either way, so the next step sees the result.
        void Press(string button)
        {
            var b = world.Find(button)?.GetComponent<IPressable>();
            if (b == null || !b.Press()) Console.Error.WriteLine($"could not press {button} in {world.ActiveSceneName}");
            host.RunFrames(2);
        }
        // Steps one frame at a time for at most 1200 frames, 20 seconds at 60 fps. A scene that
        // never comes is reported rather than thrown, so later pictures may then show the wrong
        // screen. The closing 20 frames let the new scene settle.
        void WaitFor(string scene)
        {
            for (int i = 0; i < 60 * 20 && world.ActiveSceneName != scene; i++) host.RunFrames(1);
            if (world.ActiveSceneName != scene) Console.Error.WriteLine($"never reached {scene}; in {world.ActiveSceneName}");
            host.RunFrames(20);
        }

        world.LoadScene(0);
        host.RunFrames(60);
        Shot("01-startup");
        Press("StartButton");
        host.RunFrames(120);
        Shot("02-loading");
        WaitFor("MainMenu");
        Shot("03-menu-intro");
        host.RunFrames(60 * 3);
        Shot("04-menu");
        Press("SettingsButton");
        Shot("05-settings");
        Press("SettingsLanguageButton");
        Shot("06-language");
        Press("LanguageCloseButton");
        Press("SettingsCloseButton");
        // Sent as a message to the Menu object rather than through a button; if there is no such
        // object, nothing happens and nothing is reported.
        world.Find("Menu")?.SendMessage("rate_exit");
        host.RunFrames(60 * 6);
        Shot("07-rate-or-exit");
        Press("RateExitNoButton");
        Shot("08-exit");
        Press("ExitNoButton");
        Press("RateButton");
        Shot("09-rate-us");
        Press("RateNoButton");
        Press("PlayButton");
        WaitFor("CharacterShop");
        host.RunFrames(60);
        Shot("10-shop");
        Press("NextButton");
        host.RunFrames(30);
        Shot("11-shop-next");
        Press("BuyButton");
        Shot("12-shop-no-coins");
        Press("BuyCloseButton");
        Press("PreviousButton");
        Press("ShopPlayButton");
        WaitFor("LevelManager");
        Shot("13-level-map");
        Press("Story2Tab");
        // When the active scene already has this name the loop ends at once, and only the 20
        // settling frames run.
        WaitFor("LevelManager");
        Shot("14-level-map-story2");
        Press("ResetButton");
        Shot("15-reset");
        Press("ResetNoButton");
        Press("Story1Tab");
        WaitFor("LevelManager");
        Press("Level1Button");
        WaitFor("GameLoading");
        // The tutorial shows until it was skipped once (the first walk).
        if (world.Find("TutorialWindow") != null)
        {
            Shot("16-tutorial");
            Press("SkipButton");
        }
        WaitFor("Main_Scene");
        host.RunFrames(30);
        Shot("17-briefing");
        // Next time the mission starts after the timed wait.
        world.LoadScene("GameLoading");
        host.RunFrames(200);
        Shot("18-game-loading");
        // No button is pressed here: the loading scene has to move on to the mission by itself.
        WaitFor("Main_Scene");
    }
}
