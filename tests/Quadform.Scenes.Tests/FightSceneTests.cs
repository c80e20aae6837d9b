/*
 * Plays the combat of real levels frame by frame and checks what it leaves behind: felled enemies,
 * the shared kill count in GameHandler.NOK, button locks and memory use. A test first calls Start,
 * which loads a level with a chosen character and dismisses the opening panel, and only then looks
 * for enemies, cars or buttons. KillWith carries the duels: it pins a foe before the player and
 * repeats a key until the foe dies. Player and Enemies search the world by tag on each use, so
 * their answers change as the player transforms and foes fall.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public sealed class FightSceneTests : SceneHostTest
{
    /// <summary>
    /// Looked up afresh on each use, because a transformation puts the tag on another object; a
    /// reference kept from before would point at the old form.
    /// </summary>
    SceneObject Player => host.FindWithTag(FlowKeys.PlayerTag)!;

    /// <summary>
    /// Returns a snapshot of the enemies now in the world. Fallen ones drop out of later calls, so
    /// a test that fights several takes the list once and keeps it.
    /// </summary>
    List<CharacterStatusC> Enemies()
    {
        var list = new List<SceneObject>();
        host.World.FindAllWithTag(FlowKeys.EnemyTag, list);
        return list.Select(e => e.GetComponent<CharacterStatusC>()!).ToList();
    }

    /// <summary>
    /// Must run first in a test: it starts the level, closes the opening panel and lets 0.2 s pass
    /// for play to begin. The high def keeps the player standing through long fights, so a test
    /// ends on its own checks and not on the player's death.
    /// </summary>
    void Start(int level, int character)
    {
        Play(level, character);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.2);
        Player.GetComponent<CharacterStatusC>()!.def = 1000;
    }

    /// <summary>Holds the enemy in front of the player and attacks until it falls.</summary>
    void KillWith(CharacterStatusC foe, Key key, double wait, float distance = 2.6f)
    {
        // The key may be refused while its button cools down, so the tap is simply repeated. With
        // a wait of 1.3 a round is 78 frames, and 40 rounds give 3120 frames for several
        // cool-downs to pass.
        for (int attempt = 0; attempt < 40 && !foe.dead; attempt++)
        {
            var p = Player.transform;
            var ahead = p.Forward with { Y = 0 };
            // The direction is flattened and normalised, so the foe stands exactly the given
            // distance away on the level however the player tilts. It is read once per round,
            // while the position is read again each frame.
            foe.transform.Position = p.Position + Vector3.Normalize(ahead) * distance;
            host.TapKey(key);
            for (int f = 0; f < (int)(wait * 60) && !foe.dead; f++)
            {
                // Put back every frame, since the foe's own movement or a blow's push could take
                // it out of reach before the strike lands.
                foe.transform.Position = p.Position + Vector3.Normalize(ahead) * distance;
                host.StepFrames(1);
            }
        }
        Assert.True(foe.dead, $"{foe.sceneObject.name} survived {key} with {foe.health} health");
        // A short pause lets the death be counted before the caller reads GameHandler.NOK.
        host.Step(0.1);
    }

    [Fact]
    public void A_fight_with_power_special_shots_and_the_lion_clears_a_level()
    {
        Start(1, 0);
        // The level's story is not what this fight is about: its held-back raider joins from the start.
        Get("Level1").GetComponent<Game.Story.Story>()!.enabled = false;
        Get("Level1NewEnemies").SetActive(true);
        host.StepFrames(1);
        // Taken before the first kill, so that foes[1] and foes[2] still name the same enemies
        // once others have fallen.
        var foes = Enemies();
        Assert.Equal(3, foes.Count);
        KillWith(foes[0], Key.Q, 1.3);   // power: the burst and the strike volume
        KillWith(foes[1], Key.E, 1.0);   // special
        host.Step(2);
        host.TapKey(Key.Alpha3);
        host.Step(3);
        // The lion is form 4. KillWith asks for Player again, so the last foe is held in front of
        // the lion and Q now fires the lion's attack.
        Assert.Equal(4, Transformation.player_number);
        Assert.True(Get("ball_power1").activeInHierarchy, "no lion attack button");
        KillWith(foes[2], Key.Q, 3.0, 2.8f);   // the lion's fire
        Assert.Equal(3, GameHandler.NOK);
        host.Step(0.5);
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
    }

    /// <summary>
    /// The last value is how long a round waits for that attack to land, in seconds: 0.4 gives a
    /// quick shot 24 frames, 1.4 gives the slower blast 84.
    /// </summary>
    [Theory]
    [InlineData(0, Key.R, 0.4)]   // paired shots
    [InlineData(1, Key.Q, 1.0)]   // fireball
    [InlineData(2, Key.Q, 1.1)]   // slam, no cool-down
    [InlineData(2, Key.R, 1.4)]   // the dragon blast from "Shoot5", an exploding shot
    [InlineData(3, Key.Q, 1.2)]   // nova
    [InlineData(3, Key.R, 0.4)]   // exploding paired shots
    public void Every_loadouts_attacks_bring_an_enemy_down(int character, Key key, double wait)
    {
        Start(1, character);
        var foe = Enemies()[0];
        KillWith(foe, key, wait);
        Assert.Equal(1, GameHandler.NOK);
    }

    [Fact]
    public void The_aura_shows_the_strike_volume_for_two_seconds_which_wears_an_enemy_down()
    {
        Start(1, 1);
        var foe = Enemies()[0];
        var p = Player.transform;
        // Placed only once, not held as in KillWith: the strike volume has to reach an enemy that
        // is free to move.
        foe.transform.Position = p.Position + Vector3.Normalize(p.Forward with { Y = 0 }) * 1.5f;
        host.TapKey(Key.E);
        host.Step(1.1);
        Assert.True(Get("Strike_" + Characters.All[1].ObjectName).activeInHierarchy);
        Assert.True(Get("Aura_" + Characters.All[1].ObjectName).activeInHierarchy);
        // An enemy of this level starts with 90 health, so exactly one strike has landed by 1.1 s.
        Assert.Equal(90 - parical_health.StrikeDamage, foe.health);
        host.Step(2);
        Assert.False(Get("Strike_" + Characters.All[1].ObjectName).activeInHierarchy);
    }

    [Fact]
    public void The_levels_special_power_follows_its_parity_and_goes_once_used()
    {
        Start(2, 0);
        Assert.True(Get("Power_btn_1").activeInHierarchy);
        Assert.False(Get("Power_btn_2").activeInHierarchy);
        var foe = Enemies()[0];
        // The power can be used only once, so the foe is weakened until a single use is enough;
        // later rounds of KillWith would find no power left.
        foe.health = 30;
        KillWith(foe, Key.T, 1.0);
        Assert.False(Get("Power_btn_1").activeInHierarchy);
    }

    [Fact]
    public void Locked_buttons_shade_and_refuse_their_key_until_the_cool_down_runs_out()
    {
        Start(1, 0);
        host.TapKey(Key.Q);
        host.Step(0.1);
        var button = Get("btn_power1");
        Assert.False(button.GetComponent<UiButton>()!.interactable);
        var shade = button.GetComponent<UiLockShade>()!;
        // The shade runs from 1 down to 0 with the cool-down. It is nearly full at 0.1 s, about
        // half at 3.3 s and gone by 6.8 s, when the button takes presses again.
        Assert.InRange(shade.Remaining, 0.9f, 1f);
        Assert.NotEqual(Vector3.One, button.transform.LocalScale); // bouncing
        host.Step(3.2);
        Assert.InRange(shade.Remaining, 0.4f, 0.6f);
        host.Step(3.5);
        Assert.True(button.GetComponent<UiButton>()!.interactable);
        Assert.Equal(0, shade.Remaining);
        Assert.Equal(Vector3.One, button.transform.LocalScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_attack_key_works_while_paused_or_once_the_mission_is_decided(bool paused, bool decided)
    {
        Start(1, 0);
        if (paused) Time.timeScale = 1e-6f;
        GameHandler.condition_checker = decided;
        try
        {
            host.TapKey(Key.Q);
            host.StepFrames(2);
            // An accepted press would lock the button, so one that is still interactable shows the
            // key was ignored.
            Assert.True(Get("btn_power1").GetComponent<UiButton>()!.interactable);
        }
        finally { Time.timeScale = 1; }
    }

    [Fact]
    public void The_remote_car_counts_once_when_blown()
    {
        Start(3, 0);
        var car = host.World.Objects.Select(o => o.GetComponent<CarHealth_dec>()).First(c => c != null)!;
        Player.transform.Position = car.transform.Position + new Vector3(0, 0.1f, 3.2f);
        host.Step(0.3);
        Assert.True(Get("Blastbutton").activeInHierarchy);
        Assert.True(host.Press("Blastbutton"));
        host.Step(0.1);
        // The button refuses a second press, which is what keeps the count at one.
        Assert.False(host.Press("Blastbutton"));
        Assert.Equal(1, GameHandler.NOK);
        Assert.True(car.Blast_particles!.isPlaying);
    }

    [Fact]
    public void A_parked_car_counts_once_and_burns_out_under_strikes_and_a_beaten_enemy_pays_experience()
    {
        Start(3, 2);   // slam and stomp have no cool-down
        var reaction = host.World.Objects.Select(o => o.GetComponent<Fire_Reaction>()).First(r => r != null)!;
        var car = reaction.MainpParent!;
        int standing = Enemies().Count;
        for (int i = 0; i < 8 && car.activeInHierarchy; i++)
        {
            var p = Player.transform;
            // Set again before each slam, because the player may have moved or turned: the car's
            // reaction point must lie 2.2 units straight ahead.
            p.Position = reaction.transform.Position - Vector3.Normalize(p.Forward with { Y = 0 }) * 2.2f;
            host.TapKey(Key.Q);
            host.Step(1.4);
        }
        // Raiders felled on the way add to the count as well. With 3 standing at first and 2 left,
        // the expected count is 1 + 3 - 2 = 2.
        Assert.False(car.activeInHierarchy);
        Assert.NotNull(reaction.Wreck);
        // a car-hunting level: the blow before the one that burnt it counted, once (a slam may floor a raider too)
        Assert.Equal(1 + standing - Enemies().Count, GameHandler.NOK);

        var status = Player.GetComponent<CharacterStatusC>()!;
        int before = status.exp;
        var foe = Enemies().First(e => e.GetComponent<MonsterAI>() != null);
        foe.OnDamage(100_000, 0);
        host.Step(0.1);
        // Either sign will do, since a gain that raises the level need not leave the experience
        // figure higher than before.
        Assert.True(status.exp > before || status.level > 1);
    }

    [Fact]
    public void A_fight_that_keeps_firing_and_hitting_allocates_nothing_per_frame()
    {
        // the enemies stand by: their own hits and the sentry's random rounds are other matters, and so
        // is the timed routine each power press starts; the player fires exploding shots all through it,
        // and every shot, spark and explosion is made and goes again and again
        Start(2, 3);
        host.Step(4); // the reinforcement arrives
        var foes = Enemies();
        foreach (var foe in foes)
        {
            foe.immortal = true;
            if (foe.GetComponent<MonsterAI>() is { } ai) ai.enabled = false;
            if (foe.GetComponent<Patrolligpoints>() is { } patrol) patrol.Stop = true;
        }
        var target = foes[0];
        target.immortal = false; // the one in front takes the hits, topped up so it stands
        var player = Player.transform;
        int frame = 0;
        void Fight()
        {
            var ahead = Vector3.Normalize(player.Forward with { Y = 0 });
            // The target stands 6 units off for 240 frames, then 2.5 for the next 240, so shots
            // are measured over both long and short flights.
            target.transform.Position = player.Position + ahead * (frame / 240 % 2 == 0 ? 6f : 2.5f);
            target.health = 100_000;
            if (frame % 8 == 0) host.TapKey(Key.R); // paired exploding shots, no cool-down
            host.StepFrames(1);
            // Runs on from the warm-up into the measured frames, so the rhythm of shots and
            // distances is not broken between them.
            frame++;
        }

        // warm up until each template has copies enough for the most that are out at once
        for (int i = 0; i < 1800; i++) Fight();
        var pool = CopyPool.Of(host.World);
        int objects = host.World.ObjectCount, hits = target.hitCount;
        var explosion = host.World.FindIncludingInactive("Explosion")!;
        // A tap every 8 frames makes 75 in 600 frames. The checks on hits, explosions and pooled
        // copies prove that the fight really went on, without which zero bytes would mean nothing.
        long bytes = Allocations.OfFrames(Fight, 0, 600);
        Assert.True(target.hitCount - hits >= 60, $"only {target.hitCount - hits} hits landed in 600 frames");
        Assert.Contains(host.World.Objects, o => o.name == "Explosion" && o != explosion && o.IsPooled);
        Assert.Equal(objects, host.World.ObjectCount); // what went came back and went out again
        Assert.True(pool.IdleCount > 0);
        Assert.Equal(0, bytes);
    }

    static List<ParticleEmitter> GetEmitters(SceneObject o)
    {
        var list = new List<ParticleEmitter>();
        o.GetComponentsInChildren(list);
        return list;
    }
}
