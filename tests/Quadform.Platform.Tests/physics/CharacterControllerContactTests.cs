using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Physics;

/// <summary>
/// A controller set down exactly on a surface (or a hair inside it), straight away or after resting there,
/// must leave it as freely as one standing a skin above it.
/// </summary>
public class CharacterControllerContactTests
{
    const float Dt = PhysicsScene.Step;
    const float Stick = 2f; // downward speed kept while grounded, as a game's walker does

    /// <summary>How far the capsule's bottom starts below the surface, and how many idle frames it rests first.</summary>
    public static TheoryData<float, int> Starts => new()
    {
        { 0f, 0 },
        { 0.001f, 0 },
        { 0f, 200 },
        { 0.001f, 200 },
    };

    static CharacterController Character(PhysicsScene s, Vector3 at, int idle)
    {
        var o = new SceneObject("player");
        o.transform.Position = at;
        var cc = o.AddComponent<CharacterController>();
        s.Steps();
        Walk(s, cc, Vector3.Zero, idle);
        return cc;
    }

    /// <summary>Moves at a horizontal velocity pressed to the ground; returns the steps spent grounded.</summary>
    static int Walk(PhysicsScene s, CharacterController cc, Vector3 velocity, int steps, List<CollisionFlags>? flags = null)
    {
        int grounded = 0;
        for (int i = 0; i < steps; i++)
        {
            var f = cc.Move(new Vector3(velocity.X * Dt, -Stick * Dt, velocity.Z * Dt));
            flags?.Add(f);
            if (cc.isGrounded) grounded++;
            s.Steps();
        }
        return grounded;
    }

