/*
 * Checks whom a ProjectileDamage strikes, how often and for how much, whether it moves itself, is
 * carried by a Rigidbody or is pushed by another component. Shot creates the projectile and At the
 * characters, mostly on a line along -Z, which is a shot's default direction. Characters start at
 * 100 health and a shot deals 25, so 75 means struck exactly once and 100 means untouched. Effects
 * are found in the world by the name of their template.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class ProjectileDamageTests
{
    /// <summary>Moves its object along -Z each frame, as the game's own shot movers do.</summary>
    sealed class Pusher : Component
    {
        /// <summary>
        /// Used in place of the projectile's own speed, which the test sets to 0 so that the two do
        /// not add up.
        /// </summary>
        public float speed = 10;
        protected internal override void OnFrame() => transform.Position += new Vector3(0, 0, -speed * Time.deltaTime);
    }

    /// <summary>
    /// Adds no collider and no body, so such a shot has to find its hits by testing the path it
    /// travels. A lifeTime of 5 is longer than any wait here, so a shot that disappears has struck
    /// something.
    /// </summary>
    static ProjectileDamage Shot(RpgWorld w, string tag, float speed, Vector3 from, int damage = 25)
    {
        var o = new SceneObject("shot");
        o.transform.Position = from;
        var p = o.AddComponent<ProjectileDamage>();
        p.shooterTag = tag;
        p.speed = speed;
        p.damage = damage;
        p.lifeTime = 5;
        p.hitEffect = w.Template("Spark");
        return p;
    }

    static CharacterStatus At(string name, string tag, float z, float x = 0) =>
        RpgWorld.Character(name, tag, new Vector3(x, 0, z));

    [Theory]
    [InlineData("Player", "Ally", "Enemy")]
    [InlineData("Enemy", "Enemy", "Player")]
    [InlineData("Ally", "Player", "Enemy")]
    public void A_shot_passes_its_own_side_and_strikes_the_other(string shooterTag, string friendTag, string foeTag)
    {
        using var w = new RpgWorld();
        RpgWorld.Ground();
        // The friend stands nearer than the foe, so the shot must go through it to reach the foe.
        var friend = At("friend", friendTag, -3);
        var foe = At("foe", foeTag, -6);
        var shot = Shot(w, shooterTag, 12, new Vector3(0, 1, 0));
        w.Until(() => shot.IsDestroyed, 2);

        Assert.Equal((100, 75), (friend.health, foe.health));
        var spark = w.world.Find("Spark")!;
        Assert.InRange(spark.transform.Position.Z, -6f, -5f);        // where it struck
    }

    [Fact]
    public void A_penetrating_shot_strikes_each_character_once_and_flies_on()
    {
        using var w = new RpgWorld();
        var a = At("a", "Enemy", -3);
        var b = At("b", "Enemy", -6);
        var shot = Shot(w, "Player", 10, new Vector3(0, 1, 0));
        shot.penetrate = true;
        // 12 units of flight, past both characters. At 10 units per second the shot stays inside a
        // 0.8 wide capsule for several frames, so 75 also shows that it does not strike again on
        // each of them.
        w.Seconds(1.2);
        Assert.Equal((75, 75), (a.health, b.health));
        Assert.False(shot.IsDestroyed);
        Assert.True(shot.transform.Position.Z < -11);
    }

    [Fact]
    public void A_bomb_shot_explodes_on_the_first_foe_and_hurts_every_foe_within_the_radius()
    {
        using var w = new RpgWorld();
        // The first foe is struck directly and is also inside the blast, yet must lose 25 and not
        // 50. The pet is inside the radius too but on the shooter's side; far is 9 units to the
        // side, outside the radius of 4.
        var first = At("first", "Enemy", -4);
        var near = At("near", "Enemy", -5, 2);
        var far = At("far", "Enemy", -4, 9);
        var pet = At("pet", "Ally", -4, 1.5f);
        var shot = Shot(w, "Player", 10, new Vector3(0, 1, 0));
        shot.bombHitSet.enable = true;
        shot.bombHitSet.bombRadius = 4;
        shot.bombHitSet.bombEffect = w.Template("Boom");
        w.Until(() => shot.IsDestroyed, 2);

        Assert.Equal((75, 75, 100, 100), (first.health, near.health, far.health, pet.health));
        Assert.NotNull(w.world.Find("Boom"));
    }

    [Fact]
    public void Explosion_damage_asked_for_by_game_code_reaches_each_foe_in_the_radius_once()
    {
        using var w = new RpgWorld();
        var a = At("a", "Enemy", -2);
        var b = At("b", "Enemy", 3);
        var c = At("c", "Enemy", 30);
        var shot = Shot(w, "Player", 0, new Vector3(0, 1, 0));
        shot.bombHitSet.bombRadius = 5;
        w.Frames();
        // The return value counts the foes hurt. The call works without bombHitSet.enable, and
        // with speed 0 the blast is centred where the shot was placed.
        Assert.Equal(2, shot.ExplosionDamage());
        Assert.Equal((75, 75, 100), (a.health, b.health, c.health));
    }

    [Fact]
    public void A_fast_shot_stops_at_a_thin_wall_and_does_not_pass_through_a_character()
    {
        using var w = new RpgWorld();
        RpgWorld.Box("wall", new Vector3(0, 1, -6), new Vector3(4, 4, 0.1f), "Wall");
        var hidden = At("hidden", "Enemy", -9);
        // In whole steps the shot would stand at z = -4 and then at -8, on either side of the
        // wall, so checking end positions alone would miss it.
        var shot = Shot(w, "Player", 240, new Vector3(0, 1, 0));     // 4 units a frame
        w.Until(() => shot.IsDestroyed, 1);
        Assert.Equal(100, hidden.health);
        Assert.InRange(w.world.Find("Spark")!.transform.Position.Z, -6.5f, -5f);

        // Placed at x = 3, clear of the wall, which reaches only to x = 2.
        var exposed = At("exposed", "Enemy", -20, 3);
        var quick = Shot(w, "Player", 300, new Vector3(3, 1, -5));   // 5 units a frame past a 0.8 wide capsule
        w.Until(() => quick.IsDestroyed, 1);
        Assert.Equal(75, exposed.health);
    }

    [Fact]
    public void A_shot_moved_by_other_components_strikes_through_its_trigger_and_leaves_walls_to_them()
    {
        using var w = new RpgWorld();
        RpgWorld.Box("wall", new Vector3(0, 1, -3), new Vector3(4, 4, 0.1f), "Wall");
        var foe = At("foe", "Enemy", -6);
        var shot = Shot(w, "Player", 0, new Vector3(0, 1, 0));
        // The kinematic body and the trigger collider let physics report the overlap while Pusher
        // alone decides the position.
        shot.sceneObject.AddComponent<Rigidbody>().isKinematic = true;
        shot.sceneObject.AddComponent<SphereCollider>().isTrigger = true;
        shot.sceneObject.AddComponent<Pusher>();
        shot.hitLayers = 0;                                          // no path test: the trigger alone must strike
        w.Until(() => shot.IsDestroyed, 2);
        // The foe is behind the wall, so damage here also shows that the shot passed through the
        // wall without being stopped by it.
        Assert.Equal(75, foe.health);
    }

    [Fact]
    public void A_shot_with_a_rigid_body_is_given_its_velocity_and_turned_shots_fly_their_way()
    {
        using var w = new RpgWorld();
        var foe = At("foe", "Enemy", 0, -6);
        var shot = Shot(w, "Player", 15, new Vector3(0, 1, 0));
        // Turned before the first frame, so the launch velocity is taken from the new forward.
        shot.transform.Rotation = Angles.FromEuler(0, 90, 0);        // its forward is -X
        var body = shot.sceneObject.AddComponent<Rigidbody>();
        // Without gravity the shot keeps its height of 1 and flies straight at the foe.
        body.useGravity = false;
        shot.sceneObject.AddComponent<SphereCollider>().radius = 0.1f;
        // Three frames cover less than a unit, so the velocity is read well before the impact at x
        // = -6.
        w.Frames(3);
        Assert.Equal(-15, body.velocity.X, 2);
        w.Until(() => shot.IsDestroyed, 2);
        Assert.Equal(75, foe.health);
    }

    [Fact]
    public void A_shot_without_a_launcher_deals_its_base_damage_and_with_a_shooter_adds_its_attack()
    {
        using var w = new RpgWorld(withPhysics: false);
        var plain = Shot(w, "Player", 0, Vector3.Zero, damage: 12);
        var hero = RpgWorld.Character("hero", "Player", Vector3.Zero, controller: false);
        hero.atk = 30;
        var aimed = Shot(w, "Player", 0, Vector3.Zero, damage: 12);
        // Set before the first frame, in which totalDamage is worked out: 12 + 30 = 42, while the
        // shot without a shooter stays at 12.
        aimed.shooter = hero.sceneObject;
        w.Frames();
        Assert.Equal((12, 42), (plain.totalDamage, aimed.totalDamage));
    }
}
