using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Rpg;

/// <summary>A fresh world with physics and scripted input, stepped at 1/60 s, and builders for characters.</summary>
internal sealed class RpgWorld : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World world;
    public readonly PhysicsWorld? physics;
    public readonly ScriptedInput input = new();
    public readonly List<string> log = new();
    readonly Action poll;
    SceneObject? templates;

    public RpgWorld(bool withPhysics = true)
    {
        Log.echoToConsole = false;
        GameInput.Reset();
        world = new World(new SceneList().Add("Empty", _ => { }));
        if (withPhysics)
        {
            physics = new PhysicsWorld();
            world.AddSystem(physics);
        }
        Log.LineWritten += log.Add;
        poll = () => GameInput.Poll(input, Dt);
    }

    public void Dispose() => Log.LineWritten -= log.Add;

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) world.Frame(Dt, poll);
    }

    public void Seconds(double s) => Frames((int)Math.Ceiling(s / Dt - 1e-6));

    /// <summary>Runs frames until the condition holds; returns the seconds it took (or fails after the limit).</summary>
    public double Until(Func<bool> done, double limit)
    {
        double start = Time.time;
        while (!done())
        {
            Assert.True(Time.time - start < limit, $"not done within {limit} s");
            Frames();
        }
        return Time.time - start;
    }

    /// <summary>An object under an inactive holder: copies of it are active, the template itself never runs.</summary>
    public SceneObject Template(string name)
    {
        if (templates == null)
        {
            templates = new SceneObject("Templates");
            templates.SetActive(false);
        }
        return new SceneObject(name, templates.transform);
    }

    public static SceneObject Ground(float size = 200) =>
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    public static SceneObject Box(string name, Vector3 position, Vector3 size, string tag = "Untagged")
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.Position = position;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    /// <summary>A character standing with its feet at <paramref name="feet"/>: a capsule controller and a status.</summary>
    public static CharacterStatus Character(string name, string tag, Vector3 feet, int health = 100, bool controller = true)
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.Position = feet;
        if (controller)
        {
            var cc = o.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
            cc.radius = 0.4f;
            cc.height = 2f;
        }
        var s = o.AddComponent<CharacterStatus>();
        s.health = s.maxHealth = health;
        s.atk = 10;
        return s;
    }
}

/// <summary>A guard draw that always comes out the same and remembers what it was asked for.</summary>
internal sealed class FixedDraw(int value) : Random
{
    public int asked = -1;
    public override int Next(int maxValue) { asked = maxValue; return value; }
}

/// <summary>Records the messages its object receives.</summary>
internal sealed class MessageLog : Component
{
    public readonly List<string> received = new();
    public void OnDied() => received.Add("OnDied");
}
