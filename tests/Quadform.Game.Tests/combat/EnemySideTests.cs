/*
 * Tests the enemy side of combat and the helpers around it: patrols, respawn markers, summoned
 * pets, health bars, the camera marker, pit kills, experience, collision grace and the timed level
 * reveal. Each test fills a CombatScene through Load, which builds the objects and runs one frame,
 * then steps time and checks the outcome. Timed behaviour is checked just before and just after
 * the moment it is due, counted from Mark. Objects to be copied are kept as templates under a
 * switched-off holder, so Count and Live see only the copies.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Nav;
using Quadform.Platform.Physics;
using Quadform.Platform.Render.Particles;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

public class EnemySideTests : IDisposable
{
    readonly CombatScene scene = new();
    /// <summary>
    /// The vehicle number is static and would outlive a test that fails halfway, so it is put back
    /// to 0 for the next one.
    /// </summary>
    public void Dispose()
    {
        Transformation.vehicleNumber = 0;
        scene.Dispose();
    }

    /// <summary>
    /// The box is one unit thick and centred at -0.5, which puts its top at height 0, where the
    /// guard and the waypoints stand. The tag replaces the default "Wall".
    /// </summary>
    static void Floor() => Wall(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), tag: "Untagged");

    (Patrolligpoints patrol, RotatingPart radar) Patroller(bool sequenced, int points)
    {
        Floor();
        var o = new SceneObject("Guard");
        o.transform.Position = Vector3.Zero;
        var agent = o.AddComponent<NavAgent>();
        // Deliberately not the patrol's speed of 8, so a test can tell that the patrol writes its
        // own speed to the agent.
        agent.speed = 1;
        var radar = new SceneObject("Radar", o.transform).AddComponent<RotatingPart>();
        var p = o.AddComponent<Patrolligpoints>();
        p.sequenced = sequenced;
        p.speed = 8;
        p.StoppingDistance = 1;
        p.random = new Random(3);
        p.waypoints = Enumerable.Range(0, points).Select(i => Point("Untagged", new Vector3(6 * (i + 1), 0, 4 * (i % 2)), "Waypoint" + i)).ToArray();
        return (p, radar);
    }

    [Fact]
    public void A_sequenced_patrol_visits_each_point_in_turn_and_stops_at_the_last_with_its_parts_still()
    {
        Patrolligpoints patrol = null!;
        RotatingPart radar = null!;
        scene.Load(w => (patrol, radar) = Patroller(true, 3));
        var agent = patrol.GetComponent<NavAgent>()!;
        Assert.Equal(8, agent.speed);
        // The list starts with the index held after the first frame and grows only when the index
        // changes. The loop ends when the agent stops, or after 1200 frames if it never does.
        var visited = new List<int> { patrol.number };
        for (int i = 0; i < 60 * 20 && !agent.isStopped; i++)
        {
            scene.host.StepFrames(1);
            if (visited[^1] != patrol.number) visited.Add(patrol.number);
        }
        // The closing 0 is the index wrapping round on arrival at the last point; the guard does
        // not walk back, as the distance check to waypoint 2 below shows.
        Assert.Equal(new[] { 0, 1, 2, 0 }, visited);
        Assert.True(agent.isStopped);
        Assert.False(radar.enabled);
        var at = patrol.transform.Position;
        // The guard's height is dropped because only the distance along the ground counts. The
        // limit of 1.5 is the stopping distance of 1 plus some slack.
        Assert.True(Vector3.Distance(new Vector3(at.X, 0, at.Z), patrol.waypoints[2].transform.Position) < 1.5f);
        scene.Step(2);
        Assert.True(Vector3.Distance(at, patrol.transform.Position) < 0.3f);
    }

    /// <summary>
    /// Over 1800 frames the index has to take three different values, one for each waypoint, and
    /// the agent must still be walking at the end. The order of the visits is left open.
    /// </summary>
    [Fact]
    public void A_random_patrol_keeps_walking_between_its_points()
    {
        Patrolligpoints patrol = null!;
        scene.Load(w => (patrol, _) = Patroller(false, 3));
        var seen = new HashSet<int>();
        for (int i = 0; i < 60 * 30; i++)
        {
            scene.host.StepFrames(1);
            seen.Add(patrol.number);
        }
        Assert.Equal(3, seen.Count);
        Assert.False(patrol.GetComponent<NavAgent>()!.isStopped);
    }

    /// <summary>
    /// Stop is set and the waypoint array is empty, so one second of stepping must neither move the
    /// guard nor fail on a missing point. Height is ignored in the comparison.
    /// </summary>
    [Fact]
    public void A_stopped_patrol_holds_and_an_empty_sequence_does_nothing()
    {
        Patrolligpoints patrol = null!;
        scene.Load(w =>
        {
            (patrol, _) = Patroller(true, 0);
            patrol.Stop = true;
        });
        scene.Step(1);
        Assert.Equal(Vector3.Zero, patrol.transform.Position with { Y = 0 });
    }

    /// <summary>
    /// The three-second delay is the component's own default, checked from both sides at 2.95 and
    /// 3.05. The copy lands up to 10 units from the spawn point along X and Z, so ranges are
    /// checked, while its height and its turn of 90 degrees must match the point. The marker
    /// outlives the copy by one second and is gone by 4.05.
    /// </summary>
    [Fact]
    public void A_respawn_marker_brings_the_monster_back_near_a_spawn_point_after_its_delay_and_goes()
    {
        RespawnMonsterC marker = null!;
        scene.Load(_ =>
        {
            var t = scene.Template("Raider");
            Point("SpawnPoint", new Vector3(20, 0, 20)).transform.Rotation = Angles.FromEuler(0, 90, 0);
            marker = new SceneObject("Respawn").AddComponent<RespawnMonsterC>();
            marker.enemy = t;
        });
        scene.Mark();
        scene.At(2.95);
        Assert.Equal(0, scene.Count("Raider"));
        scene.At(3.05);
        var monster = scene.Live("Raider").Single();
        var off = monster.transform.Position - new Vector3(20, 0, 20);
        Assert.InRange(off.X, 0, 10);
        Assert.InRange(off.Z, 0, 10);
        Assert.Equal(0, off.Y);
        Assert.Equal(90, monster.transform.EulerAngles.Y, 0.01f);
        Assert.False(marker.sceneObject.IsDestroyed);
        scene.At(4.05);
        Assert.True(marker.sceneObject.IsDestroyed);
    }

    /// <summary>
    /// With no spawn point in the scene nothing is copied, yet the marker must still clear itself
    /// away at four seconds, the same moment as after a successful respawn.
    /// </summary>
    [Fact]
    public void A_respawn_marker_without_spawn_points_goes_after_its_delay_and_a_second()
    {
        RespawnMonsterC marker = null!;
        scene.Load(_ =>
        {
            marker = new SceneObject("Respawn").AddComponent<RespawnMonsterC>();
            marker.enemy = scene.Template("Raider");
        });
        scene.Mark();
        scene.At(3.95);
        Assert.False(marker.sceneObject.IsDestroyed);
        scene.At(4.05);
        Assert.True(marker.sceneObject.IsDestroyed);
        Assert.Equal(0, scene.Count("Raider"));
    }

    /// <summary>
    /// Makes a summon template that turns into the given pet. Its link to the master is the shooter
    /// on its damage component, so that has to be set. The two stat records are the ends of the
    /// scale: minimum at level 1, maximum at maxLevel.
    /// </summary>
    SceneObject Summoner(CharacterStatusC master, SceneObject pet, int maxLevel = 100, bool stats = true)
    {
        var t = scene.Template("Summon");
        t.AddComponent<ProjectileDamage>().shooter = master.sceneObject;
        var s = t.AddComponent<SpawnPetC>();
        s.petPrefab = pet;
        s.autoSetLvStatus = stats;
        s.maxLevel = maxLevel;
        s.minStatus = new StatRecord { atk = 10, def = 5, matk = 8, mdef = 4, health = 100, mana = 20 };
        s.maxStatus = new StatRecord { atk = 208, def = 104, matk = 206, mdef = 103, health = 1090, mana = 218 };
        return t;
    }

    /// <summary>
    /// The template carries the status and the ally AI because the tests read the pet's stats and
    /// its master from them.
    /// </summary>
    static SceneObject Pet(CombatScene scene)
    {
        var pet = scene.Template("Wolf");
        pet.tag = "Ally";
        pet.AddComponent<CharacterStatusC>();
        pet.AddComponent<AllyAI>();
        return pet;
    }

    /// <summary>
    /// The rows cover both ends of the scale and the middle. The middle row pins the rounding of
    /// each part: defence is 50·5/99 = 2 plus 49·104/99 = 51, giving 53, whereas rounding only the
    /// sum would give 54.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 5, 100, 20)]
    [InlineData(100, 208, 104, 1090, 218)]
    [InlineData(50, 107, 53, 589, 117)]   // 50·10/99 + 49·208/99, each part rounded down: 5 + 102
    public void A_pet_gets_stats_for_its_masters_level(int level, int atk, int def, int health, int mana)
    {
        CharacterStatusC master = null!;
        SceneObject summon = null!;
        scene.Load(_ =>
        {
            master = Fighters.Character("Hero", "Player", Vector3.Zero);
            master.level = level;
            // The trigger is needed because it holds the current pet; its input is off so that it
            // plays no part of its own in the test.
            master.AddComponent<AttackTrigger>().useInput = false;
            summon = Summoner(master, Pet(scene));
        });
        // The template itself never runs under its switched-off holder, so the summoning starts
        // only with this copy.
        Platform.Core.Component.Copy(summon, new Vector3(2, 0, 0));
        scene.Step(0.05);
        var pet = scene.Live("Wolf").Single().GetComponent<CharacterStatusC>()!;
        Assert.Equal((atk, def, health, mana), (pet.atk, pet.def, pet.maxHealth, pet.maxMana));
        Assert.Equal((health, mana), (pet.health, pet.mana));
        // The pet appears 0.3 above the spot where the summon was placed.
        Assert.Equal(new Vector3(2, 0.3f, 0), pet.transform.Position);
        Assert.Same(master.sceneObject, pet.GetComponent<AllyAI>()!.master);
        Assert.Same(pet.sceneObject, master.GetComponent<AttackTrigger>()!.currentPet);
        Assert.Equal(0, scene.Count("Summon"));
    }

    /// <summary>
    /// Summons three times. The second summon must destroy the first pet; before the third, the pet
    /// is destroyed from outside, so the master still refers to an object that is gone. That must
    /// leave one live wolf and no error in the log.
    /// </summary>
    [Fact]
    public void A_new_pet_replaces_the_old_one_and_a_pet_already_gone_is_left_alone()
    {
        CharacterStatusC master = null!;
        SceneObject summon = null!;
        scene.Load(_ =>
        {
            master = Fighters.Character("Hero", "Player", Vector3.Zero);
            master.AddComponent<AttackTrigger>().useInput = false;
            summon = Summoner(master, Pet(scene), stats: false);
        });
        Platform.Core.Component.Copy(summon, Vector3.Zero);
        scene.Step(0.05);
        var first = master.GetComponent<AttackTrigger>()!.currentPet!;
        Platform.Core.Component.Copy(summon, Vector3.Zero);
        scene.Step(0.05);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, scene.Count("Wolf"));
        var second = master.GetComponent<AttackTrigger>()!.currentPet!;
        Platform.Core.Component.Destroy(second);
        // This step lets the destruction take effect before the next summon looks at the old pet.
        scene.Step(0.05);
        Platform.Core.Component.Copy(summon, Vector3.Zero);
        scene.Step(0.05);
        Assert.Equal(1, scene.Count("Wolf"));
        Assert.DoesNotContain(scene.host.LogLines, l => l.Contains("ERROR"));
    }

    /// <summary>
    /// A full bar is 160 wide, or 1.6 for each percent: 60 of 120 health is 50 percent and gives
    /// 80, and 30 of 120 experience is 25 percent and gives 40. Health is changed below without
    /// stepping a frame, so widths and labels must be worked out when they are read.
    /// </summary>
    [Fact]
    public void Health_bars_are_as_wide_as_the_share_left_and_labelled_with_the_values()
    {
        HealthBarC bars = null!;
        CharacterStatusC hero = null!;
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", Vector3.Zero, health: 120);
            hero.health = 60;
            hero.mana = 25;
            hero.maxMana = 50;
            hero.exp = 30;
            hero.maxExp = 120;
            hero.level = 3;
            bars = new SceneObject("Bars").AddComponent<HealthBarC>();
        });
        Assert.Equal(80f, bars.HpWidth, 0.001f);
        Assert.Equal(80f, bars.MpWidth, 0.001f);
        Assert.Equal(40f, bars.ExpWidth, 0.001f);
        Assert.Equal(160f, bars.LabelWidth);
        Assert.Equal(("60/120", "25/50", "3"), (bars.HpLabel, bars.MpLabel, bars.LevelLabel));
        hero.health = 119;
        Assert.Equal("119/120", bars.HpLabel);
        // 119 of 120 is about 99.17 percent, or 158.67 wide; the fraction must survive, as whole
        // percents would give 158.4.
        Assert.Equal(1.6f * (11900 / 120f), bars.HpWidth, 0.001f);
        // a health pack heals past the maximum: the bar stays inside its frame, the label tells the truth
        hero.health = 200;
        Assert.Equal(160f, bars.HpWidth, 0.001f);
        Assert.Equal("200/120", bars.HpLabel);
        // Health below zero must give an empty bar, not a negative width.
        hero.health = -5;
        Assert.Equal(0f, bars.HpWidth);
        Platform.Core.Component.Destroy(hero.sceneObject);
        scene.Step(0.05);
        Assert.Null(bars.Status);
    }

    /// <summary>
    /// The robot is hidden, not destroyed, and a second object tagged as player appears with 50
    /// health. The label must still read 120/120, so being inactive is no reason for the bars to
    /// search again.
    /// </summary>
    [Fact]
    public void The_bars_keep_to_the_form_found_first_while_it_is_hidden()
    {
        HealthBarC bars = null!;
        CharacterStatusC robot = null!;
        scene.Load(_ =>
        {
            robot = Fighters.Character("Robot", "Player", Vector3.Zero, health: 120);
            bars = new SceneObject("Bars").AddComponent<HealthBarC>();
        });
        robot.sceneObject.SetActive(false);
        Fighters.Character("Car", "Player", Vector3.Zero, health: 50);
        scene.Step(0.05);
        Assert.Equal("120/120", bars.HpLabel);
    }

    /// <summary>
    /// Vehicle number 0 selects the robot's camera, while 1 and 7 both select the car's. The number
    /// is set inside the builder because the marker already takes its position in the frame that
    /// Load runs.
    /// </summary>
    [Fact]
    public void The_marker_follows_the_camera_of_the_current_form()
    {
        target_player marker = null!;
        SceneObject robotCam = null!, carCam = null!;
        scene.Load(_ =>
        {
            Transformation.vehicleNumber = 0;
            robotCam = Point("Untagged", new Vector3(1, 2, 3), "RobotCamera");
            carCam = Point("Untagged", new Vector3(-5, 4, 0), "CarCam");
            marker = new SceneObject("Marker").AddComponent<target_player>();
            marker.RobotCamera = robotCam;
            marker.Car_cam = carCam;
        });
        Assert.Equal(new Vector3(1, 2, 3), marker.transform.Position);
        Transformation.vehicleNumber = 1;
        scene.host.StepFrames(1);
        Assert.Equal(new Vector3(-5, 4, 0), marker.transform.Position);
        Transformation.vehicleNumber = 7;
        // The car camera is moved as well, since going from 1 to 7 keeps the same camera; only a
        // marker that follows it each frame ends up here.
        carCam.transform.Position = new Vector3(9, 9, 9);
        scene.host.StepFrames(1);
        Assert.Equal(new Vector3(9, 9, 9), marker.transform.Position);
        Transformation.vehicleNumber = 0;
        scene.host.StepFrames(1);
        Assert.Equal(new Vector3(1, 2, 3), marker.transform.Position);
    }

    /// <summary>
    /// The foe starts 10 units away, outside the pit's trigger, and is then moved in together with
    /// a shot of 50 damage against its 10 health. Both can kill it in the same step, and the kill
    /// count must be 1, not 2.
    /// </summary>
    [Fact]
    public void An_enemy_falling_into_the_pit_with_a_shot_in_the_same_frame_counts_once()
    {
        CharacterStatusC foe = null!;
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            var pit = new SceneObject("Pit");
            var box = pit.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 2, 4);
            box.isTrigger = true;
            pit.AddComponent<enemy_trig>();
            foe = Fighters.Character("Foe", "Enemy", new Vector3(0, 0, 10), health: 10);
            shot = Fighters.Shot(scene, "Shot", damage: 50);
        });
        foe.transform.Position = new Vector3(0, 0, 0);
        Platform.Core.Component.Copy(shot, new Vector3(0, 1, 0));
        scene.Step(0.05);
        Assert.True(foe.sceneObject.IsDestroyed);
        Assert.Equal(1, GameHandler.NOK);
    }

    /// <summary>
    /// The experience is already there after the first frame. The collision pair is checked only
    /// after a further 0.25 seconds, and the hero's collider here is its character controller.
    /// </summary>
    [Fact]
    public void Experience_and_collision_grace_reach_the_player()
    {
        CharacterStatusC hero = null!;
        Collider ally = null!;
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", Vector3.Zero);
            new SceneObject("Reward").AddComponent<GainEXPC>().expGain = 30;
            var o = new SceneObject("Ally");
            ally = o.AddComponent<SphereCollider>();
            o.AddComponent<IgnorePlayerCollisionC>();
        });
        Assert.Equal(30, hero.exp);
        scene.Step(0.25);
        Assert.True(Platform.Physics.Physics.Active!.IsIgnoringCollision(hero.GetComponent<Collider>()!, ally));
    }

    /// <summary>
    /// The four objects start hidden and must all still be hidden at 7.95 seconds and all be shown
    /// at 8.05, so a part revealed early or forgotten fails the test.
    /// </summary>
    [Fact]
    public void The_level_reveals_its_enemies_health_and_powers_after_eight_seconds()
    {
        SceneObject[] parts = [];
        scene.Load(_ =>
        {
            parts = new[] { "Enemies", "Health", "P1", "P2" }.Select(n => { var o = new SceneObject(n); o.SetActive(false); return o; }).ToArray();
            var l = new SceneObject("Level").AddComponent<level1>();
            (l.Enemies, l.Health, l.Power1, l.Power2) = (parts[0], parts[1], parts[2], parts[3]);
        });
        scene.Mark();
        scene.At(7.95);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));
        scene.At(8.05);
        Assert.All(parts, p => Assert.True(p.ActiveSelf));
    }
}
