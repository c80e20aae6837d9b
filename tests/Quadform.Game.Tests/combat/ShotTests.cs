/*
 * Fires shots through small scenes and checks how they move, what stops them and what they hurt.
 * Each test prepares a template with Fighters.Shot, adds the mover under test, sets its values and
 * only then calls Fire, which places a turned copy in the scene. Stepping the scene then moves the
 * copy, and the test reads its position, its destruction, the effects left behind or the health of
 * the characters. An unturned shot flies towards negative Z, so targets stand at negative Z.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

public class ShotTests : IDisposable
{
    readonly CombatScene scene = new();
    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The template has to be complete before this call, because the copy is what flies and the
    /// tests do not touch the template afterwards. The yaw is in degrees about the Y axis.
    /// </summary>
    SceneObject Fire(SceneObject template, Vector3 at, float yaw = 0)
    {
        var shot = Platform.Core.Component.Copy(template, at, Angles.FromEuler(0, yaw, 0));
        return shot;
    }

    [Fact]
    public void A_delayed_shot_rests_a_second_then_flies_forward_and_is_gone_two_seconds_after_it_started()
    {
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            var t = Fighters.Shot(scene, "Shot");
            t.AddComponent<DelayBulletMove>();
            shot = Fire(t, new Vector3(0, 1, 0));
        });
        scene.Mark();
        scene.At(0.95);
        Assert.Equal(new Vector3(0, 1, 0), shot.transform.Position);
        scene.At(1.5);
        var p = shot.transform.Position;
        // The slack of 0.7 on each side equals 0.035 seconds of flight at 20 units a second, which
        // absorbs the rounding of steps to frames.
        Assert.InRange(p.Z, -10.7f, -9.3f);   // forward, 20 units a second for half a second
        Assert.Equal((0f, 1f), (p.X, p.Y));
        scene.At(1.95);
        Assert.False(shot.IsDestroyed);
        // The second of rest counts towards the two seconds of life, leaving only one second of
        // flight.
        scene.At(2.05);
        Assert.True(shot.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    public void A_shot_flies_along_the_way_it_is_turned(float yaw, float dx, float dz)
    {
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            var t = Fighters.Shot(scene, "Shot");
            t.AddComponent<BulletShotC>();
            shot = Fire(t, new Vector3(0, 1, 0), yaw);
        });
        scene.Step(0.5);
        var p = shot.transform.Position;
        // Half a second at the default speed covers 10 units, so a yaw of 90 should end near X =
        // -10 and Z = 0.
        Assert.Equal(dx * 10, p.X, 0.7f);
        Assert.Equal(dz * 10, p.Z, 0.7f);
        // This brings the total to 1.05 seconds, by which time a shot with the default duration
        // must be gone.
        scene.Step(0.55);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_bomb_shot_at_two_walls_makes_its_hit_effect_and_explodes_once()
    {
        SceneObject shot = null!;
        CharacterStatusC foe = null!;
        scene.Load(_ =>
        {
            var t = Fighters.Shot(scene, "Shot");
            var kit = t.GetComponent<ProjectileDamage>()!;
            kit.hitEffect = scene.Template("Spark");
            kit.bombHitSet.enable = true;
            kit.bombHitSet.bombRadius = 6;
            kit.bombHitSet.bombEffect = scene.Template("Boom");
            t.AddComponent<BulletShotC>().Speed = 10;
            // two walls meeting where the shot arrives
            Wall(new Vector3(0, 1, -5), new Vector3(4, 4, 0.4f));
            // The centres lie 0.1 apart and each wall is 0.4 deep, so they overlap and the shot
            // can meet both at once. Reacting to each wall would give two sparks and two blasts.
            Wall(new Vector3(0, 1, -5.1f), new Vector3(4, 4, 0.4f));
            // The foe stands 3 units to the side of the flight line, so only the blast can hurt
            // it. From the wall it is about 3.3 units away, inside the radius of 6.
            foe = Fighters.Character("Foe", "Enemy", new Vector3(3, 0, -6), health: 100);
            shot = Fire(t, new Vector3(0, 1, 0));
        });
        scene.Step(0.9);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(1, scene.Count("Spark"));
        Assert.Equal(1, scene.Count("Boom"));
        Assert.Equal(75, foe.health);
    }

    [Fact]
    public void A_shot_flies_on_through_things_that_are_neither_walls_nor_foes()
    {
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            var t = Fighters.Shot(scene, "Shot");
            t.AddComponent<BulletShotC>().Speed = 10;
            // This has the shape of a wall but not its tag, so the shot must judge by tag and not
            // by mere contact.
            Wall(new Vector3(0, 1, -3), new Vector3(4, 4, 0.4f), tag: "Untagged");
            shot = Fire(t, new Vector3(0, 1, 0));
        });
        scene.Step(0.6);
        Assert.False(shot.IsDestroyed);
        // In 0.6 seconds at 10 units a second the shot covers about 6 units, well beyond the
        // obstacle at 3.
        Assert.True(shot.transform.Position.Z < -5.5f);
    }

    /// <summary>
    /// At 2000 units a second the shot covers the 20 units to the wall in 0.01 seconds. Testing
    /// only where it stands after each frame could miss a wall 0.05 deep, so the path between must
    /// count too.
    /// </summary>
    [Theory]
    [InlineData(200f)]
    [InlineData(2000f)]
    public void A_fast_shot_stops_at_a_thin_wall(float speed)
    {
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            var t = Fighters.Shot(scene, "Shot");
            t.GetComponent<ProjectileDamage>()!.hitEffect = scene.Template("Spark");
            var move = t.AddComponent<BulletShotC>();
            move.Speed = speed;
            // The long duration makes sure that a shot gone after half a second was stopped by the
            // wall and did not just expire.
            move.duration = 3;
            Wall(new Vector3(0, 1, -20), new Vector3(6, 6, 0.05f));
            shot = Fire(t, new Vector3(0, 1, 0));
        });
        scene.Step(0.5);
        Assert.True(shot.IsDestroyed);
        var spark = scene.Live("Spark").Single();
        Assert.InRange(spark.transform.Position.Z, -20.2f, -19.8f);
    }

    [Fact]
    public void A_player_shot_hurts_the_enemy_through_its_status_and_passes_the_player()
    {
        CharacterStatusC player = null!, foe = null!;
        SceneObject shot = null!;
        scene.Load(_ =>
        {
            // The player stands in the line of fire before the foe, so the shot has to pass its
            // own shooter first.
            player = Fighters.Character("Hero", "Player", new Vector3(0, 0, -2), health: 120);
            foe = Fighters.Character("Foe", "Enemy", new Vector3(0, 0, -8), health: 20);
            var t = Fighters.Shot(scene, "Shot", damage: 30);
            t.GetComponent<ProjectileDamage>()!.shooter = player.sceneObject;
            t.AddComponent<BulletShotC>().Speed = 12;
            shot = Fire(t, new Vector3(0, 1, 0));
        });
        scene.Step(1);
        Assert.Equal(120, player.health);
        Assert.True(foe.dead);
        // The damage of 30 exceeds the foe's health of 20, and the kill must also reach the static
        // mission count, which the test expects to have started at zero.
        Assert.Equal(1, GameHandler.NOK);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_sticking_effect_follows_its_shooter_and_only_a_wall_ends_it_unless_it_penetrates()
    {
        CharacterStatusC player = null!;
        SceneObject stuck = null!, through = null!;
        scene.Load(_ =>
        {
            player = Fighters.Character("Hero", "Player", new Vector3(0, 0, -2));
            // Both effects share one place and one shooter, so only the penetrate flag can explain
            // a different fate.
            foreach (var pen in new[] { false, true })
            {
                var t = Fighters.Shot(scene, pen ? "Through" : "Stuck");
                t.GetComponent<ProjectileDamage>()!.shooter = player.sceneObject;
                var p = t.AddComponent<BulletSetParentC>();
                p.penetrate = pen;
                p.duration = 5;
                var copy = Fire(t, new Vector3(1, 1, 3));
                if (pen) through = copy; else stuck = copy;
            }
        });
        scene.Step(0.1);
        Assert.Same(player.transform, stuck.transform.Parent);
        // Z goes from 3 to the player's -2, while X and Y keep the values the effect was fired
        // with.
        Assert.Equal(new Vector3(1, 1, -2), stuck.transform.Position);
        // The wall comes only after the attachment has been checked, and it is placed around the
        // effect. With a duration of 5 seconds, expiry cannot be what ends it.
        Wall(new Vector3(1, 1, -2), new Vector3(2, 2, 2));
        // Moving the player carries the attached effect along, this time inside the wall.
        player.transform.Position += new Vector3(0, 0, -0.01f);
        scene.Step(0.2);
        Assert.True(stuck.IsDestroyed);
        Assert.False(through.IsDestroyed);
    }
}
