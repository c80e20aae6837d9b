using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;

namespace Quadform.Scenes.Tests;

/// <summary>The gameplay scene's form switch driven through its on-screen buttons.</summary>
public sealed class FormSwitchingSceneTests : SceneHostTest
{
    // Every button a form can show; each form must leave exactly its own on screen.
    static readonly string[] AllButtons =
    [
        "PunchButton", "JumpButton", "lion_btn", "CAr_btn", "ATK_btn", "balltorobotbtn", "ShootButton", "ball_attack_1", "ball_attack_2",
        "CarRobotButton", "CarDroneButton", "CarShootButton", "Throttle", "Left", "DroneCarButton", "DroneUpButton", "DroneStick", "Stick",
    ];
    static readonly string[] RobotButtons = ["PunchButton", "JumpButton", "lion_btn", "CAr_btn", "Stick"];
    static readonly string[] CarButtons = ["CarRobotButton", "CarDroneButton", "CarShootButton", "Throttle", "Left"];
    static readonly string[] DroneButtons = ["DroneCarButton", "DroneUpButton", "DroneStick"];
    static readonly string[] LionButtons = ["PunchButton", "balltorobotbtn", "ShootButton", "ball_attack_1", "Stick"];

    const int Chosen = 2;
    static CharacterEntry Entry => Characters.All[Chosen];

