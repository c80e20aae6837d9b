/*
 * Drives the gameplay scene on a headless host, pressing screen buttons and tapping keys, then
 * checks which form objects, cameras and buttons are active. Most tests call Start first, then
 * step time past a change of form before asserting. The static numbers in Transformation tell
 * which form was asked for as soon as a press is handled, while the objects swap later, so tests
 * check both. Within one test each leg relies on the form that the leg before it left on screen.
 */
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
    /// <summary>
    /// ATK_btn stands in none of the four form lists, so Shows fails if it appears in any form.
    /// CarCameraButton is not in AllButtons, so Shows ignores it and the car camera test checks it
    /// by itself.
    /// </summary>
    static readonly string[] RobotButtons = ["PunchButton", "JumpButton", "lion_btn", "CAr_btn", "Stick"];
    static readonly string[] CarButtons = ["CarRobotButton", "CarDroneButton", "CarShootButton", "Throttle", "Left"];
    static readonly string[] DroneButtons = ["DroneCarButton", "DroneUpButton", "DroneStick"];
    // the roar now spits the lion's paired shot, so it shows with the lion's attack buttons
    static readonly string[] LionButtons = ["PunchButton", "balltorobotbtn", "ShootButton", "ball_attack_1", "ball_attack_2", "Stick"];

    /// <summary>
    /// Zero-based index into Characters.All, so the table needs at least three entries. The names
    /// of the car and lion objects are built from this entry's name, the robot's from ObjectName.
    /// </summary>
    const int Chosen = 2;
    static CharacterEntry Entry => Characters.All[Chosen];

    /// <summary>
    /// ContinueButton has to accept its press before a form button or key is tried; the short step
    /// lets the scene react to it.
    /// </summary>
    void Start()
    {
        Play(1, Chosen);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.1);
    }

    /// <summary>
    /// Collects the active names out of AllButtons and compares both lists sorted, so order is free
    /// but one button too many or too few fails. A button under an inactive parent counts as
    /// hidden. An empty expected list demands that all of AllButtons is hidden.
    /// </summary>
    void Shows(string form, string[] expected)
    {
        var shown = new List<string>();
        foreach (var name in AllButtons)
            if (Get(name).activeInHierarchy) shown.Add(name);
        Assert.True(expected.Order().SequenceEqual(shown.Order()), $"{form} shows [{string.Join(", ", shown)}]");
    }

    /// <summary>
    /// Looks at the named objects and no others, so a caller must list each rival form or camera
    /// that has to be gone. Get also has to find inactive objects for this to work.
    /// </summary>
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

        // Moves the robot off its starting spot, at the same height, so the car can only pass the
        // distance check below by appearing where the robot stood.
        var at = new Vector3(3, Get(robot).transform.Position.Y, -4);
        Get(robot).transform.Position = at;
        Assert.True(host.Press("CAr_btn"));
        // Both numbers change with the press itself, before a frame is stepped and while the robot
        // is still on screen.
        Assert.Equal(1, Transformation.vehicleNumber);
        Assert.Equal(1, Transformation.player_number);
        host.Step(0.5);
        Assert.Equal(RobotClips.FoldState, Get(robot).GetComponent<Animator>()!.CurrentState);
        Assert.True(Get(robot).activeInHierarchy); // folding down, on-foot buttons already gone
        Shows("robot folding", []);
        // With the 0.5 s above this makes 1.7 s, by which time the fold is over and the car has
        // replaced the robot.
        host.Step(1.2);
        Only(car, robot, "Main Camera");
        Assert.True(Get("CAr_cam").activeInHierarchy);
        // Compares X and Z only, so a difference in height between the two forms does not count.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(Get(car).transform.Position.X, Get(car).transform.Position.Z)) < 0.5f);
        Shows("car", CarButtons);
        var parked = Get(car).transform.Position;
        host.HoldKey(Key.S); // backwards, away from the plinth in front
        host.Step(2);
        host.HoldKey(Key.S, false);
        Assert.True(Vector3.Distance(parked, Get(car).transform.Position) > 2, $"the car did not drive: {Get(car).transform.Position}");

        Assert.True(host.Press("CarDroneButton"));
        // At 0.3 s the change is still playing through Car_Animation and its own camera; at 1.1 s
        // in all, the drone and Drone_cam have taken over.
        host.Step(0.3);
        Only("Car_Animation", car, "Car_To_Drone");
        Assert.True(Get("Car_Animation_Camera").activeInHierarchy);
        host.Step(0.8);
        Only("Car_To_Drone", car, "Car_Animation", "Car_Animation_Camera", "CAr_cam");
        Assert.True(Get("Drone_cam").activeInHierarchy);
        Shows("drone", DroneButtons);
        // The drone keeps the car's player_number of 1, so this number cannot tell the two apart;
        // the active objects do.
        Assert.Equal(1, Transformation.player_number);

        Assert.True(host.Press("DroneCarButton"));
        // Going back to the car, and from there to the robot, is done within 0.1 s, unlike the
        // longer changes on the way out.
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
        // After 1.6 s the lion is out and has begun its leap; the further 0.5 s below reaches a
        // point where the body is well off the ground.
        host.Step(1.6);
        Only(lion, robot);
        Assert.Equal(LionClips.LeapState, Get(lion).GetComponent<Animator>()!.CurrentState);
        Shows("lion", LionButtons);
        host.Step(0.5);
        // The leap lifts the Rig child and is read as a local height, so the height of the ground
        // under the lion cannot pass for a jump.
        float rise = Get(lion).transform.Find("Rig")!.LocalPosition.Y;
        Assert.True(rise > 0.6f, $"the lion does not leap: its body is {rise} up");

        // Baseline for the pair of shots: the count must be two higher just after the press and
        // back to this value 3.45 s later (0.05 + 0.3 + 3.1), when both have gone.
        int before = Shots();
        Get(lion).transform.Rotation = Angles.FromEuler(0, -90, 0); // facing +X
        Assert.True(host.Press("ShootButton"));
        host.Step(0.05);
        Assert.Equal(before + 2, Shots());
        var fired = new List<SceneObject>();
        host.World.FindAllWithTag("Untagged", fired);
        // The tag alone also matches unrelated objects, so only unparented ones named Particle are
        // kept. One of them is enough to judge the direction.
        fired.RemoveAll(o => o.name != "Particle" || o.parent != null);
        var from = fired[0].transform.Position;
        host.Step(0.3);
        var went = fired[0].transform.Position - from;
        // Facing +X, the shot must gain more than 1 unit in X within 0.3 s and drift less than 0.3
        // in Z, which fails if it ignores the lion's turn.
        Assert.True(went.X > 1 && MathF.Abs(went.Z) < 0.3f, $"the shot flew {went}, not the way the lion faces");
        host.Step(3.1);
        Assert.Equal(before, Shots());

        var stood = new Vector3(-6, Get(lion).transform.Position.Y, 5);
        Get(lion).transform.Position = stood;
        Assert.True(host.Press("balltorobotbtn"));
        host.Step(0.1);
        // The robot is already active and rising 0.1 s after the press; which form is left alone
        // on screen is checked only once the rise has had time to end.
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
        // A frame runs between two taps so that each key is handled by itself.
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
        // A lion key that got through would have set this to 4 at once, as the lion button does.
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
        // Skips Start because the test only reads the scene as built. The arrays run parallel to
        // Characters.All, so equal lengths are checked before the loop uses one index for all of
        // them.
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
                // One renderer in the body colour is enough, since other parts may have other
                // colours; a renderer without a material never matches.
                Assert.Contains(parts, r => r.material?.color == paint);
            }
            var robotAnim = t.Robots[i].GetComponent<Animator>()!;
            Assert.True(robotAnim.HasState(Transformation.FoldState) && robotAnim.HasState(Transformation.RiseState));
            Assert.True(t.Lions[i].GetComponent<Animator>()!.HasState(Transformation.LeapState));
            // The walking states are looked up on the animator that CharacterMotorInput holds, the
            // leap on the lion's own Animator component.
            var moves = t.Lions[i].GetComponent<CharacterMotorInput>()!.animator!;
            foreach (var s in new[] { "Idle", "Walk", "Run" }) Assert.True(moves.HasState(s), s);
        }
        Assert.Equal("Player", t.Car_To_Drone!.tag);
        Assert.NotNull(t.Car_To_Drone.GetComponent<Platform.Kits.Drone.DroneController>());
        Assert.Equal(Platform.Kits.Car.CarCamera.CameraTag, t.CAr_cam!.tag);
        Assert.True(t.Tree!.ActiveSelf);
        Assert.False(t.Hight_Limits!.ActiveSelf);
    }

    /// <summary>
    /// Robots, lions, cars and the drone all carry the Player tag, and inactive ones are not
    /// counted. So 1 means a single form is out and 0 means none is.
    /// </summary>
    int ActivePlayers() => host.World.FindAllWithTag("Player").Length;

    void IntoTheCar()
    {
        Assert.True(host.Press("CAr_btn"));
        host.Step(1.7);
        Assert.True(Get(Entry.name + "_Car").activeInHierarchy);
    }

    [Fact]
    public void Form_keys_do_nothing_while_the_pause_panel_covers_the_buttons()
    {
        Start();
        Assert.True(host.Press("PauseButton"));
        host.StepFrames(1);
        // Tries all four form keys, one per frame. The same lion key must work after ResumeButton,
        // which shows that the pause held the keys back.
        foreach (var key in new[] { Key.Alpha3, Key.Alpha2, Key.Alpha4, Key.Alpha1 })
        {
            host.TapKey(key);
            host.StepFrames(1);
        }
        Assert.Equal((0, 0), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.True(Get(Entry.ObjectName).activeInHierarchy);

        Assert.True(host.Press("ResumeButton"));
        host.StepFrames(1);
        host.TapKey(Key.Alpha3);
        host.StepFrames(1);
        Assert.Equal(4, Transformation.player_number);
    }

    [Fact]
    public void During_the_car_to_drone_scene_robot_and_fly_presses_are_ignored_and_only_the_drone_comes_out()
    {
        Start();
        IntoTheCar();
        var car = Get(Entry.name + "_Car");
        // An odd health value set on the car, so that finding 40 on the drone proves it was
        // carried over.
        car.GetComponent<Game.Combat.CharacterStatusC>()!.health = 40;
        Assert.True(host.Press("CarDroneButton"));
        host.Step(0.3);
        Assert.False(Get("CarRobotButton").activeInHierarchy); // the driving controls make way for the scene
        // The result is not asserted because the button is hidden; what counts is that neither the
        // press nor the key changes the outcome below.
        host.Press("CarRobotButton");
        host.TapKey(Key.Alpha1);
        host.StepFrames(1);
        host.Press("CarDroneButton");
        host.TapKey(Key.Alpha4);
        host.Step(0.3);
        host.Step(0.5);
        var drone = Get("Car_To_Drone");
        // A robot let out by the ignored presses would make this 2.
        Assert.Equal(1, ActivePlayers());
        Assert.Same(drone, host.FindWithTag("Player"));
        Assert.Equal((1, 1), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.Equal(40, drone.GetComponent<Game.Combat.CharacterStatusC>()!.health);
        Shows("drone", DroneButtons);

        // Flying off: nothing pulls the drone back to where the car stood.
        drone.transform.Position += new Vector3(6, 12, 0);
        var flown = drone.transform.Position;
        host.Step(1);
        // The drone was moved by (6, 12, 0), about 13.4 units, so a snap back to the car's place
        // would far exceed the 3 units allowed for its own drift.
        Assert.True(Vector3.Distance(flown, drone.transform.Position) < 3, $"the drone went from {flown} to {drone.transform.Position}");
        Assert.Equal(40, drone.GetComponent<Game.Combat.CharacterStatusC>()!.health);
        NoErrors();
    }

    [Theory]
    [InlineData("CAr_btn")]
    [InlineData("lion_btn")]
    public void A_robot_knocked_out_while_it_changes_stays_down_and_the_mission_fails(string button)
    {
        Start();
        Assert.True(host.Press(button));
        // Half a second in, the change is still running and the robot is the form that takes the
        // damage.
        host.Step(0.5);
        Get(Entry.ObjectName).GetComponent<Game.Combat.CharacterStatusC>()!.OnDamage(100000, 0);
        // Makes 2 s since the press, later than the 1.6 to 1.7 s at which the new form would have
        // come out.
        host.Step(1.5);
        Assert.Equal(0, ActivePlayers());
        Assert.False(Get(Entry.name + "_Car").activeInHierarchy || Get(Entry.name + "_Lion").activeInHierarchy);
        host.Step(1);
        Assert.True(Get("MF_Canvas").activeInHierarchy);
        Assert.Equal(0, ActivePlayers());
    }

    [Fact]
    public void The_car_camera_button_and_its_key_step_the_car_camera_while_driving_only()
    {
        Start();
        var follow = Get("CAr_cam").GetComponent<Platform.Kits.Car.CarCamera>()!;
        var mode = follow.mode;
        Assert.False(Get("CarCameraButton").activeInHierarchy);
        host.TapKey(Key.C);
        host.StepFrames(1);
        Assert.Equal(mode, follow.mode);

        IntoTheCar();
        Assert.True(Get("CarCameraButton").activeInHierarchy);
        Assert.True(host.Press("CarCameraButton"));
        // Modes are only compared for being different, so the test does not depend on their order
        // or number.
        Assert.NotEqual(mode, follow.mode);
        var second = follow.mode;
        host.TapKey(Key.C);
        host.StepFrames(1);
        Assert.NotEqual(second, follow.mode);

        var third = follow.mode;
        Assert.True(host.Press("PauseButton"));
        host.StepFrames(1);
        host.TapKey(Key.C);
        host.StepFrames(1);
        Assert.Equal(third, follow.mode);
        NoErrors();
    }

    /// <summary>
    /// Counts active projectiles in the whole world, whoever fired them, so callers compare it with
    /// an earlier count.
    /// </summary>
    int Shots()
    {
        int n = 0;
        foreach (var o in host.World.Objects)
            if (o.activeInHierarchy && o.GetComponent<ProjectileDamage>() != null) n++;
        return n;
    }
}
