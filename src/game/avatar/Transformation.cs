using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;

namespace Quadform.Game.Avatar;

/// <summary>
/// Switches the player's character between its robot, car, lion and drone objects: hides the old
/// form, places the new one where the old one stood, hands the health over and switches cameras
/// and on-screen controls. Keeps the health bar filled, the drone under its ceiling and the trees
/// hidden while the player is high up. The current form is published in two statics.
/// </summary>
public sealed class Transformation : Component
{
    // ---- form state, reset when the gameplay scene starts ----

    /// <summary>0 on foot, 1 in a vehicle (car or drone).</summary>
    public static int vehicleNumber;
    /// <summary>0 robot, 1 car or drone, 4 lion.</summary>
    public static int player_number;

    public const float FullHealth = 120f;
    public const float RobotTargetHeight = 2.2f, RobotDistance = 4f;
    public const float LionTargetHeight = 2.4f, LionDistance = 4.5f;
    public const double ChangeWait = 1.5, MinimapWait = 0.5, DroneSceneLength = 0.9;
    public const double RobotBurstLife = 3, CarBurstLife = 2, ShotLife = 3;
    public const float DroneCeiling = 70f, WarningOffBelow = 68f, TreeHeight = 25f, ParkedDroneHeight = 0f;
    public const string FoldState = "Corvel_RPG_Mage_Skill04_Demo";
    public const string RiseState = "MoveAttack2";
    public const string LeapState = "Scale_Rotate_Translate|DogModel|Jump High|Base Layer";

    // ---- per-character lists, by "CurrentItemInPlay" ----

    public SceneObject[] Robots = [];
    public SceneObject[] Lions = [];
    public SceneObject[] cars = [];
    public SceneObject[] Robot_Icons = [];
    /// <summary>Shown in the lion form.</summary>
    public SceneObject[] Robot_btns = [];
    /// <summary>Hidden whenever the robot is shown.</summary>
    public SceneObject[] Robot_btns2 = [];

    // ---- chosen entries, set when the scene starts ----

    public SceneObject? Robot, Lion, car;
    public SceneObject? RobotIcon, robot_btn, robot_btn_2;
    public Animator? anim, anim1;

    // ---- cameras ----

    /// <summary>The on-foot camera with the orbit camera.</summary>
    public SceneObject? Camera;
    /// <summary>The car camera with the car follow camera.</summary>
    public SceneObject? CAr_cam;

    // ---- on-screen controls ----

    public SceneObject? cf_canvas, drv_canvas, RPG_Canvas;
    public SceneObject? ShootButton, ATK_btn, jmp_btn, Power_btns;
    public SceneObject? lion_btn, lion_btns, robot_btns, CAr_btn;
    public SceneObject? ball_attack_1, ball_attack_2, balltorobotbtn;
    public SceneObject? LionIcon;
    public UiImage? HealthImage;

    // ---- world objects and effects ----

    /// <summary>Carries the minimap.</summary>
    public SceneObject? MiniMap;
    /// <summary>What the minimap follows in the lion form.</summary>
    public SceneObject? Ball_target;
    public SceneObject? car_fire, Camel_car;
    public SceneObject? Transformation_Particle;
    public SceneObject? Particle, car_particle;
    public SceneObject? Shoot1, Shoot2, Shoot3, Shoot4;
    /// <summary>The shot sound.</summary>
    public AudioSource? Fireee;
    /// <summary>The transformation sound.</summary>
    public AudioSource? Transform;

    // ---- drone ----

    public SceneObject? Drone_cam, Drone_canvas;
    /// <summary>The drone form object, shared by every character.</summary>
    public SceneObject? Car_To_Drone;
    public SceneObject? Car_Animation, Car_Animation_Camera;
    /// <summary>The ceiling warning.</summary>
    public SceneObject? Hight_Limits;
    /// <summary>World objects hidden while the drone or the car is high up.</summary>
    public SceneObject? Tree;

    static readonly string[] MuzzleTags = ["Shoot1", "Shoot2", "Shoot3", "Shoot4"];

    // A change with a wait is running: another press then would finish on top of it and leave two
    // forms active as the player.
    bool changing;

    /// <summary>Whether a form change is still on its way; presses meanwhile are ignored.</summary>
    public bool ChangeRunning => changing;

    protected override void OnStart()
    {
        int i = world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0);
        Robot = Pick(Robots, i);
        anim = Robot?.GetComponentInChildren<Animator>(true);
        Lion = Pick(Lions, i);
        anim1 = Lion?.GetComponentInChildren<Animator>(true);
        car = Pick(cars, i);

        Hide(ShootButton);
        Fireee?.Stop();
        Hide(drv_canvas);

