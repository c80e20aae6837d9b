/*
 * Plays the kit demo scene on a headless host, entering it from the main menu as a player would.
 * OpenDemo leaves the scene loaded and settled, with the robot under control, and each test then
 * holds keys or moves objects, steps time and checks what moved. The car and drone are chosen by
 * button or number key, and the same movement keys then drive whichever is chosen.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Scenes.KitDemo;
using Quadform.Game.Flow;
using Quadform.Scenes.Menu;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public sealed class KitDemoSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own host, which
    /// Dispose releases afterwards.
    /// </summary>
    readonly TestHost harness = new(TestOptions.Game, GameScenes.All);
    readonly HeadlessHost host;

    public KitDemoSceneTests() => host = harness.host;

    public void Dispose() => harness.Dispose();

    void OpenDemo()
    {
        // A static flag, so it has to be set before the menu scene is loaded.
        Handling.NeedBar = false; // a later visit of the menu: its buttons are there at once
        host.LoadScene(MainMenuScene.Name);
        host.Step(0.2);
        Assert.True(host.Press("KitsButton"));
        host.Step(0.1);
        Assert.Equal(KitDemoScene.Name, host.ActiveSceneName);
        host.Step(0.5); // everything settles on the ground
    }

    [Fact]
    public void The_demo_opens_from_the_main_menu_and_closes_back_by_button_or_escape()
    {
        OpenDemo();
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.True(host.Press("BackButton"));
        host.Step(0.1);
        Assert.Equal(MainMenuScene.Name, host.ActiveSceneName);

        // Opens the demo a second time from the menu it returned to, so the way in must still work
        // after a visit, and leaves by Escape instead of the button.
        host.Step(0.2);
        Assert.True(host.Press("KitsButton"));
        host.Step(0.3);
        host.TapKey(Key.Escape);
        host.Step(0.1);
        Assert.Equal(MainMenuScene.Name, host.ActiveSceneName);
    }

    [Fact]
    public void Robot_walks_car_drives_and_drone_climbs_each_only_while_chosen()
    {
        OpenDemo();
        var robot = host.Find("Robot")!;
        var car = host.Find("Car")!;
        var drone = host.Find("Drone")!;
        var robotStart = robot.transform.Position;
        var carStart = car.transform.Position;
        var droneStart = drone.transform.Position;

        host.HoldKey(Key.W);
        host.Step(1.5);
        host.HoldKey(Key.W, false);
        // W takes the robot towards -Z, so its Z must fall by more than 2 units.
        Assert.True(robot.transform.Position.Z < robotStart.Z - 2, $"robot at {robot.transform.Position}");
        Assert.InRange(robot.transform.Position.Y, -0.1f, 0.3f); // on the ground, not sinking or floating
        Assert.True(Vector3.Distance(carStart, car.transform.Position) < 0.3f, "the parked car moved with the robot's keys");

        Assert.True(host.Press("CarButton"));
        host.Step(0.1);
        Assert.Equal("Controlling: Car", host.Find("Controlling")!.GetComponent<Platform.UI.UiText>()!.text);
        // Measured again here because the robot has walked since the start; holding W must now
        // move the car and leave the robot where it is.
        var robotParked = robot.transform.Position;
        host.HoldKey(Key.W);
        host.Step(2);
        host.HoldKey(Key.W, false);
        Assert.True(Vector3.Distance(carStart, car.transform.Position) > 3, $"car at {car.transform.Position}");
        Assert.True(Vector3.Distance(robotParked, robot.transform.Position) < 0.5f, "the robot walked while the car was chosen");

        host.TapKey(Key.Alpha3);
        host.Step(0.1);
        host.HoldKey(Key.Space);
        host.Step(1.5);
        host.HoldKey(Key.Space, false);
        host.Step(0.5);
        Assert.True(drone.transform.Position.Y > droneStart.Y + 3, $"drone at {drone.transform.Position}");
        // The minimap has to follow whichever body is being controlled, here the drone.
        Assert.Same(drone.transform, host.Find("Minimap")!.GetComponent<Platform.Kits.Minimap.Minimap>()!.target);
    }

    /// <summary>The widest swing between one frame's travel and the next, for a body and the camera following it.</summary>
    (float body, float camera) Unevenness(SceneObject body, SceneObject camera, int frames)
    {
        // The -1 marks that no frame has been measured yet, so the first frame only sets the
        // baseline and 40 frames give 39 comparisons.
        float worstBody = 0, worstCamera = 0, lastBody = -1, lastCamera = -1;
        var b = body.transform.Position;
        var c = camera.transform.Position;
        for (int i = 0; i < frames; i++)
        {
            host.StepFrames(1);
            float db = Vector3.Distance(b, body.transform.Position), dc = Vector3.Distance(c, camera.transform.Position);
            if (lastBody >= 0)
            {
                // The logarithm of the ratio treats speeding up and slowing down alike: travel
                // going from 0.10 to 0.11, or back, gives about 0.095. A frame without travel
                // gives infinity, or NaN after another such frame, and both fail the callers'
                // limit.
                worstBody = MathF.Max(worstBody, MathF.Abs(MathF.Log(db / lastBody)));
                worstCamera = MathF.Max(worstCamera, MathF.Abs(MathF.Log(dc / lastCamera)));
            }
            (lastBody, lastCamera) = (db, dc);
            b = body.transform.Position;
            c = camera.transform.Position;
        }
        return (worstBody, worstCamera);
    }

    [Fact]
    public void The_car_the_drone_and_their_cameras_move_smoothly_at_sixty_frames_a_second()
    {
        OpenDemo();
        Assert.True(host.Press("CarButton"));
        host.HoldKey(Key.W);
        host.Step(1.5);
        // Speeding up changes a frame's travel by about a percent; a frame without a physics step would stand still.
        var (car, carCam) = Unevenness(host.Find("Car")!, host.Find("Car Camera")!, 40);
        // A limit of 0.05 allows a change of about 5 percent in travel from one frame to the next.
        Assert.True(car < 0.05f && carCam < 0.05f, $"car {car:F3}, its camera {carCam:F3}");
        host.HoldKey(Key.W, false);

        host.TapKey(Key.Alpha3);
        host.HoldKey(Key.W);
        host.Step(1); // well short of the wall ahead
        var (drone, droneCam) = Unevenness(host.Find("Drone")!, host.Find("Drone Camera")!, 40);
        Assert.True(drone < 0.05f && droneCam < 0.05f, $"drone {drone:F3}, its camera {droneCam:F3}");
        host.HoldKey(Key.W, false);
    }

    [Fact]
    public void Gate_lights_while_the_robot_stands_in_it_and_the_fan_turns_only_while_on()
    {
        OpenDemo();
        var robot = host.Find("Robot")!;
        var gate = host.Find("Gate")!.GetComponent<TriggerLamp>()!;
        Assert.False(gate.IsLit);
        // Placed inside the gate directly, then well away from it, so the lamp must both light on
        // entry and go out on leaving.
        robot.transform.Position = new Vector3(-10, 0.05f, 6);
        host.Step(0.2);
        Assert.True(gate.IsLit);
        robot.transform.Position = new Vector3(0, 0.05f, 12);
        host.Step(0.2);
        Assert.False(gate.IsLit);

        var rotor = host.Find("FanRotor")!.GetComponent<Rigidbody>()!;
        host.Step(2);
        Assert.True(rotor.angularVelocity.Length() > 2, $"fan spins at {rotor.angularVelocity}");
        host.TapKey(Key.F);
        // The fan coasts down instead of stopping at once, hence the long wait and a limit above
        // zero.
        host.Step(8);
        Assert.True(rotor.angularVelocity.Length() < 0.5f, $"fan still spins at {rotor.angularVelocity}");
    }

    [Fact]
    public void The_robot_pushes_the_ball_by_walking_into_it()
    {
        OpenDemo();
        var robot = host.Find("Robot")!;
        var ball = host.Find("Ball")!;
        var start = ball.transform.Position;
        // The Y part cancels the ball's own height and leaves the robot at 0.05, just above the
        // ground. From 3 units on the +Z side, W walks it towards -Z into the ball.
        robot.transform.Position = start + new Vector3(0, -start.Y + 0.05f, 3); // behind the ball as the camera looks
        robot.transform.Rotation = Quaternion.Identity;
        host.Step(0.3);
        host.HoldKey(Key.W);
        host.Step(2.5);
        host.HoldKey(Key.W, false);
        Assert.True(start.Z - ball.transform.Position.Z > 1, $"ball went from {start} to {ball.transform.Position}; robot at {robot.transform.Position}");
    }

    [Fact]
    public void Monsters_come_for_the_robot_and_hurt_it_and_its_punches_hurt_them()
    {
        OpenDemo();
        var robot = host.Find("Robot")!;
        var status = robot.GetComponent<CharacterStatus>()!;
        var brute = host.Find("Brute A")!;
        // Starts the robot 5 units from the brute and gives it no input, so damage within 6 s
        // means that a monster came to it.
        robot.transform.Position = brute.transform.Position + new Vector3(0, 0, 5);
        host.Step(6);
        Assert.True(status.health < 120, "no monster hit the robot");
        var bruteStatus = brute.GetComponent<CharacterStatus>()!;
        int before = bruteStatus.health;
        // Aims at the brute's X and Z but at the robot's own height, so the robot turns without
        // tilting.
        robot.transform.LookAt(new Vector3(brute.transform.Position.X, robot.transform.Position.Y, brute.transform.Position.Z));
        // Punches are 0.6 s apart so each has time to play out before the next key press.
        for (int i = 0; i < 4; i++) { host.TapKey(Key.LeftControl); host.Step(0.6); }
        Assert.True(bruteStatus.health < before || bruteStatus.dead, "the punches missed");
    }
}
