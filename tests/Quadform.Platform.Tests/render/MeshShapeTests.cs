/*
 * Checks built-in and hand-made meshes for counts, normals, winding, size, sharing, validation and
 * the reach of their largest triangle. The Shapes table feeds both the count test and the winding
 * test, so a row added there gets both. The size test builds its own meshes and pairs them with
 * its own expected extents. Meshes from the builders are shared and refuse Apply, so the tests
 * that edit arrays use a Clone or a constructed mesh, and call Apply before they read bounds or
 * reach.
 */
using System.Numerics;
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Render;

public class MeshShapeTests
{
    /// <summary>
    /// Counts are written as products to show the layout: the box has 6 faces of 4 vertices, and
    /// the sphere with 16 segments has 9 rows of 17 vertices with 8 bands of 16 quads between them,
    /// two triangles to a quad.
    /// </summary>
    public static TheoryData<string, Mesh, int, int> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(2, 1, 4)), 24, 12 },
        { "plane", Mesh.Plane(6, 3), 4, 2 },
        { "sphere", Mesh.Sphere(0.5f, 16), 9 * 17, 8 * 16 * 2 },
        { "cylinder", Mesh.Cylinder(0.5f, 2f, 12), 2 * 13 + 2 * 14, 12 * 2 + 2 * 12 },
        { "capsule", Mesh.Capsule(0.5f, 3f, 16), 10 * 17, 9 * 16 * 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_expected_counts_unit_normals_and_indices_in_range(string shape, Mesh mesh, int vertices, int triangles)
    {
        Assert.True(vertices == mesh.VertexCount, $"{shape}: {mesh.VertexCount} vertices");
        Assert.True(triangles == mesh.TriangleCount, $"{shape}: {mesh.TriangleCount} triangles");
        // Validate returns null for a sound mesh, otherwise something that describes the fault.
        Assert.Null(mesh.Validate());
        Assert.Equal(mesh.VertexCount, mesh.normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.uvs.Length);
        foreach (var n in mesh.normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        foreach (var i in mesh.indices) Assert.InRange(i, 0, mesh.VertexCount - 1);
        foreach (var uv in mesh.uvs) { Assert.InRange(uv.X, 0f, 1f); Assert.InRange(uv.Y, 0f, 1f); }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_turns_counter_clockwise_seen_from_the_side_its_normals_face(string shape, Mesh mesh, int vertices, int triangles)
    {
        Assert.Equal(triangles * 3, mesh.indices.Length);
        Assert.Equal(vertices, mesh.positions.Length);
        int checkedCount = 0;
        for (int t = 0; t < mesh.indices.Length; t += 3)
        {
            var a = mesh.positions[mesh.indices[t]];
            var b = mesh.positions[mesh.indices[t + 1]];
            var c = mesh.positions[mesh.indices[t + 2]];
            // The cross product points at a viewer who sees a, b, c turn counter-clockwise: edges
            // +X and -Z give +Y. Swapping two indices flips its sign.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // pole triangles of round shapes are degenerate
            // Only the sign of the dot product matters, so the sum of the three corner normals
            // serves without being averaged.
            var n = mesh.normals[mesh.indices[t]] + mesh.normals[mesh.indices[t + 1]] + mesh.normals[mesh.indices[t + 2]];
            Assert.True(Vector3.Dot(face, n) > 0, $"{shape} triangle {t / 3} faces inward");
            checkedCount++;
        }
        // Keeps the test from passing on nothing if every triangle was skipped as degenerate.
        Assert.True(checkedCount > 0);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("capsule")]
    public void Round_and_box_shapes_fill_their_stated_size(string shape)
    {
        // The default arm takes any name not listed, so a new InlineData name needs an arm of its
        // own or it is measured as a capsule. The capsule's 3 is its full height, round ends
        // included.
        var (mesh, size) = shape switch
        {
            "box" => (Mesh.Box(new Vector3(2, 1, 4)), new Vector3(2, 1, 4)),
            "sphere" => (Mesh.Sphere(1.5f, 24), new Vector3(3, 3, 3)),
            "cylinder" => (Mesh.Cylinder(0.5f, 2f, 24), new Vector3(1, 2, 1)),
            _ => (Mesh.Capsule(0.5f, 3f, 24), new Vector3(1, 3, 1)),
        };
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        Assert.Equal(size.X, extent.X, 0.01f);
        Assert.Equal(size.Y, extent.Y, 0.01f);
        Assert.Equal(size.Z, extent.Z, 0.01f);
        Assert.Equal(Vector3.Zero, mesh.BoundsCenter);
        foreach (var p in mesh.positions) Assert.True(Vector3.Distance(p, mesh.BoundsCenter) <= mesh.BoundsRadius + 1e-4f);
    }

    [Fact]
    public void Capsule_sides_are_straight_between_the_round_ends()
    {
        var m = Mesh.Capsule(0.5f, 3f, 16);
        // every vertex lies at the radius from the axis segment y in [-1, 1]
        foreach (var p in m.positions)
        {
            // The axis segment ends at 3 / 2 - 0.5 = 1. The top point at y = 1.5 clamps to y = 1
            // and lies 0.5 away, while a point on the side clamps to its own height.
            var onAxis = new Vector3(0, Math.Clamp(p.Y, -1f, 1f), 0);
            Assert.Equal(0.5f, Vector3.Distance(p, onAxis), 0.001f);
        }
    }

    [Fact]
    public void Builders_share_one_mesh_per_parameter_set_and_refuse_edits_to_it()
    {
        var a = Mesh.Box(Vector3.One);
        Assert.Same(a, Mesh.Box(Vector3.One));
        Assert.NotSame(a, Mesh.Box(new Vector3(1, 2, 1)));
        Assert.True(a.IsShared);
        // Apply must throw here, because an edit would reach every holder of this shared mesh.
        Assert.Throws<InvalidOperationException>(a.Apply);

        var own = a.Clone();
        Assert.False(own.IsShared);
        // A unit box has its corners at y = ±0.5, so this vertex ends at 9.5 or 10.5, well past
        // the 5 checked below.
        own.positions[0] += Vector3.UnitY * 10;
        own.Apply();
        Assert.Equal(1, own.version);
        Assert.True(own.BoundsMax.Y > 5);
        Assert.Equal(0.5f, a.BoundsMax.Y);
    }

    [Fact]
    public void Bad_data_is_refused_with_a_clear_reason()
    {
        // Three positions allow indices 0 to 2, so 3 is the first one out of range.
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var e = Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1, 3]));
        Assert.Contains("index 3", e.Message);
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1, 2], normals: new Vector3[2]));

        var m = new Mesh(p, [0, 1, 2]);
        // Assigning a bad array does not throw by itself. The check comes in Apply, and with a
        // different exception type than the constructor's.
        m.indices = [0, 1, 7];
        Assert.Throws<InvalidOperationException>(m.Apply);
    }

    [Fact]
    public void Missing_normals_are_computed_from_the_triangles()
    {
        // The edges run along +X and -Z, so the computed normal must be +Y at all three vertices.
        var m = new Mesh([Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ], [0, 1, 2]);
        foreach (var n in m.normals) Assert.Equal(Vector3.UnitY, n);
    }
}

