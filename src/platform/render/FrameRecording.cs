using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// Every camera pass and mesh call of one drawn frame, as the window library received them: the
/// benchmarks replay it with bare library calls to see what the same geometry costs without the engine.
/// Only filled when asked for (<see cref="SceneRenderer.RecordNextFrame"/>), so normal frames pay nothing.
/// </summary>
public sealed class FrameRecording
{
    public readonly List<RecordedPass> passes = new();

    public int DrawCalls
    {
        get
        {
            int n = 0;
            for (int i = 0; i < passes.Count; i++) n += passes[i].draws.Count;
            return n;
        }
    }

    internal RecordedPass Begin(RenderTexture? target, int width, int height, Matrix4x4 projection, Matrix4x4 view, Camera camera)
    {
        var pass = new RecordedPass
        {
            target = target, width = width, height = height, projection = projection, view = view,
            clearMode = camera.clearMode, maxDrawRate = target != null ? camera.maxDrawRate : 0, background = camera.clearMode == CameraClearMode.Sky ? RenderSettings.skyHorizonColor : camera.backgroundColor,
        };
        passes.Add(pass);
        return pass;
    }
}

/// <summary>One camera's part of a recorded frame. Matrices are as <see cref="Camera"/> gives them (row vectors); the flip of texture targets is included.</summary>
public sealed class RecordedPass
{
    public RenderTexture? target;
    public int width, height;
    public Matrix4x4 projection, view;
    public CameraClearMode clearMode;
    /// <summary>The camera's limit on pictures a second (0: every frame); the replay keeps it too.</summary>
    public float maxDrawRate;
    public Color background;
    /// <summary>The sky's gradient bands in pixels: top, height, upper and lower colour.</summary>
    public readonly List<(int y, int height, Color upper, Color lower)> skyBands = new();
    public readonly List<RecordedDraw> draws = new();
    /// <summary>Particle quads, one entry per batched draw, after the meshes.</summary>
    public readonly List<RecordedQuads> particles = new();
}

/// <summary>One batched draw of camera-facing quads: four corners per quad, in drawing order.</summary>
public sealed class RecordedQuads
{
    public bool additive;
    public uint texture;
    public readonly List<(System.Numerics.Vector3 position, System.Numerics.Vector2 uv, Color color)> corners = new();
}

/// <summary>One mesh call: a single draw (one transform) or an instanced one (several).</summary>
public sealed class RecordedDraw
{
    public Raylib_cs.Mesh mesh;
    public Raylib_cs.Texture2D texture;
    public Color color;
    public bool transparent;
    public bool instanced;
    /// <summary>Model matrices as the library takes them (column vectors).</summary>
    public Matrix4x4[] transforms = [];
}
