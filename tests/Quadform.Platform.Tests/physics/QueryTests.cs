/*
 * Checks the static Physics queries: rays, sphere casts and overlaps. Row() sets up a fixed line
 * of colliders whose face positions give the expected distances, and the queries are then made
 * without naming a scene. Two tests build their own world instead, one to move a body between
 * steps and one to run with no physics system.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

using Physics = Quadform.Platform.Physics.Physics;
using Quadform.Testing;

public class QueryTests
{
    /// <summary>A row along +X: a trigger at 2, a box at 5 (faces at 4.5), a sphere at 9 (surface at 8.5).</summary>
    static PhysicsScene Row()
    {
        var s = new PhysicsScene();
        PhysicsScene.Box("zone", new Vector3(2, 0, 0), Vector3.One, trigger: true);
        PhysicsScene.Box("box", new Vector3(5, 0, 0), Vector3.One);
        PhysicsScene.Sphere("ball", new Vector3(9, 0, 0), 0.5f);
        return s;
    }

    /// <summary>
    /// The nearest face wins, and triggers count only when asked for. The zone is centred at 2 with
    /// half size 0.5, so its face is at 1.5. Without triggers the ray goes on to the box at 4.5,
    /// which a reach of 4.4 just misses.
    /// </summary>
    [Theory]
    [InlineData(100f, false, "box", 4.5f)]
    [InlineData(100f, true, "zone", 1.5f)]
    [InlineData(4.4f, false, null, 0f)]   // the box is beyond the reach
    [InlineData(4.6f, false, "box", 4.5f)]
    public void A_ray_reports_the_first_collider_within_reach(float reach, bool triggers, string? expected, float distance)
    {
        Row();
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitX, reach, out var h, hitTriggers: triggers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.sceneObject.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(distance, h.point.X, 3);
        Assert.Equal(-1, h.normal.X, 3);
    }

    [Fact]
    public void A_ray_from_behind_hits_the_sphere_first_and_direction_length_does_not_matter()
    {
        Row();
        // The sphere's far surface is at 9.5, so the distance from 20 is 10.5. The direction has
        // length 7, and the distance is still in world units, not in multiples of that vector.
        Assert.True(Physics.Raycast(new Vector3(20, 0, 0), new Vector3(-7, 0, 0), 100, out var h));
        Assert.Equal("ball", h.sceneObject.name);
        Assert.Equal(10.5f, h.distance, 3);
        Assert.Equal(1, h.normal.X, 3);
    }

    [Fact]
    public void Layer_masks_skip_colliders_on_other_layers()
    {
        Row();
        World.Current.Find("box")!.layer = 3;
        // Bit 3 stands for layer 3. With that bit cleared the ray passes through the box to the
        // ball, and with only that bit set it sees the box alone.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100, out var h, layerMask: ~(1 << 3)));
        Assert.Equal("ball", h.sceneObject.name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100, out h, layerMask: 1 << 3));
        Assert.Equal("box", h.sceneObject.name);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_would_touch()
    {
        Row();
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 100, out var h));
        Assert.Equal("box", h.sceneObject.name);
        // The distance is the travel of the sphere's centre. A radius of 0.5 meets the face at 4.5
        // when the centre is at 4.
        Assert.Equal(4f, h.distance, 2);
        Assert.Equal(-1, h.normal.X, 2);
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches()
    {
        Row();
        var found = new List<Collider>();
        // From x = 6 the box is 0.5 away, the ball 2.5 and the trigger 3.5.
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(6, 0, 0), 1f, found));
        Assert.Equal("box", found[0].sceneObject.name);
        found.Clear();
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(6, 0, 0), 2.6f, found));
        found.Clear();
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(6, 0, 0), 3.6f, found));
        found.Clear();
        Assert.Equal(3, Physics.OverlapSphere(new Vector3(6, 0, 0), 3.6f, found, hitTriggers: true));
        found.Clear();
        // The nearest point of the box to (4, 3, 0) is (4.5, 0.5, 0), about 2.55 away, so a radius
        // of 1 finds nothing.
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(4, 3, 0), 1f, found));
    }

    [Fact]
    public void Queries_see_moved_and_rotated_bodies()
    {
        var s = new PhysicsScene();
        var plank = PhysicsScene.Box("plank", Vector3.Zero, new Vector3(4, 0.2f, 0.2f));
        s.Steps();
        // The quarter turn stands the plank upright, so it reaches from y = -2 to 2 and is only
        // 0.1 thick on either side of x = 0. A ray at y = 1.8 from x = -5 therefore hits after
        // 4.9, and one at 2.1 passes over the top.
        plank.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        s.Steps();
        Assert.True(Physics.Raycast(new Vector3(-5, 1.8f, 0), Vector3.UnitX, 10, out var h));
        Assert.Equal(4.9f, h.distance, 3);
        Assert.False(Physics.Raycast(new Vector3(-5, 2.1f, 0), Vector3.UnitX, 10, out _));
    }

    [Fact]
    public void Without_a_physics_system_queries_find_nothing()
    {
        // The host is made without the physics option, so the box collider has no simulation to
        // join. Queries must then answer with no hit and a count of 0, not throw.
        using var host = new TestHost();
        new SceneObject("box").AddComponent<BoxCollider>();
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _));
        Assert.Equal(0, Physics.OverlapSphere(Vector3.Zero, 3, new List<Collider>()));
    }
}
