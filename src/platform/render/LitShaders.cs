using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>
/// The surface shader's variants, each compiled the first time a surface needs it (most scenes use a
/// handful), for the current window's context. A variant gets the camera's frame uniforms the first
/// time it draws in a pass. Nothing here allocates once the variants a scene uses exist.
/// </summary>
internal static class LitShaders
{
    static readonly LitShader?[] variants = new LitShader?[(int)ShaderFeatures.All + 1];
    static int generation = -1;
    static FrameUniforms frame;
    static int pass;

    /// <summary>Starts a camera pass: variants pick these uniforms up as they are first used in it.</summary>
    internal static void BeginPass(in FrameUniforms uniforms)
    {
        EnsureContext();
        frame = uniforms;
        pass++;
    }

    /// <summary>
    /// What a surface needs: its texture if it has one, light unless unlit, its glow if it has one, and fog only where some of
    /// it may lie beyond the fog's start (nearer than the start fog changes nothing). Fog is worked out at
    /// the vertices where that is as good as per pixel (see <see cref="FogBlendsExactly"/>), and so is
    /// the light of a flat-shaded surface.
    /// </summary>
    internal static ShaderFeatures Choose(Material m, bool instanced, in SurfaceExtent extent, in FrameUniforms frame)
    {
        var f = instanced ? ShaderFeatures.Instanced : ShaderFeatures.None;
        if (m.texture != null) f |= ShaderFeatures.Textured;
        // a flat-shaded surface's light is the same at its corners as at every pixel between them
        if (!m.unlit) f |= LightQuality.pixelLightCount > 0 && !extent.flat ? ShaderFeatures.Lit : ShaderFeatures.Lit | ShaderFeatures.VertexLit;
        if (frame.fog && extent.farthest > frame.fogStart)
        {
            f |= ShaderFeatures.Fog;
            if (FogBlendsExactly(extent.reach, frame)) f |= ShaderFeatures.VertexFog;
        }
        if (m.emission.r > 0 || m.emission.g > 0 || m.emission.b > 0) f |= ShaderFeatures.Glow;
        return f;
    }

    /// <summary>
    /// Whether fog blended across triangles of this reach differs from fog worked out per pixel by less
    /// than one step of an 8-bit colour. Distance from the eye bends across a triangle by at most
    /// reach² / (2 × its nearest distance); a triangle wholly nearer than the fog's start gets none either
    /// way (the blend never exceeds its corners' distances), and one that reaches past the start is at
    /// least start − 2 × reach away. Small parts (characters, trees, props) pass; a long floor or wall does not.
    /// </summary>
    internal static bool FogBlendsExactly(float reach, in FrameUniforms frame)
    {
        float nearest = frame.fogStart - 2f * reach;
        if (nearest <= 0f) return false;
        // fogParams.y turns metres into fog: 1 / (end − start)
        return reach * reach / (2f * nearest) * frame.fogParams.Y <= 1f / 256f;
    }

    /// <summary>
    /// Whether an opaque surface is drawn in two parts at the pass's split depth: it reaches past the
    /// fog's start, needs fog per pixel and comes nearer than the split, so most of its pixels (a floor's
    /// near part) can skip the fog. The parts overlap a little, where both give the same colour, so no
    /// seam can open between them.
    /// </summary>
    internal static bool SplitsAtFogStart(in SurfaceExtent extent) =>
        frame.splitDepth > 0f && extent.farthest > frame.fogStart && extent.nearest < frame.splitDepth
        && !FogBlendsExactly(extent.reach, frame) && GlDirect.CanClip;

    /// <summary>The variant for one part of a split surface, with its plane set: the near part without fog.</summary>
    internal static LitShader ForPart(Material m, SurfaceExtent extent, bool nearPart)
    {
        if (nearPart) extent.farthest = frame.fogStart;
        var shader = InPass(Choose(m, false, extent, frame) | ShaderFeatures.DepthSplit);
        shader.SetSplit(nearPart ? frame.nearSide : frame.farSide);
        return shader;
    }

