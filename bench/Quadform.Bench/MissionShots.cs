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
/// are stood in for, so a level plays through to its end. The levels played in other bodies also
/// show the giant from the front and turned tiger, the dinosaur from the side, and the flying car
/// firing and beside the hangar display.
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
            EventShots.Scripted(host, world, world.Find("Level" + level)!, folder, name);
            var levelObject = world.Find("Level" + level)!;
            OtherBodies(host, world, level, folder, name);
            GadgetShots.Play(host, world, levelObject, folder, name);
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
                    bool first = !storyShot;
                    if (first) host.SaveScreenshot(Path.Combine(folder, name + "-story.png"));
                    storyShot = true;
                    Press(world, "StoryContinueButton");
                    host.RunFrames(5);
                    if (first)
                    {
                        // the enemies the story let in, before they are taken down
                        host.RunFrames(90);
                        host.SaveScreenshot(Path.Combine(folder, name + "-released.png"));
                    }
                }
                host.RunFrames(30);
            }
            Wrecks(host, world, levelObject, Path.Combine(folder, name + "-wrecks.png"));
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

    /// <summary>A picture of the getaway cars that ran and burnt out, from beside the first of them.</summary>
    static void Wrecks(WindowHost host, World world, SceneObject level, string file)
    {
        var runs = new List<GetawayRun>();
        level.GetComponentsInChildren(runs, false);
        var player = world.FindWithTag("Player");
        if (runs.Count == 0 || player == null) return;
        var at = runs[0].transform.Position;
        Place(player, at + new Vector3(0, 0, 7), at);
        host.RunFrames(30);
        host.SaveScreenshot(file);
    }

    /// <summary>The levels played in other bodies: the giant turned tiger, the flying car's guns.</summary>
    static void OtherBodies(WindowHost host, World world, int level, string folder, string name)
    {
        var props = Levels.All[level - 1].Props;
        if (props.Any(p => p.kind == PropKind.GiantTigerStart)) Around(host, world, folder, name + "-front.png", 180);
        if (props.Any(p => p.kind == PropKind.DinoStart)) Around(host, world, folder, name + "-side.png", 90);
        if (props.Any(p => p.kind == PropKind.GiantTigerStart))
        {
            Press(world, "bane_btn");
            host.RunFrames(70);
            host.SaveScreenshot(Path.Combine(folder, name + "-tiger.png"));
            Around(host, world, folder, name + "-tiger-side.png", 90);
            Press(world, "tiger_btn");
            host.RunFrames(100);
        }
        if (props.Any(p => p.kind == PropKind.FlyingCarStart))
        {
            Press(world, "CarGunsButton");
            host.RunFrames(6);
            host.SaveScreenshot(Path.Combine(folder, name + "-guns.png"));
            // onto the hangar display's pad, turned to the display
            var car = world.FindWithTag("Player")!;
            var body = car.GetComponent<Rigidbody>()!;
            Transform? display = null;
            foreach (var o in world.Objects)
                if (o.activeInHierarchy && o.GetComponent<Game.Avatar.transformationmodels>() != null) display = o.transform;
            if (display == null) return;
            var pad = display.Find("ShowPad")!.Position;
            car.transform.Position = pad + new Vector3(0, 1.6f, 0);
            car.transform.LookAt(new Vector3(display.Position.X, car.transform.Position.Y, display.Position.Z));
            (body.position, body.rotation) = (car.transform.Position, car.transform.Rotation);
            host.RunFrames(8);
            // the display has started: back off to watch it
            var back = Vector3.Normalize(new Vector3(pad.X - display.Position.X, 0, pad.Z - display.Position.Z));
            car.transform.Position += back * 5f;
            body.position = car.transform.Position;
            host.RunFrames(30);
            host.SaveScreenshot(Path.Combine(folder, name + "-display-figure.png"));
            host.RunFrames(90);
            host.SaveScreenshot(Path.Combine(folder, name + "-display-car.png"));
        }
    }

    /// <summary>Turns the follow camera about the player to look at it from another side, saves a picture and turns back.</summary>
    static void Around(WindowHost host, World world, string folder, string file, float degrees)
    {
        var orbit = world.FindWithTag("MainCamera")?.GetComponent<OrbitCamera>();
        if (orbit == null) return;
        orbit.yaw += degrees;
        host.RunFrames(40);
        host.SaveScreenshot(Path.Combine(folder, file));
        orbit.yaw -= degrees;
        host.RunFrames(20);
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
                if (c is TouchItem or BallGate or pick_meat or mission_portal or cageee or inwaterdied or StrikeCounter or Game.Combat.CarHealth_dec or Game.Avatar.Weapon_Number or Game.Avatar.gun_scripts && c.sceneObject.activeInHierarchy && c.enabled)
                    finds.Add(c);
            // a power box comes first: it opens the fence round the other finds
            finds.Sort((a, b) => (b is cube_testing).CompareTo(a is cube_testing));
            foreach (var item in finds)
            {
                if (item.sceneObject.IsDestroyed || item is Game.Combat.CarHealth_dec { IsBlown: true }) continue;
                if (item is BallGate gate)
                {
                    if (!gate.Passed) RollThrough(host, world, gate, folder, $"{name}-{++shot}-BallGate.png");
                    continue;
                }
                var player = world.FindWithTag("Player");
                if (player == null) return;
                if (item is FormFind needs)
                {
                    // only its own form takes it: change first, then carry that form up to it and in
                    Become(host, world, needs.form);
                    player = world.FindWithTag("Player");
                    if (player == null) return;
                }
                var at = item.transform.Position;
                var from = at + new Vector3(2.5f, 0, 5);
                Place(player, from, at + new Vector3(2.5f, 0, 0));
                host.RunFrames(45);
                if (pass == 0 || item is not (cageee or inwaterdied or StrikeCounter))
                    host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-{item.GetType().Name}.png"));
                if (item is cageee or inwaterdied or StrikeCounter) continue;
                if (item is Game.Combat.CarHealth_dec)
                {
                    // the gang's car is blown up from beside it with BLAST
                    Place(player, at + new Vector3(0, 0.1f, 3.2f), at);
                    host.RunFrames(30);
                    Press(world, "Blastbutton");
                    host.RunFrames(60);
                    host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-blown.png"));
                    continue;
                }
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
                if (item is FormFind)
                {
                    host.SaveScreenshot(Path.Combine(folder, $"{name}-{++shot}-taken.png"));
                    BackToRobot(host, world);
                }
            }
        }
    }

    static readonly Dictionary<FormFind.Form, string[]> FormButtons = new()
    {
        [FormFind.Form.Lion] = ["lion_btn"],
        [FormFind.Form.Car] = ["CAr_btn"],
        [FormFind.Form.Drone] = ["CAr_btn", "CarDroneButton"],
    };

    /// <summary>Changes the robot into the form a find needs, a change at a time.</summary>
    static void Become(WindowHost host, World world, FormFind.Form form)
    {
        foreach (var button in FormButtons[form])
        {
            Press(world, button);
            host.RunFrames(120);
        }
    }

    /// <summary>Back to the robot from whatever form the player is in.</summary>
    static void BackToRobot(WindowHost host, World world)
    {
        foreach (var button in new[] { "DroneCarButton", "CarRobotButton", "balltorobotbtn" })
            if (Shots.TryPress(world, button)) host.RunFrames(120);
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
