using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>Appends meshes, moved into world space and with their material's colour and texture placement baked in, into one combined mesh.</summary>
internal sealed class MeshMerger
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();
    bool anyColors;

    internal int VertexCount => positions.Count;

    internal void Append(Mesh mesh, Matrix4x4 localToWorld) => Append(mesh, localToWorld, Color.white, new Vector4(1, 1, 0, 0));

    internal void Append(Mesh mesh, Matrix4x4 localToWorld, Color tint, Vector4 uvTransform)
    {
        int baseIndex = positions.Count;
        // normals follow the inverse transpose, so scaled objects keep correct shading
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.positions[i], localToWorld));
            normals.Add(TransformNormal(mesh.normals[i], normalMatrix));
            var uv = mesh.uvs[i];
            uvs.Add(new Vector2(uv.X * uvTransform.X + uvTransform.Z, uv.Y * uvTransform.Y + uvTransform.W));
        }
        if (mesh.colors != null || tint != Color.white)
        {
            if (!anyColors) { for (int i = 0; i < baseIndex; i++) colors.Add(Color.white); anyColors = true; }
            for (int i = 0; i < mesh.positions.Length; i++) colors.Add(mesh.colors != null ? mesh.colors[i] * tint : tint);
        }
        else if (anyColors) for (int i = 0; i < mesh.positions.Length; i++) colors.Add(Color.white);
        // a mirrored object turns its triangles inside out; swap two corners to keep them facing out
        bool mirrored = localToWorld.GetDeterminant() < 0;
        for (int i = 0; i + 2 < mesh.indices.Length; i += 3)
        {
            indices.Add(baseIndex + mesh.indices[i]);
            indices.Add(baseIndex + mesh.indices[mirrored ? i + 2 : i + 1]);
            indices.Add(baseIndex + mesh.indices[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>The combined mesh so far; the merger starts empty again.</summary>
    internal Mesh Finish(string name)
    {
        var m = new Mesh(positions.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray(), anyColors ? colors.ToArray() : null) { name = name };
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear();
        anyColors = false;
        return m;
    }

    static Vector3 TransformNormal(Vector3 n, in Matrix4x4 inverseTranspose)
    {
        var t = Vector3.TransformNormal(n, inverseTranspose);
        float len = t.Length();
        return len > 1e-12f ? t / len : n;
    }
}