    /// <summary>The variant for a surface in the current pass (see <see cref="Choose"/>), with the pass's uniforms set.</summary>
    internal static LitShader For(Material m, bool instanced, in SurfaceExtent extent) => InPass(Choose(m, instanced, extent, frame));

    static LitShader InPass(ShaderFeatures f)
    {
        var shader = Get(f);
        if (shader.framePass != pass) shader.SetFrame(frame, pass);
        return shader;
    }

    internal static LitShader Get(ShaderFeatures f)
    {
        EnsureContext();
        return variants[(int)f] ?? Compile(f);
    }

    static LitShader Compile(ShaderFeatures f)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var shader = variants[(int)f] = new LitShader(f);
        Log.Info($"surface shader ({f}) compiled in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        return shader;
    }

    /// <summary>The variants most scenes draw with, commonest first.</summary>
    static readonly ShaderFeatures[] warmOrder =
    [
        ShaderFeatures.Instanced | ShaderFeatures.Lit | ShaderFeatures.VertexLit, ShaderFeatures.Lit | ShaderFeatures.VertexLit,
        ShaderFeatures.Instanced | ShaderFeatures.Lit | ShaderFeatures.VertexLit | ShaderFeatures.Fog | ShaderFeatures.VertexFog,
        ShaderFeatures.Lit, ShaderFeatures.Instanced | ShaderFeatures.Lit, ShaderFeatures.Lit | ShaderFeatures.Fog,
        ShaderFeatures.Instanced | ShaderFeatures.Lit | ShaderFeatures.Fog | ShaderFeatures.VertexFog,
        ShaderFeatures.Lit | ShaderFeatures.Fog | ShaderFeatures.VertexFog,
        ShaderFeatures.Instanced | ShaderFeatures.Lit | ShaderFeatures.Fog, ShaderFeatures.Instanced, ShaderFeatures.None,
        ShaderFeatures.Lit | ShaderFeatures.Textured, ShaderFeatures.Lit | ShaderFeatures.Textured | ShaderFeatures.Fog,
    ];

    /// <summary>
    /// Compiles the common variants and draws once with each, out of sight, until <paramref name="enough"/>
    /// says stop. The software rasteriser only builds a program's machine code at its first draw, which
    /// would otherwise fall on the first frame; the window calls this while the first scene is still being
    /// built on another thread. The next frame's clear removes any trace.
    /// </summary>
    internal static unsafe void WarmUp(Func<bool> enough)
    {
        var mesh = Raylib_cs.Raylib.GenMeshCube(0.01f, 0.01f, 0.01f);
        // far outside the view: the draw is set up and clipped away
        var away = System.Numerics.Matrix4x4.CreateTranslation(-1e4f, -1e4f, 0);
        var one = new[] { away };
        Raylib_cs.Rlgl.EnableDepthTest();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
        try
        {
            foreach (var f in warmOrder)
            {
                if (enough()) break;
                var shader = Get(f);
                shader.SetMaterial(Material.Default, new Raylib_cs.Texture2D { Id = Raylib_cs.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 });
                if (f.HasFlag(ShaderFeatures.Instanced)) Raylib_cs.Raylib.DrawMeshInstanced(mesh, shader.material, one, 1);
                else Raylib_cs.Raylib.DrawMesh(mesh, shader.material, away);
            }
        }
        finally
        {
            Raylib_cs.Rlgl.DisableDepthTest();
            Raylib_cs.Raylib.UnloadMesh(mesh);
        }
    }

    static void EnsureContext()
    {
        if (generation == GpuContext.Generation) return;
        // a new window's context: the old programs went with the old one
        Array.Clear(variants);
        generation = GpuContext.Generation;
    }

    /// <summary>Frees the compiled variants (the window calls this before it closes).</summary>
    internal static void Unload()
    {
        if (generation == GpuContext.Generation && GpuContext.IsOpen)
            foreach (var v in variants) v?.Unload();
        Array.Clear(variants);
    }
}