        vehicleNumber = 0;
        player_number = 0;

        RobotIcon = Pick(Robot_Icons, i);
        robot_btn = Pick(Robot_btns, i);
        robot_btn_2 = Pick(Robot_btns2, i);

        Framing(RobotTargetHeight, RobotDistance);

        Hide(ball_attack_1);
        Hide(balltorobotbtn);
        Transform?.Stop();
        Show(Tree);
        Hide(Car_Animation);
        Hide(Car_Animation_Camera);
        Hide(Hight_Limits);
    }

    // A change whose object was switched off mid-way never finishes; it must not lock the next one.
    protected override void OnDisabled() => changing = false;

    protected override void OnLateFrame()
    {
        FindMuzzles();
        var player = world.FindWithTag(FlowKeys.PlayerTag);
        var status = player?.GetComponent<CharacterStatus>();
        if (status != null && HealthImage != null && !HealthImage.IsDestroyed)
            HealthImage.fillAmount = status.health / FullHealth;
        CeilingCheck();
        TreeRule();
    }

    // ---- ground changes ----

    /// <summary>Car to robot.</summary>
    public void car_robot()
    {
        if (!MayChange()) return;
        Hide(car);
        Hide(CAr_cam);
        Play(Transform);
        vehicleNumber = 0;
        player_number = 0;
        Hide(robot_btn_2);
        Show(lion_btn);
        Hide(lion_btns);
        StartRoutine(Robot_aya());
        Hide(robot_btn_2);
        Show(RobotIcon);
        Hide(LionIcon);
        Hide(ShootButton);
        Show(Power_btns);
        Hide(car);
        Show(Camera);
    }

    public IEnumerator<Wait> Robot_aya()
    {
        Place(Robot, car);
        Show(Robot);
        Hide(drv_canvas);
        PlayState(anim, RiseState);
        Burst(Robot, RobotBurstLife);
        HandHealth(Robot, car);
        Show(Camera);
        Hide(CAr_cam);
        Hide(car_fire);
        Show(CAr_btn);
        Show(cf_canvas);
        Place(Camera, CAr_cam);
        Hide(ATK_btn);
        Show(jmp_btn);
        Hide(ball_attack_2);
        Hide(ball_attack_1);
        Hide(balltorobotbtn);
        Framing(RobotTargetHeight, RobotDistance);
        Show(lion_btn);
        OrbitTarget(Robot);
        Show(robot_btns);
        Hide(robot_btn);
        yield return Wait.Seconds(MinimapWait);
        MinimapFollows(Robot);
    }

    /// <summary>Robot to car.</summary>
    public void Robotcar_come()
    {
        if (!MayChange()) return;
        changing = true;
        Play(Transform);
        vehicleNumber = 1;
        player_number = 1;
        Hide(cf_canvas);
        StartRoutine(CAR_come());
    }

    public IEnumerator<Wait> CAR_come()
    {
        PlayState(anim, FoldState);
        yield return Wait.Seconds(ChangeWait);
        if (!Finishing(Robot)) yield break;
        Burst(Robot, CarBurstLife);
        Hide(Robot);
        Show(car);
        CarCameraFollows(car);
        Show(CAr_cam);
        Place(CAr_cam, Camera);
        Hide(Camera);
        Show(car_fire);
        Show(drv_canvas);
        MinimapFollows(car);
        Place(car, Robot);
        HandHealth(car, Robot);
    }

    /// <summary>Robot to lion.</summary>
    public void Robot_Ball()
    {
        if (!MayChange()) return;
        changing = true;
        player_number = 4;
        Play(Transform);
        Hide(RPG_Canvas);
        PlayState(anim, FoldState);
        StartRoutine(ShuruKro());
    }

    public IEnumerator<Wait> ShuruKro()
    {
        yield return Wait.Seconds(ChangeWait);
        if (!Finishing(Robot)) yield break;
        Burst(Robot, RobotBurstLife);
        Show(RPG_Canvas);
        Hide(lion_btn);
        Hide(jmp_btn);
        Hide(ATK_btn);
        Show(robot_btn);
        Hide(Power_btns);
        Hide(CAr_btn);
        Hide(Robot);
        Show(ShootButton);
        Show(ball_attack_1);
        Show(balltorobotbtn);
        Framing(LionTargetHeight, LionDistance);
        OrbitTarget(Lion);
        Hide(CAr_cam);
        Place(Lion, Robot);
        HandHealth(Lion, Robot);
        MinimapFollows(Ball_target);
        Show(Lion);
        PlayState(anim1, LeapState);
    }

    /// <summary>Lion to robot.</summary>
    public void transform_lion_robot()
    {
        if (!MayChange()) return;
        changing = true;
        Hide(RPG_Canvas);
        Hide(lion_btns);
        vehicleNumber = 0;
        player_number = 0;
        StartRoutine(robot_come());
        Show(RobotIcon);
        Hide(LionIcon);
        Show(Camera);
        Hide(CAr_cam);
        Hide(Camel_car);
        Hide(balltorobotbtn);
    }

    public IEnumerator<Wait> robot_come()
    {
        Show(Robot);
        Place(Robot, Lion);
        PlayState(anim, RiseState);
        Burst(Robot, RobotBurstLife);
        Play(Transform);
        Hide(ShootButton);
        Hide(robot_btn_2);
        Show(CAr_btn);
        Show(Power_btns);
        Hide(Lion);
        Hide(drv_canvas);
        yield return Wait.Seconds(ChangeWait);
        // The robot has stood in the lion's place since the press; it is the one that may have fallen.
        if (!Finishing(Robot)) yield break;
        Show(RPG_Canvas);
        Place(Robot, Lion);
        Hide(car_fire);
        Show(cf_canvas);
        Hide(ATK_btn);
        Show(jmp_btn);
        Hide(ball_attack_2);
        Hide(ball_attack_1);
        Framing(RobotTargetHeight, RobotDistance);
        HandHealth(Robot, Lion);
        Show(lion_btn);
        OrbitTarget(Robot);
        Show(robot_btns);
        Hide(robot_btn);
        MinimapFollows(Robot);
    }

    // ---- shots ----

    /// <summary>Fires <see cref="Particle"/> from the first two muzzles.</summary>
    public void shooting() => Fire(Particle, Shoot1, Shoot2);

    /// <summary>Fires <see cref="car_particle"/> from the car's two muzzles.</summary>
    public void Car_shooting() => Fire(car_particle, Shoot3, Shoot4);

    // ---- drone ----

    /// <summary>Car to drone, through the short transformation scene.</summary>
    public void Car_Drone()
    {
        if (!MayChange()) return;
        changing = true;
        Play(Transform);
        Hide(car);
        // Nothing is driven during the scene, and its buttons would start a second change.
        Hide(drv_canvas);
        Place(Car_Animation_Camera, CAr_cam);
        Place(Car_Animation, car);
        Show(Car_Animation);
        Show(Car_Animation_Camera);
        StartRoutine(DelayTime());
    }

    public IEnumerator<Wait> DelayTime()
    {
        yield return Wait.Seconds(DroneSceneLength);
        if (!Finishing(car))
        {
            Hide(Car_Animation);
            Hide(Car_Animation_Camera);
            yield break;
        }
        Burst(car, CarBurstLife);
        Hide(car);
        Hide(Car_Animation);
        Hide(Car_Animation_Camera);
        Hide(CAr_cam);
        Hide(cf_canvas);
        Show(Car_To_Drone);
        Hide(drv_canvas);
        Show(Drone_canvas);
        Show(Drone_cam);
        CarCameraFollows(Car_To_Drone);
        Place(Drone_cam, CAr_cam);
        Place(Car_To_Drone, car);
        MinimapFollows(Car_To_Drone);
        HandHealth(Car_To_Drone, car);
    }

    /// <summary>Drone to car, at once.</summary>
    public void Drone_Car()
    {
        if (!MayChange()) return;
        Play(Transform);
        Show(car);
        CarCameraFollows(car);
        Show(CAr_cam);
        Hide(Car_To_Drone);
        Show(drv_canvas);
        Hide(Drone_canvas);
        Hide(Drone_cam);
        Place(CAr_cam, Drone_cam);
        Place(car, Car_To_Drone);
        MinimapFollows(car);
        HandHealth(car, Car_To_Drone);
        if (Live(Car_To_Drone))
        {
            var t = Car_To_Drone!.transform;
            var p = t.Position;
            t.Position = new Vector3(p.X, ParkedDroneHeight, p.Z);
            StopBody(Car_To_Drone, stopAll: true);
        }
    }

    // ---- late-frame checks ----

    void FindMuzzles()
    {
        if (!Live(Shoot1)) Shoot1 = world.FindWithTag(MuzzleTags[0]);
        if (!Live(Shoot2)) Shoot2 = world.FindWithTag(MuzzleTags[1]);
        if (!Live(Shoot3)) Shoot3 = world.FindWithTag(MuzzleTags[2]);
        if (!Live(Shoot4)) Shoot4 = world.FindWithTag(MuzzleTags[3]);
    }

    void CeilingCheck()
    {
        if (!Live(Car_To_Drone)) return;
        var t = Car_To_Drone!.transform;
        var p = t.Position;
        if (p.Y > DroneCeiling)
        {
            Show(Hight_Limits);
            t.Position = new Vector3(p.X, DroneCeiling, p.Z);
            StopBody(Car_To_Drone, stopAll: false);
        }
        if (t.Position.Y < WarningOffBelow) Hide(Hight_Limits);
    }

    void TreeRule()
    {
        if (!Live(Tree)) return;
        bool low = Below(Car_To_Drone, TreeHeight) && Below(car, TreeHeight);
        if (Tree!.ActiveSelf != low) Tree.SetActive(low);
    }

    // ---- change guards ----

    // One change at a time, and none once the player has fallen: the mission is lost already.
    bool MayChange() => !changing && !GameHandler.PlayerDead;

    /// <summary>Ends the running change; whether it may complete into the new form.</summary>
    bool Finishing(SceneObject? from)
    {
        changing = false;
        if (GameHandler.PlayerDead) return false;
        if (from == null) return true;
        if (from.IsDestroyed) return false;
        return from.GetComponent<CharacterStatus>()?.dead != true;
    }

    // ---- recurring steps ----

    /// <summary>The entry of a per-character list; an index the list does not have plays the first character.</summary>
    public static SceneObject? Pick(SceneObject[]? list, int i)
    {
        if (list == null || list.Length == 0) return null;
        // An index this scene does not have plays the first character, as the mission controller does.
        return list[(uint)i < (uint)list.Length ? i : 0];
    }

    static bool Live(SceneObject? o) => o != null && !o.IsDestroyed;

    static bool Below(SceneObject? o, float height) => !Live(o) || o!.transform.Position.Y < height;

    static void Show(SceneObject? o)
    {
        if (Live(o)) o!.SetActive(true);
    }

    static void Hide(SceneObject? o)
    {
        if (Live(o)) o!.SetActive(false);
    }

    static void Play(AudioSource? s)
    {
        if (s != null && !s.IsDestroyed) s.Play();
    }

    static void PlayState(Animator? a, string state)
    {
        if (a != null && !a.IsDestroyed) a.Play(state, restart: true);
    }

    /// <summary>Puts a at b's position and rotation (b's last pose counts when it is hidden).</summary>
    static void Place(SceneObject? a, SceneObject? b)
    {
        if (!Live(a) || !Live(b)) return;
        a!.transform.Position = b!.transform.Position;
        a.transform.Rotation = b.transform.Rotation;
        StopBody(a, stopAll: true);
    }

    /// <summary>A placed body starts at rest, so it does not carry the old form's motion.</summary>
    static void StopBody(SceneObject o, bool stopAll)
    {
        var body = o.GetComponent<Rigidbody>();
        if (body == null) return;
        if (stopAll)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        else if (body.velocity.Y > 0)
        {
            body.velocity = body.velocity with { Y = 0 };
        }
    }

    static void HandHealth(SceneObject? to, SceneObject? from)
    {
        if (!Live(to) || !Live(from)) return;
        var a = to!.GetComponent<CharacterStatus>();
        var b = from!.GetComponent<CharacterStatus>();
        if (a != null && b != null) a.health = b.health;
    }

    void Burst(SceneObject? at, double life)
    {
        if (Live(at)) CombatSlots.CopyFor(Transformation_Particle, at!.transform.Position, Quaternion.Identity, life);
    }

    void Framing(float height, float distance)
    {
        var orbit = world.FindWithTag(FlowKeys.MainCameraTag)?.GetComponent<OrbitCamera>();
        if (orbit == null) return;
        orbit.targetHeight = height;
        orbit.distance = distance;
    }

    void OrbitTarget(SceneObject? target)
    {
        if (!Live(Camera)) return;
        var orbit = Camera!.GetComponent<OrbitCamera>();
        if (orbit != null) orbit.target = Live(target) ? target!.transform : null;
    }

    void CarCameraFollows(SceneObject? target)
    {
        if (!Live(CAr_cam)) return;
        var follow = CAr_cam!.GetComponent<CarCamera>();
        if (follow != null) follow.followedCar = Live(target) ? target!.transform : null;
    }

    void MinimapFollows(SceneObject? target)
    {
        if (!Live(MiniMap)) return;
        var map = MiniMap!.GetComponent<Minimap>();
        if (map != null) map.target = Live(target) ? target!.transform : null;
    }

    void Fire(SceneObject? shot, SceneObject? from1, SceneObject? from2)
    {
        CombatSlots.CopyAt(shot, from1, ShotLife);
        CombatSlots.CopyAt(shot, from2, ShotLife);
        Play(Fireee);
    }
}
