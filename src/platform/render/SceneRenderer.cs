using System.Numerics;
using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// Draws the world's cameras (texture targets first, then by depth): each clears as asked and draws
/// the renderers on its layers, opaque first, then see-through ones back to front. Call between the
/// window's begin and end of drawing, on the window's thread. Nothing here allocates per frame.
/// </summary>
public static class SceneRenderer
{
    /// <summary>Groups with at least this many visible instances use one instanced call (two already save a call and its material set-up).</summary>
    public static int instancingThreshold = 2;

    static readonly List<Camera> ordered = new();
    static FrameLists lists = new();
    static Matrix4x4[] scratch = new Matrix4x4[256];
    static Texture2D whiteTexture;
    static RenderStats stats;
    static readonly Matrix4x4 identity = Matrix4x4.Identity;
    static FrameRecording? pendingRecording, recording;
    static RecordedPass? recordedPass;

    public static RenderStats LastStats { get; private set; }

    /// <summary>Counts drawn frames; pictures drawn by cameras are shown from the next one on.</summary>
    internal static int FrameNumber { get; private set; }

    /// <summary>Fills <paramref name="into"/> with the passes and mesh calls of the next drawn frame (benchmarks).</summary>
    public static void RecordNextFrame(FrameRecording into)
    {
        into.passes.Clear();
        pendingRecording = into;
    }

    public static void Draw(World world)
    {
        stats = default;
        FrameNumber++;
        RenderTexture.ShowFinished(FrameNumber);
        recording = pendingRecording;
        pendingRecording = null;
        try { DrawWorld(world); }
        finally { recording = null; recordedPass = null; }
    }

    static void DrawWorld(World world)
    {
        var registry = RenderRegistry.Find(world);
        if (registry == null)
        {
            Raylib.ClearBackground(SkyPainter.Rl(Color.black));
            LastStats = stats;
            return;
        }
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        registry.Refresh();
        CameraOrder.Select(registry.cameras, ordered);
        bool screenCleared = false;
        for (int i = 0; i < ordered.Count; i++)
        {
            var camera = ordered[i];
            // a recorded frame holds every pass, so the benchmark's replay draws each of them
            if (camera.targetTexture != null && recording == null && !camera.DueToDraw(Time.unscaledTime)) continue;
            if (camera.targetTexture == null && !screenCleared)
            {
                screenCleared = true;
                // nothing to keep on a fresh frame: a first camera that keeps the picture would show garbage
                if (camera.clearMode is CameraClearMode.DepthOnly or CameraClearMode.Nothing) Raylib.ClearBackground(SkyPainter.Rl(Color.black));
            }
            DrawCamera(registry, camera);
        }
        if (!screenCleared) Raylib.ClearBackground(SkyPainter.Rl(Color.black));
        stats.cameras = ordered.Count;
        LastStats = stats;
    }

    /// <summary>Frees the shaders (the window calls this before it closes).</summary>
    internal static void Unload()
    {
        LitShaders.Unload();
        MirrorSurfaces.Unload();
        PassThrough.Unload();
    }

    static void DrawCamera(RenderRegistry registry, Camera camera)
    {
        var target = camera.targetTexture;
        int w = target?.width ?? Raylib.GetScreenWidth(), h = target?.height ?? Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0) return;

