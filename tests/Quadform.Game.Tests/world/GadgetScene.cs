using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Testing;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Tests.World;

/// <summary>A small scene with physics that each gadget test fills itself; the builder runs when it loads.</summary>
public sealed class GadgetScene : IDisposable
{
    readonly TestHost harness;
    Action<CoreWorld> build = _ => { };

    public GadgetScene() =>
        harness = new TestHost(new TestOptions { physics = true, ui = true }, new SceneList().Add("Gadgets", w => build(w)));

    public CoreWorld World => harness.world;

    public void Load(Action<CoreWorld> builder)
    {
        build = builder;
        Assert.True(harness.LoadScene("Gadgets"));
        harness.Frames(1);
    }

    public void Step(double seconds) => harness.Seconds(seconds);

    public void Frames(int n) => harness.Frames(n);

    /// <summary>Steps until the condition holds; the seconds it took, or fails after the limit.</summary>
    public double Until(Func<bool> done, double limit) => harness.Until(done, limit);

    public static SceneObject Ground()
    {
        var g = new SceneObject("Ground");
        g.transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
        return g;
    }

    /// <summary>A loose ball; floating ones keep their place until pushed.</summary>
    public static Rigidbody Ball(string name, Vector3 at, float mass = 1f, bool floats = false, float radius = 0.5f)
    {
        var o = new SceneObject(name);
        o.transform.Position = at;
        var body = o.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = !floats;
        o.AddComponent<SphereCollider>().radius = radius;
        return body;
    }

    public static BoxCollider Volume(SceneObject o, Vector3 size, Vector3 centre)
    {
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = centre;
        return box;
    }

    public void Dispose() => harness.Dispose();
}
