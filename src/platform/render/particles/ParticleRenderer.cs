using System.Numerics;
using Raylib_cs;

namespace Quadform.Platform.Render.Particles;

/// <summary>
/// Draws every live particle the camera sees as a quad turned to face it. Emitters of one material
/// and blend go into one batched draw; particles test depth but do not write it, so they glow over
/// what is behind them and hide behind walls. Nothing here allocates per frame.
/// </summary>
internal static class ParticleRenderer
{
    static Texture? dotTexture;
    static Texture2D dot;
    static int dotGeneration = -1;
    static readonly List<ParticleEmitter> order = new();

    internal static int LastDrawCalls { get; private set; }

    /// <param name="record">Filled with the quads as drawn (benchmarks); null in normal frames.</param>
    internal static void Draw(Camera camera, RecordedPass? record = null)
    {
        LastDrawCalls = 0;
        var registry = ParticleRegistry.Find(camera.world);
        if (registry == null || registry.emitters.Count == 0) return;
        order.Clear();
        var list = registry.emitters;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.particleCount > 0 && camera.Sees(e.sceneObject.layer)) order.Add(e);
        }
        if (order.Count == 0) return;
        // one run per material and blend: neighbours in this order share a batch
        order.Sort(static (a, b) =>
        {
            int c = a.additive.CompareTo(b.additive);
            return c != 0 ? c : (a.material?.GetHashCode() ?? 0).CompareTo(b.material?.GetHashCode() ?? 0);
        });

        var right = camera.transform.Right;
        var up = camera.transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        bool? additive = null;
        uint texture = uint.MaxValue;
        RecordedQuads? recorded = null;
        for (int i = 0; i < order.Count; i++)
        {
            var e = order[i];
            uint id = TextureId(e.material);
            if (additive != e.additive || id != texture)
            {
                if (additive != null) { Rlgl.End(); Rlgl.DrawRenderBatchActive(); }
                if (additive != e.additive) Rlgl.SetBlendMode(e.additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = e.additive;
                texture = id;
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                LastDrawCalls++;
                if (record != null) record.particles.Add(recorded = new RecordedQuads { additive = e.additive, texture = id });
            }
            Quads(e, right, up, recorded);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        order.Clear();
    }

    static void Quads(ParticleEmitter e, Vector3 right, Vector3 up, RecordedQuads? record)
    {
        var live = e.Live;
        for (int i = 0; i < live.Length; i++)
        {
            e.Look(live[i], out var c, out float size);
            float h = size * 0.5f;
            var p = live[i].position;
            var r = right * h;
            var u = up * h;
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            Rlgl.TexCoord2f(0, 0); Vertex(p - r + u);
            Rlgl.TexCoord2f(0, 1); Vertex(p - r - u);
            Rlgl.TexCoord2f(1, 1); Vertex(p + r - u);
            Rlgl.TexCoord2f(1, 0); Vertex(p + r + u);
            if (record != null)
            {
                record.corners.Add((p - r + u, new Vector2(0, 0), c));
                record.corners.Add((p - r - u, new Vector2(0, 1), c));
                record.corners.Add((p + r - u, new Vector2(1, 1), c));
                record.corners.Add((p + r + u, new Vector2(1, 0), c));
            }
        }
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    static uint TextureId(Material? m)
    {
        if (m?.texture != null) return m.texture.GetGpu().Id;
        if (dotGeneration != GpuContext.Generation) { dot = SoftDot(); dotGeneration = GpuContext.Generation; }
        return dot.Id;
    }

    /// <summary>A white dot that fades to nothing at its rim.</summary>
    static Texture2D SoftDot()
    {
        const int size = 32;
        var t = new Texture(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1 - d, 0, 1);
                t.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        t.Apply();
        dotTexture = t;
        return t.GetGpu();
    }
}
