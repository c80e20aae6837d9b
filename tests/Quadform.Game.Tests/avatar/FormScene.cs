/*
 * Builds a complete form-switching scene out of plain objects, so the avatar tests can run without
 * real assets. The constructor registers the scenes. Play stores the character and loads the main
 * scene, which calls Build to create a Transformation and fill its fields, and the first frame
 * then lets it start. After that, tests act on t, advance time with Step and read results through
 * the helpers for health, visibility, targets and copies. Play or PlayInCar must come first, since
 * t is null until then.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using CoreWorld = Quadform.Platform.Core.World;
using Quadform.Testing;

namespace Quadform.Game.Tests.Avatar;

/// <summary>
/// A gameplay scene on the headless host with three characters (robot, lion, car each), the
/// shared drone, the cameras, the minimap and every control of the form switcher as plain objects.
/// </summary>
public sealed class FormScene : IDisposable
{
    public const int Characters = 3;
    public readonly HeadlessHost host;
    readonly TestHost harness;
    /// <summary>
    /// Replaced whenever the main scene is loaded, so a reference taken before a load belongs to
    /// the old scene.
    /// </summary>
    public Transformation t = null!;

    public FormScene()
    {
        var scenes = new SceneList()
            .Add("Start", _ => new SceneObject("Start marker"))
            .Add(FlowKeys.MainScene, _ => Build());
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        // Static values outlive a scene. Starting from -1, which no change is expected to set,
        // makes a later 0 proof that the switcher wrote it.
        Transformation.vehicleNumber = -1;
        Transformation.player_number = -1;
    }

    public CoreWorld World => host.World;

    /// <summary>Stores the character, loads the scene and runs its first frame.</summary>
    public void Play(int item = 0)
    {
        // Must precede the load, because both Build and the assertions on the chosen character
        // depend on the stored number.
        host.Settings.SetInt(FlowKeys.CurrentItemInPlay, item);
        host.LoadScene(FlowKeys.MainScene);
        host.StepFrames(1);
    }

    /// <summary>Plays as the robot and calls up the car, stepping until the change is done.</summary>
    public void PlayInCar()
    {
        Play();
        t.Robotcar_come();
        // Slightly more than the 1.5 seconds the change takes, so the car is active when this
        // returns.
        Step(1.6);
    }

    public void Step(double s) => host.Step(s);

    static SceneObject Form(string name, bool active, string state)
    {
        // Every form gets the player tag, so a search for the player gives a clear answer only
        // while one form is active.
        var o = new SceneObject(name) { tag = FlowKeys.PlayerTag };
        o.AddComponent<CharacterStatusC>().health = 100;
        var a = o.AddComponent<Animator>();
        // The given state plays once for half a second, while the looping Idle is the default.
        // Tests can thus tell a triggered animation from rest.
        a.AddState(state, new AnimClip(state, 0.5f));
        a.AddState("Idle", new AnimClip("Idle", 1f, WrapMode.Loop));
        a.defaultState = "Idle";
        // Done last, when the components are already in place, so hidden forms are just as
        // complete as the visible one.
        o.SetActive(active);
        return o;
    }

    static SceneObject Plain(string name, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return o;
    }

    void Build()
    {
        var go = new SceneObject("Transformation");
        t = go.AddComponent<Transformation>();
        int item = host.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0);
        t.Robots = new SceneObject[Characters];
        t.Lions = new SceneObject[Characters];
        t.cars = new SceneObject[Characters];
        t.Robot_Icons = new SceneObject[Characters];
        t.Robot_btns = new SceneObject[Characters];
        t.Robot_btns2 = new SceneObject[Characters];
        for (int i = 0; i < Characters; i++)
        {
            // Only the stored character's robot starts visible. A number outside 0 to 2 matches no
            // index and leaves all robots hidden until the switcher picks one.
            t.Robots[i] = Form("Robot" + i, i == item, Transformation.RiseState);
            // Robots need a second state because they fold when leaving their form and rise when
            // returning to it.
            t.Robots[i].GetComponent<Animator>()!.AddState(Transformation.FoldState, new AnimClip("fold", 0.5f));
            t.Lions[i] = Form("Lion" + i, false, Transformation.LeapState);
            t.cars[i] = Form("Car" + i, false, "Drive");
            t.Robot_Icons[i] = Plain("RobotIcon" + i, false);
            t.Robot_btns[i] = Plain("RobotBtn" + i, false);
            t.Robot_btns2[i] = Plain("RobotBtn2_" + i, false);
        }
        var cam = Plain("Camera");
        cam.tag = FlowKeys.MainCameraTag;
        cam.AddComponent<OrbitCamera>().findPlayerWhenLost = false;
        t.Camera = cam;
        t.CAr_cam = Plain("CAr_cam", false);
        t.CAr_cam.AddComponent<CarCamera>();
        t.Drone_cam = Plain("Drone_cam", false);
        t.cf_canvas = Plain("cf_canvas");
        t.drv_canvas = Plain("drv_canvas");
        t.RPG_Canvas = Plain("RPG_Canvas");
        t.ShootButton = Plain("ShootButton");
        t.ATK_btn = Plain("ATK_btn");
        t.jmp_btn = Plain("jmp_btn");
        t.Power_btns = Plain("Power_btns");
        t.lion_btn = Plain("lion_btn");
        t.lion_btns = Plain("lion_btns");
        t.robot_btns = Plain("robot_btns");
        t.CAr_btn = Plain("CAr_btn");
        t.ball_attack_1 = Plain("ball_attack_1");
        t.ball_attack_2 = Plain("ball_attack_2");
        t.balltorobotbtn = Plain("balltorobotbtn");
        t.LionIcon = Plain("LionIcon");
        var hud = Plain("Health");
        t.HealthImage = hud.AddComponent<UiImage>();
        t.MiniMap = Plain("MiniMap");
        t.MiniMap.AddComponent<Minimap>();
        t.Ball_target = Plain("Ball_target");
        t.car_fire = Plain("car_fire", false);
        t.Camel_car = Plain("Camel_car");
        // This and the next two are templates. They stay hidden, and tests count their copies by
        // name without counting the template.
        t.Transformation_Particle = Plain("Burst", false);
        t.Particle = Plain("Particle", false);
        t.car_particle = Plain("car_particle", false);
        for (int k = 1; k <= 4; k++)
        {
            var m = Plain("Muzzle" + k);
            // The muzzles are left to be found by the tags Shoot1 to Shoot4. Their X positions 1
            // to 4 differ, so a shot's position tells which muzzle it came from.
            m.tag = "Shoot" + k;
            m.transform.Position = new Vector3(k, 1, 0);
        }
        t.Fireee = go.AddComponent<AudioSource>();
        t.Fireee.clip = ClipSynth.Shot();
        t.Transform = go.AddComponent<AudioSource>();
        t.Transform.clip = ClipSynth.Whoosh();
        t.Car_To_Drone = Form("Drone", false, "Fly");
        t.Drone_canvas = Plain("Drone_canvas", false);
        // Built visible, like the camera and height warning after it, so tests can see that the
        // switcher hides them. The tree is the reverse: built hidden and shown by the first frame.
        t.Car_Animation = Plain("Car_Animation");
        t.Car_Animation_Camera = Plain("Car_Animation_Camera");
        t.Hight_Limits = Plain("Hight_Limits");
        t.Tree = Plain("Tree", false);
    }

    /// <summary>
    /// Reads a public field of t by name, including ones the switcher fills itself, such as Robot
    /// and car, which are usable only after its start. An unknown name throws.
    /// </summary>
    public SceneObject O(string slot) => (SceneObject)typeof(Transformation).GetField(slot)!.GetValue(t)!;

    public static int Health(SceneObject o) => o.GetComponent<CharacterStatusC>()!.health;
    public static void SetHealth(SceneObject o, int h) => o.GetComponent<CharacterStatusC>()!.health = h;

    /// <summary>
    /// Null while the minimap follows nothing.
    /// </summary>
    public Transform? MapTarget => t.MiniMap!.GetComponent<Minimap>()!.target;
    public OrbitCamera Orbit => t.Camera!.GetComponent<OrbitCamera>()!;

    /// <summary>Sets every named slot to the given visibility.</summary>
    public void SetAll(string slots, bool active)
    {
        foreach (var s in Split(slots)) O(s).SetActive(active);
    }

    /// <summary>Names of the slots in <paramref name="slots"/> whose visibility differs from <paramref name="active"/>.</summary>
    public string Wrong(string slots, bool active) =>
        string.Join(",", Split(slots).Where(s => O(s).ActiveSelf != active));

    /// <summary>
    /// Dropping empty entries lets lists be joined with extra spaces, and an empty list simply
    /// yields no slots.
    /// </summary>
    static string[] Split(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Copies of the template in play (given-back pooled copies wait switched off and do not count).</summary>
    public int Copies(string name, SceneObject template) => World.Objects.Count(o => o.name == name && o != template && !o.IsWaitingInPool);

    public void Dispose()
    {
        // The harness created the host, so disposing it is enough. The static form numbers are
        // left as they are and set again by the next constructor.
        harness.Dispose();
    }
}