    static CharacterController OnFloor(PhysicsScene s, float sink, int idle)
    {
        PhysicsScene.Ground();
        return Character(s, new Vector3(0, 1 - sink, 0), idle);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Walks_off_sideways_and_keeps_walking_on_the_floor(float sink, int idle)
    {
        var s = new PhysicsScene();
        var cc = OnFloor(s, sink, idle);
        var t = cc.transform;

        var flags = cc.Move(new Vector3(0.1f, 0, 0.05f));
        Assert.Equal(CollisionFlags.None, flags & (CollisionFlags.Sides | CollisionFlags.Above));
        Assert.Equal(0.1f, t.Position.X, 3);
        Assert.Equal(0.05f, t.Position.Z, 3);

        var seen = new List<CollisionFlags>();
        int grounded = Walk(s, cc, new Vector3(3, 0, 0), 50, seen);
        Assert.InRange(t.Position.X, 3.09f, 3.11f);
        Assert.Equal(50, grounded);
        Assert.DoesNotContain(seen, f => (f & CollisionFlags.Sides) != 0);
        Assert.InRange(t.Position.Y, 1f, 1f + 2 * cc.skinWidth);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Jumps_off_the_floor(float sink, int idle)
    {
        var s = new PhysicsScene();
        var cc = OnFloor(s, sink, idle);
        float y = cc.transform.Position.Y;

        var flags = cc.Move(new Vector3(0, 0.1f, 0));
        Assert.Equal(CollisionFlags.None, flags & CollisionFlags.Above);
        // The rise plus at most the push out of the floor.
        Assert.InRange(cc.transform.Position.Y - y, 0.1f - 1e-4f, 0.1f + sink + cc.skinWidth + 1e-3f);
        Assert.False(cc.isGrounded);

        // Jumping while walking: both parts go through.
        s.Steps();
        Walk(s, cc, Vector3.Zero, 50);
        var before = cc.transform.Position;
        flags = cc.Move(new Vector3(0.1f, 0.1f, 0));
        Assert.Equal(CollisionFlags.None, flags & (CollisionFlags.Sides | CollisionFlags.Above));
        Assert.Equal(0.1f, cc.transform.Position.X - before.X, 3);
        Assert.InRange(cc.transform.Position.Y - before.Y, 0.1f - 1e-4f, 0.1f + cc.skinWidth + 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Stands_on_the_floor_without_sinking(float sink, int idle)
    {
        var s = new PhysicsScene();
        var cc = OnFloor(s, sink, idle);
        Walk(s, cc, Vector3.Zero, 100);
        Assert.True(cc.isGrounded);
        float y = cc.transform.Position.Y;
        Assert.InRange(y, 1f, 1f + 2 * cc.skinWidth);
        Assert.Equal(0f, cc.transform.Position.X, 4);
        Assert.Equal(0f, cc.transform.Position.Z, 4);
        Walk(s, cc, Vector3.Zero, 100);
        Assert.Equal(y, cc.transform.Position.Y, 5);
        // A hard drop straight down stops on the floor too.
        cc.Move(new Vector3(0, -0.5f, 0));
        Assert.InRange(cc.transform.Position.Y, 1f, 1f + 2 * cc.skinWidth);
        Assert.True(cc.isGrounded);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_wall_still_blocks_it(float sink, int idle)
    {
        var s = new PhysicsScene();
        PhysicsScene.Box("wall", new Vector3(1.3f, 1.5f, 0), new Vector3(1, 3, 20)); // face at x = 0.8
        var cc = OnFloor(s, sink, idle);
        var t = cc.transform;
        var seen = new List<CollisionFlags>();
        Walk(s, cc, new Vector3(3, 0, 0), 30, seen);
        Assert.Contains(seen, f => (f & CollisionFlags.Sides) != 0);
        Assert.InRange(t.Position.X, 0.3f - 2 * cc.skinWidth, 0.3f);
        Assert.True(cc.isGrounded);
    }

    /// <summary>Touching a wall exactly as well as the floor: into the wall stays blocked, along and away from it goes.</summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void Set_against_a_wall_it_is_blocked_into_it_but_free_along_and_away(float sink, int idle)
    {
        var s = new PhysicsScene();
        PhysicsScene.Box("wall", new Vector3(1f - sink, 1.5f, 0), new Vector3(1, 3, 20)); // face at x = 0.5 - sink
        var cc = OnFloor(s, sink, idle);
        var t = cc.transform;

        var flags = cc.Move(new Vector3(0.2f, 0, 0));
        Assert.True(t.Position.X <= 1e-4f, $"went into the wall to {t.Position}");
        Assert.True(t.Position.X > -2 * cc.skinWidth - sink);

        float x = t.Position.X;
        flags = cc.Move(new Vector3(0, 0, 0.2f));
        Assert.Equal(CollisionFlags.None, flags & CollisionFlags.Sides);
        Assert.Equal(0.2f, t.Position.Z, 3);
        Assert.InRange(t.Position.X, x - 1e-3f, 1e-4f);

        flags = cc.Move(new Vector3(-0.2f, 0, 0));
        Assert.Equal(CollisionFlags.None, flags & CollisionFlags.Sides);
        Assert.InRange(t.Position.X, x - 0.2f - 1e-3f, x - 0.2f + 1e-3f);
    }

    /// <summary>A corridor exactly as wide as the capsule: touching both walls and the floor, it still walks along it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Walks_along_a_corridor_as_wide_as_itself(int idle)
    {
        var s = new PhysicsScene();
        PhysicsScene.Box("left", new Vector3(-1f, 1.5f, 0), new Vector3(1, 3, 20));
        PhysicsScene.Box("right", new Vector3(1f, 1.5f, 0), new Vector3(1, 3, 20));
        var cc = OnFloor(s, 0, idle);
        var t = cc.transform;
        int grounded = Walk(s, cc, new Vector3(0, 0, -3), 20);
        // Casts that start touching both walls every step, and still nothing is allocated (two halves
        // of the walk, the lesser counted: a lazy set-up elsewhere in the process may land in one).
        Assert.Equal(0, Allocations.LeastOfTwo(() => grounded += Walk(s, cc, new Vector3(0, 0, -3), 15), () => s.physics.SimulationAllocatedBytes));
        Assert.InRange(t.Position.Z, -3.01f, -2.95f);
        Assert.Equal(50, grounded);
        Assert.InRange(t.Position.X, -2 * cc.skinWidth, 2 * cc.skinWidth);
        Assert.InRange(t.Position.Y, 1f - 1e-3f, 1f + 2 * cc.skinWidth);
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Walks_up_a_shallow_slope_it_was_set_on(float sink, int idle)
    {
        var s = new PhysicsScene();
        const float degrees = 20;
        float a = degrees * MathF.PI / 180f;
        var ramp = new SceneObject("ramp"); // top face through the origin, rising towards +X
        ramp.transform.Position = new Vector3(0.5f * MathF.Sin(a), -0.5f * MathF.Cos(a), 0);
        ramp.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        ramp.AddComponent<BoxCollider>().size = new Vector3(12, 1, 6);
        float Touching(float x) => x * MathF.Tan(a) + 0.5f / MathF.Cos(a) + 0.5f;

        var cc = Character(s, new Vector3(-3, Touching(-3) - sink, 0), idle);
        var t = cc.transform;
        Assert.InRange(t.Position.X, -3.02f, -2.98f);

        float x0 = t.Position.X;
        int grounded = Walk(s, cc, new Vector3(2, 0, 0), 50); // two metres up the ramp
        Assert.InRange(t.Position.X - x0, 1.85f, 2.01f);
        Assert.Equal(50, grounded);
        Assert.InRange(t.Position.Y, Touching(t.Position.X) - 1e-3f, Touching(t.Position.X) + 0.05f);
        Assert.Equal(0, t.Position.Z, 3);
    }
}
