using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Testing;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Tests.World;

/// <summary>
/// Two small scenes on the headless host that each test fills itself ("Yard" and "FarYard"), with
/// the event flags, the teleport arrival and the load-game flag fresh for every test.
/// </summary>
public sealed class EventScene : IDisposable
{
    public const string Yard = "Yard", FarYard = "FarYard";

    public readonly HeadlessHost host;
    readonly TestHost harness;
    public Action<CoreWorld> yard = _ => { }, farYard = _ => { };

    public EventScene()
    {
        Reset();
        var scenes = new SceneList()
            .Add("Start", _ => new SceneObject("Start marker"))
            .Add(Yard, w => yard(w))
            .Add(FarYard, w => farYard(w));
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
    }

    public CoreWorld World => host.World;

    /// <summary>Builds the yard with the builder and runs its first frame.</summary>
    public void Load(Action<CoreWorld> builder)
    {
        yard = builder;
        host.LoadScene(Yard);
        host.StepFrames(1);
    }

    public void Step(double seconds) => host.Step(seconds);

    /// <summary>A player standing with its feet at the point, looking along -Z.</summary>
    public static CharacterStatusC Player(Vector3 feet, string name = "Hero") => Combat.Fighters.Character(name, "Player", feet);

    public static SceneObject At(string name, Vector3 at, string tag = "Untagged")
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.Position = at;
        return o;
    }

    /// <summary>A solid box tagged "TriggerEvent" whose activator plays a sequence that raises a flag.</summary>
    public static EventActivator Console(Vector3 at, int flag = 1)
    {
        var o = At("Console", at, EventActivator.TriggerTag);
        o.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        var seq = o.AddComponent<EventSequence>();
        seq.freezeControls = false;
        seq.Add(new EventSetFlag(flag, 1));
        var a = o.AddComponent<EventActivator>();
        a.events = seq;
        return a;
    }

    static void Reset()
    {
        EventGlobals.Reset();
        TeleportArrival.Clear();
        SpawnPlayerC.onLoadGame = false;
    }

    public void Dispose()
    {
        harness.Dispose();
        Reset();
    }
}

/// <summary>Counts the messages that reach its object.</summary>
public sealed class MessageLog : Component
{
    public readonly List<string> got = new();
    public void DestroySelf() => got.Add("DestroySelf");
    public void Arrived() => got.Add("Arrived");
    public void Wake() => got.Add("Wake");
}