public class TriangleReachTests
{
    [Theory]
    [InlineData(0, 0, 2, 0, 0, 2, 1.41421f)]        // right angle: half the long side
    [InlineData(0, 0, 2, 0, 1, 1.7320508f, 1.1547f)] // equilateral of side 2: the circumradius, 2 / √3
    [InlineData(0, 0, 4, 0, 2, 0.5f, 2f)]           // obtuse: half the long side, less than the circumradius
    [InlineData(0, 0, 2, 0, 4, 0, 2f)]              // flat: half the whole length
    [InlineData(1, 1, 1, 1, 1, 1, 0f)]              // a point
    public void The_enclosing_circle_of_a_triangle(float ax, float ay, float bx, float by, float cx, float cy, float radius)
    {
        // The obtuse row tells the enclosing circle from the circumcircle: its sides are 4, 2.06
        // and 2.06 and its area is 1, which gives a circumradius of 4.25 against the expected 2.
        Assert.Equal(radius, Mesh.EnclosingRadius(new(ax, ay, 0), new(bx, by, 0), new(cx, cy, 0)), 3);
    }

    [Fact]
    public void A_mesh_knows_its_largest_triangle_and_follows_a_change_of_shape()
    {
        // a 2 × 1 face: half its diagonal
        var mesh = Mesh.Box(new Vector3(2, 1, 0.1f));
        Assert.Equal(MathF.Sqrt(5) / 2, mesh.TriangleReach, 3);
        // The vertex at x = 9 belongs to no triangle yet, so it must not count towards the reach.
        var strip = new Mesh([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(9, 0, 0)], [0, 1, 2]);
        Assert.Equal(MathF.Sqrt(2) / 2, strip.TriangleReach, 3);
        // The added triangle has its right angle at the origin and a long side of √82, about 9.06,
        // so the reach becomes about 4.53.
        strip.indices = [0, 1, 2, 0, 3, 2];
        strip.Apply();
        Assert.True(strip.TriangleReach > 4.5f, $"{strip.TriangleReach} after a long triangle was added");
    }
}
