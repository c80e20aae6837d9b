using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Storage;

namespace Quadform.Bench;

/// <summary>
/// Plays each level in the real window and saves pictures of the briefing, the fight, the complete
/// panel and the failed panel, to look at the game as a player sees it.
/// </summary>
internal static class MissionShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("shots", (host, settings) =>
        {
            for (int level = 1; level <= 3; level++)
            {
                Play(host, settings, level, win: true, folder);
                Play(host, settings, level, win: false, folder);
            }
        });
    }

    static void Play(WindowHost host, StoredSettings settings, int level, bool win, string folder)
    {
        settings.SetInt("CurrentLevel", level);
        settings.SetInt("CurrentItemInPlay", (level - 1) % 4);
        var world = host.World;
        world.LoadScene("Main_Scene");
        host.RunFrames(90);
        string name = $"level{level}";
        if (win) host.SaveScreenshot(Path.Combine(folder, name + "-briefing.png"));
        Press(world, "ContinueButton");
        host.RunFrames(120);
        if (win) host.SaveScreenshot(Path.Combine(folder, name + "-fight.png"));
        if (win)
        {
            foreach (var e in world.FindAllWithTag("Enemy")) e.GetComponent<CharacterStatus>()?.OnDamage(100_000, 0);
            host.RunFrames(30);
            if (world.Find("StoryCanvas") != null)
            {
                // The level's story opened: continue it and take down the enemies it released.
                host.SaveScreenshot(Path.Combine(folder, name + "-story.png"));
                Press(world, "StoryContinueButton");
                host.RunFrames(5);
                foreach (var e in world.FindAllWithTag("Enemy")) e.GetComponent<CharacterStatus>()?.OnDamage(100_000, 0);
            }
            host.RunFrames(60 * 15); // 5 s of victory pose, then the panel reveals its stars and buttons
            host.SaveScreenshot(Path.Combine(folder, name + "-complete.png"));
        }
        else
        {
            world.FindWithTag("Player")?.GetComponent<CharacterStatus>()?.OnDamage(100_000, 0);
            host.RunFrames(60 * 6);
            host.SaveScreenshot(Path.Combine(folder, name + "-failed.png"));
        }
        Console.WriteLine($"{name} {(win ? "won" : "lost")}: {world.ActiveSceneName}");
    }

    static void Press(World world, string button)
    {
        var b = world.Find(button)?.GetComponent<IPressable>();
        if (b == null || !b.Press()) Console.Error.WriteLine($"could not press {button}");
    }
}
