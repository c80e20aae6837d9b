/*
 * Checks the special powers: the two power buttons and their effects, buttons with a limited
 * number of uses, pickups that cast a skill, and the car blown up by remote. Build sets up the
 * Power_Handler scene for the first group; Caster and PickupAt supply the pieces for the skill
 * tests, where a slot on cooldown is the sign that its skill was cast. Characters start away from
 * the triggers and are moved in after loading, so that the contact happens during a timed step.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render.Particles;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

public class PowerTests : IDisposable
{
    readonly CombatScene scene = new();
    public void Dispose() => scene.Dispose();

    /// <summary>
    /// These fields are filled by Build, so a test has to call it before it touches any of them.
    /// </summary>
    Power_Handler handler = null!;
    SceneObject[] robots = [];
    SceneObject btn1 = null!, btn2 = null!;

    /// <summary>
    /// The item number picks which of the three robots the handler plays, and the level decides the
    /// button. A null level is the case of no level given.
    /// </summary>
    void Build(int? level, int item = 0) => scene.Load(_ =>
    {
        robots = Enumerable.Range(0, 3).Select(i => Animated("Robot" + i, "SpecialAttackPower", "KB_Projectile_3")).ToArray();
        btn1 = new SceneObject("Power_btn_1");
        // Both buttons start hidden, so the one found active after loading was revealed by the
        // handler.
        btn1.SetActive(false);
        btn2 = new SceneObject("Power_btn_2");
        btn2.SetActive(false);
        Point("particle_Obj_1", new Vector3(0, 1, -2));
        var holder = new SceneObject("Hands");
        holder.transform.Position = new Vector3(10, 0, 0);
        var p2 = Point("particle_Obj_2", Vector3.Zero);
        // Passing false keeps the local placement under the new parent, so the point takes on the
        // holder's offset of 10 on X.
        p2.transform.SetParent(holder.transform, false);
        // The turn of 30° is there to be undone: Power2 has to reset it before the effect is
        // placed.
        p2.transform.LocalRotation = Angles.FromEuler(0, 30, 0);
        handler = new SceneObject("Powers").AddComponent<Power_Handler>();
        handler.Transformers = robots;
        handler.Power_btn_1 = btn1;
        handler.Power_btn_2 = btn2;
        handler.particle_Prefab_1 = scene.Template("Quake");
        handler.particle_Prefab_2 = scene.Template("Bolt");
        handler.cracks_collider = scene.Template("Crack");
        handler.Projectile_position = new Vector3(0, 1, -3);
    }, item, level);

    /// <summary>
    /// An even level shows the first button and an odd one the second; with no level the second is
    /// shown, as for an odd one.
    /// </summary>
    [Theory]
    [InlineData(7, false, true)]
    [InlineData(8, true, false)]
    [InlineData(null, false, true)]
    public void The_level_parity_chooses_the_power_button(int? level, bool first, bool second)
    {
        if (level == null) Build(null);
        else Build(level);
        Assert.Equal((first, second), (btn1.ActiveSelf, btn2.ActiveSelf));
    }

    /// <summary>
    /// Times run from the press: both copies appear at 0.5 s, the crack lasts one second to 1.5 s
    /// and the quake three seconds to 3.5 s. Each moment is checked 0.05 s before and after.
    /// </summary>
    [Fact]
    public void Power_1_leaves_its_effect_and_a_flat_crack_under_the_character_after_half_a_second()
    {
        Build(8, item: 1);
        Assert.Same(robots[1], handler.player);
        // The robot stands away from particle_Obj_1, so the two positions below tell which copy
        // follows the character and which stays at the point.
        robots[1].transform.Position = new Vector3(3, 2, 1);
        scene.Mark();
        handler.Power1();
        Assert.False(btn1.ActiveSelf);
        Assert.Equal("SpecialAttackPower", handler.anim!.CurrentState);
        scene.At(0.45);
        Assert.Equal(0, scene.Count("Quake"));
        scene.At(0.55);
        var quake = scene.Live("Quake").Single();
        var crack = scene.Live("Crack").Single();
        Assert.Equal(new Vector3(0, 1, -2), quake.transform.Position);
        // The crack lies 0.02 above the character's height, 2 + 0.02, and is pitched by 90° to lie
        // flat.
        Assert.Equal(new Vector3(3, 2.02f, 1), crack.transform.Position);
        Assert.Equal(90, crack.transform.EulerAngles.X, 0.01f);
        Assert.Equal(90, quake.transform.EulerAngles.X, 0.01f);
        scene.At(1.45);
        Assert.Equal(1, scene.Count("Crack"));
        scene.At(1.55);
        Assert.Equal(0, scene.Count("Crack"));
        scene.At(3.45);
        Assert.Equal(1, scene.Count("Quake"));
        scene.At(3.55);
        Assert.Equal(0, scene.Count("Quake"));
    }

    [Fact]
    public void Power_2_places_its_point_and_leaves_an_unturned_effect_there()
    {
        Build(7);
        scene.Mark();
        handler.Power2();
        Assert.False(btn2.ActiveSelf);
        scene.At(0.55);
        var bolt = scene.Live("Bolt").Single();
        // Projectile_position (0, 1, -3) is applied as a local position under the holder at (10,
        // 0, 0), which gives (10, 1, -3) in the world.
        Assert.Equal(new Vector3(10, 1, -3), bolt.transform.Position);
        Assert.Equal(Quaternion.Identity, bolt.transform.Rotation);
        Assert.Equal(Quaternion.Identity, handler.particle_Obj_2!.transform.LocalRotation);
    }

    /// <summary>
    /// Heights above 100 are cut to 100, while 100 itself and lower values stay as they are; X and
    /// Z must not change.
    /// </summary>
    [Theory]
    [InlineData(130f, 100f)]
    [InlineData(100f, 100f)]
    [InlineData(40f, 40f)]
    public void The_chosen_character_is_kept_below_the_ceiling(float height, float kept)
    {
        Build(1);
        robots[0].transform.Position = new Vector3(5, height, -5);
        scene.host.StepFrames(1);
        Assert.Equal(new Vector3(5, kept, -5), robots[0].transform.Position);
    }

    [Fact]
    public void The_map_marker_is_kept_unturned()
    {
        Build(1);
        // The marker is created after loading and never handed to the handler, so the handler has
        // to find it while the frames run.
        var marker = Point("follow_me", Vector3.Zero);
        marker.transform.Rotation = Angles.FromEuler(0, 50, 0);
        scene.host.StepFrames(2);
        Assert.Equal(Quaternion.Identity, marker.transform.LocalRotation);
    }

    /// <summary>
    /// The limit is one less than the number of presses that work. With a limit of 1, presses 1 and
    /// 2 play the sound, and the third hides the button silently; with 6, the eighth press is the
    /// first refused.
    /// </summary>
    [Theory]
    [InlineData("FireBall_Power", 1)]
    [InlineData("Fire_Power", 1)]
    [InlineData("MegicSpell_Power", 6)]
    public void Power_buttons_go_after_their_allowance(string power, int limit)
    {
        PowersController c = null!;
        scene.Load(_ =>
        {
            c = new SceneObject("Powers").AddComponent<PowersController>();
            c.FireBallButton = new SceneObject("FireBall");
            c.FireButton = new SceneObject("Fire");
            c.MegicSpellButton = new SceneObject("Spell");
            c.Sound_FireBall = Sound("s1");
            c.Sound_Fire = Sound("s2");
            c.Sound_Spell = Sound("s3");
        });
        var (button, sound) = power switch
        {
            "FireBall_Power" => (c.FireBallButton!, c.Sound_FireBall!),
            "Fire_Power" => (c.FireButton!, c.Sound_Fire!),
            _ => (c.MegicSpellButton!, c.Sound_Spell!),
        };
        // The method is looked up by the name in the test row, so renaming a power method breaks
        // this at run time and not at compile time.
        var press = typeof(PowersController).GetMethod(power)!;
        for (int i = 1; i <= limit + 1; i++)
        {
            // Silencing the source before each press makes a playing sound the work of that press
            // and not of the one before.
            sound.Stop();
            press.Invoke(c, null);
            Assert.True(button.ActiveSelf, $"press {i}");
            Assert.True(sound.isPlaying, $"press {i}");
        }
        sound.Stop();
        press.Invoke(c, null);
        Assert.False(button.ActiveSelf);
        Assert.False(sound.isPlaying);
        press.Invoke(c, null);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>A player form with an attack trigger whose slots 4, 6 and 7 cast a harmless skill.</summary>
    static AttackTrigger Caster(Vector3 at)
    {
        var hero = Fighters.Character("Hero", "Player", at, health: 120);
        hero.mana = hero.maxMana = 100;
        var t = hero.AddComponent<AttackTrigger>();
        t.useInput = false;
        // Eight skills fill slots 0 to 7. The cooldown of 5 far outlasts the steps in these tests,
        // so a cast slot still reads as not ready when checked, and the cost of 10 shows in the
        // mana.
        for (int i = 0; i < 8; i++) t.skills.Add(new Skill { name = "S" + i, castDelay = 0, cooldown = 5, manaCost = 10 });
        return t;
    }

    static SceneObject PickupAt<T>(Vector3 at, string tag = "Untagged") where T : Platform.Core.Component, new()
    {
        var o = new SceneObject(typeof(T).Name) { tag = tag };
        o.transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        o.AddComponent<T>();
        return o;
    }

    /// <summary>
    /// Each pickup type has its own slot: 6 for power, 4 for wolff, 7 for crow.
    /// </summary>
    [Theory]
    [InlineData("power", 6)]
    [InlineData("wolff", 4)]
    [InlineData("crow", 7)]
    public void A_skill_pickup_casts_its_slot_for_the_player_that_touches_it(string kind, int slot)
    {
        AttackTrigger caster = null!;
        SceneObject pickup = null!;
        scene.Load(_ =>
        {
            caster = Caster(new Vector3(0, 0, 10));
            var at = new Vector3(0, 1, 0);
            pickup = kind switch
            {
                "power" => PickupAt<power>(at),
                "wolff" => PickupAt<wolff>(at),
                _ => PickupAt<crow>(at),
            };
        });
        caster.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        Assert.True(pickup.IsDestroyed);
        // Looks at all eight slots, so the right one must be on cooldown and the other seven must
        // still be ready.
        for (int i = 0; i < 8; i++) Assert.Equal(i == slot, !caster.IsSkillReady(i));
    }

    /// <summary>
    /// This form has no AttackTrigger, so there is nothing to cast with and the pickup must stay
    /// for another form.
    /// </summary>
    [Fact]
    public void A_form_that_cannot_cast_leaves_the_skill_pickup_lying()
    {
        SceneObject pickup = null!;
        CharacterStatusC car = null!;
        scene.Load(_ =>
        {
            car = Fighters.Character("Car", "Player", new Vector3(0, 0, 10));
            pickup = PickupAt<power>(new Vector3(0, 1, 0));
        });
        car.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        Assert.False(pickup.IsDestroyed);
    }

    [Fact]
    public void A_power_item_casts_slot_4_of_the_form_and_goes_while_enemies_do_nothing()
    {
        AttackTrigger caster = null!;
        SceneObject item = null!;
        scene.Load(_ =>
        {
            caster = Caster(new Vector3(0, 0, 10));
            caster.AddComponent<powersss>();
            item = Volume("Orb", "Power", new Vector3(0, 1, 0), Vector3.One);
            // The foe stands right beside the caster, so the first step tests contact with
            // something other than a power item: slot 4 must still be ready after it.
            Fighters.Character("Foe", "Enemy", new Vector3(0.5f, 0, 10.5f));
        });
        scene.Step(0.1);
        Assert.True(caster.IsSkillReady(4));
        caster.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        Assert.True(item.IsDestroyed);
        Assert.False(caster.IsSkillReady(4));
        // 100 - 10 = 90 shows that the skill was paid for exactly once.
        Assert.Equal(90, caster.GetComponent<CharacterStatus>()!.mana);
    }

    [Fact]
    public void A_car_blown_by_remote_becomes_its_wreck_and_counts_once()
    {
        CarHealth_dec car = null!;
        SceneObject on = null!, off = null!, button = null!, remote = null!;
        CharacterStatusC hero = null!;
        scene.Load(_ =>
        {
            var o = new SceneObject("RemoteCar");
            var box = o.AddComponent<BoxCollider>();
            box.size = new Vector3(3, 2, 5);
            box.isTrigger = true;
            car = o.AddComponent<CarHealth_dec>();
            car.On_Object = on = new SceneObject("Intact");
            car.Off_Object = off = new SceneObject("Wreck");
            off.SetActive(false);
            car.Blastbutton = button = new SceneObject("BlastButton");
            button.SetActive(false);
            car.remote = remote = new SceneObject("Remote");
            remote.SetActive(false);
            car.btn1 = new SceneObject("Hint");
            car.blast = Sound("boom");
            var fx = new SceneObject("Fx").AddComponent<ParticleEmitter>();
            fx.burst = 10;
            car.Blast_particles = fx;
            hero = Fighters.Character("Hero", "Player", new Vector3(0, 0, 20));
        });
        // The remote was hidden in the setup, so the car itself must have shown it at the start.
        Assert.True(remote.ActiveSelf);
        Assert.False(car.Blast_particles!.isEmitting);
        hero.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        Assert.True(button.ActiveSelf);
        hero.transform.Position = new Vector3(0, 0, 20);
        scene.Step(0.1);
        Assert.False(button.ActiveSelf);
        // The player goes in a second time so that the button is showing when the blast comes; its
        // being hidden afterwards is then the blast's doing.
        hero.transform.Position = Vector3.Zero;
        scene.Step(0.1);
        car.Blast();
        // A second call must change nothing: the counter stays at one.
        car.Blast();
        Assert.Equal(1, GameHandler.NOK);
        Assert.Equal((false, true, false, false), (on.ActiveSelf, off.ActiveSelf, remote.ActiveSelf, button.ActiveSelf));
        Assert.True(car.Blast_particles.isPlaying);
        Assert.True(car.blast!.isPlaying);
    }
}
