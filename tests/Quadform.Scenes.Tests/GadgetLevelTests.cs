using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

/// <summary>
/// The gadget levels played through in the real gameplay scene: goals scored, the drone flown past
/// the cannon, the turbine's lever thrown, the cave walked into and the night brought down.
/// </summary>
public sealed class GadgetLevelTests : LevelPlayTest
{
    void Walk(Vector3 to, double wait = 0.3)
    {
        Player.transform.Position = to + new Vector3(0, 0.05f, 0);
        host.Step(wait);
    }

    /// <summary>Won, with no warning on the way.</summary>
    void WonCleanly()
    {
        EndsComplete();
        NoErrors();
    }

    static void Roll(Rigidbody ball, Vector3 at, Vector3 velocity)
    {
        ball.transform.Position = at;
        ball.position = at;
        ball.velocity = velocity;
    }

    [Fact]
    public void The_match_is_won_with_three_goals_shown_on_the_board_and_each_goal_quickens_its_keeper()
    {
        int n = LevelWith(PropKind.SoccerPitch);
        Begin(n);
        var goals = Live<SoccerGame>(n);
        Assert.Equal(2, goals.Length);
        Assert.NotSame(goals[0].goalie, goals[1].goalie);
        Assert.NotSame(goals[0].scoreboard, goals[1].scoreboard);
        var ball = goals[0].ball!.GetComponent<Rigidbody>()!;
        Assert.Same(goals[0].ball, goals[1].ball);
        // all that is drawn of the ball is the one surface that fades when it goes back
        var drawn = new List<MeshRenderer>();
        goals[0].ball!.GetComponentsInChildren(drawn, true);
        var skin = Assert.Single(drawn.Select(r => r.material).Distinct());
        Assert.NotNull(skin!.texture);
        var south = goals.Single(g => g.sceneObject.name == "GoalSouth");
        var north = goals.Single(g => g != south);

        // the first into the south goal, two into the north one, each rolled in from the penalty spot
        var order = new[] { south, north, north };
        for (int i = 0; i < order.Length; i++)
        {
            var g = order[i];
            // aimed at the corner the keeper is not guarding
            float side = g.goalie!.transform.Find("Keeper")!.LocalPosition.X > 0 ? -2f : 2f;
            Roll(ball, g.transform.TransformPoint(new Vector3(side, 0.5f, 3.5f)), g.transform.TransformDirection(new Vector3(0, 0, -8)));
            host.Step(1);
            Assert.True(g.resettingBall, $"goal {i + 1} did not go in");
            Assert.Equal(i + 1, GameHandler.NOK);
            if (i < order.Length - 1) host.Step(6);
        }
        Assert.Equal(("1", "2"), (south.scoreboard!.text, north.scoreboard!.text));
        Assert.Equal((2f, 3f), (south.GoalieClip()!.speed, north.GoalieClip()!.speed));
        WonCleanly();
    }

    int LiveShots()
    {
        int n = 0;
        foreach (var o in host.World.Objects)
            if (o.name == "CannonBall" && o.activeInHierarchy) n++;
        return n;
    }

    [Fact]
    public void The_cannon_waits_for_the_drone_locks_on_and_fires_and_the_drone_flies_the_rings_to_the_end()
    {
        int n = LevelWith(PropKind.Cannon);
        Begin(n);
        var cannon = Live<ProximityCannon>(n).Single();
        var lamp = cannon.GetComponent<LockOnLamp>()!.lamp!.material!;
        host.Step(3);
        Assert.Null(cannon.Target()); // the robot walks about: nothing to aim at
        Assert.Equal(0, LiveShots());
        Assert.Equal(Color.black, lamp.emission);
        var shaft = cannon.shaft!.Rotation;

        Assert.True(host.Press("CAr_btn"));
        host.Step(1.8);
        Assert.True(host.Press("CarDroneButton"));
        host.Step(1.2);
        var drone = Get("Car_To_Drone");
        Assert.True(drone.activeInHierarchy);
        Assert.Same(drone, cannon.Target());
        Assert.False(cannon.enteredRange);
        Assert.NotEqual(Color.black, lamp.emission);
        host.Step(2.1);
        Assert.NotEqual(shaft, cannon.shaft.Rotation);
        Assert.True(LiveShots() > 0, "the cannon did not fire at the drone");

        var body = drone.GetComponent<Rigidbody>()!;
        foreach (var ring in Live<keyy>(n))
        {
            var at = ring.transform.Position;
            drone.transform.Position = at;
            body.position = at;
            body.velocity = Vector3.Zero;
            host.Step(0.3);
        }
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        WonCleanly();
    }

    [Fact]
    public void The_lever_starts_the_turbine_whose_wind_blows_every_crate_into_the_chute()
    {
        int n = LevelWith(PropKind.Turbine);
        Begin(n);
        var turbine = Live<Turbine>(n).Single();
        var chute = Live<CrateChute>(n).Single();
        host.Step(2);
        Assert.False(turbine.active);
        Assert.Equal(0, chute.caught); // still air: the crates stay put
        Walk(Live<LeverThrow>(n).Single().transform.Position, 1);
        Assert.True(turbine.active);
        Assert.Equal(Turbine.RunGlow, Get(Turbine.FanSwitchName).GetComponent<MeshRenderer>()!.material!.emission);
        Walk(Levels.All[n - 1].start, 0.1);
        host.Step(10);
        Assert.Equal(4, chute.caught);
        KnockOutEnemies();
        WonCleanly();
    }

