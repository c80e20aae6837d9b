/*
 * Checks when attacks and skills land, whom they hit and what they cost. Field sets a hero among
 * fixed figures, and its Healths shows in one comparison who was hurt. An attack has two steps:
 * the call or click starts the swing or cast, and the strike lands after a delay, so the tests
 * step time before they look at health. The worlds run without physics, since only positions and
 * timing matter here.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class AttackTriggerTests
{
    /// <summary>
    /// One figure for each case: an enemy within reach ahead, one just as near behind, one ahead
    /// but too far off, and an ally within reach who must stay unhurt.
    /// </summary>
    sealed class Field
    {
        public readonly CharacterStatus hero, front, behind, far, ally;
        public readonly AttackTrigger attacks;
        public readonly Animator animator;

        public Field()
        {
            // The hero faces -Z.
            hero = RpgWorld.Character("hero", "Player", Vector3.Zero, controller: false);
            hero.atk = 30;
            hero.mana = hero.maxMana = 50;
            // Without regeneration the mana checks can be exact.
            hero.manaRegen = 0;
            attacks = hero.sceneObject.AddComponent<AttackTrigger>();
            animator = hero.sceneObject.AddComponent<Animator>();
            // The tests only read the name of the current state, so the states need no content.
            animator.AddState("Idle", null);
            animator.AddState("Attack", null);
            animator.AddState("Spin", null);
            front = RpgWorld.Character("front", "Enemy", new Vector3(0.5f, 0, -1.5f), controller: false);
            behind = RpgWorld.Character("behind", "Enemy", new Vector3(0, 0, 1.5f), controller: false);
            far = RpgWorld.Character("far", "Enemy", new Vector3(0, 0, -5f), controller: false);
            ally = RpgWorld.Character("pet", "Ally", new Vector3(-0.5f, 0, -1.2f), controller: false);
        }

        /// <summary>
        /// Read as front, behind, far, ally.
        /// </summary>
        public (int, int, int, int) Healths => (front.health, behind.health, far.health, ally.health);
    }

    [Fact]
    public void Fire1_strikes_the_opponent_in_front_once_per_cool_down()
    {
        using var w = new RpgWorld(withPhysics: false);
        var f = new Field();
        w.Frames();
        w.input.TapMouse(0);
        w.Frames();
        Assert.Equal("Attack", f.animator.CurrentState);
        Assert.Equal((100, 100, 100, 100), f.Healths);              // the hit lands with the swing
        w.Seconds(f.attacks.attackDelay);
        Assert.Equal((70, 100, 100, 100), f.Healths);                // not behind, not too far, not its own side
        Assert.Same(f.front, f.attacks.lastTarget);

        w.input.TapMouse(0);                                         // still cooling down
        w.Seconds(0.25);
        // The early click is dropped, not queued: no hit follows it, and after the third click
        // just one more 30 is gone, leaving 40.
        Assert.Equal(70, f.front.health);
        w.Seconds(0.3);
        w.input.TapMouse(0);
        w.Seconds(0.3);
        Assert.Equal(40, f.front.health);
    }

    [Fact]
    public void Without_input_it_attacks_only_when_told_and_an_enemy_strikes_the_player_side()
    {
        using var w = new RpgWorld(withPhysics: false);
        var orc = RpgWorld.Character("orc", "Enemy", Vector3.Zero, controller: false);
        var claws = orc.sceneObject.AddComponent<AttackTrigger>();
        claws.useInput = false;
        var player = RpgWorld.Character("hero", "Player", new Vector3(0, 0, -1), controller: false);
        var pet = RpgWorld.Character("pet", "Ally", new Vector3(1, 0, -1), controller: false);
        // Nearer to the orc than either opponent, so only its tag can keep it from being hit.
        var other = RpgWorld.Character("other", "Enemy", new Vector3(0, 0, -0.8f), controller: false);
        w.Frames();
        w.input.TapMouse(0);
        w.Seconds(0.5);
        Assert.Equal(100, player.health);

        Assert.True(claws.NormalAttack());
        // Called again in the same frame, inside the cool-down, so it is refused.
        Assert.False(claws.NormalAttack());
        w.Seconds(0.3);
        // One swing hits both figures on the player's side, for 10 each.
        Assert.Equal((90, 90, 100), (player.health, pet.health, other.health));
    }

    [Fact]
    public void A_skill_costs_mana_and_waits_for_its_cool_down()
    {
        using var w = new RpgWorld(withPhysics: false);
        var f = new Field();
        // Keeps slot 0 empty, so the real skill sits at index 1.
        f.attacks.skills.Add(null);
        // Power is a percentage of attack: 200 % of 30 is 60, which leaves 40 of 100. The range of
        // 3 takes in the enemies ahead and behind, about 1.5 away, but not the one at 5.
        f.attacks.skills.Add(new Skill { manaCost = 20, cooldown = 2, castDelay = 0.2f, strikeRange = 3, power = 200, castState = "Spin" });
        w.Frames();

        Assert.False(f.attacks.UseSkill(0));                         // an empty slot
        Assert.False(f.attacks.UseSkill(7));                         // no such slot
        Assert.True(f.attacks.UseSkill(1));
        Assert.Equal(30, f.hero.mana);                               // spent at the cast
        Assert.Equal("Spin", f.animator.CurrentState);
        w.Seconds(0.25);
        Assert.Equal((40, 40, 100, 100), f.Healths);                 // all round, within range, opponents only

        Assert.False(f.attacks.UseSkill(1));
        Assert.Equal(30, f.hero.mana);
        // About 0.25 s of the 2 s have passed, so some 1.75 s are left; the range allows for whole
        // frames.
        Assert.InRange(f.attacks.CooldownLeft(1), 1.6f, 1.8f);
        w.Seconds(1.8);
        Assert.True(f.attacks.IsSkillReady(1));
        Assert.True(f.attacks.UseSkill(1));
        Assert.Equal(10, f.hero.mana);
        // Waits out the cool-down, so the refusal that follows comes from the mana alone.
        w.Seconds(2.1);
        Assert.False(f.attacks.UseSkill(1));                         // ready, but 10 mana is not enough
        Assert.Equal(10, f.hero.mana);
        Assert.True(f.attacks.IsSkillReady(1));
        // 10 + 10 is exactly the cost of 20, which has to be enough.
        f.hero.RestoreMana(10);
        Assert.True(f.attacks.UseSkill(1));
    }

    [Fact]
    public void A_projectile_skill_launches_a_copy_that_carries_the_casters_damage()
    {
        using var w = new RpgWorld(withPhysics: false);
        var f = new Field();
        var bolt = w.Template("Bolt");
        var shot = bolt.AddComponent<ProjectileDamage>();
        shot.damage = 5;
        shot.lifeTime = 3;
        // Magic damage builds on matk and not on atk: 150 % of 20 is 30, and the bolt's own 5
        // makes 35.
        f.attacks.skills.Add(new Skill { manaCost = 0, castDelay = 0, projectile = bolt, power = 150, element = Elements.Fire, damageType = DamageType.Magic });
        f.hero.matk = 20;
        f.hero.transform.Rotation = Angles.FromEuler(0, 90, 0);      // facing -X
        w.Frames();

        Assert.True(f.attacks.UseSkill(0));
        // With a castDelay of 0 the copy exists as soon as UseSkill returns, so no frame is
        // needed. The shooter checked next tells it from the template.
        var copy = w.world.Find("Bolt")!.GetComponent<ProjectileDamage>()!;
        Assert.Same(f.hero.sceneObject, copy.shooter);
        Assert.Equal(("Player", 35, Elements.Fire, DamageType.Magic), (copy.shooterTag, copy.totalDamage, copy.element, copy.damageType));
        // The copy starts 0.8 ahead of the caster; a yaw of 90 turns forward from -Z to -X, hence
        // the negative x.
        Assert.Equal(new Vector3(-0.8f, 1, 0).X, copy.transform.Position.X, 3);
        Assert.Equal(90, copy.transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_summoned_pet_replaces_the_old_one_and_follows_the_summoner()
    {
        using var w = new RpgWorld(withPhysics: false);
        var f = new Field();
        var wolf = w.Template("Wolf");
        wolf.tag = "Ally";
        wolf.AddComponent<CharacterStatus>();
        wolf.AddComponent<AllyAI>();
        w.Frames();

        var first = f.attacks.SummonPet(wolf)!;
        Assert.Same(first, f.attacks.currentPet);
        // The template has no master set, so SummonPet must have filled it in on the copy.
        Assert.Same(f.hero.sceneObject, first.GetComponent<AllyAI>()!.master);
        var second = f.attacks.SummonPet(wolf)!;
        // Gives the replaced pet a frame to go before it is checked.
        w.Frames();
        Assert.True(first.IsDestroyed);
        Assert.Same(second, f.attacks.currentPet);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_dead_character_attacks_no_more()
    {
        using var w = new RpgWorld(withPhysics: false);
        var f = new Field();
        f.attacks.skills.Add(new Skill { manaCost = 0, strikeRange = 5, castDelay = 0.2f });
        w.Frames();
        Assert.True(f.attacks.UseSkill(0));
        // The hero dies after the cast was accepted but before its strike is due at 0.2 s, so the
        // pending strike must be dropped too.
        f.hero.dead = true;
        w.Seconds(0.3);
        Assert.Equal((100, 100, 100, 100), f.Healths);
        Assert.False(f.attacks.NormalAttack());
    }
}
