using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// Triangles held on the CPU: positions, normals, texture coordinates, optional vertex colours and
/// indices (three per triangle, counter-clockwise seen from the front). The GPU copy is made the
/// first time a window draws it; call <see cref="Apply"/> after editing the arrays.
/// </summary>
public sealed partial class Mesh
{
    public string name = "";
    public Vector3[] positions;
    public Vector3[] normals;
    public Vector2[] uvs;
    /// <summary>Per-vertex colours multiplied into the material colour; null means white.</summary>
    public Color[]? colors;
    public int[] indices;
    /// <summary>Bumped by <see cref="Apply"/> so the GPU copy is refreshed.</summary>
    public int version;

    /// <summary>Set on the meshes the shape builders hand out; those are shared by every caller and must not be edited.</summary>
    public bool IsShared { get; private set; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>Radius of the sphere around <see cref="BoundsCenter"/> that holds every vertex.</summary>
    public float BoundsRadius { get; private set; }
    /// <summary>
    /// The largest of the triangles' smallest enclosing circles (their radius): how far apart points of
    /// one triangle can lie, which bounds how far a value blended across it strays from one worked out per pixel.
    /// </summary>
    public float TriangleReach { get; private set; }
    /// <summary>Every triangle's three normals are the same (a box's faces): light worked out at its corners is the light of every pixel between them.</summary>
    public bool FlatShaded { get; private set; }

    internal MeshGpu? gpu;
    /// <summary>For shared shapes of a size: the unit shape that, stretched by <see cref="unitScale"/>, is this mesh.</summary>
    internal Mesh? unitShape;
    internal Vector3 unitScale = Vector3.One;

    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        this.positions = positions ?? throw new ArgumentNullException(nameof(positions));
        this.indices = indices ?? throw new ArgumentNullException(nameof(indices));
        this.uvs = uvs ?? new Vector2[positions.Length];
        this.colors = colors;
        this.normals = normals ?? new Vector3[positions.Length];
        var problem = Validate();
        if (problem != null) throw new ArgumentException(problem);
        if (normals == null) RecalculateNormals();
        RecalculateBounds();
    }

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Call after changing the arrays: checks them, refreshes the bounds and schedules a new GPU copy.</summary>
    public void Apply()
    {
        if (IsShared) throw new InvalidOperationException($"mesh '{name}' is shared by every user of its shape; edit a Clone() instead");
        var problem = Validate();
        if (problem != null) throw new InvalidOperationException($"mesh '{name}': {problem}");
        RecalculateBounds();
        version++;
    }

    /// <summary>A description of what is wrong with the arrays, or null when they are usable.</summary>
    public string? Validate()
    {
        int n = positions?.Length ?? 0;
        if (positions == null) return "positions are missing";
        if (indices == null) return "indices are missing";
        if (normals == null || normals.Length != n) return $"{normals?.Length ?? 0} normals for {n} vertices";
        if (uvs == null || uvs.Length != n) return $"{uvs?.Length ?? 0} texture coordinates for {n} vertices";
        if (colors != null && colors.Length != n) return $"{colors.Length} colours for {n} vertices";
        if (indices.Length % 3 != 0) return $"{indices.Length} indices is not a whole number of triangles";
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)n) return $"index {indices[i]} at {i} is outside the {n} vertices";
        return null;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var acc = new Vector3[positions.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            acc[a] += face; acc[b] += face; acc[c] += face;
        }
        for (int i = 0; i < acc.Length; i++)
            acc[i] = acc[i].LengthSquared() > 1e-20f ? Vector3.Normalize(acc[i]) : Vector3.UnitY;
        normals = acc;
        MeasureTriangles();
    }

    void RecalculateBounds()
    {
        if (positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; BoundsRadius = 0; return; }
        var min = positions[0];
        var max = positions[0];
        for (int i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        BoundsMin = min; BoundsMax = max;
        var c = (min + max) * 0.5f;
        float r2 = 0;
        for (int i = 0; i < positions.Length; i++) r2 = MathF.Max(r2, Vector3.DistanceSquared(c, positions[i]));
        BoundsRadius = MathF.Sqrt(r2);
        MeasureTriangles();
    }

    // TriangleReach and FlatShaded in one pass; a triangle with a corner out of range is left out of the
    // reach and keeps the mesh from counting as flat
    void MeasureTriangles()
    {
        float reach = 0;
        bool flat = indices.Length > 0 && normals.Length == positions.Length;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length) { flat = false; continue; }
            reach = MathF.Max(reach, EnclosingRadius(positions[a], positions[b], positions[c]));
            flat = flat && normals[a] == normals[b] && normals[a] == normals[c];
        }
        TriangleReach = reach;
        FlatShaded = flat;
    }

    /// <summary>Radius of the smallest circle around a triangle: half its longest side if that side's angle is right or obtuse, else the circumradius.</summary>
    internal static float EnclosingRadius(Vector3 a, Vector3 b, Vector3 c)
    {
        float ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c), ca = Vector3.DistanceSquared(c, a);
        float longest = MathF.Max(ab, MathF.Max(bc, ca));
        float area2 = Vector3.Cross(b - a, c - a).LengthSquared(); // (2 × area)²
        if (longest >= ab + bc + ca - longest || area2 <= 1e-12f * longest * longest) return MathF.Sqrt(longest) * 0.5f;
        // R = |ab| |bc| |ca| / (4 area)
        return MathF.Sqrt(ab * bc * ca / area2) * 0.5f;
    }

    /// <summary>An editable copy with its own arrays.</summary>
    public Mesh Clone() => new(
        (Vector3[])positions.Clone(), (int[])indices.Clone(), (Vector3[])normals.Clone(), (Vector2[])uvs.Clone(),
        (Color[]?)colors?.Clone()) { name = name };

    /// <summary>Frees the GPU copy now (it is made again if the mesh is drawn later).</summary>
    public void ReleaseGpu()
    {
        gpu?.Release();
        gpu = null;
    }

    public override string ToString() => $"{name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