    void Start()
    {
        Play(1, Chosen);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.1);
    }

    void Shows(string form, string[] expected)
    {
        var shown = new List<string>();
        foreach (var name in AllButtons)
            if (Get(name).activeInHierarchy) shown.Add(name);
        Assert.True(expected.Order().SequenceEqual(shown.Order()), $"{form} shows [{string.Join(", ", shown)}]");
    }

    void Only(string visible, params string[] hidden)
    {
        Assert.True(Get(visible).activeInHierarchy, visible + " is not shown");
        foreach (var h in hidden) Assert.False(Get(h).activeInHierarchy, h + " is still shown");
    }

    [Fact]
    public void Robot_car_drone_car_robot_through_the_buttons()
    {
        Start();
        string robot = Entry.ObjectName, car = Entry.name + "_Car", lion = Entry.name + "_Lion";
        Only(robot, car, lion, "Car_To_Drone");
        Shows("robot", RobotButtons);
        Assert.Equal(0, Transformation.vehicleNumber);

        var at = new Vector3(3, Get(robot).transform.Position.Y, -4);
        Get(robot).transform.Position = at;
        Assert.True(host.Press("CAr_btn"));
        Assert.Equal(1, Transformation.vehicleNumber);
        Assert.Equal(1, Transformation.player_number);
        host.Step(0.5);
        Assert.Equal(RobotClips.FoldState, Get(robot).GetComponent<Animator>()!.CurrentState);
        Assert.True(Get(robot).activeInHierarchy); // folding down, on-foot buttons already gone
        Shows("robot folding", []);
        host.Step(1.2);
        Only(car, robot, "Main Camera");
        Assert.True(Get("CAr_cam").activeInHierarchy);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(Get(car).transform.Position.X, Get(car).transform.Position.Z)) < 0.5f);
        Shows("car", CarButtons);
        var parked = Get(car).transform.Position;
        host.HoldKey(Key.S); // backwards, away from the plinth in front
        host.Step(2);
        host.HoldKey(Key.S, false);
        Assert.True(Vector3.Distance(parked, Get(car).transform.Position) > 2, $"the car did not drive: {Get(car).transform.Position}");

        Assert.True(host.Press("CarDroneButton"));
        host.Step(0.3);
        Only("Car_Animation", car, "Car_To_Drone");
        Assert.True(Get("Car_Animation_Camera").activeInHierarchy);
        host.Step(0.8);
        Only("Car_To_Drone", car, "Car_Animation", "Car_Animation_Camera", "CAr_cam");
        Assert.True(Get("Drone_cam").activeInHierarchy);
        Shows("drone", DroneButtons);
        Assert.Equal(1, Transformation.player_number);

        Assert.True(host.Press("DroneCarButton"));
        host.Step(0.1);
        Only(car, "Car_To_Drone", "Drone_cam");
        Shows("car again", CarButtons);

        Assert.True(host.Press("CarRobotButton"));
        host.Step(0.1);
        Only(robot, car, "CAr_cam");
        Assert.True(Get("Main Camera").activeInHierarchy);
        Assert.Equal(0, Transformation.vehicleNumber);
        Shows("robot again", RobotButtons);
        NoErrors();
    }

    [Fact]
    public void Robot_to_lion_and_back_leaps_shoots_and_stands_where_the_lion_stood()
    {
        Start();
        string robot = Entry.ObjectName, lion = Entry.name + "_Lion";
        Assert.True(host.Press("lion_btn"));
        Assert.Equal(4, Transformation.player_number);
        host.Step(1.6);
        Only(lion, robot);
        Assert.Equal(LionClips.LeapState, Get(lion).GetComponent<Animator>()!.CurrentState);
        Shows("lion", LionButtons);
        host.Step(0.5);
        float rise = Get(lion).transform.Find("Rig")!.LocalPosition.Y;
        Assert.True(rise > 0.6f, $"the lion does not leap: its body is {rise} up");

        int before = Shots();
        Get(lion).transform.Rotation = Angles.FromEuler(0, -90, 0); // facing +X
        Assert.True(host.Press("ShootButton"));
        host.Step(0.05);
        Assert.Equal(before + 2, Shots());
        var fired = new List<SceneObject>();
        host.World.FindAllWithTag("Untagged", fired);
        fired.RemoveAll(o => o.name != "Particle" || o.parent != null);
        var from = fired[0].transform.Position;
        host.Step(0.3);
        var went = fired[0].transform.Position - from;
        Assert.True(went.X > 1 && MathF.Abs(went.Z) < 0.3f, $"the shot flew {went}, not the way the lion faces");
        host.Step(3.1);
        Assert.Equal(before, Shots());

        var stood = new Vector3(-6, Get(lion).transform.Position.Y, 5);
        Get(lion).transform.Position = stood;
        Assert.True(host.Press("balltorobotbtn"));
        host.Step(0.1);
        Assert.Equal(RobotClips.RiseState, Get(robot).GetComponent<Animator>()!.CurrentState);
        host.Step(1.6);
        Only(robot, lion);
        var p = Get(robot).transform.Position;
        Assert.True(Vector2.Distance(new Vector2(stood.X, stood.Z), new Vector2(p.X, p.Z)) < 0.5f, $"robot at {p}");
        Shows("robot after lion", RobotButtons);
        NoErrors();
    }

    [Fact]
    public void Keys_do_only_what_the_shown_buttons_offer()
    {
        Start();
        host.TapKey(Key.Alpha4); // no FLY on foot
        host.StepFrames(1);
        host.TapKey(Key.Alpha1);
        host.Step(0.1);
        Assert.Equal((0, 0), (Transformation.vehicleNumber, Transformation.player_number));
        host.TapKey(Key.Alpha2);
        host.StepFrames(1);
        Assert.Equal((1, 1), (Transformation.vehicleNumber, Transformation.player_number));
        host.Step(1.7);
        Assert.True(Get(Entry.name + "_Car").activeInHierarchy);
        host.TapKey(Key.Alpha3); // no LION in the car
        host.StepFrames(1);
        Assert.Equal(1, Transformation.player_number);
        host.TapKey(Key.Alpha4);
        host.Step(1.1);
        Assert.True(Get("Car_To_Drone").activeInHierarchy);
        host.TapKey(Key.Alpha2);
        host.Step(0.1);
        Assert.True(Get(Entry.name + "_Car").activeInHierarchy);
        Assert.False(Get("Car_To_Drone").activeInHierarchy);
    }

    [Fact]
    public void Every_character_has_its_forms_in_its_colours_with_the_switch_states()
    {
        Play(1, 0);
        var t = host.World.Find("Transformation")!.GetComponent<Transformation>()!;
        Assert.Equal(Characters.All.Count, t.Robots.Length);
        Assert.Equal(Characters.All.Count, t.Lions.Length);
        Assert.Equal(Characters.All.Count, t.cars.Length);
        Assert.Equal(Characters.All.Count, t.Robot_Icons.Length);
        Assert.Equal(Characters.All.Count, t.Robot_btns.Length);
        Assert.Equal(Characters.All.Count, t.Robot_btns2.Length);
        for (int i = 0; i < Characters.All.Count; i++)
        {
            foreach (var form in new[] { t.Robots[i], t.Lions[i], t.cars[i] })
            {
                Assert.Equal("Player", form.tag);
                Assert.NotNull(form.GetComponent<Game.Combat.CharacterStatusC>());
                var parts = new List<Platform.Render.MeshRenderer>();
                form.GetComponentsInChildren(parts, true);
                var paint = Characters.All[i].colours.body;
                Assert.Contains(parts, r => r.material?.color == paint);
            }
            var robotAnim = t.Robots[i].GetComponent<Animator>()!;
            Assert.True(robotAnim.HasState(Transformation.FoldState) && robotAnim.HasState(Transformation.RiseState));
            Assert.True(t.Lions[i].GetComponent<Animator>()!.HasState(Transformation.LeapState));
            var moves = t.Lions[i].GetComponent<CharacterMotorInput>()!.animator!;
            foreach (var s in new[] { "Idle", "Walk", "Run" }) Assert.True(moves.HasState(s), s);
        }
        Assert.Equal("Player", t.Car_To_Drone!.tag);
        Assert.NotNull(t.Car_To_Drone.GetComponent<Platform.Kits.Drone.DroneController>());
        Assert.Equal(Platform.Kits.Car.CarCamera.CameraTag, t.CAr_cam!.tag);
        Assert.True(t.Tree!.ActiveSelf);
        Assert.False(t.Hight_Limits!.ActiveSelf);
    }

    int Shots()
    {
        int n = 0;
        foreach (var o in host.World.Objects)
            if (o.activeInHierarchy && o.GetComponent<ProjectileDamage>() != null) n++;
        return n;
    }
}
