using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

/// <summary>A headless world with the UI system (and physics when asked), fresh event state and scripted input.</summary>
internal sealed class EventsWorld : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World world;
    public readonly ScriptedInput input = new();
    readonly Action poll;

    public EventsWorld(bool physics = false)
    {
        Log.echoToConsole = false;
        PlatformInput.Reset();
        EventGlobals.Reset();
        UiMaster.ForgetAll();
        Screen.SetSize(1280, 720);
        world = new World(new SceneList().Add("Empty", _ => { }));
        world.AddSystem(new UiSystem());
        if (physics) world.AddSystem(new PhysicsWorld());
        poll = () => PlatformInput.Poll(input, Dt);
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) world.Frame(Dt, poll);
    }

    public void Seconds(double s) => Frames((int)Math.Ceiling(s / Dt - 1e-6));

    /// <summary>Taps a key for one frame.</summary>
    public void Tap(Key key)
    {
        input.TapKey(key);
        Frames();
    }

    public static EventSequence Sequence(string name, params EventStep[] steps)
    {
        var seq = new SceneObject(name).AddComponent<EventSequence>();
        foreach (var s in steps) seq.Add(s);
        return seq;
    }

    public static DialogueEvent Dialogue(string name, float letterDelay, params DialoguePage[] pages)
    {
        var d = new SceneObject(name).AddComponent<DialogueEvent>();
        d.letterDelay = letterDelay;
        d.pages.AddRange(pages);
        return d;
    }

    /// <summary>A kinematic ball tagged "Player" that tests place by hand.</summary>
    public static SceneObject Player(Vector3 at)
    {
        var o = new SceneObject("Player") { tag = "Player" };
        o.transform.Position = at;
        var rb = o.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        o.AddComponent<SphereCollider>().radius = 0.4f;
        return o;
    }

    public void Dispose()
    {
        world.Shutdown();
        Time.timeScale = 1;
        EventGlobals.Reset();
        UiMaster.ForgetAll();
        PlatformInput.Reset();
    }
}

/// <summary>Notes the messages its object receives.</summary>
internal sealed class MessageLog : Component
{
    public readonly List<string> got = new();
    public EventSequence? passed;

    public void Ping() => got.Add("Ping");
    public void StartMove(EventSequence s) { got.Add("StartMove"); passed = s; }
}
