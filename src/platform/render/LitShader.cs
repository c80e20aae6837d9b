using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>One compiled variant of the surface shader with its uniform locations and a window-library material that carries it.</summary>
internal sealed unsafe class LitShader
{
    internal readonly ShaderFeatures features;
    internal Shader shader;
    internal Raylib_cs.Material material;
    readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogParams, uvTransform, emission, splitPlane;
    Vector4 lastUv = new(float.NaN);
    Vector3 lastEmission = new(float.NaN);
    Vector4 lastSplit = new(float.NaN);
    /// <summary>The camera pass whose frame uniforms this variant holds.</summary>
    internal int framePass = -1;

    internal LitShader(ShaderFeatures features)
    {
        this.features = features;
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(features), ShaderSource.Fragment(features));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the surface shader ({features}) did not compile; see the graphics log above");
        if (features.HasFlag(ShaderFeatures.Instanced)) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        emission = Raylib.GetShaderLocation(shader, "emission");
        splitPlane = Raylib.GetShaderLocation(shader, "splitPlane");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Light, ambient, eye and fog, for the variants that use them (a missing uniform's location is -1 and is skipped).</summary>
    internal void SetFrame(in FrameUniforms f, int pass)
    {
        framePass = pass;
        Set(lightDir, f.lightDir);
        Set(lightColor, f.lightColor);
        Set(ambient, f.ambient);
        Set(viewPos, f.eye);
        Set(fogColor, f.fogColor);
        if (fogParams >= 0) Raylib.SetShaderValue(shader, fogParams, f.fogParams, ShaderUniformDataType.Vec2);
    }

    void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>Colour and texture go through the material the mesh call binds; the texture's placement and the glow are uniforms, sent only when they change.</summary>
    internal void SetMaterial(Material m, Texture2D texture)
    {
        var map = material.Maps;
        map[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(m.color.R8, m.color.G8, m.color.B8, m.color.A8);
        map[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (emission >= 0)
        {
            var glow = new Vector3(m.emission.r, m.emission.g, m.emission.b);
            if (glow != lastEmission) { lastEmission = glow; Raylib.SetShaderValue(shader, emission, glow, ShaderUniformDataType.Vec3); }
        }
        if (uvTransform < 0) return;
        var uv = new Vector4(m.textureScale, m.textureOffset.X, m.textureOffset.Y);
        if (uv != lastUv) { lastUv = uv; Raylib.SetShaderValue(shader, uvTransform, uv, ShaderUniformDataType.Vec4); }
    }

    /// <summary>The plane whose positive side this draw keeps (split variants only).</summary>
    internal void SetSplit(Vector4 plane)
    {
        if (splitPlane < 0 || plane == lastSplit) return;
        lastSplit = plane;
        Raylib.SetShaderValue(shader, splitPlane, plane, ShaderUniformDataType.Vec4);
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
