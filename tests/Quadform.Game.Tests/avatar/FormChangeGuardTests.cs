/*
 * Presses form changes at moments when they must be refused and checks that the running change
 * still ends as it would have alone. FormScene supplies the scene and the clock, and the tests
 * step into the middle of a change, press again, then step past its end. The outcome is read from
 * ChangeRunning, the static form numbers, the health carried over and the one active object tagged
 * as player.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow;

namespace Quadform.Game.Tests.Avatar;

/// <summary>A change that is still on its way, and a player who has fallen, accept no further change.</summary>
public class FormChangeGuardTests
{
    /// <summary>
    /// Looks the change up by name so that rows can name it. Only public methods are found, and a
    /// misspelt name ends in a NullReferenceException.
    /// </summary>
    static void Run(Transformation t, string change) => typeof(Transformation).GetMethod(change)!.Invoke(t, null);

    /// <summary>
    /// Robots, lions, cars and the drone all carry this tag, so a count of 1 means the search saw a
    /// single active form.
    /// </summary>
    static int ActivePlayers(FormScene s) => s.World.FindAllWithTag("Player").Length;

    [Theory]
    [InlineData("Car_Drone", "car_robot", "Car_To_Drone")]
    [InlineData("Car_Drone", "Drone_Car", "Car_To_Drone")]
    [InlineData("Robotcar_come", "Robot_Ball", "car")]
    [InlineData("Robot_Ball", "Robotcar_come", "Lion")]
    public void A_second_change_pressed_while_one_runs_is_ignored(string first, string second, string endsAs)
    {
        using var s = new FormScene();
        if (first == "Car_Drone") s.PlayInCar();
        else s.Play();
        var t = s.t;
        // Differs from the starting 100, so finding 40 on the final form proves that health was
        // carried over.
        FormScene.SetHealth(s.O(first == "Car_Drone" ? "car" : "Robot"), 40);
        Run(t, first);
        Assert.True(t.ChangeRunning);
        s.Step(0.3);
        var state = (Transformation.vehicleNumber, Transformation.player_number);
        Run(t, second);
        Assert.Equal(state, (Transformation.vehicleNumber, Transformation.player_number));
        s.Step(0.3);
        Run(t, second); // twice, as an impatient player would
        // Brings the total to 2.1 seconds, past the 1.5 second wait of the robot changes and the
        // shorter one of the drone.
        s.Step(1.5);
        Assert.False(t.ChangeRunning);
        Assert.Equal(1, ActivePlayers(s));
        Assert.Same(s.O(endsAs), s.World.FindWithTag("Player"));
        Assert.Equal(40, FormScene.Health(s.O(endsAs)));

        // Once the change is done the next one is taken.
        if (endsAs == "Car_To_Drone") t.Drone_Car();
        else if (endsAs == "car") t.car_robot();
        else t.transform_lion_robot();
        s.Step(1.6);
        Assert.Equal(1, ActivePlayers(s));
        Assert.NotSame(s.O(endsAs), s.World.FindWithTag("Player"));
    }

    [Fact]
    public void The_drone_stays_where_it_flew_when_fly_is_pressed_twice()
    {
        using var s = new FormScene();
        s.PlayInCar();
        var t = s.t;
        t.Car_Drone();
        s.Step(0.5);
        t.Car_Drone();
        s.Step(0.5);
        var drone = t.Car_To_Drone!;
        FormScene.SetHealth(drone, 55);
        drone.transform.Position = new Vector3(4, 30, -2);
        // The change ends within a second. Had the press at 0.5 restarted it, a second ending by
        // 1.5 would overwrite the position and health set here.
        s.Step(0.5);
        Assert.Equal(new Vector3(4, 30, -2), drone.transform.Position);
        Assert.Equal(55, FormScene.Health(drone));
    }

    [Theory]
    [InlineData("Robotcar_come")]
    [InlineData("Robot_Ball")]
    public void A_change_does_not_finish_into_a_live_form_once_the_player_has_fallen(string change)
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        // Death is kept in static state, so the finally block resets it even after a failed
        // assertion. Otherwise later tests would start with a dead player.
        try
        {
            Run(t, change);
            s.Step(0.5);
            t.Robot!.GetComponent<Quadform.Game.Combat.CharacterStatusC>()!.OnDamage(100000, 0);
            Assert.True(GameHandler.PlayerDead);
            s.Step(1.5);
            Assert.Null(s.World.FindWithTag("Player"));
            Assert.False(t.car!.ActiveSelf || t.Lion!.ActiveSelf);
            Assert.False(t.ChangeRunning);

            t.car_robot(); // nor does a change pressed afterwards bring anyone back
            s.Step(0.6);
            Assert.Null(s.World.FindWithTag("Player"));
        }
        finally { Flow.MissionScene.ResetStatics(); }
    }
}
