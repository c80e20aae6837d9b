/*
 * Replays a FrameRecording with direct raylib and rlgl calls. The constructor builds two materials
 * and a pair of render textures for each distinct picture target, so a window must already be
 * open. DrawFrame refreshes the pictures that are due, draws the passes without a target to the
 * screen, then lays the pictures over them. Both kinds go through DrawPass, which changes global
 * rlgl state and has to put it back for the next pass. Dispose must run while the window is still
 * open.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Raylib_cs;
using Color = Quadform.Platform.Render.Color;

namespace Quadform.Bench;

/// <summary>
/// Bare window-library drawing of a recorded frame: the same meshes, single and instanced calls,
/// particle quads and picture passes, with a plain lit shader of its own, a gradient sky and no engine
/// in between. Each picture pass draws into one of two targets of its own, in turn, at most as often
/// as the game's camera does, and the screen shows the one drawn before, as the plainest way to show a
/// camera's picture without waiting for it.
/// </summary>
internal sealed unsafe class ReferenceFrame : IDisposable
{
    /// <summary>
    /// GLSL wants #version ahead of all other code, so this must stay the first part of each joined
    /// shader.
    /// </summary>
    const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        out vec3 normal;

        """;

    const string Vertex = Inputs + """
        uniform mat4 matModel;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            normal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The mvp raylib sets for an instanced call has no per-instance part, so the shader applies
    /// instanceTransform itself.
    /// </summary>
    const string InstancedVertex = Inputs + """
        in mat4 instanceTransform;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light runs from 0.45 for a face turned away to about 1.2; a normal pointing straight up gets
    /// 0.45 + 0.75 * 0.86 = 1.095.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            float light = 0.45 + 0.75 * max(dot(normalize(normal), vec3(0.37, 0.86, 0.35)), 0.0);
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    readonly FrameRecording frame;
    readonly Raylib_cs.Material plain, instanced;
    readonly Dictionary<RenderTexture, Target> targets = new();
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    sealed class Target(RenderTexture2D a, RenderTexture2D b)
    {
        internal readonly RenderTexture2D a = a, b = b;
        /// <summary>
        /// Starts false, so the first picture goes into a; the flip after it makes a the Shown one
        /// and b the next Back.
        /// </summary>
        internal bool showA;
        internal DrawRateSchedule schedule;
        internal RenderTexture2D Back => showA ? b : a;
        internal RenderTexture2D Shown => showA ? a : b;
    }

    internal ReferenceFrame(FrameRecording frame)
    {
        this.frame = frame;
        plain = MaterialWith(Raylib.LoadShaderFromMemory(Vertex, Fragment));
        var shader = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        // DrawMeshInstanced takes the location of the per-instance matrix from this slot, which
        // otherwise holds the model uniform's.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        instanced = MaterialWith(shader);
        // A null target means the screen. Passes with the same target share one pair, sized by the
        // first of them.
        foreach (var pass in frame.passes)
            if (pass.target != null && !targets.ContainsKey(pass.target))
                targets[pass.target] = new Target(Raylib.LoadRenderTexture(pass.width, pass.height), Raylib.LoadRenderTexture(pass.width, pass.height));
    }

    static Raylib_cs.Material MaterialWith(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    /// <summary>One frame, from the first picture pass to the buffer swap.</summary>
    internal void DrawFrame()
    {
        Raylib.BeginDrawing();
        double now = clock.Elapsed.TotalSeconds;
        foreach (var pass in frame.passes)
        {
            if (pass.target == null) continue;
            var t = targets[pass.target];
            // A pass that is not due skips the flip as well, so its last picture stays on show.
            if (!t.schedule.Due(now, pass.maxDrawRate)) continue;
            Raylib.BeginTextureMode(t.Back);
            DrawPass(pass, true);
            Raylib.EndTextureMode();
            t.showA = !t.showA;
        }
        foreach (var pass in frame.passes)
            if (pass.target == null) DrawPass(pass, false);
        // each picture shown in a corner of the screen, as the map is
        int at = 16;
        // On a screen 1280 wide the pictures start at x = 1074, 16 short of the right edge, at y =
        // 16, 216 and so on.
        foreach (var t in targets.Values)
        {
            var shown = t.Shown;
            Raylib.DrawTexturePro(shown.Texture, new Rectangle(0, 0, shown.Texture.Width, shown.Texture.Height),
                new Rectangle(Raylib.GetScreenWidth() - 206, at, 190, 190), Vector2.Zero, 0, Raylib_cs.Color.White);
            at += 200;
        }
        Raylib.EndDrawing();
    }

    void DrawPass(RecordedPass pass, bool toTexture)
    {
        // This clears depth too, and OpenGL obeys the depth mask when clearing, so every pass must
        // end with the mask on.
        Raylib.ClearBackground(Rl(pass.background));
        foreach (var (y, h, upper, lower) in pass.skyBands) Raylib.DrawRectangleGradientV(0, y, pass.width, h, Rl(upper), Rl(lower));
        // Batched shapes are drawn with the matrices current at the flush, so the sky must go out
        // before the recorded camera is set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // 0 culls front faces and 1 back faces; the setting is global, so it is put back after the
        // pass.
        if (toTexture) Rlgl.SetCullFace(0);
        bool depthWrites = true;
        foreach (var d in pass.draws)
        {
            // True only when the mask is wrong for this draw: a run of opaque draws followed by
            // transparent ones switches once.
            if (d.transparent == depthWrites)
            {
                Rlgl.DrawRenderBatchActive();
                depthWrites = !d.transparent;
                if (depthWrites) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
            }
            var material = d.instanced ? instanced : plain;
            // The material is a struct copy, but Maps points to shared memory, so the last draw's
            // colour and texture linger until both are set again.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Rl(d.color);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.texture;
            if (d.instanced) Raylib.DrawMeshInstanced(d.mesh, material, d.transforms, d.transforms.Length);
            else Raylib.DrawMesh(d.mesh, material, d.transforms[0]);
        }
        Rlgl.DrawRenderBatchActive();
        DrawParticles(pass);
        // Covers both a last transparent draw and DrawParticles, which leaves the mask off.
        Rlgl.EnableDepthMask();
        if (toTexture) Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>The quads as the game batched them: depth tested but not written, both sides, blended.</summary>
    static void DrawParticles(RecordedPass pass)
    {
        if (pass.particles.Count == 0) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var quads in pass.particles)
        {
            Rlgl.SetBlendMode(quads.additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(quads.texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var (p, uv, c) in quads.corners)
            {
                // A vertex takes the colour and texture coordinate current when it is issued, so
                // Vertex3f comes last.
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
            // Flushing per group draws it under its own blend mode, and while the pass's camera
            // matrices are still set.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    static Raylib_cs.Color Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        foreach (var t in targets.Values) { Raylib.UnloadRenderTexture(t.a); Raylib.UnloadRenderTexture(t.b); }
        // UnloadMaterial would also unload the textures left in the maps, which come from the
        // recording, so only the shader and the map array are freed.
        foreach (var m in new[] { plain, instanced })
        {
            Raylib.UnloadShader(m.Shader);
            Raylib.MemFree(m.Maps);
        }
    }
}
