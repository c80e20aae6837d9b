using System.Numerics;

namespace Quadform.Platform.Render;

// Procedural shapes. Each distinct parameter set is built once and shared, so renderers of the same
// shape draw as one batch or one instanced call; edit a Clone() if a shape must change. Boxes,
// spheres, cylinders and planes of any size are drawn as one unit shape stretched by the transform,
// so parts of different sizes still share an instanced call.
public sealed partial class Mesh
{
    static readonly Dictionary<(int kind, Vector3 a, int segments), Mesh> shapes = new();
    static readonly object shapesGate = new();

    static Mesh Shared((int, Vector3, int) key, Func<Mesh> build)
    {
        lock (shapesGate)
        {
            if (shapes.TryGetValue(key, out var m)) return m;
            m = build();
            m.IsShared = true;
            shapes[key] = m;
            return m;
        }
    }

    /// <summary>A box centred on the origin with the given edge lengths; each face has its own vertices and full 0..1 texture.</summary>
    public static Mesh Box(Vector3 size) => Shared((0, size, 0), () => DrawnAsUnit(BuildBox(size), size, () => Box(Vector3.One)));

    /// <summary>A sphere of latitude rings; <paramref name="segments"/> slices around, half as many rings.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24) =>
        Shared((1, new Vector3(radius, 0, 0), Math.Max(segments, 3)),
            () => DrawnAsUnit(BuildCapsule(radius, 2 * radius, Math.Max(segments, 3), "Sphere"), new Vector3(2 * radius), () => Sphere(0.5f, segments)));

    /// <summary>An upright cylinder centred on the origin, with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24) =>
        Shared((2, new Vector3(radius, height, 0), Math.Max(segments, 3)),
            () => DrawnAsUnit(BuildCylinder(radius, height, Math.Max(segments, 3)), new Vector3(2 * radius, height, 2 * radius), () => Cylinder(0.5f, 1f, segments)));

    /// <summary>An upright capsule centred on the origin; <paramref name="height"/> includes both round ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24) =>
        Shared((3, new Vector3(radius, height, 0), Math.Max(segments, 3)), () => BuildCapsule(radius, Math.Max(height, 2 * radius), Math.Max(segments, 3), "Capsule"));

    /// <summary>A flat rectangle on the XZ plane facing up (+Y), centred on the origin.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f) =>
        Shared((4, new Vector3(width, 0, depth), 0), () => DrawnAsUnit(BuildPlane(width, depth), new Vector3(width, 1f, depth), () => Plane(1f, 1f)));

    /// <summary>
    /// Marks a shape as the unit one stretched by <paramref name="scale"/>: the same triangles, normals
    /// and texture coordinates, so drawing the unit shape with the stretch looks the same. Flat or
    /// inside-out sizes keep their own mesh (a zero stretch has no normals to give).
    /// </summary>
    static Mesh DrawnAsUnit(Mesh mesh, Vector3 scale, Func<Mesh> unit)
    {
        if (scale == Vector3.One || !(scale.X > 0 && scale.Y > 0 && scale.Z > 0) || !float.IsFinite(scale.X + scale.Y + scale.Z)) return mesh;
        mesh.unitShape = unit();
        mesh.unitScale = scale;
        return mesh;
    }

    static Mesh BuildBox(Vector3 size)
    {
        var h = size * 0.5f;
        var p = new Vector3[24];
        var n = new Vector3[24];
        var uv = new Vector2[24];
        var idx = new int[36];
        // normal, right, up: right × up = normal keeps each face counter-clockwise from outside
        ReadOnlySpan<(Vector3 n, Vector3 u, Vector3 v)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        for (int f = 0; f < 6; f++)
        {
            var (fn, fu, fv) = faces[f];
            var c = fn * h;
            var u = fu * h;
            var v = fv * h;
            int b = f * 4;
            p[b] = c - u - v; p[b + 1] = c + u - v; p[b + 2] = c + u + v; p[b + 3] = c - u + v;
            uv[b] = new(0, 1); uv[b + 1] = new(1, 1); uv[b + 2] = new(1, 0); uv[b + 3] = new(0, 0);
            for (int k = 0; k < 4; k++) n[b + k] = fn;
            int i = f * 6;
            idx[i] = b; idx[i + 1] = b + 1; idx[i + 2] = b + 2;
            idx[i + 3] = b; idx[i + 4] = b + 2; idx[i + 5] = b + 3;
        }
        return new Mesh(p, idx, n, uv) { name = "Box" };
    }

