/*
 * Plays the levels in which another body replaces the robot: the giant and tiger, the dinosaur and
 * the flying car. Each test finds its level by the start prop that brings the body, begins it, and
 * checks that the player tag, camera, map and buttons have moved to the new body. The fights are
 * then tried at close range before the level is won through KnockOutEnemies and EndsComplete.
 * Further tests follow the animation of a change to its end and require steady frames to allocate
 * nothing.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>The levels played in other bodies, in the real gameplay scene: the giant and the tiger, the dinosaur, the flying car.</summary>
public sealed class VariantLevelTests : LevelPlayTest
{
    /// <summary>
    /// Run after a change of body, this catches an old body that kept the player tag, which would
    /// leave lookups by tag with two answers.
    /// </summary>
    void OnlyOnePlayer() => Assert.Single(host.World.FindAllWithTag(FlowKeys.PlayerTag));

    /// <summary>
    /// Looks the target up afresh at each use, because a change of body has to move it.
    /// </summary>
    Transform? MapTarget => Get("MiniMap").GetComponent<Minimap>()!.target;

    [Fact]
    public void The_giant_starts_in_the_robot_s_place_turns_tiger_and_back_and_wins_the_yard()
    {
        int n = LevelWith(PropKind.GiantTigerStart);
        Begin(n, 1);
        var name = Characters.All[1].name;
        var giant = Get(name + "_Giant");
        var tiger = Get(name + "_Tiger");
        Assert.Same(giant, Player);
        OnlyOnePlayer();
        // the broad giant is framed from further back than the robot, so the fight ahead stays in view
        var orbit = host.FindWithTag(FlowKeys.MainCameraTag)!.GetComponent<OrbitCamera>()!;
        Assert.True(orbit.distance > Transformation.RobotDistance, $"camera distance {orbit.distance}");
        Assert.False(Get(Characters.All[1].ObjectName).ActiveSelf);
        Assert.True(Vector3.Distance(giant.transform.Position, Levels.All[n - 1].start) < 1f, $"giant at {giant.transform.Position}");
        Assert.Same(giant.transform, MapTarget);
        Assert.False(Get("robot_btns").activeInHierarchy);
        Assert.False(Get("PunchButton").activeInHierarchy);
        Assert.True(Get("SmashButton").activeInHierarchy);

        var bar = Get("GiantHealthImage").GetComponent<UiImage>()!;
        // Sets up two checks: 150 must show as a bar filled to 0.75, that is 150 of 200, and the
        // same 150 must later turn up on the tiger.
        giant.GetComponent<CharacterStatus>()!.health = 150;
        host.Step(0.1);
        Assert.Equal(0.75f, bar.fillAmount, 3);

        host.Press("bane_btn");
        // The buttons change with the press itself, while the body follows only after the wait
        // below.
        Assert.True(Get("ClawButton").activeInHierarchy);
        host.Step(0.9);
        Assert.Same(tiger, Player);
        OnlyOnePlayer();
        // Health carries over between the bodies; changing must not heal the player.
        Assert.Equal(150, tiger.GetComponent<CharacterStatus>()!.health);
        Assert.Same(tiger.transform, MapTarget);
        host.Press("tiger_btn");
        host.Step(1.5);
        Assert.Same(giant, Player);
        OnlyOnePlayer();

        KnockOutEnemies();
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        EndsComplete();
    }

    [Fact]
    public void The_dinosaur_stands_in_for_the_robot_with_only_its_bite_shown_and_wins_the_valley()
    {
        int n = LevelWith(PropKind.DinoStart);
        Begin(n, 2);
        var dino = Get(Characters.All[2].name + "_Dino");
        Assert.Same(dino, Player);
        OnlyOnePlayer();
        Assert.True(Get("BiteButton").activeInHierarchy);
        foreach (var b in new[] { "CAr_btn", "lion_btn", "Power_btns", "PunchButton" }) Assert.False(Get(b).activeInHierarchy, b);
        var orbit = host.FindWithTag(FlowKeys.MainCameraTag)!.GetComponent<OrbitCamera>()!;
        Assert.Equal(2.4f, orbit.targetHeight);
        Assert.Equal(4.5f, orbit.distance);
        Assert.Same(dino.transform, orbit.target);

        // the bite lands on a raider in front of the jaws
        var raider = host.World.FindAllWithTag(FlowKeys.EnemyTag)[0];
        var status = raider.GetComponent<CharacterStatus>()!;
        int before = status.health;
        // Stands the dinosaur 2.2 units from the raider on its +Z side. With no rotation it looks
        // along -Z, straight at the raider.
        dino.transform.Position = raider.transform.Position + new Vector3(0, 0, 2.2f);
        dino.transform.Rotation = Quaternion.Identity;
        host.Step(0.1);
        dino.GetComponent<AttackTrigger>()!.NormalAttack();
        host.Step(0.6);
        // Either sign is enough: less health than before, or a raider already marked dead.
        Assert.True(status.health < before || status.dead, $"raider health {status.health} of {before}");

        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void The_flying_car_comes_out_over_the_start_its_guns_hit_a_raider_and_it_wins_the_patrol()
    {
        int n = LevelWith(PropKind.FlyingCarStart);
        Begin(n, 0);
        var car = Get(Characters.All[0].name + "_FlyingCar");
        Assert.Same(car, Player);
        OnlyOnePlayer();
        Assert.True(Get("FlyingCarCam").ActiveSelf);
        Assert.False(Get("Main Camera").ActiveSelf);
        Assert.Same(car.transform, MapTarget);

        var raider = host.World.FindAllWithTag(FlowKeys.EnemyTag)[0];
        var status = raider.GetComponent<CharacterStatus>()!;
        int before = status.health;
        var body = car.GetComponent<Platform.Physics.Rigidbody>()!;
        var at = raider.transform.Position + new Vector3(0, 0.2f, 9f);
        // The body and the transform are set to the same place, so that neither pulls the car back
        // to its old position in the next step.
        body.position = at;
        car.transform.Position = at;
        host.Step(0.1);
        host.Press("CarGunsButton");
        host.Step(0.8);
        Assert.True(status.health < before || status.dead, $"raider health {status.health} of {before}, car at {car.transform.Position}");

        // the hangar display turns its figure into its car as the car comes up to it, and back on the next visit
        var display = Live<transformationmodels>(n).Single();
        var pad = display.transform.Find("ShowPad")!;
        void Visit()
        {
            // Starts each visit 8 units away and steps there first, so that arriving at the pad is
            // a new approach. Without the trip out, a second visit would find the car already on
            // the pad.
            var away = pad.Position + new Vector3(0, 1.3f, 8f);
            (body.position, car.transform.Position) = (away, away);
            host.Step(0.3);
            var on = pad.Position + new Vector3(0, 1.3f, 0);
            (body.position, car.transform.Position) = (on, on);
            host.Step(0.3);
        }
        // The first visit shows the figure, which becomes the car after one wait, and both are
        // gone after two more. The second visit must then begin with the car.
        Visit();
        Assert.True(display.Player!.ActiveSelf);
        host.Step(HangarWait);
        Assert.False(display.Player.ActiveSelf);
        Assert.True(display.Car!.ActiveSelf && display.Partical!.ActiveSelf);
        host.Step(HangarWait * 2);
        Assert.False(display.Car.ActiveSelf || display.Player.ActiveSelf);
        Visit();
        Assert.True(display.Car.ActiveSelf);

        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void Each_change_plays_out_leaving_the_tiger_on_all_fours_and_the_giant_at_full_height()
    {
        Begin(LevelWith(PropKind.GiantTigerStart), 1);
        var name = Characters.All[1].name;
        var giant = Get(name + "_Giant");
        var tiger = Get(name + "_Tiger");
        // Passing true takes in inactive objects too, since a body that is not being played may be
        // switched off.
        static Platform.Anim.Animator Rig(SceneObject o) => o.GetComponentInChildren<Platform.Anim.Animator>(true)!;
        static Transform Hips(SceneObject o) => o.transform.FindDeep("Hips")!;

        host.Press("bane_btn");
        // Steps 0.3 s past the wait, late enough for the tiger to be out and early enough for its
        // drop to be still playing.
        host.Step(playerset.TigerWait + 0.3);
        // the tiger's own standing move does not cut its drop onto all fours short
        Assert.Equal(playerset.DropState, Rig(tiger).CurrentState);
        host.Step(1.2);
        // For unit quaternions a dot product close to 1 means nearly the same rotation, so the
        // hips must have come back to no turn of their own once the drop is over.
        Assert.True(Quaternion.Dot(Quaternion.Identity, Hips(tiger).LocalRotation) > 0.999f, $"tiger's hips at {Angles.ToEuler(Hips(tiger).LocalRotation)}");

        host.Press("tiger_btn");
        host.Step(playerset.GiantWait + 0.3);
        Assert.Equal(playerset.GrabState, Rig(giant).CurrentState);
        host.Step(1.2);
        // the slam that shrank it into the tiger is undone
        Assert.Equal(Vector3.One, Hips(giant).LocalScale);
    }

    /// <summary>
    /// Seconds to step until the hangar display has made its next change; the flying car test waits
    /// twice as long for the display to clear.
    /// </summary>
    const double HangarWait = 1.25;

    [Theory]
    [InlineData(PropKind.GiantTigerStart)]
    [InlineData(PropKind.DinoStart)]
    public void Steady_frames_in_another_body_allocate_nothing(PropKind kind)
    {
        Begin(LevelWith(kind), 0);
        // Lets the start of the level and the change of body pass first, so that what they
        // allocate is not charged to the steady frames.
        host.Step(1);
        Assert.Equal(0, Allocations.OfFrames(() => host.StepFrames(1), 30, 180));
    }

    [Fact]
    public void The_flying_car_s_steady_frames_allocate_nothing()
    {
        Begin(LevelWith(PropKind.FlyingCarStart), 0);
        // The car is measured separately from the walking bodies, again after a second for its
        // start to settle.
        host.Step(1);
        Assert.Equal(0, Allocations.OfFrames(() => host.StepFrames(1), 30, 180));
    }
}
