using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Mission.Runs;

namespace Quadform.Scenes.Tests;

/// <summary>
/// The scripted levels played through in the real gameplay scene: the robot faces a console and
/// presses E, gates and rocks give way, the lift carries it up, the teleporter carries it across a
/// fresh load of the scene, and the M key hides and shows the map.
/// </summary>
public sealed class EventLevelTests : LevelPlayTest
{
    // A test host is put away without taking its scene down, so a dialogue left open by an earlier
    // test would still hold the event system's freeze: each of these starts from a fresh one.
    public EventLevelTests() => EventGlobals.Reset();

    PlayerActivateEvent Eyes => Player.transform.Find(EventProps.EyesName)!.sceneObject.GetComponent<PlayerActivateEvent>()!;

    /// <summary>Stands the robot a step in front of the console, looking at it.</summary>
    void FaceConsole(int level, float distance = 1.4f)
    {
        var console = Live<EventActivator>(level).Single().transform.Position;
        var from = console + new Vector3(0, 0, distance);
        Player.transform.Position = from + new Vector3(0, 0.05f, 0);
        Player.transform.Rotation = Angles.LookRotation(console - from, Vector3.UnitY);
        host.Step(0.1);
    }

    void UseConsole(int level)
    {
        FaceConsole(level);
        Assert.True(Eyes.showUi, $"no prompt in front of the console (frozen {GlobalConditionC.freezeAll}, {EventGlobals.FreezeHolds} holds; looking from {Eyes.transform.Position} along {Eyes.transform.Forward})");
        Assert.Equal(0, GlobalConditionC.eventVar[EventProps.FlagId]);
        host.TapKey(Key.E);
        host.Step(0.1);
        Assert.Equal(1, GlobalConditionC.eventVar[EventProps.FlagId]);
    }

    [Fact]
    public void The_sealed_gate_sinks_when_the_console_is_used_and_the_pen_can_be_cleared()
    {
        int n = LevelWith(PropKind.FlagGate);
        Begin(n);
        var gate = Get($"L{n}_{PropKind.FlagGate}" + (Levels.All[n - 1].Props.ToList().FindIndex(p => p.kind == PropKind.FlagGate) + 1));
        var leaf = gate.transform.Find("Leaf")!.sceneObject;
        // a ray along the way in, from outside the pen through the gate
        var outside = gate.transform.Position + Vector3.Transform(Vector3.UnitZ, gate.transform.Rotation) * 5 + Vector3.UnitY;
        bool Closed() => host.Physics!.Raycast(outside, gate.transform.Position + Vector3.UnitY - outside, 6, out var hit, MissionLayers.AllButCharacters)
            && hit.transform.IsChildOf(gate.transform);
        Assert.True(Closed(), "the gate closes the pen");

        // E away from the console does nothing to it, and no prompt shows there
        Assert.False(Eyes.showUi);
        host.TapKey(Key.E);
        host.Step(1.5);
        Assert.Equal(0, GlobalConditionC.eventVar[EventProps.FlagId]);
        Assert.False(leaf.IsDestroyed);

        UseConsole(n);
        Assert.True(leaf.IsDestroyed);
        host.Step(0.05);
        Assert.False(Closed(), "the way in is open");
        var sinking = host.World.Find("SinkingLeaf");
        Assert.NotNull(sinking);
        float top = sinking!.transform.Position.Y;
        host.Step(1);
        Assert.True(sinking.transform.Position.Y < top - 1f, "the leaf sinks into the ground");
        host.Step(2);
        Assert.True(sinking.IsDestroyed);
        Assert.False(Eyes.showUi); // the console is used up: its tag is gone
        Assert.Equal(0, GameHandler.NOK);

        foreach (var k in Live<keyy>(n)) Walk(k.sceneObject);
        KnockOutEnemies();
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        EndsComplete();
    }

    [Fact]
    public void A_replay_finds_the_gate_shut_again()
    {
        int n = LevelWith(PropKind.FlagGate);
        Begin(n);
        UseConsole(n);
        Play(n);
        Assert.Equal(0, GlobalConditionC.eventVar[EventProps.FlagId]);
        Assert.NotEmpty(Live<GlobalConditionC>(n));
        Assert.Null(host.World.Find("SinkingLeaf"));
    }

