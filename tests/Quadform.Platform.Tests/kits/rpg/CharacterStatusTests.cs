/*
 * Pins down how a CharacterStatus takes damage, dies, gains experience and regains mana. Each test
 * opens its own RpgWorld without physics, sets the fields it needs on one character and calls the
 * status directly; frames are run just where time or removal at the end of a frame matters.
 * OnDamage and OnMagicDamage answer with a string, either the amount dealt or the word for a
 * refusal, so most tests check that string together with the health that is left.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class CharacterStatusTests
{
    /// <summary>
    /// Death is overridden without calling the base, so the object is not removed and can be hit
    /// again after it dies. The counter then shows whether a later hit runs Death a second time.
    /// </summary>
    sealed class CountingStatus : CharacterStatus
    {
        public int deaths;
        public override void Death() => deaths++;
    }

    /// <summary>
    /// Zeroes both base defences, so a hit lands at its full amount unless the test sets a defence
    /// itself.
    /// </summary>
    static CharacterStatus Bare(RpgWorld w, int health = 100)
    {
        var s = RpgWorld.Character("target", "Enemy", Vector3.Zero, health, controller: false);
        s.def = s.mdef = 0;
        return s;
    }

    [Theory]
    [InlineData(50, 10, 0, 0, 100, 40)]
    [InlineData(50, 10, 5, 5, 100, 30)]   // base, equipment and temporary defence all count
    [InlineData(5, 20, 0, 0, 100, 1)]     // defence above the amount still removes 1
    [InlineData(50, 0, 0, 0, 0, 1)]       // an element at 0 % removes 1
    [InlineData(40, 0, 0, 0, 150, 60)]
    [InlineData(10, 0, 0, 0, 50, 5)]
    [InlineData(3, 2, 0, 0, 150, 1)]      // p = 150: integer division gives 1
    [InlineData(101, 0, 0, 0, 99, 99)]    // p = 9999 → 99 (rounded down)
    public void A_physical_hit_takes_defences_then_the_element_percentage(int amount, int def, int addDef, int buffDef, int percent, int expected)
    {
        // The three physical defences are summed, subtracted, and the rest scaled by percent / 100
        // in integers, with 1 as the least result. Row two: 50 - (10 + 5 + 5) = 30 at 100 %. Row
        // five: 40 × 150 / 100 = 60.
        using var w = new RpgWorld(withPhysics: false);
        // With 1000 health no row can kill, so the health lost equals the damage and is not cut
        // short at zero.
        var s = Bare(w, 1000);
        s.def = def; s.addDef = addDef; s.buffDef = buffDef;
        s.elementEffective[Elements.Fire] = percent;

        Assert.Equal(expected.ToString(), s.OnDamage(amount, Elements.Fire));
        Assert.Equal(1000 - expected, s.health);
        Assert.False(s.dead);
    }

    [Fact]
    public void The_magic_path_uses_the_magic_defences_only()
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w, 1000);
        // A physical defence of 100 would swallow the whole hit if the magic path read it, while
        // the three magic values together take off just 10.
        s.def = 100;
        s.mdef = 5; s.addMdef = 3; s.buffMdef = 2;

        Assert.Equal("40", s.OnMagicDamage(50, Elements.Normal));
        Assert.Equal("1", s.OnDamage(50, Elements.Normal));
        // Both hits add up: 40 from the magic path and the minimum of 1 from the physical one,
        // where 50 - 100 falls below 1.
        Assert.Equal(1000 - 41, s.health);
    }

    [Theory]
    [InlineData(true, false, false, "Evaded")]
    [InlineData(false, true, false, "Invulnerable")]
    [InlineData(false, false, true, "Guard")]
    [InlineData(true, true, true, "Evaded")]        // dodging is asked first
    [InlineData(false, true, true, "Invulnerable")] // then immortality, then the block
    public void Refused_hits_say_why_and_change_nothing(bool dodge, bool immortal, bool block, string word)
    {
        // The hit of 500 is five times the health, so a flag that failed to refuse it would show
        // as a death as well as a wrong word. The last two rows set several flags at once to fix
        // the order in which they are asked.
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w);
        s.dodge = dodge; s.immortal = immortal; s.block = block;

        Assert.Equal(word, s.OnDamage(500, 0));
        Assert.Equal(word, s.OnMagicDamage(500, 0));
        Assert.Equal((100, false), (s.health, s.dead));
    }

    [Theory]
    [InlineData(30, 30, "Guard")]   // r ≤ autoGuard guards
    [InlineData(30, 0, "Guard")]
    [InlineData(30, 31, "20")]
    [InlineData(0, 0, "20")]        // no auto guard: no draw at all
    public void Auto_guard_refuses_when_the_draw_is_at_most_its_percentage(int autoGuard, int draw, string result)
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w);
        // FixedDraw returns the given number and keeps the upper bound it was asked for, which
        // stays -1 when nothing was drawn. That lets the last assert tell "no draw" from "a draw
        // that did not guard".
        var source = new FixedDraw(draw);
        s.random = source;
        s.hiddenStatus.autoGuard = autoGuard;

        // The comparison includes the percentage itself: with autoGuard 30 the draws 0 to 30
        // guard, which is 31 of 100 values, and 31 lets the hit through.
        Assert.Equal(result, s.OnDamage(20, 0));
        Assert.Equal(autoGuard > 0 ? 100 : -1, source.asked); // uniform over 0..99
    }

    [Fact]
    public void A_seeded_source_repeats_its_guards()
    {
        using var w = new RpgWorld(withPhysics: false);
        // Builds a fresh character and a fresh Random with the same seed on each call, so two runs
        // can differ only if the guard draws something outside s.random.
        string Run()
        {
            // 200 hits of 2 take at most 400, far below this health. A death on the way would
            // spoil the pattern, because the dead echo the amount instead of guarding.
            var s = Bare(w, 1_000_000);
            s.random = new Random(1234);
            s.hiddenStatus.autoGuard = 40;
            var guards = new char[200];
            for (int i = 0; i < guards.Length; i++) guards[i] = s.OnDamage(2, 0) == "Guard" ? 'G' : '.';
            return new string(guards);
        }
        var first = Run();
        Assert.Equal(first, Run());
        int count = first.Count(c => c == 'G');
        // The draw is at most 40 for 41 of 100 values, hence 41 %. The standard deviation is about
        // 7 guards, so the range leaves roughly three of them on either side of 82.
        Assert.InRange(count, 60, 105); // 41 % of 200 = 82
    }

    [Fact]
    public void The_killing_hit_stops_at_zero_and_the_dead_take_nothing_more()
    {
        using var w = new RpgWorld(withPhysics: false);
        // Built by hand rather than through Bare, because the object has to carry the
        // CountingStatus subclass.
        var o = new SceneObject("enemy") { tag = "Enemy" };
        var s = o.AddComponent<CountingStatus>();
        s.health = 30;

        // The answer is the full 50 although only 30 health was there to lose; health itself stops
        // at 0. The same call marks the character dead, disables the component and runs Death
        // once.
        Assert.Equal("50", s.OnDamage(50, 0));
        Assert.Equal((0, true, false, 1), (s.health, s.dead, s.enabled, s.deaths));

        Assert.Equal("70", s.OnDamage(70, 0));  // the amount is echoed, nothing changes
        Assert.Equal("9", s.OnMagicDamage(9, 0));
        Assert.Equal((0, 1), (s.health, s.deaths));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void An_unknown_element_hits_normally_and_is_noted_once(int element)
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w);
        // Neither 99 nor -1 has a percentage, so the amount goes through unscaled. The hit is made
        // twice because the log must still hold a single line for that element afterwards.
        Assert.Equal("30", s.OnDamage(30, element));
        Assert.Equal("30", s.OnDamage(30, element));
        Assert.Single(w.log, l => l.Contains($"element {element}"));

        // A missing percentage table is treated like an unknown element: the hit deals its full
        // amount and does not throw.
        s.elementEffective = null!;
        Assert.Equal("10", s.OnDamage(10, 0));
    }

    [Fact]
    public void Death_sends_its_message_removes_the_character_at_the_end_of_the_frame_and_leaves_the_body()
    {
        using var w = new RpgWorld(withPhysics: false);
        var body = w.Template("Wreck");
        var s = RpgWorld.Character("orc", "Enemy", new Vector3(4, 0, 2), health: 10, controller: false);
        s.transform.Rotation = Angles.FromEuler(0, 90, 0);
        s.sendMsgWhenDead = "OnDied";
        s.deathBody = body;
        var messages = s.sceneObject.AddComponent<MessageLog>();
        // One frame is run first, so the character and its MessageLog are in the world before the
        // hit.
        w.Frames();

        // The message and the body come from inside this call, before any further frame; removal
        // alone waits. The body takes over position and yaw, which is why both were set to values
        // other than the defaults.
        s.OnDamage(100, 0);
        Assert.Equal(["OnDied"], messages.received);
        Assert.False(s.sceneObject.IsDestroyed);   // gone only at the end of the frame
        var wreck = w.world.Find("Wreck");
        Assert.NotNull(wreck);
        Assert.Equal(new Vector3(4, 0, 2), wreck.transform.Position);
        Assert.Equal(90, wreck.transform.EulerAngles.Y, 2);

        // The body must outlive the character, so it cannot be a child of the object being
        // removed.
        w.Frames();
        Assert.True(s.sceneObject.IsDestroyed);
        Assert.False(wreck.IsDestroyed);
    }

    [Fact]
    public void Death_without_a_body_or_message_only_removes_the_character()
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = RpgWorld.Character("orc", "Enemy", Vector3.Zero, controller: false);
        // Comparing counts, rather than looking for a body by name, shows that nothing at all was
        // spawned: one object fewer and no other change.
        int before = w.world.ObjectCount;
        s.Death();
        w.Frames();
        Assert.True(s.sceneObject.IsDestroyed);
        Assert.Equal(before - 1, w.world.ObjectCount);
    }

    [Fact]
    public void Experience_raises_levels_and_values()
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w);
        // Both start well below their maximum, so the refill on levelling up is visible.
        s.health = 40; s.mana = 0;
        // Each level asks a quarter more than the last, rounded down: 100, 125, then 156 (from
        // 156.25). 250 - 100 - 125 leaves 25.
        s.GainEXP(250); // 100 for level 2, then 125 for level 3, 25 left

        Assert.Equal((3, 25, 156), (s.level, s.exp, s.maxExp));
        // Two levels were gained and Bare set def to 0, so def 2 means one point for each level.
        Assert.Equal((14, 2, 120, 60), (s.atk, s.def, s.maxHealth, s.maxMana));
        Assert.Equal((120, 60), (s.health, s.mana)); // refilled

        s.maxLevel = 3;
        // At the last level the experience fills to maxExp and the surplus is dropped, so exp
        // equals maxExp without a further level. A negative gain afterwards takes nothing away.
        s.GainEXP(10_000);
        Assert.Equal((3, 156), (s.level, s.exp)); // capped at the last level
        s.GainEXP(-5);
        Assert.Equal(156, s.exp);
    }

    [Fact]
    public void Mana_comes_back_over_time_up_to_the_maximum()
    {
        using var w = new RpgWorld(withPhysics: false);
        var s = Bare(w);
        s.mana = 40; s.maxMana = 50; s.manaRegen = 5;
        // Slightly more than one second, so a full second of regeneration has certainly passed and
        // 40 + 5 = 45 is reached.
        w.Seconds(1.01);
        Assert.Equal(45, s.mana);
        // Five more seconds would bring 25, but only 5 fit below maxMana.
        w.Seconds(5);
        Assert.Equal(50, s.mana);
    }
}
