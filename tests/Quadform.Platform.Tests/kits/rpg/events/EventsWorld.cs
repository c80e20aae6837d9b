using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

/// <summary>A headless world with the UI system (and physics when asked), fresh event state and scripted input.</summary>
internal sealed class EventsWorld : TestHost
{
    public const float Dt = 1f / 60f;

    public EventsWorld(bool physics = false) : base(new TestOptions { ui = true, physics = physics })
    {
        // The kit's event state is process-wide too.
        EventGlobals.Reset();
        UiMaster.ForgetAll();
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

    public override void Dispose()
    {
        base.Dispose();
        EventGlobals.Reset();
        UiMaster.ForgetAll();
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
