/*
 * Checks how a character takes damage and what its death sets off: the kill count, the mission
 * flags, the event, the message, the wreck and the effect. These tests need no loaded scene; they
 * create characters straight in the world of a test host and call OnDamage, OnMagicDamage or
 * Death, stepping frames by hand where destruction or pooling has to take effect. Kills and
 * mission flags live in static fields of GameHandler, so they are reset before and after each
 * test.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Tests.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using CoreWorld = Quadform.Platform.Core.World;
using Quadform.Testing;

namespace Quadform.Game.Tests.Combat;

public class CharacterStatusCTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the world already exists when the
    /// statics are reset and when a test creates its first object.
    /// </summary>
    readonly CoreWorld world = new TestHost().world;

    public CharacterStatusCTests() => MissionScene.ResetStatics();

    public void Dispose() => MissionScene.ResetStatics();

    static CharacterStatusC Character(string tag = "Enemy", int health = 100, Vector3 at = default)
    {
        var o = new SceneObject(tag + " character") { tag = tag };
        o.transform.Position = at;
        var s = o.AddComponent<CharacterStatusC>();
        s.health = s.maxHealth = health;
        return s;
    }

    /// <summary>
    /// Defence comes off before the percentage is applied: (30 - 10) * 150 / 100 = 30, whereas
    /// scaling first would give 45 - 10 = 35. In the last row 10 * 9 = 90 does not reach a full
    /// 100, so the result would be 0 and is raised to 1. The returned text is the amount removed.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 100, "20", 80)]   // plain hit minus defence
    [InlineData(30, 10, 150, "30", 70)]   // element percentage scales the rest
    [InlineData(5, 40, 100, "1", 99)]     // defence above the amount still removes 1
    [InlineData(50, 0, 0, "1", 99)]       // an element at 0 % removes 1
    [InlineData(10, 0, 9, "1", 99)]       // below 100 after the percentage: 1
    public void Every_hit_that_lands_removes_at_least_one(int amount, int def, int percent, string text, int left)
    {
        var s = Character();
        s.def = def;
        s.elementEffective[Elements.Fire] = percent;
        Assert.Equal(text, s.OnDamage(amount, Elements.Fire));
        Assert.Equal(left, s.health);
    }

    /// <summary>
    /// The three defence values add up to 15, so the physical hit removes 30 - 15 = 15. Magic
    /// subtracts only mdef, 30 - 1 = 29, and ignores the physical bonuses.
    /// </summary>
    [Fact]
    public void Defence_bonuses_count_for_physical_hits_and_magic_uses_its_own()
    {
        var s = Character();
        s.def = 5; s.addDef = 5; s.buffDef = 5;
        s.mdef = 1;
        Assert.Equal("15", s.OnDamage(30, Elements.Normal));
        Assert.Equal("29", s.OnMagicDamage(30, Elements.Normal));
    }

    /// <summary>
    /// Each row switches off the reason that won the row before, which fixes the order: dodge, then
    /// immortal, then guard. An automatic guard of 100 covers every draw from 0 to 99, and 500
    /// would kill if it got through.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0, "Evaded")]
    [InlineData(false, true, true, 0, "Invulnerable")]
    [InlineData(false, false, true, 0, "Guard")]
    [InlineData(false, false, false, 100, "Guard")]
    public void Refused_hits_name_the_reason_and_change_nothing(bool dodge, bool immortal, bool block, int autoGuard, string word)
    {
        var s = Character();
        s.dodge = dodge; s.immortal = immortal; s.block = block;
        s.hiddenStatus.autoGuard = autoGuard;
        Assert.Equal(word, s.OnDamage(500, 0));
        Assert.Equal(100, s.health);
        Assert.False(s.dead);
    }

    [Fact]
    public void Auto_guard_refuses_when_the_draw_is_at_or_below_its_percent()
    {
        var s = Character();
        s.hiddenStatus.autoGuard = 30;
        s.random = new Random(7);
        // Two generators with the same seed give the same numbers, so this one predicts the
        // character's draws as long as each hit takes exactly one. At 30 the draws 0 to 30 guard,
        // 31 values out of 100. Forty hits of 1 cannot kill a character with 100 health, so the
        // sequence is not cut short.
        var draws = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            bool guarded = draws.Next(100) <= 30;
            string result = s.OnDamage(1, 0);
            Assert.Equal(guarded, result == "Guard");
        }
    }

    [Fact]
    public void A_dead_character_takes_nothing_and_returns_the_amount()
    {
        var s = Character();
        Assert.Equal("100", s.OnDamage(100, 0));
        Assert.True(s.dead);
        Assert.False(s.enabled);
        Assert.Equal(0, s.health);
        Assert.Equal("40", s.OnDamage(40, 0));
        Assert.Equal(0, s.health);
        Assert.Equal(1, GameHandler.NOK); // the refused hit did not run the death again
    }

    [Fact]
    public void An_enemy_counts_once_however_often_it_dies_and_every_death_is_announced()
    {
        var s = Character();
        int announced = 0;
        void Count() => announced++;
        // EnemyDied is static, so a handler left on it would also be called by deaths in later
        // tests; the finally block removes it even when a check fails.
        CharacterStatusC.EnemyDied += Count;
        try
        {
            s.OnDamage(1000, 0);
            s.Death();
            Assert.Equal(1, GameHandler.NOK);
            Assert.True(s.death_check);
            Assert.True(GameHandler.Kill_Check);
            Assert.False(GameHandler.PlayerDead);
            Assert.Equal(2, announced);

            var second = Character();
            second.Death();
            Assert.Equal(2, GameHandler.NOK); // a fresh enemy counts again
        }
        finally { CharacterStatusC.EnemyDied -= Count; }
    }

    [Fact]
    public void The_player_dying_fails_the_mission_closes_the_kit_windows_and_is_sent_its_message()
    {
        var s = Character("Player");
        // The message is the name of a method, matched at run time with MessageProbe.Fallen; the
        // two must be renamed together.
        s.sendMsgWhenDead = "Fallen";
        var probe = s.sceneObject.AddComponent<MessageProbe>();
        s.sceneObject.AddComponent<UiMaster>();
        var window = new SceneObject("Status window").AddComponent<UiMasterWindow>();
        window.Show();
        Assert.True(window.IsOpen);

        s.OnDamage(1000, 0);
        Assert.True(GameHandler.PlayerDead);
        Assert.Equal(0, GameHandler.NOK);
        Assert.False(GameHandler.Kill_Check);
        Assert.Equal(1, probe.fallen);
        Assert.False(window.IsOpen);
        world.Frame(1 / 60f);
        Assert.True(s.sceneObject.IsDestroyed);
    }

    [Fact]
    public void An_enemy_window_stays_open_when_the_enemy_dies()
    {
        // The UiMaster sits on an enemy here, so having one is not enough to close windows; the
        // death must be the player's.
        var s = Character();
        s.sceneObject.AddComponent<UiMaster>();
        var window = new SceneObject("Dialogue").AddComponent<UiMasterWindow>();
        window.Show();
        s.Death();
        Assert.True(window.IsOpen);
        UiMaster.RemoveAll();
    }

    [Fact]
    public void A_death_body_takes_the_place_and_the_effect_shows_at_chest_height_for_two_seconds()
    {
        var s = Character(at: new Vector3(4, 0.2f, -6));
        s.transform.Rotation = Angles.FromEuler(0, 90, 0);
        var body = new SceneObject("Wreck");
        var effect = new SceneObject("Sparks");
        s.deathBody = body;
        s.Death_partical = effect;
        s.Death();
        world.Frame(1 / 60f);

        Assert.True(s.sceneObject.IsDestroyed);
        // The originals stand in the same world under the same names, so each copy is found by
        // leaving out the original.
        var bodyCopy = world.Objects.Single(o => o.name == "Wreck" && o != body);
        Assert.Equal(new Vector3(4, 0.2f, -6), bodyCopy.transform.Position);
        Assert.True(Quaternion.Dot(s.transform.Rotation, bodyCopy.transform.Rotation) > 0.999f);
        // Death lifts the character to height 1.5 for the effect, yet the wreck stays at 0.2, so
        // the wreck has to use the position from before the lift.
        Assert.Equal(new Vector3(4, 1.5f, -6), s.Position);
        var effectCopy = world.Objects.Single(o => o.name == "Sparks" && o != effect);
        Assert.Equal(new Vector3(4, 1.5f, -6), effectCopy.transform.Position);
        // With the frame already run this makes 119 frames, 1.98 s, just under the limit; three
        // more make 122 frames, 2.03 s.
        for (int i = 0; i < 118; i++) world.Frame(1 / 60f);
        Assert.True(effectCopy.activeInHierarchy);
        for (int i = 0; i < 3; i++) world.Frame(1 / 60f);
        Assert.True(effectCopy.IsWaitingInPool); // given back for the next death
        Assert.False(bodyCopy.IsDestroyed);
    }

    [Fact]
    public void Without_a_death_body_there_is_no_effect_either()
    {
        var s = Character();
        var effect = new SceneObject("Sparks");
        s.Death_partical = effect;
        s.Death();
        world.Frame(1 / 60f);
        Assert.True(s.sceneObject.IsDestroyed);
        // One object of that name means the original alone: no copy was made.
        Assert.Single(world.Objects, o => o.name == "Sparks");
    }

    /// <summary>
    /// The count must rise before the event is raised; the other way round the listener would read
    /// 0 and 1. One enemy dies by damage and one by a direct call, so both ways in keep that order.
    /// </summary>
    [Fact]
    public void A_listener_to_an_enemy_death_already_sees_it_counted()
    {
        var seen = new List<int>();
        void Read() => seen.Add(GameHandler.NOK);
        CharacterStatusC.EnemyDied += Read;
        try
        {
            Character().OnDamage(1000, 0);
            Character().Death();
        }
        finally { CharacterStatusC.EnemyDied -= Read; }
        Assert.Equal([1, 2], seen);
    }

    public sealed class MessageProbe : Component
    {
        public int fallen;
        public void Fallen() => fallen++;
    }
}