    [Fact]
    public void The_lift_carries_the_robot_up_to_the_high_deck_s_remotes()
    {
        int n = LevelWith(PropKind.Lift);
        Begin(n);
        var lift = Live<UpDownObjectC>(n).Single();
        // wait for the lift to be at the bottom, on its way up
        double waited = 0;
        while (!(lift.moveY > 0 && lift.transform.Position.Y < 0.1f) && waited < 10) { host.StepFrames(1); waited += 1 / 60.0; }
        Assert.True(waited < 10, "the lift never came down");
        Player.transform.Position = lift.transform.Position + new Vector3(0, 0.05f, 0);
        host.Step(EventProps.LiftHeight / EventProps.LiftSpeed - 0.2);
        Assert.True(Player.transform.Position.Y > EventProps.LiftHeight - 0.5f, $"the robot rode up to {Player.transform.Position.Y}");

        foreach (var r in Live<REMOTE>(n)) Walk(r.sceneObject);
        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void The_detonator_blows_the_rock_fall_apart_and_shakes_the_view()
    {
        int n = LevelWith(PropKind.RockPile);
        Begin(n);
        var pile = host.World.Find("Pile")!;
        var orbit = host.FindWithTag(FlowKeys.MainCameraTag)!.GetComponent<OrbitCamera>()!;
        UseConsole(n);
        Assert.True(pile.IsDestroyed);
        var blast = host.World.Find("Blast")!;
        host.StepFrames(2);
        Assert.NotEqual(Vector3.Zero, orbit.ShakeOffset);
        host.Step(2.5);
        Assert.Null(blast.transform.Find("Dust")); // the dust has settled
        var rubble = new List<MovingLookingEvent>();
        blast.GetComponentsInChildren(rubble);
        Assert.NotEmpty(rubble);
        Assert.All(rubble, m => Assert.False(m.onMoving)); // the rubble has rolled clear

        foreach (var r in Live<REMOTE>(n)) Walk(r.sceneObject);
        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void The_far_gate_carries_the_robot_across_a_fresh_scene_and_a_restart_starts_at_the_start_again()
    {
        int n = LevelWith(PropKind.Teleporter);
        Begin(n);
        var field = Live<TeleporterC>(n);
        Assert.Empty(field); // unpowered
        // E uses the console, not the robot's power on the same key
        int powers = 0;
        var all = new List<AttackKeys>();
        foreach (var o in host.World.Objects) o.GetComponents(all);
        foreach (var keys in all)
            for (int i = 0; i < keys.keys.Length; i++)
                if (keys.keys[i] == Key.E && keys.buttons[i]?.GetComponent<UiButton>() is { } b && b.sceneObject.activeInHierarchy) b.onClick.AddListener(() => powers++);
        UseConsole(n);
        Assert.Equal(0, powers);
        host.TapKey(Key.E); // away from it, the key is the power's again
        host.Step(0.1);
        Assert.Equal(1, powers);
        var gate = Live<TeleporterC>(n).Single();
        Walk(gate.sceneObject, 0.2);

        // the scene was loaded afresh, the mission is briefed again and the robot stands at the arrival
        Assert.Equal(FlowKeys.MainScene, host.ActiveSceneName);
        Assert.True(Get("InstructionPanel").ActiveSelf);
        var arrival = Get(EventProps.ArrivalName(n)).transform.Position;
        Assert.True(Vector3.Distance(Player.transform.Position, arrival) < 0.5f, $"robot at {Player.transform.Position}, arrival at {arrival}");
        Assert.Equal(Player.transform.Position.X, host.Settings.GetFloat(FlowKeys.PlayerX, float.NaN), 3);
        Assert.Equal(Player.transform.Position.Z, host.Settings.GetFloat(FlowKeys.PlayerZ, float.NaN), 3);
        Assert.Equal(0, GameHandler.NOK);

        host.Press("ContinueButton");
        host.Step(0.2);
        foreach (var k in Live<keyy>(n)) Walk(k.sceneObject);
        KnockOutEnemies();
        EndsComplete();

        host.Step(9); // the panel's timetable brings its buttons
        Assert.True(host.Press("CompleteRestartButton"));
        host.Step(0.2);
        var start = Get(LevelObjects.StartName(n)).transform.Position;
        Assert.True(Vector3.Distance(Player.transform.Position, start) < 0.5f, $"after a restart the robot is at {Player.transform.Position}");
        host.Press("ContinueButton");
        host.Step(0.2);
        Assert.True(host.Press("PauseButton"));
        Assert.True(host.Press("PauseHomeButton"));
        host.Step(6);
        Assert.Equal(FlowKeys.MainMenu, host.ActiveSceneName);
    }

    [Fact]
    public void M_hides_and_shows_the_map_whose_beacons_lead_to_the_remotes()
    {
        int n = LevelWith(PropKind.MapSwitch);
        Begin(n);
        var map = Get(EventProps.MinimapName);
        Assert.True(map.ActiveSelf);
        host.TapKey(Key.M);
        host.Step(0.05);
        Assert.False(map.ActiveSelf);
        host.TapKey(Key.M);
        host.Step(0.05);
        Assert.True(map.ActiveSelf);
        var beacons = Live<MinimapMarker>(n).Where(m => m.sceneObject.name.Contains(nameof(PropKind.Beacon), StringComparison.Ordinal)).ToArray();
        var remotes = Live<REMOTE>(n);
        Assert.Equal(remotes.Length, beacons.Length);
        Assert.All(remotes, r => Assert.Contains(beacons, b => Vector3.Distance(b.transform.Position, r.transform.Position) < 3.5f));

        foreach (var r in remotes) Walk(r.sceneObject);
        KnockOutEnemies();
        EndsComplete();
    }
}
