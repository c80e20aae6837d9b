/*
 * Plays trigger contacts between volumes and game objects in small built scenes and checks what
 * they do to health, cars, crates, buttons and bodies. Each test builds its objects inside
 * scene.Load, then makes contacts either by switching a hidden volume on and off or by moving a
 * character in and out, with scene.Step running simulated time between. State is read after the
 * steps, so a contact counts only once time has passed. Kills are seen through the static
 * EnemyDied event and the static GameHandler.NOK counter.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render.Particles;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

/// <summary>
/// xUnit creates a new instance of the class for each test case, so the scene and the death count
/// start fresh each time and Dispose runs after each case.
/// </summary>
public class DamageVolumeTests : IDisposable
{
    readonly CombatScene scene = new();
    int deaths;

    /// <summary>
    /// EnemyDied is static and outlives the test, so the handler added here has to be taken off in
    /// Dispose; otherwise deaths in later tests would still call this instance.
    /// </summary>
    public DamageVolumeTests() => CharacterStatusC.EnemyDied += Died;

    public void Dispose()
    {
        CharacterStatusC.EnemyDied -= Died;
        scene.Dispose();
    }

    void Died() => deaths++;

    /// <summary>A strike volume over the point, switched off; showing it is one contact.</summary>
    static SceneObject Strike(Vector3 at, string tag = "E_Plane", string name = "Strike")
    {
        var o = Volume(name, tag, at, new Vector3(2, 2, 2));
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Shows the volume for one short step and hides it for another. The hidden step ends the
    /// overlap, so the next Touch is a new entry and not the same contact going on.
    /// </summary>
    void Touch(SceneObject volume)
    {
        volume.SetActive(true);
        scene.Step(0.05);
        volume.SetActive(false);
        scene.Step(0.05);
    }

    /// <summary>
    /// Seven is taken per strike: 20, 13, 6. Two strikes then land in one step on a foe with 6
    /// left, which is the case where a death could run twice.
    /// </summary>
    [Fact]
    public void Strikes_take_seven_health_each_and_the_death_runs_once()
    {
        CharacterStatusC foe = null!;
        SceneObject a = null!, b = null!;
        scene.Load(_ =>
        {
            foe = Fighters.Character("Foe", "Enemy", Vector3.Zero, health: 20);
            foe.def = 50;   // defence plays no part
            foe.AddComponent<parical_health>();
            a = Strike(new Vector3(0, 1, 0));
            b = Strike(new Vector3(0, 1, 0), name: "Strike2");
        });
        Touch(a);
        Assert.Equal(13, foe.health);
        Touch(a);
        Assert.Equal(6, foe.health);
        // the killing strike and another in the same step
        a.SetActive(true);
        b.SetActive(true);
        scene.Step(0.05);
        // 6 - 7 - 7 = -8: both strikes are taken and health is not held at zero, yet the event and
        // the counter each move by one.
        Assert.Equal(-8, foe.health);
        Assert.Equal(1, deaths);
        Assert.Equal(1, GameHandler.NOK);
        Assert.True(foe.sceneObject.IsDestroyed);
    }

    /// <summary>
    /// The same setup and contact as a real strike, with just the volume's tag changed, so
    /// unchanged health can be put down to the tag.
    /// </summary>
    [Fact]
    public void Other_tags_do_not_strike()
    {
        CharacterStatusC foe = null!;
        SceneObject v = null!;
        scene.Load(_ =>
        {
            foe = Fighters.Character("Foe", "Enemy", Vector3.Zero, health: 20);
            foe.AddComponent<parical_health>();
            v = Strike(new Vector3(0, 1, 0), tag: "Player");
        });
        Touch(v);
        Assert.Equal(20, foe.health);
    }

    (SceneObject car, Fire_Reaction reaction) Car()
    {
        // The collider and the reaction sit on a child body, while the parent is what the test
        // expects to be switched off when the car blows up.
        var car = new SceneObject("Car");
        var body = new SceneObject("CarBody", car.transform);
        body.AddComponent<BoxCollider>().size = new Vector3(2, 1.5f, 4);
        body.GetComponent<BoxCollider>()!.isTrigger = true;
        var r = body.AddComponent<Fire_Reaction>();
        r.spawnCar = scene.Template("BurntCar");
        var blast = scene.Template("Blast");
        var emitter = blast.AddComponent<ParticleEmitter>();
        // With playOnEnable off, a blast copy found playing later must have been started by the
        // reaction and not by its own appearance.
        emitter.playOnEnable = false;
        emitter.burst = 20;
        r.blastparticle = blast;
        // Nothing here hands this source to the reaction, so the later check that reaction.blast
        // is set shows that the reaction finds it by itself.
        var bomb = new SceneObject("BombSound") { tag = "bomb" };
        bomb.AddComponent<AudioSource>().clip = ClipSynth.Explosion();
        return (car, r);
    }

    /// <summary>
    /// Contacts of any tag are counted but a strike is needed to set the car off. Both rows make
    /// four contacts that must do nothing: four rocks and no strike, or no rocks and four strikes.
    /// The fifth contact, a strike, blows it up.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]   // four of anything, then a strike
    [InlineData(0, 5)]   // five strikes
    public void A_car_blows_up_at_the_first_strike_from_its_fifth_contact_on(int others, int strikes)
    {
        SceneObject car = null!, strike = null!, rock = null!;
        Fire_Reaction reaction = null!;
        scene.Load(_ =>
        {
            (car, reaction) = Car();
            strike = Strike(new Vector3(0, 1, 0));
            rock = Strike(new Vector3(0, 1, 0), tag: "Untagged", name: "Rock");
        });
        Assert.NotNull(reaction.blast);
        for (int i = 0; i < others; i++) Touch(rock);
        // Runs one strike short of the row's number, so the row (4, 1) makes no strike here and
        // (0, 5) makes four.
        for (int i = 0; i < strikes - 1; i++) Touch(strike);
        Assert.True(car.ActiveSelf);
        Assert.Equal(0, scene.Count("BurntCar"));
        Touch(strike);
        Assert.False(car.ActiveSelf);
        Assert.Equal(1, scene.Count("BurntCar"));
        var blast = scene.Live("Blast").Single();
        Assert.True(blast.GetComponent<ParticleEmitter>()!.isPlaying);
        Assert.True(reaction.blast!.isPlaying);
        // The blast copy has removed itself by now, while the wreck has to stay.
        scene.Step(7.5);
        Assert.Equal(0, scene.Count("Blast"));
        Assert.Equal(1, scene.Count("BurntCar"));
    }

    /// <summary>
    /// The five water touches come first on purpose: if they counted, 5 + 19 = 24 would pass the
    /// limit of twenty and the crate would be gone before the check.
    /// </summary>
    [Fact]
    public void A_fire_worn_object_goes_on_the_twentieth_fire_touch()
    {
        SceneObject target = null!, fire = null!, water = null!;
        scene.Load(_ =>
        {
            target = new SceneObject("Crate");
            target.AddComponent<BoxCollider>().isTrigger = true;
            target.AddComponent<ball_destroy>();
            fire = Strike(Vector3.Zero, tag: "fire", name: "Fire");
            water = Strike(Vector3.Zero, tag: "water", name: "Water");
        });
        for (int i = 0; i < 5; i++) Touch(water);
        for (int i = 0; i < 19; i++) Touch(fire);
        Assert.False(target.IsDestroyed);
        Touch(fire);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void A_damage_area_hurts_the_player_by_fifty_on_every_entry_and_ignores_others()
    {
        CharacterStatusC player = null!, foe = null!;
        scene.Load(_ =>
        {
            var area = new SceneObject("Lava");
            area.transform.Position = new Vector3(0, 0.5f, 0);
            var box = area.AddComponent<BoxCollider>();
            box.size = new Vector3(3, 1, 3);
            box.isTrigger = true;
            area.AddComponent<DamageAreaC>();
            player = Fighters.Character("Hero", "Player", new Vector3(0, 0, 10), health: 200);
            foe = Fighters.Character("Foe", "Enemy", new Vector3(0, 0, -10), health: 200);
        });
        // Both characters enter, stay for 0.1 s and leave, twice. Leaving is what makes the second
        // pass a new entry, and staying inside costs nothing more: 200 - 2 · 50 = 100.
        for (int i = 0; i < 2; i++)
        {
            player.transform.Position = Vector3.Zero;
            foe.transform.Position = Vector3.Zero;
            scene.Step(0.1);
            player.transform.Position = new Vector3(0, 0, 10);
            foe.transform.Position = new Vector3(0, 0, -10);
            scene.Step(0.1);
        }
        Assert.Equal(100, player.health);
        Assert.Equal(200, foe.health);
    }

    [Fact]
    public void Pickups_reveal_their_button_once_and_the_button_hides_it_again()
    {
        SceneObject button = null!, pickup = null!, hero = null!;
        fireAttack fa = null!;
        scene.Load(_ =>
        {
            button = new SceneObject("FireButton");
            pickup = new SceneObject("FirePickup");
            pickup.AddComponent<BoxCollider>().isTrigger = true;
            fa = pickup.AddComponent<fireAttack>();
            fa.FireAttack = button;
            hero = Fighters.Character("Hero", "Player", new Vector3(0, 0, 10)).sceneObject;
        });
        // The setup never switches the button off, so finding it hidden here shows that the pickup
        // hides it at the start.
        Assert.False(button.ActiveSelf);
        hero.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        Assert.True(button.ActiveSelf);
        Assert.True(pickup.IsDestroyed);
        // The pickup's object is already destroyed at this point; the button handler is called
        // through the kept reference and must still work.
        fa.Fire_ATk();
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Placement_helpers_turn_and_push_once_at_the_start()
    {
        Rigidbody body = null!;
        SceneObject turned = null!;
        scene.Load(_ =>
        {
            turned = new SceneObject("Turned");
            turned.AddComponent<AutoSetRotation>().rotationSet = new Vector3(0, 90, 0);
            var o = new SceneObject("Pushed");
            o.transform.Position = new Vector3(0, 50, 0);
            body = o.AddComponent<Rigidbody>();
            // Without gravity the push is the one thing the setup gives the body to move it, so
            // its velocity shows the direction of the force, which is along +Z.
            body.useGravity = false;
            o.AddComponent<SphereCollider>();
            o.AddComponent<AutoAddForce>().force = 100;
        });
        scene.Step(0.2);
        Assert.Equal(90, turned.transform.EulerAngles.Y, 0.01f);
        Assert.True(body.velocity.Z > 0.1f);
        Assert.Equal(0, body.velocity.X, 0.01f);
    }
}
