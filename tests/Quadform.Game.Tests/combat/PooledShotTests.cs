using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Combat;

/// <summary>Shots and effects handed out again by their template's pool play as new copies do.</summary>
public class PooledShotTests : IDisposable
{
    readonly CombatScene scene = new();
    public void Dispose() => scene.Dispose();

    CharacterStatusC hero = null!, foe = null!;
    SceneObject template = null!, muzzle = null!;

    void Build(bool delayed)
    {
        scene.Load(_ =>
        {
            hero = Fighters.Character("Hero", "Player", new Vector3(0, 0, 2), health: 500);
            foe = Fighters.Character("Foe", "Enemy", new Vector3(0, 0, -8), health: 500);
            template = Fighters.Shot(scene, "Shot", damage: 30);
            template.AddComponent<ShotAim>();
            template.GetComponent<ProjectileDamage>()!.hitEffect = scene.Template("Spark");
            if (delayed)
            {
                var move = template.AddComponent<DelayBulletMove>();
                move.delay = 0.2f;
                move.speed = 12;
                move.duration = 2;
            }
            else
            {
                var move = template.AddComponent<BulletShotC>();
                move.Speed = 12;
                move.duration = 2;
            }
            muzzle = new SceneObject("Muzzle");
            muzzle.transform.Position = new Vector3(0, 1, 0);
        });
    }

    SceneObject Fire() => CombatSlots.CopyAt(template, muzzle, 3)!;

    void Face(float yaw) => hero.transform.Rotation = Angles.FromEuler(0, yaw, 0);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_fired_again_is_aimed_anew_strikes_once_and_ends_like_a_new_one(bool delayed)
    {
        Build(delayed);
        // first it meets a wall behind the hero: a hit effect and the end
        Face(180);
        Wall(new Vector3(0, 1, 6), new Vector3(4, 4, 0.4f));
        var first = Fire();
        scene.Step(1);
        var flight = first.GetComponent<ShotFlight>()!;
        Assert.True(flight.HasEnded);
        Assert.True(first.IsWaitingInPool);
        var spark = scene.World.Objects.Single(o => o.name == "Spark" && o.IsPooled);
        Assert.InRange(spark.transform.Position.Z, 5.4f, 6.1f);

        // the hero turns to the foe; the same object flies again, aimed the new way
        Face(0);
        var again = Fire();
        Assert.Same(first, again);
        Assert.False(flight.HasEnded);
        Assert.False(again.GetComponent<ProjectileDamage>()!.IsFinished);
        Assert.Equal(new Vector3(0, 1, 0), again.transform.Position);
        Assert.True(Vector3.Distance(again.transform.Forward, -Vector3.UnitZ) < 1e-4f, "not aimed the new way");
        if (delayed)
        {
            scene.Step(0.1);
            Assert.False(((DelayBulletMove)flight).IsMoving); // it rests its delay again before it flies
            Assert.Equal(new Vector3(0, 1, 0), again.transform.Position);
        }
        scene.Step(1.2);
        int once = 500 - foe.health;
        Assert.True(once > 0, "the shot fired again missed");
        Assert.True(again.IsWaitingInPool);

        // and once more, to the left where the foe now waits: the foe it struck before is struck again, once
        Face(90);
        foe.transform.Position = new Vector3(-8, 0, 0);
        var third = Fire();
        Assert.Same(first, third);
        Assert.True(Vector3.Distance(third.transform.Forward, -Vector3.UnitX) < 1e-4f, "not aimed the new way");
        scene.Step(1.2);
        Assert.Equal(500 - 2 * once, foe.health);
        Assert.True(third.IsWaitingInPool);
        Assert.False(spark.IsDestroyed); // the spark was given back, not destroyed
    }

    [Fact]
    public void A_shot_that_flew_out_its_time_and_is_fired_again_flies_its_whole_time_again()
    {
        Build(delayed: false);
        foe.transform.Position = new Vector3(40, 0, 0);
        var first = Fire();
        scene.Step(2.1);
        Assert.True(first.IsWaitingInPool);
        var again = Fire();
        Assert.Same(first, again);
        scene.Step(1.9);   // the first flight's 3 s lifetime has run out meanwhile
        Assert.True(again.activeInHierarchy);
        Assert.InRange(again.transform.Position.Z, -23.5f, -22f);
        scene.Step(0.2);
        Assert.True(again.IsWaitingInPool);
    }
}
