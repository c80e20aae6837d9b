namespace Quadform.Platform.Render;

/// <summary>What the last drawn frame cost, for benchmarks and the debug overlay.</summary>
public struct RenderStats
{
    public int cameras;
    /// <summary>Mesh draw calls issued (an instanced call counts once).</summary>
    public int drawCalls;
    public int instancedCalls;
    /// <summary>Renderers drawn, counting each instance and each object merged into static geometry.</summary>
    public int objects;
    public int culled;
}
