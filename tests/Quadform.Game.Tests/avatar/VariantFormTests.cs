/*
 * Checks the level variants in which the player changes form, drives a flying car or swaps models
 * on a timer. Each test builds its own VariantScene, starts it with Play or by loading the main
 * scene, and calls the method behind a button directly. It then steps to just before and just
 * after the moment a change is due, so both an early and a late switch fail. Objects whose names
 * end in 0 or 1 belong to the character with that stored index.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Testing;

namespace Quadform.Game.Tests.Avatar;

public class VariantFormTests
{
    static int Health(SceneObject o) => o.GetComponent<CharacterStatus>()!.health;

    static string State(SceneObject o) => o.GetComponentInChildren<Animator>(true)!.CurrentState;

    [Fact]
    public void The_bar_is_full_at_200_and_keeps_its_fill_while_no_form_is_shown()
    {
        using var s = VariantScene.GiantAndTiger();
        s.Play();
        // The bar shows health divided by 200, so 150 gives 0.75 and 100 gives 0.5.
        s.set.transformer!.GetComponent<CharacterStatus>()!.health = 150;
        s.Step(0.05);
        Assert.Equal(0.75f, s.set.HealthImage!.fillAmount, 3);
        s.set.transformer.GetComponent<CharacterStatus>()!.health = 100;
        s.Step(0.05);
        Assert.Equal(0.5f, s.set.HealthImage.fillAmount, 3);
        // With the form hidden the bar must hold its last value rather than drop to zero or
        // refill.
        s.set.transformer.SetActive(false);
        s.Step(0.1);
        Assert.Equal(0.5f, s.set.HealthImage.fillAmount, 3);
    }

    [Fact]
    public void Tiger_to_giant_shows_no_controls_for_1_3_s_then_the_giant_stands_where_the_tiger_stood_with_its_health()
    {
        using var s = VariantScene.GiantAndTiger(giantShown: false);
        s.Play();
        var tiger = s.set.tiger!;
        var giant = s.set.transformer!;
        // Place, turn and health are given distinctive values, so the giant can match them later
        // only by taking them over from the tiger.
        tiger.transform.Position = new Vector3(4, 0, -3);
        tiger.transform.Rotation = Angles.FromEuler(0, 70, 0);
        tiger.GetComponent<CharacterStatus>()!.health = 130;

        // The state and icons are checked before any step, so they must change within the call
        // itself.
        s.set.transform_tiger_bane();
        Assert.Equal(playerset.FallState, State(tiger));
        Assert.True(s.Shown("TransformerIcon"));
        Assert.False(s.Shown("GorrilaIcon"));
        // 1.2 s is just short of the 1.3 s change. The tiger is still out, and the buttons of both
        // forms must be hidden.
        s.Step(1.2);
        Assert.True(tiger.ActiveSelf);
        Assert.False(giant.ActiveSelf);
        foreach (var b in new[] { "tiger_btn", "tiger_btns", "bane_btn", "bane_btns" }) Assert.False(s.Shown(b), b);

        // This brings the total to 1.4 s, just past the change.
        s.Step(0.2);
        Assert.True(giant.ActiveSelf);
        Assert.False(tiger.ActiveSelf);
        Assert.Equal(new Vector3(4, 0, -3), giant.transform.Position);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(tiger.transform.Rotation, giant.transform.Rotation)) > 0.9999f);
        Assert.Equal(130, Health(giant));
        Assert.Equal(playerset.GrabState, State(giant));
        Assert.Same(giant.transform, s.Orbit.target);
        Assert.True(s.Shown("bane_btn") && s.Shown("bane_btns"));
        Assert.False(s.Shown("tiger_btn") || s.Shown("tiger_btns"));
    }

    [Fact]
    public void Giant_to_tiger_shows_the_tiger_s_controls_at_the_press_and_the_tiger_after_0_75_s()
    {
        using var s = VariantScene.GiantAndTiger();
        // Item 1 must select the second giant and the second tiger together.
        s.Play(item: 1);
        var giant = s.set.transformer!;
        var tiger = s.set.tiger!;
        Assert.Same(s.Get("Giant1"), giant);
        Assert.Same(s.Get("Tiger1"), tiger);
        giant.transform.Position = new Vector3(-2, 0, 5);
        giant.GetComponent<CharacterStatus>()!.health = 90;

        s.set.transform_bane_tiger();
        // In this direction the buttons change at the press, while from tiger to giant the new
        // ones appear only when the giant does.
        Assert.True(s.Shown("tiger_btn") && s.Shown("tiger_btns"));
        Assert.False(s.Shown("bane_btn") || s.Shown("bane_btns"));
        Assert.True(s.Shown("GorrilaIcon"));
        // the routine's first step has shown the giant's icon again; the press hides it after
        Assert.False(s.Shown("TransformerIcon"));
        Assert.Equal(playerset.SlamState, State(giant));
        // 0.7 s and then 0.8 s in total lie on either side of the 0.75 s change.
        s.Step(0.7);
        Assert.True(giant.ActiveSelf);
        Assert.False(tiger.ActiveSelf);

        s.Step(0.1);
        Assert.False(giant.ActiveSelf);
        Assert.True(tiger.ActiveSelf);
        Assert.Equal(new Vector3(-2, 0, 5), tiger.transform.Position);
        Assert.Equal(90, Health(tiger));
        Assert.Equal(playerset.DropState, State(tiger));
        Assert.Same(tiger.transform, s.Orbit.target);
        // The pair of the character that was not chosen must stay hidden through the change.
        Assert.False(s.Get("Giant0").ActiveSelf || s.Get("Tiger0").ActiveSelf);
    }

    [Fact]
    public void A_change_neither_starts_nor_finishes_once_the_player_has_fallen()
    {
        using var s = VariantScene.GiantAndTiger();
        s.Play();
        s.set.transform_bane_tiger();
        // The player falls after the change has begun, so its second half must check the flag
        // again when the delay ends.
        GameHandler.PlayerDead = true;
        s.Step(1);
        Assert.False(s.set.tiger!.ActiveSelf);
        // A new change is asked for while the player is down. The 1.5 s step outlasts the 1.3 s it
        // would take, and the giant must still be the one shown.
        s.set.transform_tiger_bane();
        s.Step(1.5);
        Assert.False(s.set.tiger.ActiveSelf);
        Assert.True(s.set.transformer!.ActiveSelf);
    }

    [Fact]
    public void A_stored_index_past_the_lists_plays_the_first_character()
    {
        using var s = VariantScene.GiantAndTiger();
        s.Play(item: 0);
        // The index is stored before the main scene is loaded again, so that the new load meets
        // the value 7.
        s.host.Settings.SetInt(Quadform.Game.Flow.Keys.FlowKeys.CurrentItemInPlay, 7);
        s.host.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainScene);
        s.host.StepFrames(1);
        Assert.Same(s.Get("Giant0"), s.set.transformer);
        Assert.Same(s.Get("Tiger0"), s.set.tiger);
    }

    [Fact]
    public void The_dinosaur_level_hides_the_robot_and_the_car_shows_only_the_fourth_control_and_frames_as_the_lion()
    {
        using var s = VariantScene.Dinosaur();
        s.Play(item: 1);
        Assert.False(s.robot.ActiveSelf);
        Assert.False(s.robotCar.ActiveSelf);
        Assert.True(s.Get("Dino1").ActiveSelf);
        Assert.False(s.Get("Dino0").ActiveSelf);
        // The array follows the order btn1 to btn5, so only btn4 may be shown.
        Assert.Equal(new[] { false, false, false, true, false }, new[] { "btn1", "btn2", "btn3", "btn4", "btn5" }.Select(s.Shown));
        Assert.Equal(2.4f, s.Orbit.targetHeight);
        Assert.Equal(4.5f, s.Orbit.distance);
        Assert.Same(s.Get("Dino1").transform, s.map.GetComponent<Minimap>()!.target);
    }

    [Fact]
    public void The_flying_car_of_the_stored_character_comes_out_just_after_the_start()
    {
        using var s = VariantScene.FlyingCar();
        s.host.Settings.SetInt(Quadform.Game.Flow.Keys.FlowKeys.CurrentItemInPlay, 1);
        // The scene is loaded directly instead of through Play, so the test can see the car still
        // hidden before the first step brings it out.
        s.host.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainScene);
        Assert.False(s.Get("FlyingCar1").ActiveSelf);
        s.host.Step(0.02);
        Assert.True(s.Get("FlyingCar1").ActiveSelf);
        Assert.False(s.Get("FlyingCar0").ActiveSelf);
    }

    /// <summary>
    /// The expected count is the smaller of the number of muzzles and two: three muzzles still give
    /// two shots, and none gives none without failing.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_guns_fire_one_shot_from_each_of_the_first_two_muzzles_and_the_shots_go_after_3_s(int muzzles, int shots)
    {
        using var s = VariantScene.FlyingCar(muzzles);
        s.Play();
        s.car.tank_shooting();
        // Shots are found by their name prefix, leaving out the template s.shot and anything
        // inactive.
        var fired = s.World.Objects.Where(o => o.name.StartsWith("Fire_prefab", StringComparison.Ordinal) && o != s.shot && o.activeInHierarchy).ToList();
        Assert.Equal(shots, fired.Count);
        for (int k = 0; k < shots; k++)
        {
            // Together with the count above, this ties the shots to the first muzzles and not to a
            // third one.
            Assert.Contains(fired, f => f.transform.Position == s.car.Fire_points[k].transform.Position);
            Assert.All(fired, f => Assert.Equal(Quaternion.Identity, f.transform.Rotation));
        }
        // The list was taken before the step, so it still refers to shots that are gone. Destroyed
        // and merely switched off both count as gone.
        s.Step(3.1);
        Assert.All(fired, f => Assert.True(f.IsDestroyed || !f.activeInHierarchy));
    }

    [Fact]
    public void The_forward_swap_shows_the_figure_for_i_then_the_car_and_burst_for_j_then_nothing()
    {
        // The first two numbers time the forward swap and the last two the reverse one.
        using var s = VariantScene.Models(1, 2, 0.5f, 0.5f);
        s.Play();
        Assert.False(s.Shown("Figure") || s.Shown("CarModel") || s.Shown("Burst"));
        s.models.Robottransformation();
        Assert.True(s.Shown("Figure"));
        // The figure is due to go at 1 s, so the checks fall at 0.95 s and 1.05 s. The car follows
        // for 2 s and is checked at 2.95 s and 3.05 s.
        s.Step(0.95);
        Assert.True(s.Shown("Figure"));
        Assert.False(s.Shown("CarModel"));
        s.Step(0.1);
        Assert.False(s.Shown("Figure"));
        Assert.True(s.Shown("CarModel") && s.Shown("Burst"));
        s.Step(1.9);
        Assert.True(s.Shown("CarModel"));
        s.Step(0.1);
        Assert.False(s.Shown("Figure") || s.Shown("CarModel") || s.Shown("Burst"));

        // The reverse order starts with the car. At 0.55 s the figure and burst have replaced it,
        // and at 1.05 s all three are hidden.
        s.models.Robottransformationrevers();
        Assert.True(s.Shown("CarModel"));
        s.Step(0.55);
        Assert.True(s.Shown("Figure") && s.Shown("Burst"));
        Assert.False(s.Shown("CarModel"));
        s.Step(0.5);
        Assert.False(s.Shown("Figure") || s.Shown("CarModel") || s.Shown("Burst"));
    }

    [Fact]
    public void The_bar_s_steady_frames_allocate_nothing()
    {
        using var s = VariantScene.GiantAndTiger();
        s.Play();
        // Play has run beforehand, so the cost of starting the scene stays out of the measurement.
        // The expected value is exactly zero, with no allowance for small allocations.
        Assert.Equal(0, Allocations.OfFrames(() => s.host.StepFrames(1), 30, 240));
    }
}
