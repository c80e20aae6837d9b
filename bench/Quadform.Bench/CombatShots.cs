using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;

namespace Quadform.Bench;

/// <summary>
/// Plays each character's attacks in the real window and saves a picture of each at its peak, with
/// the buttons cooling down, then the lion's fire and the level's special power. Each attack has been
/// played once before, so what is seen are pooled copies on their second run.
/// </summary>
internal static class CombatShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("fight", (host, settings) =>
        {
            for (int item = 0; item < 4; item++) Play(host, settings, item, folder);
        });
    }

    static void Play(WindowHost host, StoredSettings settings, int item, string folder)
    {
        settings.SetInt("CurrentLevel", item % 2 == 0 ? 2 : 1);
        settings.SetInt("CurrentItemInPlay", item);
        var world = host.World;
        world.LoadScene("Main_Scene");
        host.RunFrames(30);
        Press(world, "ContinueButton");
        host.RunFrames(60);
        // every attack once while the enemies are still away, then time for the locks to come off and
        // the copies to go back to their pools: the pictures show copies handed out again
        foreach (var b in Buttons(world).ToList())
        {
            Press(world, b);
            host.RunFrames(Peak(b) + 30);
        }
        host.RunFrames(480);
        // bring the enemies close so the effects land on them
        var player = world.FindWithTag("Player");
        int n = 0;
        foreach (var e in world.FindAllWithTag("Enemy"))
        {
            if (player == null) break;
            e.transform.Position = player.transform.Position + new System.Numerics.Vector3(-3.5f + 3.5f * (n % 3), 0, -5f - 2.5f * (n / 3));
            n++;
        }
        host.RunFrames(10);
        string name = $"char{item}";
        var buttons = Buttons(world).ToList();
        int shot = 0;
        foreach (var b in buttons)
        {
            if (!Press(world, b)) continue;
            host.RunFrames(Peak(b));
            host.SaveScreenshot(Path.Combine(folder, $"{name}-{shot++}-{b}.png"));
            host.RunFrames(30);
        }
        host.SaveScreenshot(Path.Combine(folder, $"{name}-cooldown.png"));
        // the lion
        Press(world, "lion_btn");
        host.RunFrames(150);
        if (Press(world, "ball_power1"))
        {
            host.RunFrames(56);
            host.SaveScreenshot(Path.Combine(folder, $"{name}-lion-fire.png"));
        }
        host.RunFrames(60);
        if (Press(world, "ball_attack_2"))
        {
            host.RunFrames(8);
            host.SaveScreenshot(Path.Combine(folder, $"{name}-lion-shot.png"));
        }
        Console.WriteLine($"{name}: {world.FindAllWithTag("Enemy").Length} enemies left, player health {player?.GetComponent<CharacterStatus>()?.health}");
    }

    /// <summary>Frames from the press to the moment each attack looks its fullest.</summary>
    static int Peak(string button) => button switch
    {
        "btn_power1" => 69,
        "btn_power2" => 45,
        "SlamButton" => 57,
        "StompButton" => 39,
        "NovaButton" => 63,
        "FireButton" => 48,
        "AuraButton" => 96,
        "BlastButton" => 30,
        "Power_btn_1" or "Power_btn_2" => 40,
        _ => 10,
    };

    static IEnumerable<string> Buttons(World world)
    {
        foreach (var n in new[] { "btn_power1", "btn_power2", "RobotShotButton", "FireButton", "AuraButton", "SlamButton", "StompButton", "BlastButton", "NovaButton", "DinoShotButton", "Power_btn_1", "Power_btn_2" })
            if (world.Find(n) != null) yield return n;
    }

    static bool Press(World world, string button) => Shots.TryPress(world, button);
}
