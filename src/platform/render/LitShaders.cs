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

    internal static ShaderFeatures FeaturesOf(Material m, bool instanced)
    {
        var f = instanced ? ShaderFeatures.Instanced : ShaderFeatures.None;
        if (m.texture != null) f |= ShaderFeatures.Textured;
        if (!m.unlit) f |= ShaderFeatures.Lit;
        return f;
    }

    /// <summary>
    /// The variant for a material, with fog only where some of the drawn thing may lie beyond the fog's
    /// start (<paramref name="farthest"/>: its greatest distance from the eye; nearer than the start fog changes nothing).
    /// </summary>
    internal static LitShader For(Material m, bool instanced, float farthest)
    {
        var f = FeaturesOf(m, instanced);
        if (frame.fog && farthest > frame.fogStart) f |= ShaderFeatures.Fog;
        var shader = Get(f);
        if (shader.framePass != pass) shader.SetFrame(frame, pass);
        return shader;
    }

    internal static LitShader Get(ShaderFeatures f)
    {
        EnsureContext();
        return variants[(int)f] ??= new LitShader(f);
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