        float aspect = (float)w / h;
        var outerCamera = DrawingCamera;
        DrawingCamera = camera;
        try
        {
            lists.Build(registry, camera, aspect);
            stats.culled += lists.culled;
            // before anything of this picture is drawn: the work may draw other cameras (a mirror's)
            var hooked = lists.hooked;
            for (int i = 0; i < hooked.Count; i++) hooked[i].RunBeforeDrawn(camera);
            if (camera.copyThrough) DrawThrough(registry, camera, target, w, h, aspect);
            else DrawPass(registry, camera, target, w, h, aspect);
        }
        finally { DrawingCamera = outerCamera; }
    }

    /// <summary>Draws the camera's pass into a spare picture, then copies that to the camera's output unchanged.</summary>
    static void DrawThrough(RenderRegistry registry, Camera camera, RenderTexture? target, int w, int h, float aspect)
    {
        var spare = PassThrough.Spare(w, h);
        uint spareId = spare.DrawTarget(FrameNumber).Id;
        uint output = target != null ? target.DrawTarget(FrameNumber).Id : 0;
        // pictures are stored top row first, the screen bottom row first
        bool upsideDown = target == null;
        // a camera that keeps what lies under its picture starts from what the output holds
        if (camera.clearMode is CameraClearMode.DepthOnly or CameraClearMode.Nothing) PassThrough.Copy(output, spareId, w, h, upsideDown);
        DrawPass(registry, camera, spare, w, h, aspect);
        PassThrough.Copy(spareId, output, w, h, upsideDown);
        stats.copies++;
    }

    /// <summary>The camera drawing now, for <see cref="Camera.Drawing"/>.</summary>
    internal static Camera? DrawingCamera { get; private set; }

    static int nesting;
    static readonly List<FrameLists> nestedLists = new();

    /// <summary>Draws a camera (enabled or not) into its texture from inside another camera's work; false outside drawing.</summary>
    internal static bool DrawNow(Camera camera)
    {
        if (DrawingCamera == null || camera.targetTexture == null || nesting >= 4) return false;
        var registry = RenderRegistry.Find(camera.world);
        if (registry == null) return false;
        // the outer camera's lists stay as they are: it draws from them once the work is done
        var outer = lists;
        if (nestedLists.Count == nesting) nestedLists.Add(new FrameLists());
        lists = nestedLists[nesting++];
        try { DrawCamera(registry, camera); }
        finally { lists = outer; nesting--; }
        return true;
    }

    static void DrawPass(RenderRegistry registry, Camera camera, RenderTexture? target, int w, int h, float aspect)
    {
        bool toTexture = target != null;
        if (target != null) Raylib.BeginTextureMode(target.DrawTarget(FrameNumber));
        stats.passes++;
        var projection = PassProjection(camera, aspect, toTexture);
        if (recording != null) recordedPass = recording.Begin(target, w, h, projection, camera.ViewMatrix, camera);
        Clear(camera, w, h, toTexture);
        Begin3D(camera, projection, toTexture);
        SetFrameUniforms(registry, camera, aspect, toTexture);
        DrawOpaque();
        // a picture pass is handed over when its target is let go; the screen's goes in two parts, so
        // the rasteriser works on each while the rest of the frame is still being sent
        if (!toTexture) Flush();
        DrawStatic();
        stats.drawCalls += MirrorSurfaces.Draw(lists.mirrors, w, h, toTexture, whiteTexture);
        DrawTransparent();
        Particles.ParticleRenderer.Draw(camera, recordedPass);
        End3D(toTexture);
        if (toTexture) Raylib.EndTextureMode();
        else Flush();
    }

    static void Flush()
    {
        if (GlDirect.Flush()) stats.flushes++;
    }

    static void Clear(Camera camera, int w, int h, bool flipped)
    {
        switch (camera.clearMode)
        {
            case CameraClearMode.Sky:
                Raylib.ClearBackground(SkyPainter.Rl(RenderSettings.skyHorizonColor));
                SkyPainter.Paint(camera, w, h, flipped, recordedPass);
                Rlgl.DrawRenderBatchActive();
                break;
            case CameraClearMode.SolidColor:
                Raylib.ClearBackground(SkyPainter.Rl(camera.backgroundColor));
                break;
            case CameraClearMode.DepthOnly:
                // a clear with colour writes masked off resets depth only
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    static Matrix4x4 PassProjection(Camera camera, float aspect, bool flipped)
    {
        var projection = camera.ProjectionMatrix(aspect);
        // Texture targets are drawn upside down so they end up stored top row first, like loaded
        // pictures; mirroring turns the triangles' winding, so the other side is culled.
        if (flipped) projection *= Matrix4x4.CreateScale(1f, -1f, 1f);
        return projection;
    }

    static void Begin3D(Camera camera, in Matrix4x4 projection, bool flipped)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        if (flipped != Winding.inverted) Rlgl.SetCullFace(0);
    }

    static void End3D(bool flipped)
    {
        Rlgl.DrawRenderBatchActive();
        if (flipped != Winding.inverted) Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    static void SetFrameUniforms(RenderRegistry registry, Camera camera, float aspect, bool toTexture)
    {
        var light = registry.MainLight;
        Vector3 dir = -Vector3.UnitY, color = Vector3.Zero;
        if (light != null)
        {
            dir = light.Direction;
            color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        }
        var a = RenderSettings.ambientColor;
        var ambient = new Vector3(a.r, a.g, a.b) * RenderSettings.ambientIntensity;
        var f = RenderSettings.fogColor;
        var fog = new Vector3(f.r, f.g, f.b);
        // the fade's reciprocal length is worked out once here: a division per pixel costs the software
        // rasteriser dearly; what lies wholly nearer than the start draws with a variant without fog
        float start = Math.Clamp(RenderSettings.fogStart, 0f, MathF.Max(RenderSettings.fogEnd, 0f));
        var frame = new FrameUniforms
        {
            lightDir = dir, lightColor = color, ambient = ambient, eye = camera.transform.Position, fogColor = fog,
            fogParams = new Vector2(RenderSettings.fogEnd, 1f / MathF.Max(RenderSettings.fogEnd - RenderSettings.fogStart, 0.0001f)),
            fogStart = start, fog = RenderSettings.fog && camera.fog,
        };
        // the screen's own perspective only: a picture's pass is small, and a made-up projection's corners are not known
        if (!toTexture && camera.customProjection == null) FogSplit.Set(ref frame, camera.ViewMatrix, camera.fieldOfView, aspect);
        LitShaders.BeginPass(frame);
    }

    static Texture2D TextureOf(Material m) => m.texture != null ? m.texture.GetGpu() : whiteTexture;

    static void DrawOpaque()
    {
        var draws = lists.opaque;
        var matrices = lists.matrices;
        for (int d = 0; d < draws.Count; d++)
        {
            var run = draws[d];
            if (!MeshGpu.TryGet(run.group.mesh, out var mesh)) continue;
            var material = run.group.material;
            var texture = TextureOf(material);
            stats.objects += run.count;
            if (run.count >= instancingThreshold)
            {
                if (scratch.Length < run.count) scratch = new Matrix4x4[Math.Max(run.count, scratch.Length * 2)];
                for (int i = 0; i < run.count; i++) scratch[i] = Matrix4x4.Transpose(matrices[run.start + i]);
                var shader = LitShaders.For(material, true, run.extent);
                shader.SetMaterial(material, texture);
                Raylib.DrawMeshInstanced(mesh, shader.material, scratch, run.count);
                Record(mesh, material, texture, scratch.AsSpan(0, run.count), true);
                stats.drawCalls++;
                stats.instancedCalls++;
            }
            else if (LitShaders.SplitsAtFogStart(run.extent))
            {
                for (int i = 0; i < run.count; i++) DrawSplit(mesh, material, texture, Matrix4x4.Transpose(matrices[run.start + i]), run.extent);
            }
            else
            {
                var shader = LitShaders.For(material, false, run.extent);
                shader.SetMaterial(material, texture);
                for (int i = 0; i < run.count; i++)
                {
                    var m = Matrix4x4.Transpose(matrices[run.start + i]);
                    Raylib.DrawMesh(mesh, shader.material, m);
                    Record(mesh, material, texture, new ReadOnlySpan<Matrix4x4>(in m), false);
                    stats.drawCalls++;
                }
            }
        }
    }

    /// <summary>An opaque surface in two parts: the part nearer than the fog's start without fog, the rest with it.</summary>
    static void DrawSplit(in Raylib_cs.Mesh mesh, Material material, Texture2D texture, in Matrix4x4 m, in SurfaceExtent extent)
    {
        GlDirect.Clip(true);
        for (int part = 0; part < 2; part++)
        {
            var shader = LitShaders.ForPart(material, extent, nearPart: part == 0);
            shader.SetMaterial(material, texture);
            Raylib.DrawMesh(mesh, shader.material, m);
            stats.drawCalls++;
        }
        GlDirect.Clip(false);
        stats.splits++;
        // the replay draws the surface once, as a plain renderer would
        Record(mesh, material, texture, new ReadOnlySpan<Matrix4x4>(in m), false);
    }

    static void DrawStatic()
    {
        var list = lists.staticMeshes;
        for (int i = 0; i < list.Count; i++)
        {
            var (chunk, material, extent) = list[i];
            if (!MeshGpu.TryGet(chunk, out var mesh)) continue;
            var texture = TextureOf(material);
            if (LitShaders.SplitsAtFogStart(extent)) { DrawSplit(mesh, material, texture, Matrix4x4.Identity, extent); continue; }
            var shader = LitShaders.For(material, false, extent);
            shader.SetMaterial(material, texture);
            Raylib.DrawMesh(mesh, shader.material, Matrix4x4.Identity);
            Record(mesh, material, texture, new ReadOnlySpan<Matrix4x4>(in identity), false);
            stats.drawCalls++;
        }
        stats.objects += lists.staticObjects;
    }

    static void DrawTransparent()
    {
        if (lists.transparentCount == 0) return;
        // see-through surfaces test depth but do not write it, so those behind still show
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var items = lists.transparent;
        for (int i = 0; i < lists.transparentCount; i++)
        {
            ref var item = ref items[i];
            if (!MeshGpu.TryGet(item.mesh, out var mesh)) continue;
            var texture = TextureOf(item.material);
            var shader = LitShaders.For(item.material, false, item.extent);
            shader.SetMaterial(item.material, texture);
            var m = Matrix4x4.Transpose(item.world);
            Raylib.DrawMesh(mesh, shader.material, m);
            Record(mesh, item.material, texture, new ReadOnlySpan<Matrix4x4>(in m), false);
            stats.drawCalls++;
            stats.objects++;
        }
        Rlgl.EnableDepthMask();
    }

    static void Record(in Raylib_cs.Mesh mesh, Material material, Texture2D texture, ReadOnlySpan<Matrix4x4> transforms, bool instancedCall)
    {
        if (recordedPass == null) return;
        recordedPass.draws.Add(new RecordedDraw
        {
            mesh = mesh, texture = texture, color = material.color, transparent = material.IsTransparent,
            instanced = instancedCall, transforms = transforms.ToArray(),
        });
    }
}
