/*
 * Builds the gameplay scene that the mission tests run on, and drives it. The constructor
 * registers the scenes with a test host, but the mission objects appear only when Play stores the
 * level and item and loads the main scene, which calls Build. Set the public fields for levels,
 * target, enemies and health before Play, since Build reads them at that moment. Build then fills
 * handler, enemies and levelObjects, which the lookup helpers use. Mission state kept in static
 * fields is reset on construction and on disposal, so a test should hold the scene in a using
 * declaration.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.UI;
using CoreWorld = Quadform.Platform.Core.World;
using Quadform.Testing;

namespace Quadform.Game.Tests.Flow;

/// <summary>
/// A small gameplay scene on the headless host: a mission controller, two characters, a row of
/// levels with enemies, and the captions, panels and counter display as plain objects.
/// </summary>
public sealed class MissionScene : IDisposable
{
    public const string StartName = "Start";

    public readonly HeadlessHost host;
    /// <summary>
    /// Owns the host; the public host field is only a shortcut to it, and disposal goes through
    /// here.
    /// </summary>
    readonly TestHost harness;

    // What the next build of the gameplay scene looks like.
    public int levels = 3;
    /// <summary>
    /// Copied into every level's level_setting. A target above enemiesPerLevel gives a mission that
    /// the level's own enemies cannot complete.
    /// </summary>
    public int target = 1;
    public int enemiesPerLevel = 1;
    public int playerHealth = 120;

    /// <summary>
    /// Null until the main scene has been built, and replaced by each later build.
    /// </summary>
    public GameHandler handler = null!;
    public readonly List<CharacterStatusC> enemies = new();
    public readonly List<SceneObject> levelObjects = new();

    public MissionScene()
    {
        var scenes = new SceneList()
            .Add(StartName, _ => new SceneObject("Start marker"))
            .Add(FlowKeys.MainMenuLoading, _ => new SceneObject("Menu marker"))
            .Add(FlowKeys.LevelManagerLoading, _ => new SceneObject("Levels marker"))
            .Add(FlowKeys.MainScene, Build);
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        ResetStatics();
    }

    /// <summary>
    /// These fields belong to the process, not to a scene, so a value left by one test would reach
    /// the next. Tests that set them without a MissionScene call this themselves.
    /// </summary>
    public static void ResetStatics()
    {
        GameHandler.NOK = 0;
        GameHandler.PlayerDead = GameHandler.condition_checker = GameHandler.Kill_Check = false;
        GameHandler.starsnumber = 0;
        level_setting.enemies_count = -1;
    }

    public CoreWorld World => host.World;
    public Platform.Storage.StoredSettings Settings => host.Settings;

    /// <summary>Stores the level and character, loads the gameplay scene and runs its first frame.</summary>
    public void Play(int level, int item = 0, bool firstFrame = true)
    {
        // Stored before the load, so that the new scene finds the chosen level and item from its
        // first frame.
        Settings.SetInt(FlowKeys.CurrentLevel, level);
        Settings.SetInt(FlowKeys.CurrentItemInPlay, item);
        host.LoadScene(FlowKeys.MainScene);
        if (firstFrame) host.StepFrames(1);
    }

    /// <summary>Object by name, active or not.</summary>
    public SceneObject Get(string name) => World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no '{name}'");

    public bool Shown(string name) => Get(name).activeInHierarchy;

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 3 reads levelObjects[2]. The filter runs
    /// only when enumerated; call ToList to keep the result.
    /// </summary>
    public IEnumerable<CharacterStatusC> EnemiesOfLevel(int n) => enemies.Where(e => e.sceneObject.parent == levelObjects[n - 1]);

    /// <summary>
    /// The damage is far above the 120 health that players get by default, so one hit is enough.
    /// </summary>
    public static void Kill(CharacterStatusC c) => c.OnDamage(100000, 0);

    void Build(CoreWorld world)
    {
        // The lists outlive a scene load; without clearing, a second load would leave the earlier
        // scene's objects in front and EnemiesOfLevel would look under the wrong parents.
        enemies.Clear();
        levelObjects.Clear();
        var h = new SceneObject("Mission").AddComponent<GameHandler>();
        handler = h;
        var players = new SceneObject[2];
        for (int i = 0; i < players.Length; i++)
        {
            var p = Hidden("Robot" + i);
            p.tag = FlowKeys.PlayerTag;
            var status = p.AddComponent<CharacterStatusC>();
            status.health = status.maxHealth = playerHealth;
            var animator = p.AddComponent<Animator>();
            animator.AddState("Idle", null);
            animator.AddState(GameHandler.VictoryState, null);
            animator.defaultState = "Idle";
            players[i] = p;
        }
        h.Players = players;
        h.player_profile = [Hidden("Portrait0"), Hidden("Portrait1")];
        var levelList = new SceneObject[levels];
        for (int n = 1; n <= levels; n++)
        {
            var level = Hidden("Level" + n);
            var start = new SceneObject("Start" + n, level.transform);
            // Each level gets its own spot, so a position tells which level was used: level 2
            // starts at (20, 0, -2) and its second enemy stands at (21, 0, 5).
            start.transform.Position = new Vector3(n * 10, 0, -n);
            var setting = level.AddComponent<level_setting>();
            setting.enemies = target;
            setting.Position = start;
            for (int e = 0; e < enemiesPerLevel; e++)
            {
                var enemy = new SceneObject($"Enemy{n}.{e}", level.transform) { tag = FlowKeys.EnemyTag };
                enemy.transform.Position = new Vector3(n * 10 + e, 0, 5);
                enemies.Add(enemy.AddComponent<CharacterStatusC>());
            }
            levelList[n - 1] = level;
            levelObjects.Add(level);
        }
        h.Levels = levelList;
        h.MC_Canvas = Hidden("MC_Canvas");
        h.MF_Canvas = Hidden("MF_Canvas");
        h.CompleteScore = new SceneObject("CompleteScore").AddComponent<UiText>();
        h.Score = new SceneObject("Score").AddComponent<UiText>();
        h.Pause_panel = Hidden("Pause_panel");
        h.InstructionPanel = Hidden("InstructionPanel");
        h.MobileInput = new SceneObject("MobileInput");
        h.M_C = Sound("M_C");
        h.M_f = Sound("M_f");
        h.After_mc = new SceneObject("After_mc");
        h.Mc_P = new SceneObject("Mc_P");
        h.Death_icon = Hidden("Death_icon");
        h.Death_voice = Sound("Death_voice");
        h.canvas = new SceneObject("Counter");
        h.Ambulanscounter = new SceneObject("Ambulanscounter", h.canvas.transform).AddComponent<UiText>();
        h.Car_Icon = new SceneObject("Car_Icon", h.canvas.transform);
        h.Amb_Icon = new SceneObject("Amb_Icon", h.canvas.transform);
        h.MC_Text = Hidden("MC_Text");
        h.MF_Text = Hidden("MF_Text");
    }

    /// <summary>The chosen character's status (after the first frame).</summary>
    public CharacterStatusC PlayerStatus => handler.Player!.GetComponent<CharacterStatusC>()!;

    /// <summary>
    /// Starts switched off, so a later Shown that returns true proves that the code under test
    /// turned the object on.
    /// </summary>
    static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    static AudioSource Sound(string name)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        s.clip = ClipSynth.Click(seconds: 0.5f);
        // Looping keeps isPlaying true past the half-second clip, so a test sees whether the sound
        // was started or stopped, not whether it ran out.
        s.loop = true;
        return s;
    }

    public void Dispose()
    {
        // The host goes first, so whatever its teardown writes to the static fields is cleared as
        // well.
        harness.Dispose();
        ResetStatics();
    }
}
