/*
 * Runs the items, vehicles, enemy groups, cage and portal of a mission in a CombatScene filled by
 * a callback to scene.Load, then steps time and reads the kill count or the state of the objects.
 * Most items lie on the player but hidden, and Touch switches one on, so contact begins when the
 * test chooses. The count and the watchers' flags are static, so they are reset around each test,
 * and counts are set only after the load.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Tests.Combat;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.World;

/// <summary>
/// The things a mission counts besides kills, and the watchers that stage it, on small scenes:
/// the player is a character standing still and items are volumes switched on around it.
/// </summary>
public class ObjectiveTests : IDisposable
{
    readonly CombatScene scene = new();

    /// <summary>
    /// A death or meal flagged in an earlier test would otherwise bring on an enemy group here,
    /// since the flags are static.
    /// </summary>
    public ObjectiveTests()
    {
        OneByOne.Reset();
        meatonebyone.Reset();
        killbigenemise.Reset();
    }

    public void Dispose()
    {
        scene.Dispose();
        OneByOne.Reset();
        meatonebyone.Reset();
        killbigenemise.Reset();
        // The portal tests change the form, which is static too.
        Transformation.player_number = 0;
    }

    /// <summary>
    /// Makes a volume 1.5 wide and 2 high with a T on it and hides it before a frame runs. Several
    /// items can therefore share one spot and still be met one at a time.
    /// </summary>
    static SceneObject Item<T>(string name, Vector3 at, string tag = "Untagged") where T : Component, new()
    {
        var o = Volume(name, tag, at, new Vector3(1.5f, 2, 1.5f));
        o.AddComponent<T>();
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The step after switching on lets the contact be noticed and acted on before the caller
    /// checks anything.
    /// </summary>
    void Touch(SceneObject item)
    {
        item.SetActive(true);
        scene.Step(0.05);
    }

    /// <summary>
    /// Each letter is an event: k kills the next enemy, e takes the key, and y does nothing. "eykk"
    /// is thus key, kill, kill, and "kkey" is kill, kill, key.
    /// </summary>
    [Theory]
    [InlineData("kkey")]
    [InlineData("keyk")]
    [InlineData("eykk")]
    public void Two_enemies_and_a_key_reach_a_target_of_three_in_any_order(string order)
    {
        CharacterStatusC a = null!, b = null!;
        SceneObject k = null!;
        scene.Load(_ =>
        {
            Fighters.Character("Hero", "Player", new Vector3(0, 0, 0));
            a = Fighters.Character("A", "Enemy", new Vector3(20, 0, 0));
            b = Fighters.Character("B", "Enemy", new Vector3(-20, 0, 0));
            k = Item<keyy>("Key", new Vector3(0, 1, 0));
        });
        int kills = 0;
        foreach (char c in order)
        {
            // kills++ picks a for the first k and b for the second. The step after each kill lets
            // it be counted before the next event.
            if (c == 'k') { (kills++ == 0 ? a : b).OnDamage(100000, 0); scene.Step(0.05); }
            else if (c == 'e') Touch(k);
        }
        Assert.Equal(3, GameHandler.NOK);
        Assert.True(k.IsDestroyed);
    }

    [Theory]
    [InlineData("keyy")]
    [InlineData("REMOTE")]
    [InlineData("level4rem")]
    public void A_found_item_counts_once_for_the_player_and_never_for_others(string kind)
    {
        SceneObject item = null!, twin = null!;
        scene.Load(_ =>
        {
            // two colliders of one form entering in the same frame
            Fighters.Character("Hero", "Player", Vector3.Zero);
            twin = Fighters.Character("HeroSecondCollider", "Player", Vector3.Zero).sceneObject;
            Fighters.Character("Passer", "Enemy", new Vector3(10, 0, 0));
            item = Volume("Item", "Untagged", new Vector3(10, 1, 0), new Vector3(1.5f, 2, 1.5f));
            Component added = kind switch
            {
                "keyy" => (Component)item.AddComponent<keyy>(),
                "REMOTE" => item.AddComponent<REMOTE>(),
                _ => item.AddComponent<level4rem>(),
            };
        });
        // The item starts on the enemy at x = 10, which must neither count nor use it up. Moved to
        // the origin, it meets both player characters at once, and the count must be 1, not 2.
        scene.Step(0.1);
        Assert.Equal(0, GameHandler.NOK);
        Assert.False(item.IsDestroyed);
        item.transform.Position = new Vector3(0, 1, 0);
        scene.Step(0.1);
        Assert.Equal(1, GameHandler.NOK);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Keys_boxes_and_map_boxes_show_and_hide_what_they_lead_to()
    {
        SceneObject remote = null!, enemies = null!, hidden = null!, k1 = null!, k2 = null!, k3 = null!;
        scene.Load(_ =>
        {
            Fighters.Character("Hero", "Player", Vector3.Zero);
            remote = new SceneObject("Remote");
            remote.SetActive(false);
            enemies = new SceneObject("Enemies");
            enemies.SetActive(false);
            hidden = new SceneObject("OldKey");
            k1 = Item<keycatch>("KeyCatch", new Vector3(0, 1, 0));
            k1.GetComponent<keycatch>()!.remote = remote;
            k2 = Item<mapbox>("MapBox", new Vector3(0, 1, 0));
            k2.GetComponent<mapbox>()!.Enemies = enemies;
            k3 = Item<cube_testing>("Cube", new Vector3(0, 1, 0));
            k3.GetComponent<cube_testing>()!.Key = hidden;
        });
        Touch(k1);
        Touch(k2);
        Touch(k3);
        Assert.True(remote.ActiveSelf);
        Assert.True(enemies.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.True(k1.IsDestroyed && k2.IsDestroyed && k3.IsDestroyed);
        // Unlike keyy, these three only show or hide something and add nothing to the count.
        Assert.Equal(0, GameHandler.NOK);
    }

    [Fact]
    public void Meat_counts_a_second_and_a_half_after_the_bite_hiding_the_stick_meanwhile_once_only()
    {
        SceneObject meat = null!, stick = null!;
        CharacterStatusC hero = null!;
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", Vector3.Zero);
            var anim = hero.AddComponent<Animator>();
            anim.AddState("Idle", new AnimClip("Idle", 1f));
            anim.AddState(pick_meat.EatState, new AnimClip("Eat", 1f));
            stick = new SceneObject("Joystick");
            stick.SetActive(false);
            meat = Volume("Meat", "Untagged", new Vector3(0, 1, 0), new Vector3(1.5f, 2, 1.5f));
            meat.AddComponent<pick_meat>().Joystick = stick;
            meat.SetActive(false);
        });
        Touch(meat);
        // The times given to At run from here, about 0.05 s after the bite, so 1.4 falls just
        // before the second and a half is up and 1.6 just after.
        scene.Mark();
        Assert.Equal(pick_meat.EatState, hero.GetComponent<Animator>()!.CurrentState);
        Assert.False(stick.ActiveSelf);
        // step out and back in while eating
        hero.transform.Position = new Vector3(10, 0, 0);
        scene.At(0.5);
        hero.transform.Position = Vector3.Zero;
        scene.At(1.4);
        Assert.Equal(0, GameHandler.NOK);
        Assert.False(stick.ActiveSelf);
        scene.At(1.6);
        Assert.Equal(1, GameHandler.NOK);
        Assert.True(stick.ActiveSelf);
        Assert.True(meat.IsDestroyed);
        Assert.True(meatonebyone.condition);
        // The second entry came at about 0.5 s. A meal of its own would have ended near 2 s and
        // made the count 2 by now.
        scene.At(3.5);
        Assert.Equal(1, GameHandler.NOK);
    }

    [Fact]
    public void Health_pack_sets_the_form_to_200_and_deep_water_fails_the_mission()
    {
        CharacterStatusC hero = null!;
        SceneObject pack = null!, water = null!;
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", Vector3.Zero, health: 120);
            pack = Item<heathPlus>("Pack", new Vector3(0, 1, 0));
            water = Item<inwaterdied>("Water", new Vector3(0, 1, 0));
        });
        // The pack sets health and does not add to it: 35 becomes 200, even though the hero was
        // made with 120.
        hero.health = 35;
        Touch(pack);
        Assert.Equal(200, hero.health);
        Assert.True(pack.IsDestroyed);
        Assert.False(GameHandler.PlayerDead);
        // Comes last because the water destroys the hero.
        Touch(water);
        Assert.True(GameHandler.PlayerDead);
        Assert.True(hero.sceneObject.IsDestroyed);
    }

    /// <summary>
    /// Both sorts of contact move the tally on, but a strike has to complete it: "oooS" counts one
    /// and "ooooo" none. The car counts on levels 3 and 15 but not 4, the ambulance on 10 and 20
    /// but not 15.
    /// </summary>
    [Theory]
    // level, kind, contacts as S (strike) or o (other), expected count
    [InlineData(15, "car", "SSSSSSSS", 2)]
    [InlineData(15, "car", "SSS", 0)]
    [InlineData(15, "car", "oooS", 1)]
    [InlineData(15, "car", "ooooo", 0)]
    [InlineData(4, "car", "SSSSSSSSSSSS", 0)]
    [InlineData(3, "car", "SSSS", 1)]
    [InlineData(20, "ambulance", "SSSSSSSS", 2)]
    [InlineData(10, "ambulance", "SSSS", 1)]
    [InlineData(15, "ambulance", "SSSS", 0)]
    public void Vehicles_count_every_fourth_qualifying_strike_on_their_own_levels(int level, string kind, string contacts, int counted)
    {
        StrikeCounter counter = null!;
        SceneObject strike = null!, other = null!;
        scene.Load(_ =>
        {
            var car = new SceneObject("Vehicle");
            car.AddComponent<Platform.Physics.BoxCollider>().size = new Vector3(2, 2, 4);
            car.GetComponent<Platform.Physics.BoxCollider>()!.isTrigger = true;
            counter = kind == "car" ? car.AddComponent<car_destroy_mission>() : car.AddComponent<ambulansedetroy>();
            strike = Volume("Strike", "E_Plane", new Vector3(0, 1, 0), Vector3.One);
            strike.SetActive(false);
            other = Volume("Stone", "Untagged", new Vector3(0, 1, 0), Vector3.One);
            other.SetActive(false);
        }, level: level);
        // Each contact is a volume switched on and off again with a step after each. Without the
        // step while it is off, two strikes in a row would be one long contact.
        foreach (char c in contacts)
        {
            var v = c == 'S' ? strike : other;
            v.SetActive(true);
            scene.Step(0.05);
            v.SetActive(false);
            scene.Step(0.05);
        }
        Assert.Equal(counted, GameHandler.NOK);
        // Reaching a count does not remove the vehicle, so it can go on to the next four.
        Assert.False(counter.sceneObject.IsDestroyed);
    }

    [Fact]
    public void The_next_group_comes_after_the_first_death_but_not_after_a_key()
    {
        SceneObject group = null!, k = null!;
        CharacterStatusC foe = null!;
        scene.Load(_ =>
        {
            Fighters.Character("Hero", "Player", Vector3.Zero);
            foe = Fighters.Character("Foe", "Enemy", new Vector3(20, 0, 0));
            group = new SceneObject("Group");
            group.SetActive(false);
            new SceneObject("Stage").AddComponent<OneByOne>().E1 = group;
            k = Item<keyy>("Key", new Vector3(0, 1, 0));
        });
        Touch(k);
        // The key alone makes the count 1. The group must still wait, because the watcher goes by
        // the death flag and not by the count.
        scene.Step(0.2);
        Assert.Equal(1, GameHandler.NOK);
        Assert.False(group.ActiveSelf);
        // the death makes the count 2: the group still comes
        foe.OnDamage(100000, 0);
        scene.Step(0.05);
        Assert.True(group.ActiveSelf);
        // The flag is false again once the group is out, so one death is used up by one group.
        Assert.False(OneByOne.condition);
    }

    [Fact]
    public void A_death_left_over_from_the_last_mission_is_forgotten_when_a_mission_starts()
    {
        // Set by hand to what a death at the end of a mission would leave behind; starting the
        // next mission has to clear it.
        OneByOne.condition = true;
        using var mission = new Flow.MissionScene();
        mission.Play(1);
        Assert.False(OneByOne.condition);
    }

    [Fact]
    public void Meals_bring_the_meat_groups_in_turn_and_a_big_enemys_fall_brings_its_group()
    {
        SceneObject[] groups = new SceneObject[4];
        SceneObject late = null!;
        CharacterStatusC big = null!, small = null!;
        scene.Load(_ =>
        {
            for (int i = 0; i < 4; i++) groups[i] = new SceneObject("E" + (i + 1));
            // Only the first group is hidden by hand. The check after the load finds all four
            // hidden, so meatonebyone hides the groups it is given.
            groups[0].SetActive(false);
            var m = new SceneObject("Meals").AddComponent<meatonebyone>();
            (m.E1, m.E2, m.E3, m.E4) = (groups[0], groups[1], groups[2], groups[3]);
            late = new SceneObject("Late");
            late.SetActive(false);
            big = Fighters.Character("Big", "Enemy", new Vector3(20, 0, 0));
            small = Fighters.Character("Small", "Enemy", new Vector3(-20, 0, 0));
            var k = new SceneObject("BigWatch").AddComponent<killbigenemise>();
            k.E1 = late;
            k.Big = big.sceneObject;
        });
        Assert.All(groups, g => Assert.False(g.ActiveSelf));
        // The count decides how far the groups go and the flag says that a meal was eaten: at 2,
        // E1 and E2 come together and E3 stays hidden.
        GameHandler.NOK = 2;   // two meals eaten in one frame
        meatonebyone.condition = true;
        scene.Step(0.05);
        Assert.True(groups[0].ActiveSelf && groups[1].ActiveSelf);
        Assert.False(groups[2].ActiveSelf);
        GameHandler.NOK = 0;
        // The small enemy dies first to show that a death as such is not enough; the watcher waits
        // for the object held in Big.
        small.OnDamage(100000, 0);
        scene.Step(0.05);
        Assert.False(late.ActiveSelf);
        big.OnDamage(100000, 0);
        scene.Step(0.05);
        Assert.True(late.ActiveSelf);
    }

    [Fact]
    public void The_cage_opens_and_its_captive_cheers_when_the_count_is_reached()
    {
        SceneObject cage = null!;
        Animator captive = null!;
        scene.Load(_ =>
        {
            level_setting.enemies_count = 2;
            cage = new SceneObject("Cage");
            captive = Animated("Captive", "Idle", cageee.CheerState).GetComponent<Animator>()!;
            var c = new SceneObject("CageWatch").AddComponent<cageee>();
            c.cage = cage;
            c.Animation = captive;
        });
        // Set again after the load, so the target is 2 whatever the load has put there.
        level_setting.enemies_count = 2;
        // One short of the target, so the cage must stay closed.
        GameHandler.NOK = 1;
        scene.Step(0.1);
        Assert.True(cage.ActiveSelf);
        GameHandler.NOK = 2;
        scene.Step(0.1);
        Assert.False(cage.ActiveSelf);
        Assert.Equal(cageee.CheerState, captive.CurrentState);
    }

    [Fact]
    public void The_next_enemy_comes_when_the_marked_one_is_gone()
    {
        SceneObject next = null!;
        CharacterStatusC foe = null!;
        scene.Load(_ =>
        {
            foe = Fighters.Character("Foe", "Enemy", new Vector3(20, 0, 0));
            next = new SceneObject("Next");
            next.SetActive(false);
            var o = new SceneObject("Watch");
            // nextenemy is handed only the enemy to show. The marker beside it on the same object
            // holds the link to the foe whose end it waits for.
            o.AddComponent<Platform.Kits.Minimap.MinimapMarker>().target = foe.transform;
            o.AddComponent<nextenemy>().NextEnemyOn = next;
        });
        scene.Step(0.2);
        Assert.False(next.ActiveSelf);
        foe.OnDamage(100000, 0);
        scene.Step(0.1);
        Assert.True(next.ActiveSelf);
    }

    /// <summary>
    /// Filled by Portal and used by the two portal tests; in the other tests these stay null.
    /// </summary>
    SceneObject robot = null!, portal = null!, enemies = null!;
    Animator portalAnim = null!;

    /// <summary>
    /// Builds two robots and two portal animators with matching indexes. Only the robot at item is
    /// active and tagged Player, and the animator at that index is the one the tests watch, so
    /// playing the wrong one would show.
    /// </summary>
    void Portal(int item) => scene.Load(_ =>
    {
        var robots = new SceneObject[2];
        var animators = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            robots[i] = Fighters.Character("Robot" + i, i == item ? "Player" : "Untagged", Vector3.Zero).sceneObject;
            robots[i].SetActive(i == item);
            animators[i] = Animated("PortalAnim" + i, "Idle", mission_portal.PortalState);
        }
        robot = robots[item];
        portalAnim = animators[item].GetComponent<Animator>()!;
        var arrival = Point(mission_portal.ArrivalTag, new Vector3(30, 0, 5));
        arrival.transform.Rotation = Angles.FromEuler(0, 90, 0);
        enemies = new SceneObject("Enemies");
        enemies.SetActive(false);
        portal = Volume("Portal", "Untagged", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        // Hidden while the robot already stands inside it, so the entry happens when the test
        // switches it on.
        portal.SetActive(false);
        var p = portal.AddComponent<mission_portal>();
        p.Robots = robots;
        p.Animators = animators;
        p.Enemies = enemies;
        p.portal = portal;
    }, item);

    [Fact]
    public void The_portal_takes_the_robot_across_and_lets_the_enemies_in()
    {
        Portal(1);
        // Here the form is 0 although the robot is at index 1: item says which robot and animator
        // are used, while player_number decides whether the crossing takes place.
        Transformation.player_number = 0;
        portal.SetActive(true);
        scene.Mark();
        scene.Step(0.05);
        Assert.Equal(mission_portal.PortalState, portalAnim.CurrentState);
        // The crossing runs in stages: by 0.55 s the robot is hidden and the enemies are in, by
        // 1.6 s it stands at the arrival point, and the portal goes some time between 1.6 s and
        // 4.1 s.
        scene.At(0.55);
        Assert.False(robot.ActiveSelf);
        Assert.True(enemies.ActiveSelf);
        scene.At(1.6);
        Assert.True(robot.ActiveSelf);
        // The 2 is the number of decimal places compared, not a distance.
        Assert.Equal(30, robot.transform.Position.X, 2);
        Assert.False(portal.IsDestroyed);
        scene.At(4.1);
        Assert.True(portal.IsDestroyed);
    }

    [Fact]
    public void The_portal_entered_as_a_lion_only_plays_its_move()
    {
        Portal(0);
        Transformation.player_number = 4;
        portal.SetActive(true);
        scene.Step(0.05);
        Assert.Equal(mission_portal.PortalState, portalAnim.CurrentState);
        // Longer than the 4.1 s in which the other test sees the whole crossing, so nothing
        // checked below is merely late.
        scene.Step(5);
        Assert.True(robot.ActiveSelf);
        Assert.Equal(0, robot.transform.Position.X, 2);
        Assert.False(enemies.ActiveSelf);
        Assert.False(portal.IsDestroyed);
    }

    [Fact]
    public void An_unparented_object_stays_in_the_world_until_its_player_is_gone()
    {
        SceneObject child = null!;
        CharacterStatusC hero = null!;
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", new Vector3(3, 0, 0));
            child = new SceneObject("Marker", hero.transform);
            // The hero stands at (3, 0, 0), so the child is at (3, 2, 0) in the world. It must
            // keep that place when the parent is taken away, not fall back to its local (0, 2, 0).
            child.transform.LocalPosition = new Vector3(0, 2, 0);
            child.AddComponent<Unparent>();
        });
        scene.Step(0.1);
        Assert.Null(child.parent);
        Assert.True(child.IsPersistent);
        Assert.Equal(new Vector3(3, 2, 0), child.transform.Position);
        // With no parent left, the end of the hero does not take the child along by itself, so
        // Unparent has to notice it and remove the object.
        hero.OnDamage(100000, 0);
        scene.Step(0.1);
        Assert.True(child.IsDestroyed);
    }
}