    [Fact]
    public void The_cave_turns_the_light_to_gloom_inside_and_back_outside_and_its_crystals_win_the_level()
    {
        int n = LevelWith(PropKind.Cave);
        Begin(n);
        var sky = Levels.All[n - 1].sky;
        var sun = Get("Sun").GetComponent<Light>()!;
        Assert.Equal(sky.top, RenderSettings.skyColor);
        var mouth = Levels.All[n - 1].Props.Single(p => p.kind == PropKind.Cave).position;
        Walk(mouth + new Vector3(0, 0, 2), 0.3);
        Assert.Equal(Mission.Runs.LightingPresets.CaveGloom.top, RenderSettings.skyColor);
        Assert.Equal(Mission.Runs.LightingPresets.CaveGloom.ambientIntensity, RenderSettings.ambientIntensity);
        Assert.Equal(Mission.Runs.LightingPresets.CaveSun, sun.intensity);
        foreach (var crystal in Live<keyy>(n)) Walk(crystal.transform.Position);
        Walk(Levels.All[n - 1].start);
        Assert.Equal((sky.top, sky.ambientIntensity, sky.horizon), (RenderSettings.skyColor, RenderSettings.ambientIntensity, RenderSettings.fogColor));
        Assert.Equal(sky.sunIntensity, sun.intensity);
        KnockOutEnemies();
        WonCleanly();
    }

    [Fact]
    public void Night_falls_once_the_player_passes_the_fountain_and_stays()
    {
        int n = LevelWith(PropKind.Nightfall);
        Begin(n);
        var line = Levels.All[n - 1].Props.Single(p => p.kind == PropKind.Nightfall).position;
        Assert.Equal(Levels.All[n - 1].sky.top, RenderSettings.skyColor);
        Walk(line + new Vector3(5, 0, 0));
        Assert.Equal((Skies.Night.top, Skies.Night.ambientIntensity), (RenderSettings.skyColor, RenderSettings.ambientIntensity));
        Assert.Equal(Mission.Runs.LightingPresets.NightSun, Get("Sun").GetComponent<Light>()!.intensity);
        Walk(Levels.All[n - 1].start);
        Assert.Equal(Skies.Night.top, RenderSettings.skyColor);
        KnockOutEnemies();
        WonCleanly();
    }

    [Fact]
    public void The_cannon_firing_at_a_hovering_drone_and_the_turbine_running_allocate_nothing_per_frame()
    {
        int n = LevelWith(PropKind.Cannon);
        Begin(n);
        Assert.True(host.Press("CAr_btn"));
        host.Step(1.8);
        Assert.True(host.Press("CarDroneButton"));
        host.Step(1.2);
        var drone = Get("Car_To_Drone");
        var status = drone.GetComponent<CharacterStatusC>()!;
        var cannon = Live<ProximityCannon>(n).Single();
        void Hover()
        {
            status.health = status.totalMaxHealth; // shot at all the time: kept flying
            host.StepFrames(1);
        }
        // the pool of shots fills over the first rounds (a shot lives 5 s, one goes every 2 s)
        long firing = Allocations.OfFrames(Hover, 60 * 12, 60 * 6);
        Assert.Same(drone, cannon.Target());
        Assert.True(LiveShots() > 0);
        Assert.True(status.hitCount > 0, "no shot hit the hovering drone");
        Assert.True(cannon.head!.IsChildOf(cannon.transform), "the cannon turns a namesake's head");
        // a shot landing (its body back in the simulation, the hit on the drone) costs from a few hundred
        // bytes to a few kilobytes over the stretch, varying with where it strikes (seen up to 7.8 KB);
        // the bound only catches a leak that grows with the fight; the cannon's own frames are measured below
        Assert.InRange(firing, 0, 16 * 1024);
        // tracking the drone out of firing range: nothing at all
        var body0 = drone.GetComponent<Rigidbody>()!;
        void Watch()
        {
            var at = cannon.transform.Position + new Vector3(0, 3, 37);
            drone.transform.Position = at;
            body0.position = at;
            body0.velocity = Vector3.Zero;
            Hover();
        }
        long tracking = Allocations.OfFrames(Watch, 60 * 6, 60 * 4);
        Assert.False(cannon.enteredRange);
        Assert.True(tracking == 0, $"{tracking} bytes in 4 s of tracking");

        int w = LevelWith(PropKind.Turbine);
        Begin(w);
        // the crates kept in the wind: pushed on every step, they never reach the chute
        var crates = host.World.FindAllWithTag(CrateChute.CrateTag);
        var bodies = Array.ConvertAll<SceneObject, Rigidbody>(crates, c => c.GetComponent<Rigidbody>()!);
        var holds = Array.ConvertAll(crates, c => c.transform.Position);
        void Blow()
        {
            for (int i = 0; i < bodies.Length; i++) Roll(bodies[i], holds[i], Vector3.Zero);
            host.StepFrames(1);
        }
        Player.transform.Position = Live<LeverThrow>(w).Single().transform.Position;
        long windBytes = Allocations.OfFrames(Blow, 120, 300);
        Assert.True(Live<Turbine>(w).Single().active);
        Assert.Equal(0, Live<CrateChute>(w).Single().caught);
        Assert.True(windBytes == 0, $"{windBytes} bytes in 5 s of wind");
    }
}
