/*
 * Builds a game scene holding one kind of alternative body, so a test can load it, step it and
 * look at the objects. A factory method stores a build action, but nothing exists until Play
 * writes the chosen item and loads the main scene. That load runs Build, which makes the camera
 * and then calls the stored action to fill the public fields for that kind of body. Fields
 * belonging to the other kinds stay null. The scene owns its test host, so a test has to dispose
 * it.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using Quadform.Testing;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Tests.Avatar;

/// <summary>
/// The other bodies on the headless host, as plain objects: two characters' giants and tigers under a
/// <see cref="playerset"/>, their dinosaurs under a <see cref="dinolevel"/>, their flying cars under an
/// <see cref="on_car"/> and a <see cref="transformationmodels"/> display. Which ones the scene holds is
/// chosen per test.
/// </summary>
public sealed class VariantScene : IDisposable
{
    public const int Characters = 2;
    public readonly HeadlessHost host;
    readonly TestHost harness;
    readonly Action<VariantScene> build;

    public playerset set = null!;
    public dinolevel dino = null!;
    public on_car car = null!;
    public transformationmodels models = null!;
    public SceneObject camera = null!, robot = null!, robotCar = null!, map = null!, shot = null!;

    /// <summary>
    /// The scene list only captures Build, which runs on LoadScene; this.build is therefore set
    /// well before it is used. PlayerDead is static, so it is cleared here in case earlier code in
    /// the same process left it set.
    /// </summary>
    VariantScene(Action<VariantScene> build)
    {
        this.build = build;
        var scenes = new SceneList().Add(FlowKeys.MainScene, _ => Build());
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        GameHandler.PlayerDead = false;
    }

    public static VariantScene GiantAndTiger(bool giantShown = true) => new(s => s.BuildSet(giantShown));
    public static VariantScene Dinosaur() => new(s => s.BuildDino());
    public static VariantScene FlyingCar(int muzzles = 2) => new(s => s.BuildCar(muzzles));
    public static VariantScene Models(float i, float j, float x, float y) => new(s => s.BuildModels(i, j, x, y));

    public CoreWorld World => host.World;

    /// <summary>
    /// The item is stored before the load because BuildSet reads it back while the scene is being
    /// built. The single frame afterwards gives the new components their first run before the test
    /// looks at them.
    /// </summary>
    public void Play(int item = 0)
    {
        host.Settings.SetInt(FlowKeys.CurrentItemInPlay, item);
        host.LoadScene(FlowKeys.MainScene);
        host.StepFrames(1);
    }

    public void Step(double s) => host.Step(s);

    /// <summary>
    /// Searches inactive objects too, since most forms and several buttons start hidden. An unknown
    /// name fails the test with that name instead of a later null reference.
    /// </summary>
    public SceneObject Get(string name) => World.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    public bool Shown(string name) => Get(name).ActiveSelf;

    public OrbitCamera Orbit => camera.GetComponent<OrbitCamera>()!;

    public void Dispose()
    {
        GameHandler.PlayerDead = false;
        harness.Dispose();
    }

    void Build()
    {
        camera = Plain("Camera");
        camera.tag = FlowKeys.MainCameraTag;
        camera.AddComponent<OrbitCamera>().findPlayerWhenLost = false;
        // The camera has to exist by now, because BuildSet hands it to the playerset.
        build(this);
    }

    /// <summary>
    /// Makes a player-tagged body with 200 of 200 health and a child rig whose animator rests in a
    /// looping one-second Idle. Each extra state gets a two-second clip that holds its last pose.
    /// The object is switched on or off only once its parts are in place.
    /// </summary>
    public static SceneObject Form(string name, bool active, params string[] states)
    {
        var o = new SceneObject(name) { tag = FlowKeys.PlayerTag };
        var status = o.AddComponent<CharacterStatusC>();
        status.health = status.maxHealth = 200;
        var a = new SceneObject("Rig", o.transform).AddComponent<Animator>();
        a.AddState("Idle", new AnimClip("Idle", 1f, WrapMode.Loop));
        foreach (var s in states) a.AddState(s, new AnimClip(s, 2f, WrapMode.ClampForever));
        a.defaultState = "Idle";
        o.SetActive(active);
        return o;
    }

    public static SceneObject Plain(string name, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Every giant and tiger is made hidden, then exactly one is shown, so the arrays and the
    /// buttons agree on the starting form. The stored item is clamped to the array: with two
    /// characters, 5 picks index 1 and -1 picks index 0.
    /// </summary>
    void BuildSet(bool giantShown)
    {
        set = new SceneObject("playerset").AddComponent<playerset>();
        set.transformers = new SceneObject[Characters];
        set.tigers = new SceneObject[Characters];
        for (int i = 0; i < Characters; i++)
        {
            set.transformers[i] = Form("Giant" + i, false, playerset.GrabState, playerset.SlamState);
            set.tigers[i] = Form("Tiger" + i, false, playerset.FallState, playerset.DropState);
        }
        // the level shows the chosen character's starting form
        int item = Math.Clamp(host.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0), 0, Characters - 1);
        (giantShown ? set.transformers : set.tigers)[item].SetActive(true);
        set.Camerashemra = camera;
        set.bane_btn = Plain("bane_btn", giantShown);
        set.bane_btns = Plain("bane_btns", giantShown);
        set.tiger_btn = Plain("tiger_btn", !giantShown);
        set.tiger_btns = Plain("tiger_btns", !giantShown);
        set.TransformerIcon = Plain("TransformerIcon", giantShown);
        set.GorrilaIcon = Plain("GorrilaIcon", !giantShown);
        set.HealthImage = Plain("HealthImage").AddComponent<UiImage>();
        set.HealthImage.fillAmount = 1f;
    }

    /// <summary>
    /// All dinosaurs start hidden whatever item is stored; the robot is the visible body and its
    /// car is hidden. Of the five buttons only btn4 starts hidden, so a test can see it change.
    /// </summary>
    void BuildDino()
    {
        dino = new SceneObject("dinolevel").AddComponent<dinolevel>();
        dino.dino_player = new SceneObject[Characters];
        for (int i = 0; i < Characters; i++) dino.dino_player[i] = Form("Dino" + i, false, "Attack");
        robot = Form("Robot", true);
        robotCar = Form("Car", false);
        dino.robot = robot;
        dino.car = robotCar;
        dino.btn1 = Plain("btn1");
        dino.btn2 = Plain("btn2");
        dino.btn3 = Plain("btn3");
        dino.btn4 = Plain("btn4", false);
        dino.btn5 = Plain("btn5");
        map = Plain("Map");
        map.AddComponent<Minimap>();
        dino.Map = map;
    }

    void BuildCar(int muzzles)
    {
        car = new SceneObject("on_car").AddComponent<on_car>();
        car.flying_car = new SceneObject[Characters];
        for (int i = 0; i < Characters; i++) car.flying_car[i] = Form("FlyingCar" + i, false);
        // the shot waits under a hidden holder, as the scene keeps its templates
        var holder = Plain("Templates", false);
        shot = new SceneObject("Fire_prefab", holder.transform);
        car.Fire_prefab = shot;
        for (int k = 0; k < muzzles; k++)
        {
            var m = Plain("Muzzle" + k);
            // Muzzles stand two units apart from x = -1: k = 0 gives -1 and k = 1 gives 1, so
            // shots from different muzzles can be told apart by x.
            m.transform.Position = new Vector3(k * 2 - 1, 1.5f, -2);
            car.Fire_points.Add(m);
        }
        car.fire_sound = car.AddComponent<Platform.Audio.AudioSource>();
    }

    /// <summary>
    /// All three display objects start hidden, so whatever a test later sees shown was switched on
    /// by the component. The four numbers are passed on unchanged.
    /// </summary>
    void BuildModels(float i, float j, float x, float y)
    {
        models = new SceneObject("Display").AddComponent<transformationmodels>();
        models.Player = Plain("Figure", false);
        models.Car = Plain("CarModel", false);
        models.Partical = Plain("Burst", false);
        (models.i, models.j, models.x, models.y) = (i, j, x, y);
    }
}