    static Mesh BuildPlane(float width, float depth)
    {
        float x = width * 0.5f, z = depth * 0.5f;
        var p = new[] { new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), new Vector3(-x, 0, -z) };
        var n = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var uv = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) };
        return new Mesh(p, [0, 1, 2, 0, 2, 3], n, uv) { name = "Plane" };
    }

    /// <summary>A sphere split at the equator with the halves moved apart by the straight part (none for a sphere).</summary>
    static Mesh BuildCapsule(float radius, float height, int slices, string shapeName)
    {
        int halfRings = Math.Max(slices / 4, 2);
        float straight = MathF.Max(0, height - 2 * radius) * 0.5f;
        int rows = straight > 0 ? 2 * (halfRings + 1) : 2 * halfRings + 1;
        var p = new Vector3[rows * (slices + 1)];
        var n = new Vector3[p.Length];
        var uv = new Vector2[p.Length];
        int row = 0;
        for (int i = 0; i <= 2 * halfRings; i++)
        {
            float theta = MathF.PI * i / (2 * halfRings);
            if (i < halfRings) Ring(straight);
            else if (i > halfRings) Ring(-straight);
            else if (straight > 0) { Ring(straight); Ring(-straight); } // the straight part joins two equators
            else Ring(0);

            void Ring(float offset)
            {
                for (int j = 0; j <= slices; j++)
                {
                    float phi = 2 * MathF.PI * j / slices;
                    var dir = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                    int k = row * (slices + 1) + j;
                    p[k] = dir * radius + new Vector3(0, offset, 0);
                    n[k] = Vector3.Normalize(dir);
                    uv[k] = new Vector2((float)j / slices, 0.5f - p[k].Y / height);
                }
                row++;
            }
        }
        return new Mesh(p, GridIndices(rows, slices), n, uv) { name = shapeName };
    }

    static Mesh BuildCylinder(float radius, float height, int slices)
    {
        float y = height * 0.5f;
        int side = 2 * (slices + 1);
        int cap = slices + 2;
        var p = new Vector3[side + 2 * cap];
        var n = new Vector3[p.Length];
        var uv = new Vector2[p.Length];
        for (int j = 0; j <= slices; j++)
        {
            float phi = 2 * MathF.PI * j / slices;
            var dir = new Vector3(MathF.Sin(phi), 0, MathF.Cos(phi));
            p[j] = dir * radius + new Vector3(0, y, 0);
            p[slices + 1 + j] = dir * radius - new Vector3(0, y, 0);
            n[j] = n[slices + 1 + j] = dir;
            uv[j] = new Vector2((float)j / slices, 0);
            uv[slices + 1 + j] = new Vector2((float)j / slices, 1);
        }
        var idx = new List<int>(GridIndices(2, slices));
        for (int c = 0; c < 2; c++)
        {
            int b = side + c * cap;
            float sign = c == 0 ? 1 : -1;
            p[b] = new Vector3(0, sign * y, 0);
            n[b] = new Vector3(0, sign, 0);
            uv[b] = new Vector2(0.5f, 0.5f);
            for (int j = 0; j <= slices; j++)
            {
                float phi = 2 * MathF.PI * j / slices;
                p[b + 1 + j] = new Vector3(MathF.Sin(phi) * radius, sign * y, MathF.Cos(phi) * radius);
                n[b + 1 + j] = n[b];
                uv[b + 1 + j] = new Vector2(0.5f + 0.5f * MathF.Sin(phi), 0.5f - 0.5f * sign * MathF.Cos(phi));
            }
            for (int j = 0; j < slices; j++)
            {
                // the top turns counter-clockwise seen from above, the bottom seen from below
                if (c == 0) idx.AddRange([b, b + 1 + j, b + 2 + j]);
                else idx.AddRange([b, b + 2 + j, b + 1 + j]);
            }
        }
        return new Mesh(p, idx.ToArray(), n, uv) { name = "Cylinder" };
    }

    /// <summary>Two triangles per cell of a grid whose rows run top to bottom and columns turn with the angle.</summary>
    static int[] GridIndices(int rows, int slices)
    {
        var idx = new int[(rows - 1) * slices * 6];
        int w = slices + 1, k = 0;
        for (int i = 0; i < rows - 1; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = i * w + j, b = (i + 1) * w + j, c = b + 1, d = a + 1;
                idx[k++] = a; idx[k++] = b; idx[k++] = c;
                idx[k++] = a; idx[k++] = c; idx[k++] = d;
            }
        return idx;
    }
}
