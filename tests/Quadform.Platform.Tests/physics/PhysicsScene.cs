/*
 * Builds the small physics worlds that the physics tests share. Creating a PhysicsScene starts a
 * host whose frame time equals the fixed step, so one call of Steps(n) runs n frames of one fixed
 * step each. The static helpers then put boxes, spheres and a floor into the world, and a
 * TriggerLog added to an object records what its trigger callbacks report.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Physics;

/// <summary>A fresh headless world with physics, stepped in frames of exactly one fixed step.</summary>
internal sealed class PhysicsScene : TestHost
{
    public const float Step = Time.fixedDeltaTime;
    public readonly PhysicsWorld physics;

    public PhysicsScene() : base(new TestOptions { physics = true, frameTime = Step }) => physics = Physics;

    public void Steps(int n = 1) => Frames(n);

    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool dynamic = false, bool trigger = false, float mass = 1)
    {
        var o = new SceneObject(name);
        o.transform.Position = position;
        // A Rigidbody is added only for a dynamic box, so mass has no effect on a static one.
        if (dynamic) o.AddComponent<Rigidbody>().mass = mass;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return o;
    }

    public static SceneObject Sphere(string name, Vector3 position, float radius, bool dynamic = false, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.transform.Position = position;
        if (dynamic) o.AddComponent<Rigidbody>();
        var c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return o;
    }

    /// <summary>
    /// One unit thick and centred at y = -0.5, so the top face lies exactly at y = 0.
    /// </summary>
    public static SceneObject Ground(float size = 100) => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
}

/// <summary>Counts the trigger callbacks its object receives, per other collider.</summary>
internal sealed class TriggerLog : Component
{
    public int enter, stay, leave;
    public readonly List<string> events = new();
    public Collider? lastOther;

    protected internal override void OnTriggerEnter(Component other) { enter++; Note("enter", other); }
    protected internal override void OnTriggerStay(Component other) { stay++; lastOther = (Collider)other; }
    protected internal override void OnTriggerLeave(Component other) { leave++; Note("leave", other); }

    /// <summary>
    /// Stays are counted but not listed, so a test can compare events with a short exact sequence
    /// such as "enter:ball", "leave:ball".
    /// </summary>
    void Note(string what, Component other)
    {
        lastOther = (Collider)other;
        events.Add(what + ":" + other.sceneObject.name);
    }
}
