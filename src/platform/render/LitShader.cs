using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>One compiled surface shader with its uniform locations and a window-library material that carries it.</summary>
internal sealed unsafe class LitShader
{
    internal Shader shader;
    internal Raylib_cs.Material material;
    readonly int lightDir, lightColor, ambient, unlit, viewPos, fogColor, fogParams, uvTransform;
    float lastUnlit = -1f;
    Vector4 lastUv = new(float.NaN);

    LitShader(string vertex, string fragment, bool instanced)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the surface shader did not compile; see the graphics log above");
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    internal static LitShader Plain() => new(ShaderSource.Vertex, ShaderSource.Fragment, false);
    internal static LitShader Instanced() => new(ShaderSource.InstancedVertex, ShaderSource.Fragment, true);
    internal static LitShader VertexLit() => new(VertexLitSource.Vertex, VertexLitSource.Fragment, false);
    internal static LitShader VertexLitInstanced() => new(VertexLitSource.InstancedVertex, VertexLitSource.Fragment, true);

    /// <summary>Light, ambient, eye and fog: the same for everything one camera draws.</summary>
    internal void SetFrame(Vector3 dir, Vector3 light, Vector3 ambientLight, Vector3 eye, Vector3 fog, Vector4 fogRange)
    {
        Raylib.SetShaderValue(shader, lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogParams, fogRange, ShaderUniformDataType.Vec4);
    }

    /// <summary>Colour and texture go through the material the mesh call binds; the rest are uniforms, sent only when they change.</summary>
    internal void SetMaterial(Material m, Texture2D texture)
    {
        var map = material.Maps;
        map[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(m.color.R8, m.color.G8, m.color.B8, m.color.A8);
        map[(int)MaterialMapIndex.Albedo].Texture = texture;
        float u = m.unlit ? 1f : 0f;
        if (u != lastUnlit) { lastUnlit = u; Raylib.SetShaderValue(shader, unlit, u, ShaderUniformDataType.Float); }
        var uv = new Vector4(m.textureScale, m.textureOffset.X, m.textureOffset.Y);
        if (uv != lastUv) { lastUv = uv; Raylib.SetShaderValue(shader, uvTransform, uv, ShaderUniformDataType.Vec4); }
    }

    internal void Unload()
    {
        // the material's maps are freed here; the shader separately (the material call would free the shader too)
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        Raylib.UnloadShader(shader);
        shader = default;
    }
}
