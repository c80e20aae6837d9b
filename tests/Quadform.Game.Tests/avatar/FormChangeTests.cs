/*
 * Walks through each form change (robot, car, lion and drone) and checks which objects end up
 * visible and what the new form inherits. The expected visibility is held in lists of
 * Transformation field names, which FormScene resolves and compares. A typical test inverts those
 * objects, presses the change, checks the state at the press, steps to just before and just after
 * the expected moment, and checks the final state. Positions and health are often altered during
 * the wait, to show at which moment they are read.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Anim;

namespace Quadform.Game.Tests.Avatar;

public class FormChangeTests
{
    /// <summary>
    /// Space-separated names of Transformation fields, looked up by reflection in FormScene.O.
    /// Renaming a field there without changing these lists breaks the tests at run time, not at
    /// compile time.
    /// </summary>
    const string CarToRobotShown = "Robot Camera cf_canvas jmp_btn CAr_btn Power_btns lion_btn robot_btns RobotIcon";
    const string CarToRobotHidden = "car CAr_cam car_fire drv_canvas ShootButton ATK_btn ball_attack_1 ball_attack_2 balltorobotbtn robot_btn robot_btn_2 LionIcon lion_btns";
    /// <summary>
    /// Same as the car's list, except that Lion and Camel_car replace car. The shown list is also
    /// shared with the car, with RPG_Canvas added by the test.
    /// </summary>
    const string LionToRobotHidden = "CAr_cam car_fire drv_canvas ShootButton ATK_btn ball_attack_1 ball_attack_2 balltorobotbtn robot_btn robot_btn_2 LionIcon lion_btns Lion Camel_car";
    const string RobotToCarShown = "car CAr_cam car_fire drv_canvas";
    const string RobotToCarHidden = "Robot Camera cf_canvas";
    const string RobotToLionShown = "Lion RPG_Canvas robot_btn ShootButton ball_attack_1 balltorobotbtn";
    const string RobotToLionHidden = "Robot CAr_cam lion_btn jmp_btn ATK_btn Power_btns CAr_btn";
    const string CarToDroneShown = "Car_To_Drone Drone_canvas Drone_cam";
    /// <summary>
    /// Includes the two animation objects, which are visible only while the change runs and must be
    /// gone at its end.
    /// </summary>
    const string CarToDroneHidden = "car CAr_cam cf_canvas drv_canvas Car_Animation Car_Animation_Camera";
    const string DroneToCarShown = "car CAr_cam drv_canvas";
    const string DroneToCarHidden = "Car_To_Drone Drone_canvas Drone_cam";

    /// <summary>Starts every touched object in the opposite state, so a missed show or hide shows up.</summary>
    static void Invert(FormScene s, string shown, string hidden)
    {
        s.SetAll(shown, false);
        s.SetAll(hidden, true);
    }

    static void AssertNet(FormScene s, string shown, string hidden)
    {
        // Comparing with an empty string makes a failure print the names of the wrong slots
        // instead of a bare true or false.
        Assert.Equal("", s.Wrong(shown, true));
        Assert.Equal("", s.Wrong(hidden, false));
    }

    [Fact]
    public void Stored_character_two_uses_the_third_entry_of_every_list_and_leaves_the_others_alone()
    {
        using var s = new FormScene();
        // The stored number is a zero-based index, so 2 picks the third entry.
        s.Play(item: 2);
        var t = s.t;
        Assert.Same(t.Robots[2], t.Robot);
        Assert.Same(t.Lions[2], t.Lion);
        Assert.Same(t.cars[2], t.car);
        Assert.Same(t.Robot_Icons[2], t.RobotIcon);
        Assert.Same(t.Robot_btns[2], t.robot_btn);
        Assert.Same(t.Robot_btns2[2], t.robot_btn_2);
        Assert.Same(t.Robots[2].GetComponent<Animator>(), t.anim);
        Assert.Same(t.Lions[2].GetComponent<Animator>(), t.anim1);
        Assert.Equal((0, 0), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.Equal((2.2f, 4f), (s.Orbit.targetHeight, s.Orbit.distance));

        // A full trip to the lion and back exercises the code that shows and hides icons and
        // buttons, which is where a wrong index would touch another character.
        t.Robot_Ball();
        s.Step(1.6);
        t.transform_lion_robot();
        s.Step(1.6);
        for (int i = 0; i < 2; i++)
        {
            // FormScene activates only the stored character's robot, so anything visible here was
            // switched on by a change.
            Assert.False(t.Robots[i].ActiveSelf || t.Lions[i].ActiveSelf || t.cars[i].ActiveSelf);
            Assert.False(t.Robot_Icons[i].ActiveSelf || t.Robot_btns[i].ActiveSelf || t.Robot_btns2[i].ActiveSelf);
        }
        Assert.True(t.Robot_Icons[2].ActiveSelf);
    }

    [Fact]
    public void A_stored_character_beyond_the_lists_plays_the_first_one()
    {
        using var s = new FormScene();
        // There are three characters, so valid indexes are 0 to 2 and 7 must fall back to entry 0.
        s.Play(item: 7);
        Assert.Same(s.t.Robots[0], s.t.Robot);
        Assert.Same(s.t.Robot_btns2[0], s.t.robot_btn_2);
    }

    [Fact]
    public void Robot_to_car_shows_the_car_after_one_and_a_half_seconds_with_the_robots_pose_and_health_of_that_moment()
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        Invert(s, RobotToCarShown, RobotToCarHidden);
        t.Robot!.SetActive(true);
        t.Camera!.SetActive(true);
        t.Robotcar_come();
        // The numbers switch at the press, although the robot stays visible and folds until the
        // wait is over.
        Assert.Equal((1, 1), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.Equal(Transformation.FoldState, t.anim!.CurrentState);
        Assert.True(t.Robot.ActiveSelf);
        Assert.False(t.cf_canvas!.ActiveSelf);
        Assert.False(t.car!.ActiveSelf);

        // Stops 0.1 seconds short of the change. The pose and health set next can reach the car
        // only if they are read at the end of the wait, not at the press.
        s.Step(1.4);
        Assert.False(t.car.ActiveSelf);
        Assert.False(t.drv_canvas!.ActiveSelf);
        var pose = (pos: new Vector3(4, 0.5f, -9), rot: Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0));
        t.Robot.transform.Position = pose.pos;
        t.Robot.transform.Rotation = pose.rot;
        FormScene.SetHealth(t.Robot, 77);
        // Makes 1.6 seconds since the press, just past the 1.5 second wait.
        s.Step(0.2);

        AssertNet(s, RobotToCarShown, RobotToCarHidden);
        Assert.Equal(pose.pos, t.car.transform.Position);
        // The dot product of two equal unit quaternions is 1, so this allows only a tiny rounding
        // difference.
        Assert.True(Quaternion.Dot(pose.rot, t.car.transform.Rotation) > 0.9999f);
        Assert.Equal(77, FormScene.Health(t.car));
        Assert.Same(t.car.transform, s.MapTarget);
        Assert.Same(t.car.transform, t.CAr_cam!.GetComponent<Platform.Kits.Car.CarCamera>()!.followedCar);
        Assert.Equal(1, s.Copies("Burst", t.Transformation_Particle!));
        // Now 3.3 seconds after the press, with the burst still in play. The next step reaches
        // 3.7, by which time it must have been removed.
        s.Step(1.7);
        Assert.Equal(1, s.Copies("Burst", t.Transformation_Particle!));
        s.Step(0.4);
        Assert.Equal(0, s.Copies("Burst", t.Transformation_Particle!));
    }

    [Fact]
    public void Car_to_robot_completes_at_once_and_the_minimap_follows_the_robot_half_a_second_later()
    {
        using var s = new FormScene();
        s.PlayInCar();
        var t = s.t;
        t.car!.transform.Position = new Vector3(10, 0, 3);
        t.car.transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0, 0);
        FormScene.SetHealth(t.car, 41);
        // The car camera's position is passed on to the robot's camera, so the view does not jump
        // when the cameras are exchanged.
        t.CAr_cam!.transform.Position = new Vector3(10, 3, 9);
        Invert(s, CarToRobotShown, CarToRobotHidden);
        t.car.SetActive(true);
        t.CAr_cam.SetActive(true);

        t.car_robot();
        Assert.Equal((0, 0), (Transformation.vehicleNumber, Transformation.player_number));
        // No time has been stepped since the press, so the whole exchange of objects must happen
        // inside the call.
        AssertNet(s, CarToRobotShown, CarToRobotHidden);
        Assert.Equal(new Vector3(10, 0, 3), t.Robot!.transform.Position);
        Assert.Equal(t.car.transform.Rotation, t.Robot.transform.Rotation);
        Assert.Equal(41, FormScene.Health(t.Robot));
        Assert.Equal(new Vector3(10, 3, 9), t.Camera!.transform.Position);
        Assert.Same(t.Robot.transform, s.Orbit.target);
        Assert.Equal(Transformation.RiseState, t.anim!.CurrentState);
        Assert.Same(t.car.transform, s.MapTarget);

        // The checks at 0.4 and 0.55 seconds enclose the half second after which the minimap
        // changes its target.
        s.Step(0.4);
        Assert.Same(t.car.transform, s.MapTarget);
        s.Step(0.15);
        Assert.Same(t.Robot.transform, s.MapTarget);
        // Repeated after the delay to show that the late minimap step does not switch any of the
        // listed objects back.
        AssertNet(s, CarToRobotShown, CarToRobotHidden);
    }

    [Fact]
    public void Robot_to_lion_keeps_the_vehicle_number_and_the_minimap_follows_the_ball_target()
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        Invert(s, RobotToLionShown, RobotToLionHidden);
        t.Robot!.SetActive(true);
        t.RPG_Canvas!.SetActive(true);
        t.Robot_Ball();
        // Unlike the change to the car, this one sets only player_number to 4 and leaves
        // vehicleNumber at 0.
        Assert.Equal((0, 4), (Transformation.vehicleNumber, Transformation.player_number));
        // The canvas goes off at the press but belongs to the shown list, so it has to come back
        // once the lion appears.
        Assert.False(t.RPG_Canvas.ActiveSelf);
        Assert.True(t.Robot.ActiveSelf);
        Assert.Equal(Transformation.FoldState, t.anim!.CurrentState);

        s.Step(1.4);
        Assert.False(t.Lion!.ActiveSelf);
        t.Robot.transform.Position = new Vector3(-2, 0, 6);
        FormScene.SetHealth(t.Robot, 63);
        s.Step(0.2);
        AssertNet(s, RobotToLionShown, RobotToLionHidden);
        Assert.Equal(new Vector3(-2, 0, 6), t.Lion.transform.Position);
        Assert.Equal(63, FormScene.Health(t.Lion));
        Assert.Equal((2.4f, 4.5f), (s.Orbit.targetHeight, s.Orbit.distance));
        Assert.Same(t.Lion.transform, s.Orbit.target);
        // The two followers differ here: the orbit camera looks at the lion itself, the minimap at
        // Ball_target.
        Assert.Same(t.Ball_target!.transform, s.MapTarget);
        Assert.Equal(Transformation.LeapState, t.anim1!.CurrentState);
        Assert.Equal(0, Transformation.vehicleNumber);
    }

    [Fact]
    public void Lion_to_robot_places_the_robot_where_the_lion_stood_at_the_press_and_again_after_the_wait()
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        t.Robot_Ball();
        s.Step(1.6);
        t.Lion!.transform.Position = new Vector3(7, 0, 7);
        FormScene.SetHealth(t.Lion, 52);
        // Different values tell the moments apart. The robot still has its own 99 right after the
        // press, and the lion's 52 arrives only at the end of the wait.
        FormScene.SetHealth(t.Robot!, 99);
        Invert(s, CarToRobotShown + " RPG_Canvas", LionToRobotHidden);
        t.Lion.SetActive(true);

        t.transform_lion_robot();
        Assert.Equal((0, 0), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.True(t.Robot!.ActiveSelf);
        Assert.False(t.Lion.ActiveSelf);
        Assert.False(t.RPG_Canvas!.ActiveSelf);
        Assert.Equal(new Vector3(7, 0, 7), t.Robot.transform.Position);
        Assert.Equal(99, FormScene.Health(t.Robot));

        s.Step(1.4);
        t.Robot.transform.Position = new Vector3(8, 0, 9); // the robot wanders during the change
        FormScene.SetHealth(t.Robot, 10);
        // The camera still follows the hidden lion during the wait, although the robot is already
        // visible.
        Assert.Same(t.Lion.transform, s.Orbit.target);
        s.Step(0.2);
        AssertNet(s, CarToRobotShown + " RPG_Canvas", LionToRobotHidden);
        // The lion's place is applied a second time, which discards the robot's walk to (8, 0, 9).
        // The health of 10 set meanwhile is likewise replaced by 52.
        Assert.Equal(new Vector3(7, 0, 7), t.Robot.transform.Position);
        Assert.Equal(52, FormScene.Health(t.Robot));
        Assert.Equal((2.2f, 4f), (s.Orbit.targetHeight, s.Orbit.distance));
        Assert.Same(t.Robot.transform, s.Orbit.target);
        Assert.Same(t.Robot.transform, s.MapTarget);
    }

    [Fact]
    public void Car_to_drone_plays_the_scene_then_the_drone_takes_the_cars_place_and_health()
    {
        using var s = new FormScene();
        s.PlayInCar();
        var t = s.t;
        t.car!.transform.Position = new Vector3(3, 1, 2);
        FormScene.SetHealth(t.car, 88);
        Invert(s, CarToDroneShown, CarToDroneHidden);
        t.car.SetActive(true);
        t.CAr_cam!.SetActive(true);

        t.Car_Drone();
        Assert.False(t.car.ActiveSelf);
        Assert.True(t.Car_Animation!.ActiveSelf && t.Car_Animation_Camera!.ActiveSelf);
        // The animation takes over at the car's position, so the scene plays where the car has
        // just vanished.
        Assert.Equal(t.car.transform.Position, t.Car_Animation.transform.Position);
        Assert.True(t.CAr_cam.ActiveSelf);
        // The drone must still be hidden at 0.8 seconds and present at 1.0, which encloses the
        // length of the scene.
        s.Step(0.8);
        Assert.False(t.Car_To_Drone!.ActiveSelf);
        s.Step(0.2);
        AssertNet(s, CarToDroneShown, CarToDroneHidden);
        // The drone has no numbers of its own: both stay as the car left them.
        Assert.Equal((1, 1), (Transformation.vehicleNumber, Transformation.player_number));
        Assert.Equal(new Vector3(3, 1, 2), t.Car_To_Drone.transform.Position);
        Assert.Equal(88, FormScene.Health(t.Car_To_Drone));
        Assert.Same(t.Car_To_Drone.transform, s.MapTarget);
    }

    [Fact]
    public void Drone_to_car_from_fifty_leaves_the_car_in_the_air_and_parks_the_hidden_drone_at_zero()
    {
        using var s = new FormScene();
        s.PlayInCar();
        var t = s.t;
        t.Car_Drone();
        s.Step(1);
        t.Car_To_Drone!.transform.Position = new Vector3(5, 50, 7);
        FormScene.SetHealth(t.Car_To_Drone, 33);

        t.Drone_Car();
        AssertNet(s, DroneToCarShown, DroneToCarHidden);
        Assert.Equal(new Vector3(5, 50, 7), t.car!.transform.Position);
        // Only the height is reset, while X and Z are kept. A drone left at 50 would keep the
        // trees hidden after the car had landed, since both must be below 25.
        Assert.Equal(new Vector3(5, 0, 7), t.Car_To_Drone.transform.Position);
        Assert.Equal(33, FormScene.Health(t.car));
        Assert.Same(t.car.transform, s.MapTarget);
        s.Step(0.1);
        Assert.False(t.Tree!.ActiveSelf);
        // Just under the limit of 25. With the drone parked at 0, the trees may return on the next
        // frames.
        t.car.transform.Position = new Vector3(5, 24.9f, 7);
        s.Step(0.05);
        Assert.True(t.Tree.ActiveSelf);
    }

    [Fact]
    public void A_drone_to_car_press_during_the_transformation_scene_is_ignored_and_ends_in_the_drone()
    {
        using var s = new FormScene();
        s.PlayInCar();
        var t = s.t;
        t.Car_Drone();
        // Half way through the scene, before the drone exists as the active form, so there is
        // nothing to change back from.
        s.Step(0.5);
        t.Drone_Car();
        Assert.False(t.car!.ActiveSelf);
        s.Step(0.5);
        Assert.True(t.Car_To_Drone!.ActiveSelf);
        Assert.False(t.car.ActiveSelf);
        Assert.Equal("", s.Wrong(CarToDroneShown, true));
        Assert.Same(t.Car_To_Drone, s.World.FindWithTag("Player"));
    }
}
