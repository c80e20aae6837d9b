/*
 * Checks the geometry of transforms: world poses through a parent chain, Euler angle conversion
 * and LookAt. Forward is local -Z, and angles are in degrees. Results are compared through Near,
 * because rotation maths leaves small rounding errors.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_pose_follows_the_parent_chain_and_reparenting_keeps_it()
    {
        var t = new TestWorld();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.transform);
        a.transform.Position = new Vector3(1, 0, 0);
        a.transform.Rotation = Angles.FromEuler(0, 90, 0);
        // The parent stands at (1, 0, 0) and its yaw turns this offset into (-1, 0, 0), so the
        // child ends up at the origin.
        b.transform.LocalPosition = new Vector3(0, 0, -1); // one unit ahead of a
        Near(a.transform.Forward + a.transform.Position, b.transform.Position);
        Near(new Vector3(0, 0, 0), b.transform.Position); // yaw 90 turns -Z to -X

        var before = b.transform.Position;
        b.transform.SetParent(null);
        Near(before, b.transform.Position);
        a.transform.Position += Vector3.UnitY;
        Near(before, b.transform.Position); // no longer follows

        // Attaching keeps the world position although the parent has moved up meanwhile, so only
        // the move after this line shows in the child.
        b.transform.SetParent(a.transform);
        a.transform.Position += Vector3.UnitY;
        Near(before + Vector3.UnitY, b.transform.Position);
        // A parent cannot be placed under its own child, as that would close the chain into a
        // loop.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    /// <summary>
    /// Angles have to come back between 0 and 360: 270 must not return as -90, nor 350 as -10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 170, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Near(new Vector3(x, y, z), e);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var t = new TestWorld();
        var o = new SceneObject("o");
        o.transform.Position = new Vector3(1, 2, 3);
        // The target differs only in X, by 5 - 1 = 4, so forward becomes +X and up stays +Y.
        o.transform.LookAt(new Vector3(5, 2, 3));
        Near(Vector3.UnitX, o.transform.Forward);
        Near(Vector3.UnitY, o.transform.Up);
    }
}
