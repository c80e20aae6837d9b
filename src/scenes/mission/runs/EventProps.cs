using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The extras of the event levels (31–35): a console used with E raises the level's event flag, and
/// gates, rock falls and teleporters wait for it; lifts, beacons, the spawner and the minimap switch.
/// </summary>
public static class EventProps
{
    /// <summary>The event variable the consoles raise and the gates wait for (cleared when a mission starts).</summary>
    public const int FlagId = 1;
    /// <summary>The child of each robot that looks for something to use ahead of it.</summary>
    public const string EyesName = "ActivateEyes";
    public const float LiftHeight = 3.2f, LiftSpeed = 1f;
    public const string MinimapName = "MiniMap";
    /// <summary>The prompt sits above the health bar at the bottom of the mission's screen.</summary>
    public const float PromptAboveBottom = 175;

    /// <summary>Name of level n's arrival point, where its teleporter lets the player out.</summary>
    public static string ArrivalName(int n) => $"L{n}_Arrival";

    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    internal static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        var level = stage.level;
        var at = p.position;
        switch (p.kind)
        {
            case PropKind.EventConsole: Console(name, stage, at, p.yaw); break;
            case PropKind.Fence:
                var fence = B.Empty(name, level, at);
                fence.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
                B.Solid("Wall", fence.transform, new Vector3(0, 1.3f, 0), new Vector3(3.1f, 2.6f, 0.6f), EventModels.Stone).sceneObject.tag = "Wall";
                B.Box("Cap", fence.transform, new Vector3(0, 2.68f, 0), new Vector3(3.3f, 0.16f, 0.8f), B.Paint("#7A6E60"), isStatic: true);
                break;
            case PropKind.FlagGate: Gate(name, level, at, p.yaw); break;
            case PropKind.RockPile: RockPile(name, level, at, p.yaw); break;
            case PropKind.Lift: Lift(name, level, at); break;
            case PropKind.HighDeck:
                ArenaParts.Platform(name, level, at, new Vector2(7, 7), LiftHeight, B.Paint("#7F8C8D"), B.Paint("#F1C40F"));
                break;
            case PropKind.Teleporter: Teleporter(name, stage, at, p.yaw); break;
            case PropKind.Arrival:
                var arrival = B.Empty(ArrivalName(stage.number), level, at);
                arrival.transform.LocalRotation = Angles.FromEuler(0, p.yaw, 0);
                ArenaParts.StartPad(level, at, Color.FromHex("#74B9FF"));
                break;
            case PropKind.PlayerSpawner: B.Empty(name, level, at).AddComponent<SpawnPlayerC>(); break;
            case PropKind.Beacon: Beacon(name, level, at); break;
            case PropKind.MapSwitch: MapSwitch(name, level); break;
            default: return false;
        }
        return true;
    }

    /// <summary>A console tagged for the robots' look-ahead: using it lights it green and raises the flag, once.</summary>
    static void Console(string name, LevelStage stage, Vector3 at, float yaw)
    {
        var o = B.Empty(name, stage.level, at);
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        o.tag = EventActivator.TriggerTag;
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(1.3f, 1.7f, 0.9f);
        box.center = new Vector3(0, 0.85f, 0);
        var (red, green) = EventModels.Console(o.transform);
        var beep = green.AddComponent<AudioSource>();
        beep.clip = ClipSynth.Sweep(Waveform.Square, 440f, 990f, 0.25f, 0.005f, 0.1f, 0.3f);
        beep.playOnStart = true;
        var seq = o.AddComponent<EventSequence>();
        seq.freezeControls = false;
        seq.Add(new EventSetActive(red, false)).Add(new EventSetActive(green, true)).Add(new EventSetFlag(FlagId, 1));
        var use = o.AddComponent<EventActivator>();
        use.events = seq;
        use.onceOnly = true;
        Fx.Stream("Glow", o.transform, new Vector3(0, 1.3f, 0), 6, new Color(0.4f, 0.9f, 1f, 0.6f), new Color(0.4f, 0.9f, 1f, 0), 0.4f, 1f, 0.18f, spread: 30, radius: 0.4f);
        foreach (var robot in stage.players) Eyes(robot.transform);
    }

    /// <summary>Each robot looks a short way ahead from its chest for something to use (built once, whichever level asks first).</summary>
    static void Eyes(Transform robot)
    {
        if (robot.Find(EyesName) != null) return;
        var eyes = B.Empty(EyesName, robot, new Vector3(0, 1.1f, -0.5f));
        var look = eyes.AddComponent<PlayerActivateEvent>();
        look.textStyle = new GuiStyle { fontSize = 24f, alignment = TextAlign.MiddleCenter, color = Color.FromHex("#FFF3B0") };
        look.backing = new Color(0.08f, 0.09f, 0.12f, 0.8f);
        look.bottomMargin = PromptAboveBottom;
    }

    /// <summary>
    /// A closed gate between two posts. When the flag is up, the closed leaf goes and a copy of the
    /// sinking leaf takes its place: it slides into the ground with a rumble and is gone.
    /// </summary>
    static void Gate(string name, Transform level, Vector3 at, float yaw)
    {
        var o = Holder(name, level, at, yaw);
        EventModels.GatePosts(o.transform, EventModels.Stone);
        var closed = B.Empty("Leaf", o.transform, new Vector3(0, 1.2f, 0));
        EventModels.GateLeaf(closed.transform, isStatic: true);
        Block(closed, new Vector3(3f, 2.4f, 0.6f), Vector3.Zero);

        var sinking = B.Empty("SinkingLeaf", Templates(o).transform);
        EventModels.GateLeaf(sinking.transform, isStatic: false);
        var mover = sinking.AddComponent<MovingLookingEvent>();
        mover.onMoving = mover.stopWhenReach = true;
        mover.moveSpeed = 1.4f;
        mover.destinationPosition = at + new Vector3(0, 1.2f - 2.5f, 0);
        Shake(sinking, 0.12f, 1.6f);
        sinking.AddComponent<DestroyObjectC>().duration = 2.5f;
        Fx.Burst("Dust", sinking.transform, new Vector3(0, -1.1f, 0), 24, new Color(0.8f, 0.75f, 0.65f, 0.8f), new Color(0.8f, 0.75f, 0.65f, 0), 2f, 1.2f, 0.5f, spread: 70, direction: Vector3.UnitY, radius: 1.4f, endSize: 1f);
        Opens(o, new Vector3(0, 1.2f, 0), sinking, closed);
    }

    /// <summary>Boulders blocking a gap until the flag blows them apart: dust, a hard shake and rubble rolling clear.</summary>
    static void RockPile(string name, Transform level, Vector3 at, float yaw)
    {
        var o = Holder(name, level, at, yaw);
        var pile = B.Empty("Pile", o.transform);
        EventModels.Rocks(pile.transform, isStatic: true);
        Block(pile, new Vector3(3.4f, 2.6f, 1.6f), new Vector3(0, 1.3f, 0));

        var blast = B.Empty("Blast", Templates(o).transform);
        Shake(blast, 0.45f, 1.2f);
        var bang = blast.AddComponent<AudioSource>();
        bang.clip = ClipSynth.Explosion(5);
        bang.playOnStart = true;
        var dust = B.Empty("Dust", blast.transform);
        Fx.Burst("Cloud", dust.transform, new Vector3(0, 1f, 0), 40, new Color(0.7f, 0.66f, 0.6f, 0.9f), new Color(0.7f, 0.66f, 0.6f, 0), 4f, 1.6f, 0.7f, spread: 180, radius: 1.2f, endSize: 1.6f);
        Fx.Burst("Sparks", dust.transform, new Vector3(0, 1f, 0), 24, new Color(1f, 0.8f, 0.3f), new Color(1f, 0.3f, 0.1f, 0), 8f, 0.6f, 0.15f, spread: 180);
        dust.AddComponent<DestroyObjectC>().duration = 2f;
        // The rubble rolls out of the gap, away from the side it sealed, and stays.
        var turn = Angles.FromEuler(0, yaw, 0);
        var side = Vector3.Transform(Vector3.UnitX, turn);
        var outward = Vector3.Transform(-Vector3.UnitZ, turn);
        int i = 0;
        foreach (var (x, r) in new[] { (-1f, 0.6f), (1f, 0.55f), (-1.6f, 0.4f), (1.7f, 0.45f) })
        {
            var rock = B.Shape("Rubble", blast.transform, new Vector3(x * 0.6f, r, 0), Mesh.Sphere(r, 10), B.Paint(i++ % 2 == 0 ? "#7F8C8D" : "#636E72"));
            var roll = rock.AddComponent<MovingLookingEvent>();
            roll.onMoving = roll.stopWhenReach = true;
            roll.moveSpeed = 4f;
            roll.destinationPosition = at + side * (x * 1.3f) + outward * (2.2f + r) + new Vector3(0, r, 0);
        }
        Opens(o, Vector3.Zero, blast, pile);
    }

    static SceneObject Holder(string name, Transform level, Vector3 at, float yaw)
    {
        var o = B.Empty(name, level, at);
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        return o;
    }

    /// <summary>Where an extra keeps what it copies in: switched off, so only the copies play.</summary>
    static SceneObject Templates(SceneObject o)
    {
        var t = B.Empty("Templates", o.transform);
        t.SetActive(false);
        return t;
    }

    static void Block(SceneObject o, Vector3 size, Vector3 centre)
    {
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        o.tag = "Wall";
    }

    static void Shake(SceneObject o, float strength, float seconds)
    {
        var shake = o.AddComponent<ShakeCameraC>();
        shake.shakeValue = strength;
        shake.shakeDuration = seconds;
    }

    /// <summary>Two conditions on the flag: one copies the opening in at <paramref name="local"/>, the other removes what blocked the way.</summary>
    static void Opens(SceneObject o, Vector3 local, SceneObject opening, SceneObject blocking)
    {
        var spawn = B.Empty("Opens", o.transform, local).AddComponent<GlobalConditionC>();
        spawn.eventId = FlagId;
        spawn.eventAction = ConditionAction.Spawn;
        spawn.targetObject = opening;
        spawn.keepUpdate = true;
        var clear = B.Empty("Clears", o.transform, local).AddComponent<GlobalConditionC>();
        clear.eventId = FlagId;
        clear.eventAction = ConditionAction.Delete;
        clear.targetObject = blocking;
        clear.keepUpdate = true;
    }

    /// <summary>A lift going up to a high deck's height and down again, with guide posts at its corners.</summary>
    static void Lift(string name, Transform level, Vector3 at)
    {
        var o = B.Empty(name, level, at + new Vector3(0, 0.02f, 0));
        EventModels.LiftDeck(o.transform);
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 0.3f, 3f);
        box.center = new Vector3(0, -0.15f, 0);
        var up = o.AddComponent<UpDownObjectC>();
        up.moveY = LiftSpeed;
        up.duration = LiftHeight / LiftSpeed;
        var post = B.Paint("#2D3436");
        foreach (var (x, z) in new[] { (-1.7f, -1.7f), (1.7f, -1.7f), (-1.7f, 1.7f), (1.7f, 1.7f) })
            B.Box("Guide", level, at + new Vector3(x, (LiftHeight + 0.6f) / 2, z), new Vector3(0.16f, LiftHeight + 0.6f, 0.16f), post, isStatic: true);
    }

    /// <summary>A teleporter frame whose field (and the way through it) comes on with the flag.</summary>
    static void Teleporter(string name, LevelStage stage, Vector3 at, float yaw)
    {
        var o = Holder(name, stage.level, at, yaw);
        EventModels.TeleporterFrame(o.transform);
        var field = B.Empty("Field", o.transform);
        var volume = field.AddComponent<BoxCollider>();
        volume.size = new Vector3(2.6f, 3f, 1.2f);
        volume.center = new Vector3(0, 1.6f, 0);
        volume.isTrigger = true;
        var gate = field.AddComponent<TeleporterC>();
        gate.teleportToMap = MainScene.Name;
        gate.spawnPointName = ArrivalName(stage.number);
        B.Box("Glow", field.transform, new Vector3(0, 1.65f, 0), new Vector3(2.6f, 3.1f, 0.08f), new Material(new Color(0.45f, 0.75f, 1f, 0.55f)) { unlit = true });
        var swirl = B.Empty("Swirl", field.transform, new Vector3(0, 1.65f, 0));
        var turn = swirl.AddComponent<RotateObjectC>();
        (turn.rotateY, turn.rotateZ) = (0, 120);
        for (int i = 0; i < 3; i++)
            B.Box("Arm", swirl.transform, new Vector3(0, 0, -0.06f), new Vector3(2.4f - i * 0.6f, 0.1f, 0.02f), EventModels.Lit("#DFF9FB")).transform.LocalRotation = Angles.FromEuler(0, 0, i * 60);
        Fx.Stream("Sparkle", field.transform, new Vector3(0, 1.6f, 0), 20, new Color(0.7f, 0.9f, 1f), new Color(0.4f, 0.7f, 1f, 0), 1.2f, 1f, 0.14f, spread: 180, radius: 1.1f);
        field.SetActive(false);
        var power = B.Empty("Power", o.transform).AddComponent<GlobalConditionC>();
        power.eventId = FlagId;
        power.eventAction = ConditionAction.Enable;
        power.targetObject = field;
        power.keepUpdate = true;
    }

    /// <summary>A beacon with a turning, bobbing head, marked on the minimap.</summary>
    static void Beacon(string name, Transform level, Vector3 at)
    {
        var o = B.Empty(name, level, at);
        var head = EventModels.Beacon(o.transform, "#FDCB6E");
        var turn = head.sceneObject.AddComponent<RotateObjectC>();
        turn.rotateY = 120;
        var bob = head.sceneObject.AddComponent<UpDownObjectC>();
        bob.moveY = 0.3f;
        bob.duration = 1f;
        var mark = o.AddComponent<MinimapMarker>();
        mark.color = Color.FromHex("#FDCB6E");
        mark.shape = MarkerShape.Diamond;
        mark.size = 14f;
        mark.target = o.transform;
    }

    /// <summary>The M key's switch for the minimap, which is built after the levels: it is found once the scene is up.</summary>
    static void MapSwitch(string name, Transform level)
    {
        var toggle = B.Empty(name, level).AddComponent<MinimapOnOffC>();
        var world = level.sceneObject.world;
        void Found(string _)
        {
            world.SceneLoaded -= Found;
            toggle.minimapCam = world.FindIncludingInactive(MinimapName);
        }
        world.SceneLoaded += Found;
    }
}
