namespace Quadform.Platform.Render;

/// <summary>What the last drawn frame cost, for benchmarks and the debug overlay.</summary>
public struct RenderStats
{
    public int cameras;
    /// <summary>Scene passes drawn, those of hidden cameras drawn on demand (mirrors) included.</summary>
    public int passes;
    /// <summary>Mesh draw calls issued (an instanced call counts once).</summary>
    public int drawCalls;
    public int instancedCalls;
    /// <summary>Renderers drawn, counting each instance and each object merged into static geometry.</summary>
    public int objects;
    public int culled;
    /// <summary>Pictures copied on to their output by cameras that draw through a spare one (<see cref="Camera.copyThrough"/>).</summary>
    public int copies;
    /// <summary>Times the frame's drawing was handed to the driver before the buffer swap.</summary>
    public int flushes;
    /// <summary>Long surfaces drawn in two parts at the fog's start, the near one without fog.</summary>
    public int splits;
}
