using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Rpg;

/// <summary>A world with physics (unless asked without) and scripted input, stepped at 1/60 s, and builders for characters.</summary>
internal sealed class RpgWorld(bool withPhysics = true) : TestHost(new TestOptions { physics = withPhysics })
{
    public const float Dt = 1f / 60f;
    SceneObject? templates;

    public PhysicsWorld? physics => host.Physics;

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<string> log => LogLines;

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
