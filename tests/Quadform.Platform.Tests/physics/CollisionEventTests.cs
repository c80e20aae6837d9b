/*
 * Checks how solid contacts are reported to listeners and how they are suppressed by collider pair
 * or by layer. Hits records the callbacks it hears and can destroy its own object on contact. The
 * shooting tests get their wall and shot from Shoot, the others build crates over a ground; all of
 * them then advance the world with Steps and read positions and counters afterwards. Flags, layers
 * and ignored pairs set before Steps count from the first step on.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

using Physics = Quadform.Platform.Physics.Physics;

public class CollisionEventTests
{
    sealed class Hits : Component, ICollisionListener
    {
        public readonly List<Collision> entered = new();
        public int stay, leave;
        public bool destroyOnHit;
        public void OnCollisionEnter(Collision c)
        {
            entered.Add(c);
            // Destroys the listener's own object from inside the contact callback, so the wall has
            // to hear its leave although its partner is gone.
            if (destroyOnHit) Destroy(sceneObject);
        }
        public void OnCollisionStay(Collision c) => stay++;
        public void OnCollisionLeave(Collision c) => leave++;
    }

    /// <summary>
    /// Gravity is off, so the shot flies straight along X. The wall is 0.5 thick around x = 5,
    /// which puts its near face at 4.75. No step runs here, so the caller can still change the
    /// listeners before the first contact.
    /// </summary>
    static (SceneObject shot, Hits shotHits, Hits wallHits) Shoot(PhysicsScene s, float speed, bool ccd = false)
    {
        s.physics.gravity = Vector3.Zero;
        var wall = PhysicsScene.Box("wall", new Vector3(5, 0, 0), new Vector3(0.5f, 4, 4));
        var wallHits = wall.AddComponent<Hits>();
        var shot = PhysicsScene.Sphere("shot", Vector3.Zero, 0.1f, dynamic: true);
        var rb = shot.GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(speed, 0, 0);
        rb.continuousDetection = ccd;
        var shotHits = shot.AddComponent<Hits>();
        return (shot, shotHits, wallHits);
    }

    [Fact]
    public void A_shot_hitting_a_wall_tells_both_once_with_point_normal_and_speed()
    {
        var s = new PhysicsScene();
        var (shot, shotHits, wallHits) = Shoot(s, 20);
        s.Steps(30);
        var hit = Assert.Single(shotHits.entered);
        Assert.Single(wallHits.entered);
        Assert.Equal("wall", hit.sceneObject.name);
        Assert.Equal("shot", wallHits.entered[0].sceneObject.name);
        Assert.InRange(hit.point.X, 4.6f, 4.85f);
        Assert.InRange(hit.normal.X, -1f, -0.99f);        // pushes the shot back
        // Each side gets the normal that points towards itself, so the wall's is the shot's with
        // the sign turned.
        Assert.InRange(wallHits.entered[0].normal.X, 0.99f, 1f);
        Assert.InRange(hit.relativeSpeed, 19.9f, 20.1f);
        Assert.True(shot.transform.Position.X < 4.8f, $"the shot went through, at {shot.transform.Position}");
    }

    [Fact]
    public void A_very_fast_shot_is_stopped_by_a_thin_wall_with_continuous_detection()
    {
        var s = new PhysicsScene();
        // At 120 units a second, a step longer than about 4 ms (0.5 / 120) carries the shot
        // further than the wall is thick.
        var (shot, shotHits, _) = Shoot(s, 120, ccd: true);
        s.Steps(30);
        Assert.Single(shotHits.entered);
        Assert.True(shot.transform.Position.X < 4.8f, $"the shot went through, at {shot.transform.Position}");
    }

    [Fact]
    public void Destroying_on_hit_tells_the_wall_leave_once()
    {
        var s = new PhysicsScene();
        var (shot, shotHits, wallHits) = Shoot(s, 20);
        shotHits.destroyOnHit = true;
        s.Steps(30);
        Assert.True(shot.IsDestroyed);
        Assert.Single(wallHits.entered);
        Assert.Equal(1, wallHits.leave);
    }

    [Fact]
    public void A_resting_crate_stays_in_contact_and_ignored_pairs_do_not_touch()
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 0.6f, 0), Vector3.One, dynamic: true);
        var hits = crate.AddComponent<Hits>();
        s.Steps(100);
        Assert.Single(hits.entered);
        // The crate's underside starts 0.1 above the ground, so the first few of the 100 steps
        // pass in the air; nearly all the rest must report a stay.
        Assert.True(hits.stay > 90);
        Assert.Equal(0, hits.leave);

        var other = PhysicsScene.Box("ghost", new Vector3(3, 2, 0), Vector3.One, dynamic: true);
        var ghostHits = other.AddComponent<Hits>();
        // Set before the ghost's first step, so no contact ever begins and not even one enter may
        // be heard.
        Physics.IgnoreCollision(other.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);
        s.Steps(100);
        Assert.Empty(ghostHits.entered);
        Assert.True(other.transform.Position.Y < -5, "an ignored pair should fall through");
    }

    [Fact]
    public void Ignoring_a_pair_already_touching_drops_the_contact()
    {
        var s = new PhysicsScene();
        var ground = PhysicsScene.Ground();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        s.Steps(150);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        // The crate sleeps on the ground by now, so ignoring the pair must both end the standing
        // contact and get the body moving again.
        Physics.IgnoreCollision(crate.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);
        s.Steps(50);
        Assert.True(crate.transform.Position.Y < -1, $"the crate should fall through, at {crate.transform.Position}");
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        var s = new PhysicsScene();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("crate", new Vector3(0, 1, 0), Vector3.One, dynamic: true);
        crate.layer = 5;
        Physics.IgnoreLayerCollision(0, 5);
        // Asked with the layers swapped, since the setting must hold for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(5, 0));
        s.Steps(60);
        Assert.True(crate.transform.Position.Y < -1);
        // Turns the layer pair back on; the second crate must then rest with its centre half its
        // height, 0.5, above the ground.
        Physics.IgnoreLayerCollision(0, 5, false);
        var second = PhysicsScene.Box("second", new Vector3(3, 1, 0), Vector3.One, dynamic: true);
        second.layer = 5;
        s.Steps(100);
        Assert.InRange(second.transform.Position.Y, 0.45f, 0.52f);
    }
}
