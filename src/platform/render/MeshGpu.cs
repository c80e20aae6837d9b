using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>A mesh's copy in the window's graphics memory, made on first draw and remade after <see cref="Mesh.Apply"/>.</summary>
internal sealed unsafe class MeshGpu
{
    internal Raylib_cs.Mesh handle;
    int generation, version;
    bool broken;

    /// <summary>The uploaded mesh, or false when its data cannot be drawn (logged once).</summary>
    internal static bool TryGet(Mesh mesh, out Raylib_cs.Mesh handle)
    {
        var g = mesh.gpu ??= new MeshGpu { version = -1 };
        if (g.generation != GpuContext.Generation) { g.Forget(); g.generation = GpuContext.Generation; g.version = -1; }
        if (g.version != mesh.version)
        {
            g.Release();
            g.version = mesh.version;
            g.broken = !g.Upload(mesh);
        }
        handle = g.handle;
        return !g.broken && g.handle.VaoId != 0;
    }

    bool Upload(Mesh mesh)
    {
        var problem = mesh.Validate();
        if (problem != null)
        {
            Core.Log.Error($"mesh '{mesh.name}' cannot be drawn: {problem}");
            return false;
        }
        if (mesh.indices.Length == 0) return false;
        // Index buffers are 16-bit: larger meshes are sent as plain triangle lists.
        bool indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        int n = indexed ? mesh.VertexCount : mesh.indices.Length;
        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = mesh.TriangleCount };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        // Always send colours (white when absent) so no shared default attribute state is involved.
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        var pos = new Span<Vector3>(m.Vertices, n);
        var nor = new Span<Vector3>(m.Normals, n);
        var tex = new Span<Vector2>(m.TexCoords, n);
        var col = new Span<uint>(m.Colors, n);
        var colors = mesh.colors;
        for (int i = 0; i < n; i++)
        {
            int s = indexed ? i : mesh.indices[i];
            pos[i] = mesh.positions[s];
            nor[i] = mesh.normals[s];
            tex[i] = mesh.uvs[s];
            col[i] = colors == null ? 0xFFFFFFFFu : Pack(colors[s]);
        }
        if (indexed)
        {
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.indices.Length * sizeof(ushort)));
            for (int i = 0; i < mesh.indices.Length; i++) m.Indices[i] = (ushort)mesh.indices[i];
        }
        Raylib.UploadMesh(ref m, false);
        handle = m;
        return m.VaoId != 0;
    }

    static uint Pack(Color c) => (uint)(c.R8 | (c.G8 << 8) | (c.B8 << 16) | (c.A8 << 24));

    /// <summary>Frees the GPU buffers and the native arrays behind them.</summary>
    internal void Release()
    {
        if (handle.Vertices == null && handle.VaoId == 0) return;
        if (generation == GpuContext.Generation && GpuContext.IsOpen) Raylib.UnloadMesh(handle);
        else FreeArrays();
        handle = default;
    }

    /// <summary>The context that owned the buffers is gone: free only the native arrays.</summary>
    void Forget()
    {
        FreeArrays();
        handle = default;
    }

    void FreeArrays()
    {
        Raylib.MemFree(handle.Vertices);
        Raylib.MemFree(handle.Normals);
        Raylib.MemFree(handle.TexCoords);
        Raylib.MemFree(handle.Colors);
        Raylib.MemFree(handle.Indices);
        Raylib.MemFree(handle.VboId);
    }
}
