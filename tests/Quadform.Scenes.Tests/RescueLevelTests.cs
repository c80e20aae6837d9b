/*
 * Plays each rescue level through the real scene and checks how its special props feed the count
 * in GameHandler.NOK. RescueLevel finds a level by a prop it holds, so the tests do not depend on
 * level numbers. A test then starts the level, moves the player, ball or strike volume, and steps
 * the host so that physics and scripts can react before it asserts. A level completes when NOK
 * reaches the level's target, which is why several tests check that condition_checker is still
 * false beforehand. The crate test stops at the player's death and does not finish its level.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Data.Runs;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Mission.Runs;

namespace Quadform.Scenes.Tests;

/// <summary>
/// The rescue levels played in the real gameplay scene: the ambulance chase, the ball rolled through
/// its gates with its pushers and cameras, the laser fence and its power box, and the drone's key drop.
/// </summary>
public sealed class RescueLevelTests : LevelPlayTest
{
    /// <summary>The level of the rescue run holding an extra of the kind.</summary>
    static int RescueLevel(PropKind kind)
    {
        // Finds the run by the identity of its list. Level numbers start at 1 while Levels.All
        // starts at 0, so callers read their entry as Levels.All[n - 1]; with first = 11, the
        // third rescue level is 11 + 2 = 13.
        int first = LevelRanges.All.Single(r => r.levels == RescueLevels.All).first;
        for (int i = 0; i < RescueLevels.All.Count; i++)
            if (RescueLevels.All[i].Props.Any(p => p.kind == kind)) return first + i;
        throw new Xunit.Sdk.XunitException($"no rescue level has a {kind}");
    }

    /// <summary>Four strike contacts on a vehicle, as a robot's power attack makes them.</summary>
    void Strike(StrikeCounter vehicle)
    {
        // Makes one counted strike: the volume touches the vehicle one time more than
        // ContactsBeforeCount, which is what it takes to raise the count by one.
        var strike = new SceneObject("Strike") { tag = FlowKeys.StrikeVolumeTag };
        strike.transform.Position = vehicle.transform.Position + new Vector3(0, 1, 0);
        var box = strike.AddComponent<BoxCollider>();
        box.size = Vector3.One;
        box.isTrigger = true;
        // Being kinematic, the volume stays where it is put instead of falling or being pushed
        // away between contacts.
        strike.AddComponent<Rigidbody>().isKinematic = true;
        for (int i = 0; i < StrikeCounter.ContactsBeforeCount + 1; i++)
        {
            strike.SetActive(true);
            host.Step(0.06);
            // Switching the volume off and stepping ends the contact, so the next activation is a
            // fresh one. Left on, it would enter the vehicle a single time.
            strike.SetActive(false);
            host.Step(0.06);
        }
        Component.Destroy(strike);
        host.Step(0.05);
    }

    [Fact]
    public void The_ambulance_chase_needs_both_waves_and_three_wrecking_counts()
    {
        int n = RescueLevel(PropKind.Ambulance);
        var entry = Levels.All[n - 1];
        // The enemies alone must leave at least three counts open, because the three strikes below
        // have to make up the difference.
        Assert.True(entry.target - entry.enemies.Count >= 3, "harder than the first run: more counts to wreck");
        Begin(n);
        Assert.True(Get("Amb_Icon").ActiveSelf);
        var ambulances = Live<ambulansedetroy>(n);
        Assert.Equal(2, ambulances.Length);
        KnockOutEnemies();
        Assert.True(Get(LevelObjects.GroupName(n, 1)).ActiveSelf); // the first fall brings the second wave
        KnockOutEnemies();
        // Both waves together give exactly one count per listed enemy, so what is still missing
        // can come from the ambulances alone.
        Assert.Equal(entry.enemies.Count, GameHandler.NOK);
        Strike(ambulances[0]);
        Strike(ambulances[1]);
        // Two counts are in and one is missing. There are two ambulances for three counts, so the
        // first is struck again to show that a vehicle can count more than once.
        Assert.False(GameHandler.condition_checker);
        Strike(ambulances[0]);
        Assert.Equal(entry.target, GameHandler.NOK);
        EndsComplete();
    }

    [Fact]
    public void The_ball_is_served_steered_boosted_and_filmed_and_rolls_through_every_gate_to_the_complete_panel()
    {
        int n = RescueLevel(PropKind.Ball);
        Play(n);
        var ball = Get(BallRig.BallName);
        var rb = ball.GetComponent<Rigidbody>()!;
        var cam = Get(BallRig.BallCamName);
        var offset = cam.transform.Position - ball.transform.Position;
        // The height of the ball's centre when it lies on the ground: the prop's own height plus
        // the radius.
        float rest = Levels.All[n - 1].Props.First(p => p.kind == PropKind.Ball).position.Y + BallRig.Radius, top = 0;
        host.Press("ContinueButton");
        // Samples the height thirty times over one second, because a single long step would miss
        // the top of the hop.
        for (int i = 0; i < 30; i++)
        {
            host.Step(1 / 30.0);
            top = MathF.Max(top, ball.transform.Position.Y);
        }
        Assert.True(top > rest + 0.1f, $"served with a hop: top {top}");
        host.Step(1);

        // the forward key rolls it down the level, away from its camera; right rolls it right
        var before = ball.transform.Position;
        host.HoldKey(Key.W);
        host.Step(1);
        host.HoldKey(Key.W, false);
        // Forward in this level is towards negative Z, so rolling ahead lowers Z; the boost check
        // further down relies on the same direction.
        Assert.True(ball.transform.Position.Z < before.Z - 0.3f, $"ball {before} -> {ball.transform.Position}");
        before = ball.transform.Position;
        host.HoldKey(Key.D);
        host.Step(1);
        host.HoldKey(Key.D, false);
        Assert.True(ball.transform.Position.X > before.X + 0.3f, $"ball {before} -> {ball.transform.Position}");
        Assert.True(Vector3.Distance(offset, cam.transform.Position - ball.transform.Position) < 0.01f, "the ball camera keeps its offset");

        // BOOST shoves it forward and locks for four seconds
        var boost = Get(BallRig.BoostName).GetComponent<UiButton>()!;
        rb.position = new Vector3(-10, BallRig.Radius, 12); // open ground ahead
        rb.velocity = Vector3.Zero;
        host.Step(0.2);
        // The speed is read after a short settling step, so that the boost is measured against the
        // ball's actual motion and not the zero set above.
        float vz = rb.velocity.Z;
        Assert.True(host.Press(BallRig.BoostName));
        host.Step(0.1);
        Assert.True(rb.velocity.Z < vz - 3, $"boost: {vz} -> {rb.velocity.Z}");
        Assert.False(boost.interactable);
        // Together with the 0.1 s already stepped this makes 4.2 s, just past the four-second
        // lock.
        host.Step(4.1);
        Assert.True(boost.interactable);

        // the goal camera circles its point at 20° a second; the guard tank drives after its turning marker
        var goalCam = Get(BallRig.GoalCamName);
        var point = goalCam.GetComponent<MovementCamera>()!.point;
        var from = goalCam.transform.Position - point;
        var tank = Live<Tank_Move_Ball>(n).Single();
        var tankAt = tank.transform.Position;
        host.Step(1);
        var to = goalCam.transform.Position - point;
        // Drops the height and scales both directions to length 1, so their dot product is the
        // cosine of the angle turned in the ground plane.
        var (a, b) = (Vector2.Normalize(new Vector2(from.X, from.Z)), Vector2.Normalize(new Vector2(to.X, to.Z)));
        // Rounding can push the dot product slightly above 1, where Acos gives NaN; the clamp
        // prevents that. One second at 20° a second should give about 20, and the range allows 3
        // either way.
        float turned = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 17f, 23f);
        Assert.Equal(new Vector2(from.X, from.Z).Length(), new Vector2(to.X, to.Z).Length(), 2);
        Assert.True(Vector3.Distance(tankAt, tank.transform.Position) > 0.5f, "the tank drives");
        Assert.True(Quaternion.Dot(tank.tank_location!.transform.Rotation, tank.transform.Rotation) > 0.999f);

        // the robot walking through a gate counts nothing; the ball rolled through each counts once
        var gates = Live<BallGate>(n);
        Assert.Equal(3, gates.Length);
        Walk(gates[0].sceneObject);
        Assert.Equal(0, GameHandler.NOK);
        foreach (var gate in gates)
        {
            // Puts the ball 3 units before the gate at 6 units a second towards it, so it needs
            // about half a second to reach the gate and has the rest of the 1.2 s to pass through.
            rb.position = gate.transform.Position + new Vector3(0, BallRig.Radius, 3);
            rb.velocity = new Vector3(0, 0, -6);
            host.Step(1.2);
            Assert.True(gate.Passed, $"{gate.sceneObject.name}: the ball is at {ball.transform.Position}");
            Assert.True(gate.lit!.ActiveSelf);
        }
        // Sends the ball through the first gate a second time; the count must stay at three, one
        // for each gate.
        rb.position = gates[0].transform.Position + new Vector3(0, BallRig.Radius, 3);
        rb.velocity = new Vector3(0, 0, -6);
        host.Step(1.2);
        Assert.Equal(gates.Length, GameHandler.NOK);
        // All gates are passed, yet the level must stay open until the enemies are down as well.
        Assert.False(GameHandler.condition_checker);
        KnockOutEnemies();
        EndsComplete();
    }

    [Fact]
    public void The_laser_fence_holds_the_finds_until_the_power_box_is_taken()
    {
        int n = RescueLevel(PropKind.PowerBox);
        Begin(n, 1);
        var fence = Get(RescueFinds.FenceName(n));
        Assert.Same(fence, Live<key>(n).Single().Key);
        var centre = Levels.All[n - 1].Props.First(p => p.kind == PropKind.LaserPen).position;
        // Casts a ray 1 unit above the ground from 6 units outside the pen to its centre, leaving
        // characters out. A hit counts as closed when it belongs to the fence, so another obstacle
        // in the way does not pass for it.
        bool Closed() => host.Physics!.Raycast(centre + new Vector3(0, 1, 6), -Vector3.UnitZ, 6, out var hit, MissionLayers.AllButCharacters)
            && hit.transform.IsChildOf(fence.transform);
        Assert.True(Closed(), "the fence closes the pen");
        Walk(Live<cube_testing>(n).Single().sceneObject);
        Assert.False(fence.ActiveSelf);
        Assert.False(Closed());
        Assert.Equal(0, GameHandler.NOK); // the power box itself counts nothing
        foreach (var f in Live<TouchItem>(n)) Walk(f.sceneObject);
        KnockOutEnemies();
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        EndsComplete();
    }

    [Fact]
    public void The_drone_drops_its_key_where_it_flies_when_the_first_raider_falls_and_the_captive_goes_free()
    {
        int n = RescueLevel(PropKind.SupplyDrone);
        Begin(n, 2);
        var drop = Get(RescueFinds.DropName(n));
        host.Step(1);
        Assert.False(drop.ActiveSelf);
        KnockOutEnemies(1);
        host.Step(0.1);
        Assert.True(drop.ActiveSelf);
        Assert.Null(drop.transform.Parent); // let go of the drone
        var released = drop.transform.Position;
        host.Step(3);
        var landed = drop.transform.Position;
        Assert.InRange(landed.Y, -0.05f, 0.3f);
        // Leaves out the height and compares the ground position, so the crate may drift less than
        // 1 unit while it falls.
        Assert.True(new Vector2(landed.X - released.X, landed.Z - released.Z).Length() < 1f, $"fell straight down: {released} -> {landed}");
        host.Step(2);
        Assert.True(Vector3.Distance(landed, drop.transform.Position) < 0.05f, "it stays where it landed");

        // The raider that fell first has already been counted, so the key is checked as a rise of
        // one and not as a fixed total.
        int before = GameHandler.NOK;
        var find = drop.GetComponentInChildren<keyy>()!;
        Walk(find.sceneObject);
        Assert.Equal(before + 1, GameHandler.NOK);
        KnockOutEnemies();
        KnockOutEnemies();
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        host.Step(0.2);
        Assert.False(Live<cageee>(n).Single().cage!.ActiveSelf); // the cage opens
        EndsComplete();
    }

    [Fact]
    public void A_dropped_crate_goes_with_the_player_it_belongs_to()
    {
        int n = RescueLevel(PropKind.SupplyDrone);
        Begin(n);
        var drop = Get(RescueFinds.DropName(n));
        KnockOutEnemies(1);
        host.Step(0.5);
        Assert.True(drop.ActiveSelf);
        Player.GetComponent<CharacterStatusC>()!.OnDamage(100_000, 0);
        host.Step(0.2);
        // The released crate has no parent, so it would not vanish along with the drone or another
        // owner; its removal at the player's death has to be done explicitly.
        Assert.True(drop.IsDestroyed);
    }
}
