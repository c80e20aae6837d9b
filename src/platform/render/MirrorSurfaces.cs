using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// Draws the surfaces whose material uses <see cref="SurfaceShader.Mirror"/>: each pixel shows the
/// texel of <see cref="ReflectionTexture"/> at the same place on the screen, which is where a hidden
/// camera drawing the mirrored view put that ray's reflection.
/// </summary>
public static unsafe class MirrorSurfaces
{
    /// <summary>The material property holding the reflected picture.</summary>
    public const string ReflectionTexture = "_ReflectionTex";

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // screenParams: 1 / width, 1 / height, 1 when the target's bottom row comes first (the screen)
    const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 screenParams;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = gl_FragCoord.xy * screenParams.xy;
            uv.y = mix(uv.y, 1.0 - uv.y, screenParams.z);
            finalColor = vec4(texture(texture0, uv).rgb * colDiffuse.rgb, 1.0);
        }
        """;

    static Shader shader;
    static Raylib_cs.Material material;
    static int generation, screenParams;

    static void Ensure()
    {
        if (generation == GpuContext.Generation && shader.Id != 0) return;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the mirror shader did not compile; see the graphics log above");
        screenParams = Raylib.GetShaderLocation(shader, "screenParams");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        generation = GpuContext.Generation;
    }

    /// <summary>Draws the items into the current pass of a w × h target; <paramref name="flipped"/> for targets stored top row first.</summary>
    internal static int Draw(List<TransparentItem> items, int w, int h, bool flipped, Texture2D blank)
    {
        if (items.Count == 0) return 0;
        Ensure();
        Raylib.SetShaderValue(shader, screenParams, new Vector4(1f / w, 1f / h, flipped ? 0f : 1f, 0f), ShaderUniformDataType.Vec4);
        int calls = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!MeshGpu.TryGet(item.mesh, out var mesh)) continue;
            var m = item.material;
            var map = material.Maps;
            map[(int)MaterialMapIndex.Albedo].Texture = m.GetTexture(ReflectionTexture) is { } t ? t.GetGpu() : blank;
            map[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(m.color.R8, m.color.G8, m.color.B8, (byte)255);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(item.world));
            calls++;
        }
        return calls;
    }

    internal static void Unload()
    {
        if (shader.Id != 0 && generation == GpuContext.Generation && GpuContext.IsOpen)
        {
            Raylib.MemFree(material.Maps);
            material.Maps = null;
            Raylib.UnloadShader(shader);
        }
        shader = default;
    }
}
