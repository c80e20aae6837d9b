using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Game.Tests.Flow;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;
using Quadform.Game.Combat;
using Quadform.Platform.Kits.Rpg;
using Quadform.Testing;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Tests.Combat;

/// <summary>
/// A gameplay scene on the headless host that each test fills itself: the builder runs when the
/// scene loads, with the stored character and level set first. Helpers make the plain objects the
/// combat components point at (tagged points, templates, buttons, characters).
/// </summary>
public sealed class CombatScene : IDisposable
{
    public readonly HeadlessHost host;
    readonly TestHost harness;
    Action<CoreWorld> build = _ => { };
    SceneObject? holder;
    double startedAt;

    public CombatScene()
    {
        var scenes = new SceneList()
            .Add("Start", _ => new SceneObject("Start marker"))
            .Add(FlowKeys.MainScene, w => build(w));
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        MissionScene.ResetStatics();
    }

    public CoreWorld World => host.World;

    /// <summary>Stores the character (and level, when given), builds the scene and runs its first frame.</summary>
    public void Load(Action<CoreWorld> builder, int item = 0, int? level = null)
    {
        build = builder;
        host.Settings.SetInt(FlowKeys.CurrentItemInPlay, item);
        if (level.HasValue) host.Settings.SetInt(FlowKeys.CurrentLevel, level.Value);
        holder = null;
        host.LoadScene(FlowKeys.MainScene);
        host.StepFrames(1);
    }

    /// <summary>Marks now as time 0 of <see cref="At"/>.</summary>
    public void Mark() => startedAt = Time.time;

    /// <summary>Steps until the given seconds after the mark have passed.</summary>
    public void At(double seconds)
    {
        while (Time.time - startedAt < seconds - 1e-9) host.StepFrames(1);
    }

    public void Step(double seconds) => host.Step(seconds);

    /// <summary>A template: kept under a switched-off holder so it neither shows nor runs; its copies do.</summary>
    public SceneObject Template(string name)
    {
        if (holder == null || holder.IsDestroyed)
        {
            holder = new SceneObject("Templates");
            holder.SetActive(false);
        }
        return new SceneObject(name, holder.transform);
    }

    public static SceneObject Point(string tag, Vector3 at, string? name = null)
    {
        var o = new SceneObject(name ?? tag + " point") { tag = tag };
        o.transform.Position = at;
        return o;
    }

    /// <summary>A button that can be locked, with the press animation.</summary>
    public static SceneObject Button(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<UiButton>();
        var a = o.AddComponent<Animator>();
        a.AddState("button", new AnimClip("button", 0.3f));
        return o;
    }

    public static bool Interactable(SceneObject button) => button.GetComponent<UiButton>()!.interactable;

    /// <summary>A character object with an animator that knows the states.</summary>
    public static SceneObject Animated(string name, params string[] states)
    {
        var o = new SceneObject(name);
        var a = o.AddComponent<Animator>();
        foreach (var s in states) a.AddState(s, new AnimClip(s, 2f));
        return o;
    }

    public static AudioSource Sound(string name)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        s.clip = ClipSynth.Hit();
        return s;
    }

    /// <summary>Live objects of the name (copies keep their template's name).</summary>
    public int Count(string name)
    {
        int n = 0;
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].name == name && objects[i].activeInHierarchy) n++;
        return n;
    }

    public IEnumerable<SceneObject> Live(string name) =>
        World.Objects.Where(o => o.name == name && o.activeInHierarchy).ToList();

    /// <summary>A solid box tagged "Wall".</summary>
    public static SceneObject Wall(Vector3 at, Vector3 size, string tag = "Wall")
    {
        var o = new SceneObject("Wall") { tag = tag };
        o.transform.Position = at;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    /// <summary>A trigger box that moves with its object (a strike volume, a shot, a pickup).</summary>
    public static SceneObject Volume(string name, string tag, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.Position = at;
        o.AddComponent<BoxCollider>().size = size;
        o.GetComponent<BoxCollider>()!.isTrigger = true;
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return o;
    }

    public void Dispose()
    {
        harness.Dispose();
        MissionScene.ResetStatics();
    }
}

/// <summary>Fighters and shots for the combat tests.</summary>
public static class Fighters
{
    /// <summary>A character standing with its feet at the point: a capsule controller and the game's status.</summary>
    public static CharacterStatusC Character(string name, string tag, Vector3 feet, int health = 100)
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.Position = feet;
        var cc = o.AddComponent<CharacterController>();
        cc.center = new Vector3(0, 1, 0);
        cc.radius = 0.4f;
        cc.height = 2f;
        var s = o.AddComponent<CharacterStatusC>();
        s.health = s.maxHealth = health;
        s.atk = 10;
        return s;
    }

    /// <summary>A shot template: the kit's damage (moved by others), a kinematic body and a trigger ball.</summary>
    public static SceneObject Shot(CombatScene scene, string name, int damage = 25)
    {
        var o = scene.Template(name);
        var d = o.AddComponent<ProjectileDamage>();
        d.damage = d.totalDamage = damage;
        d.shooterTag = FlowKeys.PlayerTag;
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var ball = o.AddComponent<SphereCollider>();
        ball.radius = 0.2f;
        ball.isTrigger = true;
        return o;
    }
}
