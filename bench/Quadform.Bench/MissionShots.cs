using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Storage;
using Quadform.Scenes.Data;

namespace Quadform.Bench;

/// <summary>
/// Plays each level in the real window and saves pictures of the briefing, the fight, each thing
/// the mission sends the player after, the complete panel and the failed panel, to look at the
/// game as a player sees it. The player is carried to each find and the strikes on the vehicles
/// are stood in for, so a level plays through to its end.
/// </summary>
internal static class MissionShots
{
    internal static void Run(string folder, string? only = null)
    {
        Directory.CreateDirectory(folder);
        var levels = only == null ? Enumerable.Range(1, Levels.All.Count).ToList()
            : only.Split(',').Select(int.Parse).ToList();
        BenchGame.Run("shots", (host, settings) =>
        {
            foreach (int level in levels)
            {
                Play(host, settings, level, win: true, folder);
                if (level <= 3) Play(host, settings, level, win: false, folder);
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
            var levelObject = world.Find("Level" + level)!;
            Finds(host, world, levelObject, folder, name);
            bool storyShot = false;
            for (int round = 0; round < 8 && !Decided(world); round++)
            {
                var enemies = world.FindAllWithTag("Enemy");
                foreach (var e in enemies) e.GetComponent<CharacterStatus>()?.OnDamage(100_000, 0);
                Strikes(host, levelObject);
                host.RunFrames(30);
                LateFinds(host, world, folder, name, round);
                if (world.Find("StoryCanvas") != null)
                {
                    // The level's story opened: continue it and take down the enemies it released.
                    if (!storyShot) host.SaveScreenshot(Path.Combine(folder, name + "-story.png"));
                    storyShot = true;
                    Press(world, "StoryContinueButton");
                    host.RunFrames(5);
                }
                host.RunFrames(30);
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
        Console.WriteLine($"{name} {(win ? "won" : "lost")}: {world.ActiveSceneName}, count {Game.Flow.GameHandler.NOK}/{Game.Flow.level_setting.enemies_count}");
    }

    static bool Decided(World world) => Game.Flow.GameHandler.condition_checker;

    /// <summary>Walks the player up to each find (a picture), then into it, in the order the level reveals them.</summary>
    static void Finds(WindowHost host, World world, SceneObject level, string folder, string name)
    {
        int shot = 0;
        for (int pass = 0; pass < 3; pass++)
        {
            var all = new List<Component>();
            level.GetComponentsInChildren(all, false);
            var finds = new List<Component>();
            foreach (var c in all)
                if (c is TouchItem or BallGate or pick_meat or mission_portal or cageee or inwaterdied or StrikeCounter or Game.Avatar.Weapon_Number or Game.Avatar.gun_scripts && c.sceneObject.activeInHierarchy && c.enabled)
                    finds.Add(c);
            // a power box comes first: it opens the fence round the other finds
            finds.Sort((a, b) => (b is cube_testing).CompareTo(a is cube_testing));
            foreach (var item in finds)
            {
                if (item.sceneObject.IsDestroyed) continue;
                if (item is BallGate gate)
                {
                    if (!gate.Passed) RollThrough(host, world, gate, folder, $"{name}-{++shot}-BallGate.png");
                    continue;
                }
                var player = world.FindWithTag("Player");
                if (player == null) return;
                var at = item.transform.Position;
                var from = at + new Vector3(2.5f, 0, 5);
                Place(player, from, at + new Vector3(2.5f, 0, 0));
                host.RunFrames(45);
                if (pass == 0 || item is not (cageee or inwaterdied or StrikeCounter))
                    host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-{item.GetType().Name}.png"));
                if (item is cageee or inwaterdied or StrikeCounter) continue;
                Place(player, at, at - new Vector3(0, 0, 5));
                host.RunFrames(item is mission_portal ? 60 * 5 : 120);
                if (item is Game.Avatar.Weapon_Number)
                {
                    Press(world, "PickButton");
                    host.RunFrames(30);
                    host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-picked.png"));
                }
                if (item is Game.Avatar.gun_scripts) host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-armed.png"));
                if (item is mission_portal) host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-through.png"));
            }
        }
    }

    /// <summary>Rolls the ball at a gate from in front of it, the player following, and pictures it going through.</summary>
    static void RollThrough(WindowHost host, World world, BallGate gate, string folder, string file)
    {
        var ball = world.FindWithTag(BallGate.BallTag)?.GetComponent<Rigidbody>();
        var player = world.FindWithTag("Player");
        if (ball == null || player == null) return;
        var at = gate.transform.Position;
        ball.position = at + new Vector3(0, 0.8f, 4);
        ball.velocity = new Vector3(0, 0, -6);
        Place(player, at + new Vector3(0, 0, 8), at);
        host.RunFrames(35);
        host.SaveScreenshot(Path.Combine(folder, file));
        host.RunFrames(40);
    }

    /// <summary>Finds brought in by the fight (a key dropped when the first enemy falls): walks into each once it lies still.</summary>
    static void LateFinds(WindowHost host, World world, string folder, string name, int round)
    {
        var level = world.Find("Level" + world.Settings.GetInt("CurrentLevel", 0));
        var items = new List<keyy>();
        foreach (var o in world.Objects)
            if (o.activeInHierarchy && o.GetComponent<keyy>() is { Taken: false } k && (level == null || !o.transform.IsChildOf(level.transform))) items.Add(k);
        foreach (var item in items)
        {
            host.RunFrames(90); // let it land
            var player = world.FindWithTag("Player");
            if (player == null || item.IsDestroyed) continue;
            var at = item.transform.Position;
            Place(player, at + new Vector3(2.5f, 0, 5), at);
            host.RunFrames(30);
            host.SaveScreenshot(Path.Combine(folder, $"{name}-late{round}-{item.GetType().Name}.png"));
            Place(player, new Vector3(at.X, 0.05f, at.Z), at - new Vector3(0, 0, 5));
            host.RunFrames(60);
        }
    }

    static void Place(SceneObject player, Vector3 at, Vector3 lookAt)
    {
        player.transform.Position = at;
        var dir = lookAt - at;
        dir.Y = 0;
        if (dir.LengthSquared() > 0.01f) player.transform.Rotation = Angles.FromEuler(0, MathF.Atan2(-dir.X, -dir.Z) * 180 / MathF.PI, 0);
    }

    /// <summary>Stands in for a robot's strikes on each vehicle to wreck: four strike contacts each round.</summary>
    static void Strikes(WindowHost host, SceneObject level)
    {
        var vehicles = new List<StrikeCounter>();
        level.GetComponentsInChildren(vehicles, false);
        foreach (var v in vehicles)
        {
            var strike = new SceneObject("BenchStrike") { tag = "E_Plane" };
            strike.transform.Position = v.transform.Position + new Vector3(0, 1, 0);
            strike.AddComponent<BoxCollider>().size = Vector3.One;
            strike.GetComponent<BoxCollider>()!.isTrigger = true;
            strike.AddComponent<Rigidbody>().isKinematic = true;
            for (int i = 0; i < 4; i++)
            {
                strike.SetActive(true);
                host.RunFrames(3);
                strike.SetActive(false);
                host.RunFrames(3);
            }
            Component.Destroy(strike);
        }
    }

    static void Press(World world, string button) => Shots.Press(world, button);
}
