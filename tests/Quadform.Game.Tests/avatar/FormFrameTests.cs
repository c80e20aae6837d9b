/*
 * Covers what the form switcher does frame by frame rather than during a change: the health bar,
 * the drone's ceiling, the trees, shots and desktop keys. Most tests set a value directly on an
 * object, step a frame and read the result, with no form change involved. The shot and key tests
 * call or tap an action and step through its delay.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Input;

namespace Quadform.Game.Tests.Avatar;

public class FormFrameTests
{
    [Theory]
    [InlineData(60, 0.5f)]
    [InlineData(120, 1f)]
    [InlineData(30, 0.25f)]
    public void The_health_bar_shows_the_active_players_health_out_of_120(int health, float fill)
    {
        using var s = new FormScene();
        s.Play();
        FormScene.SetHealth(s.t.Robot!, health);
        s.host.StepFrames(1);
        Assert.Equal(fill, s.t.HealthImage!.fillAmount, 5);
    }

    [Fact]
    public void With_no_active_player_the_health_bar_keeps_its_last_fill()
    {
        using var s = new FormScene();
        s.Play();
        FormScene.SetHealth(s.t.Robot!, 90);
        s.host.StepFrames(1);
        s.t.Robot!.SetActive(false);
        // Would give 12 / 120 = 0.1 if hidden players were read. The bar must stay at 90 / 120 =
        // 0.75.
        FormScene.SetHealth(s.t.Robot, 12);
        s.host.StepFrames(3);
        Assert.Equal(0.75f, s.t.HealthImage!.fillAmount, 5);
    }

    [Fact]
    public void The_drone_is_held_at_seventy_and_the_warning_stays_until_it_is_below_sixty_eight()
    {
        using var s = new FormScene();
        s.Play();
        var drone = s.t.Car_To_Drone!.transform; // hidden: the check runs anyway
        var warning = s.t.Hight_Limits!;
        Assert.False(warning.ActiveSelf);
        // Two above the ceiling: the height is cut to 70 while X and Z are left alone.
        drone.Position = new Vector3(2, 72, -3);
        s.host.StepFrames(1);
        Assert.Equal(new Vector3(2, 70, -3), drone.Position);
        Assert.True(warning.ActiveSelf);
        // Between 68 and 70 the warning keeps its state, so it does not flicker while the drone
        // hovers near the ceiling.
        drone.Position = new Vector3(2, 69, -3);
        s.host.StepFrames(1);
        Assert.True(warning.ActiveSelf);
        Assert.Equal(69, drone.Position.Y);
        drone.Position = new Vector3(2, 67.9f, -3);
        s.host.StepFrames(1);
        Assert.False(warning.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(30f, 0f, false)]
    [InlineData(0f, 25f, false)]
    [InlineData(24.9f, 24.9f, true)]
    public void Trees_show_only_while_both_the_car_and_the_drone_are_below_25(float carY, float droneY, bool shown)
    {
        using var s = new FormScene();
        s.Play();
        // FormScene builds the tree hidden, so it is the first frame run by Play that has shown
        // it.
        Assert.True(s.t.Tree!.ActiveSelf);
        s.t.car!.transform.Position = new Vector3(0, carY, 0);
        s.t.Car_To_Drone!.transform.Position = new Vector3(0, droneY, 0);
        s.host.StepFrames(1);
        Assert.Equal(shown, s.t.Tree.ActiveSelf);
    }

    [Fact]
    public void Shooting_copies_the_shot_at_both_muzzles_and_removes_the_copies_three_seconds_later()
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        // FormScene only tags the muzzles and never assigns these fields, so the switcher must
        // have found them itself.
        Assert.NotNull(t.Shoot1);
        Assert.NotNull(t.Shoot4);
        t.shooting();
        // Copies carry the template's name, so the template has to be left out by reference.
        var copies = s.World.Objects.Where(o => o.name == "Particle" && o != t.Particle).ToList();
        Assert.Equal(2, copies.Count);
        Assert.Contains(copies, c => c.transform.Position == t.Shoot1!.transform.Position);
        Assert.Contains(copies, c => c.transform.Position == t.Shoot2!.transform.Position);
        Assert.True(t.Fireee!.isPlaying);
        // The checks at 2.9 and 3.1 seconds enclose the three-second life of the copies.
        s.Step(2.9);
        Assert.Equal(2, s.Copies("Particle", t.Particle!));
        s.Step(0.2);
        Assert.Equal(0, s.Copies("Particle", t.Particle!));

        t.Car_shooting();
        Assert.Equal(2, s.Copies("car_particle", t.car_particle!));
        Assert.Contains(s.World.Objects, o => o.name == "car_particle" && o != t.car_particle && o.transform.Position == t.Shoot3!.transform.Position);
    }

    [Fact]
    public void Desktop_keys_start_only_the_changes_whose_buttons_are_visible()
    {
        using var s = new FormScene();
        s.Play();
        var t = s.t;
        s.t.sceneObject.AddComponent<FormKeys>();
        // These start visible in the built scene. They are hidden here because a key works only
        // while its control is shown.
        t.drv_canvas!.SetActive(false);
        t.Drone_canvas!.SetActive(false);
        t.balltorobotbtn!.SetActive(false);
        t.CAr_btn!.SetActive(false);

        s.host.TapKey(Key.Alpha2); // car button hidden: nothing happens
        s.host.StepFrames(1);
        Assert.Equal(0, Transformation.player_number);
        s.host.TapKey(Key.Alpha4);
        s.host.StepFrames(1);
        Assert.False(t.Car_Animation!.ActiveSelf);

        t.CAr_btn.SetActive(true);
        s.host.TapKey(Key.Alpha2);
        s.host.StepFrames(1);
        Assert.Equal(1, Transformation.player_number);
        // Waits out the change to the car, as a key pressed while it runs would be ignored.
        s.Step(1.6);
        Assert.True(t.car!.ActiveSelf);

        s.host.TapKey(Key.Alpha1); // the driving controls are shown now
        s.host.StepFrames(1);
        Assert.Equal(0, Transformation.player_number);
        Assert.True(t.Robot!.ActiveSelf);
    }
}
